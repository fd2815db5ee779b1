using System.Numerics;
using Quarvel.Content.Clips.Bosses;
using Quarvel.Content.Kit;
using Quarvel.Content.Scenes.Bosses;
using Quarvel.Content.Screens.Bosses;
using Quarvel.Content.Templates.Bosses;
using Quarvel.Engine.Animation;
using Quarvel.Engine.Cameras;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Maths;
using Quarvel.Engine.Physics;
using Quarvel.Engine.Scenes;
using Quarvel.Root.BossSystem;
using Quarvel.Root.Player;
using Quarvel.Shared;

namespace Quarvel.Content.Scenes.Forge;

/// <summary>
/// The Construct of Justice, four metres of black iron over a molten core: it wakes as the player walks into the
/// casting hall, sends its hammers down the lanes, grabs the player, calls the forge's guard, and after its first
/// life shields itself behind a second wave. Its fall hands over the key that ends the level.
/// </summary>
internal static class ForgeBoss
{
    public const string Name = "Construct of Justice";
    public static readonly Vector3 Start = ForgeHall.Hall + new Vector3(0, 0, 8);
    private const int SwingDamage = 8;
    private const int GrabTaps = 12;
    private const float GrabSeconds = 4f;

    public static Boss Build(SceneBuilder scene, LevelRig rig, SceneObject player)
    {
        var parts = BossBody.Build(
            scene,
            Name,
            Start,
            4f,
            Colour.FromHex(0x24242B),
            FireHazards.Flame,
            [100f, 200f]
        );
        parts.Root.Transform.Rotation = Mathq.Euler(0, 180, 0);
        var slam = Slam(scene, parts);
        var boss = parts.Root.Add(
            new ConstructOfJustice
            {
                m_agent = parts.Agent,
                m_animationController = parts.Animator,
                m_player = player,
                m_visual = parts.Visual,
                _shieldMode = parts.Shield,
                // The approach ends 2.5 away: the swing's zone starts inside that.
                m_attackMeleeDistance = 1f,
                m_attackDistance = 6f,
                RangeForMelee = 1f,
                RangeForRange = 6f,
                basicAttackDamage = SwingDamage,
                basicMeleeAttackDamage = SwingDamage,
                _arenaCenter = scene.Object("Hall centre").Transform,
            }
        );
        boss._arenaCenter!.Position = ForgeHall.Hall;
        parts.Agent.Speed = 2.6f;
        BossBody.Listen(parts, boss);
        var strike = parts.Root.Get<ListenAnimationEvent>()!;
        strike.m_partcileSpawn = SlamDust;
        strike.m_postionToSpawn = slam;
        Wake(scene, boss, parts.Awake);
        Timeline(scene, rig, boss, parts);
        BossScreens.HealthBar(scene.World, boss, parts.Health, Name, 2);
        Key(scene, parts.Health);
        return boss;
    }

    /// <summary>The swing's slash also slams: its volume hurts the player it shows on.</summary>
    private static Transform Slam(SceneBuilder scene, BossParts parts)
    {
        var volume = scene.Object("Slam", parts.Strike);
        // Where the fist meets the floor, beyond the reach the boss closes to: a player who backs off is caught.
        volume.Transform.LocalPosition = new Vector3(0, 1f, 3.8f);
        volume.Add(new BoxCollider { Size = new(1.8f, 2f, 1.2f), IsTrigger = true });
        volume.Add(new Body { IsKinematic = true, UseGravity = false });
        volume.Add(new TriggerDMG());
        return volume.Transform;
    }

    private static readonly Template SlamDust = new(
        "Slam dust",
        root =>
        {
            root.World.CreateObject("Dust", root)
                .Add(
                    new BoxRenderer
                    {
                        Colour = FireHazards.Ember.WithAlpha(0.6f),
                        Size = new(2.6f, 0.2f, 2.6f),
                        Material = new("Dust")
                        {
                            Glow = 0.8f,
                            Blend = Blend.Transparent,
                            CastsShadow = false,
                        },
                    }
                );
            root.Add(new ParticleWait { m_time = 0.5f });
        }
    );

    /// <summary>
    /// The fight starts as the player steps past the hall's way in. Until then the Construct sleeps: rounds fired
    /// up the foundry floor reach it at the hall's far end, and must not spend its first life before it fights.
    /// </summary>
    private static void Wake(SceneBuilder scene, Boss boss, AIAwakeStatus awake)
    {
        var zone = scene.Object("Hall threshold");
        zone.Transform.Position = ForgeHall.Hall + new Vector3(0, 1.5f, -12);
        zone.Add(new BoxCollider { Size = new(14, 3, 3), IsTrigger = true });
        zone.Add(new Body { IsKinematic = true, UseGravity = false });
        zone.Add(new RangeChecker { m_boss = boss }).OnActivated.Wire(() => awake.SetAwake(true));
    }

