/*
 * Checks by hand-worked numbers where projectiles of a fan and of a disc are placed; the pattern
 * functions are pure, so no arena is needed.
 */
using System.Numerics;
using Quarvel.Vantor;

namespace Quarvel.Game.Tests.Vantor.Abilities;

public sealed class ProjectilePatternTests
{
    [Fact]
    public void A_fan_of_three_over_ninety_degrees_is_centred_on_the_facing()
    {
        var yaws = Enumerable
            .Range(0, 3)
            .Select(i => ProjectilePattern.FanYaw(i, 3, 90f))
            .ToArray();

        // Each bolt gets 90 / 3 = 30 degrees and sits in the middle of its share, so the outer two
        // stay 15 degrees inside the edges.
        Assert.Equal([-30f, 0f, 30f], yaws);
    }

    [Fact]
    public void A_disc_of_bolts_starts_at_the_centre_and_stays_inside_the_radius()
    {
        var centre = new Vector3(2f, 0f, 3f);
        var first = ProjectilePattern.Sunflower(centre, 0, 5, 4f, 10f);
        var last = ProjectilePattern.Sunflower(centre, 4, 5, 4f, 10f);

        Assert.Equal(new Vector3(2f, 10f, 3f), first);
        var flat = new Vector2(last.X - centre.X, last.Z - centre.Z).Length();
        // The distance grows with the square root of index over count: 4 * sqrt(4 / 5) is about
        // 3.58, inside the radius of 4.
        Assert.Equal(4f * 2f / MathF.Sqrt(5f), flat, 4);
    }
}
