using System.Numerics;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Maths;

namespace Quarvel.Content.Kit;

/// <summary>The models every level shares. Each is built once and drawn as many times as it is placed.</summary>
public static class Props
{
    /// <summary>A wooden crate one metre across, standing on its base.</summary>
    public static readonly Model Crate = BuildCrate();

    /// <summary>A low wall of sandbags, about three metres long.</summary>
    public static readonly Model Sandbags = BuildSandbags();

    /// <summary>A practice target: a red and white board on two legs.</summary>
    public static readonly Model Target = BuildTarget();

    private static readonly Material CloudLight = new("Cloud")
    {
        Glow = 0.35f,
        CastsShadow = false,
    };

    /// <summary>
    /// A cloud for the sky: a flat grey-bottomed base with white lumps heaped on it, lit from within a little so a
    /// low sun never turns it into a dark slab, and casting no shadow on the place below.
    /// </summary>
    public static readonly Model Cloud = new ModelBuilder("Cloud")
        .Box(Vector3.Zero, new(16, 1.4f, 8), Palette.Snow.Scaled(0.9f), material: CloudLight)
        .Box(new(-4, 1.3f, 0.2f), new(7, 2.2f, 5.6f), Palette.Snow, material: CloudLight)
        .Box(new(2, 1.8f, -0.3f), new(8, 3.2f, 6.2f), Palette.Snow, material: CloudLight)
        .Box(new(6.5f, 1.0f, 0.6f), new(4.6f, 1.8f, 4.4f), Palette.Snow, material: CloudLight)
        .Box(new(-0.8f, 3.4f, 0), new(5, 1.8f, 4), Palette.Snow, material: CloudLight)
        .Box(new(-7.5f, 0.8f, -0.8f), new(3.4f, 1.4f, 3.6f), Palette.Snow, material: CloudLight)
        .Build();

    /// <summary>A barrel standing on its end, banded in steel.</summary>
    public static readonly Model Barrel = BuildBarrel(Palette.Blue);

    /// <summary>A red barrel: the one that catches the eye.</summary>
    public static readonly Model RedBarrel = BuildBarrel(Palette.Roof);

    /// <summary>A low wall of dressed stone blocks, waist high and three metres long: cover.</summary>
    public static readonly Model LowWall = BuildLowWall();

    /// <summary>A round bush, drawn only.</summary>
    public static readonly Model Bush = new ModelBuilder("Bush")
        .Box(new(0, 0.45f, 0), new(1.3f, 0.9f, 1.2f), Palette.Leaf.Scaled(1.1f))
        .Box(new(0.3f, 0.8f, 0.1f), new(0.8f, 0.6f, 0.8f), Palette.Leaf.Scaled(1.25f))
        .Build();

    /// <summary>A grey boulder.</summary>
    public static Model Rock(int variant)
    {
        var random = new Random(variant + 100);
        var rock = new ModelBuilder($"Rock{variant}");
        var size = 1f + random.NextSingle() * 1.2f;
        rock.Box(new(0, size * 0.35f, 0), new(size * 1.3f, size * 0.7f, size), Palette.Rock);
        rock.Box(
            new(size * 0.2f, size * 0.75f, 0.1f),
            new(size * 0.8f, size * 0.4f, size * 0.7f),
            Palette.Rock.Scaled(1.1f)
        );
        return rock.Build();
    }

    /// <summary>One of a few trees: a trunk and stacked leaf blocks.</summary>
    public static Model Tree(int variant) => Tree(variant, Palette.Leaf);

    /// <summary>One of a few trees, its leaves in <paramref name="leaf"/>.</summary>
    public static Model Tree(int variant, Colour leaf)
    {
        var random = new Random(variant);
        var height = 2.6f + random.NextSingle() * 1.6f;
        var tree = new ModelBuilder($"Tree{variant}")
            .Box(new(0, height / 2, 0), new(0.55f, height, 0.55f), Palette.Bark)
            .Box(new(0, height + 0.5f, 0), new(3, 1.7f, 3), leaf)
            .Box(new(0.2f, height + 1.7f, 0), new(2, 1.1f, 2), leaf.Scaled(1.15f));
        for (var i = 0; i < 4; i++)
            tree.Box(
                new(
                    random.NextSingle() * 3 - 1.5f,
                    height + random.NextSingle() * 1.2f - 0.2f,
                    random.NextSingle() * 3 - 1.5f
                ),
                new(1.3f, 0.8f + random.NextSingle() * 0.4f, 1.3f),
                leaf.Scaled(0.85f + random.NextSingle() * 0.4f)
            );
        return tree.Build();
    }