    private static void Timeline(SceneBuilder scene, LevelRig rig, Boss boss, BossParts parts)
    {
        var lanes = ForgeDives.Build(scene, ForgeHall.Hall);
        var dives = scene
            .Object("Dive bomb")
            .Add(
                new DiveBomb
                {
                    _diveBombRight = lanes.Right,
                    _diveBombLeft = lanes.Left,
                    _diveBombFront = lanes.Front,
                    _diveBombBack = lanes.Back,
                    m_mark = boss._arenaCenter!,
                    _awakeStatus = parts.Awake,
                    _bossShield = parts.Shield,
                    m_diveTime = 2000,
                    _amountofFrontBack = 2,
                }
            );
        var grab = Grab(scene, rig, boss, parts);
        var wave = scene
            .Object("Guard wave")
            .Add(
                new SpawnEnemies
                {
                    _boss = boss,
                    _addsToSpawn = Adds(scene, 2, EnemyIDs.SkullGang),
                    _quickSpawn = true,
                }
            );
        wave.Transform.Position = ForgeHall.Hall;
        var shielded = scene
            .Object("Phase-up wave")
            .Add(
                new SpawnEnemies
                {
                    _boss = boss,
                    _addsToSpawn = Adds(scene, 3, EnemyIDs.AK47),
                    _phaseUpMechanic = true,
                }
            );
        shielded._OnSpawnAfter.Wire(boss.PhaseUp);
        boss._PhaseUpMechanic = shielded;
        var reset = scene.Object("Phase end").Add(new ResetMechanicTimer { m_boss = boss });
        reset.Transform.Position = Start;
        // The grab starts its phase over as it lets go, so it comes last, after all the phase has to show.
        boss.m_mechanics[0] = new()
        {
            [3f] = dives,
            [9f] = wave,
            [14f] = grab,
            [20f] = reset,
        };
        boss.m_mechanics[1] = new()
        {
            [2f] = dives,
            [8f] = grab,
            [12f] = reset,
        };
        // The health tells its lives as it starts too: only a life lost calls the shielded wave.
        var lives = parts.Health._lives;
        parts.Health.OnLiveLost.Wire(left =>
        {
            if (left < lives)
                boss.ActivatePhaseUpMechanic();
        });
    }

    private static List<SpawnData> Adds(SceneBuilder scene, int count, EnemyIDs kind)
    {
        var rows = new List<SpawnData>();
        foreach (var at in BossArena.Around(ForgeHall.Hall, 9f, count, offset: 0.5f))
        {
            var i = rows.Count;
            var point = scene.Object($"Add point {kind} {i}");
            point.Transform.Position = at;
            rows.Add(new SpawnData(i, LevelRig.Campaign(kind), 1, 1, point.Transform));
        }
        return rows;
    }

    private static CutSceneMechanic Grab(
        SceneBuilder scene,
        LevelRig rig,
        Boss boss,
        BossParts parts
    )
    {
        var held = scene.Object("Grab scene", boss.Object);
        var figure = held.Add(new Animator { Controller = BossClips.Grab });
        BossBody.Figure(scene, held, 4f, Colour.FromHex(0x24242B), FireHazards.Flame);
        // Held in the right fist, which the clip raises overhead.
        var victim = scene.Object("Held player", held.Transform.FindPath(BossClips.Arms)!.Object);
        victim.Transform.LocalPosition = new Vector3(0, -2.2f, 0.6f);
        victim.Add(new BoxRenderer { Colour = Palette.Blue, Size = new(0.5f, 1.6f, 0.5f) });
        held.SetActive(false);
        var lens = scene.Object("Grab camera", boss.Object);
        lens.Transform.LocalPosition = new Vector3(-3f, 3.5f, 6.5f);
        lens.Transform.LookAt(Start + new Vector3(0, 2.5f, 0));
        var camera = lens.Add(new VirtualCamera { Priority = 0, FieldOfView = 60f });
        var screen = BossScreens.Grab(scene.World);
        var grab = scene
            .Object("Grab")
            .Add(
                new CutSceneMechanic
                {
                    _boss = boss,
                    _UI = rig.Hud.Object,
                    _UIEvent = screen.Prompt,
                    _neededClicks = GrabTaps,
                    _timeToClick = GrabSeconds,
                    _marker = boss.Transform,
                    _virtualCamera = camera,
                    _cutSceneAnimation = figure,
                    _whiteScreen = screen.Flash,
                    _normalBoss = parts.Visual,
                }
            );
        screen.Wire(grab);
        return grab;
    }

    /// <summary>The key the Construct's core becomes: its fall collects it, which ends the quest line.</summary>
    private static void Key(SceneBuilder scene, AIHealth health)
    {
        var core = scene
            .Object("Construct core key")
            .Add(
                new ObjectMissionDispatcher
                {
                    spawnObjectData = new SpawnObjectData(
                        default,
                        SpawnManager.SpawnPointType.Key,
                        EnemyIDs.Any,
                        ForgeMissions.CoreKeyId,
                        null
                    ),
                }
            );
        health.OnDeath.Wire(core.SendObjectCollectedSignal);
    }
}
