/*
 * Lays out a walled railway depot and the freight yard behind it, with their guards and supplies,
 * then puts in the player and an ally. Build makes the Level and LevelRig that the section methods
 * share: geometry goes through the level, guards and pickups through the rig. Sections mostly
 * place things with the At of a yard or building, which takes coordinates about its own centre, so
 * the contents move with it. The freight yard is tied to the depot by the numbers of their common
 * edge and by FreightGate. Level.Finish follows the sections, and the player and ally come after
 * it.
 */
using System.Numerics;
using Quarvel.Content.Kit;
using Quarvel.Content.Templates.Agents;
using Quarvel.Engine.Scenes;
using Quarvel.Shared;
using Quarvel.Vantor;
using static Quarvel.Root.Player.LevelManager;

namespace Quarvel.Content.Scenes.Depot;

/// <summary>
/// A railway depot walled in concrete, at sunset. From the gatehouse yard the way runs between stacks of
/// containers, past the loading dock and the two-storey warehouse, to the rails and the water tower; through the
/// gateway beyond the rails lies the freight yard, paved, under the gantry crane, with the raised loading platform
/// and the engine shed. Every raider must fall; the guards walk their rounds and come to look where they hear shots.
/// </summary>
public sealed class DepotScene : SceneDefinition
{
    public const string SceneName = "Depot";

    /// <summary>
    /// Four units inside the south wall, which stands at z = -42 (half of the yard's 84), and on
    /// the middle line of the path, so that a yaw of 0 looks straight up it.
    /// </summary>
    public static readonly Vector3 Start = new(0, 0, -38);

    /// <summary>Where the gateway to the freight yard stands in the depot's north wall, along it from the middle.</summary>
    private const float FreightGate = -10f;

    public override string Name => SceneName;

    public override void Build(SceneBuilder scene)
    {
        // The scheme is read again further on for the ground, the wood of the plank ramp and the
        // paving of the freight yard, so choosing another one here recolours them together.
        var level = new Level(scene, Scheme.Yard);
        level.Weather(applyAtStart: true);
        level.Ground(new(220, 220), level.Scheme.Ground);
        // No quest is passed, so the sections place their raiders directly with Guard and give
        // them no spawn group for a quest step to count.
        var rig = new LevelRig(level, quest: null);

        // Centred on the origin, so depot coordinates and world coordinates agree, with walls at x
        // = -30 and 30 and z = -42 and 42. Moving the yard would leave behind the patrol points in
        // Gatehouse, which are written as plain world vectors.
        var depot = level
            .Yard("Depot", Vector3.Zero, new(60, 84))
            .Fenced(Fence.Concrete)
            .Tufts(240);
        depot.Path(new(0, -42), new(0, 30), width: 4f);
        // The offset runs along the wall from its middle, so the opening is centred on x = -10 and
        // spans -12.5 to -7.5. Both yards are centred on x = 0, which is why FreightYard can use
        // the same number for its own path.
        depot.Gate(Side.North, width: 5f, offset: FreightGate);
        Gatehouse(level, rig, depot);
        Stacks(level, rig, depot);
        Warehouse(level, rig, depot);
        Dock(level, rig, depot);
        Rails(level, rig, depot);
        FreightYard(level, rig);
        // One border goes round both yards: centre 26 and depth 136 give z = -42 to 94, from the
        // depot's south wall to the far wall of the freight yard. Resizing either yard means
        // working out both numbers again.
        level.Surround(new(0, 0, 26), new(60, 136), trees: true);
        level.Finish();

        // PlacePlayer returns the player, which the ally's template takes as an argument, so the
        // ally has to come last.
        var player = rig.PlacePlayer(Start, 0);
        // The ally stands at (2, 0, -39.5), beside and a little behind the player, and still 2.5
        // inside the south wall.
        AllyTemplate.Place(level.World, Start + new Vector3(2, 0, -1.5f), player);
    }

