using Quarvel.Entities.WeaponProcessor;
using Quarvel.Shared;
using Quarvel.SystemUtilities._QX.Scripts.SystemUtilities;

namespace Quarvel.Entities;

/// <summary>
/// A weapon the player owns: its catalogue entry, its saved state and its modifiers. Every stat is asked of
/// the rarity rules afresh, at the current level, the next one (capped at the maximum) or the maximum.
/// </summary>
public sealed class UserWeapon : IInventoryItem
{
    public const int MaxLevel = 13;

    private readonly WeaponItem _weapon;
    private WeaponModifier _modifier;
    private WeaponModifierHolder _modifierHolder;

    public UserWeapon(
        WeaponItem w,
        string instanceId,
        WeaponState weaponState,
        WeaponModifier modifier
    )
    {
        _weapon = w;
        InstanceId = instanceId;
        WeaponState = weaponState;
        _modifier = modifier;
        _modifierHolder = new WeaponModifierHolder(1f, 1f, 1f);
    }

    public string InstanceId { get; }

    public WeaponState WeaponState { get; set; }

    public string WeaponId => _weapon.Id;

    private ItemAttributes Attributes => _weapon.Attributes;

    private int NextLevel => Math.Min(GetLevel() + 1, MaxLevel);

    public string GetItemInstanceID() => InstanceId;

    public int GetLevel() => WeaponState.Level;

    public ShardRarity GetRarity() => (ShardRarity)Attributes.Rarity;

    public AmmoType GetAmmoType() => (AmmoType)Attributes.Category;

    public int GetPrice() => Attributes.Pricew;

    public int GetPriceM1() => Attributes.Pricem1;

    public int GetPriceM2() => Attributes.Pricem2;

    public int GetPriceM3() => Attributes.Pricem3;

    public int GetDisplay() => Attributes.Display;

    public float GetDamage() => Damage(GetLevel());

    public float GetRange() => Range(GetLevel());

    public float GetRateOfFire() => RateOfFire(GetLevel());

    public float GetAccuracy() => Stats(GetLevel()).Accuracy;

    public float GetReloadSpeed() => Stats(GetLevel()).Reload;

    public float GetMaxDamage() => Damage(MaxLevel);

    public float GetMaxRange() => Range(MaxLevel);

    public float GetMaxRateOfFire() => RateOfFire(MaxLevel);

    public float GetMaxAccuracy() => Stats(MaxLevel).Accuracy;

    public float GetMaxReloadSpeed() => Stats(MaxLevel).Reload;

    public float GetNextDamage() => Damage(NextLevel);

    public float GetNextRange() => Range(NextLevel);

    public float GetNextRateOfFire() => RateOfFire(NextLevel);

    public float GetNextAccuracy() => Stats(NextLevel).Accuracy;

    public float GetNextReloadSpeed() => Stats(NextLevel).Reload;

    /// <summary>The cubes that the next upgrade costs; at the maximum level, those of the maximum level.</summary>
    public float GetCostCube() =>
        RarityProcessor.GetUpgradeCost(Attributes.Rarity, NextLevel).Cubes;

    /// <summary>The rarity's shards that the next upgrade costs.</summary>
    public float GetCostShard() =>
        RarityProcessor.GetUpgradeCost(Attributes.Rarity, NextLevel).Shards;

    /// <summary>Raises the level by one, with no upper bound. The store calls this from a worker thread.</summary>
    public void Upgrade() => WeaponState.SetLevel(WeaponState.Level + 1);

    public void SetLevel(WeaponState newState) => WeaponState = newState;

    public WeaponModifier GetModifier() => _modifier;

    /// <summary>Gives the weapon and its saved state one shared modifier list.</summary>
    public void SetModifier(WeaponModifier modifier)
    {
        _modifier = modifier;
        WeaponState.SetModifier(modifier);
    }

    public WeaponModifierHolder GetModifierHolder() => _modifierHolder;

    public void SetModifierHolder(WeaponModifierHolder modifierHolder) =>
        _modifierHolder = modifierHolder;

    /// <summary>The saved state as the inventory stores it: "level" and "modifierID" as texts.</summary>
    public Dictionary<string, string> GetCustomData() =>
        ParserHelper.ParseFieldsToDictionary(WeaponState);

    private ItemAttributes Stats(int level) =>
        RarityProcessor.GetStatsAtLevel(Attributes.Rarity, level, Attributes);

    private float Damage(int level) => Stats(level).Damage * _modifierHolder.DamageMultiplier;

    private float Range(int level) => Stats(level).Range * _modifierHolder.RangeMultiplier;

    private float RateOfFire(int level) =>
        Stats(level).Firerate * _modifierHolder.FireRateMultiplier;
}
