using Quarvel.App.Services.WeaponModifier;

namespace Quarvel.Content.Data;

/// <summary>The modifiers a weapon can be fitted with; each adds its multipliers to the weapon's.</summary>
public static class WeaponModifiers
{
    public static readonly WeaponModifier Power = new("Power")
    {
        DamageMultiplier = 0.25f,
        FireRateMultiplier = 0f,
        RangeMultiplier = 0f,
    };

    public static readonly WeaponModifier Rapid = new("Rapid")
    {
        DamageMultiplier = 0f,
        FireRateMultiplier = 0.2f,
        RangeMultiplier = 0f,
    };

    public static readonly WeaponModifier Reach = new("Reach")
    {
        DamageMultiplier = 0f,
        FireRateMultiplier = 0f,
        RangeMultiplier = 0.3f,
    };

    public static readonly IReadOnlyList<WeaponModifier> All = [Power, Rapid, Reach];
}
