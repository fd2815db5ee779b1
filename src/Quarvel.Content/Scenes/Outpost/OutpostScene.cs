using System.Numerics;
using Quarvel.Content.Kit;
using Quarvel.Engine.Maths;
using Quarvel.Engine.Scenes;
using Quarvel.Root.Player;
using Quarvel.Shared;
using static Quarvel.Root.Player.SpawnManager;

namespace Quarvel.Content.Scenes.Outpost;

/// <summary>
/// A timber outpost in a green valley, on a summer day. The lane from the meadow runs to the scout's camp at the
/// hedge gate, the only way on; past it, the field before the barred gate; inside, a yard with a watchtower and a
/// two-storey barracks; behind it, through a gap in the palisade, the storehouse yard walled in stone; and at the
/// back the lookout hill, where a beacon burns on the rise.
/// </summary>
public sealed class OutpostScene : SceneDefinition
{
    public const string SceneName = "Outpost";

    /// <summary>Where the player starts, in the lane, looking across to the scout's camp.</summary>
    public static readonly Vector3 Start = new(12, 0, -80);

    /// <summary>The gap in the hedge that the scout keeps: the one way from the lane to the outpost.</summary>
    private static readonly Vector3 HedgeGate = new(-13, 0, -40);

    private const float HedgeGateWidth = 2.6f;

    /// <summary>The raiders with machetes are the first enemies met: two pistol shots drop one.</summary>
    private const int RaiderHealth = 30;

    /// <summary>
    /// Where the scout stands from the hedge gate's middle: on the lane's side, east of the gap, so she is in
    /// sight all the way up the lane and stands clear of the way on.
    /// </summary>
    private static readonly Vector3 ScoutAside = new(2.6f, 0, -1.8f);

    public override string Name => SceneName;

    public override void Build(SceneBuilder scene)
    {
        var level = new Level(scene, Scheme.Meadow);
        level.Weather();
        level.Ground(new(220, 260), level.Scheme.Ground);
        var rig = new LevelRig(level, OutpostQuest.Quest());
        rig.OnceKeyHeld(OutpostQuest.GateKey, "gate.step", "gate.held");
        FirstSteps.Place(scene);

        Lane(level, rig);
        Field(level, rig);
        var yard = Yard(level, rig);
        Storehouse(level, rig);
        var hill = Lookout(level, rig);
        level.Surround(new(0, 0, 3), new(44, 176));

        rig.Goal("Gate", yard.Edge(Side.South) + new Vector3(0, 0, -2));
        rig.Goal("Yard", yard.At(0, -8));
        rig.Goal("Raiders", yard.At(0, 4));
        rig.Goal("Looters", new(0, 0, 26));
        rig.Goal("Storehouse yard", new(0, 0, 28));
        rig.Goal("Gunmen", new(0, 0, 40));
        rig.Goal("Lookout", hill);
        level.Finish();
        var towardsScout = HedgeGate - Start;
        rig.PlacePlayer(Start, MathF.Atan2(towardsScout.X, towardsScout.Z) * Mathq.Rad2Deg);
    }

    private static void Lane(Level level, LevelRig rig)
    {
        var lane = level.Yard("Lane", new(0, 0, -62), new(40, 44)).Tufts(220);
        level.WallAlong(
            Fence.Thicket,
            new(-20, 0, -18),
            new(-20, 0, -84),
            new(20, 0, -84),
            new(20, 0, -18)
        );
        // The hedge across the valley, broken only where the scout keeps watch.
        var gap = HedgeGateWidth / 2 + Kit.Yard.GatePillar;
        level.Wall(new(-20, 0, HedgeGate.Z), HedgeGate - new Vector3(gap, 0, 0), Fence.Thicket);
        level.Wall(HedgeGate + new Vector3(gap, 0, 0), new(20, 0, HedgeGate.Z), Fence.Thicket);
        level.Gateway(HedgeGate, 0, HedgeGateWidth);
        var (from, to) = (Start - lane.Centre, HedgeGate - lane.Centre);
        lane.Path(new(from.X, from.Z), new(to.X, to.Z), width: 2.6f);
        var scout = HedgeGate + ScoutAside;
        var towardsLane = Start - scout;
        level.Talking(
            "Scout Mira",
            scout,
            MathF.Atan2(towardsLane.X, towardsLane.Z) * Mathq.Rad2Deg,
            new FigureStyle
            {
                Coat = Palette.Orange,
                Trousers = Palette.Bark,
                Headgear = Headgear.Hood,
                HeadgearColour = Palette.Leaf,
            },
            OutpostQuest.GateKey,
            [
                "<speed=48>You made it! Raiders took the outpost last night, and you are what we have.",
                "Left click to shoot, right click to aim, R to reload. Keys 1 to 6 change weapons.",
                "Space jumps, C crouches behind cover, Shift runs. M opens the map; the green dot is where to go.",
                "Here is the gate key. Blades hold the yard, gunmen the storehouse, and riflemen the hill behind it.",
            ]
        );
        level.Tent(lane.At(-15, 14), 90, Palette.Leaf.Scaled(1.3f));
        level.Tent(lane.At(-16, 8), 60, Palette.Sand);
        level.Campfire(lane.At(-11, 12));
        lane.Place(Props.Crate, -17.5f, 18, yaw: 12);
        lane.Place(Props.Barrel, -18, 3);
        lane.Place(Props.Target, 8, 10, yaw: 180);
        lane.Place(Props.Target, 11, 12, yaw: 200);
        lane.Place(Props.Sandbags, 9, 6, yaw: 0);
        lane.Scatter(Props.Rock(1), 4, margin: 3);
        lane.Scatter(Props.Bush, 10, margin: 1.5f, solid: false);
        Trees(level, lane, 8);
        rig.Coin(lane.At(-17, 0));
        rig.Coin(lane.At(16, 13));
        rig.Ammo(lane.At(-8, 14));
    }

