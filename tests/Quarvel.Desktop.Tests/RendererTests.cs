/*
 * Draws scenes in a real window and judges the pixels read back. Each test builds one or more draw
 * lists, passes them to the shared fixture's Draw and measures the Frame it returns, or asks the
 * renderer for its fonts or its count of drawn instances. Checks are thresholds or comparisons of
 * two pictures, not matches against a stored one. ScreenPoint turns a place in the world into a
 * pixel, for which it needs the list whose camera took the picture.
 */
using System.Numerics;
using Quarvel.Engine.Graphics;

namespace Quarvel.Desktop.Tests;

[Collection(WindowCollection.Name)]
public sealed class RendererTests(WindowFixture window)
{
    [WindowFact]
    public void The_yard_is_drawn_lit_and_varied()
    {
        var list = LookScene.Build(window.Window.Width, window.Window.Height);

        using var frame = window.Draw(list);
        // Saved before the checks, so the picture is there to look at when one of them fails.
        frame.Save("look");

        Assert.InRange(frame.Brightness(), 0.25, 0.9);
        Assert.True(
            frame.Colours() > 150,
            $"only {frame.Colours()} colours: flat shading or a blank frame"
        );
        // Sums red and blue along the row 4 pixels below the top edge, where the sky should be. A
        // grey or white picture has equal sums and fails the factor of 1.3.
        var (red, blue) = (0, 0);
        for (var x = 0; x < frame.Width; x += 8)
            (red, blue) = (red + frame[x, 4].R, blue + frame[x, 4].B);
        Assert.True(blue > red * 1.3, "the top of the picture is not a blue sky");
    }

    [WindowFact]
    public void At_night_glowing_things_and_lamps_stay_bright_in_the_dark()
    {
        var list = EffectsScene.Build(Atmosphere.Night, window.Window.Width, window.Window.Height);

        using var frame = window.Draw(list);
        frame.Save("night");

        Assert.True(frame.Brightness() < 0.35, "a night scene should be dark overall");
        // The pixel is found through the list's own camera, so the check holds for other window
        // sizes.
        var lantern = window.ScreenPoint(list, new System.Numerics.Vector3(0, 1.5f, 6));
        var c = frame[lantern.X, lantern.Y];
        Assert.True(c.R > 200 && c.G > 170, $"the glowing lantern is {c}");
    }

    [WindowFact]
    public void The_fonts_hold_every_letter_of_the_four_languages()
    {
        foreach (var weight in Enum.GetValues<FontWeight>())
        foreach (var size in new[] { 18f, 64f })
        {
            // Raylib textures count the base level among their mipmaps: an atlas 512 texels on its
            // longer side must have 1 + 9 = 10.
            var font = window.Renderer.Fonts.For(weight, size);
            // Every level down to one texel, or trilinear filtering falls back to blurred or shimmering text.
            Assert.Equal(
                1 + (int)Math.Log2(Math.Max(font.Texture.Width, font.Texture.Height)),
                font.Texture.Mipmaps
            );
            unsafe
            {
                // The bottom edge of each glyph must lie inside the atlas, or its lower part would
                // be sampled from outside the texture.
                for (var glyph = 0; glyph < font.GlyphCount; glyph++)
                    Assert.InRange(
                        font.Recs[glyph].Y + font.Recs[glyph].Height,
                        0,
                        font.Texture.Height
                    );
            }
            // Raylib answers with the index of '?' for a letter the font lacks, so that index
            // marks a missing letter, and '?' itself has to be let through below.
            var missing = Raylib_cs.Raylib.GetGlyphIndex(font, '?');
            foreach (var text in EffectsScene.Greetings)
            foreach (var rune in text.EnumerateRunes())
                Assert.True(
                    rune.Value == '?'
                        || Raylib_cs.Raylib.GetGlyphIndex(font, rune.Value) != missing,
                    $"{weight} {size} lacks {rune}"
                );
        }
    }

