using Quarvel.Engine.Timing;
using Quarvel.Shared;

namespace Quarvel.Root.Player;

/// <summary>
/// The trigger and the fire loop: a press fires, reloads an empty clip or clicks empty; an automatic weapon repeats
/// while the trigger is held, also after a reload, an empty clip or a change of weapon ended the loop the press had
/// started. Each shot takes its round from the magazine and applies the hit rules.
/// </summary>
internal sealed class WeaponTrigger(WeaponManager weapons)
{
    // The hand on the trigger, as the presses and releases say; the melee animation's end and a pause are not it.
    private bool _held;

    // Frames the weapon has stood ready under the held trigger.
    private int _readyFrames;

    // The fire loop: whether it shoots on, whether it repeats by itself, and its wait between shots, kept from
    // shot to shot so that a burst leaves no garbage.
    private bool _loopFires;
    private bool _loopAuto;
    private Alarm? _betweenShots;

    private WeaponMagazine Magazine => weapons.Magazine;

    private bool IsMelee => weapons.currentWeapon.ammoType == AmmoType.Melee;

    private bool IsBeamOrFlame =>
        weapons.currentWeapon.projectileType
            is ProjectileAbility.ProjectileType.LaserBeam
                or ProjectileAbility.ProjectileType.Fire;

    /// <summary>Every frame: a held trigger takes up fire again, and a pause ends fire as a release would.</summary>
    public void Tick()
    {
        ResumeHeldFire();
        // Nothing is left burning or looping under a pause.
        if (weapons.World.Time.Scale == 0f && weapons.isFiring)
            Change(false, true);
    }

    public void Change(bool firing, bool meleeFinished)
    {
        if (!meleeFinished)
            _held = firing;
        if (!weapons.setupDone)
            return;
        weapons.isFiring = firing || (IsMelee && !meleeFinished);
        weapons.canChangeWeapon = !weapons.isFiring;
        if (!weapons.isFiring)
        {
            Release();
            return;
        }
        if (weapons.InState(0, WeaponManager.RunState))
            return;
        if (IsMelee)
        {
            if (!weapons.currentWeaponHasFired)
                Fire(weapons.currentWeapon.isAuto);
            return;
        }
        Press();
    }

    private void Press()
    {
        var weapon = weapons.currentWeapon;
        if (weapon.ammo >= 1)
        {
            if (weapons.isReloading)
                return;
            if (!Magazine.Free && weapon.ammo == 1 && Magazine.InHand == 1)
                weapons.RaiseNoAmmo(weapon.ammoType);
            if (!weapons.currentWeaponHasFired && Magazine.AllowsShot)
                Fire(weapon.isAuto);
            if (weapon.clipSize == 1)
                Reload();
            return;
        }
        if (weapon.ammo != 0)
            return;
        if (Magazine.InHand >= 1)
            Reload();
        else if (Magazine.InHand == 0)
        {
            weapons.PlaySound(WeaponSounds.NoAmmo);
            weapons.RaiseNoAmmo(weapon.ammoType);
        }
    }

    /// <summary>
    /// An automatic weapon under a held trigger acts as if pressed again once it has stood ready for a frame: a
    /// reload, a change of weapon or an empty clip ended the loop the press had started, and the trigger only hears
    /// edges. The frame's wait leaves a press that reloads answered by the reload alone; an empty clip waits for
    /// its reload, which the fire animation's end starts.
    /// </summary>
    private void ResumeHeldFire()
    {
        if (!_held || !StandsReady())
        {
            _readyFrames = 0;
            return;
        }
        if (++_readyFrames > 1)
            Change(true, false);
    }

    private bool StandsReady()
    {
        var weapon = weapons.currentWeapon;
        if (!weapons.setupDone || weapons.currentWeaponHasFired || weapons.isReloading)
            return false;
        if (weapons.Hand.IsChanging || weapons.World.Time.Scale == 0f)
            return false;
        if (IsMelee || !(weapon.isAuto || weapons._isMultiplayer))
            return false;
        return weapon.ammo >= 1
            && Magazine.AllowsShot
            && !weapons.InState(0, WeaponManager.RunState);
    }

    /// <summary>What a release does: the attack pose ends, the flame goes out, the beam and its sound stop.</summary>
    private void Release()
    {
        weapons.isFiring = false;
        weapons.canChangeWeapon = true;
        weapons.CharacterAnimator?.SetBool(WeaponManager.Attack, false);
        weapons.Effects.StopFire();
    }

    private void Reload()
    {
        weapons._actions?.Aim(false);
        Magazine.StartReload();
    }

