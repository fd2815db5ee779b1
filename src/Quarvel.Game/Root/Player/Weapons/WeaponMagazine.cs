using Quarvel.Shared;

namespace Quarvel.Root.Player;

/// <summary>
/// The one owner of the player's ammunition: the pools of the inventory and the clip of the weapon in hand, what a
/// shot spends, what a reload fills, and the drain of beam and flame weapons. Every change of a count goes through
/// here, and each raises the weapon system's ammunition events for the HUD.
/// </summary>
internal sealed class WeaponMagazine(WeaponManager weapons)
{
    private const int ArenaAmmo = 100;
    private const double DrainSeconds = 0.3;

    // A reload state that never comes is given up after this long, so the weapon does not stay stuck.
    private const float ReloadStartSeconds = 0.5f;

    private bool _reloadSeen;
    private float _reloadWait;

    /// <summary>Shots use no ammunition here: the arena, or a scene set to infinite ammunition.</summary>
    public bool Free => weapons._isMultiplayer || weapons._infinteAmmo;

    public int Pool(AmmoType type) => weapons._inventory?.GetAmmo(type) ?? 0;

    /// <summary>The pool of the weapon in hand.</summary>
    public int InHand => Pool(weapons.currentWeapon.ammoType);

    /// <summary>Whether the pool allows a shot; with free ammunition it always does.</summary>
    public bool AllowsShot => Free || InHand > 0;

    /// <summary>The clip a weapon of <paramref name="type"/> gets when taken into the hand.</summary>
    public int ClipFor(AmmoType type) =>
        Free ? ArenaAmmo : Math.Min(Pool(type), weapons.currentWeapon.clipSize);

    /// <summary>Loads the weapon now in hand from its pool: taking a weapon refills its clip.</summary>
    public void LoadInHand() =>
        weapons.currentWeapon.ammo = ClipFor(weapons.currentWeapon.ammoType);

    private bool IsBeamOrFlame =>
        weapons.currentWeapon.projectileType
            is ProjectileAbility.ProjectileType.LaserBeam
                or ProjectileAbility.ProjectileType.Fire;

    public void ReloadChange(bool reloading)
    {
        var weapon = weapons.currentWeapon;
        if (weapons.InState(0, WeaponManager.RunState) || !reloading)
            return;
        if (weapon.ammo >= weapon.clipSize || InHand <= 0)
            return;
        StartReload();
    }

    /// <summary>The reload the player sees: the animation, the clip filled, the sound.</summary>
    public void StartReload()
    {
        weapons.CharacterAnimator?.SetBool(WeaponManager.Reload, true);
        Reload();
        weapons.PlaySound(weapons.GetWeaponAudio(weapons.currentWeapon.id, WeaponSounds.Reload));
    }

    /// <summary>Fills the clip from the pool; the pool already counts the clip's rounds, so none move.</summary>
    public void Reload()
    {
        // Without an animator no reload state will end the reload, so it is over at once.
        weapons.isReloading = weapons.CharacterAnimator is not null;
        var pool = InHand;
        ref var weapon = ref weapons.currentWeapon;
        if (weapon.ammo < weapon.clipSize)
            weapon.ammo = Math.Min(pool, weapon.clipSize);
        RaiseSlotOfHand();
        weapons.InvokeCurrentAmmoEvent(true);
    }

    /// <summary>The ammunition one shot uses; beam and flame weapons spend the pool only.</summary>
    public void Spend()
    {
        if (Free || weapons.currentWeapon.ammo < 1 || InHand < 1 || weapons._inventory is null)
            return;
        weapons._inventory.SubtractAmmo(weapons.currentWeapon.ammoType, 1);
        if (IsBeamOrFlame)
        {
            RaiseSlotOfHand();
            weapons.InvokeCurrentAmmoEvent(true);
            return;
        }
        weapons.currentWeapon.ammo--;
        RaiseSlotOfHand();
    }

    /// <summary>Beam and flame weapons: one unit at the shot and one more every 0.3 s while held.</summary>
    public async Task Drain()
    {
        while (true)
        {
            Spend();
            await weapons.Clock.Game(DrainSeconds);
            if (InHand <= 0 || !weapons.isFiring)
                return;
        }
    }

    /// <summary>The slot texts of every slot whose weapon uses <paramref name="type"/> refresh.</summary>
    public void RaiseSlotAmmo(AmmoType type)
    {
        for (var i = 0; i < weapons.staticWeapons.Count && i < WeaponManager.SlotCount; i++)
            if (weapons.staticWeaponsActive[i] && weapons.staticWeapons[i].ammoType == type)
                weapons.RaiseSlotAmmoChange(i, type);
    }

    private void RaiseSlotOfHand()
    {
        if (weapons.staticWeapons.Count <= WeaponManager.SlotCount)
            weapons.RaiseSlotAmmoChange(weapons.activeSlot, weapons.currentWeapon.ammoType);
    }

    /// <summary>
    /// Ends a reload when the weapon layer leaves its reload state, for animators whose reload state carries no
    /// <see cref="ReloadAnimBehavior"/>; one that never gets there gives up after a moment.
    /// </summary>
    public void WatchReload()
    {
        if (!weapons.isReloading)
        {
            _reloadSeen = false;
            _reloadWait = 0f;
            return;
        }
        if (
            weapons.CharacterAnimator is not { } animator
            || weapons.WeaponLayerIndex is not (>= 0 and var layer)
        )
        {
            weapons.isReloading = false;
            return;
        }
        var inReload =
            animator.GetCurrentStateInfo(layer).Name == WeaponManager.ReloadingState
            || animator.GetNextStateInfo(layer).Name == WeaponManager.ReloadingState;
        if (inReload)
            _reloadSeen = true;
        else if (_reloadSeen || (_reloadWait += weapons.World.Time.Delta) > ReloadStartSeconds)
            weapons.isReloading = false;
    }
}
