/*
 * Builds the challenge level out of the shared arena, rig and boss pieces. Build lays floor, walls
 * and gates, then adapts the HUD and sets out supplies, then makes the fire marks and dash spawns,
 * and calls Finish before the player is placed. Commander runs last because it needs the player,
 * marks and spawns; it makes the boss, links his clock to the pause menu and calls Mechanics,
 * which wires the attacks to him and fills his timetable. The class itself holds only constants
 * and fixed positions and colours.
 */
using System.Numerics;
using Quarvel.Content.Clips.Bosses;
using Quarvel.Content.Data.Locale;
using Quarvel.Content.Kit;
using Quarvel.Content.Screens.Bosses;
using Quarvel.Content.Templates.Bosses;
using Quarvel.Content.Templates.Weapons;
using Quarvel.Engine.Cameras;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Scenes;
using Quarvel.Engine.UI;
using Quarvel.Root.BossSystem;
using Quarvel.Root.Player;
using Quarvel.Shared;

namespace Quarvel.Content.Scenes.Bosses;

/// <summary>
/// The timed boss challenge: a round arena lit by braziers, where the Commander cannot fall. The player has two
/// minutes to deal him as much damage as they can, between his fire from the sky, his fireballs and the dashers
/// that run from the four gates; the damage is their score.
/// </summary>
public sealed class ChallengeScene : SceneDefinition
{
    public const string SceneName = "LevelBossChallenge";
    /// <summary>
    /// Changing this moves the wall, the gates and the dash spawns. The floor, pillars, braziers,
    /// marks and supplies use distances of their own and must be adjusted by hand.
    /// </summary>
    public const float Radius = 19f;

    public static readonly Vector3 Start = new(0, 0, -14);
    public static readonly Vector3 BossStart = new(0, 0, 6);
    public static readonly Colour Stone = Colour.FromHex(0x4A4440);
    public static readonly Colour Trim = Colour.FromHex(0x8C6A3E);
    public static readonly Colour Iron = Colour.FromHex(0x2B2A2E);

    /// <summary>
    /// Goes into the dasher template, while the next two go to the boss's own attacks, so its match
    /// with RangedDamage links nothing.
    /// </summary>
    private const int DasherDamage = 12;
    private const int RangedDamage = 12;
    private const int CloseDamage = 10;

    public override string Name => SceneName;

    public override void Build(SceneBuilder scene)
    {
        var level = new Level(scene);
        level.Weather(applyAtStart: true);
        Lay(level);
        var rig = new LevelRig(level, null);
        rig.Soundtrack(GameDefault.BGMBossA);
        Goal(rig);
        Supplies(rig);
        // The boss and both fire mechanics share this one transform as their centre or mark.
        var centre = level.Marker("Arena centre", Vector3.Zero);
        // Six marks on each radius make twelve, the outer six turned half a step (30 degrees) so
        // they fall between the inner ones.
        var marks = BossArena.Marks(level, Vector3.Zero, 6f, 11f);
        // One unit inside the wall line, at 18, a dasher starts just in front of the gate posts,
        // whose inner faces are at 18.3, and well clear of the solid passage behind them.
        var dashes = BossArena.DashSpawns(level, Vector3.Zero, Radius - 1f);
        level.Finish();
        var player = rig.PlacePlayer(Start, 0);
        Commander(scene, rig, centre.Transform, marks, dashes, player);
    }

    /// <summary>The card in the corner says what the challenge asks: no enemy count, for nobody here is to fall.</summary>
    private static void Goal(LevelRig rig)
    {
        // The HUD must already hold a MissionCard; without one the next line throws.
        var card = rig.Hud.Object.GetInChildren<MissionCard>()!;
        card.title.Text = Locale.Text("boss_challenge");
        card.defaultStep = Locale.Text("boss_challenge_goal");
        card.enemyCount?.SetActive(false);
        card.enemyCount = null;
        // One clock: the challenge's own, counting down, which the pause menu's time box shows too. The level's
        // clock counting up, like the pause menu's enemy count, says nothing here.
        var hud = rig.Hud;
        // Hiding the parent takes along whatever shares its box. The fields are cleared only
        // afterwards, since they are the way to reach those boxes. pauseTimer is left alone here
        // because Commander still needs it.
        hud.levelTimer?.Object.Parent?.SetActive(false);
        hud.enemiesCounterPause?.Object.Parent?.SetActive(false);
        hud.levelTimer = null;
        hud.enemiesCounterPause = null;
        // The pause menu names the challenge, not the campaign level the player has reached.
        if (rig.Hud.pauseMenu.GetInChildren<LevelLabel>() is { } number)
        {
            // The text is reached through the component, so it is written before the component is
            // removed.
            number._label.Text = Locale.Text("boss_challenge");
            number.DestroyComponent();
        }
    }

