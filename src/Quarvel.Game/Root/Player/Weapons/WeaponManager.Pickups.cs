/*
 * Both kinds of pickup settle currentWeapon first and then start an unawaited change routine that
 * puts the model under weaponHolder. A weapon is also written to staticWeapons and
 * staticWeaponsActive, while a throwable changes only currentWeapon and weaponObj, so the slot
 * entry survives the carry. Throwing and dropping both rely on that: they detach the item, copy
 * staticWeapons[activeSlot] back into currentWeapon and run ChangeWeapon. The async steps wait in
 * real time, so state that a second call would test is changed before the long waits.
 */
using System.Numerics;
using Quarvel.Engine.Maths;
using Quarvel.Engine.Physics;
using Quarvel.Engine.Scenes;
using Quarvel.Shared;

namespace Quarvel.Root.Player;

// Taking weapons and throwables from the level, dropping a replaced weapon, throwing or dropping the carried item.
public sealed partial class WeaponManager
{
    private const float DropBack = 1.5f;
    private const double DropPlaceSeconds = 0.01;
    /// <summary>
    /// Wait before a dropped weapon or throwable gets its trigger box and its visual effect back.
    /// </summary>
    private const double DropColliderSeconds = 1.0;
    private const double ThrowRedrawSeconds = 1.5;
    private static readonly Vector3 DropBoxSize = new(0.3f, 0.6f, 1.6f);

    /// <summary>The slot texts of every slot whose weapon uses <paramref name="type"/> refresh.</summary>
    public void RaiseSlotAmmo(AmmoType type)
    {
        // SlotCount caps the loop as well, since the list may hold more entries than there are
        // slots.
        for (var i = 0; i < staticWeapons.Count && i < SlotCount; i++)
            if (staticWeaponsActive[i] && staticWeapons[i].ammoType == type)
                ammoChangeEvent?.Invoke(i, type);
    }

    /// <summary>
    /// Draws a weapon taken from the level: from its slot when one holds it, else into the first empty slot, or
    /// in place of the weapon in hand (which is dropped) when all are full.
    /// </summary>
    public void SetPickableWeapon(WeaponID.ID id, bool popOtherWeapon)
    {
        var (found, _, index) = GetWeaponIndexByID(id);
        weaponHolder = World.Objects.WithTag(WeaponHolderTag)?.Transform;
        weaponFireOrigin = FindFireOrigin();
        var row = weaponStats.GetDataByID(id.ToString());
        string? drop = null;
        if (found)
        {
            activeSlot = index;
            // A weapon already in a slot keeps that slot's stats.
            currentWeapon = staticWeapons[index].WithRow(row);
        }
        else
        {
            // With every slot taken this returns activeSlot unchanged, so the active test below is
            // true only then. With slots 0 and 1 taken and 2 free it returns 2, and drop stays
            // null.
            activeSlot = CheckForEmptyStaticSlot();
            // The old id has to be read before the slot is overwritten further down.
            if (popOtherWeapon && staticWeaponsActive[activeSlot])
                drop = staticWeapons[activeSlot].id;
            currentWeapon = row;
            // Looks the stats up by currentWeapon.id, so the row must be assigned first. A weapon
            // missing from the catalogue keeps the row's stats.
            TakeLevelOneStats();
        }
        // Ammo is looked up by ammo type, replacing whatever count the slot's copy held.
        currentWeapon.ammo = GetAmmo(row.ammoType);
        staticWeaponsActive[activeSlot] = true;
        staticWeapons[activeSlot] = currentWeapon;
        if (staticWeapons.Count <= SlotCount)
            SetHUDSlot(activeSlot, id.ToString(), currentWeapon.ammoType);
        // Slot keys and cycling are ignored until this is set.
        setupDone = true;
        _ = Guard(ChangeWeapon(drop is not null, false, drop ?? ""));
    }

    /// <summary>Drops the model of <paramref name="id"/> out of the hand as a pickup lying in the level.</summary>
    public void PopWeapon(string id)
    {
        if (weaponHolder is null || string.IsNullOrEmpty(id))
            return;
        // Walks a copy because the loop detaches children from the holder.
        foreach (var child in weaponHolder.Children.ToList())
        {
            if (child.Object.Get<WeaponPickup>() is not { } pickup)
                continue;
            if (pickup.weaponID.ToString() != id)
                continue;
            var model = child.Object;
            // StripPickup took the pick logic and body away when the model went into the hand, so
            // both are put back here.
            model.Add(new PickableItem { waitForPlayerToLeave = true });
            if (model.Get<Body>() is null)
                model.Add(new Body { IsKinematic = true, UseGravity = false });
            model.Transform.SetParent(null);
            // ChangeWeapon has hidden all the holder's children before it calls this method, so
            // the model must be shown again.
            model.SetActive(true);
            _ = Guard(GiveDropCollider(model, pickup.visualFX));
        }
    }

    private async Task GiveDropCollider(SceneObject item, SceneObject? visualFX)
    {
        await DelayReal(DropColliderSeconds);
        // The item may have been destroyed during the wait.
        if (!item.IsAlive)
            return;
        item.Add(new BoxCollider { Size = DropBoxSize, IsTrigger = true });
        item.Transform.Rotation = Quaternion.Identity;
        visualFX?.SetActive(true);
    }

    public void SetThrowableWeapon(
        WeaponID.ID id,
        WeaponID.ThrowableID throwableID,
        SceneObject prefab
    )
    {
        weaponHolder = World.Objects.WithTag(WeaponHolderTag)?.Transform;
        weaponFireOrigin = FindFireOrigin();
        var row = weaponStats.GetDataByID(id.ToString());
        // The slot still names the weapon used before the carry, and its model is the one to hide.
        var lastId = staticWeapons[activeSlot].id;
        var carried = new WeaponData().WithRow(row);
        carried.ammo = GetAmmo(row.ammoType);
        if (CatalogueStats(row.id) is { } stats)
            carried = WithStats(carried, stats);
        currentWeapon = carried;
        weaponObj = prefab;
        GetActiveWeaponObj(lastId)?.SetActive(false);
        _ = Guard(ChangeToThrowable(prefab));
    }

