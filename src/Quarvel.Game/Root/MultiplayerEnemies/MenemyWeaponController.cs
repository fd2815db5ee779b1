/*
 * Equips an arena bot with a weapon and fires it on request. SetWeapon copies the chosen weapon's
 * values into the public fields, so values set there beforehand are replaced at start. OnFrame
 * opens the gate for a shot at each interval and Attack closes it again by firing, so the caller
 * may ask every frame. Damage goes straight to the target's health component, while flash and
 * tracer run as short tasks beside it.
 */
using Quarvel.Engine.Animation;
using Quarvel.Engine.Audio;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Input.Devices;
using Quarvel.Engine.Scenes;
using Quarvel.Root.Player;

namespace Quarvel.Root.MultiplayerEnemies;

/// <summary>
/// An arena bot's gun: one model of several shown, the animator that fits its size, and hit-scan shots that always
/// reach their target at the weapon's rate until the ammunition, never refilled, runs out.
/// </summary>
public sealed class MenemyWeaponController : Script
{
    private const double FlashSeconds = 0.1;
    private const double TraceSeconds = 0.06;
    private const string EnemyTag = "Enemy";
    private const string PlayerTag = "Player";
    private const int LargeSize = 1;

    public int ammo = 100;
    public float fireRate = 0.5f;
    public float damage = 5f;
    public bool useRandomWeeapon;
    public required MEnemyWeaponData currentWeapon;
    public required WeaponID.ID[] availableWeapons;
    /// <summary>
    /// Runs parallel to availableWeapons: the model at an index belongs to the weapon at the same
    /// index.
    /// </summary>
    public required SceneObject[] weaponObjects;
    /// <summary>
    /// Needs two entries: the second is for weapons of the large size, the first for the rest.
    /// </summary>
    public required AnimatorController[] animatorControllers;
    public required MEnemyWeaponStats weaponStats;

    /// <summary>The line a shot draws from the muzzle to what it hits, shown for a moment.</summary>
    public LineRenderer? tracer;

    public Transform? firePoint;
    public SceneObject? muzzleFlash;
    public AudioClip? fireSound;

    private float _fireTimer;
    /// <summary>
    /// Open from the start, so the first shot need not wait for an interval.
    /// </summary>
    private bool _canFire = true;
    private MenemyController? _enemyController;
    private FactionManager? _factionManager;

    protected override void OnStart()
    {
        _enemyController = Object.Get<MenemyController>();
        _factionManager = Object.Get<FactionManager>();
        muzzleFlash?.SetActive(false);
        var id = useRandomWeeapon
            ? availableWeapons[World.Random.Next(availableWeapons.Length)]
            : currentWeapon.weapon;
        SetWeapon(id);
    }

    protected override void OnFrame()
    {
        _fireTimer += World.Time.Delta;
        // The timer runs whether or not a shot was fired, and unused intervals do not add up. Time
        // over the interval is dropped: at a rate of 0.5 and frames of 0.2, the gate opens at 0.6.
        if (_fireTimer >= fireRate)
        {
            _fireTimer = 0f;
            _canFire = true;
        }
        if (World.Input.DeveloperKeyDown(Key.T))
            SetWeapon(WeaponID.ID.Parker);
        if (World.Input.DeveloperKeyDown(Key.Y))
            SetWeapon(WeaponID.ID.AK47);
    }

    public void SetWeapon(WeaponID.ID id)
    {
        foreach (var model in weaponObjects)
            model.SetActive(false);
        // A weapon missing from the list gives -1, raised to 0: the first model is shown, though
        // the values still come from the id.
        var k = Math.Max(0, Array.IndexOf(availableWeapons, id));
        currentWeapon = weaponStats.Of(id);
        var held = weaponObjects[k];
        held.SetActive(true);
        if (Object.Get<Animator>() is { } animator)
            animator.Controller = animatorControllers[currentWeapon.size == LargeSize ? 1 : 0];
        var hook =
            held.GetAllInChildren<FireOriginHook>(includeInactive: true).FirstOrDefault()
            ?? throw new InvalidOperationException($"{held.Name} has no fire origin.");
        firePoint = hook.Transform;
        // The flash is by convention the fire point's first child; a weapon without one fires with
        // no flash.
        muzzleFlash = firePoint.Children.Count > 0 ? firePoint.Children[0].Object : null;
        muzzleFlash?.SetActive(false);
        fireSound = currentWeapon.fireSound;
        fireRate = currentWeapon.fireRate;
        damage = currentWeapon.damage;
    }

    public void Attack(Transform? target)
    {
        if (_canFire)
            TryFire(target);
    }

    private void TryFire(Transform? target)
    {
        // The gate stays open here, so each further request with an empty gun calls for flight
        // again.
        if (ammo <= 0)
        {
            _enemyController?.Flee();
            return;
        }
        _canFire = false;
        _ = Flash();
        if (fireSound is not null)
            _enemyController?.audioSource?.PlayOneShot(fireSound);
        // The round is spent even when the target is missing or gone.
        ammo--;
        if (target is null || !target.Object.IsAlive)
            return;
        _ = Trace(target);
        if (target.Object.CompareTag(EnemyTag))
        {
            if (FactionManager.SameSide(_factionManager, target.Object.Get<FactionManager>()))
                World.Log.Info("Bot Friendly Fire");
            else
                target.Object.Get<MenemyHealth>()?.TakeDamage((int)damage, Transform);
        }
        else if (target.Object.CompareTag(PlayerTag))
        {
            if (FactionManager.SameSide(_factionManager, target.Object.Get<FactionManager>()))
                World.Log.Info("Player Friendly Fire");
            else if (target.Object.Get<PlayerHealth>() is { _isDead: false } player)
                player.GetDamage((int)damage, Object);
        }
    }

    private async Task Flash()
    {
        // The object is held locally because SetWeapon may replace the field during the delay, and
        // the old flash would then stay lit.
        var flash = muzzleFlash;
        flash?.SetActive(true);
        await Delay(FlashSeconds);
        if (flash.IsAlive())
            flash!.SetActive(false);
    }

    private async Task Trace(Transform target)
    {
        if (tracer is null || firePoint is null)
            return;
        // Both ends are fixed at the moment of firing; the line does not follow a moving target.
        tracer.Points.Clear();
        tracer.Points.Add(firePoint.Position);
        tracer.Points.Add(target.Position + MenemyController.ChestHeight);
        tracer.Enabled = true;
        await Delay(TraceSeconds);
        tracer.Enabled = false;
    }
}