    private static void Lay(Level level)
    {
        level.Ground(new(60, 60), Stone.Scaled(0.7f));
        // A square turned by 45 degrees, so its corners point at the four gates and reach about
        // 21.2 from the centre, under the wall.
        level.Decor(
            "Floor ring",
            new(0, 0.01f, 0),
            new(30, 0.02f, 30),
            Stone.Scaled(0.85f),
            yaw: 45
        );
        // Its top is at 0.03 and the floor ring's at 0.02, which keeps the two surfaces from
        // coinciding.
        level.Decor("Floor seal", new(0, 0.02f, 0), new(6, 0.02f, 6), Trim);
        BossArena.Ring(level, Vector3.Zero, Radius, 5f, Stone, gates: true);
        // The half-step offset puts pillars at 30, 90, 150 degrees and so on, leaving the
        // north-south line between the player's start and the boss open.
        foreach (var at in BossArena.Around(Vector3.Zero, 13f, count: 6, offset: 0.5f))
            BossArena.Pillar(level, at, 6f, Stone, Trim);
        // A quarter of a 45-degree step puts the first at 11.25 degrees, and none comes closer
        // than that to a gate's line.
        foreach (var at in BossArena.Around(Vector3.Zero, 16.5f, count: 8, offset: 0.25f))
            BossArena.Brazier(level, at, Iron);
        // Each yaw must turn the gate's local +Z outward, because its passage sits 1.2 along that
        // axis. At the north gate that gives z = 20.2; turned the wrong way it would stand inside,
        // at 17.8.
        foreach (
            var (side, yaw) in (ReadOnlySpan<(Vector3, float)>)
                [
                    (Vector3.UnitZ, 0f),
                    (-Vector3.UnitZ, 180f),
                    (Vector3.UnitX, 90f),
                    (-Vector3.UnitX, 270f),
                ]
        )
            BossArena.Gate(level, side * Radius, yaw, Stone, FireHazards.Flame);
    }

    private static void Supplies(LevelRig rig)
    {
        // The ammo and health pairs mirror each other through the centre, each 15 units out,
        // between the pillars and the braziers.
        rig.Restocked(PickupTemplates.Ammo(AmmoType.Rifle, 60), new(-9, 0, -12));
        rig.Restocked(PickupTemplates.Ammo(AmmoType.Rifle, 60), new(9, 0, 12));
        rig.Restocked(PickupTemplates.Health, new(12, 0, -9));
        rig.Restocked(PickupTemplates.Health, new(-12, 0, 9));
        rig.Restocked(WeaponTemplates.Of(WeaponID.ID.Throwable), new(0, 0, -16));
    }

    private static void Commander(
        SceneBuilder scene,
        LevelRig rig,
        Transform centre,
        SceneObject[] marks,
        Transform[] dashes,
        SceneObject player
    )
    {
        var parts = BossBody.Build(
            scene,
            "The Commander",
            BossStart,
            2.4f,
            Colour.FromHex(0x5B1F1A),
            FireHazards.Ember,
            [100f]
        );
        // Turns him to face -Z, toward the player's start.
        parts.Root.Transform.Rotation = Quarvel.Engine.Maths.Mathq.Euler(0, 180, 0);
        parts.Awake._isAwake = true;
        parts.Health._allowToBeKill = false;
        // His bolt: the strike reaches out across the floor.
        parts.Strike.Transform.LocalScale = new Vector3(0.4f, 1f, 6f);
        // The masks are bit sets, so each layer number is shifted into its bit: the player's layer
        // is looked for and the default layer blocks the view. The player starts 20 units away,
        // outside the 16-unit range.
        var vision = parts.Root.Add(
            new AIVision
            {
                VisionRange = 16f,
                VisionAngle = 70f,
                VisionHeight = 2f,
                VisionLayerMask = 1 << SceneLayers.Player,
                VisionOcclusionLayerMask = 1 << SceneLayers.Default,
            }
        );
        var boss = parts.Root.Add(
            new TheCommander
            {
                m_agent = parts.Agent,
                m_animationController = parts.Animator,
                m_player = player,
                m_visual = parts.Visual,
                _shieldMode = parts.Shield,
                _autoActivate = true,
                m_attackDistance = 11f,
                m_attackMeleeDistance = 3f,
                RangeForMelee = 4f,
                RangeForRange = 12f,
                basicAttackDamage = RangedDamage,
                basicMeleeAttackDamage = CloseDamage,
                _arenaCenter = centre,
                Vision = vision,
            }
        );
        // The boss has to exist first, as each mechanic holds a reference to him and his timetable
        // then refers back to them.
        Mechanics(scene, boss, parts, centre, marks, dashes, player);
        var clock = BossScreens.ChallengeClock(scene.World, parts.Health);
        if (rig.Hud.pauseTimer is { } paused && clock.timerText is { } left)
        {
            // PausedClock takes over the pause menu's text from the HUD, which then lets go of it.
            // If either text is missing, the HUD keeps its own.
            rig.Hud.pauseMenu.Add(new PausedClock { source = left, shown = paused });
            rig.Hud.pauseTimer = null;
        }
    }

