/*
 * Builds the snow arena into a scene and returns the plan that carries its size and spawn points.
 * Build lays the walled floor first, then the plaza, the obelisk on top of it and the cover around
 * it, then the deploy areas, and closes with Finish. Obelisk and Ruins only add to the Level they
 * are given. Positions are literals measured from the origin, while the plaza's height and the
 * obelisk's offset are shared constants. Most cover comes in pairs at (x, z) and (-x, -z), which
 * gives the two opposite spawn corners matching ground.
 */
using System.Numerics;
using Quarvel.Content.Kit;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Maths;
using Quarvel.Engine.Scenes;
using static Quarvel.Content.Kit.SnowProps;

namespace Quarvel.Content.Scenes.Arena;

/// <summary>
/// A ruined temple court in the snow. The sides come in at opposite corners; a raised plaza holds the middle round
/// a tall obelisk between burning braziers, and broken walls and fallen columns give cover on the diagonals.
/// </summary>
public static class RuinsArena
{
    /// <summary>
    /// The walls stand at 26 on both axes. Props, spawns and deploy areas don't follow this value,
    /// so shrinking it means moving them too.
    /// </summary>
    private static readonly Vector2 Size = new(52, 52);
    /// <summary>
    /// Shared by the stage, the obelisk's base and the two deploy areas on top, which keeps them
    /// level. Above ArenaKit.HighestFloor, 1 m, Stage throws.
    /// </summary>
    private const float PlazaHeight = 0.5f;
    /// <summary>
    /// Used for both x and z, so the obelisk shifts along the diagonal towards the opponents'
    /// corner.
    /// </summary>
    private const float Aside = 3f;

    /// <summary>Snow on grey stone, frozen pines and warm fire.</summary>
    public static readonly Scheme Frost = new()
    {
        Ground = Drift,
        Path = Colour.FromHex(0xC9D3DE),
        Wall = Slate,
        Trim = Colour.FromHex(0x525C6B),
        Roof = Colour.FromHex(0x7A4A3A),
        Wood = Palette.Bark,
        Accent = Colour.FromHex(0xFF8A3D),
        Leaf = Pine,
        Rock = Slate,
    };

    public static ArenaPlan Build(SceneBuilder scene)
    {
        var level = new Level(scene, Frost, "Ruins");
        level.Weather(Looks.Snow);
        level.Floor(Size, Fence.Stone);
        // Each row runs across its own diagonal. Its outer points lie 1.5 * 3 = 4.5 m from the
        // centre, so the mates' row ends near (-22.2, -15.8) and (-15.8, -22.2), inside the walls
        // at 26.
        var plan = new ArenaPlan
        {
            Name = "Ruins",
            Size = Size,
            Mates = level.SpawnRow("Mate", new(-19, 0, -19), 45),
            Opponents = level.SpawnRow("Opponent", new(19, 0, 19), 225),
        };
        // Taking 4 m off each axis leaves 48 by 48, which stops the patches 2 m short of the
        // walls.
        Landforms.Patches(
            level,
            Vector3.Zero,
            Size - new Vector2(4, 4),
            40,
            Ice.Scaled(1.1f),
            level.Root
        );
        // The plaza's edge is at 6 on every side; each ramp runs 2.4 m further out, to 8.4, and is
        // half the side wide, 6 m. Keep other cover off those strips.
        level.Stage(
            "Plaza",
            Vector3.Zero,
            new(12, 12),
            PlazaHeight,
            Slate.Scaled(1.2f),
            Side.North,
            Side.South,
            Side.East,
            Side.West
        );
        Obelisk(level);
        Ruins(level);
        // This first goal spans -3.5 to -0.5 on both axes, clear of the plinth, which starts at
        // 1.5. Passing the plaza's height as the floor lifts the area onto the stage instead of
        // burying it.
        level.DeployArea(new(-2, 0, -2), new(3, 3), weight: 0, floor: PlazaHeight);
        level.DeployArea(new(4, 0, -4), new(2, 2), weight: 1, floor: PlazaHeight);
        level.DeployArea(new(12, 0, -12), new(4, 4), weight: 1);
        level.DeployArea(new(-12, 0, 12), new(4, 4), weight: 1);
        level.DeployArea(new(0, 0, -16), new(5, 3), weight: 2);
        level.DeployArea(new(16, 0, 0), new(3, 5), weight: 2);
        level.DeployArea(new(-16, 0, 0), new(3, 5), weight: 3);
        level.DeployArea(new(0, 0, 16), new(5, 3), weight: 3);
        // Must stay last: it bakes the navigation, so the stage, walls and deploy areas have to be
        // in place by now.
        level.Finish(plan);
        return plan;
    }

