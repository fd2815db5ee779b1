using System.Numerics;
using Quarvel.Engine.Scenes;
using Quarvel.Engine.UI;

namespace Quarvel.Root.Player;

/// <summary>
/// A bow mode's touch stick: a drag stick whose drawn knob goes home at the release and whose look values are
/// scaled for aiming. Each kind says what a press, a drag and a release do to its player.
/// </summary>
public abstract class AimStick<TSelf> : DragStick<TSelf>
    where TSelf : AimStick<TSelf>
{
    public SceneObject? stick;
    public Rect? stickRectTransform;
    public float powerSensitivity = 1.2f;

    protected override void OnStart()
    {
        MeasureStick();
        stickRectTransform ??= stick?.Get<Rect>();
    }

    protected override void OnPointerDown(PointerEvent pointer) => OnStickyPointerDown(pointer);

    protected override void OnDragBegin(PointerEvent pointer) => OnStartMoving(pointer);

    protected override void OnDrag(PointerEvent pointer) => Move(pointer);

    protected override void OnPointerUp(PointerEvent pointer) => OnStickyPointerUp(pointer);

    public abstract void OnStickyPointerDown(PointerEvent pointer);

    public abstract void OnStartMoving(PointerEvent pointer);

    public abstract void Move(PointerEvent pointer);

    public abstract void OnStickyPointerUp(PointerEvent pointer);

    public override void CalcRotation()
    {
        base.CalcRotation();
        ScaleForAim(powerSensitivity);
    }

    /// <summary>Sends the drawn knob back to the middle of its base.</summary>
    protected void KnobHome()
    {
        if (stickRectTransform is not null)
            stickRectTransform.AnchoredPosition = Vector2.Zero;
    }
}
