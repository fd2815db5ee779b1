using Quarvel.Entities;
using Quarvel.Shared;
using Quarvel.SystemUtilities;

namespace Quarvel.Root.Player;

/// <summary>
/// The six slots: which holds what, choosing one by its key, cycling through the ones that hold a weapon, and
/// taking a slot's weapon into the hand with its stats.
/// </summary>
internal sealed class WeaponSlots(WeaponManager weapons)
{
    private const double CycleStepSeconds = 0.1;

    private List<WeaponData> Records => weapons.staticWeapons;

    private List<bool> Active => weapons.staticWeaponsActive;

    /// <summary>The last slot whose id is the name, or failing that the last whose id contains it.</summary>
    public (bool found, bool active, int index) IndexOf(WeaponID.ID id)
    {
        var name = id.ToString();
        int exact = -1,
            partial = -1;
        for (var i = 0; i < Records.Count; i++)
        {
            var slotId = Records[i].id ?? "";
            if (slotId == name)
                exact = i;
            else if (slotId.Contains(name, StringComparison.Ordinal))
                partial = i;
        }
        var index = exact >= 0 ? exact : partial;
        return index >= 0 ? (true, true, index) : (false, false, -1);
    }

    public WeaponID.ID? IdAt(int index)
    {
        if (index < 0 || index >= Records.Count)
            return null;
        var text = Records[index].id ?? "";
        if (text.Length == 0 || Helpers.IsDigitsOnly(text))
            return null;
        return Enum.TryParse<WeaponID.ID>(text, out var id) ? id : null;
    }

    public int FirstEmpty()
    {
        for (var i = 0; i < Active.Count; i++)
            if (!Active[i])
                return i;
        return weapons.activeSlot;
    }

    public WeaponID.ID FirstWeapon()
    {
        for (var i = 0; i < Active.Count; i++)
            if (Active[i] && IdAt(i) is { } id)
                return id;
        return WeaponID.ID.Unarmed;
    }

    public void Choose(int slot)
    {
        if (!weapons.canChangeWeapon || !weapons.setupDone)
            return;
        // A key for an empty slot does nothing.
        if (IdAt(slot) is not { } id)
            return;
        if (weapons.IsCarryingThrowable)
            weapons.DropThrowableItem(id);
        else
            Take(id);
    }

    /// <summary>Draws <paramref name="id"/>: from its slot, or into the first empty one with level-1 stats.</summary>
    public void Take(WeaponID.ID id)
    {
        if (weapons.InState(0, WeaponManager.RunState))
            return;
        var (found, _, index) = IndexOf(id);
        if (weapons.World.Objects.WithTag(WeaponManager.WeaponHolderTag) is not { } holder)
            return;
        weapons.weaponHolder = holder.Transform;
        if (weapons.Hand.FindFireOrigin() is not { } origin)
            return;
        weapons.weaponFireOrigin = origin;
        var row = weapons.weaponStats.GetDataByID(id.ToString());
        if (found)
        {
            // A weapon already in a slot keeps that slot's stats, paid upgrades included.
            weapons.activeSlot = index;
            weapons.currentWeapon = Records[index].WithRow(row);
        }
        else
        {
            weapons.activeSlot = FirstEmpty();
            weapons.currentWeapon = row;
            TakeLevelOneStats();
        }
        weapons.Magazine.LoadInHand();
        Records[weapons.activeSlot] = weapons.currentWeapon;
        if (Records.Count <= WeaponManager.SlotCount)
            weapons.SetHUDSlot(
                weapons.activeSlot,
                weapons.currentWeapon.id,
                weapons.currentWeapon.ammoType
            );
        weapons.Clock.Spawn(weapons.ChangeWeapon(false, false, ""));
    }

    /// <summary>A weapon newly taken gets the catalogue's level-1 stats.</summary>
    public void TakeLevelOneStats()
    {
        if (CatalogueStats(weapons.currentWeapon.id) is not { } weapon)
            return;
        weapons.CurrentUserWeapon = weapon;
        weapons.currentWeapon = WithStats(weapons.currentWeapon, weapon);
    }

    /// <summary>
    /// The catalogue's level-1 view of <paramref name="id"/>, or none for a weapon it does not sell (the fists,
    /// the cat launcher, a throwable): those keep the table's stats, not the stand-in a missing entry is given.
    /// </summary>
    public UserWeapon? CatalogueStats(string id) =>
        weapons._weaponData is { } data && data.GetAllWeapons().Any(w => w.Id == id)
            ? data.GetWeapon(id)
            : null;

    public static WeaponData WithStats(WeaponData data, UserWeapon weapon) =>
        data with
        {
            damage = weapon.GetDamage(),
            accuracy = weapon.GetAccuracy(),
            range = weapon.GetRange(),
            rateOfFire = weapon.GetRateOfFire(),
            reload = weapon.GetReloadSpeed(),
        };

    /// <summary>
    /// Looks for the next slot that holds a weapon, a step each 0.1 s, wrapping round, and draws it; the slot in
    /// hand holds one, so the search always ends.
    /// </summary>
    public async Task Cycle(bool isBackwards)
    {
        if (weapons.IsCarryingThrowable)
        {
            weapons.DropThrowableItem(WeaponID.ID.Throwable);
            return;
        }
        weapons.isEmpty = true;
        if (isBackwards)
            await SearchBackwards();
        else
            await SearchForwards();
        if (IdAt(weapons.nextActiveSlot) is not { } id)
            return;
        weapons.iDbyIndex = id;
        Take(id);
        if (isBackwards)
            weapons.activeSlot = weapons.nextActiveSlot;
    }

    private async Task SearchForwards()
    {
        weapons.nextSlot = weapons.activeSlot + 1;
        while (weapons.isEmpty)
        {
            if (weapons.nextSlot > Records.Count - 1)
                weapons.nextSlot = weapons.nextActiveSlot = 0;
            else if (Active[weapons.nextSlot])
            {
                weapons.isEmpty = false;
                weapons.nextActiveSlot = weapons.nextSlot;
            }
            else
                weapons.nextSlot = weapons.nextActiveSlot = weapons.nextSlot + 1;
            await weapons.Clock.Game(CycleStepSeconds);
        }
    }

    private async Task SearchBackwards()
    {
        weapons.prevSlot = weapons.activeSlot - 1;
        while (weapons.isEmpty)
        {
            if (weapons.prevSlot < 0)
                weapons.prevSlot = weapons.nextActiveSlot = Records.Count - 1;
            else if (Active[weapons.prevSlot])
            {
                weapons.isEmpty = false;
                weapons.nextActiveSlot = weapons.prevSlot;
            }
            else
                weapons.prevSlot = weapons.nextActiveSlot = weapons.prevSlot - 1;
            await weapons.Clock.Game(CycleStepSeconds);
        }
    }
}
