using System.Numerics;
using Quarvel.Engine.Physics;
using Quarvel.Engine.Scenes;
using Quarvel.Engine.Timing;

namespace Quarvel.Vantor;

/// <summary>
/// Runs a list of reactions one after the other: each looks again at who is around, then does what it says,
/// and one that sends the agent walking waits until it arrives when asked to.
/// </summary>
internal sealed class ReactionRunner(VantorSoundDetector s)
{
    internal const float MovementSettleSeconds = 0.1f;
    private const float StepWait = 0.001f;
    private const float StartJitter = 0.15f;

    public IEnumerable<Wait> React(ReactionObject reactions)
    {
        yield return Wait.Seconds(s.World.Random.NextDouble() * StartJitter);
        foreach (var reaction in reactions.ReactionList)
        {
            yield return Wait.Seconds(StepWait);
            s.VantorDetection.UpdateAIDetection();
            yield return Wait.Seconds(StepWait);
            s.Measure(force: true);
            yield return Wait.Seconds(StepWait);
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
                s.DebugLogMessage(reaction.StringValue);
                break;
            case ReactionTypes.EnterCombatState:
                s.SetCombatState(true);
                break;
            case ReactionTypes.ExitCombatState:
                s.SetCombatState(false);
                break;
            case ReactionTypes.ExpandDetectionDistance:
                s.ExpandDetectionDistance(reaction.IntValue1);
                break;
            case ReactionTypes.FleeFromLoudestTarget:
                if (s.Loudest() is { } loudest)
                    s.VantorDetection.SetDetectedTarget(loudest);
                break;
            case ReactionTypes.LookAtLoudestTarget:
                s.LookAtLoudestTarget();
                break;
            case ReactionTypes.MoveAroundCurrentPosition:
                s.StartMovement(
                    reaction.IntValue2,
                    reaction.IntValue1,
                    reaction.FloatValue,
                    s.Transform
                );
                return true;
            case ReactionTypes.MoveAroundLoudestTarget:
                s.StartMovement(
                    reaction.IntValue2,
                    reaction.IntValue1,
                    reaction.FloatValue,
                    s.Loudest() ?? s.Transform
                );
                return true;
            case ReactionTypes.MoveToLoudestTarget:
                s.StartMovement(1, 0, reaction.FloatValue, s.Loudest() ?? s.Transform);
                return true;
            case ReactionTypes.PlayEmoteAnimation:
                s.VantorComponent.AnimationComponent.PlayEmoteAnimation(reaction.IntValue1);
                break;
            case ReactionTypes.PlaySound:
                PlaySound(reaction);
                break;
            case ReactionTypes.ResetAllToDefault:
                ResetAllToDefault();
                break;
            case ReactionTypes.ResetDetectionDistance:
                s.VantorDetection.DetectionRadius = s.VantorDetection.StartingDetectionRadius;
                break;
            case ReactionTypes.ResetLookAtPosition:
                if (!s.VantorComponent.AnimationComponent.IsDead)
                    s.VantorComponent.LookAtTarget = null;
                break;
            case ReactionTypes.ReturnToStartingPosition:
                s.ReturnToDefaultPosition();
                break;
            case ReactionTypes.SetMovementState:
                s.SetMovementState(reaction.MovementState);
                break;
        }
        return false;
    }

    private bool ReactToAttractSource(Reaction reaction)
    {
        s.TimeSinceLastAttractModifier = 0f;
        if (s.DetectedAttractModifier is { IsAlive: true } source)
        {
            switch (reaction.AttractModifierReaction)
            {
                case AttractModifierReactionTypes.LookAtAttractSource:
                    s.VantorComponent.LookAtTarget = source.Transform;
                    break;
                case AttractModifierReactionTypes.MoveAroundAttractSource:
                    s.StartMovement(
                        reaction.IntValue2,
                        reaction.IntValue1,
                        reaction.FloatValue,
                        source.Transform
                    );
                    return true;
                default:
                    s.StartMovement(1, 0, reaction.FloatValue, source.Transform);
                    return true;
            }
        }
        return false;
    }

    private void PlaySound(Reaction reaction)
    {
        if (
            s.VantorComponent.SoundComponent?.m_AudioSource is { } audio
            && reaction.SoundRef is { } clip
        )
        {
            audio.Volume = reaction.FloatValue;
            audio.PlayOneShot(clip);
        }
    }

    private void ResetAllToDefault()
    {
        s.VantorDetection.DetectionRadius = s.VantorDetection.StartingDetectionRadius;
        s.VantorComponent.LookAtTarget = null;
        s.VantorMovement.CurrentMovementState = s.VantorMovement.StartingMovementState;
        s.SetCombatState(false);
    }

    public IEnumerable<Wait> Execute(Reaction reaction)
    {
        if (reaction.ReactionType == ReactionTypes.Delay)
            yield return Wait.Seconds(reaction.FloatValue);
        var moves = Perform(reaction);
        if (!moves)
            yield break;
        yield return Wait.Seconds(MovementSettleSeconds);
        if (reaction.BoolValue)
            while (!s.ArrivedAtDestination)
                yield return Wait.NextFrame;
    }
}
