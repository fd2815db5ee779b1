/*
 * Builds blocky models for a snow level by stacking coloured boxes in a ModelBuilder, each box
 * given by its centre and its size. The fixed models are built once in static fields and shared,
 * while SnowPine and Peak build a new model on every call. The tank comes as separate hull, turret
 * and barrel models, and the barrel begins at its own origin and runs along +Z, so it turns about
 * its breech. Nothing here places a model or gives it a collider.
 */
using System.Numerics;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Maths;

namespace Quarvel.Content.Kit;

/// <summary>Pines, huts and the war machines of a snowed-in mountain pass.</summary>
public static class SnowProps
{
    /// <summary>
    /// Static fields initialise in the order they are written, and the models below read Drift and
    /// Camo while they are built. Keep these colours above the models, or the boxes would be
    /// painted with colours not yet set.
    /// </summary>
    public static readonly Colour Drift = Colour.FromHex(0xEEF3F8);
    public static readonly Colour Ice = Colour.FromHex(0xA9CFE8);
    public static readonly Colour Pine = Colour.FromHex(0x2F6B4F);
    public static readonly Colour Slate = Colour.FromHex(0x6F7A8A);
    public static readonly Colour Camo = Colour.FromHex(0x5E6B4A);

    /// <summary>A log hut with a snow-laden roof and a lit window.</summary>
    public static readonly Model Hut = BuildHut();

    /// <summary>A tank hull on its tracks; the turret and the barrel are models of their own, so they can turn.</summary>
    public static readonly Model TankHull = BuildTankHull();

    /// <summary>The turret, its back to its own forward axis: it turns to face away from what it hunts.</summary>
    public static readonly Model TankTurret = new ModelBuilder("Tank turret")
        .Box(new(0, 0.45f, 0), new(2.2f, 0.9f, 2.6f), Camo.Scaled(1.08f))
        .Box(new(0, 0.95f, 0.5f), new(0.8f, 0.25f, 0.8f), Camo.Scaled(0.9f))
        .Box(new(0.6f, 0.5f, 1.35f), new(0.5f, 0.4f, 0.2f), Palette.Ink)
        .Box(new(0, 1.05f, 1f), new(0.2f, 1.1f, 0.05f), Palette.Steel)
        .Build();

    /// <summary>The gun: a long barrel along its forward axis.</summary>
    public static readonly Model TankBarrel = new ModelBuilder("Tank barrel")
        .Box(new(0, 0, 0.4f), new(0.5f, 0.5f, 0.8f), Camo.Scaled(0.8f))
        .Box(new(0, 0, 2f), new(0.22f, 0.22f, 3.2f), Camo.Scaled(0.7f))
        .Box(new(0, 0, 3.6f), new(0.32f, 0.32f, 0.4f), Palette.Ink)
        .Build();

    /// <summary>A radar dish on a lattice mast: the landmark on the summit.</summary>
    public static readonly Model Radar = BuildRadar();

    /// <summary>A shell the tank throws; small and dark, with a glowing tail.</summary>
    public static readonly Model Shell = new ModelBuilder("Shell")
        .Box(Vector3.Zero, new(0.28f, 0.28f, 0.5f), Palette.Ink)
        .Box(new(0, 0, -0.3f), new(0.2f, 0.2f, 0.12f), Palette.Orange, material: Material.Glass)
        .Build();

    /// <summary>A pine of a few tiers, snow on every tier.</summary>
    public static Model SnowPine(int variant)
    {
        // The seed depends on the variant alone, so asking for the same variant again gives a pine
        // of the same height, between 4 and 7.
        var random = new Random(variant + 70);
        var height = 4f + random.NextSingle() * 3f;
        var pine = new ModelBuilder($"Snow pine {variant}").Box(
            new(0, 0.8f, 0),
            new(0.45f, 1.6f, 0.45f),
            Palette.Bark
        );
        // An even variant has three tiers and a positive odd one has four.
        var tiers = 3 + variant % 2;
        for (var k = 0; k < tiers; k++)
        {
            // The cast keeps this from being an integer division, which would give 0 for every
            // tier. With three tiers t is 0, 1/3 and 2/3, so the widths are 3.2, 2.4 and 1.6.
            var t = k / (float)tiers;
            var width = 3.2f * (1 - t * 0.75f);
            var y = 1.4f + t * height;
            pine.Box(
                new(0, y, 0),
                new(width, height / tiers * 0.9f, width),
                Pine.Scaled(0.9f + k * 0.06f)
            );
            // Snow straddles the tier's top. With height 6 and three tiers, tiers sit 2 apart and
            // are 1.8 tall, so a tier ends 0.9 above its centre and its snow spans 0.83 to 1.05,
            // just under the next tier, which starts at 1.1.
            pine.Box(
                new(0, y + height / tiers * 0.47f, 0),
                new(width * 0.8f, 0.22f, width * 0.8f),
                Drift
            );
        }
        return pine.Build();
    }

    /// <summary>A snow-capped mountain block for the backdrop.</summary>
    public static Model Peak(int steps)
    {
        var peak = new ModelBuilder($"Peak{steps}");
        for (var k = 0; k < steps; k++)
        {
            // The width shrinks by 6 a step, from 34 down to 4 at k = 5, so it stays positive for
            // up to six steps. Blocks are 6 tall with centres 6 apart, so they stack without gaps
            // and the peak is 6 * steps high.
            var width = 34 - k * 6f;
            peak.Box(
                new(0, 3 + k * 6, 0),
                new(width, 6, width * 0.8f),
                k >= steps - 2 ? Drift : Slate.Scaled(1 - k * 0.04f)
            );
        }
        return peak.Build();
    }

