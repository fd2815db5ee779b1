using System.Numerics;
using Quarvel.Domain.DataAccess;
using Quarvel.Engine;
using Quarvel.Engine.Animation;
using Quarvel.Engine.Audio;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Maths;
using Quarvel.Engine.Navigation;
using Quarvel.Engine.Physics;
using Quarvel.Engine.Scenes;
using Quarvel.Root.MultiplayerEnemies;
using Quarvel.Root.Player;

namespace Quarvel.Game.Tests.Root.MultiplayerEnemies;

/// <summary>A flat baked yard where tests stand arena bots and a player dummy, each on a side.</summary>
internal sealed class BotYard : IDisposable
{
    public const int Blue = 0;
    public const int Red = 1;
    private const double Frame = 1 / 50.0;

    public static readonly MEnemyWeaponStats Guns = new()
    {
        availableWeapons =
        [
            new(WeaponID.ID.AK47, 0, 10, 0.2f, null),
            new(WeaponID.ID.Parker, 1, 30, 0.8f, null),
        ],
    };

    private readonly Dictionary<int, float> _upgrades = [];

    public BotYard(int seed = 1)
    {
        World = World.Headless(seed);
        var ground = World.CreateObject("Ground");
        ground.Layer = SceneLayers.Ground;
        ground.Transform.Position = new Vector3(0, -0.5f, 0);
        ground.Add(new BoxCollider { Size = new Vector3(40, 1, 40) });
        World.Navigation.Use(World.Navigation.BakeStaticColliders());
        var (port, stub) = Stub<IMultiplayerDataAccess>.Create();
        stub.On(
            nameof(IMultiplayerDataAccess.GetUpgradeIncreaseByIndex),
            a => _upgrades.GetValueOrDefault((int)a[0]!)
        );
        Arena = port;
    }

    public World World { get; }

    public IMultiplayerDataAccess Arena { get; }

    public void Dispose() => World.Dispose();

    public void Upgrade(int track, float percent) => _upgrades[track] = percent;

    public void Run(double seconds) => World.Run(seconds, Frame);

    /// <summary>A bot at <paramref name="at"/> looking along +z, its invincibility let run out unless asked.</summary>
    public MenemyController Bot(Vector3 at, int side, float yaw = 0f)
    {
        var root = World.CreateObject(side == Blue ? "Blue bot" : "Red bot");
        root.SetActive(false);
        root.Tag = MenemyController.EnemyTag;
        root.Layer = SceneLayers.Enemy;
        root.Transform.Position = at;
        root.Transform.Rotation = Mathq.Euler(0, yaw);
        root.Add(new BoxCollider { Size = new(0.8f, 1.9f, 0.8f), Center = new(0, 0.95f, 0) });
        root.Add(new NavAgent { Radius = 0.4f });
        root.Add(new AudioSource());
        root.Add(new FactionManager { selectedFactionIndex = side });
        var spine = World.CreateObject("Spine", World.CreateObject("Hips", root));
        spine.Add(new ModelRenderer { Model = Mesh });
        var gun = Gun("AK47", spine);
        var shotgun = Gun("Parker", spine);
        var rigObject = World.CreateObject("Rig", root);
        var rig = rigObject.Add(new Rig());
        var aim = World.CreateObject("Aim target", root);
        var constraint = World
            .CreateObject("Spine aim", rigObject)
            .Add(new MultiAimConstraint { ConstrainedObject = spine.Transform });
        constraint.Sources.Add(new WeightedSource(aim.Transform));
        root.Add(new RigBuilder()).Layers.Add(rig);
        var animator = root.Add(new Animator { Controller = Controllers[0] });
        root.Add(new MenemyHealth { meshRenderer = spine, _multiplayerDataAccess = Arena });
        root.Add(
            new MenemyWeaponController
            {
                ammo = 300,
                currentWeapon = Guns.availableWeapons[0],
                availableWeapons = [WeaponID.ID.AK47, WeaponID.ID.Parker],
                weaponObjects = [gun, shotgun],
                animatorControllers = Controllers,
                weaponStats = Guns,
            }
        );
        var bot = root.Add(
            new MenemyController
            {
                animator = animator,
                _rig = rig,
                spine = spine.Transform,
                aimTransform = aim.Transform,
                aimNormalOffset = Vector3.Zero,
                aimAttackOffset = Vector3.Zero,
            }
        );
        root.SetActive(true);
        return bot;
    }

    private SceneObject Gun(string name, SceneObject hand)
    {
        var gun = World.CreateObject(name, hand);
        var muzzle = World.CreateObject("Muzzle", gun);
        muzzle.Add(new FireOriginHook());
        World.CreateObject("Flash", muzzle);
        return gun;
    }

    /// <summary>A player stand-in on the given side, looking along <paramref name="yaw"/>.</summary>
    public PlayerHealth Player(Vector3 at, int side = Blue, float yaw = 0f)
    {
        var player = World.CreateObject("Player");
        player.Tag = MenemyController.PlayerTag;
        player.Layer = SceneLayers.Player;
        player.Transform.Position = at;
        player.Transform.Rotation = Mathq.Euler(0, yaw);
        player.Add(new BoxCollider { Size = new(0.6f, 1.8f, 0.6f), Center = new(0, 0.9f, 0) });
        player.Add(new FactionManager { selectedFactionIndex = side });
        return player.Add(
            new PlayerHealth
            {
                _isMultiplayer = true,
                maxHealth = 100000,
                health = 100000,
            }
        );
    }

    /// <summary>Lets a bot's five seconds of invincibility after enabling run out.</summary>
    public void PastInvincibility() => Run(5.1);

    private static readonly Model Mesh = new ModelBuilder("Bot")
        .Box(Vector3.Zero, Vector3.One, new Colour(0.5f, 0.5f, 0.5f))
        .Build();

    public static readonly AnimatorController[] Controllers =
    [
        Controller("Small"),
        Controller("Large"),
    ];

    private static AnimatorController Controller(string name)
    {
        var controller = new AnimatorController(name)
            .Bool("Walk")
            .Bool("Run")
            .Trigger("Idle")
            .Trigger("Die")
            .Trigger("Attack")
            .Trigger("Jump")
            .Float("AttackSpeed", 1f);
        controller.Layer("Base").State("Idle", Clip.Named("Hold", 1f).Loop());
        return controller;
    }
}
