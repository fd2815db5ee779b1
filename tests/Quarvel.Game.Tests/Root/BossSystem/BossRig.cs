/*
 * Supplies the stage for boss tests: a small world with a walkable floor, a player that records
 * hits, and mechanics a test controls by hand. BossRig builds the world, floor and player in its
 * constructor; a test then places a boss with Construct or Commander, adds mechanics if it needs
 * them and moves time with Run. HitLog and ScriptedMechanic only record calls, so the test reads
 * their lists and counters afterwards. The rig owns the world, and disposing the rig disposes it.
 */
using System.Numerics;
using Quarvel.Domain.DataAccess;
using Quarvel.Engine;
using Quarvel.Engine.Animation;
using Quarvel.Engine.Navigation;
using Quarvel.Engine.Physics;
using Quarvel.Engine.Scenes;
using Quarvel.Root.BossSystem;
using Quarvel.Shared;

namespace Quarvel.Game.Tests.Root.BossSystem;

/// <summary>A hit the stand-in player heard.</summary>
internal sealed class HitLog : Script
{
    public readonly List<DamageInfo> Hits = [];
    /// <summary>
    /// Keeps the very dictionaries received, so a sender that reuses one would also change the
    /// entries already logged.
    /// </summary>
    public readonly List<Dictionary<string, object>> Tables = [];

    public void GetDamageMessage(DamageInfo data) => Hits.Add(data);

    public void TakeDamageMSG(Dictionary<string, object> table) => Tables.Add(table);
}

/// <summary>A mechanic that plays for as long as the test says, counting what the states ask of it.</summary>
internal sealed class ScriptedMechanic : BossMechanic
{
    public int Type;
    /// <summary>
    /// PlayMechanic sets this and nothing here clears it; the mechanic ends when the test sets it
    /// to false.
    /// </summary>
    public bool Playing;
    public int Plays;
    public int Exits;
    public Transform? Marker;

    public override string MechanicName() => Object.Name;

    public override void PlayMechanic()
    {
        Plays++;
        Playing = true;
    }

    public override bool IsPlayingMechanic() => Playing;

    public override int MechanicType() => Type;

    /// <summary>
    /// Without a marker the mechanic's own transform is used, so a caller gets a place either way.
    /// </summary>
    public override Transform GetMarker() => Marker ?? Transform;

    public override void Tick() { }

    /// <summary>
    /// Only counts; it leaves Playing as it is, so leaving a mechanic and finishing it can be told
    /// apart.
    /// </summary>
    public override void ExitMechanic() => Exits++;

    public override void AnimationDone() { }
}

/// <summary>A baked floor with a stand-in player and a boss on it, and the arena upgrades a test sets.</summary>
internal sealed class BossRig : IDisposable
{
    public const double Frame = 1 / 50.0;

    /// <summary>
    /// Shared by the bosses of all rigs. It declares parameters only, by name, so a name used by a
    /// boss state must match one here.
    /// </summary>
    public static readonly AnimatorController Parameters = new AnimatorController("Boss")
        .Bool("RangeIdle")
        .Bool("Attacking")
        .Bool("TryComboB")
        .Bool("IsWalking")
        .Trigger("BasicAttack")
        .Trigger("TryCombo")
        .Trigger("SpecialFire");

    private readonly Dictionary<int, float> _upgrades = [];

    public BossRig()
    {
        World = World.Headless(7);
        World.Physics.Layers.Name(9, "Player");
        var ground = World.CreateObject("Ground");
        // The box is 1 high and centred at -0.5, which puts its top at y = 0 and its edges 30
        // units out.
        ground.Transform.Position = new Vector3(0, -0.5f, 0);
        ground.Add(new BoxCollider { Size = new Vector3(60, 1, 60) });
        // Baked while the ground is the only collider, so neither the player nor a boss leaves a
        // mark in the walkable floor.
        World.Navigation.Use(World.Navigation.BakeStaticColliders());
        Player = World.CreateObject("Player");
        Player.Tag = "Player";
        Player.Layer = 9;
        Player.Add(new BoxCollider { Size = new Vector3(0.6f, 1.8f, 0.6f), IsTrigger = true });
        Player.Add(new Body { IsKinematic = true });
        Hits = Player.Add(new HitLog());
        var (port, stub) = Stub<IMultiplayerDataAccess>.Create();
        // The lookup happens at each call, so an Upgrade made after the boss is placed still
        // reaches later calls. A track that was not set gives 0.
        stub.On(
            nameof(IMultiplayerDataAccess.GetUpgradeIncreaseByIndex),
            a => _upgrades.GetValueOrDefault((int)a[0]!)
        );
        Arena = port;
        // Static, so it outlives the rig; setting it here gives each rig the same start whatever
        // ran before.
        GameDefault.GameStatus = 1;
    }

    public World World { get; }

    public SceneObject Player { get; }

    public HitLog Hits { get; }

    public IMultiplayerDataAccess Arena { get; }

    public void Dispose() => World.Dispose();

    public void Upgrade(int track, float increase) => _upgrades[track] = increase;

    /// <summary>
    /// Fixed frames of 0.02 s, so Run(1) is about 50 frames.
    /// </summary>
    public void Run(double seconds) => World.Run(seconds, Frame);

    public ConstructOfJustice Construct(Vector3 at, Action<Boss>? set = null) =>
        Place(
            at,
            (agent, animator) =>
                new ConstructOfJustice { m_agent = agent, m_animationController = animator },
            set
        );

    public TheCommander Commander(Vector3 at, Action<Boss>? set = null) =>
        Place(
            at,
            (agent, animator) =>
                new TheCommander { m_agent = agent, m_animationController = animator },
            set
        );

    /// <summary>
    /// The order counts: agent and animator come first because the boss is made from them, and the
    /// boss is added to its object last, so that whatever it does on being added finds its fields
    /// filled in.
    /// </summary>
    private T Place<T>(Vector3 at, Func<NavAgent, Animator, T> make, Action<Boss>? set)
        where T : Boss
    {
        var root = World.CreateObject("Boss");
        root.Transform.Position = at;
        root.Add(new AIAwakeStatus { _isAwake = true });
        var agent = root.Add(new NavAgent { Speed = 4f, Acceleration = 40f });
        var animator = root.Add(new Animator { Controller = Parameters });
        var boss = make(agent, animator);
        boss.m_player = Player;
        boss.m_multiplayerDataAccess = Arena;
        boss.RangeForMelee = 4f;
        boss.RangeForRange = 9f;
        // Runs after the defaults, so a test can override the ranges of 4 and 9, the player or the
        // arena.
        set?.Invoke(boss);
        root.Add(boss);
        return boss;
    }

    /// <summary>
    /// The object's name doubles as the mechanic's name, because MechanicName returns it.
    /// </summary>
    public ScriptedMechanic Mechanic(string name, int type = BossMechanic.Middle) =>
        World.CreateObject(name).Add(new ScriptedMechanic { Type = type });
}
