using Quarvel.Engine.Scenes;
using Quarvel.Engine.UI;

namespace Quarvel.View.UI.WeaponStore;

/// <summary>Turns a sideways mouse drag over its area into a swipe: left moves on, right moves back.</summary>
public sealed class DragSwipe : Script
{
    private const float MinPixels = 40f;

    public event Action<bool>? Swiped;

    // Answering the drag's start is what makes the pointer hand this area the drag, and so its end.
    protected override void OnDragBegin(PointerEvent pointer) { }

    protected override void OnDragEnd(PointerEvent pointer)
    {
        var moved = pointer.Position - pointer.PressPosition;
        if (MathF.Abs(moved.X) < MinPixels || MathF.Abs(moved.X) < MathF.Abs(moved.Y))
            return;
        Swiped?.Invoke(moved.X < 0);
    }
}
