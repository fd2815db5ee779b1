using System.Numerics;
using Quarvel.App.Services.Audio;
using Quarvel.App.Services.Level;
using Quarvel.Content.Scenes;
using Quarvel.Content.Screens.Hud;
using Quarvel.Content.Screens.Kit;
using Quarvel.Content.Screens.Popups;
using Quarvel.Content.Sounds;
using Quarvel.Content.Templates.Agents;
using Quarvel.Content.Templates.Player;
using Quarvel.Content.Templates.Weapons;
using Quarvel.Engine.Cameras;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Maths;
using Quarvel.Engine.Scenes;
using Quarvel.Engine.UI;
using Quarvel.Root.Missions;
using Quarvel.Root.Player;
using Quarvel.Root.Props;
using Quarvel.Shared;
using Quarvel.Vantor;
using Quarvel.View;
using static Quarvel.Root.Player.SpawnManager;

namespace Quarvel.Content.Kit;

/// <summary>A level's quest lines as scene data, with the table their texts come from.</summary>
public sealed record Quest(
    int Id,
    string Table,
    IReadOnlyDictionary<string, string> Texts,
    List<MissionObject> Lines
);

/// <summary>
/// What makes a laid-out place a level: the hub, the quest line, the spawner with its points and entries, the doors'
/// manager, the player with a camera, music and the goal guide. Enemies and mission objects are given where they
/// stand; the rig keeps each spawn entry beside its own point, so a request never finds its point taken.
/// </summary>
public sealed class LevelRig
{
    // Solid, not added light: an added gold vanishes on snow and sand.
    private static readonly Material GuideLine = new("Guide line")
    {
        Glow = 1f,
        CastsShadow = false,
    };

    /// <summary>The way to the goal: wide enough to see from the far end of a yard, and shown long enough to follow.</summary>
    private const float GuideWidth = 0.35f;
    private const float GuideSeconds = 12f;

    /// <summary>The goal's dot on the map: green, where the player is gold and enemies are red.</summary>
    private static readonly Colour GoalColour = Colour.FromHex(0x5BD16B);
    private const float GoalDotSize = 1.6f;

    private readonly Level _level;
    private readonly List<Transform> _guides = [];
    private readonly SceneObject _points;

    /// <summary>
    /// Rigs <paramref name="level"/> with <paramref name="quest"/>, or as a level won when its last enemy falls
    /// when there is none; the minimap changes floor at each of <paramref name="floors"/>.
    /// </summary>
    public LevelRig(Level level, Quest? quest, params float[] floors)
    {
        _level = level;
        var scene = level.Scene;
        Quest = quest;
        var hub = scene.Object("Level hub");
        Enemies = scene.Object("Enemies");
        Pickups = scene.Object("Pickups");
        Collectibles = scene.Object("Collectibles");
        Keys = scene.Object("Keys");
        _points = scene.Object("Spawn points");
        Hub = hub.Add(
            new LevelManager
            {
                isUsingMissionManager = quest is not null,
                enemiesRoot = Enemies.Transform,
                collectiblesRoot = Collectibles.Transform,
                keysRoot = Keys.Transform,
                ammoPickupsRoot = Pickups.Transform,
                healthPickupsRoot = Pickups.Transform,
            }
        );
        Spawner = scene.Object("Spawner").Add(new SpawnManager());
        Environment = scene.Object("Environment").Add(new EnvironmentManager());
        // Damage numbers are ready before the first agent comes; the scope's blur waits for a sniper's aim.
        scene.Object("Combat text").Add(new InitializeCombatTextSystem());
        scene
            .Object("Screen effects")
            .Add(new PostProcessVolume { Profile = new() { DepthOfField = new() } })
            .Object.Add(new SettingsGlobalVolume());
        scene.Object("Mission objects").Add(new MissionObjectsManager());
        if (quest is not null)
        {
            var tables = new MissionTextTables().Add(quest.Table, quest.Texts);
            scene.Install(b => b.BindInstance(tables));
            Missions = scene
                .Object("Missions")
                .Add(
                    new MissionHandler
                    {
                        _useInLevelData = true,
                        // Scene quest lines spawn what their steps ask for, as a single line would.
                        _allowKillSpawnOnMultiMission = true,
                        _missionObjects = quest.Lines,
                        _missionID = quest.Id,
                        _tableLocalizeName = quest.Table,
                    }
                );
            Guide = PlaceGuide(scene);
        }
        SceneSound.Music(scene, GameScenes.MusicOf(scene.Scene.Name).Name);
        Hud = LevelHud.Place(scene);
        LevelHud.PlaceMinimap(scene, floors);
        // The cubes fallen enemies burst into.
        CubeDrops.Place(scene);
        LevelPopups.Build(scene.World);
        var camera = scene.Object("Camera");
        camera.Add(new Camera { FieldOfView = 70 });
        camera.Add(new SettingsCamera());
    }

