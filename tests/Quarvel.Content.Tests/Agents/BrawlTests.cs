/*
 * Soaks the pen's brawl for ten simulated minutes under three seeds. The outer loop counts seconds
 * and the inner one steps 60 frames; moves are sampled each frame, position and idleness once a
 * second. The referee supplies the current fighters, and Living narrows them to those still
 * standing.
 */
using System.Numerics;
using Quarvel.Content.Scenes.Range;
using Quarvel.Vantor;

namespace Quarvel.Content.Tests.Agents;

public sealed class BrawlTests
{
    private static readonly Vector3 Pen = new(-14, 0, 10);

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_pen_brawl_runs_ten_minutes_with_guards_dodges_and_stuns_and_nobody_frozen_lost_or_broken(
        int seed
    )
    {
        // Filled in by the furnish callback while the AgentGround constructor loads the scene, so
        // it is set before the loops start.
        BrawlReferee? referee = null;
        using var ground = new AgentGround(
            seed,
            furnish: level => referee = RangeAgents.Brawl(level, Pen)
        );
        var seen = new HashSet<string>();
        // For each fighter, where it stood at its last reset and the second at which that was.
        var still = new Dictionary<VantorSystem, (Vector3 At, int Since)>();

        for (var t = 0; t < 600; t++)
        {
            // Blocks, dodges and stuns are looked for every frame, since a check once a second
            // could miss a short one.
            for (var frame = 0; frame < 60; frame++)
            {
                ground.World.Step(AgentGround.Frame);
                foreach (var fighter in Living(referee!))
                {
                    var animation = fighter.AnimationComponent;
                    if (animation.IsBlocking)
                        seen.Add("block");
                    if (animation.IsDodging)
                        seen.Add("dodge");
                    if (animation.IsStunned)
                        seen.Add("stun");
                }
            }
            foreach (var fighter in Living(referee!))
            {
                var at = fighter.Transform.Position;
                // NaN in any coordinate makes the sum NaN, so one test covers all three.
                Assert.False(float.IsNaN(at.X + at.Y + at.Z), $"{fighter} is at NaN");
                Assert.True(
                    ground.World.Navigation.NearestPoint(at, 0.5f, out _),
                    $"{fighter} is off the mesh at {at}"
                );
                var busy =
                    !fighter.CombatComponent.CombatState || fighter.AnimationComponent.IsAttacking;
                // The old position is kept until the fighter is more than 0.05 m from it, so slow
                // drift adds up: at 0.02 m a second the third second resets the clock.
                if (
                    busy
                    || !still.TryGetValue(fighter, out var last)
                    || Vector3.Distance(at, last.At) > 0.05f
                )
                    still[fighter] = (at, t);
                // A fighter last reset at second 100 fails at second 130.
                Assert.True(
                    t - still[fighter].Since < 30,
                    $"{fighter} has stood frozen in a fight for 30 s: {fighter.AnimationComponent.CurrentStateInfo.Name}, target {fighter.CombatTarget?.Object}"
                );
            }
        }

        Assert.Empty(ground.World.Log.Errors);
        Assert.True(referee!.Rounds >= 2, $"only {referee.Rounds} rounds in ten minutes");
        Assert.Equal(["block", "dodge", "stun"], seen.Order());
    }

    /// <summary>
    /// Evaluated afresh on each call, so fighters of a new round are picked up. Destroyed objects
    /// are dropped before their components are asked for.
    /// </summary>
    private static IEnumerable<VantorSystem> Living(BrawlReferee referee) =>
        referee
            .Fighters.Where(f => f.IsAlive)
            .Select(f => f.Get<VantorSystem>()!)
            .Where(f => f.HealthComponent.CurrentHealth > 0);
}
