using Quarvel.Engine.Scenes;

namespace Quarvel.Vantor;

/// <summary>What the abilities that launch flying projectiles share: the projectile itself, its collider and its hit.</summary>
public abstract class FlyingProjectileAbility : VantorAbilityObject
{
    public AbilityData.ProjectileData ProjectileSettings = new();
    public AbilityData.ColliderData ColliderSettings = new();
    public AbilityData.StunnedData StunnedSettings = new();
    public AbilityData.DamageData DamageSettings = new();

    /// <summary>Whether a projectile that lands stays stuck in what it hit.</summary>
    public abstract bool AttachToTarget { get; }

    /// <summary>Units a second.</summary>
    public abstract float ProjectileSpeed { get; }

    public override IEnumerable<Template?> Effects() =>
        base.Effects()
            .Concat([
                ProjectileSettings.SpawnProjectileEffect,
                ProjectileSettings.LaunchProjectileEffect,
                ProjectileSettings.ImpactEffect,
            ]);

    /// <summary>Whether an attack in progress is cut short: dodging, being hit or dying stops the volley.</summary>
    protected static bool Interrupted(VantorSystem hub) =>
        hub.AnimationComponent is { } animation
        && (animation.IsDodging || animation.IsGettingHit || animation.IsDead);
}
