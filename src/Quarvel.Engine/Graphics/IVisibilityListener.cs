namespace Quarvel.Engine.Graphics;

/// <summary>
/// A component on the same object as a <see cref="Drawable"/> that wants to know whether the camera sees it,
/// so that what nobody sees can stop thinking. In a world without a window every drawable counts as seen.
/// </summary>
public interface IVisibilityListener
{
    /// <summary>The drawable came into the camera's view.</summary>
    void OnShown(Drawable drawable);

    /// <summary>The drawable left the camera's view, or stopped being drawn.</summary>
    void OnHidden(Drawable drawable);

    /// <summary>The drawable is about to be drawn this frame.</summary>
    void OnDrawing(Drawable drawable);
}
