using System.Numerics;

namespace Quarvel.Engine.Graphics;

public enum UiCommandKind
{
    /// <summary>A filled rectangle with rounded corners.</summary>
    Rectangle,

    /// <summary>A single line of text placed in a box by its alignment.</summary>
    Text,

    /// <summary>An icon, optionally filled only from the left up to <see cref="UiCommand.Fill"/>.</summary>
    Image,

    /// <summary>A live model turned by <see cref="UiCommand.Pose"/>, framed to fill the rectangle.</summary>
    Model,
}

/// <summary>
/// One 2D drawing step, in window pixels with y up (see <see cref="ScreenRect"/>). Commands draw in the order
/// they are added, later over earlier; each may carry a clip rectangle outside which it leaves nothing.
/// </summary>
public readonly record struct UiCommand
{
    public UiCommandKind Kind { get; init; }

    public ScreenRect Rect { get; init; }

    public Colour Colour { get; init; }

    /// <summary>Clips the command to this rectangle when set.</summary>
    public ScreenRect? Clip { get; init; }

    /// <summary>The corner radius in pixels of a rectangle.</summary>
    public float Radius { get; init; }

    public string? Text { get; init; }

    public float FontSize { get; init; }

    public FontWeight Weight { get; init; }

    public TextAlign Horizontal { get; init; }

    public TextAlign Vertical { get; init; }

    /// <summary>Draws a soft dark copy of the text just below it, for text over the 3D scene.</summary>
    public bool Shadow { get; init; }

    /// <summary>The colour of the text's outline, drawn under it; none when null.</summary>
    public Colour? Outline { get; init; }

    /// <summary>
    /// In pixels, y up: the outline is four copies of the text moved this far, and as far the other way, along
    /// each axis.
    /// </summary>
    public Vector2 OutlineOffset { get; init; }

    public Icon? Icon { get; init; }

    /// <summary>The share of an image shown, from its left edge: 1 shows all of it.</summary>
    public float Fill { get; init; }

    public Model? Model { get; init; }

    public Quaternion Pose { get; init; }

    /// <summary>
    /// For a world panel, its distance in front of the camera along the view: the window hides each pixel of it
    /// behind whatever the scene drew nearer, as it hides any other thing in the world. 0 for the screen's
    /// interface, which is drawn over everything.
    /// </summary>
    public float Depth { get; init; }

    /// <summary>Degrees, counter-clockwise, by which the command is turned about <see cref="Pivot"/>.</summary>
    public float Rotation { get; init; }

    /// <summary>The window point (pixels, y up) the command turns about.</summary>
    public Vector2 Pivot { get; init; }

    public static UiCommand Rectangle(
        ScreenRect rect,
        Colour colour,
        float radius = 0f,
        ScreenRect? clip = null
    ) =>
        new()
        {
            Kind = UiCommandKind.Rectangle,
            Rect = rect,
            Colour = colour,
            Radius = radius,
            Clip = clip,
        };

    public static UiCommand Label(
        string text,
        ScreenRect box,
        float fontSize,
        Colour colour,
        FontWeight weight = FontWeight.ExtraBold,
        TextAlign horizontal = TextAlign.Start,
        TextAlign vertical = TextAlign.Centre,
        ScreenRect? clip = null,
        bool shadow = false
    ) =>
        new()
        {
            Kind = UiCommandKind.Text,
            Text = text,
            Rect = box,
            FontSize = fontSize,
            Colour = colour,
            Weight = weight,
            Horizontal = horizontal,
            Vertical = vertical,
            Clip = clip,
            Shadow = shadow,
        };

    public static UiCommand Image(
        ScreenRect rect,
        Icon icon,
        Colour tint,
        float fill = 1f,
        ScreenRect? clip = null
    ) =>
        new()
        {
            Kind = UiCommandKind.Image,
            Rect = rect,
            Icon = icon,
            Colour = tint,
            Fill = Math.Clamp(fill, 0f, 1f),
            Clip = clip,
        };

    public static UiCommand ModelView(
        ScreenRect rect,
        Model model,
        Quaternion pose,
        ScreenRect? clip = null
    ) =>
        new()
        {
            Kind = UiCommandKind.Model,
            Rect = rect,
            Model = model,
            Pose = pose,
            Colour = Colour.White,
            Clip = clip,
        };
}
