using Quarvel.Domain.DataAccess;
using Quarvel.Root.Player;
using Quarvel.Shared;
using Key = Quarvel.Engine.Input.Devices.Key;
using MouseButton = Quarvel.Engine.Input.Devices.MouseButton;

namespace Quarvel.Playthroughs;

/// <summary>
/// The fire button held through whatever stops the shooting for a moment: a reload, a change of weapon, a refill
/// of an empty pool. Once the weapon in hand can shoot again, an automatic one fires on without a second press.
/// </summary>
public sealed class HeldFirePlaythroughTests : IDisposable
{
    private const double Frame = RangeVisit.Frame;
    private readonly RangeVisit _range = new();

    public void Dispose() => _range.Dispose();

    public enum Interruption
    {
        Reload,
        EmptyClip,
        Switch,
        SwitchWhileFiring,
        Refill,
    }

    [Theory]
    [InlineData(Interruption.Reload)]
    [InlineData(Interruption.EmptyClip)]
    [InlineData(Interruption.Switch)]
    [InlineData(Interruption.SwitchWhileFiring)]
    [InlineData(Interruption.Refill)]
    public void An_automatic_rifle_fires_on_under_a_held_button(Interruption interruption)
    {
        _range.TakeFromRack(WeaponID.ID.M4);
        _range.TakeFromRack(WeaponID.ID.AK47);
        var inventory = _range.World.AppContext!.Resolve<IInventoryDataAccess>();
        var weapons = _range.Weapons;
        var devices = _range.World.Input.Devices;
        if (interruption == Interruption.Refill)
        {
            // One clip left in the pool: the held button fires it dry and the refill is offered.
            inventory.SubtractAmmo(AmmoType.Rifle, inventory.GetAmmo(AmmoType.Rifle) - 30);
            weapons.ReloadAmmo();
            _range.Game.WaitUntil(() => !weapons.isReloading, "the reload to end");
        }
        if (interruption == Interruption.Switch)
        {
            // The button goes down while the other rifle is being drawn.
            var (_, _, slot) = weapons.GetWeaponIndexByID(WeaponID.ID.M4);
            _range.Press(Key.Digit1 + slot);
            _range.World.Run(0.1, Frame);
        }
        devices.SetButton(MouseButton.Left, true);
        _range.World.Run(0.5, Frame);
        Assert.True(weapons.currentWeapon.ammo < 30, "the held button fired nothing");

        switch (interruption)
        {
            case Interruption.Reload:
                _range.Press(Key.R);
                break;
            case Interruption.EmptyClip:
                // The last round's animation reloads the empty clip by itself.
                _range.Game.WaitUntil(() => weapons.isReloading, "the clip to run dry");
                break;
            case Interruption.Switch:
                Assert.Equal("M4", weapons.currentWeapon.id);
                break;
            case Interruption.SwitchWhileFiring:
                // The other rifle is drawn with the button still down.
                var (_, _, other) = weapons.GetWeaponIndexByID(WeaponID.ID.M4);
                _range.Press(Key.Digit1 + other);
                _range.Game.WaitUntil(() => weapons.currentWeapon.id == "M4", "the M4 in hand");
                break;
            case Interruption.Refill:
                _range.Game.WaitUntil(
                    () => inventory.GetAmmo(AmmoType.Rifle) > 0 && weapons.currentWeapon.ammo > 0,
                    "the refill"
                );
                break;
        }
        _range.Game.WaitUntil(
            () => !weapons.isReloading && weapons.currentWeapon.ammo > 0,
            "a loaded weapon"
        );
        _range.World.Run(0.3, Frame);
        var ready = weapons.currentWeapon.ammo;
        _range.World.Run(0.6, Frame);

        Assert.True(
            weapons.currentWeapon.ammo < ready,
            $"after the {interruption} the held button left {weapons.currentWeapon.id} at {ready} rounds"
        );
        devices.SetButton(MouseButton.Left, false);
        _range.World.Run(0.3, Frame);
        Assert.False(weapons.isFiring);
        Assert.Empty(_range.Game.Errors);
    }

    [Fact]
    public void A_pistol_wants_a_new_press_for_each_shot_after_a_reload_too()
    {
        _range.TakeFromRack(WeaponID.ID.GunGlock);
        var weapons = _range.Weapons;
        var clip = weapons.currentWeapon.clipSize;
        _range.World.Input.Devices.SetButton(MouseButton.Left, true);
        _range.World.Run(1, Frame);
        Assert.Equal(clip - 1, weapons.currentWeapon.ammo);
        _range.Press(Key.R);
        _range.Game.WaitUntil(() => !weapons.isReloading, "the reload to end");
        _range.World.Run(1, Frame);
        Assert.Equal(clip, weapons.currentWeapon.ammo);
        _range.World.Input.Devices.SetButton(MouseButton.Left, false);
    }
}
