using PowerUpAsset = Quarvel.App.Services.PowerUps.PowerUp;

namespace Quarvel.Content.Models.Heroes;

/// <summary>
/// The power each hero skin brings into a match, by rarity: more damage on every hit, and from blue up less taken.
/// Each outlasts any match (the clock's 125 s and a long overtime); the match's end resets it.
/// </summary>
public static class HeroPowers
{
    /// <summary>Longer than any match runs.</summary>
    public const float Duration = 900f;

    public static readonly IReadOnlyList<PowerUpAsset> All =
    [
        Power("PowerUp-Green", damage: 1.1f, taken: 1f),
        Power("PowerUp-Blue", damage: 1.2f, taken: 0.9f),
        Power("PowerUp-Purple", damage: 1.3f, taken: 0.85f),
        Power("PowerUp-Orange", damage: 1.5f, taken: 0.8f),
    ];

    private static PowerUpAsset Power(string name, float damage, float taken) =>
        new(name)
        {
            Duration = Duration,
            BulletDamageMultiplierActive = true,
            BulletDamageMultiplier = damage,
            DamageReductionActive = taken < 1f,
            DamageReduction = taken,
        };
}
