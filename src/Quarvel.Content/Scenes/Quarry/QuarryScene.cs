using System.Numerics;
using Quarvel.Content.Kit;
using Quarvel.Engine.Scenes;
using Quarvel.Root.Player;
using Quarvel.Shared;

namespace Quarvel.Content.Scenes.Quarry;

/// <summary>
/// A sandstone quarry in a sandstorm. The player comes in along the rim road past a gunmen's camp, goes down the
/// haul ramp into the pit where grenadiers hold the terraces, brings a heap of boulders down on the barricade the
/// gang puts up in the works gate, clears the skull gang out of the works yard, where the crusher blocks rise and
/// sink, and last takes the crushing hall and its catwalk over the burning furnace vents.
/// </summary>
public sealed class QuarryScene : SceneDefinition
{
    public const string SceneName = "Quarry";

    /// <summary>Where the player comes in, at the east end of the rim road.</summary>
    public static readonly Vector3 Start = new(23, QuarryGround.RimHeight, -38);

    /// <summary>The camp on the rim road, between the way in and the haul ramp: pistols only, as the first fight.</summary>
    private static readonly (EnemyIDs, Vector3)[] RimEnemies =
    [
        (EnemyIDs.Pistol, new(6, QuarryGround.RimHeight, -35)),
        (EnemyIDs.Pistol, new(-2, QuarryGround.RimHeight, -28)),
        (EnemyIDs.Pistol, new(-9, QuarryGround.RimHeight, -38)),
        (EnemyIDs.Grenade, new(-15, QuarryGround.RimHeight, -27)),
    ];

    /// <summary>Gunmen on the pit floor and grenadiers on the terraces.</summary>
    private static readonly (EnemyIDs, Vector3)[] PitEnemies =
    [
        (EnemyIDs.AK47, new(-10, 0, 6)),
        (EnemyIDs.Grenade, new(-22, 2.5f, 14)),
        (EnemyIDs.AK47, new(6, 0, -2)),
        (EnemyIDs.Grenade, new(21, 3.5f, 10)),
        (EnemyIDs.Grenade, new(20, 3.5f, 2)),
        (EnemyIDs.Shotgun, new(2, 0, 16)),
        (EnemyIDs.AK47, new(-8, 0, 20)),
        (EnemyIDs.AK47, new(19, 3.5f, 12)),
    ];

    /// <summary>The skull gang about its camp in the east of the works yard.</summary>
    private static readonly (EnemyIDs, Vector3)[] GangEnemies =
    [
        (EnemyIDs.SkullGang, new(10, 0, 42)),
        (EnemyIDs.SkullGang, new(16, 0, 48)),
        (EnemyIDs.SkullGang, new(4, 0, 50)),
        (EnemyIDs.SkullGang, new(20, 0, 38)),
        (EnemyIDs.SkullGang, new(8, 0, 55)),
        (EnemyIDs.Grenade, new(17, 0, 51)),
    ];

    /// <summary>The last of the gang in the crushing hall, most of them up on its catwalk.</summary>
    private static readonly (EnemyIDs, Vector3)[] HallEnemies =
    [
        (EnemyIDs.SkullGang, new(-13, QuarryGround.CatwalkHeight, 52)),
        (EnemyIDs.Grenade, new(-18.5f, QuarryGround.CatwalkHeight, 52)),
        (EnemyIDs.AK47, new(-6, QuarryGround.CatwalkHeight, 52)),
        (EnemyIDs.SkullGang, new(-17, 0, 46)),
        (EnemyIDs.Shotgun, new(-7, 0, 50)),
    ];

    public override string Name => SceneName;

    public override void Build(SceneBuilder scene)
    {
        var level = new Level(scene);
        level.Weather(applyAtStart: true);
        QuarryGround.Build(level);
        QuarryPieces.Build(level);
        var rig = new LevelRig(level, QuarryMissions.Quest(), QuarryGround.MapFloors);
        foreach (var (kind, at) in RimEnemies)
            rig.SceneEnemy(kind, QuarryMissions.RimGroup, at, 90);
        foreach (var (kind, at) in PitEnemies)
            rig.SceneEnemy(kind, QuarryMissions.PitGroup, at, 180);
        foreach (var (kind, at) in GangEnemies)
            rig.SceneEnemy(kind, QuarryMissions.WorksGroup, at, 180);
        foreach (var (kind, at) in HallEnemies)
            rig.SceneEnemy(kind, QuarryMissions.HallGroup, at, 180);
        rig.Goal("Rim camp", new(0, QuarryGround.RimHeight, -33));
        rig.Goal("Pit", new(-4, 0, 2));
        rig.Goal("Barricade", new(QuarryGround.GateX, 0, QuarryGround.CutWallZ - 3));
        rig.Goal("Rockfall set off", new(-21, 2.5f, 21.5f));
        rig.Goal("Works", new(-12, 0, 40));
        rig.Goal("Gang", new(12, 0, 44));
        rig.Goal("Crushing hall", new(-12, 0, 44));
        rig.Goal("Furnace console", new(-9.5f, QuarryGround.CatwalkHeight, 51.4f));
        rig.Goal("Furnace console used", new(-9.5f, QuarryGround.CatwalkHeight, 51.4f));
        rig.Goal("Furnace", new(-12, 0, 44));
        QuarryPieces.Supplies(rig);
        level.Finish();
        rig.PlacePlayer(Start, -90);
    }
}
