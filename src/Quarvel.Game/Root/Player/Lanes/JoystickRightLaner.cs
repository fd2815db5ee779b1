using Quarvel.Engine.UI;

namespace Quarvel.Root.Player.Lanes;

/// <summary>
/// The runner's fire stick, for a touch screen: the base follows the finger and the knob sits under it while it
/// drags, and a release is one fire press. The drag's displacement and look values are kept for the whole run,
/// as the duel's aim stick keeps its own, though nothing here steers by them.
/// </summary>
public sealed class JoystickRightLaner : AimStick<JoystickRightLaner>
{
    private const float ReleaseGap = 0.01f;

    public Rect? backgroundImage;
    public PlayerControllerLane? _playerControllerLane;

    protected override void OnStart()
    {
        base.OnStart();
        _playerControllerLane = World.Objects.Find<PlayerControllerLane>(true);
    }

    public override void OnStickyPointerDown(PointerEvent pointer)
    {
        if (backgroundImage is not null)
            backgroundImage.ScreenPosition = pointer.Position;
    }

    public override void OnStartMoving(PointerEvent pointer)
    {
        var at = backgroundImage?.ScreenPosition ?? pointer.Position;
        (startX, startY) = (at.X, at.Y);
    }

    public override void Move(PointerEvent pointer)
    {
        if (stickMovement <= 0)
            return;
        Displace(pointer.Position, sensitivity);
        // The base is the drawn background here, moved by what the drawn knob lags behind the finger.
        if (backgroundImage is not null && stickRectTransform is not null)
            backgroundImage.ScreenPosition += pointer.Position - stickRectTransform.ScreenPosition;
    }

    public override void OnStickyPointerUp(PointerEvent pointer)
    {
        KnobHome();
        positionX = 0f;
        positionY = 0f;
        CalcRotation();
        Release().Forget();
    }

    private async Task Release()
    {
        var player = _playerControllerLane;
        player?.Attack(true);
        await Delay(ReleaseGap);
        player?.Attack(false);
    }
}
