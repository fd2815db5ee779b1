using System.Numerics;
using Quarvel.Content.Kit;
using Quarvel.Engine.Scenes;
using Quarvel.Shared;
using static Quarvel.Root.Player.SpawnManager;

namespace Quarvel.Content.Scenes.Outpost;

/// <summary>
/// A timber outpost in a green valley, on a summer day. The road runs past a scout up to the barred gate; inside,
/// a yard with a watchtower and a two-storey barracks; behind it, through a gap in the palisade, the storehouse
/// yard walled in stone, with a rocky rise at its back.
/// </summary>
public sealed class OutpostScene : SceneDefinition
{
    public const string SceneName = "Outpost";

    /// <summary>Where the player starts, on the road, looking up it to the gate.</summary>
    public static readonly Vector3 Start = new(0, 0, -48);

    public override string Name => SceneName;

    public override void Build(SceneBuilder scene)
    {
        var level = new Level(scene, Scheme.Meadow);
        level.Weather(Looks.Day);
        level.Ground(new(220, 220), level.Scheme.Ground);
        var rig = new LevelRig(level, OutpostQuest.Quest());

        Road(level, rig);
        var yard = Yard(level, rig);
        Storehouse(level, rig);
        level.WallAlong(
            Fence.Hedge,
            new(-20, 0, -18),
            new(-20, 0, -58),
            new(20, 0, -58),
            new(20, 0, -18)
        );
        level.Surround(new(0, 0, -6), new(44, 108));

        rig.Goal("Gate", yard.Edge(Side.South) + new Vector3(0, 0, -2));
        rig.Goal("Yard", yard.At(0, -8));
        rig.Goal("Raiders", yard.At(0, 4));
        rig.Goal("Storehouse yard", new(0, 0, 28));
        rig.Goal("Gunmen", new(0, 0, 40));
        level.Finish();
        rig.PlacePlayer(Start, 0);
    }

    private static void Road(Level level, LevelRig rig)
    {
        var road = level.Yard("Road", new(0, 0, -38), new(40, 40)).Tufts(260);
        road.Path(new(0, -20), new(0, 20), width: 3.4f);
        level.Talking(
            "Scout Mira",
            new(2.6f, 0, -30),
            -90,
            new FigureStyle
            {
                Coat = Palette.Leaf.Scaled(1.2f),
                Trousers = Palette.Bark,
                Headgear = Headgear.Hood,
                HeadgearColour = Palette.Leaf,
            },
            OutpostQuest.GateKey,
            [
                "<speed=32>Raiders took the outpost last night. Walk with W A S D, look around with the mouse.",
                "Left click to shoot, right click to aim, R to reload. Keys 1 to 6 change weapons.",
                "Space jumps, C crouches behind cover, Shift runs. Press I to see the way to your goal.",
                "Here is the gate key. Clear the yard, bring back our supplies, and mind the gunmen.",
            ]
        );
        road.Place(Props.Crate, 6, -6, yaw: 12);
        road.Place(Props.Crate, 6.9f, -5.2f, yaw: -20);
        road.Place(Props.Sandbags, -5, 8, yaw: 8);
        road.Place(Props.LowWall, 6, 10, yaw: -6);
        road.Place(Props.Barrel, -7, -2);
        road.Scatter(Props.Rock(1), 5, margin: 3);
        road.Scatter(Props.Bush, 10, margin: 1.5f, solid: false);
        for (var i = 0; i < 8; i++)
            road.Place(
                Props.Tree(i, level.Scheme.Leaf),
                i % 2 == 0 ? -15 + i * 0.4f : 14 - i * 0.3f,
                -16 + i * 4.2f,
                solid: true
            );
        rig.Coin(road.At(-12, -4));
        rig.Coin(road.At(13, 15));
        rig.Ammo(road.At(-2.5f, 14));
        level.LampPost(road.At(3, 17));
    }

