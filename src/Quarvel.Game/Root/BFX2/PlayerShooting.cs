/*
 * Runs the player's automatic aiming and firing. OnStart equips the first weapon, and each frame
 * then follows a fixed order: move the fire point to the weapon's muzzle, choose a target, turn to
 * it, count down fireTimer and shoot. ChooseTarget owns currentTarget, which the turning and
 * shooting steps read. SetShootingEnabled suspends the cycle from outside, and the multipliers
 * scale the interval and damage of whichever weapon is held.
 */
using System.Numerics;
using Quarvel.Domain.DataAccess;
using Quarvel.Domain.Services.Render;
using Quarvel.Engine.Events;
using Quarvel.Engine.Injection;
using Quarvel.Engine.Maths;
using Quarvel.Engine.Physics;
using Quarvel.Engine.Scenes;
using Quarvel.SystemUtilities;

namespace Quarvel.Root.BFX2;

/// <summary>The event raised once the player holds its first weapon.</summary>
public sealed class SetUpDoneEvent : SceneEvent;

/// <summary>
/// Aims and fires by itself while the player stands still: it keeps the nearest living enemy in range as its
/// target until another is clearly closer, turns to it and fires the held weapon on the weapon's rhythm.
/// </summary>
public sealed class PlayerShooting : Script
{
    /// <summary>
    /// The share of the firing interval still to wait when shooting resumes: a 0.5 s interval
    /// leaves 0.05 s.
    /// </summary>
    private const float ResumeFraction = 0.1f;
    private const float MinimumMultiplier = 0.1f;
    /// <summary>
    /// A squared length, so offsets shorter than about 0.03 units count as having no direction.
    /// </summary>
    private const float Flat = 0.001f;

    public Template? initialWeaponPrefab;
    public Transform? firePoint;
    public Transform? weaponParent;
    public float targetRange = 10f;
    public int enemyLayer;
    public float targetStickinessFactor = 0.75f;
    public float rotationSpeed = 25f;
    public float snapThresholdAngle = 1f;
    public bool enableTargetingLogs;
    public bool pauseOnTargetChange;
    public SetUpDoneEvent SetUpDone = new();

    public bool canShoot = true;
    public Transform? currentTarget;
    public BowfallWeapon? currentWeaponInstance;
    public float damageMultiplier = 1f;
    public float fireRateMultiplier = 1f;
    public float fireTimer;

    [Inject(InjectionReferences.Multiplayer, Optional = true)]
    public IMultiplayerDataAccess? multiplayerDataAccess;

    public Transform? playerTransform;
    public Transform? previousTarget;
    /// <summary>
    /// The smoothed facing, kept between frames and written to the transform after each step.
    /// </summary>
    public Quaternion rotation = Quaternion.Identity;

    [Inject(InjectionReferences.InteractiveLoading, Optional = true)]
    public IHideView? sceneLoader;

    public Quaternion targetRotation = Quaternion.Identity;

    private readonly List<Collider> _found = [];

    protected override void OnCreate()
    {
        playerTransform = Transform;
        firePoint ??= Transform;
    }

    protected override void OnStart()
    {
        if (initialWeaponPrefab is null)
            World.Log.Error($"{Name} has no initial weapon.");
        else
            EquipWeapon(initialWeaponPrefab);
        // These two calls run whether or not a weapon was equipped, so the loading view is hidden
        // even after the error above.
        sceneLoader?.Hide();
        SetUpDone.Invoke();
    }

    public void SetShootingEnabled(bool enabled) => canShoot = enabled;

    /// <summary>
    /// The multiplier divides the weapon's FireRate, so the floor keeps the interval finite and
    /// positive: 1 changed by -2 gives 0.1, an interval ten times as long.
    /// </summary>
    public void ModifyFireRateMultiplier(float amount) =>
        fireRateMultiplier = MathF.Max(MinimumMultiplier, fireRateMultiplier + amount);

    public void ModifyDamageMultiplier(float amount) =>
        damageMultiplier = MathF.Max(MinimumMultiplier, damageMultiplier + amount);

    public void EquipWeapon(Template? weaponPrefab)
    {
        if (weaponPrefab is null)
        {
            World.Log.Error("No weapon to equip.");
            return;
        }
        // The old weapon goes only after the null check, so a failed call leaves the player armed.
        currentWeaponInstance?.Object.Destroy();
        var parent = weaponParent?.Object ?? Object;
        var weapon = World.Instantiate(weaponPrefab, Vector3.Zero, Quaternion.Identity, parent);
        weapon.Name = weaponPrefab.Name;
        weapon.Transform.LocalPosition = Vector3.Zero;
        weapon.Transform.LocalRotation = Quaternion.Identity;
        currentWeaponInstance = weapon.Get<BowfallWeapon>();
        // A new weapon starts with a full interval to wait, so swapping weapons cannot bring a
        // shot forward.
        if (currentWeaponInstance is not null)
            fireTimer = currentWeaponInstance.FireRate / fireRateMultiplier;
    }

