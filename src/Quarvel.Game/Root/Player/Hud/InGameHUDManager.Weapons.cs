/*
 * Keeps the HUD's weapon slots, clip counter, reload button and zoom button in step with the
 * WeaponManager, and hands ammunition requests and their answers to _refill. AddWeaponListeners
 * ties the handlers to the manager's events, and RemoveWeaponListeners unties the same set. The
 * handlers read the current weapon and the reserves from the manager when they run, so no copy is
 * kept here that could go stale. The slot arrays run in parallel, one entry per slot index. Once
 * weapon setup finishes, a delayed pass writes the reserves of the visible slots again.
 */
using System.Globalization;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Scenes;
using Quarvel.Engine.UI;
using Quarvel.Shared;
using Quarvel.View.UI;

namespace Quarvel.Root.Player;

// The weapon slots, the ammunition counter, and the refill of an empty reserve.
public sealed partial class InGameHUDManager
{
    private const double FirstRefreshSeconds = 5;
    private const double SlotRefreshSeconds = 1;

    /// <summary>Each slot's weapon picture; the slot's button is on its parent.</summary>
    public Image[] weaponSlotIcon = [];
    public Label[] weaponSlotAmmo = [];
    public Image[] weaponSlotOutline = [];
    public SceneObject[] weaponSlotEmptyIcon = [];

    /// <summary>[0] an inactive slot, [1] the active one.</summary>
    public Colour[] weaponSlotOutlineColors = [];
    public Label? ammoCounterText;

    /// <summary>The counter's panel and the reloading key, which a melee weapon has no use for.</summary>
    public SceneObject? ammoPanel;
    public SceneObject? uiReloadButton;
    public SceneObject? uiZoomButton;

    /// <summary>True while a refill has been asked for and not yet answered.</summary>
    public bool AmmoRequestOpen => _refill.Open;

    public void WeaponSlotChange(int slot, string ID, AmmoType ammoType)
    {
        // These two lines depend on the weapon in hand and not on the slot, so they run before the
        // range check and take effect even for a slot the HUD has no label for.
        uiZoomButton?.SetActive(_WeaponManager?.currentWeapon.canZoom == true);
        ShowAmmunitionOfCurrentWeapon();
        if (slot < 0 || slot >= weaponSlotAmmo.Length)
            return;
        // The range check above covers weaponSlotAmmo alone, so each other array is checked before
        // use: with five labels and four icons, slot 4 gets its number but no picture.
        if (slot < weaponSlotIcon.Length)
        {
            var icon = weaponSlotIcon[slot];
            IconImages.Show(icon, IconOf(ID));
            // RefreshSlotsSlowly takes an active icon as the sign of a filled slot, so a slot left
            // hidden here is skipped there.
            icon.Object.SetActive(true);
            if (icon.Object.Parent?.Get<Button>() is { } button)
                button.Interactable = true;
        }
        if (slot < weaponSlotEmptyIcon.Length)
            weaponSlotEmptyIcon[slot].SetActive(false);
        SetWeaponSlotAmmoText(slot, ammoType);
        weaponSlotAmmo[slot].Object.SetActive(!_infinteAmmo && ammoType != AmmoType.Melee);
        if (weaponSlotOutlineColors.Length < 2)
            return;
        // All outlines go back to the inactive colour first, so the previously active slot needs
        // no remembering; painting the active one before this loop would wipe it out.
        foreach (var outline in weaponSlotOutline)
            outline.Colour = weaponSlotOutlineColors[0];
        if (slot < weaponSlotOutline.Length)
            weaponSlotOutline[slot].Colour = weaponSlotOutlineColors[1];
    }

    public void SetWeaponSlotAmmoText(int slot, AmmoType ammoType)
    {
        // Written from the given type without asking whether the manager marks the slot active,
        // unlike the rewrite of the filled slots that follows.
        if (slot >= 0 && slot < weaponSlotAmmo.Length && _WeaponManager is { } weapons)
            weaponSlotAmmo[slot].Text = Number(weapons.GetCurrentAmmo(ammoType));
        SetWeaponSlotAmmoTextPickup(ammoType);
    }

    /// <summary>Rewrites the reserve of every filled slot.</summary>
    public void SetWeaponSlotAmmoTextPickup(AmmoType ammoType)
    {
        for (var i = 0; i < weaponSlotAmmo.Length; i++)
            SetWeaponSlotAmmoText(i);
    }

    /// <summary>
    /// A slot that is out of range or not active in the manager keeps the text it had.
    /// </summary>
    public void SetWeaponSlotAmmoText(int index)
    {
        if (_WeaponManager is not { } weapons || index < 0 || index >= weaponSlotAmmo.Length)
            return;
        if (index >= weapons.staticWeaponsActive.Count || !weapons.staticWeaponsActive[index])
            return;
        weaponSlotAmmo[index].Text = Number(
            weapons.GetCurrentAmmo(weapons.staticWeapons[index].ammoType)
        );
    }

    /// <summary>After an ammunition pickup of the current weapon's type.</summary>
    public void UpdateAmmoUIAndReload() => _WeaponManager?.InvokeCurrentAmmoPickupEvent();

    public void ChangeActiveWeapon(int slot) => _WeaponManager?.ChangeActiveWeapon(slot);