    /// <summary>
    /// Counterpart of ChangeWeapon for a carried item: it takes an existing object instead of
    /// finding or making a model, and waits for no swap animation.
    /// </summary>
    public async Task ChangeToThrowable(SceneObject prefab)
    {
        if (CharacterAnimator is { } animator && WeaponLayerIndex >= 0)
            if (animator.GetCurrentStateInfo(WeaponLayerIndex).ShortNameHash == FiringStateHash)
                animator.SetBool(Attack, false);
        await DelayReal(0.001);
        if (weaponHolder is null)
            return;
        // Hiding comes before the item is attached and shown, leaving it the visible one.
        foreach (var child in weaponHolder.Children.ToList())
        {
            if (child.Object.GetInChildren<MuzzleFlashHelper>(includeInactive: false) is { } flash)
                flash.isActive = false;
            child.Object.SetActive(false);
        }
        weaponObj = prefab;
        prefab.Transform.SetParent(weaponHolder, keepWorld: true);
        prefab.SetActive(true);
        StripPickup(prefab);
        prefab.Get<ThrowablePickup>()?.visualFX?.SetActive(false);
        // Set after parenting, because the offsets are relative to the holder.
        prefab.Transform.LocalScale = Vector3.One;
        prefab.Transform.LocalPosition = currentWeapon.weaponPosOffset;
        prefab.Transform.LocalRotation = Mathq.Euler(currentWeapon.weaponRotOffset);
        // The searches skip inactive objects, so the item must already be active.
        weaponFireOrigin = FindFireOrigin();
        weaponCameraOrigin = prefab
            .GetInChildren<FPWeaponOrigin>(includeInactive: false)
            ?.Transform;
        _ = Guard(ResetZoomView());
        weaponSizeIndex = GetCurrentWeaponSizeWeight(currentWeapon.weaponSize);
        meeleeTypeIndex = GetCurrentMeeleTypeWeight(currentWeapon.meleeType);
        CharacterAnimator?.SetFloat(Size, weaponSizeIndex);
        CharacterAnimator?.SetFloat(MeleeType1, meeleeTypeIndex);
        if (bodyRig is not null)
            bodyRig.Offset =
                weaponSizeIndex == 0f ? new Vector3(-28, 0, 0)
                : weaponSizeIndex == 1f && meeleeTypeIndex is > 0.45f and < 0.55f
                    ? new Vector3(5, 0, 0)
                : Vector3.Zero;
    }

    /// <summary>The throw animation's release: the item flies, and the slot weapon comes back 1.5 s later.</summary>
    public void AfterThrowAction() => _ = Guard(ThrowCarried());

    private async Task ThrowCarried()
    {
        // IsCarryingThrowable reads currentWeapon.id. Restoring the slot weapon below makes it
        // false, so a second release during the redraw wait ends here.
        if (weaponObj is not { } thrown || !IsCarryingThrowable)
            return;
        // Detached first, or ChangeWeapon would hide it along with the holder's children.
        thrown.Transform.SetParent(null, keepWorld: true);
        thrown.Get<ThrowablePickup>()?.ActivateGrenade();
        weaponObj = null;
        currentWeapon = staticWeapons[activeSlot];
        weaponObj = GetActiveWeaponObj(currentWeapon.id);
        await DelayReal(ThrowRedrawSeconds);
        CharacterAnimator?.SetBool(Attack, false);
        await ChangeWeapon(false, false, "");
    }

    /// <summary>A slot choice while carrying: the item is put down behind the hand and the slot weapon drawn.</summary>
    public void DropThrowableItem(WeaponID.ID id) => _ = Guard(DropCarried());

    /// <summary>
    /// Does not check that the object is a throwable; ChangeActiveWeapon and CycleWeapons test
    /// IsCarryingThrowable before getting here.
    /// </summary>
    private async Task DropCarried()
    {
        if (weaponObj is not { } throwable)
            return;
        // Cleared before the first wait, so a repeated drop or a throw in that gap returns early.
        weaponObj = null;
        // An item at (0, 1, 10) facing (0, 0, 1) lands at (0, 1, 8.5).
        var target = throwable.Transform.Position - DropBack * throwable.Transform.Forward;
        throwable.Transform.SetParent(null, keepWorld: true);
        await DelayReal(DropPlaceSeconds);
        throwable.Transform.Position = target;
        throwable.Add(
            new PickableItem
            {
                _pickupType = PickableItem.PickupType.throwable,
                allowDestroy = false,
                waitForPlayerToLeave = true,
            }
        );
        if (throwable.Get<Body>() is null)
            throwable.Add(new Body { IsKinematic = true, UseGravity = false });
        throwable.SetActive(true);
        // activeSlot has not moved during the carry, so this is the weapon held before it.
        currentWeapon = staticWeapons[activeSlot];
        weaponObj = GetActiveWeaponObj(currentWeapon.id);
        // Not awaited, so the collider delay runs alongside the swap animation.
        _ = Guard(ChangeWeapon(false, false, ""));
        await DelayReal(DropColliderSeconds);
        if (!throwable.IsAlive)
            return;
        throwable.Add(new BoxCollider { Size = DropBoxSize, IsTrigger = true });
        throwable.Transform.Rotation = Quaternion.Identity;
        throwable.Get<ThrowablePickup>()?.visualFX?.SetActive(true);
    }
}
