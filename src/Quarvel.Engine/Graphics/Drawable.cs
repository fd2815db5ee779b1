using Quarvel.Engine.Scenes;

namespace Quarvel.Engine.Graphics;

/// <summary>
/// A component that puts something in the frame's draw list while it is active and enabled. One that never
/// moves is marked <see cref="Static"/> and merged into the scene's chunks, drawn without costing a frame.
/// </summary>
public abstract class Drawable : Script
{
    /// <summary>Set in the scene for what never moves; read when the scene's chunks are built.</summary>
    public bool Static { get; init; }

    internal bool Merged { get; set; }

    /// <summary>Whether the camera saw this in the last frame; always true in a world without a window.</summary>
    public bool IsVisible { get; internal set; }

    /// <summary>The box around what this draws, in world space, for visibility; null counts as always in view.</summary>
    protected internal virtual BoundingBox? WorldBounds => null;

    /// <summary>
    /// Whether this draws only boxes, which may go to the frame's overlay when the camera holds it in front
    /// (<see cref="Cameras.Camera.InFront"/>); lights, lines and particles stay in the world.
    /// </summary>
    protected internal virtual bool DrawsBoxesOnly => false;

    /// <summary>Adds this frame's instances, lines or lights.</summary>
    protected internal abstract void Draw(DrawList list);

    protected override void OnEnable() => GraphicsSystem.Of(World).Register(this);

    protected override void OnDisable() => GraphicsSystem.Of(World).Unregister(this);
}