    protected override void OnFrame()
    {
        if (currentWeaponInstance?.shootingPoint is not { } muzzle || firePoint is null)
            return;
        firePoint.Position = muzzle.Position;
        // Worked out each frame so that a changed multiplier counts at once: FireRate 0.6 with
        // multiplier 1.5 gives 0.4 s between shots.
        var interval = currentWeaponInstance.FireRate / fireRateMultiplier;
        if (!canShoot)
        {
            // Dropping the target and shortening the wait means that firing resumes quickly,
            // against a freshly chosen enemy.
            fireTimer = interval * ResumeFraction;
            currentTarget = null;
            return;
        }
        ChooseTarget();
        if (currentTarget is null)
        {
            // Without a target the timer does not run down; it is only raised to the minimum, so a
            // longer wait left from the last shot is kept.
            fireTimer = MathF.Max(fireTimer, interval * ResumeFraction);
            return;
        }
        TurnTowardsTarget();
        fireTimer -= World.Time.Delta;
        if (fireTimer > 0)
            return;
        Shoot();
        // The timer restarts from the full interval, so a long frame fires one shot and does not
        // catch up on missed ones.
        fireTimer = interval;
    }

    private void ChooseTarget()
    {
        var own = Transform.Position;
        var rangeSquared = targetRange * targetRange;
        // The held target is checked before the search, so a destroyed, dead or out-of-range enemy
        // cannot win on stickiness below.
        if (
            currentTarget is not null
            && (
                !currentTarget.Object.IsAlive
                || Vector3.DistanceSquared(currentTarget.Position, own) > rangeSquared
                || currentTarget.Object.Get<EnemyHealth>() is not { IsAlive: true }
            )
        )
            currentTarget = null;
        Transform? nearest = null;
        var nearestSquared = float.MaxValue;
        World.Physics.OverlapSphere(own, targetRange, _found, enemyLayer, TriggerQuery.Hit);
        foreach (var collider in _found)
        {
            // The collider may sit on a child, so health is looked up through the parents, and its
            // transform becomes the target. Several colliders of one enemy therefore lead to the
            // same target.
            var health = collider.Object.GetInParent<EnemyHealth>();
            if (health is null || !health.IsAlive || health.Transform == Transform)
                continue;
            var squared = Vector3.DistanceSquared(health.Transform.Position, own);
            if (squared < nearestSquared)
                (nearest, nearestSquared) = (health.Transform, squared);
        }
        var old = currentTarget;
        // Squared distances are compared, so a factor of 0.75 means about 0.87 of the distance.
        // With the target 8 away, 64 * 0.75 = 48, and a rival must be nearer than about 6.9 to
        // take over. This stops flicker between enemies at similar range.
        if (currentTarget is null)
            currentTarget = nearest;
        else if (
            nearest is not null
            && nearest != currentTarget
            && nearestSquared
                < Vector3.DistanceSquared(currentTarget.Position, own) * targetStickinessFactor
        )
            currentTarget = nearest;
        if (old != currentTarget && (enableTargetingLogs || pauseOnTargetChange))
            World.Log.Warning($"Target {old?.Object.Name} became {currentTarget?.Object.Name}.");
    }

    private void TurnTowardsTarget()
    {
        if (currentTarget is null)
            return;
        if (currentTarget != previousTarget)
        {
            previousTarget = currentTarget;
            // Smoothing restarts from the real facing, since something else may have turned the
            // transform since the last target.
            rotation = Transform.Rotation;
            World.Log.Warning($"New target: {currentTarget.Object.Name}, Rotation: {rotation}");
        }
        var flat = (currentTarget.Position - Transform.Position).Flat();
        if (flat.LengthSquared() < Flat)
            return;
        targetRotation = Mathq.LookRotation(Vector3.Normalize(flat), Vector3.UnitY);
        // At rate 25 and delta 0.016 each frame covers 0.4 of the remaining angle. That alone
        // would only creep closer, so within snapThresholdAngle it lands exactly.
        rotation =
            Mathq.Angle(rotation, targetRotation) <= snapThresholdAngle
                ? targetRotation
                : Quaternion.Slerp(
                    rotation,
                    targetRotation,
                    Mathq.Clamp01(World.Time.Delta * rotationSpeed)
                );
        Transform.Rotation = rotation;
    }

    private void Shoot()
    {
        if (currentTarget is null || currentWeaponInstance is null || firePoint is null)
            return;
        // Aims from the muzzle and keeps the height difference, unlike the turn, which is level.
        var direction = currentTarget.Position - firePoint.Position;
        if (direction.LengthSquared() <= Flat)
            return;
        // The upgrade is added to the multiplier, not multiplied in: 1.5 with an upgrade of 0.2
        // gives 1.7. Without the data port it adds nothing.
        var upgrade = multiplayerDataAccess?.GetUpgradeIncreaseByIndex(2) ?? 0f;
        currentWeaponInstance.Shoot(
            firePoint,
            Vector3.Normalize(direction),
            damageMultiplier + upgrade
        );
    }
}
