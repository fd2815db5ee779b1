using System.Numerics;
using Quarvel.Engine.Maths;
using Quarvel.Engine.Physics;
using Quarvel.Engine.Scenes;
using Quarvel.Entities;
using Quarvel.Shared;
using Quarvel.SystemUtilities;

namespace Quarvel.Root.Player;

// Choosing the weapon in hand: slot look-ups, switching by slot and by cycling, and the change routine that
// puts the chosen model in hand.
public sealed partial class WeaponManager
{
    /// <summary>
    /// Whether a slot holds <paramref name="id"/>, and which: the last slot whose id is the name, or failing that
    /// the last whose id contains it.
    /// </summary>
    public (bool found, bool active, int index) GetWeaponIndexByID(WeaponID.ID id)
    {
        var name = id.ToString();
        int exact = -1,
            partial = -1;
        for (var i = 0; i < staticWeapons.Count; i++)
        {
            var slotId = staticWeapons[i].id ?? "";
            if (slotId == name)
                exact = i;
            else if (slotId.Contains(name, StringComparison.Ordinal))
                partial = i;
        }
        var index = exact >= 0 ? exact : partial;
        return index >= 0 ? (true, true, index) : (false, false, -1);
    }

    /// <summary>The weapon of slot <paramref name="index"/>, or none when the slot holds no weapon id.</summary>
    public WeaponID.ID? GetWeaponIDbyIndex(int index)
    {
        if (index < 0 || index >= staticWeapons.Count)
            return null;
        var text = staticWeapons[index].id ?? "";
        if (text.Length == 0 || Helpers.IsDigitsOnly(text))
            return null;
        return Enum.TryParse<WeaponID.ID>(text, out var id) ? id : null;
    }

    public int CheckForEmptyStaticSlot()
    {
        for (var i = 0; i < staticWeaponsActive.Count; i++)
            if (!staticWeaponsActive[i])
                return i;
        return activeSlot;
    }

    public WeaponID.ID GetFirstWeaponAvailable()
    {
        for (var i = 0; i < staticWeaponsActive.Count; i++)
            if (staticWeaponsActive[i] && GetWeaponIDbyIndex(i) is { } id)
                return id;
        return WeaponID.ID.Unarmed;
    }

    /// <summary>The model of <paramref name="id"/> under the holder, the exact id first.</summary>
    public SceneObject? GetActiveWeaponObj(string id)
    {
        if (weaponHolder is null)
            return null;
        SceneObject? partial = null;
        foreach (var child in weaponHolder.Children)
        {
            if (child.Object.Get<WeaponPickup>() is not { } pickup)
                continue;
            var name = pickup.weaponID.ToString();
            if (name == id)
                return child.Object;
            if (partial is null && id.Length > 0 && name.Contains(id, StringComparison.Ordinal))
                partial = child.Object;
        }
        return partial;
    }

    public static float GetCurrentWeaponSizeWeight(WeaponSize size) =>
        size switch
        {
            WeaponSize.Small => 0.333f,
            WeaponSize.Large => 0f,
            WeaponSize.Unarmed => 0.66f,
            WeaponSize.Melee => 1f,
            _ => 0f,
        };

    public static float GetCurrentMeeleTypeWeight(MeleeType type) =>
        type switch
        {
            MeleeType.Sword => 0.5f,
            MeleeType.Throwable => 1f,
            _ => 0f,
        };

    // ---- choosing ----

    public void SetWeaponSlot(int i) => ChangeActiveWeapon(i);

    public void ChangeActiveWeapon(int slot)
    {
        if (!canChangeWeapon || !setupDone)
            return;
        // A key for an empty slot does nothing.
        if (GetWeaponIDbyIndex(slot) is not { } id)
            return;
        if (IsCarryingThrowable)
            DropThrowableItem(id);
        else
            SetStaticWeapon(id);
    }

    public bool IsCarryingThrowable =>
        currentWeapon.id?.Contains(nameof(WeaponID.ID.Throwable), StringComparison.Ordinal)
        ?? false;

    public void SetCycleWeapons(Vector2 readValue)
    {
        if (!canChangeWeapon || !setupDone || readValue.Y == 0f)
            return;
        _ = Guard(CycleWeapons(readValue.Y < 0f));
    }

