using System.Numerics;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Maths;

namespace Quarvel.Content.Kit;

/// <summary>The dark stone, banners, braziers and the throne of a citadel on a lava field.</summary>
public static class CitadelProps
{
    public static readonly Colour Basalt = Colour.FromHex(0x4A4452);
    public static readonly Colour Ash = Colour.FromHex(0x6E6675);
    public static readonly Colour Lava = Colour.FromHex(0xFF6A1F);
    public static readonly Colour Crust = Colour.FromHex(0x2E2630);
    public static readonly Colour Violet = Colour.FromHex(0x6B3FA0);

    /// <summary>A tall violet banner with a gold skull, hung from a bar.</summary>
    public static readonly Model Banner = new ModelBuilder("Citadel banner")
        .Box(new(0, 4.1f, 0), new(1.8f, 0.12f, 0.12f), Palette.Bark)
        .Box(new(0, 2.6f, 0.02f), new(1.5f, 3f, 0.06f), Violet)
        .Box(new(0, 1.05f, 0.02f), new(1.1f, 0.3f, 0.06f), Violet.Scaled(0.85f))
        .Box(new(0, 3.1f, -0.03f), new(0.6f, 0.55f, 0.04f), Palette.Gold)
        .Box(new(0, 2.75f, -0.03f), new(0.38f, 0.2f, 0.04f), Palette.Gold)
        .Box(new(-0.14f, 3.15f, -0.06f), new(0.14f, 0.16f, 0.03f), Crust)
        .Box(new(0.14f, 3.15f, -0.06f), new(0.14f, 0.16f, 0.03f), Crust)
        .Build();

    /// <summary>A stone bowl on a pillar, full of embers.</summary>
    public static readonly Model Brazier = new ModelBuilder("Brazier")
        .Box(new(0, 0.6f, 0), new(0.5f, 1.2f, 0.5f), Ash)
        .Box(new(0, 1.3f, 0), new(1.1f, 0.3f, 1.1f), Basalt)
        .Box(new(0, 1.5f, 0), new(0.8f, 0.15f, 0.8f), Lava, material: Material.Glass)
        .Build();

    /// <summary>The warlord's throne: a stepped dais and a high-backed seat of gold and violet.</summary>
    public static readonly Model Throne = BuildThrone();

    /// <summary>A crystal that floats over the throne, glowing.</summary>
    public static readonly Model Crystal = new ModelBuilder("Crystal")
        .Box(
            Vector3.Zero,
            new(0.9f, 1.8f, 0.9f),
            Violet.Scaled(1.4f),
            Mathq.Euler(0, 45, 0),
            Material.Glass
        )
        .Box(
            Vector3.Zero,
            new(0.6f, 2.4f, 0.6f),
            Palette.Purple.Scaled(1.5f),
            Mathq.Euler(0, 0, 0),
            Material.Glass
        )
        .Build();

    /// <summary>A training post of straw on a stake, for the gang's practice yard.</summary>
    public static readonly Model Dummy = new ModelBuilder("Dummy")
        .Box(new(0, 0.8f, 0), new(0.12f, 1.6f, 0.12f), Palette.Bark)
        .Box(new(0, 1.3f, 0), new(0.55f, 0.7f, 0.35f), Palette.Sand)
        .Box(new(0, 1.8f, 0), new(0.35f, 0.35f, 0.35f), Palette.Sand.Scaled(0.9f))
        .Box(new(0, 1.35f, 0), new(1.2f, 0.12f, 0.12f), Palette.Bark)
        .Build();

    /// <summary>A crow, wings spread.</summary>
    public static readonly Model Crow = new ModelBuilder("Crow")
        .Box(Vector3.Zero, new(0.25f, 0.2f, 0.5f), Palette.Ink)
        .Box(new(0, 0.05f, 0), new(1.1f, 0.04f, 0.25f), Crust)
        .Box(new(0, 0.05f, 0.3f), new(0.08f, 0.08f, 0.14f), Palette.Gold)
        .Build();

    /// <summary>A jagged black rock rising out of the lava field, for the horizon.</summary>
    public static Model Spire(int steps)
    {
        var spire = new ModelBuilder($"Spire{steps}");
        for (var k = 0; k < steps; k++)
        {
            var width = 16 - k * 3f;
            spire.Box(
                new(k * 0.6f, 3 + k * 6, 0),
                new(width, 6, width * 0.8f),
                k % 2 == 0 ? Basalt : Crust
            );
        }
        return spire.Build();
    }

    private static Model BuildThrone()
    {
        var throne = new ModelBuilder("Throne");
        for (var k = 0; k < 3; k++)
            throne.Box(
                new(0, 0.2f + k * 0.4f, -k * 0.4f),
                new(6 - k * 1.4f, 0.4f, 4 - k * 0.8f),
                k % 2 == 0 ? Basalt : Violet.Scaled(0.8f)
            );
        throne.Box(new(0, 1.8f, -1.2f), new(1.6f, 0.5f, 1.2f), Palette.Gold);
        throne.Box(new(0, 3.2f, -1.75f), new(1.8f, 3.4f, 0.3f), Palette.Gold);
        throne.Box(new(0, 3.2f, -1.6f), new(1.3f, 2.9f, 0.05f), Violet);
        foreach (var side in new[] { -0.85f, 0.85f })
        {
            throne.Box(new(side, 2.3f, -1.2f), new(0.2f, 0.5f, 1.2f), Palette.Gold);
            throne.Box(new(side, 5.1f, -1.75f), new(0.3f, 0.8f, 0.3f), Palette.Gold);
        }
        throne.Box(new(0, 5.2f, -1.75f), new(0.6f, 0.6f, 0.3f), Palette.Snow);
        return throne.Build();
    }
}
