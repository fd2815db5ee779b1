/*
 * Describes one power-up as immutable data. PowerUpsLibrary indexes it by the hash of its name, so
 * names have to be unique within the library. Several values have their own Active switch, which
 * is off by default.
 */
namespace Quarvel.App.Services.PowerUps;

/// <summary>One power-up as made with the content; its name is its id.</summary>
public sealed record PowerUp(string Name)
{
    public bool IsPermanent { get; init; }
    public float Duration { get; init; } = 5f;
    public bool IsStackable { get; init; }
    public bool IsStackableSelf { get; init; }
    public int Priority { get; init; }
    public bool BulletDamageMultiplierActive { get; init; }
    public float BulletDamageMultiplier { get; init; } = 1f;
    public bool DamageReductionActive { get; init; }
    public float DamageReduction { get; init; } = 0.01f;
    public bool SpeedModifierActive { get; init; }
    public float SpeedModifier { get; init; } = 1f;
    public bool ActivateBulletOneHitKO { get; init; }
    public bool ActiveShield { get; init; }
}
