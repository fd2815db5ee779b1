using Quarvel.Engine.Audio;

namespace Quarvel.Root.MultiplayerEnemies;

/// <summary>One bot weapon: its id, whether it is large (1), its damage per shot and the seconds between shots.</summary>
public sealed record MEnemyWeaponData(
    WeaponID.ID weapon,
    int size,
    int damage,
    float fireRate,
    AudioClip? fireSound
);

/// <summary>The bots' weapon table; the first entry stands in for an id it does not list.</summary>
public sealed class MEnemyWeaponStats
{
    public required MEnemyWeaponData[] availableWeapons;

    public MEnemyWeaponData Of(WeaponID.ID id) =>
        Array.Find(availableWeapons, w => w.weapon == id) ?? availableWeapons[0];
}
