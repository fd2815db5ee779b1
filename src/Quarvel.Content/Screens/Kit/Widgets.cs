using System.Numerics;
using Quarvel.Engine;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Scenes;
using Quarvel.Engine.UI;

namespace Quarvel.Content.Screens.Kit;

/// <summary>How a button looks: the main action, an ordinary one, a dangerous one, or a quiet one.</summary>
public enum ButtonStyle
{
    Primary,
    Secondary,
    Danger,
    Success,

    /// <summary>A faint fill that reads on a navy panel; over the live scene, a bright sky washes it out.</summary>
    Ghost,
}

/// <summary>
/// The small widget kit every screen is built from. Each call places one object under a parent and returns it,
/// so a screen reads as a description of its layout.
/// </summary>
public static class Widgets
{
    /// <summary>A screen-space root; higher orders draw over lower ones.</summary>
    public static SceneObject Canvas(World world, string name, int order)
    {
        var root = world.CreateObject(name);
        root.Add(new Canvas { SortOrder = order });
        root.Add(new Rect().Stretch());
        return root;
    }

    /// <summary>An empty box at <paramref name="rect"/>, with an alpha group so it can fade as one.</summary>
    public static SceneObject Group(SceneObject parent, string name, Rect rect)
    {
        var group = parent.World.CreateObject(name, parent);
        group.Add(rect);
        group.Add(new AlphaGroup());
        return group;
    }

    /// <summary>A rounded navy panel.</summary>
    public static SceneObject Panel(
        SceneObject parent,
        string name,
        Rect rect,
        Colour? colour = null,
        float radius = Theme.Radius
    )
    {
        var panel = Group(parent, name, rect);
        panel.Add(new Image { Colour = colour ?? Theme.NavyGlass, Radius = radius });
        return panel;
    }

    /// <summary>A full-screen dimmer that swallows every click under it.</summary>
    public static SceneObject Scrim(SceneObject parent, string name, Colour? colour = null)
    {
        var scrim = Group(parent, name, new Rect().Stretch());
        scrim.Add(new Image { Colour = colour ?? Theme.Scrim });
        return scrim;
    }

    public static Label Text(
        SceneObject parent,
        string text,
        Rect rect,
        float size = Theme.BodySize,
        Colour? colour = null,
        TextAlign align = TextAlign.Centre
    )
    {
        var holder = parent.World.CreateObject("Text", parent);
        holder.Add(rect);
        return holder.Add(
            new Label
            {
                Text = text,
                FontSize = size,
                Colour = colour ?? Theme.Text,
                Horizontal = align,
                Shadow = true,
            }
        );
    }

    /// <summary>A rounded button with a label; its label is how a player (and a test) finds it.</summary>
    public static Button Button(
        SceneObject parent,
        string text,
        Rect rect,
        ButtonStyle style = ButtonStyle.Secondary,
        Action? clicked = null,
        float size = Theme.BodySize
    )
    {
        var (fill, ink) = Colours(style);
        var box = Group(parent, text, rect);
        box.Add(new Image { Colour = fill, Radius = Theme.Radius });
        var button = box.Add(new Button());
        if (clicked is not null)
            button.Clicked += clicked;
        var label = parent.World.CreateObject("Label", box);
        label.Add(new Rect().Stretch(Theme.Unit / 2));
        label.Add(
            new Label
            {
                Text = text,
                FontSize = size,
                Colour = ink,
                Shadow = style != ButtonStyle.Primary,
            }
        );
        return button;
    }

    public static Slider Slider(SceneObject parent, string name, Rect rect, float min, float max)
    {
        var box = Group(parent, name, rect);
        return box.Add(
            new Slider
            {
                Min = min,
                Max = max,
                FillColour = Theme.Gold,
            }
        );
    }

    public static Toggle Toggle(SceneObject parent, string name, Rect rect)
    {
        var box = Group(parent, name, rect);
        return box.Add(new Toggle { OnColour = Theme.Green, OffColour = Theme.Locked });
    }

    /// <summary>A clipped list that scrolls with the wheel, and the column its rows go in.</summary>
    public static (ScrollList List, SceneObject Content) Scroll(
        SceneObject parent,
        string name,
        Rect rect,
        bool horizontal = false
    )
    {
        var box = Group(parent, name, rect);
        var list = box.Add(new ScrollList { Horizontal = horizontal });
        var content = parent.World.CreateObject("Content", box);
        var contentRect = horizontal
            ? new Rect
            {
                AnchorMin = new Vector2(0, 0),
                AnchorMax = new Vector2(0, 1),
                Pivot = new Vector2(0, 0.5f),
            }
            : new Rect
            {
                AnchorMin = new Vector2(0, 1),
                AnchorMax = new Vector2(1, 1),
                Pivot = new Vector2(0.5f, 1),
            };
        content.Add(contentRect);
        StackLayout layout = horizontal ? new RowLayout() : new ColumnLayout();
        layout.Spacing = Theme.Unit;
        layout.Padding = Padding.All(Theme.Unit);
        layout.FitContent = true;
        content.Add(layout);
        list.Content = contentRect;
        return (list, content);
    }

    /// <summary>A box anchored at a point of its parent (0..1 each way), of a size in reference pixels.</summary>
    public static Rect At(
        float x,
        float y,
        float width,
        float height,
        float dx = 0,
        float dy = 0
    ) => new Rect().Anchor(new Vector2(x, y), new Vector2(width, height), new Vector2(dx, dy));

    /// <summary>A box that fills its parent less an inset.</summary>
    public static Rect Fill(float inset = 0) => new Rect().Stretch(inset);

    private static (Colour Fill, Colour Ink) Colours(ButtonStyle style) =>
        style switch
        {
            ButtonStyle.Primary => (Theme.Gold, Theme.GoldText),
            ButtonStyle.Danger => (Theme.Red, Theme.Text),
            ButtonStyle.Success => (Theme.Green, Theme.Navy),
            ButtonStyle.Ghost => (Colour.FromHex(0xFFFFFF, 0.08f), Theme.Text),
            _ => (Theme.NavyLight, Theme.Text),
        };
}
