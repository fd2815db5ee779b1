/*
 * Checks how a CharacterBody moves through a level of static boxes: falling, climbing steps,
 * stairs and ramps, sliding along walls, teleporting and fitting under a ceiling. The tests start
 * from Flat, whose floor top lies at y = 0, and place the character by its feet. Walk pairs one
 * Move with one world step per frame, and a few frames without horizontal motion usually come
 * first so that the walk proper starts grounded. Results are read from the feet position, the
 * collision flags or a contact log.
 */
using System.Numerics;
using Quarvel.Engine.Physics;

namespace Quarvel.Engine.Tests.Physics;

public sealed class CharacterTests
{
    /// <summary>
    /// A displacement per Move, not an acceleration: 0.2 m in a frame of 1/50 s amounts to 10 m/s
    /// downwards.
    /// </summary>
    private const float Gravity = -0.2f;

    private static Level Flat()
    {
        var level = new Level();
        level.Box("Floor", new Vector3(0, -0.5f, 0), new Vector3(60, 1, 60));
        return level;
    }

    private static void Walk(CharacterBody player, Vector3 step, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            // The Y of the step is overwritten, so a caller steers only in X and Z while the body
            // is pressed down in each frame.
            player.Move(step with { Y = Gravity });
            player.World.Step(1 / 50.0);
        }
    }

    [Fact]
    public void It_falls_onto_the_floor_and_stands_on_it_grounded()
    {
        using var level = Flat();
        var player = level.Character(new Vector3(0, 3, 0));

        Walk(player, Vector3.Zero, 40);

        Assert.True(player.IsGrounded);
        Assert.True(player.Flags.HasFlag(CollisionFlags.Below));
        Assert.InRange(player.Transform.Position.Y, 0f, 0.05f);
    }

    [Theory]
    [InlineData(0.25f, true)]
    [InlineData(2f, false)]
    public void It_climbs_a_step_up_to_its_step_offset_but_not_a_wall(float height, bool climbs)
    {
        using var level = Flat();
        // The near face stands at x = 4 - 4 / 2 = 2 and the top at y = height.
        level.Box("Ledge", new Vector3(4, height / 2, 0), new Vector3(4, height, 10));
        var player = level.Character(Vector3.Zero);
        Walk(player, Vector3.Zero, 5);

        // 40 frames of 0.1 m offer 4 m, enough to end in the middle of the ledge if nothing blocks
        // the way.
        Walk(player, new Vector3(0.1f, 0, 0), 40);

        var position = player.Transform.Position;
        if (climbs)
        {
            Assert.True(position.X > 3f, $"stopped at {position}");
            Assert.InRange(position.Y, height - 0.01f, height + 0.05f);
        }
        else
        {
            // The face at x = 2 less the radius of 0.5 stops the centre at 1.5, with up to 0.1
            // allowed for a gap.
            Assert.InRange(position.X, 1.4f, 1.5f);
            Assert.True(player.Flags.HasFlag(CollisionFlags.Sides));
        }
    }

    [Theory]
    [InlineData(60)]
    [InlineData(10)]
    [InlineData(5)]
    public void It_walks_up_a_stair_whatever_the_frame_rate(int framesPerSecond)
    {
        using var level = Flat();
        // Three risers of a quarter metre on treads narrower than the capsule, then a long landing a metre up; a second
        // at walking speed ends on the landing.
        for (var i = 0; i < 4; i++)
        {
            var height = (i + 1) * 0.25f;
            // The treads run from x = 1.725 to 3.375 and the landing from 3.4 to 9.4, with its top
            // at y = 1.
            var (x, depth) = i < 3 ? (2f + i * 0.55f, 0.55f) : (6.4f, 6f);
            level.Box("Step", new Vector3(x, height / 2, 0), new Vector3(depth, height, 3));
        }
        var player = level.Character(Vector3.Zero, radius: 0.4f);
        Walk(player, Vector3.Zero, 5);

        // The whole second covers 8 m at any rate, but one move grows from 0.13 m at 60 frames to
        // 1.6 m at 5, which spans nearly three treads at once.
        var stride = 8f / framesPerSecond;
        for (var i = 0; i < framesPerSecond; i++)
        {
            player.Move(new Vector3(stride, Gravity, 0));
            player.World.Step(1.0 / framesPerSecond);
        }

        var position = player.Transform.Position;
        Assert.True(position.X > 7f, $"stopped at {position}");
        Assert.InRange(position.Y, 0.99f, 1.05f);
    }

    [Fact]
    public void Walking_into_a_wall_at_an_angle_slides_along_it()
    {
        using var level = Flat();
        level.Box("Wall", new Vector3(2, 1, 0), new Vector3(1, 2, 40));
        var player = level.Character(Vector3.Zero);
        Walk(player, Vector3.Zero, 5);

        // The wall's face is at x = 1.5, so X must stop near 1.0, while Z keeps most of the 4 m it
        // was offered.
        Walk(player, new Vector3(0.1f, 0, 0.1f), 40);

        var position = player.Transform.Position;
        Assert.InRange(position.X, 0.9f, 1.01f);
        Assert.True(position.Z > 3f, $"stuck at {position}");
    }

    [Theory]
    [InlineData(30f, true)]
    [InlineData(60f, false)]
    public void It_walks_up_a_ramp_within_its_slope_limit_but_not_a_steeper_one(
        float degrees,
        bool climbs
    )
    {
        using var level = Flat();
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathF.PI / 180f);
        // A positive turn about Z lifts the +X end. The box is centred at floor height, so its
        // lower half is buried and the slope rises out of the floor just before x = 3, leaving no
        // edge to step over.
        level.Box("Ramp", new Vector3(3, 0, 0), new Vector3(8, 0.2f, 6), turn);
        var player = level.Character(Vector3.Zero);
        Walk(player, Vector3.Zero, 5);

        Walk(player, new Vector3(0.1f, 0, 0), 60);

        var y = player.Transform.Position.Y;
        if (climbs)
            Assert.True(y > 1f, $"only rose to {y}");
        else
            Assert.True(y < 0.5f, $"climbed to {y}");
    }

    [Fact]
    public void It_lands_on_a_ramp_and_stands_there()
    {
        using var level = Flat();
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 20f * MathF.PI / 180f);
        level.Box("Ramp", new Vector3(0, 1, 0), new Vector3(8, 0.2f, 6), turn);
        var player = level.Character(new Vector3(0, 4, 0));

        Walk(player, Vector3.Zero, 60);

        Assert.True(player.IsGrounded);
        var feet = player.Transform.Position;
        Assert.True(feet.Y > 1f, $"fell through to {feet}");
        Walk(player, Vector3.Zero, 20);
        // Both heights are compared after rounding to one decimal, so 20 more frames of downward
        // push must not make the body creep down the slope.
        Assert.Equal(feet.Y, player.Transform.Position.Y, 1);
    }

    [Fact]
    public void Writing_the_position_teleports_it_and_the_next_move_starts_there()
    {
        using var level = Flat();
        var player = level.Character(Vector3.Zero);
        Walk(player, Vector3.Zero, 3);

        player.Transform.Position = new Vector3(10, 0, 10);
        Walk(player, new Vector3(0.1f, 0, 0), 1);

        Assert.Equal(10.1f, player.Transform.Position.X, 2);
        // The small sphere at mid-height is clear of the floor, so only the character's own shape
        // can answer; the query must see it at the new place.
        Assert.True(level.Physics.CheckSphere(new Vector3(10.1f, 1, 10), 0.1f));
    }

    [Fact]
    public void A_shorter_capsule_fits_under_a_low_ceiling_that_stops_a_standing_one()
    {
        using var level = Flat();
        // The underside is at y = 1.5 and the near edge at x = 2, so a body 2 m tall is held at
        // about x = 1.5.
        level.Box("Ceiling", new Vector3(3, 1.75f, 0), new Vector3(2, 0.5f, 10));
        var player = level.Character(Vector3.Zero);
        Walk(player, Vector3.Zero, 3);

        Walk(player, new Vector3(0.1f, 0, 0), 30);
        Assert.True(player.Transform.Position.X < 1.6f);

        player.Height = 1f;
        // Center has to follow Height: left at 1, a capsule 1 m tall would span 0.5 to 1.5 above
        // the feet instead of staying near the floor.
        player.Center = new Vector3(0, 0.49f, 0);
        Walk(player, new Vector3(0.1f, 0, 0), 30);
        Assert.True(player.Transform.Position.X > 4f);
    }

    [Fact]
    public void A_falling_crate_lands_on_the_character_and_both_hear_of_it()
    {
        using var level = Flat();
        var player = level.Character(Vector3.Zero);
        var playerLog = player.Object.Add(new ContactLog());
        var crate = level.Crate("Crate", new Vector3(0, 4, 0), new Vector3(0.5f));
        var crateLog = crate.Object.Add(new ContactLog());

        Walk(player, Vector3.Zero, 60);

        // On the floor the crate's centre would be at about 0.25; above 1.9 it is still resting on
        // the 2 m tall character.
        Assert.True(
            crate.Transform.Position.Y > 1.9f,
            $"crate at {crate.Transform.Position} {string.Join(",", crateLog.Changes)}"
        );
        Assert.Contains("touch Player", crateLog.Changes);
        Assert.Contains("touch Crate", playerLog.Changes);
        Assert.True(crate.Transform.Position.Y > 1.9f);
    }
}