    private static void Gatehouse(Level level, LevelRig rig, Yard depot)
    {
        // The door looks east because the hut stands at x = -20, west of the path that the player
        // walks up.
        var hut = level.Building(
            "Gatehouse",
            depot.At(-20, -33),
            Side.East,
            new BuildingPlan
            {
                Size = new(7, 6),
                Roof = Roof.Flat,
                Lit = true,
            }
        );
        depot.Place(Props.Sandbags, -5, -28, yaw: 5);
        depot.Place(Props.Sandbags, 5, -27, yaw: -5);
        depot.Place(Props.Barrel, 12, -36);
        depot.Place(Props.RedBarrel, 13, -35);
        depot.Place(Props.Crate, 18, -30, yaw: 15);
        depot.Place(Props.Crate, 18.8f, -29.2f, yaw: -10);
        level.LampPost(depot.At(-3, -34), Lamps.Warm);
        level.LampPost(depot.At(3, -22), Lamps.Warm);
        // The rounds lie out of sight of the gate, so the player sees the first guard walking before it sees them.
        foreach (
            var (from, to) in new[]
            {
                (new Vector3(-12, 0, -15.5f), new Vector3(-1, 0, -15.5f)),
                (new Vector3(10, 0, -8), new Vector3(-3, 0, -8)),
            }
        )
        {
            // The same two points serve the guard's placing and its round, so it starts at one end
            // of its own patrol. Change them in the array above and both stay in step.
            var guard = rig.Guard(EnemyIDs.Pistol, from, to);
            AgentOrders.Patrol(guard, WaypointTypes.Reverse, from, to);
            AgentOrders.Listen(guard);
        }
        rig.Ammo(depot.At(-2, -36));
        rig.Ammo(depot.At(0, -30), Quarvel.Shared.AmmoType.Rifle, amount: 60);
        // Measured from the middle of the hut, not of the yard, so this one stays indoors if the
        // hut is moved.
        rig.Collectible(hut.At(1, -1), CollectibleType.TypeA);
        rig.Collectible(depot.At(24, -38), CollectibleType.TypeB);
        rig.Collectible(depot.At(-26, -20), CollectibleType.TypeB);
    }

    private static void Stacks(Level level, LevelRig rig, Yard depot)
    {
        // The plank ramp below climbs to this row: it ends at z = -12 less half a container's
        // width, the row's south edge, at ContainerHeight. The ramp, the rifleman and the
        // collectible on top repeat the row's position in their own numbers, so moving or turning
        // the row means moving them too.
        level.ContainerRow(depot.At(-14, -12), 0, 3);
        level.ContainerRow(depot.At(-6, 0), 90, 2);
        level.ContainerRow(depot.At(8, -14), 0, 2, stacked: true);
        level.ContainerRow(depot.At(14, -2), 90, 3);
        level.ContainerRow(depot.At(-18, 2), 0, 2);
        // A ramp of planks up to the top of the western stack, where a rifleman keeps watch.
        level.Ramp(
            "Plank ramp",
            depot.At(-14, -17.6f),
            depot.At(-14, -12 - Yards.ContainerWidth / 2, Yards.ContainerHeight),
            1.6f,
            level.Scheme.Wood
        );
        // The height is the third argument of At. Without it the rifleman would be placed at
        // ground level, inside the container row instead of on its roof.
        var watch = rig.Guard(
            EnemyIDs.AK47,
            depot.At(-14, -11, Yards.ContainerHeight),
            depot.At(0, -30)
        );
        AgentOrders.Listen(watch);
        // The three brawlers share a kind, a second point and the order to listen; only their
        // places differ, so another one needs just another pair here.
        foreach (var (x, z) in new[] { (-2f, -10f), (4f, -4f), (-10f, 6f) })
            AgentOrders.Listen(rig.Guard(EnemyIDs.Melee, depot.At(x, z), depot.At(0, -30)));
        depot.Place(Props.LowWall, 2, -16, yaw: 0);
        level.LampPost(depot.At(0, -6), Lamps.Warm);
        rig.Health(depot.At(3, -12));
        rig.Collectible(depot.At(-14, -14, Yards.ContainerHeight), CollectibleType.TypeC);
        rig.Collectible(depot.At(10, -8), CollectibleType.TypeB);
        rig.Collectible(depot.At(-24, 4), CollectibleType.TypeB);
    }

    private static void Warehouse(Level level, LevelRig rig, Yard depot)
    {
        // The door is on the west side, towards the path, and FrontStep is taken from that side.
        // Positions inside use hall.At, whose range is about 6 either way from the middle for a 12
        // by 12 plan.
        var hall = level.Building(
            "Warehouse",
            depot.At(18, 18),
            Side.West,
            new BuildingPlan
            {
                Size = new(12, 12),
                Storeys = 2,
                Roof = Roof.Flat,
                Lit = true,
            }
        );
        AgentOrders.Listen(rig.Guard(EnemyIDs.Shotgun, hall.At(2, 1), hall.FrontStep));
        // Storeys count from zero: leaving the argument out means the ground floor, and 1 is the
        // upper floor of this two-storey hall. A storey of 2 would lie above the rooms.
        AgentOrders.Listen(
            rig.Guard(EnemyIDs.Shotgun, hall.At(2, -2, storey: 1), hall.At(-3, 4, storey: 1))
        );
        rig.Ammo(hall.At(-3, 2), Quarvel.Shared.AmmoType.Rifle);
        rig.Health(hall.At(3, -3, storey: 1));
        rig.Collectible(hall.At(-2, -4, storey: 1), CollectibleType.TypeA);
        rig.Collectible(hall.At(4, 4), CollectibleType.TypeB);
        level.WallLamp(hall.FrontStep + new Vector3(-1.3f, 2.9f, 0), 270, Lamps.Warm);
    }

