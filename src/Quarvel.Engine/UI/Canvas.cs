using System.Numerics;
using Quarvel.Engine.Scenes;

namespace Quarvel.Engine.UI;

public enum CanvasMode
{
    /// <summary>Covers the window, laid out on the reference size and scaled to fit.</summary>
    Screen,

    /// <summary>A panel standing in the world at its object's place, facing the camera.</summary>
    World,
}

/// <summary>
/// The root of an interface tree. A screen canvas lays its tree out on <see cref="ReferenceSize"/> scaled so that
/// the reference fits the window: a wider or taller window gives the canvas more room, never less. A world
/// canvas is <see cref="WorldSize"/> units across, times its object's scale, and shrinks with distance like the
/// scene around it.
/// </summary>
public sealed class Canvas : Component
{
    public static readonly Vector2 DefaultReference = new(1920, 1080);

    public CanvasMode Mode { get; set; } = CanvasMode.Screen;

    public Vector2 ReferenceSize { get; set; } = DefaultReference;

    /// <summary>Canvases draw in this order, lowest first; the highest takes clicks first.</summary>
    public int SortOrder { get; set; }

    /// <summary>
    /// A world canvas's size in world units at scale 1; its object's scale multiplies it, and its reference size
    /// is laid out across it.
    /// </summary>
    public Vector2 WorldSize { get; set; } = new(1, 0.25f);

    /// <summary>
    /// The layers of the colliders that hide a world canvas: when one stands between the camera and the canvas's
    /// middle, the canvas is not shown, as a wall hides what is behind it. None (0) shows it over everything.
    /// </summary>
    public int HiddenBy { get; set; }

    /// <summary>Reference units to window pixels, as last laid out.</summary>
    public float Scale { get; internal set; } = 1f;

    /// <summary>The frame whose camera <see cref="Hidden"/> was last found for: the interface lays out twice a frame.</summary>
    internal long HiddenFrame { get; set; } = -1;

    internal bool Hidden { get; set; }
}
