using System.Numerics;
using Quarvel.Engine.Maths;
using Quarvel.Engine.Physics;
using Quarvel.Engine.Scenes;
using Quarvel.Shared;

namespace Quarvel.Root.Player;

/// <summary>
/// Puts the model of the weapon in hand under the holder: waits for the swap animation, puts the other models
/// away, makes the model the first time it is drawn, finds its fire origin and zoom marker, and sets the pose's
/// weights and the muzzle flash.
/// </summary>
internal sealed class WeaponHand(WeaponManager weapons)
{
    private const double ZoomResetSeconds = 0.05;

    // Changes under way: a held trigger waits for the weapon to be in hand.
    private int _changing;

    public bool IsChanging => _changing > 0;

    public async Task Change(bool popWeapon, bool initialWeapon, string id)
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

    private async Task PutCurrentInHand(bool popWeapon, bool initialWeapon, string id)
    {
        weapons.swapWeaponNow = false;
        var animator = weapons.CharacterAnimator;
        // The swap animation raises SwapWeapon half-way; without an animator there is nothing to wait for.
        if (!initialWeapon && animator is not null)
        {
            animator.SetTrigger(WeaponManager.Swap);
            await weapons.Clock.Until(() => weapons.swapWeaponNow);
        }
        weapons.weaponHolder ??= weapons
            .World.Objects.WithTag(WeaponManager.WeaponHolderTag)
            ?.Transform;
        if (weapons.weaponHolder is null)
            return;
        PutAllAway();
        if (popWeapon)
            weapons.PopWeapon(id);
        var weapon = weapons.currentWeapon;
        var model = ModelOf(weapon.id);
        if (model is not null)
            model.SetActive(true);
        else if (weapon.prefab is { } prefab)
            model = Make(prefab);
        weapons.weaponObj = model;
        weapons.weaponFireOrigin = FindFireOrigin();
        weapons.weaponCameraOrigin = model
            ?.GetInChildren<FPWeaponOrigin>(includeInactive: false)
            ?.Transform;
        weapons.PlaySound(weapons.GetWeaponAudio(weapon.id, WeaponSounds.Ready));
        weapons.InvokeCurrentAmmoEvent(true);
        weapons.Clock.Spawn(ResetZoom());
        SetPose(meleeWeightForLift: 1f);
        if (
            model?.GetInChildren<MuzzleFlashHelper>(includeInactive: false) is { } muzzle
            && weapon.projectileFX == ProjectileAbility.ProjectileFX.Normal
        )
            muzzle.isActive = true;
    }

    /// <summary>Every model under the holder is put away, its muzzle flash off.</summary>
    public void PutAllAway()
    {
        foreach (var child in weapons.weaponHolder!.Children.ToList())
        {
            if (child.Object.GetInChildren<MuzzleFlashHelper>(includeInactive: false) is { } flash)
                flash.isActive = false;
            child.Object.SetActive(false);
        }
    }

    /// <summary>
    /// The animator's weights of the weapon in hand and the body's aim offset: a rifle is held further round, a
    /// lifted item (at <paramref name="meleeWeightForLift"/>) a little up.
    /// </summary>
    public void SetPose(float meleeWeightForLift)
    {
        var weapon = weapons.currentWeapon;
        weapons.weaponSizeIndex = SizeWeight(weapon.weaponSize);
        weapons.meeleeTypeIndex = MeleeWeight(weapon.meleeType);
        var animator = weapons.CharacterAnimator;
        animator?.SetFloat(WeaponManager.Size, weapons.weaponSizeIndex);
        animator?.SetFloat(WeaponManager.MeleeType1, weapons.meeleeTypeIndex);
        if (weapons.bodyRig is not { } body)
            return;
        body.Offset =
            weapons.weaponSizeIndex == 0f ? new Vector3(-28, 0, 0)
            : weapons.weaponSizeIndex == 1f
            && MathF.Abs(weapons.meeleeTypeIndex - meleeWeightForLift) < 0.05f
                ? new Vector3(5, 0, 0)
            : Vector3.Zero;
    }

    /// <summary>The animator's weight of how a weapon is held.</summary>
    public static float SizeWeight(WeaponSize size) =>
        size switch
        {
            WeaponSize.Small => 0.333f,
            WeaponSize.Large => 0f,
            WeaponSize.Unarmed => 0.66f,
            WeaponSize.Melee => 1f,
            _ => 0f,
        };

    /// <summary>The animator's weight of the kind of melee or thrown weapon.</summary>
    public static float MeleeWeight(MeleeType type) =>
        type switch
        {
            MeleeType.Sword => 0.5f,
            MeleeType.Throwable => 1f,
            _ => 0f,
        };

    /// <summary>The model of <paramref name="id"/> under the holder, the exact id first.</summary>
    public SceneObject? ModelOf(string id)
    {
        if (weapons.weaponHolder is null)
            return null;
        SceneObject? partial = null;
        foreach (var child in weapons.weaponHolder.Children)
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

    /// <summary>Makes the model of a weapon taken for the first time, as a child of the holder.</summary>
    private SceneObject Make(Template prefab)
    {
        var holder = weapons.weaponHolder!;
        var model = weapons.World.Instantiate(
            prefab,
            holder.Position,
            holder.Rotation,
            holder.Object
        );
        if (model.Get<WeaponPickup>()?.visualFX is { } fx)
            fx.SetActive(false);
        Hold(model);
        return model;
    }

    /// <summary>Places a model in the hand as a held thing: no longer a pickup lying in the level.</summary>
    public void Hold(SceneObject model)
    {
        model.Get<BoxCollider>()?.DestroyComponent();
        model.Get<Body>()?.DestroyComponent();
        model.Get<PickableItem>()?.DestroyComponent();
        var weapon = weapons.currentWeapon;
        model.Transform.LocalScale = Vector3.One;
        model.Transform.LocalPosition = weapon.weaponPosOffset;
        model.Transform.LocalRotation = Mathq.Euler(weapon.weaponRotOffset);
    }

    public Transform? FindFireOrigin() =>
        weapons
            .weaponHolder?.Object.GetInChildren<UtilityWeaponFireOrigin>(includeInactive: false)
            ?.Transform;

    /// <summary>Leaves aim mode shortly after every change.</summary>
    public async Task ResetZoom()
    {
        weapons._actions = weapons.Object.Get<ICharacterActions>();
        await weapons.Clock.Game(ZoomResetSeconds);
        weapons._actions?.Aim(false);
    }
}