    public Quest? Quest { get; }

    /// <summary>The way to the current goal, drawn when asked, and the goal's dot on the map.</summary>
    private static MissionGoalVisualFeedback PlaceGuide(SceneBuilder scene)
    {
        var guide = scene.Object("Goal guide");
        guide.Add(
            new LineRenderer
            {
                Colour = Palette.Gold,
                Width = GuideWidth,
                Material = GuideLine,
            }
        );
        var marker = scene.Object("Goal marker");
        return guide.Add(
            new MissionGoalVisualFeedback
            {
                timeShowingPath = GuideSeconds,
                goalMarker = marker.Add(
                    new MapMarker
                    {
                        Colour = GoalColour,
                        Size = GoalDotSize,
                        KeptInView = true,
                        Enabled = false,
                    }
                ),
            }
        );
    }

    /// <summary>
    /// Once key <paramref name="key"/> is held, the mission card says the quest's text <paramref name="held"/> in
    /// place of <paramref name="asking"/>, the step that asked for it.
    /// </summary>
    public void OnceKeyHeld(int key, string asking, string held)
    {
        var texts =
            Quest?.Texts
            ?? throw new InvalidOperationException(
                "Only a level with a quest line has keys to hold."
            );
        Card().keyHeldSteps[key] = (texts[asking], texts[held]);
    }

    /// <summary>The mission card counts nothing to find for key <paramref name="key"/>: a deed hands it over.</summary>
    public void HandedOver(int key) => Card().uncounted.Add(key);

    private MissionCard Card() =>
        Hud.Object.GetInChildren<MissionCard>()
        ?? throw new InvalidOperationException("The level's HUD has no mission card.");

    /// <summary>The doors' manager, which also plays the tracks the level's music triggers ask for.</summary>
    public EnvironmentManager Environment { get; }

    /// <summary>The HUD over play, with its pause menu and the result screen.</summary>
    public InGameHUDManager Hud { get; }

    public LevelManager Hub { get; }

    public MissionHandler? Missions { get; }

    public SpawnManager Spawner { get; }

    /// <summary>Draws the way to each goal in turn; none in a level without a quest line.</summary>
    public MissionGoalVisualFeedback? Guide { get; }

    public SceneObject Enemies { get; }

    public SceneObject Pickups { get; }

    public SceneObject Collectibles { get; }

    public SceneObject Keys { get; }

    public SceneObject? Player { get; private set; }

    /// <summary>The goals the guide points at, in the order the quest line announces them.</summary>
    public IReadOnlyList<Transform> Goals => _guides;

    /// <summary>
    /// The tracks the level's music triggers play, by name, taken from the game's music once it has loaded, so no
    /// track is made twice. Without the game around it (a level built on its own) there are none.
    /// </summary>
    public void Soundtrack(params string[] tracks)
    {
        if (
            _level.World.AppContext is not { } app
            || !app.TryResolve<MusicLibrary>(out var music)
            || !music.IsMapped
        )
            return;
        Environment.audioBGMs = [.. tracks.Select(t => music.ClipOf(music.GetSoundtrack(t)))];
    }

    /// <summary>The armed player, standing at <paramref name="at"/> and looking along <paramref name="yaw"/>.</summary>
    public SceneObject PlacePlayer(Vector3 at, float yaw)
    {
        var player = _level.World.Instantiate(PlayerTemplate.Player, at, Mathq.Euler(0, yaw, 0));
        PlayerWeapons.Equip(player);
        AgentTargets.Player(player);
        Player = player;
        return player;
    }

    /// <summary>
    /// An enemy of <paramref name="kind"/> that a kill step spawns at <paramref name="at"/>, in
    /// <paramref name="group"/>, facing along <paramref name="yaw"/>; <paramref name="health"/>, when given, takes
    /// the place of its kind's own.
    /// </summary>
    public SpawnPoint Enemy(
        EnemyIDs kind,
        SpawnPointGroup group,
        Vector3 at,
        float yaw = 0f,
        int? health = null
    )
    {
        Spawner.spawnObjectsData.Add(
            new SpawnObjectData(group, SpawnPointType.Enemy, kind, 0, Campaign(kind, health))
        );
        return Point(SpawnPointType.Enemy, group, at, yaw);
    }

    /// <summary>
    /// An enemy that stands in the scene from the start, with a point of <paramref name="group"/> where it stands.
    /// The spawner, told to take the scene's enemies, hides it until a kill step of the group brings it out.
    /// </summary>
    public SceneObject SceneEnemy(EnemyIDs kind, SpawnPointGroup group, Vector3 at, float yaw = 0f)
    {
        Spawner.spawnFromSceneObjects = true;
        Point(SpawnPointType.Enemy, group, at, yaw);
        var enemy = _level.World.Instantiate(Campaign(kind), at, Mathq.Euler(0, yaw, 0), Enemies);
        var dispatcher = enemy.Get<EnemyMissionDispatcher>()!;
        dispatcher.spawnObjectData = dispatcher.spawnObjectData with { spawnPointGroup = group };
        return enemy;
    }

