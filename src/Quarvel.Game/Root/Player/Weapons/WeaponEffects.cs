using Quarvel.Shared;

namespace Quarvel.Root.Player;

/// <summary>
/// What a shot shows besides its projectile: the flame of a flame weapon (the fire origin's children), the beam of
/// a beam weapon, the muzzle flash's signal, and the attack pose of the weapon layer.
/// </summary>
internal sealed class WeaponEffects(WeaponManager weapons)
{
    private WeaponData Weapon => weapons.currentWeapon;

    private bool IsFlame => Weapon.projectileType == ProjectileAbility.ProjectileType.Fire;

    private bool IsBeam => Weapon.projectileType == ProjectileAbility.ProjectileType.LaserBeam;

    public bool FlameOn =>
        weapons.weaponFireOrigin?.Children.Any(c => c.Object.ActiveSelf) ?? false;

    /// <summary>The flame is the fire origin's children.</summary>
    public void SetFlame(bool on)
    {
        if (weapons.weaponFireOrigin is null)
            return;
        foreach (var child in weapons.weaponFireOrigin.Children)
            child.Object.SetActive(on);
    }

    /// <summary>What a release puts out: the flame and its looping sound, and every beam or flame effect.</summary>
    public void StopFire()
    {
        if (IsFlame)
        {
            weapons._audioService?.StopSFXLoop(
                weapons.GetWeaponAudio(Weapon.id, WeaponSounds.Fire)
            );
            SetFlame(false);
        }
        if (IsFlame || IsBeam)
            ClearSpecialEffects();
    }

    public void ShowBeam()
    {
        if (weapons.beamEffect is not { } effect || weapons.weaponFireOrigin is not { } origin)
            return;
        if (
            !weapons.isFiring
            || weapons.World.Objects.AllWithTag(WeaponManager.SpecialWeaponFXTag).Any()
        )
            return;
        var beam = weapons.World.Instantiate(
            effect,
            origin.Position,
            origin.Rotation,
            origin.Object
        );
        beam.Tag = WeaponManager.SpecialWeaponFXTag;
    }

    /// <summary>The flame goes out, and the beam with it, when the pool is empty, even with the trigger held.</summary>
    public void FlameCheck()
    {
        weapons.updateTimerCounter += weapons.World.Time.Delta;
        if (weapons.updateTimerCounter <= weapons.updateTimer)
            return;
        weapons.updateTimerCounter = 0f;
        if (weapons.Magazine.Free || weapons.Magazine.InHand != 0)
            return;
        if (IsFlame)
            SetFlame(false);
        else if (IsBeam)
            ClearSpecialEffects();
    }

    /// <summary>The attack pose: a shot restarts the firing state, or sets the pose when it is not playing.</summary>
    public void PlayAttack()
    {
        if (weapons.CharacterAnimator is not { } animator)
            return;
        var layer = weapons.WeaponLayerIndex;
        if (layer >= 0)
        {
            var state = animator.GetCurrentStateInfo(layer);
            if (state.Name == WeaponManager.ReloadingState)
                return;
            if (state.ShortNameHash == WeaponManager.FiringStateHash)
            {
                animator.Play(WeaponManager.FiringState, layer, 0f);
                return;
            }
        }
        animator.SetBool(WeaponManager.Attack, weapons.isFiring);
    }

    /// <summary>The muzzle flashes listen to both the weapon system and the controller.</summary>
    public void Flash()
    {
        weapons.RaiseMuzzle();
        weapons._controller?.FireMuzzle();
    }

    private void ClearSpecialEffects()
    {
        foreach (var effect in weapons.World.Objects.AllWithTag(WeaponManager.SpecialWeaponFXTag))
            effect.Destroy();
    }
}
