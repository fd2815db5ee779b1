/*
 * Builds the fixed scenery of the mountain pass along rising z: valley, two shelves, gorge with
 * its bridge, summit, then the mountains around them. Build is the entry point and runs one method
 * per stretch, none of which hands a result to the next. What ties them together is position: the
 * shared height and gorge constants, and literal centres and sizes that have to meet at the same
 * edges. Areas placed at zero let their children use level coordinates, while the bridge's parts
 * are relative to the bridge's own origin.
 */
using System.Numerics;
using Quarvel.Content.Kit;
using Quarvel.Engine.Graphics;
using static Quarvel.Content.Kit.SnowProps;

namespace Quarvel.Content.Scenes.Pass;

/// <summary>
/// The shape of the pass: a village in the valley, two switchback shelves up the mountain, a gorge with one
/// bridge over it, and the summit fort with its radar mast. Everything here stands still.
/// </summary>
internal static class PassGround
{
    /// <summary>
    /// The shelf constants are heights (y). ShelfTwo also carries the bridge deck and the summit,
    /// so the way is level from the upper shelf onwards.
    /// </summary>
    public const float ShelfOne = 3f;
    public const float ShelfTwo = 6f;
    /// <summary>
    /// The gorge constants are z positions. They must match the ledges' literals: the upper shelf
    /// ends at 18 + 20 / 2 = 28, and the summit starts at 56 - 28 / 2 = 42.
    /// </summary>
    public const float GorgeNear = 28f;
    public const float GorgeFar = 42f;

    /// <summary>The roads up the shelves are trodden to earth, so they show against the snow from below.</summary>
    private static readonly Colour Road = Palette.Dirt.Scaled(0.7f);

    public static void Build(Level level)
    {
        Valley(level);
        Shelves(level);
        Gorge(level);
        Summit(level);
        Backdrop(level);
    }

    private static void Valley(Level level)
    {
        var valley = level.Area("Valley", Vector3.Zero);
        // Centred on z -27 and 38 deep, it runs from -46, the line of the valley mouth, to -8,
        // where the lower shelf begins.
        level.Ground(new(52, 38), Drift, new Vector3(0, 0, -27));
        Landforms.Patches(level, new(0, 0, -27), new(48, 34), 30, Ice.Scaled(1.15f), valley);
        level.Prop(Hut, new(-11, 0, -27), yaw: 20, parent: valley);
        level.Prop(Hut, new(9, 0, -24), yaw: -15, parent: valley);
        level.Prop(Hut, new(-5, 0, -15), yaw: 180, parent: valley);
        level.Prop(Hut, new(17, 0, -27), yaw: 90, parent: valley);
        // The yaw comes from x, so the crates look unevenly set yet are the same in each build; x
        // 12 gives 84 degrees.
        foreach (var (x, z) in new[] { (-2f, -30f), (4f, -18f), (-14f, -18f), (12f, -31f) })
            level.Prop(Props.Crate, new(x, 0, z), yaw: x * 7, parent: valley);
        level.Prop(Props.Sandbags, new(2, 0, -25), parent: valley);
        level.Prop(Props.Sandbags, new(-7, 0, -21), yaw: 70, parent: valley);
        // The village's rail fence, with a gap for the road.
        level.Wall(new(-20, 0, -36), new(-3, 0, -36), Fence.Rail, valley);
        level.Wall(new(3, 0, -36), new(20, 0, -36), Fence.Rail, valley);
    }

