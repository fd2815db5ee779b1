using System.Numerics;
using Quarvel.Engine.Scenes;
using Quarvel.Engine.UI;
using Quarvel.Root.Player.Archer;

namespace Quarvel.Root.Player.Lanes;

/// <summary>
/// The runner's fire stick, for a touch screen: the base follows the finger and the knob sits under it while it
/// drags, and a release is one fire press. The drag's displacement and look values are kept for the whole run,
/// as the duel's aim stick keeps its own, though nothing here steers by them.
/// </summary>
public sealed class JoystickRightLaner : Script
{
    private const float ReleaseGap = 0.01f;
    private const float LookStep = 10f;
    private const float LookScale = 45f;
    private const float WrapDegrees = 360f;

    public static float positionX
    {
        get => Shared.PositionX;
        set => Shared.PositionX = value;
    }

    public static float positionY
    {
        get => Shared.PositionY;
        set => Shared.PositionY = value;
    }

    public static float rotX
    {
        get => Shared.RotX;
        set => Shared.RotX = value;
    }

    public static float rotY
    {
        get => Shared.RotY;
        set => Shared.RotY = value;
    }

    public SceneObject? stick;
    public Rect? stickRectTransform;
    public Rect? backgroundImage;
    public float sensitivity = 1.2f;
    public float powerSensitivity = 1.2f;
    public int stickMovement;
    public float rotationYMaxAngle = 45f;
    public float tempPositionX;
    public float tempPositionY;
    public float startX;
    public float startY;
    public PlayerControllerLane? _playerControllerLane;

    private static Values Shared => Engine.World.Running.State.Get<Values>();

    protected override void OnStart()
    {
        var size = World.Input.Devices.WindowSize;
        stickMovement = ((int)size.X + (int)size.Y) * 4 / 100;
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
        positionX = (pointer.Position.X - startX) / stickMovement * sensitivity;
        positionY = (pointer.Position.Y - startY) / stickMovement * sensitivity;
        CalcRotation();
        // The base moves by what the knob lags behind the finger, so the knob lands under it.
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

    private async Task Release()
    {
        var player = _playerControllerLane;
        player?.Attack(true);
        await Delay(ReleaseGap);
        player?.Attack(false);
    }

    public void CalcRotation()
    {
        if (positionX != tempPositionX)
        {
            if (positionX != 0f && tempPositionX != 0f)
                rotX += LookStep * (positionX - tempPositionX);
            if (rotX > WrapDegrees)
                rotX -= WrapDegrees;
            else if (rotX < -WrapDegrees)
                rotX += WrapDegrees;
            tempPositionX = positionX;
        }
        if (positionY != tempPositionY)
        {
            if (positionY != 0f && tempPositionY != 0f)
                rotY += LookStep * (tempPositionY - positionY);
            rotY = Math.Clamp(rotY, -rotationYMaxAngle, rotationYMaxAngle);
            tempPositionY = positionY;
        }
        rotY = rotY / -LookScale * sensitivity;
        rotX = rotX / LookScale * powerSensitivity;
    }

    /// <summary>The stick's displacement and look values, shared by every stick of the running world.</summary>
    private sealed class Values
    {
        public float PositionX;
        public float PositionY;
        public float RotX;
        public float RotY;
    }
}
