using Quarvel.Content.Screens.Hud;
using Quarvel.Content.Templates.Weapons;
using Quarvel.Domain.DataAccess;
using Quarvel.Domain.UseCases.Ads;
using Quarvel.Engine;
using Quarvel.Engine.Scenes;
using Quarvel.Root.CubeDrops;
using Quarvel.Root.Player;
using Quarvel.Shared;

namespace Quarvel.Game.Tests.Root.Player.Hud;

/// <summary>
/// A level with the HUD placed as levels place it, a weapon system and health that never start on their own,
/// an ammunition store the test fills, and a refill service that writes down what it was asked.
/// </summary>
public sealed class HudRig : IDisposable
{
    public const double Frame = 1 / 60.0;

    public World World { get; } = LevelApp.Headless();
    public InGameHUDManager Hud { get; private set; } = null!;
    public LevelManager Level { get; private set; } = null!;
    public CubePickupManager Cubes { get; private set; } = null!;
    public WeaponManager Weapons { get; }
    public PlayerHealth Health { get; }
    public Dictionary<AmmoType, int> Ammo { get; } = [];
    public List<(AmmoType Type, Action<RewardedAdStatus>? Answer)> Refills { get; } = [];

    public HudRig()
    {
        World.Scenes.Add(
            new InlineScene(
                "Hud level",
                s =>
                {
                    Level = s.Object("Level").Add(new LevelManager());
                    Hud = LevelHud.Place(s);
                    Cubes = Content.Templates.Agents.CubeDrops.Place(s);
                }
            )
        );
        World.LoadSceneNow("Hud level");
        var (inventory, stub) = Stub<IInventoryDataAccess>.Create();
        stub.On(nameof(IInventoryDataAccess.GetAmmo), a => Ammo.GetValueOrDefault((AmmoType)a[0]!));
        var (refill, refillStub) = Stub<IShowAmmoAd>.Create();
        refillStub.On(
            nameof(IShowAmmoAd.ShowAmmoAd),
            a =>
            {
                Refills.Add(((AmmoType)a[0]!, (Action<RewardedAdStatus>?)a[1]));
                return null;
            }
        );
        // Kept switched off, so they do only what a test asks of them.
        var player = World.CreateObject("Player");
        player.SetActive(false);
        Weapons = player.Add(
            new WeaponManager { weaponStats = WeaponTable.Table, _inventory = inventory }
        );
        Health = player.Add(new PlayerHealth());
        Hud._inventory = inventory;
        Hud._showAmmoAd = refill;
        Hud._playerHealth = Health;
        Hud._WeaponManager = Weapons;
        // The HUD looks for the two once a frame, one after the other.
        Step(3);
    }

    /// <summary>The level has run past its first seconds, when the refill watch arms.</summary>
    public void PastStart() => World.Run(2.5, Frame);

    /// <summary>Does what a level component does during a frame, where its waits resume.</summary>
    public void OnLoop(Action act)
    {
        using var _ = World.MainLoop.Enter();
        act();
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            World.Step(Frame);
    }

    public void Hold(AmmoType type, int clip, int reserve)
    {
        Weapons.currentWeapon = Weapons.currentWeapon with { ammoType = type, ammo = clip };
        Ammo[type] = reserve;
    }

    public void Dispose() => World.Dispose();
}
