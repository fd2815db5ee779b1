using System.Numerics;
using Quarvel.Engine.Physics;
using Quarvel.Engine.Scenes;
using Quarvel.Shared;

namespace Quarvel.Root.Player;

/// <summary>
/// Weapons and throwables taken from the level: a weapon goes into a slot (or replaces the one in hand, which is
/// dropped), a throwable is carried until it is thrown or put down for a slot's weapon.
/// </summary>
internal sealed class WeaponPickups(WeaponManager weapons)
{
    private const float DropBack = 1.5f;
    private const double DropPlaceSeconds = 0.01;
    private const double DropColliderSeconds = 1.0;

    /// <summary>How far below the hand a dropped weapon looks for the ground, and how high it lies on it.</summary>
    private const float DropFall = 4f;
    private const float DropLift = 0.12f;
    private const double ThrowRedrawSeconds = 1.5;
    private const double ThrowableSwapSeconds = 0.001;
    private static readonly Vector3 DropBoxSize = new(0.3f, 0.6f, 1.6f);

    public void TakeWeapon(WeaponID.ID id, bool popOtherWeapon)
    {
        var (found, _, index) = weapons.GetWeaponIndexByID(id);
        weapons.weaponHolder = weapons
            .World.Objects.WithTag(WeaponManager.WeaponHolderTag)
            ?.Transform;
        weapons.weaponFireOrigin = weapons.Hand.FindFireOrigin();
        var row = weapons.weaponStats.GetDataByID(id.ToString());
        string? drop = null;
        if (found)
        {
            weapons.activeSlot = index;
            // A weapon already in a slot keeps that slot's stats.
            weapons.currentWeapon = weapons.staticWeapons[index].WithRow(row);
        }
        else
        {
            weapons.activeSlot = weapons.CheckForEmptyStaticSlot();
            if (popOtherWeapon && weapons.staticWeaponsActive[weapons.activeSlot])
                drop = weapons.staticWeapons[weapons.activeSlot].id;
            weapons.currentWeapon = row;
            weapons.Slots.TakeLevelOneStats();
        }
        weapons.Magazine.LoadInHand();
        weapons.staticWeaponsActive[weapons.activeSlot] = true;
        weapons.staticWeapons[weapons.activeSlot] = weapons.currentWeapon;
        if (weapons.staticWeapons.Count <= WeaponManager.SlotCount)
            weapons.SetHUDSlot(weapons.activeSlot, id.ToString(), weapons.currentWeapon.ammoType);
        weapons.setupDone = true;
        weapons.Clock.Spawn(weapons.ChangeWeapon(drop is not null, false, drop ?? ""));
    }

    /// <summary>Drops the model of <paramref name="id"/> out of the hand as a pickup lying in the level.</summary>
    public void Drop(string id)
    {
        if (weapons.weaponHolder is null || string.IsNullOrEmpty(id))
            return;
        foreach (var child in weapons.weaponHolder.Children.ToList())
        {
            if (child.Object.Get<WeaponPickup>() is not { } pickup)
                continue;
            if (pickup.weaponID.ToString() != id)
                continue;
            var model = child.Object;
            model.Add(new PickableItem { waitForPlayerToLeave = true });
            if (model.Get<Body>() is null)
                model.Add(new Body { IsKinematic = true, UseGravity = false });
            model.Transform.SetParent(null);
            LayOnGround(model.Transform);
            model.SetActive(true);
            weapons.Clock.Spawn(GiveDropCollider(model, pickup.visualFX));
        }
    }

    /// <summary>
    /// Out of the hand a weapon falls to the ground under it, full-sized as pickups lie, level and facing where the
    /// hand pointed, not left hanging at hand height in the hand's small hold.
    /// </summary>
    private void LayOnGround(Transform item)
    {
        var from = item.Position;
        item.LocalScale = Vector3.One;
        var forward = item.Forward with { Y = 0 };
        if (forward.LengthSquared() > 1e-6f)
            item.Rotation = Quaternion.CreateFromYawPitchRoll(
                MathF.Atan2(forward.X, forward.Z),
                0,
                0
            );
        if (
            weapons.World.Physics.Raycast(
                from,
                -Vector3.UnitY,
                out var hit,
                DropFall,
                SceneLayers.GroundMask,
                TriggerQuery.Ignore
            )
        )
            item.Position = hit.Point + new Vector3(0, DropLift, 0);
    }

