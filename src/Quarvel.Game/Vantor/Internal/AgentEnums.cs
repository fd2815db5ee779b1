/*
 * Defines the choices and states that agent components share, as enums with explicit numbers, plus
 * the behaviour state texts.
 */
namespace Quarvel.Vantor;

/// <summary>
/// No is 0, so a field left unset reads as No.
/// </summary>
public enum YesOrNo
{
    No = 0,
    Yes = 1,
}

/// <summary>What an agent does once it has a combat target.</summary>
public enum BehaviorTypes
{
    Passive = 0,
    Coward = 1,
    Aggressive = 2,
}

public enum WeaponTypes
{
    Type1 = 0,
    Type2 = 1,
}

public enum WeaponTypeAmounts
{
    One = 0,
    Two = 1,
}

public enum SwitchWeaponTypes
{
    Distance = 0,
    Timed = 1,
    None = 2,
}

public enum PickTargetTypes
{
    Closest = 0,
    FirstDetected = 1,
    Random = 2,
}

public enum RelationTypes
{
    Enemy = 0,
    Neutral = 1,
    Friendly = 2,
}

public enum DetectionStates
{
    /// <summary>
    /// Being 0, this is the value of an unset field.
    /// </summary>
    Alert = 0,
    Unaware = 1,
}

public enum ObstructedTypes
{
    AI = 0,
    Other = 1,
    /// <summary>
    /// None is 2, not 0: an unset field reads as AI, so None has to be assigned.
    /// </summary>
    None = 2,
}

public enum MovementStates
{
    Walk = 0,
    Run = 1,
}

public enum WanderTypes
{
    Dynamic = 0,
    Waypoints = 1,
    Stationary = 2,
    Destination = 3,
    Custom = 4,
}

public enum MovementTypes
{
    RootMotion = 0,
    NavMeshDriven = 1,
}

public enum WaypointTypes
{
    Loop = 0,
    Reverse = 1,
    Random = 2,
}

/// <summary>The texts of an agent's behaviour state, compared whole.</summary>
public static class BehaviorStates
{
    /// <summary>
    /// Contains a space, so compare against the constant rather than a retyped text.
    /// </summary>
    public const string NonCombat = "Non Combat";
    public const string Cautious = "Cautious";
    public const string Aggressive = "Aggressive";
    public const string Flee = "Flee";
}
