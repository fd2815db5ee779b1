using System.Numerics;
using Quarvel.Engine.Physics;
using Quarvel.Engine.Scenes;
using Quarvel.Root.BossSystem;
using Quarvel.Root.MultiplayerEnemies;
using Quarvel.Shared;

namespace Quarvel.Root.Player;

// The trigger, the fire loop, ammunition per shot, the hit rules, and the drain of beam and flame weapons.
public sealed partial class WeaponManager
{
    public const string EnemyHeadTag = "EnemyHead";
    public const string EnemyTag = "Enemy";
    public const string EnemyBossTag = "EnemyBoss";
    public const string BreakableTag = "Breakable";
    public const string InteractableTag = "Interactable";
    public const string SpecialWeaponFXTag = "SpecialWeaponFX";
    public const int HeadShotFactor = 3;
    public const int RagdollForce = 400;
    private const double DrainSeconds = 0.3;

    // How far behind the muzzle a shot's line may start: the muzzle's reach in front of the eye.
    private const float MaxShotPullBack = 1f;

    private bool IsMelee => currentWeapon.ammoType == AmmoType.Melee;

    private bool IsBeamOrFlame =>
        currentWeapon.projectileType
            is ProjectileAbility.ProjectileType.LaserBeam
                or ProjectileAbility.ProjectileType.Fire;

    private int Pool => GetCurrentAmmo(currentWeapon.ammoType);

    /// <summary>Whether the pool allows a shot; with free ammunition it always does.</summary>
    private bool PoolAllows => FreeAmmo || Pool > 0;

    /// <summary>
    /// The trigger pressed or released; also the melee animation's end (false, true). A release always ends fire
    /// under way, running or not; a melee attack ends only with its animation.
    /// </summary>
    public void FireChange(bool firing, bool meleeFinished)
    {
        // The melee animation's end and a pause are not the hand on the trigger.
        if (!meleeFinished)
            _triggerHeld = firing;
        if (!setupDone)
            return;
        isFiring = firing || (IsMelee && !meleeFinished);
        canChangeWeapon = !isFiring;
        if (!isFiring)
        {
            StopFire();
            return;
        }
        if (InState(0, RunState))
            return;
        if (IsMelee)
        {
            if (!currentWeaponHasFired)
                Fire(currentWeapon.isAuto);
            return;
        }
        if (currentWeapon.ammo >= 1)
        {
            if (isReloading)
                return;
            if (!FreeAmmo && currentWeapon.ammo == 1 && Pool == 1)
                noAmmoEvent?.Invoke(currentWeapon.ammoType);
            if (!currentWeaponHasFired && PoolAllows)
                Fire(currentWeapon.isAuto);
            if (currentWeapon.clipSize == 1)
                StartReload();
            return;
        }
        if (currentWeapon.ammo == 0)
        {
            if (Pool >= 1)
                StartReload();
            else if (Pool == 0)
            {
                PlaySound(WeaponSounds.NoAmmo);
                noAmmoEvent?.Invoke(currentWeapon.ammoType);
            }
        }
    }

    private bool _triggerHeld;

    /// <summary>
    /// An automatic weapon under a held trigger acts as if pressed again once it is idle: a reload, a change of
    /// weapon or an empty clip ended the loop that the press had started, and the trigger only hears edges.
    /// An empty clip with rounds in the pool reloads; an empty pool waits, so the empty click is not repeated.
    /// </summary>
    private void ResumeHeldFire()
    {
        if (!_triggerHeld || !setupDone || currentWeaponHasFired || isReloading || _changing > 0)
            return;
        if (IsMelee || !(currentWeapon.isAuto || _isMultiplayer) || World.Time.Scale == 0f)
            return;
        if (!PoolAllows || InState(0, RunState))
            return;
        FireChange(true, false);
    }

    /// <summary>What a release does: the attack pose ends, the flame goes out, the beam and its sound stop.</summary>
    private void StopFire()
    {
        isFiring = false;
        canChangeWeapon = true;
        CharacterAnimator?.SetBool(Attack, false);
        if (currentWeapon.projectileType == ProjectileAbility.ProjectileType.Fire)
        {
            _audioService?.StopSFXLoop(GetWeaponAudio(currentWeapon.id, WeaponSounds.Fire));
            SetFlame(false);
        }
        if (IsBeamOrFlame)
            foreach (var effect in World.Objects.AllWithTag(SpecialWeaponFXTag))
                effect.Destroy();
    }

