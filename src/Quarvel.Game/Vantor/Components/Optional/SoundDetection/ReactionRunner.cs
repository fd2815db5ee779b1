/*
 * Plays a ReactionObject for a VantorSoundDetector as one routine. React refreshes the detector's
 * view before each reaction and passes it to Execute, which handles delays itself and leaves the
 * rest to Perform. Perform acts through the detector and its components and reports whether a walk
 * began, so that Execute knows whether there is an arrival to wait for. The class keeps no state
 * of its own between reactions: targets, arrival and cooldown live on the detector.
 */
using System.Numerics;
using Quarvel.Engine.Physics;
using Quarvel.Engine.Scenes;
using Quarvel.Engine.Timing;

namespace Quarvel.Vantor;

/// <summary>
/// Runs a list of reactions one after the other: each looks again at who is around, then does what it says,
/// and one that sends the agent walking waits until it arrives when asked to.
/// </summary>
internal sealed class ReactionRunner(VantorSoundDetector detector)
{
    /// <summary>
    /// ReactionWalk waits this long too, between setting its first point and starting to check for
    /// arrival.
    /// </summary>
    internal const float MovementSettleSeconds = 0.1f;
    private const float StepWait = 0.001f;
    private const float StartJitter = 0.15f;

    public IEnumerable<Wait> React(ReactionObject reactions)
    {
        // A random wait of up to 0.15 seconds spreads out agents that were sent a list at the same
        // moment.
        yield return Wait.Seconds(detector.World.Random.NextDouble() * StartJitter);
        foreach (var reaction in reactions.ReactionList)
        {
            yield return Wait.Seconds(StepWait);
            // Sight is refreshed before measuring, since Measure reads the targets in line of
            // sight. Forcing the measurement skips its usual interval, so Loudest compares fresh
            // noise levels in the reaction that follows.
            detector.VantorDetection.UpdateAIDetection();
            yield return Wait.Seconds(StepWait);
            detector.Measure(force: true);
            yield return Wait.Seconds(StepWait);
            // The steps are passed on one by one, so the whole list stays a single routine and
            // stopping that routine also stops the reaction in progress.
            foreach (var step in Execute(reaction))
                yield return step;
        }
    }

    /// <summary>Carries out one reaction at once; true when it sets the agent walking.</summary>
    private bool Perform(Reaction reaction)
    {
        switch (reaction.ReactionType)
        {
            case ReactionTypes.AttractModifier:
                return ReactToAttractSource(reaction);
            case ReactionTypes.DebugLogMessage:
                detector.DebugLogMessage(reaction.StringValue);
                break;
            case ReactionTypes.EnterCombatState:
                detector.SetCombatState(true);
                break;
            case ReactionTypes.ExitCombatState:
                detector.SetCombatState(false);
                break;
            case ReactionTypes.ExpandDetectionDistance:
                detector.ExpandDetectionDistance(reaction.IntValue1);
                break;
            case ReactionTypes.FleeFromLoudestTarget:
                // With nobody watched there is no loudest target, and the detected target stays as
                // it was.
                if (detector.Loudest() is { } loudest)
                    detector.VantorDetection.SetDetectedTarget(loudest);
                break;
            case ReactionTypes.LookAtLoudestTarget:
                detector.LookAtLoudestTarget();
                break;
            case ReactionTypes.MoveAroundCurrentPosition:
                // For the walks that circle a place, IntValue2 is the number of points, IntValue1
                // the radius and FloatValue the seconds spent at each. The defaults give 2 points
                // at radius 5 with 1 second each.
                detector.StartMovement(
                    reaction.IntValue2,
                    reaction.IntValue1,
                    reaction.FloatValue,
                    detector.Transform
                );
                return true;
            case ReactionTypes.MoveAroundLoudestTarget:
                detector.StartMovement(
                    reaction.IntValue2,
                    reaction.IntValue1,
                    reaction.FloatValue,
                    detector.Loudest() ?? detector.Transform
                );
                return true;
            case ReactionTypes.MoveToLoudestTarget:
                // One point at radius 0 makes GenerateWaypoint go straight to the centre. With
                // nobody watched the centre is the agent itself, so the walk ends where it stands.
                detector.StartMovement(
                    1,
                    0,
                    reaction.FloatValue,
                    detector.Loudest() ?? detector.Transform
                );
                return true;
            case ReactionTypes.PlayEmoteAnimation:
                detector.VantorComponent.AnimationComponent.PlayEmoteAnimation(reaction.IntValue1);
                break;
            case ReactionTypes.PlaySound:
                PlaySound(reaction);
                break;
            case ReactionTypes.ResetAllToDefault:
                ResetAllToDefault();
                break;
            case ReactionTypes.ResetDetectionDistance:
                detector.VantorDetection.DetectionRadius = detector
                    .VantorDetection
                    .StartingDetectionRadius;
                break;
            case ReactionTypes.ResetLookAtPosition:
                if (!detector.VantorComponent.AnimationComponent.IsDead)
                    detector.VantorComponent.LookAtTarget = null;
                break;
            case ReactionTypes.ReturnToStartingPosition:
                detector.ReturnToDefaultPosition();
                break;
            case ReactionTypes.SetMovementState:
                detector.SetMovementState(reaction.MovementState);
                break;
        }
        // Reactions that finish at once end up here, and so do None and Delay, which have no case
        // above.
        return false;
    }

