/*
 * Builds a fixed draw list that puts the renderer's effects into one picture. Build takes the
 * atmosphere and the size in pixels, fills a new list with the 3D yard and then lays a UI panel
 * over it, placed relative to the given size. Nothing is random or read from a clock here, so
 * equal arguments describe the same scene. The crate model is shared: it stands in the yard and
 * also appears in the panel as an icon and as a live view.
 */
using System.Numerics;
using Quarvel.Engine.Graphics;

namespace Quarvel.Desktop.Tests;

/// <summary>A small night yard with one of each effect: glow, a flashing beacon, glass, sparks, a trail, a decal, a lamp, and a panel with an icon, a live model and text in every language.</summary>
internal static class EffectsScene
{
    public static readonly Material Lantern = new("Lantern") { Glow = 1f };
    public static readonly Material Beacon = new("Beacon") { Glow = 1f, FlashRate = 2f };

    /// <summary>
    /// The band is 1 wide around a body of 0.94, so it stands out by 0.03 on each side and their
    /// faces do not coincide. The body ends at 0.5 + 0.47 = 0.97, and the glowing cube hangs just
    /// above it, from 1.05 to 1.35.
    /// </summary>
    public static readonly Model Crate = new ModelBuilder("Crate")
        .Box(new Vector3(0, 0.5f, 0), new Vector3(0.94f), Colour.FromHex(0xCE9A58))
        .Box(new Vector3(0, 0.5f, 0), new Vector3(1f, 0.13f, 1f), Colour.FromHex(0xA9713F))
        .Box(
            new Vector3(0, 1.2f, 0),
            new Vector3(0.3f),
            Colour.FromHex(0xFFC53D),
            material: Lantern
        )
        .Build();

    /// <summary>
    /// Chosen for their letters: accents, inverted marks, a long dash, Cyrillic and a degree sign
    /// all have to be found in the font.
    /// </summary>
    public static readonly string[] Greetings =
    [
        "Mission complete",
        "¡Misión cumplida!",
        "Missão concluída — ação",
        "Миссия выполнена: 25°",
    ];

    public static DrawList Build(Atmosphere atmosphere, int width, int height)
    {
        var list = new DrawList
        {
            Atmosphere = atmosphere,
            Camera = CameraView.LookingAt(new Vector3(0, 2f, -4), new Vector3(0, 1f, 6)),
        };
        // The slab is 1 high and lowered by 0.5, which puts its upper face at height 0, where the
        // crate and the decal lie. Scale comes before translation in the product, so the offset
        // itself is not scaled.
        list.Add(
            Mesh.Box,
            Material.Standard,
            Matrix4x4.CreateScale(200, 1, 200) * Matrix4x4.CreateTranslation(0, -0.5f, 0),
            Colour.FromHex(0x74B74A)
        );
        list.Add(Crate, Matrix4x4.CreateTranslation(-2, 0, 5));
        list.Add(
            Mesh.Box,
            Lantern,
            Matrix4x4.CreateScale(0.6f) * Matrix4x4.CreateTranslation(0, 1.5f, 6),
            Colour.FromHex(0xFFE08A)
        );
        list.Add(
            Mesh.Box,
            Beacon,
            Matrix4x4.CreateScale(0.5f) * Matrix4x4.CreateTranslation(2.5f, 2.2f, 7),
            Colour.FromHex(0xD1503C)
        );
        list.Add(
            Mesh.Box,
            Material.Glass,
            Matrix4x4.CreateScale(2, 2, 0.05f) * Matrix4x4.CreateTranslation(1.5f, 1, 3),
            Colour.FromHex(0x7FC8F0, 0.4f)
        );
        // Sparks run from x = -0.5 to 0.45 in steps of 0.05. The sine scatters their heights
        // between 0.3 and 0.9 in a way that repeats on each call.
        for (var i = 0; i < 20; i++)
            list.Add(
                Mesh.Box,
                Material.Spark,
                Matrix4x4.CreateScale(0.06f)
                    * Matrix4x4.CreateTranslation(-0.5f + i * 0.05f, 0.6f + MathF.Sin(i) * 0.3f, 4),
                Colour.FromHex(0xFFB040)
            );
        list.Add(new PointLight(new Vector3(0, 1.2f, 5.5f), Colour.FromHex(0xFFC070), 5f));
        // Runs from a thin, fully transparent tail to a wide, opaque head, so both the width and
        // the fade have to be blended along it.
        TrailPoint[] trail =
        [
            new(new Vector3(-3, 1, 3), 0.02f, Colour.FromHex(0xFFFFFF, 0)),
            new(new Vector3(-1, 1.4f, 6), 0.1f, Colour.FromHex(0xFFE08A)),
            new(new Vector3(1, 1.3f, 9), 0.14f, Colour.FromHex(0xFFE08A)),
        ];
        list.Trail(trail);
        list.Add(
            new Decal(
                new Vector3(0.5f, 0, 3),
                Vector3.UnitY,
                1.2f,
                new Colour(0.05f, 0.05f, 0.05f, 0.8f),
                DecalShape.Round
            )
        );

        // Leaves 340 - 316 = 24 pixels to the right edge and 360 - 336 = 24 to the top, as y grows
        // upwards here. At 1280×720 the panel spans x 940 to 1256 and y 360 to 696.
        var panel = new ScreenRect(width - 340, height - 360, 316, 336);
        list.Add(UiCommand.Rectangle(panel, Colour.FromHex(0x141A2B, 0.9f), 14));
        list.Add(
            UiCommand.Image(
                new ScreenRect(panel.X + 16, panel.Top - 136, 120, 120),
                new Icon(Crate),
                Colour.White
            )
        );
        list.Add(
            UiCommand.ModelView(
                new ScreenRect(panel.X + 160, panel.Top - 136, 140, 120),
                Crate,
                Quaternion.CreateFromYawPitchRoll(0.6f, 0.3f, 0)
            )
        );
        // Rows are 36 high and 40 apart, going down from below the pictures. Alternating weights
        // bring both font faces into the picture.
        for (var i = 0; i < Greetings.Length; i++)
            list.Add(
                UiCommand.Label(
                    Greetings[i],
                    new ScreenRect(panel.X + 16, panel.Top - 180 - i * 40, 284, 36),
                    24,
                    Colour.White,
                    i % 2 == 0 ? FontWeight.ExtraBold : FontWeight.Regular
                )
            );
        // A label that runs past its panel is cut at the clip rectangle.
        list.Add(
            UiCommand.Label(
                "A very long line that is clipped",
                new ScreenRect(panel.X + 16, panel.Y + 8, 600, 30),
                22,
                Colour.FromHex(0xFFC53D),
                clip: panel
            )
        );
        return list;
    }
}