    public void SetCycleWeaponsMobile(bool isBackwards)
    {
        if (!canChangeWeapon || !setupDone)
            return;
        _ = Guard(CycleWeapons(isBackwards));
    }

    public void SetStaticWeapon(WeaponID.ID id)
    {
        if (InState(0, RunState))
            return;
        var (found, _, index) = GetWeaponIndexByID(id);
        if (World.Objects.WithTag(WeaponHolderTag) is not { } holder)
            return;
        weaponHolder = holder.Transform;
        if (FindFireOrigin() is not { } origin)
            return;
        weaponFireOrigin = origin;
        var row = weaponStats.GetDataByID(id.ToString());
        if (found)
        {
            // A weapon already in a slot keeps that slot's stats, paid upgrades included.
            activeSlot = index;
            currentWeapon = staticWeapons[index].WithRow(row);
        }
        else
        {
            activeSlot = CheckForEmptyStaticSlot();
            currentWeapon = row;
            TakeLevelOneStats();
        }
        currentWeapon.ammo = GetAmmo(row.ammoType);
        staticWeapons[activeSlot] = currentWeapon;
        if (staticWeapons.Count <= SlotCount)
            SetHUDSlot(activeSlot, currentWeapon.id, currentWeapon.ammoType);
        _ = Guard(ChangeWeapon(false, false, ""));
    }

    /// <summary>A weapon newly taken gets the catalogue's level-1 stats.</summary>
    private void TakeLevelOneStats()
    {
        if (CatalogueStats(currentWeapon.id) is not { } weapon)
            return;
        _weapon = weapon;
        currentWeapon = WithStats(currentWeapon, _weapon);
    }

    /// <summary>
    /// The catalogue's level-1 view of <paramref name="id"/>, or none for a weapon it does not sell (the fists,
    /// the cat launcher, a throwable): those keep the table's stats, not the stand-in a missing entry is given.
    /// </summary>
    private UserWeapon? CatalogueStats(string id) =>
        _weaponData is not null && _weaponData.GetAllWeapons().Any(w => w.Id == id)
            ? _weaponData.GetWeapon(id)
            : null;

    private static WeaponData WithStats(WeaponData data, UserWeapon weapon) =>
        data with
        {
            damage = weapon.GetDamage(),
            accuracy = weapon.GetAccuracy(),
            range = weapon.GetRange(),
            rateOfFire = weapon.GetRateOfFire(),
            reload = weapon.GetReloadSpeed(),
        };

    private async Task CycleWeapons(bool isBackwards)
    {
        if (IsCarryingThrowable)
        {
            DropThrowableItem(WeaponID.ID.Throwable);
            return;
        }
        isEmpty = true;
        var count = staticWeapons.Count;
        if (!isBackwards)
        {
            nextSlot = activeSlot + 1;
            while (isEmpty)
            {
                if (nextSlot > count - 1)
                    nextSlot = nextActiveSlot = 0;
                else if (staticWeaponsActive[nextSlot])
                {
                    isEmpty = false;
                    nextActiveSlot = nextSlot;
                }
                else
                    nextSlot = nextActiveSlot = nextSlot + 1;
                await Delay(CycleStepSeconds);
            }
            if (GetWeaponIDbyIndex(nextActiveSlot) is { } id)
            {
                iDbyIndex = id;
                SetStaticWeapon(id);
            }
            return;
        }
        prevSlot = activeSlot - 1;
        while (isEmpty)
        {
            if (prevSlot < 0)
                prevSlot = nextActiveSlot = count - 1;
            else if (staticWeaponsActive[prevSlot])
            {
                isEmpty = false;
                nextActiveSlot = prevSlot;
            }
            else
                prevSlot = nextActiveSlot = prevSlot - 1;
            await Delay(CycleStepSeconds);
        }
        if (GetWeaponIDbyIndex(nextActiveSlot) is { } back)
        {
            iDbyIndex = back;
            SetStaticWeapon(back);
            activeSlot = nextActiveSlot;
        }
    }

    // ---- the change routine ----