    /// <summary>Called by the fire animation's end: an empty clip with rounds left reloads.</summary>
    public void ReloadAfterFire()
    {
        if (weapons.currentWeapon.ammo == 0 && Magazine.InHand > 0)
            Magazine.ReloadChange(true);
    }

    /// <summary>Starts the fire loop; it runs on by itself.</summary>
    public void Fire(bool isAuto)
    {
        if (weapons.World.Time.Scale == 0f)
            return;
        _loopAuto = isAuto;
        _loopFires = true;
        RunLoop(afterWait: false);
    }

    /// <summary>
    /// The fire loop, from a shot to its wait, or on from the wait to the next shot. Only one loop runs at a time:
    /// a press starts one only while no shot waits out the rate of fire.
    /// </summary>
    private void RunLoop(bool afterWait)
    {
        try
        {
            if (afterWait && !GoesOn())
                return;
            while (true)
            {
                ShootInLoop();
                var seconds = (int)(weapons.currentWeapon.rateOfFire * 1000) / 1000.0;
                if (seconds > 0)
                {
                    _betweenShots ??= new Alarm(
                        weapons,
                        weapons.World.Game,
                        () => RunLoop(afterWait: true)
                    );
                    _betweenShots.Set(seconds);
                    return;
                }
                if (!weapons.IsAlive || !GoesOn())
                    return;
            }
        }
        catch (Exception exception)
        {
            weapons.World.Log.Error(
                $"A weapon routine stopped on {weapons.Object.Path}",
                exception
            );
        }
    }

    private void ShootInLoop()
    {
        if (!weapons._isMultiplayer && (!_loopAuto || !Magazine.AllowsShot))
        {
            if (weapons.currentWeapon.projectileType == ProjectileAbility.ProjectileType.Fire)
                weapons.Effects.SetFlame(false);
            _loopFires = false;
        }
        if (!IsMelee)
            Shoot();
        weapons.Effects.PlayAttack();
        weapons.InvokeCurrentAmmoEvent(false);
        weapons.currentWeaponHasFired = true;
    }

    /// <summary>The rate of fire has been waited out: whether the loop shoots again.</summary>
    private bool GoesOn()
    {
        weapons.currentWeaponHasFired = false;
        if (weapons.currentWeapon.ammo == 0 && !weapons._isMultiplayer && !IsMelee)
        {
            _loopFires = false;
            weapons.isFiring = false;
            weapons.canChangeWeapon = true;
        }
        if (
            !_loopFires
            || !weapons.isFiring
            || weapons.isReloading
            || weapons.World.Time.Scale == 0f
        )
            return false;
        return IsMelee || Magazine.AllowsShot && weapons.currentWeapon.ammo >= 1;
    }

    /// <summary>One shot of the weapon in hand.</summary>
    public void Shoot()
    {
        switch (weapons.currentWeapon.projectileType)
        {
            case ProjectileAbility.ProjectileType.Fire:
                weapons.Effects.SetFlame(true);
                break;
            case ProjectileAbility.ProjectileType.Cat when weapons.hitEnemiesWithRaycast:
                weapons.Scan.LaunchCat();
                break;
            default:
                ShootProjectile();
                break;
        }
        if (weapons.currentWeapon.projectileType == ProjectileAbility.ProjectileType.LaserBeam)
            weapons.Effects.ShowBeam();
        if (IsBeamOrFlame)
            weapons.Clock.Spawn(Magazine.Drain());
        else
            Magazine.Spend();
        weapons.PlaySound(weapons.GetWeaponAudio(weapons.currentWeapon.id, WeaponSounds.Fire));
    }

    private void ShootProjectile()
    {
        if (weapons.weaponFireOrigin is not { } origin)
            return;
        var weapon = weapons.currentWeapon;
        var pools = weapons._poolManager ??= weapons.World.Objects.Find<ProjectilePoolManager>();
        ProjectileController? projectile = null;
        if (pools?.Pool is { } pool)
        {
            pools.SetProjectileMode(weapon.projectileType, weapon.projectileFX);
            pools.currentDamage = (int)weapon.damage;
            projectile = pool.Get();
            projectile.Transform.SetPositionAndRotation(origin.Position, origin.Rotation);
        }
        var raycast =
            weapons.hitEnemiesWithRaycast
            && weapon.projectileType
                is not ProjectileAbility.ProjectileType.Grenade
                    and not ProjectileAbility.ProjectileType.Cat;
        if (raycast)
        {
            projectile?.UseRaycast();
            weapons.Scan.Shoot((int)weapon.damage);
        }
        weapons.Effects.Flash();
    }
}