    /// <summary>The obelisk and its four braziers, lit against the snow.</summary>
    private static void Obelisk(Level level)
    {
        // Off the middle, which stays open floor: a bot that finds no goal heads for the origin.
        var obelisk = level.Area("Obelisk", new(Aside, PlazaHeight, Aside));
        // Positions from here on are relative to the plaza's top. The plinth covers 1.5 to 4.5 in
        // world x and z, which leaves the origin free.
        level.Solid("Plinth", new(0, 0.5f, 0), new(3, 1, 3), Frost.Trim, obelisk, walkable: false);
        // Blocks are 2.2 m high and set 2.2 m apart, so they meet without gaps: the first spans
        // 1.1 to 3.3, the last 9.9 to 12.1, where the tip begins. The width shrinks from 1.8 to
        // 0.92.
        for (var i = 0; i < 5; i++)
            level.Decor(
                "Shaft",
                new(0, 2.2f + i * 2.2f, 0),
                new(1.8f - i * 0.22f, 2.2f, 1.8f - i * 0.22f),
                Slate.Scaled(1.05f - i * 0.04f),
                obelisk
            );
        // Spans 1 to 11, so it starts on the plinth's top and bridges the 0.1 m below the first
        // shaft block.
        level.Solid(
            "Shaft core",
            new(0, 6, 0),
            new(1.4f, 10, 1.4f),
            Slate,
            obelisk,
            walkable: false
        );
        level.Decor(
            "Tip",
            new(0, 12.6f, 0),
            new(0.6f, 1f, 0.6f),
            Palette.Gold,
            obelisk,
            glow: 0.4f
        );
        // The offsets put the braziers at 0.6 and 5.4 in world x and z, still on the plaza, which
        // ends at 6. A larger offset or Aside would push the outer ones over the edge.
        foreach (var (x, z) in new[] { (2.4f, 2.4f), (-2.4f, 2.4f), (2.4f, -2.4f), (-2.4f, -2.4f) })
        {
            level.Prop(CitadelProps.Brazier, new(x, 0, z), parent: obelisk);
            level
                .Marker("Fire", new(x, 1.4f, z), obelisk)
                .Add(new Lamp { Colour = Lamps.Warm, Range = 7f });
        }
    }

    /// <summary>Broken walls across the diagonals, fallen columns and pines at the far corners.</summary>
    private static void Ruins(Level level)
    {
        // Positions mirror through the middle, but both walls of a pair share one yaw, so their
        // broken ends point the same way.
        foreach (
            var (x, z, yaw) in new[]
            {
                (-10f, -4f, 90f),
                (10f, 4f, 90f),
                (-4f, 11f, 0f),
                (4f, -11f, 0f),
            }
        )
        {
            var wall = level.Area("Broken wall", new(x, 0, z), yaw);
            level.Solid(
                "Lower course",
                new(0, 0.6f, 0),
                new(5, 1.2f, 0.8f),
                Frost.Wall,
                wall,
                walkable: false
            );
            // Spans -2.4 to 0.8 along a lower course of -2.5 to 2.5. One end thus stays 1.2 m high
            // while the rest reaches 2 m, and the snow cap covers just the high part.
            level.Solid(
                "Upper course",
                new(-0.8f, 1.6f, 0),
                new(3.2f, 0.8f, 0.8f),
                Frost.Wall.Scaled(0.92f),
                wall,
                walkable: false
            );
            level.Decor("Snow cap", new(-0.8f, 2.03f, 0), new(3.3f, 0.08f, 0.9f), Drift, wall);
        }
        foreach (var (x, z) in new[] { (-14f, 7f), (14f, -7f), (7f, 14f), (-7f, -14f) })
        {
            level.Solid(
                "Column",
                new(x, 1.6f, z),
                new(1, 3.2f, 1),
                Frost.Wall.Scaled(1.1f),
                walkable: false
            );
            // The offset is in world axes, so the drum lies on the same side of each column and is
            // not mirrored with it.
            level.Solid(
                "Fallen drum",
                new(x + 1.6f, 0.4f, z + 0.8f),
                new(0.9f, 0.8f, 1.8f),
                Frost.Wall,
                yaw: 30,
                walkable: false
            );
        }
        foreach (var (x, z) in new[] { (-8f, -18f), (18f, 8f), (-18f, -8f), (8f, 18f) })
            level.Prop(Props.Crate, new(x, 0, z), yaw: x * 5);
        // These fill the two corners where no side spawns. The yaw is wrapped to a quarter turn:
        // 21 * 13 = 273 becomes 3.
        foreach (
            var (x, z, v) in new[]
            {
                (21f, -21f, 1),
                (-21f, 21f, 2),
                (22f, -16f, 3),
                (-16f, 22f, 4),
            }
        )
            level.Prop(SnowPine(v), new(x, 0, z), yaw: Mathq.Repeat(x * 13, 90));
    }
}
