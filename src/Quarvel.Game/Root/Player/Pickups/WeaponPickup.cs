using Quarvel.Domain.DataAccess;
using Quarvel.Engine.Injection;
using Quarvel.Engine.Scenes;
using Quarvel.Shared;

namespace Quarvel.Root.Player;

/// <summary>A weapon lying in the level (and every weapon model, which is its own pickup): taking it draws it.</summary>
public sealed class WeaponPickup : Script, IPickup
{
    public WeaponID.ID weaponID;

    /// <summary>The glow around the item lying in the level; hidden while in hand.</summary>
    public SceneObject? visualFX;

    [Inject(Optional = true)]
    public IInventoryDataAccess? _inventory;

    public bool _giveAmmo;
    public AmmoType _ammoType;
    public int ammo = 30;

    public WeaponManager? _weaponManager;

    protected override void OnStart() => _weaponManager ??= World.Objects.Find<WeaponManager>();

    public void SetType()
    {
        _weaponManager ??= World.Objects.Find<WeaponManager>();
        if (_weaponManager is null)
            return;
        _weaponManager.PlaySound(AmmoPickup.PickupSound);
        _weaponManager.SetPickableWeapon(weaponID, true);
        if (_giveAmmo && _inventory is not null)
            AmmoPickup.Give(_inventory, _weaponManager, _ammoType, ammo);
    }
}
