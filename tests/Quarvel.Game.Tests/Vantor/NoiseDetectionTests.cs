/*
 * Tests how a guard with a sound detector reacts to noise without seeing anyone. One test sets off
 * an AttractModifier and waits for the guard to walk to it; the other moves a player about behind
 * the guard and watches the threat level. Both bake the mesh first and add the detector through
 * the agent's Extras, so that it is present when the hub goes on.
 */
using System.Numerics;
using Quarvel.Vantor;

namespace Quarvel.Game.Tests.Vantor;

public sealed class NoiseDetectionTests
{
    [Fact]
    public void A_noise_draws_a_guard_to_where_it_came_from()
    {
        using var arena = new Arena();
        arena.Bake();
        var guard = arena.Agent(
            Vector3.Zero,
            configure: parts => parts.Extras.Add(new VantorSoundDetector())
        );
        var noise = arena.World.CreateObject("Bottle");
        // 10 units from the guard at the origin, so coming within 2.5 units needs a real walk.
        noise.Transform.Position = new Vector3(8, 0, -6);
        // The trigger type leaves the source silent until ActivateAttraction is called, and the
        // mask 1 << 1 selects layer 1, where Arena puts its agents.
        var source = noise.Add(
            new AttractModifier
            {
                TriggerType = TriggerTypes.OnCustomCall,
                VantorAILayer = 1 << 1,
                AttractReaction = new ReactionObject
                {
                    ReactionList =
                    [
                        new Reaction
                        {
                            ReactionType = ReactionTypes.AttractModifier,
                            FloatValue = 0.5f,
                        },
                    ],
                },
            }
        );
        arena.Run(1);

        source.ActivateAttraction();

        Assert.True(
            arena.World.RunUntil(
                () => Vector3.Distance(guard.Transform.Position, noise.Transform.Position) < 2.5f,
                15
            )
        );
        Assert.True(
            arena.World.RunUntil(() => guard.SoundDetectorComponent!.ArrivedAtDestination, 5)
        );
        // Arena makes agents stationary, so this shows that the trip did not leave the guard with
        // another wander type.
        Assert.Equal(WanderTypes.Stationary, guard.MovementComponent.WanderType);
    }

    [Fact]
    public void A_player_moving_behind_a_guard_makes_it_suspicious_once_and_one_standing_still_does_not()
    {
        using var arena = new Arena();
        arena.Bake();
        var guard = arena.Agent(
            Vector3.Zero,
            configure: parts => parts.Extras.Add(new VantorSoundDetector())
        );
        var player = arena.Player(new Vector3(0, 0, -6));
        var detector = guard.SoundDetectorComponent!;
        var suspicions = 0;
        detector.SuspiciousEvent.AddListener(() => suspicions++);

        // The player stands 6 units behind for 4 s first, so the threat that builds up later comes
        // from movement and not from nearness.
        arena.Run(4);
        Assert.Equal(0f, detector.CurrentThreatAmount);
        // Pacing 3 units a second along a line behind the guard, outside its field of view.
        for (var t = 0; t < 9 * 60; t++)
        {
            // Runs from 0 to 16 and wraps every 5.33 s. It is folded so that x goes from -4 to 4
            // and back: 2 gives -2, 8 gives 4, 12 gives 0. The fold meets itself at -4, so the
            // wrap causes no jump that would look like a burst of speed.
            var along = (t * 3f / 60f) % 16f;
            player.Transform.Position = new Vector3(along < 8f ? along - 4f : 12f - along, 0, -6);
            arena.World.Step(1 / 60.0);
        }

        Assert.Null(guard.CombatTarget);
        Assert.Equal(ThreatLevels.Suspicious, detector.CurrentThreatLevel);
        // The level stays suspicious while the pacing goes on, yet the event must be raised just
        // once, on the change.
        Assert.Equal(1, suspicions);
    }
}