    private void StartReload()
    {
        _actions?.Aim(false);
        CharacterAnimator?.SetBool(Reload, true);
        ReloadAmmo();
        PlaySound(GetWeaponAudio(currentWeapon.id, WeaponSounds.Reload));
    }

    /// <summary>Starts the fire loop; it runs on by itself.</summary>
    public void Fire(bool isAuto)
    {
        if (World.Time.Scale == 0f)
            return;
        _ = Guard(FireLoop(isAuto));
    }

    private async Task FireLoop(bool isAuto)
    {
        var fire = true;
        while (true)
        {
            if (!_isMultiplayer && (!isAuto || !PoolAllows))
            {
                if (currentWeapon.projectileType == ProjectileAbility.ProjectileType.Fire)
                    SetFlame(false);
                fire = false;
            }
            if (!IsMelee)
                FireOneShot();
            PlayAttackAnimation();
            InvokeCurrentAmmoEvent(false);
            currentWeaponHasFired = true;
            await Delay((int)(currentWeapon.rateOfFire * 1000) / 1000.0);
            currentWeaponHasFired = false;
            if (currentWeapon.ammo == 0 && !_isMultiplayer && !IsMelee)
            {
                fire = false;
                isFiring = false;
                canChangeWeapon = true;
            }
            if (!fire || !isFiring || isReloading || World.Time.Scale == 0f)
                return;
            if (!IsMelee && (!PoolAllows || currentWeapon.ammo < 1))
                return;
        }
    }

    private void PlayAttackAnimation()
    {
        if (CharacterAnimator is not { } animator)
            return;
        var layer = WeaponLayerIndex;
        if (layer >= 0)
        {
            var state = animator.GetCurrentStateInfo(layer);
            if (state.Name == ReloadingState)
                return;
            if (state.ShortNameHash == FiringStateHash)
            {
                animator.Play(FiringState, layer, 0f);
                return;
            }
        }
        animator.SetBool(Attack, isFiring);
    }

    /// <summary>One shot of the weapon in hand.</summary>
    public void FireOneShot()
    {
        switch (currentWeapon.projectileType)
        {
            case ProjectileAbility.ProjectileType.Fire:
                SetFlame(true);
                break;
            case ProjectileAbility.ProjectileType.Cat when hitEnemiesWithRaycast:
                LaunchCat();
                break;
            default:
                ShootProjectile();
                break;
        }
        if (currentWeapon.projectileType == ProjectileAbility.ProjectileType.LaserBeam)
            ShowBeam();
        if (IsBeamOrFlame)
            _ = Guard(DrainAmmoOverTime());
        else
            SubstractAmmo();
        PlaySound(GetWeaponAudio(currentWeapon.id, WeaponSounds.Fire));
    }

    private void ShootProjectile()
    {
        if (weaponFireOrigin is null)
            return;
        _poolManager ??= World.Objects.Find<ProjectilePoolManager>();
        ProjectileController? projectile = null;
        if (_poolManager?.Pool is { } pool)
        {
            _poolManager.SetProjectileMode(
                currentWeapon.projectileType,
                currentWeapon.projectileFX
            );
            _poolManager.currentDamage = (int)currentWeapon.damage;
            projectile = pool.Get();
            projectile.Transform.SetPositionAndRotation(
                weaponFireOrigin.Position,
                weaponFireOrigin.Rotation
            );
        }
        var raycast =
            hitEnemiesWithRaycast
            && currentWeapon.projectileType
                is not ProjectileAbility.ProjectileType.Grenade
                    and not ProjectileAbility.ProjectileType.Cat;
        if (raycast)
        {
            projectile?.UseRaycast();
            RayCastHitOnEnemy((int)currentWeapon.damage);
        }
        fireMuzzleEvent?.Invoke();
        _controller?.FireMuzzle();
    }

    public ProjectilePoolManager? _poolManager;

    /// <summary>The visible beam of a beam weapon, held at the fire origin until the trigger is released.</summary>
    public Template? beamEffect;

    private void ShowBeam()
    {
        if (beamEffect is null || weaponFireOrigin is null || !isFiring)
            return;
        if (World.Objects.AllWithTag(SpecialWeaponFXTag).Any())
            return;
        var beam = World.Instantiate(
            beamEffect,
            weaponFireOrigin.Position,
            weaponFireOrigin.Rotation,
            weaponFireOrigin.Object
        );
        beam.Tag = SpecialWeaponFXTag;
    }

