using System.Numerics;
using Quarvel.App.Services.Level;
using Quarvel.Content.Templates.Agents;
using Quarvel.Content.Templates.Player;
using Quarvel.Content.Templates.Weapons;
using Quarvel.Engine.Cameras;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Maths;
using Quarvel.Engine.Scenes;
using Quarvel.Root.Missions;
using Quarvel.Root.Player;
using Quarvel.Root.Props;
using Quarvel.Shared;
using static Quarvel.Root.Player.SpawnManager;

namespace Quarvel.Content.Kit;

/// <summary>
/// What a level run by its own quest lines needs besides its ground: the player, the level hub, the quest runner
/// with the level's texts, the mission objects' manager, the spawner with its points and entries, and the guide's goals.
/// </summary>
public sealed class QuestLevel
{
    private readonly Level _level;
    private readonly SceneObject _points;

    public QuestLevel(
        Level level,
        string table,
        IReadOnlyDictionary<string, string> texts,
        IReadOnlyList<MissionObject> lines,
        IReadOnlyList<Vector3> goals,
        bool spawnFromSceneObjects = false
    )
    {
        _level = level;
        var scene = level.Scene;
        scene.Install(b => b.BindInstance(new MissionTextTables().Add(table, texts)));
        var hub = scene.Object("Level hub");
        Enemies = scene.Object("Enemies");
        _points = scene.Object("Spawn points");
        Hub = hub.Add(
            new LevelManager { isUsingMissionManager = true, enemiesRoot = Enemies.Transform }
        );
        hub.Add(
            new MissionHandler
            {
                _useInLevelData = true,
                _allowKillSpawnOnMultiMission = true,
                _tableLocalizeName = table,
                _missionObjects = [.. lines],
            }
        );
        hub.Add(new MissionObjectsManager());
        Spawner = hub.Add(new SpawnManager { spawnFromSceneObjects = spawnFromSceneObjects });
        var guide = scene.Object("Guide", hub);
        guide.Add(new LineRenderer { Colour = Palette.Gold, Width = 0.15f });
        hub.Add(
            new MissionGoalVisualFeedback
            {
                target = [.. goals.Select((g, i) => level.Marker($"Goal {i + 1}", g).Transform)],
            }
        );
        scene.Object("Camera").Add(new Camera { FieldOfView = 58 });
    }

    public LevelManager Hub { get; }

    public SpawnManager Spawner { get; }

    public SceneObject Enemies { get; }

    /// <summary>The armed player, standing at <paramref name="at"/> and looking along <paramref name="yaw"/>.</summary>
    public SceneObject PlacePlayer(Vector3 at, float yaw)
    {
        var player = _level.World.Instantiate(PlayerTemplate.Player, at, Mathq.Euler(0, yaw, 0));
        var weapons = PlayerWeapons.Equip(player);
        AgentTargets.Player(player);
        // A shot on an interactable thing lets it answer: a practice dummy flashes.
        weapons.interactableHitHook = hit => hit.Get<DummyTargetController>()?.OnHit();
        return player;
    }

    /// <summary>
    /// An enemy of <paramref name="kind"/> that a kill step of <paramref name="group"/> brings in at
    /// <paramref name="at"/>: a spawn entry and its own point, so the request never finds the point taken.
    /// </summary>
    public void Enemy(
        EnemyIDs kind,
        SpawnPointGroup group,
        Vector3 at,
        Action<SceneObject>? dress = null
    )
    {
        var template = Campaign(kind, group);
        if (dress is not null)
            template = template.With($"{template.Name} dressed", dress);
        Spawner.spawnObjectsData.Add(
            new SpawnObjectData(group, SpawnPointType.Enemy, kind, 0, template)
        );
        Point(group, at);
    }

    /// <summary>
    /// An enemy standing in the scene from the start, with a point of <paramref name="group"/> where it stands; the
    /// spawner hides it until a kill step of the group brings it out.
    /// </summary>
    public SceneObject SceneEnemy(
        EnemyIDs kind,
        SpawnPointGroup group,
        Vector3 at,
        float yaw = 180f
    )
    {
        Point(group, at);
        return _level.World.Instantiate(Campaign(kind, group), at, Mathq.Euler(0, yaw, 0), Enemies);
    }

    private void Point(SpawnPointGroup group, Vector3 at) =>
        _level
            .Marker($"Spawn {group}", at, _points)
            .Add(new SpawnPoint { spawnPointGroup = group, spawnPointType = SpawnPointType.Enemy });

    private static readonly Dictionary<(EnemyIDs, SpawnPointGroup), Template> Dressed = [];

    // The campaign's enemies report their deaths to the quest line and are counted by the hub.
    private static Template Campaign(EnemyIDs kind, SpawnPointGroup group)
    {
        lock (Dressed)
        {
            if (Dressed.TryGetValue((kind, group), out var known))
                return known;
            return Dressed[(kind, group)] = EnemyTemplates
                .For(kind)
                .With(
                    $"Campaign {kind} {group}",
                    root =>
                    {
                        root.Add(
                            new EnemyMissionDispatcher
                            {
                                spawnObjectData = new SpawnObjectData(
                                    group,
                                    SpawnPointType.Enemy,
                                    kind,
                                    0,
                                    null
                                ),
                            }
                        );
                        root.Add(new EnemyType());
                    }
                );
        }
    }
}
