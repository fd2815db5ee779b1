using Quarvel.Engine.Scenes;
using Quarvel.Shared;

namespace Quarvel.Root.Player;

/// <summary>A throwable lying in the level: taking it puts this very object into the hand.</summary>
public sealed class ThrowablePickup : Script, IPickup
{
    public WeaponID.ID weaponID = WeaponID.ID.Throwable;
    public WeaponID.ThrowableID throwableID;
    public SceneObject? visualFX;
    public ThrowableController? _throwableController;
    public WeaponManager? _weaponManager;

    protected override void OnStart()
    {
        _weaponManager ??= World.Objects.Find<WeaponManager>();
        _throwableController ??= Object.Get<ThrowableController>();
    }

    public void SetType()
    {
        _weaponManager ??= World.Objects.Find<WeaponManager>();
        if (_weaponManager is null)
            return;
        _weaponManager.PlaySound(AmmoPickup.PickupSound);
        _weaponManager.SetThrowableWeapon(weaponID, throwableID, Object);
    }

    /// <summary>Switches the flight on; the weapon system calls it when the carried item is thrown.</summary>
    public void ActivateGrenade()
    {
        _throwableController ??= Object.Get<ThrowableController>();
        if (_throwableController is not null)
            _throwableController.Enabled = true;
    }
}
