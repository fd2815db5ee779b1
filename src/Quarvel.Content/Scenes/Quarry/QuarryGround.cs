using System.Numerics;
using Quarvel.Content.Kit;
using Quarvel.Engine.Graphics;
using static Quarvel.Content.Kit.QuarryProps;

namespace Quarvel.Content.Scenes.Quarry;

/// <summary>
/// The shape of the quarry: a rim road high on the south side, a haul ramp down into the pit, the pit floor with
/// its terraces, and the works yard behind a cut wall to the north. Everything here stands still.
/// </summary>
internal static class QuarryGround
{
    public const float RimHeight = 5f;
    public const float WallHeight = 8f;

    /// <summary>
    /// Where the minimap turns to another map, lowest first: the west terrace, the east terrace and the catwalk, and
    /// the rim road, so the ground the player stands on is drawn as ground and not as the wall of what is below.
    /// </summary>
    public static readonly float[] MapFloors = [2.5f, 3.5f, RimHeight];

    /// <summary>The top of the catwalk along the back of the crushing hall.</summary>
    public const float CatwalkHeight = 3.55f;

    /// <summary>The north wall of the pit, with the works gate in it.</summary>
    public const float CutWallZ = 27f;
    public const float GateHalfWidth = 3f;

    /// <summary>The middle of the works gate, at the west end of the cut beside the west terrace.</summary>
    public const float GateX = -13f;

    public static void Build(Level level)
    {
        var pit = level.Area("Pit", Vector3.Zero);
        level.Ground(new(56, 50), Dust, new Vector3(0, 0, 3));
        Landforms.Patches(level, new(0, 0, 3), new(50, 44), 40, Sandstone, pit);
        Landforms.Patches(level, new(0, 0, 3), new(50, 44), 24, Clay, pit);

        Rim(level);
        Terraces(level);
        Walls(level);
        Works(level);
        Backdrop(level);
    }

    private static void Rim(Level level)
    {
        var rim = level.Area("Rim road", Vector3.Zero);
        Landforms.Ledge(level, "Rim", new(0, RimHeight, -32), new(56, 24), Clay, Dust, rim);
        Landforms.Patches(level, new(0, RimHeight, -32), new(50, 20), 18, Sandstone, rim);
        // The haul road: down the west side of the pit, with a kerb of boulders on its open edge.
        level.Ramp("Haul ramp", new(-19, 0, 0), new(-19, RimHeight, -20f), 5f, Ochre);
        level.Decor(
            "Ramp fill",
            new(-19, 1.15f, -15),
            new(4.9f, 2.3f, 10),
            Clay.Scaled(0.92f),
            rim
        );
        for (var z = -18f; z < -1; z += 2.2f)
            level.Prop(
                Boulder((int)z & 3),
                new(-16.2f, RimHeight * (z / -20f) - 0.3f, z),
                parent: rim
            );
        Camp(level, rim);
    }

    /// <summary>
    /// The gunmen's camp on the rim road, between the way in at the east end and the haul ramp: a shed against
    /// the south wall, a crane's counterweight, sandbags and drums to fight from.
    /// </summary>
    private static void Camp(Level level, Engine.Scenes.SceneObject rim)
    {
        var y = RimHeight;
        // The way in comes round a shed and a heap, so the camp is met at a few paces and not seen from afar.
        level.Prop(Shed, new(15, y, -36.5f), yaw: 90, parent: rim);
        Heap(level, new(14, y, -30), 1, rim);
        level.Prop(Shed, new(2, y, -41.5f), parent: rim);
        level.Prop(Shed, new(-14, y, -41.5f), yaw: 10, parent: rim);
        level.Prop(Props.Sandbags, new(9, y, -34), yaw: 90, parent: rim);
        level.Prop(Props.Sandbags, new(1, y, -27), yaw: 80, parent: rim);
        level.Prop(Props.Sandbags, new(-6, y, -36), yaw: 100, parent: rim);
        level.Prop(Drum, new(10, y, -29), parent: rim);
        level.Prop(Drum, new(10.7f, y, -28.3f), parent: rim);
        level.Prop(Drum, new(-4, y, -41), parent: rim);
        level.Prop(Props.Crate, new(16, y, -31), yaw: 15, parent: rim);
        level.Prop(Props.Crate, new(16.8f, y, -31.6f), yaw: -10, parent: rim);
        level.Prop(GangBanner, new(-10, y, -43), parent: rim);
        Heap(level, new(-1, y, -34), 2, rim);
        level.Solid(
            "Counterweight",
            new(20, y + 0.9f, -26),
            new(2.2f, 1.8f, 2.2f),
            Palette.Steel,
            rim,
            walkable: false
        );
    }

