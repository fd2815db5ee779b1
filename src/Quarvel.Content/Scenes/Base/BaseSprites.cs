using System.Numerics;
using Quarvel.Content.Kit;
using Quarvel.Engine.Graphics;

namespace Quarvel.Content.Scenes.Base;

/// <summary>
/// The base's pictures, flat in the map's plane and seen from the front: an empty plot, and each building at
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

    /// <summary>Where the map lies: grass with paths between the plots, wider than any window shows when panned.</summary>
    public static readonly Sprite Ground = new(
        Flat("Base ground")
            .Box(new(0, 0, 0.3f), new(52, 28, Depth), Palette.Grass)
            .Box(new(0, 0, 0.2f), new(52, 1.2f, Depth), Palette.Dirt)
            .Box(new(0, 0, 0.2f), new(1.2f, 28, Depth), Palette.Dirt)
            .Build()
    );

    private static ModelBuilder Flat(string name) => new(name);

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
        var b = Flat(name)
            .Box(new(0, -0.95f, 0), new(2.6f, 0.5f, Depth), fields ? Palette.Leaf : Palette.Stone);
        var height = 0.7f * storeys;
        b.Box(new(0, -0.7f + height / 2, -0.05f), new(1.6f, height, Depth), walls);
        b.Box(new(0, -0.55f + height, -0.1f), new(2.0f, 0.45f, Depth), roof);
        b.Box(new(0, -0.5f, -0.1f), new(0.4f, 0.4f, Depth), Palette.Bark);
        for (var s = 0; s < storeys; s++)
            b.Box(new(0.45f, -0.4f + s * 0.7f, -0.12f), new(0.25f, 0.25f, Depth), Palette.Glass);
        if (towers)
            foreach (var x in new[] { -1.05f, 1.05f })
            {
                b.Box(new(x, -0.3f + height / 2, -0.05f), new(0.45f, height + 0.8f, Depth), walls);
                b.Box(new(x, 0.25f + height, -0.1f), new(0.6f, 0.3f, Depth), roof);
            }
        if (trees)
            foreach (var x in new[] { -1.0f, 1.0f })
            {
                b.Box(new(x, -0.55f, -0.08f), new(0.15f, 0.4f, Depth), Palette.Bark);
                b.Box(new(x, -0.2f, -0.1f), new(0.55f, 0.5f, Depth), Palette.Leaf);
            }
        return new Sprite(b.Build());
    }
}