    private static void Dock(Level level, LevelRig rig, Yard depot)
    {
        // The last number but one is the height of the mound. The rifleman, the ammunition and the
        // collectible on it repeat 1.4 as their own height, so all four have to change together.
        level.Mound(depot.At(-16, 18), new(12, 10), 1.4f, Side.South);
        depot.Place(Props.Crate, -19, 20);
        depot.Place(Props.Crate, -18, 20.4f, yaw: 20);
        depot.Place(Props.Barrel, -12, 21);
        var rifle = rig.Guard(EnemyIDs.AK47, depot.At(-16, 19, 1.4f), depot.At(0, 0));
        AgentOrders.Listen(rifle);
        rig.Collectible(depot.At(-20, 16, 1.4f), CollectibleType.TypeC);
        rig.Ammo(depot.At(-14, 15, 1.4f), Quarvel.Shared.AmmoType.Rifle);
    }

    private static void Rails(Level level, LevelRig rig, Yard depot)
    {
        // The track runs along x at z = 35 and stops one unit short of the walls at each end. The
        // boxcar below shares that z and is turned by 90 degrees to lie along it.
        level.Rails(depot.At(-29, 35), depot.At(29, 35));
        level.Boxcar(depot.At(6, 35), 90, Colour(0x8C3B2E));
        level.WaterTower(depot.At(-20, 34));
        level.LampPost(depot.At(16, 30), Lamps.Warm);
        foreach (var x in new[] { -6f, 14f })
            AgentOrders.Listen(rig.Guard(EnemyIDs.Pistol, depot.At(x, 31), depot.At(0, 0)));
        // This one waits at z = 38, behind the track, while the two pistols stand at z = 31 in
        // front of it, so the player meets the crossing in two layers.
        AgentOrders.Listen(rig.Guard(EnemyIDs.Shotgun, depot.At(0, 38), depot.At(0, 0)));
        rig.Collectible(depot.At(-24, 39), CollectibleType.TypeA);
        rig.Collectible(depot.At(20, 39), CollectibleType.TypeC);
        rig.Collectible(depot.At(26, 30), CollectibleType.TypeB);
        rig.Health(depot.At(-2, 28));
    }

    private static void FreightYard(Level level, LevelRig rig)
    {
        // The centre at z = 68 less half the depth of 52 gives 42, exactly where the depot's north
        // wall stands. The south side is singled out in Fenced because that wall, with its
        // gateway, already closes it. If the depot's depth changes, this centre has to follow.
        var freight = level
            .Yard("Freight yard", new(0, 0, 68), new(60, 52), level.Scheme.Path.Scaled(0.92f))
            .Fenced(Fence.Concrete, Side.South);
        // Starts at the gateway: z = -26 here is z = 42 in the world, the line of the shared wall.
        freight.Path(new(FreightGate, -26), new(FreightGate, -14), width: 4f);
        // This track runs along z and ends at z = 6, four short of the engine shed, whose south
        // face is at 16 - 6 = 10.
        level.Rails(freight.At(14, -26), freight.At(14, 6));
        level.Gantry(freight.At(-2, -2), 90, span: 18f);
        level.ContainerRow(freight.At(-4, -16), 0, 2, stacked: true);
        level.ContainerRow(freight.At(4, -6), 90, 2);
        level.ContainerRow(freight.At(-12, 4), 90, 2, stacked: true);
        level.ContainerRow(freight.At(2, 12), 0, 2);
        level.ContainerRow(freight.At(22, -20), 0, 2, stacked: true);
        var shed = level.Building(
            "Engine shed",
            freight.At(16, 16),
            Side.South,
            new BuildingPlan
            {
                Size = new(12, 12),
                Roof = Roof.Flat,
                Lit = true,
                Wall = Colour(0xA35A3C),
            }
        );
        // One height for the platform and for what stands on it; YardGuards and FreightSupplies
        // receive it as an argument so that their riflemen and pickups keep level with the top.
        const float deck = 1.3f;
        // Covers x = -26.5 to -19.5 and z = -9 to 17. Whatever is given the deck height must stay
        // within that, or it hangs in the air.
        level.LoadingPlatform(freight.At(-23, 4), new(7, 26), deck, Side.South);
        freight.Place(Props.Crate, -17, 14);
        freight.Place(Props.Crate, -16, 14.6f, yaw: 20);
        // Goes through level.Prop because it needs a height; the Place calls here give only x and
        // z.
        level.Prop(Props.Sandbags, freight.At(-22, -2, deck), yaw: 90);
        freight.Place(Props.Sandbags, 6, 4, yaw: 0);
        freight.Place(Props.Barrel, 9, -18);
        freight.Place(Props.RedBarrel, 10, -17);
        freight.Place(Props.LowWall, -14, -18, yaw: 0);
        level.LampPost(freight.At(-7, -20), Lamps.Warm);
        level.LampPost(freight.At(8, 8), Lamps.Warm);
        // The front faces south, so from the step the lamp goes 1.4 to the side, 2.9 up and 1.2
        // back towards the wall, with a yaw of 180 to shine outwards.
        level.WallLamp(shed.FrontStep + new Vector3(-1.4f, 2.9f, 1.2f), 180, Lamps.Warm);

        YardGuards(rig, freight, deck);
        // The signal box in the far corner: a rifleman watches the yard from its upper floor.
        var signals = level.Building(
            "Signal box",
            freight.At(-10, 20.5f),
            Side.South,
            new BuildingPlan
            {
                Size = new(8, 9),
                Storeys = 2,
                Roof = Roof.Flat,
                Lit = true,
            }
        );
        AgentOrders.Listen(
            rig.Guard(EnemyIDs.AK47, signals.At(1.5f, 1, storey: 1), freight.At(0, -10))
        );
        AgentOrders.Listen(rig.Guard(EnemyIDs.Pistol, signals.At(1, -1), signals.FrontStep));
        AgentOrders.Listen(rig.Guard(EnemyIDs.Shotgun, freight.At(-6, 6), freight.At(0, -26)));
        foreach (var (x, z) in new[] { (24f, -8f), (26f, 6f) })
            AgentOrders.Listen(rig.Guard(EnemyIDs.Melee, freight.At(x, z), freight.At(0, -26)));
        rig.Collectible(signals.At(-2, -2, storey: 1), CollectibleType.TypeA);
        rig.Health(signals.At(2, -2));
        AgentOrders.Listen(rig.Guard(EnemyIDs.Shotgun, shed.At(3, 2), shed.FrontStep));
        AgentOrders.Listen(rig.Guard(EnemyIDs.Shotgun, shed.At(-3, -3), shed.FrontStep));

        FreightSupplies(rig, freight, shed, deck);
    }