    private static void Terraces(Level level)
    {
        var terraces = level.Area("Terraces", Vector3.Zero);
        // The west terrace, 2.5 m up along the cut wall, reached by steps at its south end.
        Landforms.Ledge(
            level,
            "West terrace",
            new(-22, 2.5f, 14),
            new(8, 18),
            Clay,
            Ochre,
            terraces
        );
        level.Ramp("West steps", new(-12.6f, 0, 9), new(-18, 2.5f, 9), 2.6f, Ochre);
        // The east terrace, higher, where the grenadiers throw from; a conveyor runs up to it.
        Landforms.Ledge(
            level,
            "East terrace",
            new(21, 3.5f, 8),
            new(10, 22),
            Clay,
            Ochre,
            terraces
        );
        level.Ramp("East ramp", new(21, 0, -11), new(21, 3.5f, -3), 3f, Ochre);
        level.Prop(Conveyor, new(11, 0, 12), yaw: 90, parent: terraces, solid: false);
        level.Prop(Shed, new(22, 3.5f, 15), yaw: -90, parent: terraces);
        level.Prop(Props.Sandbags, new(17.2f, 3.5f, 6), yaw: 90, parent: terraces);
        level.Prop(Props.Sandbags, new(-18.6f, 2.5f, 16), yaw: 90, parent: terraces);
        level.Prop(Drum, new(23, 3.5f, 1), parent: terraces);
        level.Prop(Drum, new(23.7f, 3.5f, 1.8f), parent: terraces);

        // Cover on the floor: heaps of cut stone, the digger, crates and drums.
        var floor = level.Area("Pit floor", Vector3.Zero);
        level.Prop(Excavator, new(-2, 0, 11), yaw: 200, parent: floor);
        foreach (
            var (x, z, k) in new[]
            {
                (-8f, -4f, 0),
                (6f, -6f, 1),
                (-10f, 8f, 2),
                (8f, 16f, 3),
                (2f, 2f, 1),
            }
        )
            Heap(level, new(x, 0, z), k, floor);
        level.Prop(Props.Crate, new(-4, 0, -10), yaw: 15, parent: floor);
        level.Prop(Props.Crate, new(-3.1f, 0, -10.6f), yaw: -10, parent: floor);
        level.Prop(Props.Crate, new(-3.6f, 1, -10.3f), yaw: 30, parent: floor);
        level.Prop(Drum, new(12, 0, 2), parent: floor);
        level.Prop(Props.Sandbags, new(4, 0, 22), parent: floor);
        level.Prop(Props.Sandbags, new(-6, 0, 21), yaw: 8, parent: floor);
        for (var i = 0; i < 30; i++)
            level.Prop(
                Scrubland,
                new(level.Between(-24, 24), 0, level.Between(-18, 25)),
                yaw: level.Between(0, 90),
                parent: floor,
                solid: false
            );
    }

    /// <summary>A heap of cut blocks, waist to head high: cover to fight from.</summary>
    private static void Heap(Level level, Vector3 at, int variant, Engine.Scenes.SceneObject parent)
    {
        level.Solid(
            "Stone block",
            at + new Vector3(0, 0.6f, 0),
            new(2.6f, 1.2f, 1.6f),
            Sandstone,
            parent,
            yaw: variant * 23
        );
        level.Solid(
            "Stone block",
            at + new Vector3(0.4f, 1.55f, 0.1f),
            new(1.4f, 0.7f, 1.2f),
            Ochre,
            parent,
            yaw: variant * 23 + 10,
            walkable: false
        );
        level.Prop(Boulder(variant), at + new Vector3(-1.9f, 0, 0.6f), parent: parent);
    }

    private static void Walls(Level level)
    {
        var walls = level.Area("Cut walls", Vector3.Zero);
        Landforms.Cliff(
            level,
            "West wall",
            new(-28, -44),
            new(-28, 58),
            WallHeight,
            4,
            Clay,
            Ochre,
            parent: walls
        );
        Landforms.Cliff(
            level,
            "East wall",
            new(28, -44),
            new(28, 58),
            WallHeight,
            4,
            Clay,
            Ochre,
            parent: walls
        );
        Landforms.Cliff(
            level,
            "South wall",
            new(-28, -45),
            new(28, -45),
            WallHeight + 2,
            3,
            Clay,
            Ochre,
            parent: walls
        );
        Landforms.Cliff(
            level,
            "North wall",
            new(-28, 60),
            new(28, 60),
            WallHeight + 3,
            4,
            Clay,
            Ochre,
            parent: walls
        );
        // The cut between the pit and the works, with the gate in its middle.
        Landforms.Cliff(
            level,
            "Cut",
            new(-26, CutWallZ),
            new(GateX - GateHalfWidth, CutWallZ),
            WallHeight - 1,
            3,
            Sandstone,
            Ochre,
            parent: walls
        );
        Landforms.Cliff(
            level,
            "Cut",
            new(GateX + GateHalfWidth, CutWallZ),
            new(26, CutWallZ),
            WallHeight - 1,
            3,
            Sandstone,
            Ochre,
            parent: walls
        );
        level.Solid(
            "Gate lintel",
            new(GateX, WallHeight - 1.6f, CutWallZ),
            new(GateHalfWidth * 2 + 0.4f, 1.2f, 3.2f),
            Palette.Wood,
            walls,
            walkable: false
        );
    }