    private static void Shelves(Level level)
    {
        var shelves = level.Area("Switchbacks", Vector3.Zero);
        Landforms.Ledge(
            level,
            "Lower shelf",
            new(0, ShelfOne, 0),
            new(52, 16),
            Slate,
            Drift,
            shelves
        );
        Landforms.Ledge(
            level,
            "Upper shelf",
            new(0, ShelfTwo, 18),
            new(52, 20),
            Slate.Scaled(0.95f),
            Drift,
            shelves
        );
        // Each ramp ends on the front edge of the shelf it climbs to, z -8 and z 8. They stand at
        // opposite ends, x 17 and -17, so the player has to cross the lower shelf between them.
        level.Ramp("Valley road", new(17, 0, -15), new(17, ShelfOne, -8), 3.4f, Road);
        level.Ramp("Shelf road", new(-17, ShelfOne, 1), new(-17, ShelfTwo, 8), 3.4f, Road);
        // Half the rock's height of 1.4 is added to the shelf's, so its base rests on the surface.
        foreach (var (x, z) in new[] { (-8f, -2f), (6f, 3f), (14f, -4f), (-3f, 5f) })
            level.Solid(
                "Rock",
                new(x, ShelfOne + 0.7f, z),
                new(2.4f, 1.4f, 1.6f),
                Slate.Scaled(1.1f),
                shelves,
                yaw: x * 5,
                walkable: false
            );
        foreach (var (x, z) in new[] { (-10f, 14f), (4f, 20f), (12f, 12f), (-2f, 24f) })
        {
            level.Prop(Props.Sandbags, new(x, ShelfTwo, z), yaw: x * 4, parent: shelves);
            level.Prop(Props.Crate, new(x + 2.2f, ShelfTwo, z + 0.4f), yaw: x, parent: shelves);
        }
        // Even turns plant on the negative x side and odd ones on the positive. The x ranges begin
        // beyond the ramps, which reach 17 + 1.7 = 18.7 from the middle, and the z ranges stay
        // within each shelf.
        for (var i = 0; i < 10; i++)
        {
            level.Prop(
                SnowPine(i % 5),
                new Vector3(
                    i % 2 == 0 ? level.Between(-24, -19) : level.Between(20, 24),
                    ShelfOne,
                    level.Between(-7, 7)
                ),
                parent: shelves,
                solid: false
            );
            level.Prop(
                SnowPine(i % 5 + 1),
                new(
                    i % 2 == 0 ? level.Between(-25, -21) : level.Between(21, 25),
                    ShelfTwo,
                    level.Between(9, 27)
                ),
                parent: shelves,
                solid: false
            );
        }
    }

    private static void Gorge(Level level)
    {
        var gorge = level.Area("Gorge", Vector3.Zero);
        // The top lies at -4, ten below the shelves. The literal 35 is the midpoint of GorgeNear
        // and GorgeFar and must follow them if they move.
        level.Solid("Gorge floor", new(0, -4.5f, 35), new(52, 1, GorgeFar - GorgeNear), Ice, gorge);
        // Here yaw only picks which way to shift the slab by half its thickness, into the gorge:
        // the near face fills z 28 to 29 and the far one 41 to 42. Each spans y -4 to 6, from
        // floor to shelf.
        foreach (var (z, yaw) in new[] { (GorgeNear, 0f), (GorgeFar, 180f) })
            level.Decor(
                "Gorge face",
                new(0, 1, z + (yaw == 0 ? 0.5f : -0.5f)),
                new(52, 10, 1),
                Slate.Scaled(0.8f),
                gorge
            );
        // The bridge: a plank deck on two beams, with rails that keep the player on it.
        var bridge = level.Area("Bridge", new(0, ShelfTwo, (GorgeNear + GorgeFar) / 2));
        // Two more than the gap, so the deck overlaps the ground by 1 at each end: 42 - 28 + 2 =
        // 16, from z 27 to 43.
        var length = GorgeFar - GorgeNear + 2;
        // Sunk by half its thickness, so its top is level with ShelfTwo and leaves no step at
        // either end.
        level.Solid("Deck", new(0, -0.15f, 0), new(3.4f, 0.3f, length), Palette.Wood, bridge);
        // Planks 0.55 deep at steps of 0.7 leave gaps of 0.15. With length 16 they run from -7.7
        // to 7.7, which is 23 planks.
        for (var z = -length / 2 + 0.3f; z < length / 2; z += 0.7f)
            level.Decor(
                "Plank",
                new(0, 0.02f, z),
                new(3.6f, 0.05f, 0.55f),
                Palette.Wood.Scaled(level.Between(0.85f, 1.1f)),
                bridge
            );
        foreach (var side in new[] { -1.8f, 1.8f })
        {
            level.Solid(
                "Rail",
                new(side, 0.9f, 0),
                new(0.16f, 0.16f, length),
                Palette.Bark,
                bridge,
                walkable: false
            );
            // Fills the space under the rail, from the deck's level up to 0.9.
            level.Solid(
                "Rail guard",
                new(side, 0.45f, 0),
                new(0.1f, 0.9f, length),
                Palette.Bark.Scaled(0.8f),
                bridge,
                walkable: false
            );
            // The beam's top is at -0.6 + 0.3 = -0.3, exactly the deck's underside.
            level.Decor(
                "Beam",
                new(side * 0.8f, -0.6f, 0),
                new(0.4f, 0.6f, length),
                Palette.Bark,
                bridge
            );
            // Starts at one end and steps by 2.5, so with length 16 the seven posts stand from -8
            // to 7, the last one short of the far end.
            for (var z = -length / 2; z <= length / 2; z += 2.5f)
                level.Decor("Post", new(side, 0.5f, z), new(0.2f, 1f, 0.2f), Palette.Bark, bridge);
        }
        // Ten high and centred five below the deck's level, the piers reach down to the gorge
        // floor's top at -4.
        foreach (var x in new[] { -3f, 3f })
            level.Decor("Pier", new(x * 0.5f, -5f, 0), new(0.8f, 10, 0.8f), Slate, bridge);
    }

