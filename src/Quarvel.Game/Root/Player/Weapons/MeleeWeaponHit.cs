using Quarvel.Engine.Physics;
using Quarvel.Engine.Scenes;
using Quarvel.Root.Enemies;

namespace Quarvel.Root.Player;

/// <summary>The trigger volume of a melee weapon: what it touches while swung takes the weapon's damage.</summary>
public sealed class MeleeWeaponHit : Script
{
    private WeaponManager? _weaponManager;
    private Collider? _volume;

    // The swing carries the volume out of an enemy and back in; one swing hurts each enemy once.
    private readonly HashSet<SceneObject> _struck = [];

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
                // The blow turns the enemy and those near it on the player; melee gives no flash or head shot.
                if (target.Get<EnemyTakeDamage>() is { } glue)
                {
                    glue.playerTransform = WeaponTargets.Root(Transform);
                    glue.AwareOtherEnemies();
                }
            }
            MeleeAxeHitEvent();
        }
        else if (target.CompareTag(WeaponManager.BreakableTag))
            target
                .Get<MissionGameObject>()
                ?.missionObjectHandler?.ActivateChildrens(MissionGameObject.TriggerType.Meelee);
    }

    public void MeleeAxeHitEvent() =>
        _weaponManager?.PlaySound(_weaponManager.GetWeaponAudio("Axe", WeaponSounds.Hit));
}