    /// <summary>A dropped thing becomes takeable again a moment later, standing upright.</summary>
    private async Task GiveDropCollider(SceneObject item, SceneObject? visualFX)
    {
        await weapons.Clock.Real(DropColliderSeconds);
        if (!item.IsAlive)
            return;
        item.Add(new BoxCollider { Size = DropBoxSize, IsTrigger = true });
        item.Transform.Rotation = Quaternion.Identity;
        visualFX?.SetActive(true);
    }

    public void TakeThrowable(WeaponID.ID id, SceneObject prefab)
    {
        weapons.weaponHolder = weapons
            .World.Objects.WithTag(WeaponManager.WeaponHolderTag)
            ?.Transform;
        weapons.weaponFireOrigin = weapons.Hand.FindFireOrigin();
        var row = weapons.weaponStats.GetDataByID(id.ToString());
        var lastId = weapons.staticWeapons[weapons.activeSlot].id;
        weapons.currentWeapon = new WeaponData().WithRow(row);
        weapons.Magazine.LoadInHand();
        if (weapons.Slots.CatalogueStats(row.id) is { } stats)
            weapons.currentWeapon = WeaponSlots.WithStats(weapons.currentWeapon, stats);
        weapons.weaponObj = prefab;
        weapons.GetActiveWeaponObj(lastId)?.SetActive(false);
        weapons.Clock.Spawn(HoldThrowable(prefab));
    }

    public async Task HoldThrowable(SceneObject prefab)
    {
        if (weapons.CharacterAnimator is { } animator && weapons.WeaponLayerIndex >= 0)
            if (
                animator.GetCurrentStateInfo(weapons.WeaponLayerIndex).ShortNameHash
                == WeaponManager.FiringStateHash
            )
                animator.SetBool(WeaponManager.Attack, false);
        await weapons.Clock.Real(ThrowableSwapSeconds);
        if (weapons.weaponHolder is not { } holder)
            return;
        weapons.Hand.PutAllAway();
        weapons.weaponObj = prefab;
        prefab.Transform.SetParent(holder, keepWorld: true);
        prefab.SetActive(true);
        prefab.Get<ThrowablePickup>()?.visualFX?.SetActive(false);
        weapons.Hand.Hold(prefab);
        weapons.weaponFireOrigin = weapons.Hand.FindFireOrigin();
        weapons.weaponCameraOrigin = prefab
            .GetInChildren<FPWeaponOrigin>(includeInactive: false)
            ?.Transform;
        weapons.Clock.Spawn(weapons.ResetZoomView());
        weapons.Hand.SetPose(
            meleeWeightForLift: WeaponManager.GetCurrentMeeleTypeWeight(MeleeType.Sword)
        );
    }

    /// <summary>The throw animation's release: the item flies, and the slot weapon comes back 1.5 s later.</summary>
    public async Task Throw()
    {
        if (weapons.weaponObj is not { } thrown || !weapons.IsCarryingThrowable)
            return;
        thrown.Transform.SetParent(null, keepWorld: true);
        thrown.Get<ThrowablePickup>()?.ActivateGrenade();
        BackToSlot();
        await weapons.Clock.Real(ThrowRedrawSeconds);
        weapons.CharacterAnimator?.SetBool(WeaponManager.Attack, false);
        await weapons.ChangeWeapon(false, false, "");
    }

    /// <summary>The carried item is put down behind the hand and the slot weapon drawn.</summary>
    public async Task PutDown()
    {
        if (weapons.weaponObj is not { } throwable)
            return;
        weapons.weaponObj = null;
        var target = throwable.Transform.Position - DropBack * throwable.Transform.Forward;
        throwable.Transform.SetParent(null, keepWorld: true);
        await weapons.Clock.Real(DropPlaceSeconds);
        if (!weapons.Object.IsAlive)
            return;
        // Gone on its way down: there is nothing to lay, only the slot weapon to draw.
        var laid = throwable.IsAlive;
        if (laid)
            Lay(throwable, target);
        BackToSlot();
        weapons.Clock.Spawn(weapons.ChangeWeapon(false, false, ""));
        if (laid)
            await GiveDropCollider(throwable, throwable.Get<ThrowablePickup>()?.visualFX);
    }

    private static void Lay(SceneObject throwable, Vector3 at)
    {
        throwable.Transform.Position = at;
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
    }

    /// <summary>The slot weapon in the hand again, loaded from its pool as taking any weapon loads it.</summary>
    private void BackToSlot()
    {
        weapons.currentWeapon = weapons.staticWeapons[weapons.activeSlot];
        weapons.Magazine.LoadInHand();
        weapons.weaponObj = weapons.GetActiveWeaponObj(weapons.currentWeapon.id);
    }
}
