using System.Numerics;
using Quarvel.Content.Kit;
using Quarvel.Engine.Scenes;
using Quarvel.Root.Player;
using Quarvel.Shared;

namespace Quarvel.Content.Scenes.Pass;

/// <summary>
/// A mountain pass in snow that turns to a blizzard: a village in the valley, switchbacks up two shelves, a bridge
/// over a gorge and a fort on the summit with a tank dug in behind its wall.
/// </summary>
public sealed class PassScene : SceneDefinition
{
    public const string SceneName = "Pass";

    public static readonly Vector3 Start = new(0, 0, -40);

    /// <summary>Raiders in the village, riflemen and a grenadier on the shelves, the fort's guard on the summit.</summary>
    private static readonly (SpawnManager.SpawnPointGroup, EnemyIDs, Vector3)[] Enemies =
    [
        (PassMissions.VillageGroup, EnemyIDs.Melee, new(-8, 0, -22)),
        (PassMissions.VillageGroup, EnemyIDs.Pistol, new(6, 0, -19)),
        (PassMissions.VillageGroup, EnemyIDs.Pistol, new(-1, 0, -14)),
        (PassMissions.VillageGroup, EnemyIDs.Melee, new(12, 0, -20)),
        (PassMissions.ShelfGroup, EnemyIDs.AK47, new(-10, PassGround.ShelfOne, -1)),
        (PassMissions.ShelfGroup, EnemyIDs.Shotgun, new(8, PassGround.ShelfOne, 2)),
        (PassMissions.ShelfGroup, EnemyIDs.Grenade, new(-6, PassGround.ShelfTwo, 16)),
        (PassMissions.ShelfGroup, EnemyIDs.AK47, new(8, PassGround.ShelfTwo, 22)),
        (PassMissions.ShelfGroup, EnemyIDs.Shotgun, new(-14, PassGround.ShelfOne, 4)),
        (PassMissions.ShelfGroup, EnemyIDs.Grenade, new(14, PassGround.ShelfTwo, 16)),
        (PassMissions.SummitGroup, EnemyIDs.AK47, new(-6, PassGround.ShelfTwo, 58)),
        (PassMissions.SummitGroup, EnemyIDs.Shotgun, new(6, PassGround.ShelfTwo, 56)),
        (PassMissions.SummitGroup, EnemyIDs.Grenade, new(-14, PassGround.ShelfTwo, 66)),
        (PassMissions.SummitGroup, EnemyIDs.AK47, new(12, PassGround.ShelfTwo, 60)),
        (PassMissions.SummitGroup, EnemyIDs.SkullGang, new(0, PassGround.ShelfTwo, 64)),
        (PassMissions.SummitGroup, EnemyIDs.Shotgun, new(-18, PassGround.ShelfTwo, 56)),
    ];

    public override string Name => SceneName;

    public override void Build(SceneBuilder scene)
    {
        var level = new Level(scene);
        level.Weather(applyAtStart: true);
        PassGround.Build(level);
        PassPieces.Build(level);
        // The minimap changes to each shelf as the player climbs onto it.
        var rig = new LevelRig(
            level,
            PassMissions.Quest(),
            PassGround.ShelfOne,
            PassGround.ShelfTwo
        );
        foreach (var (group, kind, at) in Enemies)
            rig.Enemy(kind, group, at, 180);
        rig.Goal("Village", new(0, 0, -22));
        rig.Goal("Switchbacks", new(0, PassGround.ShelfOne, 0));
        rig.Goal("Bridge", new(0, PassGround.ShelfTwo, 26));
        rig.Goal("Summit", new(0, PassGround.ShelfTwo, 56));
        PassPieces.Supplies(rig);
        level.Finish();
        rig.PlacePlayer(Start, 0);
    }
}
