namespace Quarvel.Shared;

/// <summary>
/// One step of a mission, or one action run when a mission completes, as a level designer fills it in.
/// A new one is a step that kills 0 enemies of any kind.
/// </summary>
[Serializable]
public sealed class ActionOnMissions
{
    public MissionIDs MissionID;

    /// <summary>For a kill step: the kind of enemy that counts and that is spawned.</summary>
    public EnemyIDs EnemyID;

    /// <summary>For a collect step: the kind of object activated and counted.</summary>
    public ObjectIDs ObjectID;

    /// <summary>For a give step or action: what the player receives.</summary>
    public GiveRewardIDs GiveRewardID;

    /// <summary>For a weather step: the weather to switch to.</summary>
    public WeatherType Weather;

    /// <summary>How many enemies or objects the step needs or spawns, or how many keys it gives.</summary>
    public int Amount;

    /// <summary>The id of the door, object, mission or key the step refers to.</summary>
    public int ID;

    /// <summary>The step's caption key; when blank the mission handler composes one.</summary>
    public string? CustomText;

    /// <summary>For a kill step: spawn the enemies by <see cref="ID"/> instead of by kind.</summary>
    public bool SendAsID;
}
