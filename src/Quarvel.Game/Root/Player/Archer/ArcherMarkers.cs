using Quarvel.Engine.Scenes;

namespace Quarvel.Root.Player.Archer;

/// <summary>The pivot of an archer's aiming rig, which aim points are worked out from.</summary>
public sealed class ArcherAimRigPivot : Component;

/// <summary>A slot an enemy archer may be placed on: its position and rotation.</summary>
public sealed class EnemyArcherSpawnPoint : Component;

/// <summary>The point an enemy archer aims along; the enemy manager moves it towards the player.</summary>
public sealed class EnemyAimTarget : Component;