    private static Yard Yard(Level level, LevelRig rig)
    {
        var yard = level
            .Yard("Outpost yard", new(0, 0, 0), new(40, 36))
            .Fenced(Fence.Palisade)
            .Tufts(320);
        yard.Gate(Side.South, doorId: OutpostQuest.GateKey);
        yard.Opening(Side.North, width: 5f);
        yard.Path(new(0, -18), new(0, 18), width: 3.2f);

        var tower = level.Watchtower(yard.At(-13, 6), Side.East);
        var barracks = level.Building(
            "Barracks",
            yard.At(12, 4),
            Side.West,
            new BuildingPlan { Size = new(8, 10), Storeys = 2 }
        );
        yard.Place(Props.Crate, -5, -10, yaw: 10);
        yard.Place(Props.Crate, -5.9f, -9.3f, yaw: -15);
        yard.Place(Props.Sandbags, 5, -7, yaw: -10);
        yard.Place(Props.LowWall, -4, 2, yaw: 90);
        yard.Place(Props.Sandbags, 4, 8, yaw: 80);
        yard.Place(Props.RedBarrel, -16, -14);
        yard.Place(Props.Barrel, -15, -15.2f);
        yard.Place(Props.Crate, 16, -14);
        yard.Place(Props.Crate, 16, -12.9f, yaw: 20);
        level.LampPost(yard.At(-3.5f, -15));
        level.LampPost(yard.At(3.5f, 15));

        foreach (var (x, z) in new[] { (-6f, 4f), (6f, -3f), (-2f, 11f), (7f, 13f) })
            rig.Enemy(EnemyIDs.Melee, SpawnPointGroup.A, yard.At(x, z), yaw: 180);
        rig.Ammo(yard.At(2.5f, -14));
        rig.Health(barracks.At(2, 2, storey: 1));
        rig.Coin(tower.On(0.8f, -0.8f));
        rig.Coin(barracks.At(1, -3, storey: 1));
        rig.Coin(yard.At(-17, -16));
        rig.Coin(yard.At(17, 16));
        return yard;
    }

    private static void Storehouse(Level level, LevelRig rig)
    {
        var back = level
            .Yard("Storehouse yard", new(0, 0, 32), new(32, 28))
            .Fenced(Fence.Stone, Side.South)
            .Tufts(200);
        back.Path(new(0, -14), new(0, 6), width: 3f);
        var store = level.Building(
            "Storehouse",
            back.At(-8, 6),
            Side.East,
            new BuildingPlan { Size = new(9, 8), Roof = Roof.Flat }
        );
        level.Mound(back.At(9, 7), new(10, 9), 2.4f, Side.West);
        back.Place(Props.Crate, 2, -6, yaw: 5);
        back.Place(Props.Crate, 2.4f, -5, yaw: 30);
        back.Place(Props.Sandbags, -3, 0, yaw: 90);
        back.Place(Props.LowWall, 5, -2, yaw: 0);
        back.Place(Props.Barrel, -14, -12);
        back.Place(Props.RedBarrel, 14, -12);

        foreach (var (x, z) in new[] { (-12f, -8f), (11f, -9f) })
            rig.MissionItem(
                MissionPickups.Supplies,
                SpawnPointType.Collectible,
                OutpostQuest.SuppliesId,
                back.At(x, z)
            );
        rig.MissionItem(
            MissionPickups.Supplies,
            SpawnPointType.Collectible,
            OutpostQuest.SuppliesId,
            store.At(1, 0)
        );
        rig.Enemy(EnemyIDs.Pistol, SpawnPointGroup.E, back.At(9, 7, 2.4f), yaw: 180);
        rig.Enemy(EnemyIDs.Pistol, SpawnPointGroup.E, back.At(-1, 9), yaw: 180);
        rig.Enemy(EnemyIDs.Pistol, SpawnPointGroup.E, store.At(2, 2), yaw: 90);
        rig.Ammo(back.At(0, -11), amount: 40);
        rig.Health(back.At(-2, -12));
        rig.Coin(back.At(10, 10, 2.4f));
        rig.Coin(store.At(-3, -2));
        level.LampPost(back.At(-1.8f, -3));
    }
}
