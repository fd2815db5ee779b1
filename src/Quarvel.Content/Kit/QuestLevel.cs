using System.Numerics;
using Quarvel.App.Services.Level;
using Quarvel.Content.Templates.Player;
using Quarvel.Content.Templates.Weapons;
using Quarvel.Engine.Cameras;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Scenes;
using Quarvel.Root.Missions;
using Quarvel.Root.Player;

namespace Quarvel.Content.Kit;

/// <summary>
/// What a level run by its own quest lines needs besides its ground: the player, the level hub, the quest runner
/// with the level's texts, the mission objects' manager, the spawner, the spawn points and the guide's goals.
/// </summary>
public static class QuestLevel
{
    public static LevelManager Place(
        Level level,
        Vector3 start,
        float startYaw,
        string table,
        IReadOnlyDictionary<string, string> texts,
        IReadOnlyList<MissionObject> lines,
        IReadOnlyList<Vector3> goals,
        bool spawnFromSceneObjects = false
    )
    {
        var scene = level.Scene;
        scene.Install(b => b.BindInstance(new MissionTextTables().Add(table, texts)));
        var player = scene.World.Instantiate(
            PlayerTemplate.Player,
            start,
            Quaternion.CreateFromAxisAngle(Vector3.UnitY, startYaw * MathF.PI / 180)
        );
        PlayerWeapons.Equip(player);
        var camera = scene.Object("Camera");
        camera.Transform.Position = start + new Vector3(0, 1.7f, 0);
        camera.Add(new Camera { FieldOfView = 58 });
        var hub = scene.Object("Level hub");
        var manager = hub.Add(
            new LevelManager
            {
                isUsingMissionManager = true,
                enemiesRoot = scene.Object("Enemies").Transform,
            }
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
        hub.Add(new SpawnManager { spawnFromSceneObjects = spawnFromSceneObjects });
        var guide = scene.Object("Guide", hub);
        guide.Add(new LineRenderer { Colour = Palette.Gold, Width = 0.15f });
        hub.Add(
            new MissionGoalVisualFeedback
            {
                target = [.. goals.Select((g, i) => Point(level, $"Goal {i + 1}", g).Transform)],
            }
        );
        return manager;
    }

    /// <summary>Points where the spawner may place enemies of <paramref name="group"/>.</summary>
    public static void EnemyPoints(
        Level level,
        SpawnManager.SpawnPointGroup group,
        params Vector3[] points
    )
    {
        foreach (var at in points)
            Point(level, $"Spawn {group}", at)
                .Add(
                    new SpawnPoint
                    {
                        spawnPointGroup = group,
                        spawnPointType = SpawnManager.SpawnPointType.Enemy,
                    }
                );
    }

    private static SceneObject Point(Level level, string name, Vector3 at)
    {
        var point = level.Scene.Object(name, level.Root);
        point.Transform.Position = at;
        return point;
    }
}
