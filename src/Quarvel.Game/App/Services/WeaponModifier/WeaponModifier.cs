namespace Quarvel.App.Services.WeaponModifier;

/// <summary>A modifier a weapon can carry; its name is what a weapon's modifier list stores.</summary>
public sealed class WeaponModifier(string name)
{
    public string Name { get; } = name;
    public float DamageMultiplier { get; init; } = 1.5f;
    public float FireRateMultiplier { get; init; } = 1.5f;
    public float RangeMultiplier { get; init; } = 1.5f;
}