    /// <summary>
    /// The cat launcher's shot: a cat goes for the enemy along the fire origin, or sits where it lands; none is
    /// made when the ray meets nothing or a boss.
    /// </summary>
    private void LaunchCat()
    {
        if (weaponFireOrigin is null || currentWeapon.projectilePrefab is not { } cat)
            return;
        if (!CastFromFireOrigin(out var hit) || hit.Object.CompareTag(EnemyBossTag))
            return;
        var enemy = hit.Object.Tag is EnemyHeadTag or EnemyTag;
        var made = World.Instantiate(cat, weaponFireOrigin.Position, weaponFireOrigin.Rotation);
        var controller = made.Get<CatWeaponController>();
        if (enemy)
            controller?.SetCat(hit.Object);
        else
            controller?.SetCat();
    }

    /// <summary>The ammunition one shot uses; beam and flame weapons spend the pool only.</summary>
    public void SubstractAmmo()
    {
        if (FreeAmmo || currentWeapon.ammo < 1 || Pool < 1 || _inventory is null)
            return;
        if (IsBeamOrFlame)
        {
            _inventory.SubtractAmmo(currentWeapon.ammoType, 1);
            if (staticWeapons.Count <= SlotCount)
                ammoChangeEvent?.Invoke(activeSlot, currentWeapon.ammoType);
            InvokeCurrentAmmoEvent(true);
            return;
        }
        currentWeapon.ammo--;
        _inventory.SubtractAmmo(currentWeapon.ammoType, 1);
        if (staticWeapons.Count <= SlotCount)
            ammoChangeEvent?.Invoke(activeSlot, currentWeapon.ammoType);
    }

    /// <summary>Called by the fire animation's end: an empty clip with rounds left reloads.</summary>
    public void ReloadAfterFireEvent()
    {
        if (currentWeapon.ammo == 0 && Pool > 0)
            ReloadChange(true);
    }

    /// <summary>Beam and flame weapons: one unit at the shot and one more every 0.3 s while held.</summary>
    public async Task DrainAmmoOverTime()
    {
        while (true)
        {
            SubstractAmmo();
            await Delay(DrainSeconds);
            if (Pool <= 0 || !isFiring)
                return;
        }
    }

    /// <summary>The flame goes out, and the beam with it, when the pool is empty, even with the trigger held.</summary>
    private void FlameCheck()
    {
        updateTimerCounter += World.Time.Delta;
        if (updateTimerCounter <= updateTimer)
            return;
        updateTimerCounter = 0f;
        if (FreeAmmo || Pool != 0)
            return;
        if (currentWeapon.projectileType == ProjectileAbility.ProjectileType.Fire)
            SetFlame(false);
        else if (currentWeapon.projectileType == ProjectileAbility.ProjectileType.LaserBeam)
            foreach (var beam in World.Objects.AllWithTag(SpecialWeaponFXTag))
                beam.Destroy();
    }

    /// <summary>The flame is the fire origin's children.</summary>
    private void SetFlame(bool on)
    {
        if (weaponFireOrigin is null)
            return;
        foreach (var child in weaponFireOrigin.Children)
            child.Object.SetActive(on);
    }

    public bool FlameOn => weaponFireOrigin?.Children.Any(c => c.Object.ActiveSelf) ?? false;

    /// <summary>
    /// The shot's line, along the fire origin but starting level with the eye. Up close the muzzle is already
    /// inside what the crosshair is on, and a ray skips what it starts inside; from the eye's level it starts
    /// within the player's own body, which shots ignore.
    /// </summary>
    private bool CastFromFireOrigin(out RayHit hit)
    {
        hit = default;
        if (weaponFireOrigin is null)
            return false;
        var start = weaponFireOrigin.Position;
        var direction = weaponFireOrigin.Forward;
        FPVCamera ??= World.Objects.WithTag("FPVCam")?.Transform;
        if (FPVCamera is { } eye)
            start -=
                direction
                * Math.Clamp(Vector3.Dot(start - eye.Position, direction), 0f, MaxShotPullBack);
        return World.Physics.Raycast(
            start,
            direction,
            out hit,
            layerMask: _RaycastLayerMask,
            triggers: TriggerQuery.Ignore
        );
    }