    /// <summary>
    /// A mission object (a key, supplies) that the collect step of <paramref name="id"/> puts at
    /// <paramref name="at"/>; the id is also its spawn group.
    /// </summary>
    public SpawnPoint MissionItem(Template item, SpawnPointType type, int id, Vector3 at)
    {
        var group = (SpawnPointGroup)id;
        Spawner.spawnObjectsData.Add(new SpawnObjectData(group, type, EnemyIDs.Any, id, item));
        return Point(type, group, at + new Vector3(0, 0.4f, 0), 0f);
    }

    /// <summary>The next goal the guide points at: call in the order the quest line reaches them.</summary>
    public void Goal(string name, Vector3 at)
    {
        var goal = _level.Marker("Goal " + name, at);
        _guides.Add(goal.Transform);
        if (Guide is not null)
            Guide.target = [.. _guides];
    }

    /// <summary>A loose coin, counted among the level's collectibles.</summary>
    public SceneObject Coin(Vector3 at) => Collectible(at, LevelManager.CollectibleType.TypeB);

    /// <summary>One of the level's own collectibles of <paramref name="type"/>.</summary>
    public SceneObject Collectible(Vector3 at, LevelManager.CollectibleType type) =>
        Item(MissionPickups.Collectible(type), at, Collectibles);

    /// <summary>
    /// An enemy of <paramref name="kind"/> standing in the level from the start, looking towards
    /// <paramref name="towards"/>; the hub counts it, and a classic level is won when the last one falls.
    /// </summary>
    public SceneObject Guard(EnemyIDs kind, Vector3 at, Vector3 towards)
    {
        var facing = towards - at;
        var yaw = MathF.Atan2(facing.X, facing.Z) * Mathq.Rad2Deg;
        return _level.World.Instantiate(Campaign(kind), at, Mathq.Euler(0, yaw, 0), Enemies);
    }

    /// <summary>A pickup kept in stock at <paramref name="at"/>: another appears a few seconds after it is taken.</summary>
    public ObjectSpawner Restocked(Template item, Vector3 at) =>
        _level
            .Marker("Restock " + item.Name, at + new Vector3(0, 0.4f, 0))
            .Add(new ObjectSpawner { ObjectToSpawn = item });

    public SceneObject Ammo(Vector3 at, AmmoType type = AmmoType.Gun, int amount = 30) =>
        Item(PickupTemplates.Ammo(type, amount), at, Pickups);

    public SceneObject Health(Vector3 at) => Item(PickupTemplates.Health, at, Pickups);

    private SceneObject Item(Template template, Vector3 at, SceneObject parent) =>
        _level.World.Instantiate(
            template,
            at + new Vector3(0, 0.4f, 0),
            Quaternion.Identity,
            parent
        );

    private SpawnPoint Point(SpawnPointType type, SpawnPointGroup group, Vector3 at, float yaw)
    {
        var point = _level.Marker($"Spawn {group} {type}", at, _points, yaw);
        return point.Add(new SpawnPoint { spawnPointType = type, spawnPointGroup = group });
    }

    private static readonly Dictionary<(EnemyIDs, int?), Template> Dressed = [];

    /// <summary>An enemy of <paramref name="kind"/> dressed for the campaign: it reports its death to the quest line and the hub.</summary>
    public static Template Campaign(EnemyIDs kind, int? health = null)
    {
        lock (Dressed)
        {
            if (Dressed.TryGetValue((kind, health), out var known))
                return known;
            if (health is { } full)
                return Dressed[(kind, health)] = Campaign(kind)
                    .With(
                        $"Campaign {kind} {full}",
                        root =>
                        {
                            var own = root.Get<VantorHealth>()!;
                            own.StartingHealth = own.CurrentHealth = full;
                        }
                    );
            return Dressed[(kind, null)] = EnemyTemplates
                .For(kind)
                .With(
                    $"Campaign {kind}",
                    root =>
                    {
                        root.Add(
                            new EnemyMissionDispatcher
                            {
                                spawnObjectData = new SpawnObjectData(
                                    default,
                                    SpawnPointType.Enemy,
                                    kind,
                                    0,
                                    null
                                ),
                            }
                        );
                        root.Add(new EnemyType());
                        root.Add(new ScoreController());
                        // On the minimap while it stands; the minimap colours it by the player's floor.
                        root.Add(new MapMarker { Colour = Theme.Red });
                    }
                );
        }
    }
}
