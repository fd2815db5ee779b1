/*
 * Plays the lane scene by itself and checks that the duel's manager and HUD work there, that
 * hazards hurt, that shots end where they should and that a replay starts afresh. Lane builds a
 * settled world for each test, and RunUntil steps it until a condition holds or fails the test at
 * a time limit. Tests that need an empty road switch LaneTraffic off first, then make their own
 * hazards and targets from its templates.
 */
using System.Numerics;
using Quarvel.Content.Scenes.Lanes;
using Quarvel.Content.Screens.Archer;
using Quarvel.Engine;
using Quarvel.Engine.Scenes;
using Quarvel.Root.Player.Archer;
using Quarvel.Root.Player.Lanes;

namespace Quarvel.Content.Tests.Scenes.Lanes;

/// <summary>The lane's own scene, which holds only the duel's manager and HUD of the duel's set-up.</summary>
public sealed class LanesSceneTests
{
    private const double Frame = 1 / 60.0;

    [Fact]
    public void The_duels_manager_runs_the_lane_without_the_partners_it_lacks()
    {
        using var world = Lane();
        // Five seconds of play give the manager's updates a chance to trip over one of the
        // partners found null below.
        world.Run(5);

        var manager = ArcherLevelManager.Instance!;
        Assert.True(manager.isReady);
        Assert.Null(manager._playerControllerArcher);
        Assert.Null(manager._transitionController);
        Assert.Null(manager._projection);
        Assert.Null(manager.archerShieldController);
        var hud = world.Objects.Find<InGameHUDManagerArcher>()!;
        Assert.All(hud.powerUpButtons, b => Assert.False(b.Object.ActiveSelf));
    }

    [Fact]
    public void Every_hazard_calls_GetDamage_on_the_runner_it_meets()
    {
        using var world = Lane();
        var traffic = world.Objects.Find<LaneTraffic>()!;
        // With the traffic off, the hazard made in the loop is the one that can hit, so the health
        // lost can be put down to it.
        traffic.Enabled = false;
        var runner = world.Objects.Find<PlayerControllerLane>()!;
        foreach (var hazard in traffic.hazards)
        {
            // Health is read afresh for each hazard because the runner is not healed in between.
            // The fourth hit defeats him, so more than four templates would need a new runner or a
            // refill.
            var before = runner.health;
            var made = world.Instantiate(
                hazard,
                runner.Transform.Position + new Vector3(0, 0, 6),
                Quaternion.Identity
            );
            // The hazard must be gone within 3 s of starting six units ahead; the health check
            // then tells a hit from one that vanished without harm.
            RunUntil(world, () => !made.IsAlive(), 3);
            Assert.True(
                runner.health == before - LaneHazard.Damage,
                $"{hazard.Name} left the runner at {runner.health} of {before}"
            );
        }
    }

    [Fact]
    public void A_shot_from_anywhere_on_the_lane_ends_in_the_catch_volume_and_breaks_a_target_on_its_way()
    {
        using var world = Lane();
        world.Objects.Find<LaneTraffic>()!.Enabled = false;
        var runner = world.Objects.Find<PlayerControllerLane>()!;
        var bounds = world.Objects.Find<LaneBounds>()!;
        var gun = runner.Get<LanerWeaponManager>()!;
        var target = world.Objects.Find<LaneTraffic>()!.targets[0];
        // Both edges and the middle are tried, since a catch volume too narrow for the road would
        // miss only the outer shots.
        foreach (var x in new[] { -bounds.halfWidth, 0f, bounds.halfWidth })
        {
            runner.Transform.Position = runner.Transform.Position with { X = x };
            world.Step(Frame);
            var board = world.Instantiate(target, new Vector3(x, 0, 30), Quaternion.Identity);
            // Held still at Z 30, the target can be broken only by the bolt reaching it.
            board.Get<LaneMover>()!.speed = 0f;
            gun.Fire(true);
            // Single also proves that one press made one bolt and that none is left from the round
            // before.
            var bolt = world.Objects.FindAll<LaneProjectile>().Single();
            RunUntil(world, () => !bolt.IsAlive(), 2);
            Assert.False(board.IsAlive(), $"the target at x {x} stood");
            // Outlasts the gun's cool-down, without which the next Fire would be dropped and
            // Single would find nothing.
            world.Run(0.6);

            gun.Fire(true);
            bolt = world.Objects.FindAll<LaneProjectile>().Single();
            var reached = 0f;
            RunUntil(
                world,
                () =>
                {
                    // The position is read only while the bolt lives, so reached keeps the last Z
                    // before it ended. The range below starts one unit short of CatchZ because
                    // that last reading comes before the contact.
                    if (bolt.IsAlive())
                        reached = bolt.Transform.Position.Z;
                    return !bolt.IsAlive();
                },
                3
            );
            Assert.InRange(reached, LaneRoad.CatchZ - 1f, LaneRoad.CatchZ + LaneRoad.CatchDepth);
            world.Run(0.6);
        }
    }

    [Fact]
    public void Replay_after_the_fourth_hit_clears_the_lane_and_stands_the_runner_up_at_full_health()
    {
        using var world = Lane();
        var runner = world.Objects.Find<PlayerControllerLane>()!;
        var hud = world.Objects.Find<InGameHUDManagerArcher>()!;
        var traffic = world.Objects.Find<LaneTraffic>()!;
        world.Run(4);
        for (var hit = 0; hit < 4; hit++)
            runner.GetDamage(LaneHazard.Damage);
        Assert.True(hud.defeatPanel.ActiveSelf);
        Assert.False(traffic.IsRunning);
        // The defeat stops the traffic but must not silence the runner in the same moment.
        Assert.True(runner.audioSource!.IsPlaying, "the runner's cry was cut");

        world.Ui.Click(Content.Screens.Archer.ArcherHud.ReplayLabel);
        world.Step(Frame);

        Assert.False(hud.defeatPanel.ActiveSelf);
        Assert.Equal(runner.maxHealth, runner.health);
        Assert.True(runner.isActive);
        Assert.Equal(1f, hud.playerHealthSlider.Fill);
        Assert.True(traffic.IsRunning);
        // Checked one frame after the replay, while the restarted traffic has had no time to send
        // a new hazard, so anything found here is a leftover.
        Assert.Empty(world.Objects.FindAll<LaneHazard>());
    }

    private static World Lane()
    {
        var world = World.Headless(seed: 1);
        GameContent.AddScenes(world.Scenes);
        world.LoadSceneNow(LanesScene.SceneName);
        // Plays past the gun's first second, in which it ignores presses.
        world.Run(1.2);
        return world;
    }

    /// <summary>
    /// The condition is tested before each step, so one that already holds costs no time. The final
    /// check turns a timeout into a failure instead of letting the test go on.
    /// </summary>
    private static void RunUntil(World world, Func<bool> done, double seconds)
    {
        for (var t = 0.0; t < seconds && !done(); t += Frame)
            world.Step(Frame);
        Assert.True(done(), $"not within {seconds} s");
    }
}