    /// <summary>The hit rules of a hitscan shot of <paramref name="damage"/>, along the fire origin.</summary>
    public void RayCastHitOnEnemy(int damage)
    {
        var modifier = _powerUp?.GetBulletDamageModifier() ?? 1f;
        var root = RootOf(weaponFireOrigin!);
        if (CastFromFireOrigin(out var hit))
        {
            var target = hit.Object;
            switch (target.Tag)
            {
                case EnemyHeadTag:
                    headShotEvent?.Invoke();
                    if (WeaponTargets.OnOrAbove(target) is { } head)
                    {
                        enemyHitHook?.Invoke(target, damage, true);
                        head.Damage(
                            (int)MathF.Ceiling(damage * HeadShotFactor * modifier),
                            root,
                            RagdollForce,
                            false
                        );
                    }
                    break;
                case EnemyTag when WeaponTargets.On(target) is { } body:
                    body.Damage((int)MathF.Ceiling(modifier * damage), root, RagdollForce, false);
                    enemyHitHook?.Invoke(target, damage, false);
                    return;
                case EnemyTag:
                    if (HitBossOrBot(target, damage))
                        return;
                    break;
                case EnemyBossTag:
                    target
                        .Get<AIHealth>()
                        ?.TakeDamage(MathF.Floor(BossUpgrade * damage / 100f), hit.Point);
                    enemyHitHook?.Invoke(target, damage, false);
                    break;
            }
        }
        MarkSurface();
    }

    /// <summary>Reports an agent hit to the enemy glue: the object hit, the damage, whether on the head.</summary>
    public Action<SceneObject, int, bool>? enemyHitHook;

    /// <summary>The arena's damage upgrade, which is all that reaches a boss from a shot.</summary>
    private float BossUpgrade => _multiplayerDataAccess?.GetUpgradeIncreaseByIndex(2) ?? 0f;

    /// <summary>
    /// An "Enemy" without agent health: a dungeon boss takes the upgrade's share, an arena bot the damage unless it
    /// fights on the player's side. True when the hit ends here (friendly fire).
    /// </summary>
    private bool HitBossOrBot(SceneObject target, int damage)
    {
        target.Get<BossController>()?.TakeDamage((int)MathF.Floor(BossUpgrade * damage / 100f));
        var bot = target.Get<MenemyHealth>() ?? RootOf(target.Transform).Object.Get<MenemyHealth>();
        if (bot is null)
            return false;
        var mine = Object.GetInParent<FactionManager>();
        var theirs = target.GetInParent<FactionManager>();
        if (
            mine is not null
            && theirs is not null
            && mine.selectedFactionIndex == theirs.selectedFactionIndex
        )
            return true;
        bot.TakeDamage(damage, Transform);
        return false;
    }

    /// <summary>A bullet hole where the crosshair meets an interactable surface.</summary>
    private void MarkSurface()
    {
        FPVCamera ??= World.Objects.WithTag("FPVCam")?.Transform;
        if (FPVCamera is null)
            return;
        if (
            !World.Physics.Raycast(
                FPVCamera.Position,
                FPVCamera.Forward,
                out var hit,
                layerMask: _RaycastLayerMask,
                triggers: TriggerQuery.Ignore
            )
        )
            return;
        if (!hit.Object.CompareTag(InteractableTag))
            return;
        if (CheckProbability(bulletHoleProbability) && useBulletHoles)
        {
            _bulletHolePoolManager ??= World.Objects.Find<BulletHolePoolManager>();
            _bulletHolePoolManager?.Place(hit.Point, hit.Normal, hit.Object);
        }
        interactableHitHook?.Invoke(hit.Object);
    }

    public BulletHolePoolManager? _bulletHolePoolManager;

    /// <summary>An interactable thing was shot (a training dummy flashes).</summary>
    public Action<SceneObject>? interactableHitHook;

    /// <summary>A draw with a <paramref name="probability"/> percent chance; outside 0..100 it is an error and false.</summary>
    public bool CheckProbability(int probability)
    {
        if (probability is < 0 or > 100)
        {
            World.Log.Error("Probability must be between 0 and 100.");
            return false;
        }
        return World.Random.Next(0, 101) < probability;
    }

    private static Transform RootOf(Transform t)
    {
        while (t.Parent is not null)
            t = t.Parent;
        return t;
    }
}
