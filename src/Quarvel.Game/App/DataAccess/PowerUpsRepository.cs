/*
 * Loads the power-up library once and keeps an entity for each id, which the getters then serve
 * from memory. PreLoadData has to finish first: before it, GetAllPowerUps is empty and
 * GetPowerUpById throws for any id.
 */
using Quarvel.App.Services.PowerUps;
using Quarvel.Domain.DataAccess;
using Quarvel.Domain.Services.PreLoader;
using Quarvel.Entities;
using Quarvel.Shared;

namespace Quarvel.App.DataAccess;

/// <summary>Turns the power-up assets into entities once, at start-up.</summary>
public sealed class PowerUpsRepository(PowerUpsLibrary library)
    : IPowerUpDataAccess,
        IPreLoaderService
{
    private readonly Dictionary<int, PowerUpEntity> _powerUps = [];

    public async Task PreLoadData()
    {
        await library.LoadAll();
        library.CreateMapper();
        foreach (var key in library.GetAllPowerUpsIds())
        {
            var asset = library.GetPowerUps(key)!;
            // Assigning by key means a repeated preload replaces the entities instead of failing
            // on a duplicate.
            _powerUps[key] = ToEntity(key, asset);
        }
    }

    public static PowerUpEntity ToEntity(int id, PowerUp asset)
    {
        var entity = new PowerUpEntity(
            id,
            asset.IsPermanent,
            asset.Duration,
            asset.IsStackable,
            asset.Priority,
            asset.IsStackableSelf
        );
        // Each modifier is added only when its switch is on, whatever its value: a speed of 1.5
        // with SpeedModifierActive off adds nothing, while a 0 with the switch on is added.
        if (asset.ActiveShield)
            entity.AddPowerUpModifier(GameDefault.PowerUpModifiers.Shield, true);
        if (asset.SpeedModifierActive)
            entity.AddPowerUpModifier(GameDefault.PowerUpModifiers.Speed, asset.SpeedModifier);
        if (asset.BulletDamageMultiplierActive)
            entity.AddPowerUpModifier(
                GameDefault.PowerUpModifiers.Damage,
                asset.BulletDamageMultiplier
            );
        if (asset.DamageReductionActive)
            entity.AddPowerUpModifier(
                GameDefault.PowerUpModifiers.DamageReduction,
                asset.DamageReduction
            );
        if (asset.ActivateBulletOneHitKO)
            entity.AddPowerUpModifier(GameDefault.PowerUpModifiers.OneHitKO, true);
        return entity;
    }

    /// <summary>
    /// Builds a new list on each call, so a caller's copy does not follow later changes.
    /// </summary>
    public IReadOnlyList<PowerUpEntity> GetAllPowerUps() => [.. _powerUps.Values];

    /// <summary>
    /// Throws KeyNotFoundException for an unknown id.
    /// </summary>
    public PowerUpEntity GetPowerUpById(int id) => _powerUps[id];
}
