using System.Numerics;
using Quarvel.Engine.Scenes;
using Quarvel.Engine.UI;

namespace Quarvel.Root.Player.Archer;

/// <summary>
/// The duel's touch aim stick: its base follows the finger, rightward travel raises the force and upward travel
/// raises the bow, and letting go looses the arrow. On a desktop the mouse aims instead, so no scene draws it.
/// Its look values (<c>rotX</c> the force, <c>rotY</c> the elevation) are its own, apart from the campaign's view.
/// </summary>
public sealed class JoystickRightArcher : DragStick<JoystickRightArcher>
{
    public SceneObject? stick;
    public Rect? stickRectTransform;
    public Image? backgroundImage;
    public float powerSensitivity = 1.2f;
    public PlayerControllerArcher? _playerControllerArcher;

    protected override void OnStart()
    {
        MeasureStick();
        stickRectTransform ??= stick?.Get<Rect>();
        _playerControllerArcher = World.Objects.Find<PlayerControllerArcher>(true);
    }

    protected override void OnPointerDown(PointerEvent pointer) => OnStickyPointerDown(pointer);

    protected override void OnDragBegin(PointerEvent pointer) => OnStartMoving(pointer);

    protected override void OnDrag(PointerEvent pointer) => Move(pointer);

    protected override void OnPointerUp(PointerEvent pointer) => OnStickyPointerUp(pointer);

    public void OnStickyPointerDown(PointerEvent pointer) => PressAt(pointer.Position);

    public void OnStartMoving(PointerEvent pointer) => BeginDrag();

    public void Move(PointerEvent pointer)
    {
        if (stickMovement <= 0)
            return;
        Displace(pointer.Position, sensitivity);
        FollowFinger(pointer.Position);
        _playerControllerArcher?.OnMobileLook(rotX, rotY);
    }

    /// <summary>Letting go is the shot; the look values of the release are not sent.</summary>
    public void OnStickyPointerUp(PointerEvent pointer)
    {
        if (stickRectTransform is not null)
            stickRectTransform.AnchoredPosition = Vector2.Zero;
        Recentre();
        CalcRotation();
        _playerControllerArcher?.Attack(true);
    }

    public override void CalcRotation()
    {
        base.CalcRotation();
        ScaleForAim(powerSensitivity);
    }
}