    private static Model BuildHut()
    {
        var hut = new ModelBuilder("Hut");
        // Logs 0.38 thick are laid every 0.4, which leaves a thin seam between courses. The
        // remainder y % 0.8 alternates between about 0.2 and 0.6, well clear of the 0.4 test, so
        // rounding in y cannot upset the light and dark banding. The back wall takes the opposite
        // shades.
        for (var y = 0.2f; y < 2.6f; y += 0.4f)
        {
            hut.Box(
                new(0, y, 1.8f),
                new(4.4f, 0.38f, 0.38f),
                Palette.Wood.Scaled(y % 0.8f < 0.4f ? 1 : 0.9f)
            );
            hut.Box(
                new(0, y, -1.8f),
                new(4.4f, 0.38f, 0.38f),
                Palette.Wood.Scaled(y % 0.8f < 0.4f ? 0.9f : 1)
            );
            hut.Box(new(2, y, 0), new(0.38f, 0.38f, 3.6f), Palette.Wood);
            hut.Box(new(-2, y, 0), new(0.38f, 0.38f, 3.6f), Palette.Wood.Scaled(0.92f));
        }
        foreach (var side in new[] { -1f, 1f })
        {
            // The opposite tilts make the two halves fall away from a ridge at x = 0. A half is
            // 2.9 wide, and 1.45 * cos 30° is about 1.25, its centre's offset, so the inner edges
            // meet; a new width or angle needs a new offset.
            hut.Box(
                new(side * 1.25f, 3.2f, 0),
                new(2.9f, 0.25f, 4.6f),
                Palette.Bark,
                Mathq.Euler(0, 0, side * -30)
            );
            hut.Box(
                new(side * 1.3f, 3.35f, 0),
                new(2.9f, 0.2f, 4.6f),
                Drift,
                Mathq.Euler(0, 0, side * -30)
            );
        }
        hut.Box(new(0, 2.9f, 1.8f), new(3.2f, 0.9f, 0.3f), Palette.Wood.Scaled(0.85f));
        hut.Box(new(0, 2.9f, -1.8f), new(3.2f, 0.9f, 0.3f), Palette.Wood.Scaled(0.85f));
        // The front logs end at z = 1.8 + 0.19 = 1.99, so a thin pane centred at 2.01 stands just
        // proud of them instead of sinking into the wall. The door below uses the same depth.
        hut.Box(
            new(-0.9f, 1.5f, 2.01f),
            new(0.9f, 0.7f, 0.05f),
            Palette.Gold,
            material: Material.Glass
        );
        hut.Box(new(0.9f, 1.0f, 2.01f), new(0.9f, 2f, 0.05f), Palette.Bark.Scaled(0.8f));
        hut.Box(new(1.2f, 3.9f, -0.8f), new(0.5f, 1.2f, 0.5f), Palette.Stone);
        return hut.Build();
    }

    private static Model BuildTankHull()
    {
        var hull = new ModelBuilder("Tank hull");
        foreach (var side in new[] { -1.5f, 1.5f })
        {
            hull.Box(new(side, 0.5f, 0), new(0.9f, 1f, 5.4f), Palette.Ink);
            // The wheels are 0.96 wide against the track's 0.9, so they show 0.03 beyond it on
            // either side.
            for (var z = -2.1f; z <= 2.1f; z += 0.7f)
                hull.Box(new(side, 0.5f, z), new(0.96f, 0.5f, 0.5f), Palette.Steel);
        }
        hull.Box(new(0, 1.25f, 0), new(3f, 0.7f, 5f), Camo);
        hull.Box(
            new(0, 1.1f, 2.7f),
            new(2.8f, 0.5f, 0.6f),
            Camo.Scaled(0.9f),
            Mathq.Euler(-30, 0, 0)
        );
        hull.Box(new(-1.1f, 1.65f, -2.1f), new(0.5f, 0.3f, 0.6f), Palette.Steel);
        hull.Box(new(0, 1.62f, 1.8f), new(0.4f, 0.06f, 0.4f), Palette.Snow);
        return hull.Build();
    }

    private static Model BuildRadar()
    {
        var radar = new ModelBuilder("Radar");
        foreach (var (x, z) in new[] { (-1f, -1f), (1f, -1f), (-1f, 1f), (1f, 1f) })
            radar.Box(
                new(x * 0.8f, 4, z * 0.8f),
                new(0.2f, 8, 0.2f),
                Palette.Steel,
                Mathq.Euler(z * 6, 0, x * -6)
            );
        // Rings sit at 1.5, 3.5, 5.5 and 7.5, and narrow from 2.02 to 1.3 on the way up.
        for (var y = 1.5f; y < 8; y += 2f)
            radar.Box(new(0, y, 0), new(2.2f - y * 0.12f, 0.12f, 2.2f - y * 0.12f), Palette.Steel);
        radar.Box(new(0, 8.4f, 0), new(0.8f, 0.8f, 0.8f), Palette.Stone);
        radar.Box(new(0, 9.6f, 0.2f), new(4.4f, 2.6f, 0.25f), Palette.Snow, Mathq.Euler(-20, 0, 0));
        // The feed arm shares the dish's -20 pitch, so the two have to be tilted together to stay
        // in line.
        radar.Box(new(0, 9.6f, 0.5f), new(0.2f, 0.2f, 1.2f), Palette.Roof, Mathq.Euler(-20, 0, 0));
        return radar.Build();
    }
}
