using Quarvel.Engine.Physics;
using Quarvel.Engine.Scenes;

namespace Quarvel.Root.Player;

/// <summary>The trigger volume of a melee weapon: what it touches while swung takes the weapon's damage.</summary>
public sealed class MeleeWeaponHit : Script
{
    private WeaponManager? _weaponManager;
    private Collider? _volume;

    // The swing carries the volume out of an enemy and back in; one swing hurts each enemy once.
    private readonly HashSet<SceneObject> _struck = [];

    /// <summary>Reports a melee hit to the enemy glue, which turns the enemy and its neighbours on the player.</summary>
    public static Action<SceneObject, Transform>? enemyAlertHook;

    /// <summary>A breakable mission object was struck.</summary>
    public static Action<SceneObject>? breakableHook;

    protected override void OnEnable() => Swing(false);

    protected override void OnStart() => _weaponManager = Object.GetInParent<WeaponManager>();

    /// <summary>
    /// Makes the volume live for the swing the animation plays, or puts it at rest. At rest in the hand it would
    /// cut whatever the player walks up to; made live over an enemy already inside it, it meets that enemy at once.
    /// </summary>
    public void Swing(bool live)
    {
        _struck.Clear();
        _volume ??= Get<Collider>();
        if (_volume is not null)
            _volume.Enabled = live;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        _weaponManager ??= Object.GetInParent<WeaponManager>();
        if (_weaponManager is null)
            return;
        var target = other.Object;
        if (target.CompareTag(WeaponManager.EnemyTag))
        {
            if (!_struck.Add(target))
                return;
            if (WeaponTargets.On(target) is { } health)
            {
                var modifier = _weaponManager._powerUp?.GetBulletDamageModifier() ?? 1f;
                health.Damage(
                    (int)MathF.Ceiling(_weaponManager.currentWeapon.damage * modifier),
                    Transform,
                    WeaponManager.RagdollForce,
                    false
                );
                enemyAlertHook?.Invoke(target, Transform);
            }
            MeleeAxeHitEvent();
        }
        else if (target.CompareTag(WeaponManager.BreakableTag))
            breakableHook?.Invoke(target);
    }

    public void MeleeAxeHitEvent() =>
        _weaponManager?.PlaySound(_weaponManager.GetWeaponAudio("Axe", WeaponSounds.Hit));
}
