using System.Numerics;
using Quarvel.Content.Kit;
using Quarvel.Engine.Graphics;

namespace Quarvel.Content.Scenes.Base;

/// <summary>
/// The base's pictures, laid on the map's plane and seen from above: an empty plot, and each building at
/// each of its steps, a little grander every step.
/// </summary>
public static class BaseSprites
{
    private const float Depth = 0.1f;

    public static readonly Sprite EmptyPlot = new(
        Flat("Empty plot")
            .Box(new(0, 0, 0), new(2.4f, 2.4f, Depth), Palette.Dirt)
            .Box(new(0, 0, -0.06f), new(2.0f, 2.0f, Depth), Palette.Sand)
            .Box(new(-0.6f, 0.6f, -0.12f), new(0.3f, 0.3f, Depth), Palette.Grass)
            .Box(new(0.5f, -0.5f, -0.12f), new(0.4f, 0.25f, Depth), Palette.Grass)
            .Build()
    );

    public static readonly Sprite Farm = Building(
        "Farm",
        Palette.Plank,
        Palette.Roof,
        storeys: 1,
        fields: true
    );
    public static readonly Sprite Granary = Building(
        "Granary",
        Palette.Plank,
        Palette.Gold,
        storeys: 2,
        fields: true
    );
    public static readonly Sprite Orchard = Building(
        "Orchard",
        Palette.Wood,
        Palette.Leaf,
        storeys: 1,
        fields: true,
        trees: true
    );
    public static readonly Sprite Barracks = Building(
        "Barracks",
        Palette.Stone,
        Palette.Blue,
        storeys: 1
    );
    public static readonly Sprite Fort = Building(
        "Fort",
        Palette.Stone,
        Palette.Steel,
        storeys: 2,
        towers: true
    );
    public static readonly Sprite Armoury = Building(
        "Armoury",
        Palette.Rock,
        Palette.Roof,
        storeys: 2,
        towers: true
    );

    /// <summary>
    /// Where the map lies: grass with a road across and down the middle, a short path up to each plot and a
    /// fence round its other three sides, and trees along the edges, wider than any window shows when panned.
    /// </summary>
    public static Sprite Ground(IReadOnlyList<Vector2> plots)
    {
        var b = Flat("Base ground")
            .Box(new(0, 0, 0.3f), new(52, 28, Depth), Palette.Grass)
            .Box(new(0, 0, 0.2f), new(52, 1.2f, Depth), Palette.Dirt)
            .Box(new(0, 0, 0.2f), new(1.2f, 28, Depth), Palette.Dirt);
        foreach (var plot in plots)
        {
            // Each plot's open side faces the road across the middle.
            var towardRoad = plot.Y > 0 ? -1 : 1;
            var pathLength = MathF.Abs(plot.Y) - PlotHalf - RoadHalf;
            b.Box(
                new(plot.X, plot.Y + towardRoad * (PlotHalf + pathLength / 2), 0.2f),
                new(0.9f, pathLength, Depth),
                Palette.Dirt
            );
            Fence(b, plot, -towardRoad);
        }
        for (var x = -24f; x <= 24f; x += 3.2f)
            foreach (var y in new[] { -8.2f, 8.2f })
                Tree(b, new(x + (y > 0 ? 0 : 1.6f), y));
        return new Sprite(b.Build());
    }

    private const float PlotHalf = 1.2f;
    private const float RoadHalf = 0.6f;
    private const float FenceHalf = 1.6f;
    private const float FenceHeight = 0.35f;

    // Rails on the far side and both ends, posts at the corners and between.
    private static void Fence(ModelBuilder b, Vector2 at, int far)
    {
        var h = FenceHalf;
        Raised(b, new(at.X, at.Y + far * h), new(2 * h, 0.1f), FenceHeight, Palette.Plank);
        foreach (var side in new[] { -1, 1 })
        {
            Raised(b, new(at.X + side * h, at.Y), new(0.1f, 2 * h), FenceHeight, Palette.Plank);
            for (var k = -1; k <= 1; k++)
            {
                Raised(
                    b,
                    new(at.X + side * h, at.Y + k * h),
                    new(0.18f, 0.18f),
                    0.5f,
                    Palette.Wood
                );
                Raised(b, new(at.X + k * h, at.Y + far * h), new(0.18f, 0.18f), 0.5f, Palette.Wood);
            }
        }
    }

    private static void Tree(ModelBuilder b, Vector2 at)
    {
        Raised(b, at, new(0.3f, 0.3f), 0.9f, Palette.Bark);
        Raised(b, at, new(1.3f, 1.3f), 1.2f, Palette.Leaf, lift: 0.7f);
        Raised(
            b,
            at + new Vector2(-0.15f, 0.15f),
            new(0.8f, 0.8f),
            0.5f,
            Palette.Grass,
            lift: 1.9f
        );
    }

    /// <summary>A box standing on the map, <paramref name="height"/> tall toward the viewer, from <paramref name="lift"/> up.</summary>
    private static void Raised(
        ModelBuilder b,
        Vector2 at,
        Vector2 footprint,
        float height,
        Colour colour,
        float lift = 0
    ) => b.Box(new(at.X, at.Y, -lift - height / 2), new(footprint.X, footprint.Y, height), colour);

    private static ModelBuilder Flat(string name) => new(name);

    // A building on its plot seen from above: a yard, walls rising toward the viewer with a roof over them,
    // a door and windows on the front, and towers or trees beside it; each storey stands taller, so a grander
    // step throws a longer shadow.
    private static Sprite Building(
        string name,
        Colour walls,
        Colour roof,
        int storeys,
        bool fields = false,
        bool towers = false,
        bool trees = false
    )
    {
        var b = Flat(name);
        Raised(b, new(0, 0), new(2.6f, 2.6f), Depth, fields ? Palette.Leaf : Palette.Stone);
        if (fields)
            for (var row = 0; row < 4; row++)
                Raised(
                    b,
                    new(0, -1.05f + row * 0.2f),
                    new(2.4f, 0.1f),
                    0.12f,
                    Palette.Grass,
                    Depth
                );
        var height = 0.55f * storeys;
        Raised(b, new(0, 0.25f), new(1.6f, 1.4f), height, walls, Depth);
        Raised(b, new(0, 0.25f), new(1.9f, 1.0f), 0.3f, roof, Depth + height);
        Raised(b, new(0, 0.25f), new(2.0f, 0.35f), 0.4f, roof, Depth + height);
        var face = Depth + height + 0.02f;
        Raised(b, new(0, -0.35f), new(0.4f, 0.3f), 0.02f, Palette.Bark, face);
        for (var s = 0; s < storeys; s++)
            Raised(b, new(0.5f, -0.1f + s * 0.45f), new(0.25f, 0.25f), 0.02f, Palette.Glass, face);
        if (towers)
            foreach (var x in new[] { -1.05f, 1.05f })
            {
                Raised(b, new(x, 0.3f), new(0.5f, 0.5f), height + 0.5f, walls, Depth);
                Raised(b, new(x, 0.3f), new(0.65f, 0.65f), 0.2f, roof, Depth + height + 0.5f);
            }
        if (trees)
            foreach (var x in new[] { -1.0f, 1.0f })
            {
                Raised(b, new(x, -0.7f), new(0.15f, 0.15f), 0.5f, Palette.Bark, Depth);
                Raised(b, new(x, -0.7f), new(0.6f, 0.6f), 0.45f, Palette.Leaf, Depth + 0.5f);
            }
        return new Sprite(b.Build());
    }
}
