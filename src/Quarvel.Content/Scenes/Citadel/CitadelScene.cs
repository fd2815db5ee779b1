using System.Numerics;
using Quarvel.Content.Kit;
using Quarvel.Engine.Scenes;
using Quarvel.Root.Player;
using Quarvel.Root.Props;
using Quarvel.Shared;

namespace Quarvel.Content.Scenes.Citadel;

/// <summary>
/// A black citadel on a lava field at dusk. A causeway leads to the outer gate; the skull gang holds the bailey
/// and its ramparts; the keep's portcullis lifts as the fight begins, a view shows the way in when they fall, and the
/// sky turns red as the player walks into the roofless throne hall where the warlord waits.
/// </summary>
public sealed class CitadelScene : SceneDefinition
{
    public const string SceneName = "Citadel";

    public static readonly Vector3 Start = new(0, 0, -42);

    /// <summary>The skull gang in the bailey and on its ramparts, with shotgunners among them.</summary>
    private static readonly (EnemyIDs, Vector3)[] Gang =
    [
        (EnemyIDs.SkullGang, new(-8, 0, -8)),
        (EnemyIDs.SkullGang, new(8, 0, -6)),
        (EnemyIDs.AK47, new(-19.5f, CitadelGround.Rampart, 2)),
        (EnemyIDs.AK47, new(19.5f, CitadelGround.Rampart, -4)),
        (EnemyIDs.Shotgun, new(0, 0, 8)),
        (EnemyIDs.SkullGang, new(-9, 0, -14)),
        (EnemyIDs.Grenade, new(19.5f, CitadelGround.Rampart, 8)),
        (EnemyIDs.SkullGang, new(10, 0, -12)),
        (EnemyIDs.Shotgun, new(-6, 0, 10)),
    ];

    public override string Name => SceneName;

    // The warlord becomes a target a moment after he steps out, and keeps to the hall's floor.
    private static void Warlord(SceneObject boss)
    {
        boss.Add(new ChangeTagLayer { _layerMask = SceneLayers.Enemy, newTag = "Enemy" });
        boss.Add(new NavMeshAgentLinkMover());
    }

    public override void Build(SceneBuilder scene)
    {
        var level = new Level(scene);
        level.Weather(applyAtStart: true);
        CitadelGround.Build(level);
        CitadelPieces.Build(level);
        var rig = new LevelRig(level, CitadelMissions.Quest());
        // The mood starts the march as the level loads: the causeway's trigger carries it on, and the win ends it.
        rig.Soundtrack(GameDefault.BGMBossA);
        foreach (var (kind, at) in Gang)
            rig.Enemy(kind, CitadelMissions.BaileyGroup, at, 180);
        rig.Enemy(EnemyIDs.Boss, CitadelMissions.HallGroup, new(0, 0, 34), 180);
        var boss = rig.Spawner.spawnObjectsData[^1];
        rig.Spawner.spawnObjectsData[^1] = boss with
        {
            prefab = boss.prefab!.With("Warlord", Warlord),
        };
        rig.Goal("Bailey", new(0, 0, -6));
        rig.Goal("Keep gate", CitadelPieces.KeepGate + new Vector3(0, 0, -2));
        rig.Goal("Keep gate open", CitadelPieces.KeepGate + new Vector3(0, 0, -2));
        rig.Goal("Throne hall", new(0, 0, 32));
        CitadelPieces.Supplies(rig);
        level.Finish();
        rig.PlacePlayer(Start, 0);
    }
}