    [WindowFact]
    public void Text_is_drawn_in_its_colour_and_leaves_what_lies_round_each_letter_showing()
    {
        var (background, gold) = (Colour.FromHex(0x3050A0), Colour.FromHex(0xFFC040));
        var box = new ScreenRect(100, 100, 600, 120);
        var list = new DrawList { Camera = CameraView.LookingAt(Vector3.Zero, Vector3.UnitZ) };
        list.Add(UiCommand.Rectangle(box, background));
        // Both labels are centred in the same box and overlap, which does no harm as they share
        // one colour.
        foreach (var (size, weight) in new[] { (18f, FontWeight.Regular), (64f, FontWeight.Bold) })
            list.Add(UiCommand.Label("Mission Миссия", box, size, gold, weight, TextAlign.Centre));

        using var frame = window.Draw(list);

        var (letters, around) = (0, 0);
        // The box spans 100 to 220 from the bottom of the window, while rows of the frame count
        // from the top, hence the subtraction.
        for (var y = frame.Height - 220; y < frame.Height - 100; y++)
        for (var x = 100; x < 700; x++)
        {
            var c = frame[x, y];
            // Every pixel is the background, the text's colour or a blend of the two, never dimmer than both.
            Assert.True(c.R >= 0x30 - 2 && c.G >= 0x50 - 2, $"({x}, {y}) is {c}");
            // Counts pixels that are almost wholly gold and, next, those that are almost wholly
            // background. Blends at the edges of letters fall in neither count. The box holds 600
            // * 120 = 72000 pixels in all.
            letters += c.R > 0xF0 && c.G > 0xB0 && c.B < 0x50 ? 1 : 0;
            around += c.R < 0x34 && c.B > 0x9C ? 1 : 0;
        }
        Assert.True(letters > 1000, $"only {letters} pixels of the letters are in their colour");
        Assert.True(around > 30000, $"only {around} pixels round the letters show the background");
    }

    [WindowFact]
    public void Every_lamp_lights_its_own_patch_of_a_wall_at_night_even_one_behind_the_camera()
    {
        // Seven small lamps along a wall and, with the second frame, one behind the camera that reaches all of it.
        var spots = Enumerable.Range(-3, 7).Select(i => new Vector3(i * 2f, 1.5f, 2.9f)).ToList();
        // Makes a fresh list on each call, so the two pictures differ in nothing but the eighth
        // lamp.
        DrawList Wall(bool lampBehind)
        {
            var list = new DrawList
            {
                Atmosphere = Atmosphere.Night,
                Camera = CameraView.LookingAt(new Vector3(0, 1.5f, -4), new Vector3(0, 1.5f, 3)),
            };
            list.Add(
                Mesh.Box,
                Material.Standard,
                Matrix4x4.CreateScale(16, 6, 0.2f) * Matrix4x4.CreateTranslation(0, 1.5f, 3),
                Colour.FromHex(0x808080)
            );
            // The spots lie on the wall's near face, at 3 - 0.1, and each lamp hangs 0.3 before
            // its spot. With a reach of 0.9 it cannot touch the point 1 to the side, which is
            // about 1.04 away.
            foreach (var spot in spots)
                list.Add(
                    new PointLight(spot - new Vector3(0, 0, 0.3f), Colour.FromHex(0xFFC070), 0.9f)
                );
            if (lampBehind)
                list.Add(new PointLight(new Vector3(0, 1.5f, -6), Colour.FromHex(0x6080FF), 40f));
            return list;
        }

        using var seven = window.Draw(Wall(lampBehind: false));
        using var eight = window.Draw(Wall(lampBehind: true));

        // Not drawn: it only lends its camera to ScreenPoint, and both pictures were taken with
        // the same one.
        var list = Wall(lampBehind: false);
        foreach (var spot in spots)
        {
            var (lit, dark) = (
                window.ScreenPoint(list, spot),
                window.ScreenPoint(list, spot + new Vector3(1, 0, 0))
            );
            // Red is compared for the warm lamps and blue for the lamp behind the camera, whose
            // colour is mostly blue. The dark points lie midway between the small lamps, so added
            // light there comes from the eighth.
            Assert.True(
                seven[lit.X, lit.Y].R > seven[dark.X, dark.Y].R + 40,
                $"the lamp at x {spot.X} left its patch at {seven[lit.X, lit.Y]}"
            );
            Assert.True(
                eight[dark.X, dark.Y].B > seven[dark.X, dark.Y].B + 20,
                $"the lamp behind the camera did not reach x {spot.X + 1}"
            );
        }
    }

