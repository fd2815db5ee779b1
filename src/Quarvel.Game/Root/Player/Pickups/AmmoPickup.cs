using Quarvel.Domain.DataAccess;
using Quarvel.Domain.Services.Audio;
using Quarvel.Engine.Injection;
using Quarvel.Engine.Physics;
using Quarvel.Engine.Scenes;
using Quarvel.Shared;

namespace Quarvel.Root.Player;

/// <summary>A box of rounds of one ammunition type.</summary>
public sealed class AmmoPickup : Script, IPickup
{
    public const string PickupSound = "pickup_ammo";

    [Inject(Optional = true)]
    public IInventoryDataAccess? _inventory;

    [Inject(Optional = true)]
    public IAudioService? _audioService;

    public AmmoType _ammoType;
    public int ammo = 30;

    public void SetType()
    {
        _audioService?.PlaySFX(PickupSound);
        if (Object.Get<BoxCollider>() is { } box)
            box.Enabled = false;
        if (_inventory is not null)
            Give(_inventory, World.Objects.Find<WeaponManager>(), _ammoType, ammo);
        Object.SetActive(false);
    }

    /// <summary>Adds the rounds and tells the HUD; the held weapon's counts refresh when the type is its own.</summary>
    public static void Give(
        IInventoryDataAccess inventory,
        WeaponManager? weapons,
        AmmoType type,
        int amount
    )
    {
        inventory.AddAmmo(type, amount);
        if (weapons is null)
            return;
        weapons.RaiseSlotAmmo(type);
        if (weapons.currentWeapon.ammoType == type)
            weapons.InvokeCurrentAmmoPickupEvent();
    }
}
