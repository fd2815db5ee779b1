/*
 * Steps the Pass level to try two of its rules: whether a shell appears depends on the head
 * visibility set through the level manager, and the village fence holds a character body pushed
 * against it. Each case loads a world of its own.
 */
using System.Numerics;
using Quarvel.Content.Tests.Levels;
using Quarvel.Engine.Physics;
using Quarvel.Root.Player;

namespace Quarvel.Content.Tests.Scenes;

public sealed class PassTests
{
    private const string Shell = "Tank shell";

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_tank_fires_only_while_no_cut_in_holds_the_controls(bool cutIn)
    {
        using var world = LoadedLevel.Start("Pass", 0.5);
        var hub = world.Objects.Find<LevelManager>()!;
        if (cutIn)
            hub.SetPlayerHeadVisibility(true, hub.Object);

        var fired = false;
        // Looks every quarter second for up to 10 s, 40 rounds, and ends at the first shell; a
        // case without one runs them all.
        for (var t = 0.0; t < 10 && !fired; t += 0.25)
        {
            world.Run(0.25);
            fired = world.Objects.Named(Shell) is not null;
        }

        Assert.Equal(!cutIn, fired);
    }

    [Theory]
    [InlineData(-10f)]
    [InlineData(14f)]
    public void The_village_fence_stops_a_player_who_walks_into_it(float x)
    {
        using var world = LoadedLevel.Start("Pass", 0.5);
        var body = world.Objects.Find<PlayerController>()!.Get<CharacterBody>()!;
        body.Transform.Position = new Vector3(x, 0.1f, -39);
        world.Step(0.02);

        // Unhindered, a hundred moves of 0.1 would carry the body from Z -39 to -29, well past the
        // limit of -36.
        for (var i = 0; i < 100; i++)
            body.Move(new Vector3(0, -0.05f, 0.1f));

        Assert.True(
            body.Transform.Position.Z < -36,
            $"walked through at {body.Transform.Position}"
        );
    }
}
