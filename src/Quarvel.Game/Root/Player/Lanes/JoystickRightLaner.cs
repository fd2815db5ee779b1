using System.Numerics;
using Quarvel.Engine.Scenes;
using Quarvel.Engine.UI;

namespace Quarvel.Root.Player.Lanes;

/// <summary>
/// The runner's fire stick, for a touch screen: the base follows the finger and the knob sits under it while it
/// drags, and a release is one fire press. The drag's displacement and look values are kept for the whole run,
/// as the duel's aim stick keeps its own, though nothing here steers by them.
/// </summary>
public sealed class JoystickRightLaner : DragStick<JoystickRightLaner>
{
    private const float ReleaseGap = 0.01f;

    public SceneObject? stick;
    public Rect? stickRectTransform;
    public Rect? backgroundImage;
    public float powerSensitivity = 1.2f;
    public PlayerControllerLane? _playerControllerLane;

    protected override void OnStart()
    {
        MeasureStick();
        stickRectTransform ??= stick?.Get<Rect>();
        _playerControllerLane = World.Objects.Find<PlayerControllerLane>(true);
    }

    protected override void OnPointerDown(PointerEvent pointer) => OnStickyPointerDown(pointer);

    protected override void OnDragBegin(PointerEvent pointer) => OnStartMoving(pointer);

    protected override void OnDrag(PointerEvent pointer) => Move(pointer);

    protected override void OnPointerUp(PointerEvent pointer) => OnStickyPointerUp(pointer);

    public void OnStickyPointerDown(PointerEvent pointer)
    {
        if (backgroundImage is not null)
            backgroundImage.ScreenPosition = pointer.Position;
    }

    public void OnStartMoving(PointerEvent pointer)
    {
        var at = backgroundImage?.ScreenPosition ?? pointer.Position;
        (startX, startY) = (at.X, at.Y);
    }

    public void Move(PointerEvent pointer)
    {
        if (stickMovement <= 0)
            return;
        Displace(pointer.Position, sensitivity);
        // The base is the drawn background here, moved by what the drawn knob lags behind the finger.
        if (backgroundImage is not null && stickRectTransform is not null)
            backgroundImage.ScreenPosition += pointer.Position - stickRectTransform.ScreenPosition;
    }

    public void OnStickyPointerUp(PointerEvent pointer)
    {
        if (stickRectTransform is not null)
            stickRectTransform.AnchoredPosition = Vector2.Zero;
        positionX = 0f;
        positionY = 0f;
        CalcRotation();
        Release().Forget();
    }

    public override void CalcRotation()
    {
        base.CalcRotation();
        ScaleForAim(powerSensitivity);
    }

    private async Task Release()
    {
        var player = _playerControllerLane;
        player?.Attack(true);
        await Delay(ReleaseGap);
        player?.Attack(false);
    }
}
