using Quarvel.Domain.Services.EventDispatcher;
using Quarvel.Shared;

namespace Quarvel.Domain.Services.MissionSystem;

// The whole contract between the mission handler, the level runtime and the scene objects of a mission level.

/// <summary>The player triggered the closed door <paramref name="ID"/>.</summary>
public sealed record TryOpenDoor(int ID) : ISignal;

/// <summary>The player triggered the open door <paramref name="ID"/>.</summary>
public sealed record TryCloseDoor(int ID) : ISignal;

/// <summary>No key opens the door <paramref name="ID"/>.</summary>
public sealed record ActionDeniedOpenDoor(int ID) : ISignal;

/// <summary>No key closes the door <paramref name="ID"/>.</summary>
public sealed record ActionDeniedCloseDoor(int ID) : ISignal;

/// <summary>Start the mission object at index <paramref name="ID"/>.</summary>
public sealed record ActivateMission(int ID) : ISignal;

/// <summary>Spawn <paramref name="Amount"/> objects of a kind and spawn id.</summary>
public sealed record ActivateObjectByID(ObjectIDs ObjectType, int ID, int Amount) : ISignal;

/// <summary>The scene objects of id <paramref name="ID"/> activate themselves.</summary>
public sealed record ActivateObjectDirectly(int ID) : ISignal;

/// <summary>The scene objects of id <paramref name="ID"/> deactivate themselves.</summary>
public sealed record DeActivateObjectDirectly(int ID) : ISignal;

/// <summary>Switch the scene to a weather.</summary>
public sealed record ChangeWeather(WeatherType weather) : ISignal;

/// <summary>The player picked up the collectible <paramref name="ID"/>.</summary>
public sealed record CollectObject(int ID) : ISignal;

/// <summary>The player received a key of <paramref name="ID"/>, the id of the door it opens.</summary>
public sealed record GiveKeyToPlayer(int ID) : ISignal;

/// <summary>A mission enemy of this kind died.</summary>
public sealed record KillEnemy(EnemyIDs ID) : ISignal;

/// <summary>Spawn <paramref name="Amount"/> enemies of a kind.</summary>
public sealed record SpawnByEnemyType(EnemyIDs ID, int Amount) : ISignal;

/// <summary>Spawn <paramref name="Amount"/> enemies of a spawn id.</summary>
public sealed record SpawnObjectByID(int ID, int Amount) : ISignal;

/// <summary>A mission begins: its name and description, localised.</summary>
public sealed record MissionData(string Name, string Description) : ISignal;

/// <summary>A step begins: its display text.</summary>
public sealed record MissionStep(string Description) : ISignal;

/// <summary>The last mission of the level's quest line completed.</summary>
public sealed record QuestLineComplete : ISignal;
