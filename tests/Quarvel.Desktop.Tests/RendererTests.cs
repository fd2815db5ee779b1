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
        frame.Save("look");

        Assert.InRange(frame.Brightness(), 0.25, 0.9);
        Assert.True(
            frame.Colours() > 150,
            $"only {frame.Colours()} colours: flat shading or a blank frame"
        );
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
            var font = window.Renderer.Fonts.For(weight, size);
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
    public void Clear_weather_is_brighter_than_a_storm()
    {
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

        Assert.True(
            centre.B > centre.R + 60,
            $"the middle of the screen is {centre}, the wall and not the weapon"
        );
    }
}