    /// <summary>The yard's patrols and the riflemen on the loading platform, all listening for shots.</summary>
    private static void YardGuards(LevelRig rig, Yard freight, float deck)
    {
        // The pairs are in yard coordinates and become world points through At before use, unlike
        // the rounds in Gatehouse, which are world vectors from the start.
        foreach (var (from, to) in new[] { ((-18f, -10f), (18f, -10f)), ((10f, 4f), (-8f, 22f)) })
        {
            var (a, b) = (freight.At(from.Item1, from.Item2), freight.At(to.Item1, to.Item2));
            var guard = rig.Guard(EnemyIDs.Pistol, a, b);
            AgentOrders.Patrol(guard, WaypointTypes.Reverse, a, b);
            AgentOrders.Listen(guard);
        }
        // Their second point is the gateway itself, taken from FreightGate so that it follows the
        // opening if that is moved.
        foreach (var (x, z) in new[] { (-8f, -4f), (8f, 0f), (2f, 20f) })
            AgentOrders.Listen(
                rig.Guard(EnemyIDs.Melee, freight.At(x, z), freight.At(FreightGate, -26))
            );
        foreach (var z in new[] { -6f, 10f })
            AgentOrders.Listen(
                rig.Guard(EnemyIDs.AK47, freight.At(-23, z, deck), freight.At(0, -10))
            );
    }

    private static void FreightSupplies(LevelRig rig, Yard freight, Building shed, float deck)
    {
        // Lies four units inside the gateway on its centre line, so the player comes upon it on
        // entering the yard.
        rig.Ammo(freight.At(FreightGate, -22), Quarvel.Shared.AmmoType.Rifle, amount: 60);
        rig.Ammo(shed.At(-4, 4));
        rig.Health(freight.At(-23, 14, deck));
        rig.Health(shed.At(4, -4));
        rig.Collectible(shed.At(0, -4), CollectibleType.TypeA);
        rig.Collectible(freight.At(-23, 15, deck), CollectibleType.TypeC);
        rig.Collectible(freight.At(27, 22), CollectibleType.TypeC);
        rig.Collectible(freight.At(-2, 9), CollectibleType.TypeB);
        rig.Collectible(freight.At(26, -23), CollectibleType.TypeB);
        rig.Collectible(freight.At(-27, -23), CollectibleType.TypeB);
    }

    /// <summary>
    /// Inside this class the bare name Colour means this method, so the type is written with its
    /// namespace.
    /// </summary>
    private static Engine.Graphics.Colour Colour(int hex) => Engine.Graphics.Colour.FromHex(hex);
}