    public void SetCurrentAmmoText(int weaponAmmo, int poolAmmo, bool updatePoolText, int clipSize)
    {
        ShowAmmunitionOfCurrentWeapon();
        // poolAmmo includes the shots in the clip. With 30 in the clip and a pool of 90, a Special
        // weapon shows 90 and any other shows 30/60.
        if (ammoCounterText is { } counter)
            counter.Text =
                _WeaponManager?.currentWeapon.ammoType == AmmoType.Special
                    ? Number(poolAmmo)
                    : AmmoText(weaponAmmo, poolAmmo);
        CheckAmmoPopupStatus();
    }

    public void SetCurrentAmmoPickupText(
        int weaponAmmo,
        int poolAmmo,
        bool updatePoolText,
        int clipSize
    )
    {
        if (ammoCounterText is { } counter)
            counter.Text = AmmoText(weaponAmmo, poolAmmo);
        CheckAmmoPopupStatus();
    }

    private void ShowAmmunitionOfCurrentWeapon()
    {
        var weapon = _WeaponManager?.currentWeapon;
        // With no manager the type is null, which counts as not shooting, so the panel and the
        // reload button are both hidden, as for a melee weapon.
        var shoots = weapon?.ammoType is not (null or AmmoType.Melee);
        ammoPanel?.SetActive(shoots);
        // Beam and flame weapons feed straight from their pool, so they never reload.
        uiReloadButton?.SetActive(
            shoots
                && weapon?.projectileType
                    is not (
                        ProjectileAbility.ProjectileType.LaserBeam
                        or ProjectileAbility.ProjectileType.Fire
                    )
        );
    }

    /// <summary>The shots in the clip and those outside it: 30 in the clip of a reserve of 90 is 30/60.</summary>
    public static string AmmoText(int weaponAmmo, int poolAmmo) =>
        string.Create(CultureInfo.InvariantCulture, $"{weaponAmmo}/{poolAmmo - weaponAmmo}");

    /// <inheritdoc cref="AmmoRefill.Watch"/>
    public void CheckAmmoPopupStatus() => _refill.Watch();

    /// <summary>The weapon was fired dry, or fired its very last shot.</summary>
    public void OpenAmmoPopup(AmmoType type)
    {
        // The request goes by the weapon in hand, not by the type passed in, so ShowAmmoAds gets
        // the right refill whatever is held.
        if (_WeaponManager is { } weapons)
            _refill.Request(weapons.currentWeapon.ammoType);
    }

    public void ShowAmmoAds() => OpenAmmoPopup(AmmoType.Gun);

    public void OnAmmoAdClosed(RewardedAdStatus status) => _refill.Answered(status);

    public void CloseAmmoPopup()
    {
        World.Input.PointerLockRequested = true;
        _WeaponManager?.InvokeCurrentAmmoEvent(true);
    }

    private void InitialWeaponSlotAmmoTextRefresh() => _ = RefreshSlotsSlowly();

    /// <summary>
    /// Waits 5 seconds, then 1 more before each visible slot: three visible slots are written after
    /// about 6, 7 and 8 seconds, and a hidden one adds no wait. Cancelling a wait ends the pass
    /// quietly, leaving the remaining slots as they are.
    /// </summary>
    private async Task RefreshSlotsSlowly()
    {
        try
        {
            await DelayReal(FirstRefreshSeconds);
            for (var i = 0; i < weaponSlotIcon.Length; i++)
            {
                if (!weaponSlotIcon[i].Object.ActiveSelf)
                    continue;
                await DelayReal(SlotRefreshSeconds);
                SetWeaponSlotAmmoText(i);
            }
        }
        catch (OperationCanceledException) { }
    }

    private void AddWeaponListeners(WeaponManager weapons)
    {
        weapons.WeaponSlotChangeEvent += WeaponSlotChange;
        weapons.ammoChangeEvent += SetWeaponSlotAmmoText;
        weapons.noAmmoEvent += OpenAmmoPopup;
        weapons.currentAmmoEvent += SetCurrentAmmoText;
        weapons.currentAmmoPickupEvent += SetCurrentAmmoPickupText;
        weapons.weaponSetupFinishedEvent += InitialWeaponSlotAmmoTextRefresh;
    }

    /// <summary>
    /// Must mirror AddWeaponListeners line for line: a handler left subscribed would go on being
    /// called, and adding twice without a removal would run each handler twice per event.
    /// </summary>
    private void RemoveWeaponListeners(WeaponManager weapons)
    {
        weapons.WeaponSlotChangeEvent -= WeaponSlotChange;
        weapons.ammoChangeEvent -= SetWeaponSlotAmmoText;
        weapons.noAmmoEvent -= OpenAmmoPopup;
        weapons.currentAmmoEvent -= SetCurrentAmmoText;
        weapons.currentAmmoPickupEvent -= SetCurrentAmmoPickupText;
        weapons.weaponSetupFinishedEvent -= InitialWeaponSlotAmmoTextRefresh;
    }

    // A weapon drawn without a picture is still a weapon: the slot shows its key alone.
    private Icon? IconOf(string id)
    {
        try
        {
            // Without an icon service the result is null too. Only a missing key is caught; any
            // other exception leaves WeaponSlotChange before the slot itself is touched.
            return _iconService?.GetIcon(id);
        }
        catch (KeyNotFoundException)
        {
            return null;
        }
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