    [WindowFact]
    public void Walls_drawn_apart_are_each_lit_by_their_own_lamp_and_not_the_other()
    {
        // Two batches, each within reach of one lamp only: a warm one on the left, a blue one on the right.
        var list = new DrawList
        {
            Atmosphere = Atmosphere.Night,
            Camera = CameraView.LookingAt(new Vector3(0, 1.5f, -6), new Vector3(0, 1.5f, 3)),
        };
        var spots = new[] { new Vector3(-4, 1.5f, 2.9f), new Vector3(4, 1.5f, 2.9f) };
        var lamps = new[] { Colour.FromHex(0xFF8040), Colour.FromHex(0x4080FF) };
        for (var side = 0; side < 2; side++)
        {
            // The material's name differs for each side, which keeps the walls in separate
            // batches. The walls reach from 1 to 7 on either side of the middle, so a lamp with a
            // reach of 1.5 is far from the other wall.
            list.Add(
                Mesh.Box,
                new Material($"Wall {side}"),
                Matrix4x4.CreateScale(6, 4, 0.2f)
                    * Matrix4x4.CreateTranslation(spots[side].X, 1.5f, 3),
                Colour.FromHex(0x808080)
            );
            list.Add(new PointLight(spots[side] - new Vector3(0, 0, 0.4f), lamps[side], 1.5f));
        }

        using var frame = window.Draw(list);

        var (leftAt, rightAt) = (
            window.ScreenPoint(list, spots[0]),
            window.ScreenPoint(list, spots[1])
        );
        var (left, right) = (frame[leftAt.X, leftAt.Y], frame[rightAt.X, rightAt.Y]);
        // The walls are neutral grey, so a strong lead of red or blue must come from the light
        // that falls on them.
        Assert.True(left.R > left.B + 20, $"the left wall, by the warm lamp, is {left}");
        Assert.True(right.B > right.R + 20, $"the right wall, by the blue lamp, is {right}");
    }

    [WindowFact]
    public void Clear_weather_is_brighter_than_a_storm()
    {
        // Both pictures show the same scene in the same window, so the atmosphere alone accounts
        // for the difference in brightness.
        using var clear = window.Draw(
            EffectsScene.Build(Atmosphere.Clear, window.Window.Width, window.Window.Height)
        );
        using var storm = window.Draw(
            EffectsScene.Build(Atmosphere.Storm, window.Window.Width, window.Window.Height)
        );
        storm.Save("storm");

        Assert.True(clear.Brightness() > storm.Brightness() + 0.15);
    }

    [WindowFact]
    public void The_weapon_in_hand_stays_in_front_of_a_wall_it_would_poke_through()
    {
        var list = new DrawList
        {
            Camera = new CameraView(
                new System.Numerics.Vector3(0, 1.7f, 0),
                System.Numerics.Quaternion.Identity
            ),
        };
        // The wall fills z 0.25 to 0.35 and the weapon 0.3 to 0.9, so by plain depth the wall
        // would hide it. The overlay has to be drawn in front regardless.
        var wall =
            System.Numerics.Matrix4x4.CreateScale(6, 6, 0.1f)
            * System.Numerics.Matrix4x4.CreateTranslation(0, 1.7f, 0.3f);
        list.Add(Mesh.Box, Material.Standard, wall, Colour.FromHex(0x808080));
        var weapon =
            System.Numerics.Matrix4x4.CreateScale(0.15f, 0.15f, 0.6f)
            * System.Numerics.Matrix4x4.CreateTranslation(0, 1.7f, 0.6f);
        list.Overlay.Add(Mesh.Box, Material.Standard, weapon, Colour.FromHex(0x2E6CD1));

        using var frame = window.Draw(list);
        var centre = frame[frame.Width / 2, frame.Height / 2];

        // Grey has as much blue as red, so a lead of 60 for blue shows that the weapon covers the
        // middle pixel.
        Assert.True(
            centre.B > centre.R + 60,
            $"the middle of the screen is {centre}, the wall and not the weapon"
        );
    }

    [WindowFact]
    public void What_is_behind_the_camera_is_not_drawn()
    {
        var ahead = LookScene.Build(window.Window.Width, window.Window.Height);
        var behind = LookScene.Build(window.Window.Width, window.Window.Height);
        // A step back from the yard's chunks, looking away from them.
        var back = ahead.Camera.Position - ahead.Camera.Forward * 4;
        behind.Camera = CameraView.LookingAt(back, back - ahead.Camera.Forward, 58f);

        window.Draw(ahead, frames: 1).Dispose();
        // Read before the next Draw, since the renderer's count is that of the latest picture.
        var seenAhead = window.Renderer.DrawnInstances;
        window.Draw(behind, frames: 1).Dispose();
        var seenBehind = window.Renderer.DrawnInstances;

        // Less than half and not zero: the ground slab, for one, also stretches behind the first
        // camera and may still be in view.
        Assert.True(
            seenBehind < seenAhead / 2,
            $"{seenBehind} instances drawn looking away, {seenAhead} looking at the yard"
        );
    }

