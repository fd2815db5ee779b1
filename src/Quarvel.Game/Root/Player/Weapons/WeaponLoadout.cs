using Quarvel.Entities;
using Quarvel.Shared;
using Quarvel.SystemUtilities;

namespace Quarvel.Root.Player;

/// <summary>
/// The start of a level: the slots filled from the equipped loadout with the owned weapons' stats, and a second
/// later the first weapon drawn without a swap, which releases the player.
/// </summary>
internal sealed class WeaponLoadout(WeaponManager weapons)
{
    private const float ArenaDamage = 10f;
    private const double InitialSetupSeconds = 1.0;

    public async Task Load()
    {
        await weapons.Clock.NextFrame();
        weapons.initWeapons = weapons._isMultiplayer
            ? [WeaponManager.ArenaWeapon]
            : weapons._inventory?.GetEquippedUserWeapons() ?? [];
        var equipped = weapons.initWeapons;
        for (var i = 0; i < equipped.Count && i < weapons.staticWeapons.Count; i++)
            if (!Helpers.IsDigitsOnly(equipped[i]))
                Fill(i, equipped[i]);
        if (!weapons.staticWeaponsActive.Contains(true))
            FillUnarmed();
        var (_, _, index) = weapons.GetWeaponIndexByID(weapons.GetFirstWeaponAvailable());
        await DrawFirst(Math.Max(index, 0));
    }

    private void Fill(int slot, string id)
    {
        // An id the table lacks or the player does not own leaves its slot empty rather than the load stuck.
        if (!weapons.weaponStats.Contains(id) || OwnedStats(id) is not { } owned)
        {
            weapons._debugService?.LogError(
                $"Equipped weapon {id} is unknown or not owned; slot {slot} stays empty"
            );
            return;
        }
        weapons.CurrentUserWeapon = owned;
        var row = weapons.weaponStats.GetWeapon(id);
        weapons.staticWeapons[slot] = WeaponSlots.WithStats(row, owned) with
        {
            id = id,
            damage = weapons._isMultiplayer ? ArenaDamage : owned.GetDamage(),
        };
        weapons.staticWeaponsActive[slot] = true;
        if (weapons.initWeapons.Count <= WeaponManager.SlotCount)
            weapons.SetHUDSlot(slot, id, row.ammoType);
    }

    /// <summary>The owned weapon at its level; in the arena an unowned AK47 takes the catalogue's stats.</summary>
    private UserWeapon? OwnedStats(string id)
    {
        if (weapons._weaponData is not { } data)
            return null;
        try
        {
            return data.GetUserWeapon(id);
        }
        catch (Exception) when (weapons._isMultiplayer)
        {
            return data.GetWeapon(id);
        }
        catch (Exception)
        {
            return null;
        }
    }

    private void FillUnarmed()
    {
        var unarmed = nameof(WeaponID.ID.Unarmed);
        if (!weapons.weaponStats.Contains(unarmed))
            return;
        var row = weapons.weaponStats.GetWeapon(unarmed);
        if (weapons.Slots.CatalogueStats(unarmed) is { } weapon)
        {
            weapons.CurrentUserWeapon = weapon;
            row = WeaponSlots.WithStats(row, weapon);
        }
        weapons.staticWeapons[0] = row;
        weapons.staticWeaponsActive[0] = true;
        weapons.SetHUDSlot(0, unarmed, row.ammoType);
    }

    private async Task DrawFirst(int slot)
    {
        await weapons.Clock.Real(InitialSetupSeconds);
        weapons.weaponHolder = weapons
            .World.Objects.WithTag(WeaponManager.WeaponHolderTag)
            ?.Transform;
        var weapon = weapons.staticWeapons[slot];
        weapons.currentWeapon = weapon.WithRow(weapons.weaponStats.GetWeapon(weapon.id));
        weapons.Magazine.LoadInHand();
        weapons.staticWeapons[slot] = weapons.currentWeapon;
        weapons.SetHUDSlot(slot, weapons.currentWeapon.id, weapons.currentWeapon.ammoType);
        weapons.activeSlot = slot;
        await weapons.ChangeWeapon(false, true, "");
        weapons.setupDone = true;
        weapons.RaiseSetupFinished();
        // Without an opening shot the player gets the controls now; with one, the shot hands them over. The
        // controller is looked up here too: after a long first frame this real-time wait can end before the
        // game-time wait of the events' hook-up.
        weapons._controller ??= weapons.Object.Get<PlayerController>();
        if (
            weapons.World.Objects.Find<CinematicEventsManager>() is null
            && weapons._controller is not null
        )
            weapons._controller.playerMode = PlayerController.PlayerMode.Active;
        if (weapons.World.Objects.Find<LevelManager>() is { } level)
            level.playerIsReady = true;
    }
}