    private static void Field(Level level, LevelRig rig)
    {
        var field = level.Yard("Gate field", new(0, 0, -29), new(40, 22)).Tufts(180);
        field.Path(new(HedgeGate.X, -11), new(0, 11), width: 3.2f);
        field.Place(Props.Crate, 6, -4, yaw: 12);
        field.Place(Props.Crate, 6.9f, -3.2f, yaw: -20);
        field.Place(Props.Sandbags, -4, 2, yaw: 8);
        field.Place(Props.LowWall, 7, 5, yaw: -6);
        field.Place(Props.Barrel, 12, -6);
        field.Scatter(Props.Rock(2), 3, margin: 3);
        field.Scatter(Props.Bush, 8, margin: 1.5f, solid: false);
        Trees(level, field, 4);
        rig.Coin(field.At(-16, 6));
        rig.Coin(field.At(15, -7));
        rig.Ammo(field.At(-2.5f, 8), AmmoType.Rifle);
        level.LampPost(field.At(3, 8));
    }

    private static void Supplies(LevelRig rig, Vector3 at) =>
        rig.MissionItem(
            MissionPickups.Supplies,
            SpawnPointType.Collectible,
            OutpostQuest.SuppliesId,
            at
        );

    // Trees along both sides of a stretch of the valley. Only the trunk stops the player: the crown's bounds
    // would stand in the field as an unseen wall.
    private static void Trees(Level level, Yard stretch, int count)
    {
        for (var i = 0; i < count; i++)
        {
            var x =
                i % 2 == 0 ? -stretch.Size.X / 2 + 4 + i * 0.4f : stretch.Size.X / 2 - 4 - i * 0.3f;
            var z = -stretch.Size.Y / 2 + 3 + i * (stretch.Size.Y - 6) / count;
            stretch.Place(Props.Tree(i, level.Scheme.Leaf), x, z, solid: false);
            level.Block("Trunk", stretch.At(x, z, 1.5f), new(0.55f, 3f, 0.55f), stretch.Root);
        }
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
        // The looters dropped one case up here as they ran; the others lie in the storehouse yard.
        Supplies(rig, tower.On(-0.6f, -0.6f));
        var barracks = level.Building(
            "Barracks",
            yard.At(12, 4),
            Side.West,
            new BuildingPlan
            {
                Size = new(8, 10),
                Storeys = 2,
                Interior = Interior.Quarters,
            }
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

        // Deep in the yard, so the blades come on one or two at a time from the gate's first step.
        foreach (var (x, z) in new[] { (-6f, 4f), (6f, -1f), (-2f, 11f), (7f, 13f), (15f, 13f) })
            rig.Enemy(EnemyIDs.Melee, SpawnPointGroup.A, yard.At(x, z), yaw: 180, RaiderHealth);
        rig.Ammo(yard.At(2.5f, -14));
        rig.Ammo(yard.At(0, -12), AmmoType.Rifle);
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
            .Opening(Side.North, width: 4f)
            .Tufts(200);
        back.Path(new(0, -14), new(0, 14), width: 3f);
        var store = level.Building(
            "Storehouse",
            back.At(-8, 6),
            Side.East,
            new BuildingPlan
            {
                Size = new(9, 8),
                Roof = Roof.Flat,
                Interior = Interior.Store,
            }
        );
        level.Mound(back.At(9, 7), new(10, 9), 2.4f, Side.West);
        back.Place(Props.Crate, 2, -6, yaw: 5);
        back.Place(Props.Crate, 2.4f, -5, yaw: 30);
        back.Place(Props.Sandbags, -3, 0, yaw: 90);
        back.Place(Props.LowWall, 5, -2, yaw: 0);
        back.Place(Props.Barrel, -14, -12);
        back.Place(Props.RedBarrel, 14, -12);

        Supplies(rig, store.At(1, 0));
        Supplies(rig, back.At(10, 9, 2.4f));
        foreach (var (x, z) in new[] { (-10f, -4f), (7f, -9f), (-4f, 10f), (4f, 2f), (-13f, 8f) })
            rig.Enemy(EnemyIDs.Melee, SpawnPointGroup.B, back.At(x, z), yaw: 180, RaiderHealth);
        rig.Enemy(EnemyIDs.Pistol, SpawnPointGroup.E, back.At(9, 7, 2.4f), yaw: 180);
        rig.Enemy(EnemyIDs.Pistol, SpawnPointGroup.E, back.At(-1, 9), yaw: 180);
        rig.Enemy(EnemyIDs.Pistol, SpawnPointGroup.E, store.At(2, 2), yaw: 90);
        rig.Enemy(EnemyIDs.Pistol, SpawnPointGroup.E, back.At(-12, -9), yaw: 90);
        rig.Ammo(back.At(0, -11), AmmoType.Rifle, amount: 60);
        rig.Health(back.At(-2, -12));
        rig.Coin(back.At(12, 5, 2.4f));
        rig.Coin(store.At(-3, -2));
        level.LampPost(back.At(-1.8f, -3));
    }

    /// <summary>
    /// The hill behind the storehouse: a rocky rise with the beacon, climbed from behind, and a watchtower beside it;
    /// returns the foot of the rise.
    /// </summary>
    private static Vector3 Lookout(Level level, LevelRig rig)
    {
        var hill = level
            .Yard("Lookout hill", new(0, 0, 68), new(32, 44))
            .Fenced(Fence.Thicket, Side.South)
            .Tufts(240);
        hill.Path(new(0, -22), new(0, -7), width: 3f);
        const float rise = 3.2f;
        // The ramp is at the back, so the riflemen on top are passed under before they are reached.
        level.Mound(hill.At(0, 2), new(18, 12), rise, Side.North);
        level.Campfire(hill.At(4, 4, rise));
        level.Prop(Props.Sandbags, hill.At(-3, -2, rise), yaw: 0);
        level.Prop(Props.Sandbags, hill.At(3.5f, -2, rise), yaw: 0);
        var tower = level.Watchtower(hill.At(-11, -14), Side.East);
        hill.Place(Props.Sandbags, -3, -11, yaw: 0);
        hill.Place(Props.Sandbags, 7, -16, yaw: 15);
        hill.Place(Props.LowWall, 12, 0, yaw: 90);
        hill.Place(Props.LowWall, -12, 8, yaw: 90);
        hill.Place(Props.Crate, 11, -5, yaw: 10);
        hill.Place(Props.Crate, 13, 13, yaw: -25);
        hill.Place(Props.Rock(3), -13, 17);
        hill.Place(Props.Rock(4), 13, 18);
        Trees(level, hill, 4);

        rig.Enemy(EnemyIDs.AK47, SpawnPointGroup.D, hill.At(-4, 0, rise), yaw: 180);
        rig.Enemy(EnemyIDs.AK47, SpawnPointGroup.D, hill.At(5, 1, rise), yaw: 180);
        rig.Enemy(EnemyIDs.AK47, SpawnPointGroup.D, tower.On(0.5f, -0.5f), yaw: 180);
        rig.Enemy(EnemyIDs.Shotgun, SpawnPointGroup.D, hill.At(10, -10), yaw: 180);
        rig.Enemy(EnemyIDs.Shotgun, SpawnPointGroup.D, hill.At(-4, 16), yaw: 180);
        rig.Enemy(EnemyIDs.Shotgun, SpawnPointGroup.D, hill.At(9, 17), yaw: 180);
        rig.Ammo(hill.At(0, -19), AmmoType.Rifle, amount: 60);
        rig.Health(hill.At(13, -18));
        rig.Health(hill.At(-6, 5, rise));
        rig.Coin(hill.At(-1, 5, rise));
        rig.Coin(tower.On(-0.8f, 0.8f));
        rig.Coin(hill.At(-14, 19));
        rig.Collectible(hill.At(14, 20), LevelManager.CollectibleType.TypeA);
        return hill.At(0, -8);
    }
}
