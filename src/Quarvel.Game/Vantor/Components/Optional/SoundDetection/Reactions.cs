/*
 * Holds the data that drives an agent's reactions: when a noise fires, what each step does, and
 * the threat level reached. A ReactionObject is filled with Reaction entries, which ReactionRunner
 * carries out in list order. One Reaction serves every type, so its general fields change meaning
 * with ReactionType.
 */
using Quarvel.Engine.Audio;

namespace Quarvel.Vantor;

public enum ThreatLevels
{
    Unaware = 0,
    Suspicious = 1,
    Aware = 2,
}

public enum TriggerTypes
{
    OnStart = 0,
    OnTrigger = 5,
    OnCollision = 10,
    OnCustomCall = 15,
}

public enum AttractModifierReactionTypes
{
    LookAtAttractSource = 0,
    MoveAroundAttractSource = 25,
    MoveToAttractSource = 50,
}

public enum ReactionTypes
{
    None = 0,
    AttractModifier = 25,
    DebugLogMessage = 50,
    Delay = 75,
    EnterCombatState = 100,
    ExitCombatState = 125,
    ExpandDetectionDistance = 150,
    FleeFromLoudestTarget = 162,
    LookAtLoudestTarget = 175,
    MoveAroundCurrentPosition = 200,
    MoveAroundLoudestTarget = 225,
    MoveToLoudestTarget = 250,
    PlayEmoteAnimation = 275,
    PlaySound = 300,
    ResetAllToDefault = 325,
    ResetDetectionDistance = 350,
    ResetLookAtPosition = 375,
    ReturnToStartingPosition = 400,
    SetMovementState = 425,
}

/// <summary>One step of what an agent does when it hears or half-sees something.</summary>
public sealed class Reaction
{
    public ReactionTypes ReactionType = ReactionTypes.None;
    /// <summary>
    /// A radius for walks, the added distance for ExpandDetectionDistance and the emote number for
    /// PlayEmoteAnimation.
    /// </summary>
    public int IntValue1 = 5;
    public int IntValue2 = 2;
    public string StringValue = "New Message";
    /// <summary>
    /// Seconds for Delay and for the stops of a walk, but the volume for PlaySound.
    /// </summary>
    public float FloatValue = 1f;
    /// <summary>
    /// Read only after a reaction that walks: true holds the list until the agent arrives.
    /// </summary>
    public bool BoolValue = true;
    public AudioClip? SoundRef;
    public AttractModifierReactionTypes AttractModifierReaction =
        AttractModifierReactionTypes.MoveToAttractSource;
    public MovementStates MovementState = MovementStates.Walk;
}

/// <summary>A list of reactions, run in order by the agent that receives it.</summary>
public sealed class ReactionObject
{
    public List<Reaction> ReactionList = [];
}