    private static void Works(Level level)
    {
        var works = level.Area("Works", Vector3.Zero);
        level.Ground(new(56, 32), Gravel, new Vector3(0, 0, 44));
        Landforms.Patches(level, new(0, 0, 44), new(50, 28), 30, Sandstone, works);

        // The crushing hall: an open shed on posts with a catwalk along its back.
        var hall = level.Area("Crushing hall", new(-12, 0, 48));
        foreach (var x in new[] { -8f, -2.7f, 2.7f, 8f })
        foreach (var z in new[] { -5f, 5f })
            level.Solid("Post", new(x, 3.5f, z), new(0.5f, 7f, 0.5f), Rust, hall, walkable: false);
        level.Solid(
            "Hall roof",
            new(0, 7.2f, 0),
            new(17.5f, 0.4f, 11.5f),
            Rust.Scaled(1.1f),
            hall,
            walkable: false
        );
        level.Solid("Catwalk", new(0, 3.4f, 3.8f), new(16f, 0.3f, 2.4f), Palette.Steel, hall);
        level.Solid(
            "Catwalk rail",
            new(2.1f, 4.1f, 2.65f),
            new(11.8f, 0.1f, 0.1f),
            Machine,
            hall,
            walkable: false
        );
        level.Ramp(
            "Catwalk stairs",
            new(-17, 0, 44.6f),
            new(-17, 3.55f, 50.6f),
            1.8f,
            Palette.Steel
        );
        level.Solid(
            "Hopper",
            new(3, 1.8f, -1),
            new(4, 3.6f, 3.6f),
            Machine.Scaled(0.9f),
            hall,
            walkable: false
        );
        level.Solid(
            "Hopper mouth",
            new(3, 3.8f, -1),
            new(4.6f, 0.4f, 4.2f),
            Palette.Steel,
            hall,
            walkable: false
        );
        level.Prop(Props.Crate, new(6.5f, 0, -3.5f), parent: hall);
        level.Prop(Props.Crate, new(7.3f, 0, -2.6f), yaw: 20, parent: hall);

        // The gang's camp in the east of the yard: banners, drums, sandbags around a fire.
        var camp = level.Area("Gang camp", new(13, 0, 44));
        level.Prop(GangBanner, new(-3, 0, -6), yaw: 180, parent: camp);
        level.Prop(GangBanner, new(5, 0, 6), yaw: 200, parent: camp);
        level.Prop(Props.Sandbags, new(-4, 0, -2), yaw: 90, parent: camp);
        level.Prop(Props.Sandbags, new(2, 0, -4), parent: camp);
        level.Prop(Props.Sandbags, new(6, 0, 1), yaw: 80, parent: camp);
        foreach (
            var (x, z) in new[] { (0f, 3f), (0.8f, 3.6f), (-3f, 8f), (8f, -6f), (8.7f, -5.3f) }
        )
            level.Prop(Drum, new(x, 0, z), parent: camp);
        level.Prop(Shed, new(9, 0, 9), yaw: 180, parent: camp);
    }

    private static void Backdrop(Level level)
    {
        var backdrop = level.Area("Backdrop", Vector3.Zero);
        level.Decor(
            "Far ground",
            new(0, -0.6f, 0),
            new(320, 1, 320),
            Sandstone.Scaled(0.9f),
            backdrop
        );
        Landforms.Horizon(level, new(0, 0, 6), 55, 90, 22, i => Mesa(2 + i % 4), backdrop);
        Landforms.Clouds(level, Vector3.Zero, 14, 44, backdrop);
        // Scrub on the rim of the quarry, seen over the cut walls.
        for (var i = 0; i < 40; i++)
        {
            var side = i % 2 == 0 ? -1 : 1;
            level.Prop(
                Scrubland,
                new(side * level.Between(31, 44), WallHeight, level.Between(-44, 58)),
                parent: backdrop,
                solid: false
            );
        }
        level.Decor(
            "Rim plain",
            new(-38, WallHeight - 0.5f, 6),
            new(16, 1, 110),
            Ochre.Scaled(0.95f),
            backdrop
        );
        level.Decor(
            "Rim plain",
            new(38, WallHeight - 0.5f, 6),
            new(16, 1, 110),
            Ochre.Scaled(0.95f),
            backdrop
        );
    }
}
