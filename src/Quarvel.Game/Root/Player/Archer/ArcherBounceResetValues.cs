using System.Numerics;

namespace Quarvel.Root.Player.Archer;

/// <summary>A character's starting pose, world-space.</summary>
public record struct ArcherBounceEnemyResetValues(Vector3 position, Quaternion rotation);

/// <summary>A metal crate's starting pose, world-space.</summary>
public record struct ArcherBounceMetallicCrateResetValues(Vector3 position, Quaternion rotation);

/// <summary>A barrel's starting pose, world-space.</summary>
public record struct ArcherBounceExplosiveBarrelResetValues(Vector3 position, Quaternion rotation);

/// <summary>A moving platform's starting place, world-space.</summary>
public record struct ArcherBounceMobilePlatformResetValues(Vector3 position);