    /// <summary>His timeline: fire from the sky, a shielded hail of fireballs, the dashers, and round again.</summary>
    private static void Mechanics(
        SceneBuilder scene,
        TheCommander boss,
        BossParts parts,
        Transform centre,
        SceneObject[] marks,
        Transform[] dashes,
        SceneObject player
    )
    {
        var camera = Cinematic(scene, parts.Root);
        var markers = scene
            .Object("Markers")
            .Add(new MarkManager { m_marks = marks, m_player = player.Transform });
        var bombs = Thrower(
            scene,
            new BombDrop
            {
                m_mark = centre,
                m_fireTemplate = FireHazards.Ball,
                m_fireSpawn = parts.Hand.Transform,
                _markManager = markers,
                _boss = boss,
                _Cinematic = camera,
                m_explosionTemplate = FireHazards.Landing,
                _allowMultiple = true,
                m_amountToThrow = 2,
                m_multiplier = 3,
            }
        );
        var spin = Thrower(
            scene,
            new SpinFire
            {
                m_mark = centre,
                m_fireTemplate = FireHazards.Ball,
                m_fireSpawn = parts.Hand.Transform,
                _markManager = markers,
                _boss = boss,
                _Cinematic = camera,
                m_explosionTemplate = FireHazards.Landing,
                _awakeStatus = parts.Awake,
                _bossShield = parts.Shield,
                m_time = 1.6f,
                m_amountToThrow = 4,
            }
        );
        // The indices follow the order DashSpawns returns: north, south, east, west.
        var dash = scene
            .Object("Super dash")
            .Add(
                new DashInfrontMech
                {
                    _dashTemplate = FireHazards.Dasher(DasherDamage),
                    _dashSpawnN = dashes[0],
                    _dashSpawnS = dashes[1],
                    _dashSpawnE = dashes[2],
                    _dashSpawnW = dashes[3],
                    _boss = boss,
                }
            );
        var reset = scene.Object("Phase end").Add(new ResetMechanicTimer { m_boss = boss });
        reset.Transform.Position = BossStart;
        // Keys are times within one round: bombs at 4, spin 8 later, dashers 7 after that, and the
        // reset closes the round at 24.
        boss.m_mechanics[0] = new()
        {
            [4f] = bombs,
            [12f] = spin,
            [19f] = dash,
            [24f] = reset,
        };
        BossBody.Listen(parts, boss, bombs, spin);
    }

    /// <summary>
    /// Names the object after the mechanic's runtime type, such as "BombDrop", and returns the
    /// concrete type so callers can pass it on without a cast.
    /// </summary>
    private static T Thrower<T>(SceneBuilder scene, T mechanic)
        where T : ThrownFire => scene.Object(mechanic.GetType().Name).Add(mechanic);

    /// <summary>A camera that frames the boss's entrance from low in front of him, then shakes on landings.</summary>
    internal static CinematicEntry Cinematic(SceneBuilder scene, SceneObject boss)
    {
        var holder = scene.Object("Entrance camera", boss);
        // Local to the boss, so the camera follows his position and facing; with him turned 180
        // degrees, +Z here lies on the player's side. It must be set before LookAt, which aims
        // from where the holder stands to a point 2 above his root.
        holder.Transform.LocalPosition = new Vector3(2.5f, 1.6f, 6f);
        var camera = holder.Add(new VirtualCamera { Priority = 20, FieldOfView = 55f });
        holder.Transform.LookAt(boss.Transform.Position + new Vector3(0, 2f, 0));
        return scene.Object("Cinematic").Add(new CinematicEntry { cinematicCamera = camera });
    }
}
