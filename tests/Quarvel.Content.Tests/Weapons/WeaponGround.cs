using System.Numerics;
using Quarvel.App.DataAccess;
using Quarvel.Content.Kit;
using Quarvel.Content.Templates.Agents;
using Quarvel.Content.Templates.Player;
using Quarvel.Content.Templates.Weapons;
using Quarvel.Domain.DataAccess;
using Quarvel.Domain.Services.Audio;
using Quarvel.Domain.Services.Debug;
using Quarvel.Domain.Services.Reward;
using Quarvel.Domain.UseCases.PowerUp;
using Quarvel.Engine;
using Quarvel.Engine.Input.Devices;
using Quarvel.Engine.Physics;
using Quarvel.Engine.Scenes;
using Quarvel.Entities;
using Quarvel.Root.Player;
using Quarvel.Shared;
using Quarvel.Testing.Player;
using Quarvel.Vantor;
using Key = Quarvel.Engine.Input.Devices.Key;

namespace Quarvel.Content.Tests.Weapons;

/// <summary>
/// A flat ground with the player at the origin facing +z, carrying the weapon system, and a target wall 8 m
/// ahead. Pools and owned weapons are in memory. Tests play through the devices: mouse, keys.
/// </summary>
internal sealed class WeaponGround : IDisposable
{
    public const float Frame = 1 / 60f;
    public static readonly Vector3 TargetAt = new(0, 1.6f, 8);

    public readonly FakeInventory Pools = new();
    public readonly FakeWeapons Weapons = new(Attributes);
    public readonly FakeAudio Audio = new();
    public readonly PowerUpUseCase PowerUps = new(new LoadedPowerUps(), new Silent());

    public WeaponGround(params string[] equipped)
    {
        Pools.Equipped = [.. equipped];
        foreach (var id in equipped)
            Weapons.OwnedLevels[id] = 1;
        foreach (var type in Enum.GetValues<AmmoType>())
            if (type != AmmoType.Melee)
                Pools.Pools[type] = 200;
        World = LevelApp.Headless(seed: 9);
        World.Scenes.Add(new InlineScene("Weapon ground", Build));
        World.LoadSceneNow("Weapon ground");
        Player = World.Objects.Named("Player")!;
        Manager = Player.Get<WeaponManager>()!;
        Manager._inventory = Pools;
        Manager._weaponData = Weapons;
        Manager._audioService = Audio;
        Manager._powerUp = PowerUps;
        Player.Get<PlayerHealth>()!._powerUp = PowerUps;
        World.Objects.Named("Level hub")!.Add(new Ticker { PowerUps = PowerUps });
        Assert.True(World.RunUntil(() => Manager.setupDone, 5, Frame), "no weapon in hand");
        Run(1.2);
    }

    public World World { get; }

    public SceneObject Player { get; }

    public WeaponManager Manager { get; }

    public Dummy Target => World.Objects.Named("Target")!.Get<Dummy>()!;

    public DeviceState Devices => World.Input.Devices;

    public void Run(double seconds) => World.Run(seconds, Frame);

    public void HoldFire(double seconds)
    {
        Devices.SetButton(MouseButton.Left, true);
        Run(seconds);
        Devices.SetButton(MouseButton.Left, false);
        Run(0.1);
    }

    public void Hold(Key key, double seconds) => World.Hold(key, seconds, Frame);

    public void Press(Key key) => World.Press(key, Frame);

    /// <summary>Presses and releases a mouse button a few frames apart, as a hand does.</summary>
    public void Click(MouseButton button)
    {
        Devices.SetButton(button, true);
        Run(0.05);
        Devices.SetButton(button, false);
        Run(0.05);
    }

    /// <summary>Tilts the view to <paramref name="pitch"/> degrees (positive looks down) with the mouse.</summary>
    public void LookTo(float pitch)
    {
        var degrees = pitch - JoystickRight.rotY;
        Devices.PointerDelta = new(0, degrees / Tests.Player.PlayerGround.DegreesPerPixel);
        World.Step(Frame);
        Devices.PointerDelta = default;
        Run(0.2);
    }

