using Quarvel.Engine.UI;

namespace Quarvel.Root.Player.Archer;

/// <summary>
/// The duel's touch aim stick: its base follows the finger, rightward travel raises the force and upward travel
/// raises the bow, and letting go looses the arrow. On a desktop the mouse aims instead, so no scene draws it.
/// Its look values (<c>rotX</c> the force, <c>rotY</c> the elevation) are its own, apart from the campaign's view.
/// </summary>
public sealed class JoystickRightArcher : AimStick<JoystickRightArcher>
{
    public Image? backgroundImage;
    public PlayerControllerArcher? _playerControllerArcher;

    protected override void OnStart()
    {
        base.OnStart();
        _playerControllerArcher = World.Objects.Find<PlayerControllerArcher>(true);
    }

    public override void OnStickyPointerDown(PointerEvent pointer) => PressAt(pointer.Position);

    public override void OnStartMoving(PointerEvent pointer) => BeginDrag();

    public override void Move(PointerEvent pointer)
    {
        if (stickMovement <= 0)
            return;
        Displace(pointer.Position, sensitivity);
        FollowFinger(pointer.Position);
        _playerControllerArcher?.OnMobileLook(rotX, rotY);
    }

    /// <summary>Letting go is the shot; the look values of the release are not sent.</summary>
    public override void OnStickyPointerUp(PointerEvent pointer)
    {
        KnobHome();
        Recentre();
        CalcRotation();
        _playerControllerArcher?.Attack(true);
    }
}