    private bool ReactToAttractSource(Reaction reaction)
    {
        // Restarts the cooldown that InvokeReactionList checks, so new lists are refused until
        // AttractModifierCooldown has passed. This happens even when the source is gone; the list
        // now running is not affected.
        detector.TimeSinceLastAttractModifier = 0f;
        if (detector.DetectedAttractModifier is { IsAlive: true } source)
        {
            switch (reaction.AttractModifierReaction)
            {
                case AttractModifierReactionTypes.LookAtAttractSource:
                    detector.VantorComponent.LookAtTarget = source.Transform;
                    break;
                case AttractModifierReactionTypes.MoveAroundAttractSource:
                    detector.StartMovement(
                        reaction.IntValue2,
                        reaction.IntValue1,
                        reaction.FloatValue,
                        source.Transform
                    );
                    return true;
                // Covers MoveToAttractSource: a single point at radius 0, the source itself.
                default:
                    detector.StartMovement(1, 0, reaction.FloatValue, source.Transform);
                    return true;
            }
        }
        return false;
    }

    private void PlaySound(Reaction reaction)
    {
        if (
            detector.VantorComponent.SoundComponent?.m_AudioSource is { } audio
            && reaction.SoundRef is { } clip
        )
        {
            // The volume is set on the agent's shared audio source and is not put back afterwards.
            audio.Volume = reaction.FloatValue;
            audio.PlayOneShot(clip);
        }
    }

    private void ResetAllToDefault()
    {
        detector.VantorDetection.DetectionRadius = detector.VantorDetection.StartingDetectionRadius;
        detector.VantorComponent.LookAtTarget = null;
        detector.VantorMovement.CurrentMovementState = detector
            .VantorMovement
            .StartingMovementState;
        // Comes with a path reset, so the agent also drops the destination it was walking to.
        detector.SetCombatState(false);
    }

    public IEnumerable<Wait> Execute(Reaction reaction)
    {
        if (reaction.ReactionType == ReactionTypes.Delay)
            yield return Wait.Seconds(reaction.FloatValue);
        var moves = Perform(reaction);
        if (!moves)
            yield break;
        // The walk sets ArrivedAtDestination to false when its routine begins, so the flag is read
        // only after this wait; a true left over from an earlier walk would end the loop below at
        // once.
        yield return Wait.Seconds(MovementSettleSeconds);
        // When BoolValue is false the list moves on while the agent is still walking, and a later
        // walking reaction then replaces this walk.
        if (reaction.BoolValue)
            while (!detector.ArrivedAtDestination)
                yield return Wait.NextFrame;
    }
}
