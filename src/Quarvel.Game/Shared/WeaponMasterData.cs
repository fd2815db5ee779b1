using Quarvel.Engine.Graphics;

namespace Quarvel.Shared;

/// <summary>A weapon as a result or reward screen shows it.</summary>
public sealed record WeaponMasterData(
    string WeaponID,
    int Level,
    Icon? Sprite,
    ShardRarity Rarity,
    bool IsLocked
);
