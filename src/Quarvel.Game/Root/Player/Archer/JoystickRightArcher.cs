using System.Numerics;
using Quarvel.Engine.Scenes;
using Quarvel.Engine.UI;

namespace Quarvel.Root.Player.Archer;

/// <summary>
/// The duel's touch aim stick: its base follows the finger, rightward travel raises the force and upward travel
/// raises the bow, and letting go looses the arrow. On a desktop the mouse aims instead, so no scene draws it.
/// </summary>
public sealed class JoystickRightArcher : Script
{
    private const int StickPercentOfScreen = 4;
    private const float RotationPerUnit = 10f;
    private const float FullTurn = 360f;
    private const float LookScale = 45f;

    /// <summary>The finger's displacement from the drag's start, in stick units, shared by the run.</summary>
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

    /// <summary>The look values last sent to the player: x the force, y the elevation.</summary>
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
    public Image? backgroundImage;
    public float sensitivity = 1.2f;
    public float powerSensitivity = 1.2f;
    public int stickMovement;
    public float rotationYMaxAngle = 45f;
    public float tempPositionX;
    public float tempPositionY;
    public float startX;
    public float startY;
    public PlayerControllerArcher? _playerControllerArcher;

    /// <summary>Where the base and the knob stand, in window pixels.</summary>
    public Vector2 basePosition;
    public Vector2 knobPosition;

    private static StickState Shared => Engine.World.Running.State.Get<StickState>();

    protected override void OnStart()
    {
        var size = World.Input.Devices.WindowSize;
        stickMovement = ((int)size.X + (int)size.Y) * StickPercentOfScreen / 100;
        stickRectTransform ??= stick?.Get<Rect>();
        _playerControllerArcher = World.Objects.Find<PlayerControllerArcher>(true);
    }

    protected override void OnPointerDown(PointerEvent pointer) => OnStickyPointerDown(pointer);

    protected override void OnDragBegin(PointerEvent pointer) => OnStartMoving(pointer);

    protected override void OnDrag(PointerEvent pointer) => Move(pointer);

    protected override void OnPointerUp(PointerEvent pointer) => OnStickyPointerUp(pointer);

    public void OnStickyPointerDown(PointerEvent pointer)
    {
        basePosition = pointer.Position;
        knobPosition = pointer.Position;
    }

    public void OnStartMoving(PointerEvent pointer)
    {
        startX = basePosition.X;
        startY = basePosition.Y;
    }

    public void Move(PointerEvent pointer)
    {
        if (stickMovement <= 0)
            return;
        var at = pointer.Position;
        positionX = (at.X - startX) / stickMovement * sensitivity;
        positionY = (at.Y - startY) / stickMovement * sensitivity;
        CalcRotation();
        // The base follows the finger, so the knob, its child, lands under it.
        basePosition += at - knobPosition;
        knobPosition = at;
        _playerControllerArcher?.OnMobileLook(rotX, rotY);
    }

    /// <summary>Letting go is the shot; the look values of the release are not sent.</summary>
    public void OnStickyPointerUp(PointerEvent pointer)
    {
        if (stickRectTransform is not null)
            stickRectTransform.AnchoredPosition = Vector2.Zero;
        knobPosition = basePosition;
        positionX = 0f;
        positionY = 0f;
        CalcRotation();
        _playerControllerArcher?.Attack(true);
    }

    /// <summary>
    /// Turns the change of the displacement since the last event into look values. The stored values are scaled on
    /// every call, so what reaches the player is about a quarter of the change, with a small carry of the last one.
    /// </summary>
    public void CalcRotation()
    {
        if (positionX != tempPositionX)
        {
            if (positionX != 0f && tempPositionX != 0f)
                rotX += RotationPerUnit * (positionX - tempPositionX);
            if (rotX > FullTurn)
                rotX -= FullTurn;
            else if (rotX < -FullTurn)
                rotX += FullTurn;
            tempPositionX = positionX;
        }
        if (positionY != tempPositionY)
        {
            if (positionY != 0f && tempPositionY != 0f)
                rotY += RotationPerUnit * (tempPositionY - positionY);
            rotY = Math.Clamp(rotY, -rotationYMaxAngle, rotationYMaxAngle);
            tempPositionY = positionY;
        }
        rotY = rotY / -LookScale * sensitivity;
        rotX = rotX / LookScale * powerSensitivity;
    }

    private sealed class StickState
    {
        public float PositionX;
        public float PositionY;
        public float RotX;
        public float RotY;
    }
}
