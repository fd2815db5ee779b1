/*
 * Builds headless worlds and small trees of canvases, panels and buttons for the interface tests.
 * Window comes first, then Canvas, then Panel or Button under it, with At giving the placement;
 * nothing is laid out until the caller steps the world.
 */
using System.Numerics;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Scenes;
using Quarvel.Engine.UI;

namespace Quarvel.Engine.Tests.UI;

/// <summary>Small interface trees for the tests, built as a scene would place them.</summary>
internal static class Screens
{
    public static World Window(int width, int height)
    {
        var world = World.Headless();
        // The graphics and the input devices each hold a size, and both are set alike so that
        // pointer positions match what is laid out.
        GraphicsSystem.Of(world).ScreenSize = (width, height);
        world.Input.Devices.WindowSize = new Vector2(width, height);
        return world;
    }

    public static SceneObject Canvas(World world, string name = "Canvas", int order = 0)
    {
        var canvas = world.CreateObject(name);
        canvas.Add(new Canvas { SortOrder = order });
        return canvas;
    }

    public static SceneObject Panel(
        SceneObject parent,
        string name,
        Rect rect,
        Colour? colour = null
    )
    {
        var panel = parent.World.CreateObject(name, parent);
        // The given Rect itself is attached, so a caller that keeps it can move or resize the
        // panel later.
        panel.Add(rect);
        if (colour is { } c)
            panel.Add(new Image { Colour = c });
        return panel;
    }

    public static Button Button(SceneObject parent, string text, Rect rect, Action? clicked = null)
    {
        // The text serves as both the object's name and its label, which is how tests find the
        // button to click.
        var box = Panel(parent, text, rect, Colour.FromHex(0xFFC53D));
        var button = box.Add(new Button());
        if (clicked is not null)
            button.Clicked += clicked;
        var label = parent.World.CreateObject("Label", box);
        label.Add(new Rect().Stretch());
        label.Add(new Label { Text = text });
        return button;
    }

    public static Rect At(
        float x,
        float y,
        float width = 300,
        float height = 100,
        Vector2 offset = default
    ) => new Rect().Anchor(new Vector2(x, y), new Vector2(width, height), offset);
}
