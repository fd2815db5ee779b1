using System.Numerics;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Maths;

namespace Quarvel.Content.Kit;

/// <summary>The machines, rocks and dust-blown scrap of a sandstone quarry.</summary>
public static class QuarryProps
{
    public static readonly Colour Sandstone = Colour.FromHex(0xD49A5C);
    public static readonly Colour Clay = Colour.FromHex(0xB8703E);
    public static readonly Colour Ochre = Colour.FromHex(0xE8B96A);
    public static readonly Colour Machine = Colour.FromHex(0xF2B731);
    public static readonly Colour Rust = Colour.FromHex(0x8E4A2B);
    public static readonly Colour Scrub = Colour.FromHex(0x9A9A4A);

    /// <summary>The worked floors, pale and grey with dust, so the red cut walls and the yellow machines stand out on them.</summary>
    public static readonly Colour Dust = Colour.FromHex(0xCDBFA6);

    /// <summary>The works yard's trodden gravel.</summary>
    public static readonly Colour Gravel = Colour.FromHex(0x9E968A);

    /// <summary>A big yellow digger on tracks, its boom raised over the pit: the quarry's landmark.</summary>
    public static readonly Model Excavator = BuildExcavator();

    /// <summary>A belt on legs that carries stone up out of the pit, about nine metres long.</summary>
    public static readonly Model Conveyor = BuildConveyor();

    /// <summary>An oil drum, rust red with a dark band.</summary>
    public static readonly Model Drum = new ModelBuilder("Drum")
        .Box(new(0, 0.45f, 0), new(0.62f, 0.9f, 0.62f), Rust)
        .Box(new(0, 0.45f, 0), new(0.66f, 0.1f, 0.66f), Palette.Ink)
        .Box(new(0, 0.91f, 0), new(0.5f, 0.04f, 0.5f), Rust.Scaled(0.8f))
        .Build();

    /// <summary>A tin shed for tools, with a slanted roof.</summary>
    public static readonly Model Shed = BuildShed();

    /// <summary>A dry bush, knee high.</summary>
    public static readonly Model Scrubland = new ModelBuilder("Scrub")
        .Box(new(0, 0.2f, 0), new(0.7f, 0.4f, 0.6f), Scrub)
        .Box(new(0.2f, 0.42f, 0.1f), new(0.35f, 0.3f, 0.35f), Scrub.Scaled(1.12f))
        .Box(new(-0.2f, 0.35f, -0.15f), new(0.3f, 0.25f, 0.3f), Scrub.Scaled(0.9f))
        .Build();

    /// <summary>A painted board of the skull gang: black with a white skull.</summary>
    public static readonly Model GangBanner = BuildGangBanner();

    /// <summary>A loose boulder of about a metre, one of a few shapes.</summary>
    public static Model Boulder(int variant)
    {
        var random = new Random(variant + 40);
        var boulder = new ModelBuilder($"Boulder{variant}");
        var size = 0.8f + random.NextSingle() * 0.5f;
        boulder.Box(new(0, size / 2, 0), new(size, size * 0.9f, size * 1.1f), Sandstone);
        for (var i = 0; i < 3; i++)
            boulder.Box(
                new(
                    (random.NextSingle() - 0.5f) * size * 0.6f,
                    size * (0.3f + random.NextSingle() * 0.5f),
                    (random.NextSingle() - 0.5f) * size * 0.6f
                ),
                new Vector3(0.5f + random.NextSingle() * 0.3f) * size,
                Sandstone.Scaled(0.86f + random.NextSingle() * 0.2f)
            );
        return boulder.Build();
    }

    /// <summary>A flat-topped sandstone mesa for the horizon, <paramref name="steps"/> bands high.</summary>
    public static Model Mesa(int steps)
    {
        var mesa = new ModelBuilder($"Mesa{steps}");
        for (var k = 0; k < steps; k++)
        {
            var width = 30 - k * 3.5f;
            var band = k % 2 == 0 ? Sandstone : Clay;
            mesa.Box(new(0, 2.5f + k * 5, 0), new(width, 5, width * 0.7f), band);
        }
        mesa.Box(new(0, steps * 5 + 0.2f, 0), new(30 - steps * 3.5f, 0.4f, 20), Ochre);
        return mesa.Build();
    }

