using System.Numerics;
using Quarvel.Content.Kit;
using Quarvel.Engine.Scenes;
using Quarvel.Root.Player;
using Quarvel.Root.Props;
using Quarvel.Shared;

namespace Quarvel.Content.Scenes.Citadel;

/// <summary>
/// A black citadel on a lava field at dusk. A causeway leads to the outer gate; the skull gang holds the bailey
/// and its ramparts; when they fall the keep's portcullis lifts, and the sky turns red as the player walks into
/// the roofless throne hall where the warlord waits.
/// </summary>
public sealed class CitadelScene : SceneDefinition
{
    public const string SceneName = "Citadel";

    public static readonly Vector3 Start = new(0, 0, -42);

    /// <summary>One goal for each spawn request and object switch, in the order the quest line sends them.</summary>
    public static readonly Vector3[] Goals =
    [
        new(0, 0, -6),
        CitadelPieces.KeepGate + new Vector3(0, 0, -2),
        CitadelPieces.KeepGate + new Vector3(0, 0, -2),
        new(0, 0, 32),
    ];

    /// <summary>The skull gang in the bailey and on its ramparts, with shotgunners among them.</summary>
    private static readonly (EnemyIDs, Vector3)[] Gang =
    [
        (EnemyIDs.SkullGang, new(-8, 0, -8)),
        (EnemyIDs.SkullGang, new(8, 0, -6)),
        (EnemyIDs.AK47, new(-19.5f, CitadelGround.Rampart, 2)),
        (EnemyIDs.AK47, new(19.5f, CitadelGround.Rampart, -4)),
        (EnemyIDs.Shotgun, new(0, 0, 8)),
        (EnemyIDs.SkullGang, new(-14, 0, -12)),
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
        CitadelGround.Build(level);
        CitadelPieces.Build(level);
        level.Finish();
        var quest = new QuestLevel(
            level,
            CitadelMissions.Table,
            CitadelMissions.Texts,
            [CitadelMissions.Line()],
            Goals
        );
        quest.PlacePlayer(Start, 0);
        level.Weather(Looks.Sunset, applyAtStart: true);
        foreach (var (kind, at) in Gang)
            quest.Enemy(kind, CitadelMissions.BaileyGroup, at);
        quest.Enemy(EnemyIDs.Boss, CitadelMissions.HallGroup, new(0, 0, 34), Warlord);
    }
}
