using Quarvel.Engine;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Scenes;
using Quarvel.Engine.UI;
using static Quarvel.Content.Screens.Kit.Widgets;

namespace Quarvel.Content.Screens.Kit;

/// <summary>
/// What every popup is made of: a dimmed window with a titled panel in the middle, a body text across the
/// panel, the buttons of its bottom row and a button in its top corner. What goes in the panel is the caller's.
/// </summary>
public static class Popup
{
    /// <summary>The bottom row's height above the panel's lower edge, for a popup that says nothing else.</summary>
    public const float FooterRise = 90f;

    /// <summary>How far below the panel's upper edge the title's centre sits.</summary>
    public const float TitleDrop = 70f;

    public static (SceneObject Root, SceneObject Panel) Open(
        World world,
        string name,
        string title,
        int order,
        float width,
        float height,
        float titleDrop = TitleDrop
    )
    {
        var root = Canvas(world, name, order);
        Scrim(root, "Scrim");
        var panel = Panel(root, "Panel", At(0.5f, 0.5f, width, height), Theme.Navy);
        Text(
            panel,
            title,
            At(0.5f, 1, width - 4 * Theme.Unit, 90, dy: -titleDrop),
            Theme.HeadingSize
        );
        return (root, panel);
    }

    /// <summary>
    /// A body text across the panel's middle, its centre at <paramref name="at"/> of the panel's height (0 is
    /// the lower edge): dim body text unless <paramref name="size"/> and <paramref name="colour"/> say otherwise.
    /// </summary>
    public static Label Body(
        SceneObject panel,
        string text,
        float width,
        float height,
        float at = 0.55f,
        bool wrap = false,
        float size = Theme.BodySize,
        Colour? colour = null
    )
    {
        var body = Text(panel, text, At(0.5f, at, width, height), size, colour ?? Theme.TextDim);
        body.Wrap = wrap;
        return body;
    }

    /// <summary>A button of the bottom row, <paramref name="dx"/> from its middle and <paramref name="rise"/> above the edge.</summary>
    public static Button Footer(
        SceneObject panel,
        string label,
        float width,
        float dx,
        ButtonStyle style,
        float rise = FooterRise
    ) => Button(panel, label, At(0.5f, 0, width, Theme.ButtonHeight, dx: dx, dy: rise), style);

    /// <summary>A button of <paramref name="width"/> × <paramref name="height"/> in the top right corner, its centre <paramref name="inset"/> in from both edges.</summary>
    public static Button Corner(
        SceneObject panel,
        string label,
        float width,
        float height,
        (float X, float Y) inset,
        ButtonStyle style = ButtonStyle.Secondary,
        float size = Theme.BodySize
    ) =>
        Button(
            panel,
            label,
            At(1, 1, width, height, dx: -inset.X, dy: -inset.Y),
            style,
            size: size
        );

    /// <summary>A gold line of text in the panel's top-left corner, as a count or a name the panel is about.</summary>
    public static Label CornerNote(SceneObject panel, float width)
    {
        var note = Text(
            panel,
            "",
            At(0, 1, width, 60, dx: 40, dy: -40),
            Theme.BodySize,
            Theme.Gold,
            TextAlign.Start
        );
        note.Rect.Pivot = new(0, 1);
        return note;
    }
}