    private static Model BuildExcavator()
    {
        var digger = new ModelBuilder("Excavator");
        foreach (var side in new[] { -1.6f, 1.6f })
        {
            digger.Box(new(side, 0.6f, 0), new(1.1f, 1.2f, 5.6f), Palette.Ink);
            for (var z = -2.4f; z <= 2.4f; z += 0.8f)
                digger.Box(new(side, 1.24f, z), new(1.16f, 0.08f, 0.3f), Palette.Steel);
        }
        digger.Box(new(0, 1.5f, 0), new(2.4f, 0.6f, 2.4f), Palette.Steel);
        digger.Box(new(0, 2.6f, -0.4f), new(3.6f, 1.6f, 4.2f), Machine);
        digger.Box(new(0, 3.5f, -2.3f), new(3.2f, 0.6f, 0.6f), Machine.Scaled(0.85f));
        digger.Box(new(-0.9f, 4.1f, 0.9f), new(1.6f, 1.8f, 1.6f), Machine);
        digger.Box(
            new(-0.9f, 4.3f, 1.72f),
            new(1.3f, 1.1f, 0.06f),
            Palette.Glass,
            material: Material.Glass
        );
        digger.Box(
            new(-1.72f, 4.3f, 0.9f),
            new(0.06f, 1.1f, 1.3f),
            Palette.Glass,
            material: Material.Glass
        );
        digger.Box(new(1.2f, 3.7f, -1.6f), new(0.3f, 1.4f, 0.3f), Palette.Ink);
        // The boom climbs forward, the arm drops from its tip, the bucket hangs at the end.
        digger.Box(new(0.7f, 5.4f, 3.2f), new(0.7f, 0.8f, 6.4f), Machine, Mathq.Euler(-32, 0, 0));
        digger.Box(new(0.7f, 5.6f, 7.1f), new(0.6f, 4.4f, 0.6f), Machine, Mathq.Euler(12, 0, 0));
        digger.Box(new(0.7f, 3.3f, 7.7f), new(1.6f, 1.0f, 1.2f), Palette.Steel);
        for (var x = -0.5f; x <= 0.5f; x += 0.33f)
            digger.Box(new(0.7f + x, 2.7f, 8.2f), new(0.14f, 0.3f, 0.3f), Palette.Stone);
        digger.Box(
            new(0.7f, 3.0f, 5.2f),
            new(0.22f, 2.6f, 0.22f),
            Palette.Ink,
            Mathq.Euler(-30, 0, 0)
        );
        digger.Box(
            new(-0.9f, 5.08f, 0.9f),
            new(0.3f, 0.16f, 0.3f),
            Palette.Orange,
            material: Material.Glass
        );
        return digger.Build();
    }

    private static Model BuildConveyor()
    {
        var belt = new ModelBuilder("Conveyor");
        belt.Box(new(0, 2.2f, 0), new(1.4f, 0.25f, 9f), Palette.Steel, Mathq.Euler(-14, 0, 0));
        belt.Box(new(0, 2.36f, 0), new(1.1f, 0.08f, 9f), Palette.Ink, Mathq.Euler(-14, 0, 0));
        for (var z = -3.6f; z <= 3.6f; z += 1.8f)
        {
            var top = 2.1f + z * MathF.Tan(14 * MathF.PI / 180);
            foreach (var side in new[] { -0.6f, 0.6f })
                belt.Box(new(side, top / 2, z), new(0.14f, top, 0.14f), Machine);
        }
        for (var z = -3.6f; z <= 3.6f; z += 2.4f)
        {
            var top = 2.5f + z * MathF.Tan(14 * MathF.PI / 180);
            belt.Box(new(0, top, z), new(0.5f, 0.3f, 0.5f), Ochre);
        }
        return belt.Build();
    }

    private static Model BuildShed()
    {
        var shed = new ModelBuilder("Shed");
        shed.Box(new(0, 1.4f, 0), new(4f, 2.8f, 3f), Palette.Stone.Scaled(0.92f));
        for (var x = -1.8f; x <= 1.8f; x += 0.45f)
            shed.Box(new(x, 1.4f, 1.52f), new(0.06f, 2.8f, 0.04f), Palette.Stone.Scaled(0.8f));
        shed.Box(new(0, 3.0f, 0), new(4.5f, 0.16f, 3.6f), Rust, Mathq.Euler(0, 0, 6));
        // A shut tin door in a dark frame, ribbed and handled, so it reads as a door and not a hole.
        shed.Box(new(0.8f, 1.08f, 1.53f), new(1.12f, 2.2f, 0.05f), Palette.Ink);
        shed.Box(new(0.8f, 1.05f, 1.56f), new(0.96f, 2.04f, 0.06f), Rust.Scaled(0.85f));
        foreach (var rib in new[] { 0.5f, 1.05f, 1.6f })
            shed.Box(new(0.8f, rib, 1.6f), new(0.96f, 0.08f, 0.04f), Rust.Scaled(0.62f));
        shed.Box(new(0.44f, 1.05f, 1.62f), new(0.06f, 0.2f, 0.06f), Palette.Ink);
        shed.Box(
            new(-1.0f, 1.7f, 1.54f),
            new(0.9f, 0.6f, 0.05f),
            Palette.Glass,
            material: Material.Glass
        );
        return shed.Build();
    }

    private static Model BuildGangBanner()
    {
        var banner = new ModelBuilder("Gang banner");
        foreach (var side in new[] { -0.8f, 0.8f })
            banner.Box(new(side, 1.5f, 0), new(0.12f, 3f, 0.12f), Palette.Bark);
        banner.Box(new(0, 2.3f, 0.02f), new(1.5f, 1.3f, 0.05f), Palette.Ink);
        banner.Box(new(0, 2.45f, -0.02f), new(0.7f, 0.6f, 0.04f), Palette.Snow);
        banner.Box(new(0, 2.05f, -0.02f), new(0.44f, 0.22f, 0.04f), Palette.Snow);
        foreach (var side in new[] { -0.16f, 0.16f })
            banner.Box(new(side, 2.48f, -0.05f), new(0.16f, 0.18f, 0.03f), Palette.Ink);
        banner.Box(new(0, 2.02f, -0.05f), new(0.06f, 0.16f, 0.03f), Palette.Ink);
        return banner.Build();
    }
}