    /// <summary>A stepped hill for the backdrop, <paramref name="steps"/> tiers high, snow on the top tiers.</summary>
    public static Model Hill(int steps) => Hill(steps, Palette.Rock, Palette.Grass);

    /// <summary>A stepped hill of <paramref name="rock"/> with <paramref name="top"/> on each tier.</summary>
    public static Model Hill(int steps, Colour rock, Colour top)
    {
        var hill = new ModelBuilder($"Hill{steps}");
        for (var k = 0; k < steps; k++)
        {
            var width = 24 - k * 4.4f;
            hill.Box(new(0, 2 + k * 4, 0), new(width, 4, width), rock);
            hill.Box(
                new(0, 4.2f + k * 4, 0),
                new(width + 0.4f, 0.6f, width + 0.4f),
                k > 3 ? Palette.Snow : top
            );
        }
        return hill.Build();
    }

    private static Model BuildBarrel(Colour colour)
    {
        var barrel = new ModelBuilder(colour == Palette.Blue ? "Barrel" : "Red barrel")
            .Box(new(0, 0.55f, 0), new(0.7f, 1.1f, 0.7f), colour)
            .Box(new(0, 0.55f, 0), new(0.6f, 1.12f, 0.78f), colour.Scaled(0.92f))
            .Box(new(0, 0.55f, 0), new(0.78f, 1.12f, 0.6f), colour.Scaled(0.92f));
        foreach (var y in new[] { 0.2f, 0.9f })
            barrel.Box(new(0, y, 0), new(0.8f, 0.08f, 0.8f), Palette.Steel);
        return barrel.Build();
    }

    private static Model BuildLowWall()
    {
        var wall = new ModelBuilder("Low wall");
        for (var row = 0; row < 2; row++)
        for (var i = 0; i < 3; i++)
            wall.Box(
                new(i - 1f + row * 0.25f - 0.125f, 0.28f + row * 0.55f, 0),
                new(0.96f, 0.52f, 0.7f),
                Palette.Sand.Scaled(0.9f + 0.06f * ((i + row) % 3))
            );
        return wall.Build();
    }

    private static Model BuildCrate()
    {
        var crate = new ModelBuilder("Crate").Box(
            new(0, 0.5f, 0),
            new(0.94f, 0.94f, 0.94f),
            Palette.Plank
        );
        foreach (var a in new[] { -0.44f, 0.44f })
        foreach (var b in new[] { -0.44f, 0.44f })
        {
            crate.Box(new(a, 0.5f, b), new(0.14f, 1, 0.14f), Palette.Wood);
            crate.Box(new(0, 0.5f + a, b), new(0.8f, 0.13f, 0.13f), Palette.Wood);
            crate.Box(new(a, 0.5f + b, 0), new(0.13f, 0.13f, 0.8f), Palette.Wood);
        }
        return crate.Build();
    }

    private static Model BuildSandbags()
    {
        var bags = new ModelBuilder("Sandbags");
        for (var i = 0; i < 7; i++)
            bags.Box(
                new(i % 4 * 0.72f - 1.08f + i / 4 * 0.36f, 0.16f + i / 4 * 0.3f, 0),
                new(0.68f, 0.3f, 0.42f),
                Palette.Sand.Scaled(i % 2 == 0 ? 1f : 0.93f)
            );
        return bags.Build();
    }

    private static Model BuildTarget()
    {
        var target = new ModelBuilder("Target");
        foreach (var side in new[] { -0.35f, 0.35f })
            target.Box(new(side, 0.6f, 0), new(0.08f, 1.2f, 0.08f), Palette.Wood);
        // Rings stand proud of the board by a few centimetres each, so they read from across the range.
        target.Box(new(0, 1.45f, 0), new(1f, 1f, 0.08f), Palette.Snow);
        target.Box(new(0, 1.45f, -0.06f), new(0.7f, 0.7f, 0.06f), Palette.Roof);
        target.Box(new(0, 1.45f, -0.1f), new(0.4f, 0.4f, 0.06f), Palette.Snow);
        target.Box(new(0, 1.45f, -0.14f), new(0.14f, 0.14f, 0.06f), Palette.Roof);
        return target.Build();
    }

    internal static Quaternion Yaw(float degrees) => Mathq.Euler(0, degrees, 0);
}