    [WindowFact]
    public void Depth_of_field_blurs_the_far_yard_and_keeps_the_near_path_sharp()
    {
        var sharp = LookScene.Build(window.Window.Width, window.Window.Height);
        var blurred = LookScene.Build(window.Window.Width, window.Window.Height);
        blurred.Effects = new ScreenEffects(DepthOfField: true, FocusDistance: 4f);

        using var before = window.Draw(sharp);
        using var after = window.Draw(blurred);
        after.Save("depth-of-field");

        // The gate, some 20 m off, and the path at the feet.
        var (far, near) = ((560, 260, 160, 100), (380, 620, 200, 60));
        // Detail is the mean step between neighbouring pixels, so blur lowers it. The gate must
        // lose at least three tenths of it, while the path may differ by no more than 1.0 either
        // way.
        Assert.True(
            after.Detail(far.Item1, far.Item2, far.Item3, far.Item4)
                < before.Detail(far.Item1, far.Item2, far.Item3, far.Item4) * 0.7
        );
        Assert.Equal(
            before.Detail(near.Item1, near.Item2, near.Item3, near.Item4),
            after.Detail(near.Item1, near.Item2, near.Item3, near.Item4),
            1.0
        );
    }

    [WindowFact]
    public void Smoothing_edges_softens_them_without_changing_the_picture()
    {
        var plain = LookScene.Build(window.Window.Width, window.Window.Height);
        var smooth = LookScene.Build(window.Window.Width, window.Window.Height);
        smooth.Effects = new ScreenEffects(AntiAliasing: true);

        using var before = window.Draw(plain);
        using var after = window.Draw(smooth);

        // Softer edges mean smaller steps between neighbours, hence less detail over the whole
        // 1280 by 720 picture. The brightness check then rules out a gain made by darkening or
        // blanking it.
        Assert.True(after.Detail(0, 0, 1280, 720) < before.Detail(0, 0, 1280, 720));
        Assert.Equal(before.Brightness(), after.Brightness(), 0.01);
    }

    [WindowFact]
    public void A_world_panel_behind_a_wall_is_hidden_where_the_wall_covers_it_and_shown_where_it_does_not()
    {
        // A wall covers the left half of the view; a magenta bar straddles its edge, first behind it, then before it.
        DrawList Scene(float panelDistance)
        {
            var list = new DrawList
            {
                Camera = CameraView.LookingAt(new Vector3(0, 1.5f, -6), new Vector3(0, 1.5f, 3)),
            };
            // The wall spans x -8 to 0, so its right edge falls in the middle of the view. Its
            // near face is 2.9 + 6 = 8.9 from the camera, between the two panel distances used
            // below, 4 and 12.
            list.Add(
                Mesh.Box,
                Material.Standard,
                Matrix4x4.CreateScale(8, 6, 0.2f) * Matrix4x4.CreateTranslation(-4, 1.5f, 3),
                Colour.FromHex(0x808080)
            );
            var (width, height) = (window.Window.Width, window.Window.Height);
            var bar = new ScreenRect(width * 0.25f, height * 0.45f, width * 0.5f, height * 0.1f);
            // Depth sets the panel's distance from the camera. The rectangle is still given in
            // pixels, so the bar covers the same part of the screen at both distances.
            list.Add(
                UiCommand.Rectangle(bar, Colour.FromHex(0xFF00FF)) with
                {
                    Depth = panelDistance,
                }
            );
            return list;
        }
        static bool Magenta(Raylib_cs.Color c) => c.R > 200 && c.G < 60 && c.B > 200;

        using var behind = window.Draw(Scene(panelDistance: 12));
        using var before = window.Draw(Scene(panelDistance: 4));

        // The bar runs from a quarter to three quarters of the width. The samples at 30 and 70
        // hundredths lie inside it, one on each side of the wall's edge.
        var (wallSide, openSide) = (
            (X: window.Window.Width * 3 / 10, Y: window.Window.Height / 2),
            (X: window.Window.Width * 7 / 10, Y: window.Window.Height / 2)
        );
        Assert.False(Magenta(behind[wallSide.X, wallSide.Y]), "the bar shows through the wall");
        Assert.True(
            Magenta(behind[openSide.X, openSide.Y]),
            "the bar is gone where nothing hides it"
        );
        Assert.True(Magenta(before[wallSide.X, wallSide.Y]), "the wall hides a bar in front of it");
    }
}