    public async Task ChangeWeapon(bool popWeapon, bool initialWeapon, string id)
    {
        _changing++;
        try
        {
            await PutCurrentInHand(popWeapon, initialWeapon, id);
        }
        finally
        {
            _changing--;
        }
    }

    /// <summary>Changes under way: a held trigger waits for the weapon to be in hand.</summary>
    private int _changing;

    private async Task PutCurrentInHand(bool popWeapon, bool initialWeapon, string id)
    {
        swapWeaponNow = false;
        var animator = CharacterAnimator;
        // The swap animation raises SwapWeapon half-way; without an animator there is nothing to wait for.
        if (!initialWeapon && animator is not null)
        {
            animator.SetTrigger(Swap);
            await WaitUntil(() => swapWeaponNow);
        }
        weaponHolder ??= World.Objects.WithTag(WeaponHolderTag)?.Transform;
        if (weaponHolder is null)
            return;
        foreach (var child in weaponHolder.Children.ToList())
        {
            if (child.Object.GetInChildren<MuzzleFlashHelper>(includeInactive: false) is { } flash)
                flash.isActive = false;
            child.Object.SetActive(false);
        }
        if (popWeapon)
            PopWeapon(id);
        weaponObj = GetActiveWeaponObj(currentWeapon.id);
        if (weaponObj is not null)
            weaponObj.SetActive(true);
        else if (currentWeapon.prefab is { } prefab)
            weaponObj = PutInHand(prefab);
        weaponFireOrigin = FindFireOrigin();
        weaponCameraOrigin = weaponObj
            ?.GetInChildren<FPWeaponOrigin>(includeInactive: false)
            ?.Transform;
        PlaySound(GetWeaponAudio(currentWeapon.id, WeaponSounds.Ready));
        InvokeCurrentAmmoEvent(true);
        _ = Guard(ResetZoomView());
        weaponSizeIndex = GetCurrentWeaponSizeWeight(currentWeapon.weaponSize);
        meeleeTypeIndex = GetCurrentMeeleTypeWeight(currentWeapon.meleeType);
        animator?.SetFloat(Size, weaponSizeIndex);
        animator?.SetFloat(MeleeType1, meeleeTypeIndex);
        if (bodyRig is not null)
            bodyRig.Offset =
                weaponSizeIndex == 0f ? new Vector3(-28, 0, 0)
                : weaponSizeIndex == 1f && meeleeTypeIndex == 1f ? new Vector3(5, 0, 0)
                : Vector3.Zero;
        if (
            weaponObj?.GetInChildren<MuzzleFlashHelper>(includeInactive: false) is { } muzzle
            && currentWeapon.projectileFX == ProjectileAbility.ProjectileFX.Normal
        )
            muzzle.isActive = true;
    }

    /// <summary>Makes the model of a weapon taken for the first time, as a child of the holder.</summary>
    private SceneObject PutInHand(Template prefab)
    {
        var model = World.Instantiate(
            prefab,
            weaponHolder!.Position,
            weaponHolder.Rotation,
            weaponHolder.Object
        );
        StripPickup(model);
        if (model.Get<WeaponPickup>()?.visualFX is { } fx)
            fx.SetActive(false);
        model.Transform.LocalScale = Vector3.One;
        model.Transform.LocalPosition = currentWeapon.weaponPosOffset;
        model.Transform.LocalRotation = Mathq.Euler(currentWeapon.weaponRotOffset);
        return model;
    }

    /// <summary>Takes away what makes a model a pickup lying in the level: its box, its body and its pick logic.</summary>
    private static void StripPickup(SceneObject model)
    {
        model.Get<BoxCollider>()?.DestroyComponent();
        model.Get<Body>()?.DestroyComponent();
        model.Get<PickableItem>()?.DestroyComponent();
    }

    private Transform? FindFireOrigin() =>
        weaponHolder
            ?.Object.GetInChildren<UtilityWeaponFireOrigin>(includeInactive: false)
            ?.Transform;

    /// <summary>Leaves aim mode shortly after every change.</summary>
    public async Task ResetZoomView()
    {
        _actions = Object.Get<ICharacterActions>();
        await Delay(ZoomResetSeconds);
        _actions?.Aim(false);
    }
}
