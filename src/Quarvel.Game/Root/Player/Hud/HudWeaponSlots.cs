using System.Globalization;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.UI;
using Quarvel.Shared;
using Quarvel.SystemUtilities;

namespace Quarvel.Root.Player;

/// <summary>
/// The HUD's weapon side: six slot buttons kept in step with the weapons (picture, reserve, the outline of the
/// active one) and the current weapon's ammunition counter.
/// </summary>
internal sealed class HudWeaponSlots(InGameHUDManager hud)
{
    private const double FirstRefreshSeconds = 5;
    private const double SlotRefreshSeconds = 1;

    public void Changed(int slot, string id, AmmoType ammoType)
    {
        hud.uiZoomButton?.SetActive(hud._WeaponManager?.currentWeapon.canZoom == true);
        ShowAmmunitionOfCurrentWeapon();
        if (slot < 0 || slot >= hud.weaponSlotAmmo.Length)
            return;
        if (slot < hud.weaponSlotIcon.Length)
        {
            var icon = hud.weaponSlotIcon[slot];
            IconImages.Show(icon, IconOf(id));
            icon.Object.SetActive(true);
            if (icon.Object.Parent?.Get<Button>() is { } button)
                button.Interactable = true;
        }
        if (slot < hud.weaponSlotEmptyIcon.Length)
            hud.weaponSlotEmptyIcon[slot].SetActive(false);
        ShowReserve(slot, ammoType);
        hud.weaponSlotAmmo[slot].Object.SetActive(!hud._infinteAmmo && ammoType != AmmoType.Melee);
        if (hud.weaponSlotOutlineColors.Length < 2)
            return;
        foreach (var outline in hud.weaponSlotOutline)
            outline.Colour = hud.weaponSlotOutlineColors[0];
        if (slot < hud.weaponSlotOutline.Length)
            hud.weaponSlotOutline[slot].Colour = hud.weaponSlotOutlineColors[1];
    }

    public void ShowReserve(int slot, AmmoType ammoType)
    {
        if (slot >= 0 && slot < hud.weaponSlotAmmo.Length && hud._WeaponManager is { } weapons)
            hud.weaponSlotAmmo[slot].Text = Number(weapons.GetCurrentAmmo(ammoType));
        ShowEveryReserve();
    }

    /// <summary>Rewrites the reserve of every filled slot.</summary>
    public void ShowEveryReserve()
    {
        for (var i = 0; i < hud.weaponSlotAmmo.Length; i++)
            ShowReserve(i);
    }

    public void ShowReserve(int index)
    {
        if (
            hud._WeaponManager is not { } weapons
            || index < 0
            || index >= hud.weaponSlotAmmo.Length
        )
            return;
        if (index >= weapons.staticWeaponsActive.Count || !weapons.staticWeaponsActive[index])
            return;
        hud.weaponSlotAmmo[index].Text = Number(
            weapons.GetCurrentAmmo(weapons.staticWeapons[index].ammoType)
        );
    }

    public void ShowCurrent(int weaponAmmo, int poolAmmo)
    {
        ShowAmmunitionOfCurrentWeapon();
        if (hud.ammoCounterText is { } counter)
            counter.Text =
                hud._WeaponManager?.currentWeapon.ammoType == AmmoType.Special ? Number(poolAmmo)
                // With ammunition for free (an arena) there is no reserve to count, only the clip.
                : hud._WeaponManager?.FreeAmmo == true ? Number(weaponAmmo)
                : InGameHUDManager.AmmoText(weaponAmmo, poolAmmo);
    }

    public void ShowPickedUp(int weaponAmmo, int poolAmmo)
    {
        if (hud.ammoCounterText is { } counter)
            counter.Text =
                hud._WeaponManager?.FreeAmmo == true
                    ? Number(weaponAmmo)
                    : InGameHUDManager.AmmoText(weaponAmmo, poolAmmo);
    }

    /// <summary>Once the weapons are set up, the filled slots' reserves are written again, one a second.</summary>
    public async Task RefreshSlowly()
    {
        try
        {
            await hud.World.Delay(FirstRefreshSeconds, hud.World.Real, hud.Destroyed);
            for (var i = 0; i < hud.weaponSlotIcon.Length; i++)
            {
                if (!hud.weaponSlotIcon[i].Object.ActiveSelf)
                    continue;
                await hud.World.Delay(SlotRefreshSeconds, hud.World.Real, hud.Destroyed);
                ShowReserve(i);
            }
        }
        catch (OperationCanceledException) { }
    }

    private void ShowAmmunitionOfCurrentWeapon()
    {
        var weapon = hud._WeaponManager?.currentWeapon;
        var shoots = weapon?.ammoType is not (null or AmmoType.Melee);
        hud.ammoPanel?.SetActive(shoots);
        // Beam and flame weapons feed straight from their pool, so they never reload.
        hud.uiReloadButton?.SetActive(
            shoots
                && weapon?.projectileType
                    is not (
                        ProjectileAbility.ProjectileType.LaserBeam
                        or ProjectileAbility.ProjectileType.Fire
                    )
        );
    }

    // A weapon drawn without a picture is still a weapon: the slot shows its key alone.
    private Icon? IconOf(string id)
    {
        try
        {
            return hud._iconService?.GetIcon(id);
        }
        catch (KeyNotFoundException)
        {
            return null;
        }
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
