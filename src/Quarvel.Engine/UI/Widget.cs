using Quarvel.Engine.Scenes;

namespace Quarvel.Engine.UI;

/// <summary>
/// A piece of interface on an object that has a <see cref="UI.Rect"/>: it may draw, take clicks, and arrange the
/// objects under it. Widgets are laid out, drawn and clicked by the interface system at time scale 0.
/// </summary>
public abstract class Widget : Component
{
    /// <summary>Whether clicks stop at this widget's rectangle (and do not reach what lies under it).</summary>
    public bool RaycastTarget { get; set; }

    public Rect Rect => Object.Get<Rect>() ?? Object.Add(new Rect());

    /// <summary>Whether its children are drawn and clicked only inside its rectangle.</summary>
    protected virtual bool ClipsChildren => false;

    /// <summary>Sets its own size from its children, before the layout pass; children are measured first.</summary>
    protected virtual void Measure(UiSystem ui) { }

    /// <summary>Places its children's rectangles, after its own was laid out.</summary>
    protected virtual void Arrange(UiSystem ui) { }

    protected virtual void Paint(UiPainter painter) { }

    protected virtual bool Handles(PointerCall call) => false;

    protected virtual void OnPointer(PointerCall call, PointerEvent pointer) { }

    internal bool Clips => ClipsChildren;

    internal void CallMeasure(UiSystem ui) => Measure(ui);

    internal void CallArrange(UiSystem ui) => Arrange(ui);

    internal void CallPaint(UiPainter painter) => Paint(painter);

    internal bool CallHandles(PointerCall call) => Handles(call);

    internal void CallPointer(PointerCall call, PointerEvent pointer) => OnPointer(call, pointer);
}