    private static void Summit(Level level)
    {
        var summit = level.Area("Summit", Vector3.Zero);
        Landforms.Ledge(level, "Summit", new(0, ShelfTwo, 56), new(52, 28), Slate, Drift, summit);
        level.Prop(Radar, new(-12, ShelfTwo, 62), yaw: 160, parent: summit);
        // The two wall pieces stop at x -4 and 4, leaving a way in 8 wide, in line with the
        // bridge. Top and bottom both derive from ShelfTwo, so the wall moves with the summit's
        // height.
        Landforms.Cliff(
            level,
            "Fort wall",
            new(-24, 50),
            new(-4, 50),
            ShelfTwo + 3,
            1.2f,
            Palette.Stone,
            Drift,
            ragged: 0.3f,
            parent: summit,
            bottom: ShelfTwo
        );
        Landforms.Cliff(
            level,
            "Fort wall",
            new(4, 50),
            new(24, 50),
            ShelfTwo + 3,
            1.2f,
            Palette.Stone,
            Drift,
            ragged: 0.3f,
            parent: summit,
            bottom: ShelfTwo
        );
        level.Prop(Hut, new(14, ShelfTwo, 64), yaw: 200, parent: summit);
        level.Prop(Props.Sandbags, new(-4, ShelfTwo, 56), parent: summit);
        level.Prop(Props.Sandbags, new(5, ShelfTwo, 58), yaw: -20, parent: summit);
        level.Prop(Props.Crate, new(-8, ShelfTwo, 54), parent: summit);
        level.Prop(Props.Crate, new(-8.8f, ShelfTwo, 54.8f), yaw: 25, parent: summit);
    }

    private static void Backdrop(Level level)
    {
        var backdrop = level.Area("Backdrop", Vector3.Zero);
        // The sides, back and mouth share the corners x -28 and 28, z -46 and 72, so moving one
        // line means moving its neighbours to keep the ring closed.
        foreach (var side in new[] { -1, 1 })
            Landforms.Cliff(
                level,
                "Mountain side",
                new(side * 28, -46),
                new(side * 28, 72),
                16,
                6,
                Slate,
                Drift,
                ragged: 4,
                parent: backdrop
            );
        Landforms.Cliff(
            level,
            "Mountain back",
            new(-28, 72),
            new(28, 72),
            20,
            6,
            Slate,
            Drift,
            ragged: 4,
            parent: backdrop
        );
        Landforms.Cliff(
            level,
            "Valley mouth",
            new(-28, -46),
            new(28, -46),
            6,
            4,
            Slate,
            Drift,
            ragged: 2,
            parent: backdrop
        );
        level.Decor("Far snow", new(0, -0.6f, 10), new(360, 1, 360), Drift.Scaled(0.95f), backdrop);
        Landforms.Horizon(level, new(0, 0, 10), 70, 110, 20, i => Peak(3 + i % 3), backdrop);
        Landforms.Clouds(level, Vector3.Zero, 14, 48, backdrop);
        for (var i = 0; i < 24; i++)
        {
            var side = i % 2 == 0 ? -1 : 1;
            // Height 16 repeats the figure given to the mountain sides, and x starts at 31,
            // outside their line at 28.
            level.Prop(
                SnowPine(i % 6),
                new(side * level.Between(31, 44), 16, level.Between(-40, 70)),
                parent: backdrop,
                solid: false
            );
        }
    }
}
