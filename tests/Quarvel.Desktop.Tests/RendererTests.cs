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
}
