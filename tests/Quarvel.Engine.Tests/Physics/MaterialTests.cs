/*
 * Checks how the bounce and friction of two touching materials combine into one value. Each test
 * gives the two sides their own coefficient and combine mode, runs the simulation through Level
 * and infers the combined value from velocity: the share of speed a ball gets back, or whether a
 * sliding crate keeps its speed.
 */
using System.Numerics;
using Quarvel.Engine.Physics;

namespace Quarvel.Engine.Tests.Physics;

public sealed class MaterialTests
{
    private const PhysicsCombine Avg = PhysicsCombine.Average;
    private const PhysicsCombine Min = PhysicsCombine.Minimum;
    private const PhysicsCombine Mul = PhysicsCombine.Multiply;
    private const PhysicsCombine Max = PhysicsCombine.Maximum;

    /// <summary>A ball of one bounce dropped on a floor of another: what share of its speed comes back up.</summary>
    [Theory]
    [InlineData(0.8f, Max, 0f, Avg, 0.8f)]
    [InlineData(0.8f, Avg, 0f, Avg, 0.4f)]
    [InlineData(0.8f, Avg, 0.5f, Mul, 0.4f)]
    [InlineData(0.8f, Min, 0.4f, Avg, 0.4f)]
    [InlineData(0.6f, Avg, 1f, Max, 1f)]
    public void A_ball_rebounds_by_the_bounce_that_the_stronger_of_the_two_combine_modes_makes(
        float ball,
        PhysicsCombine ballMode,
        float floor,
        PhysicsCombine floorMode,
        float share
    )
    {
        // Average yields to the other mode in each mixed row: 0.8 and 0.5 give 0.8 * 0.5 = 0.4 by
        // Multiply where averaging would give 0.65, and 0.6 with 1 gives 1 by Maximum instead of
        // 0.8.
        using var level = new Level();
        var ground = level.Box("Floor", new Vector3(0, -0.5f, 0), new Vector3(20, 1, 20));
        ground.Material = new PhysicsMaterial(floor, BounceCombine: floorMode);
        var thing = level.World.CreateObject("Ball");
        thing.Transform.Position = new Vector3(0, 4, 0);
        thing.Add(
            new SphereCollider
            {
                Radius = 0.5f,
                Material = new PhysicsMaterial(ball, BounceCombine: ballMode),
            }
        );
        var body = thing.Add(new Body { Mass = 1f });

        var fastestDown = 0f;
        var fastestUp = 0f;
        for (var i = 0; i < 80; i++)
        {
            level.Steps(1);
            // The speed before the step is taken because Velocity may already hold the rebound
            // once the step that hits the floor is done.
            fastestDown = MathF.Min(fastestDown, body.VelocityBeforeStep.Y);
            // Upward speed counts only after a real fall. Later bounces are no faster than the
            // first, so the maximum keeps the first rebound.
            if (fastestDown < -1f)
                fastestUp = MathF.Max(fastestUp, body.Velocity.Y);
        }

        // fastestDown is negative, hence the sign; 0.08 either way allows for the coarseness of
        // stepping.
        Assert.InRange(fastestUp / -fastestDown, share - 0.08f, share + 0.08f);
    }

    /// <summary>
    /// A crate shoved along a floor of friction 1: one that asks for the smaller friction slides on, one that
    /// averages stops within a second.
    /// </summary>
    [Theory]
    [InlineData(Min, true)]
    [InlineData(Avg, false)]
    public void A_crate_grips_the_floor_by_the_friction_its_combine_mode_settles_on(
        PhysicsCombine crateMode,
        bool slidesOn
    )
    {
        using var level = new Level();
        var ground = level.Box("Floor", new Vector3(0, -0.5f, 0), new Vector3(60, 1, 20));
        ground.Material = new PhysicsMaterial(Friction: 1f);
        var crate = level.Crate("Crate", new Vector3(0, 0.5f, 0), Vector3.One);
        crate.Object.Get<BoxCollider>()!.Material = new PhysicsMaterial(
            Friction: 0f,
            FrictionCombine: crateMode
        );
        // Lets the crate settle on the floor before it is shoved.
        level.Steps(10);

        crate.Velocity = new Vector3(5, 0, 0);
        level.Steps(50);

        // Friction 0 against 1 gives 0 by Minimum, so the 5 m/s remain, and 0.5 by Average, which
        // brakes the crate to rest in the 50 steps.
        if (slidesOn)
            Assert.InRange(crate.Velocity.X, 4.8f, 5.1f);
        else
            Assert.InRange(crate.Velocity.X, -0.1f, 0.1f);
    }
}