    /// <summary>Lays an item at the player's feet and lets the player take it.</summary>
    public SceneObject Drop(Template item)
    {
        var made = World.Instantiate(
            item,
            Player.Transform.Position + new Vector3(0, 0.3f, 0.2f),
            Quaternion.Identity
        );
        foreach (var pickup in made.GetAll<PowerUpPickup>())
            pickup._activatePowerUp = PowerUps;
        foreach (var ammo in made.GetAll<AmmoPickup>())
        {
            ammo._inventory = Pools;
            ammo._audioService = Audio;
        }
        foreach (var kit in made.GetAll<HealthPickup>())
            kit._audioService = Audio;
        return made;
    }

    /// <summary>Lays a weapon (or throwable) at the player's feet and waits until it has been taken.</summary>
    public void PickUp(WeaponID.ID id)
    {
        var item = World.Instantiate(
            WeaponTemplates.Of(id),
            Player.Transform.Position + new Vector3(0, 0.5f, 0.3f),
            Quaternion.Identity
        );
        if (id == WeaponID.ID.Throwable)
            item.Get<PickableItem>()!.allowDestroy = false;
        Assert.True(
            World.RunUntil(() => Manager.currentWeapon.id == id.ToString(), 6, Frame),
            $"{id} was not taken"
        );
        Run(0.8);
        // A replaced weapon falls at the feet and would be taken again; clear it away.
        foreach (
            var dropped in World
                .Objects.Roots.Where(o => o.Get<WeaponPickup>() is not null)
                .ToList()
        )
            dropped.Destroy();
    }

    public void Dispose() => World.Dispose();

    private static void Build(SceneBuilder scene)
    {
        var level = new Level(scene);
        level.Solid("Ground", new(0, -0.5f, 0), new(60, 1, 60), Palette.Grass);
        var target = scene.Object("Target");
        target.Tag = WeaponManager.EnemyTag;
        target.Layer = SceneLayers.Enemy;
        target.Transform.Position = TargetAt;
        target.Add(new BoxCollider { Size = new(4, 3.2f, 0.6f) });
        target.Add(new Dummy());
        // Enemies alerted by a hit look far round them; a thing tagged as one stands in a faction, as in a level.
        target.Add(new FactionExtension { CurrentFaction = AgentFactions.Raiders });
        level.Finish();
        scene.Object("Camera").Add(new Engine.Cameras.Camera());
        var player = scene.World.Instantiate(
            PlayerTemplate.Player,
            Vector3.Zero,
            Quaternion.Identity
        );
        PlayerWeapons.Equip(player);
        scene.Object("Level hub").Add(new LevelManager());
    }

    /// <summary>Counts the power-up timers down each frame, as the level's ticker does.</summary>
    internal sealed class Ticker : Script
    {
        public required PowerUpUseCase PowerUps;

        protected override void OnLateFrame() => PowerUps.TickTimers(World.Time.Delta);
    }

    internal sealed class Silent : IDebugService
    {
        public void Log(object? message) { }

        public void LogError(object? message) { }
    }

    internal sealed class LoadedPowerUps : IPowerUpDataAccess
    {
        private readonly Dictionary<int, PowerUpEntity> _all =
            PickupTemplates.PowerUps.ToDictionary(
                p => PowerUpEntity.HashOf(p.Name),
                p => PowerUpsRepository.ToEntity(PowerUpEntity.HashOf(p.Name), p)
            );

        public IReadOnlyList<PowerUpEntity> GetAllPowerUps() => [.. _all.Values];

        public PowerUpEntity GetPowerUpById(int id) => _all[id];
    }

    internal sealed class Dummy : Component, IDamageable
    {
        public int Health { get; set; } = 100;

        public int StartHealth { get; set; } = 100;

        public List<string> ActiveEffects { get; set; } = [];

        public int Taken;
        public int Hits;

        public void Damage(
            int DamageAmount,
            Transform? AttackerTransform,
            int RagdollForce,
            bool CriticalHit
        )
        {
            Taken += DamageAmount;
            Hits++;
        }
    }

    /// <summary>The catalogue attributes of a weapon at level 1: the table's damage and rate.</summary>
    private static ItemAttributes Attributes(string id)
    {
        var row = WeaponTable.Table.GetDataByID(id);
        return new ItemAttributes(
            row.damage,
            0.33f,
            40f,
            row.rateOfFire,
            0,
            2f,
            (int)row.ammoType,
            100,
            10,
            20,
            30,
            1,
            0
        );
    }
}
