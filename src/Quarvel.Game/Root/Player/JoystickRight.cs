using System.Numerics;
using Quarvel.Domain.DataAccess;
using Quarvel.Domain.Services.Debug;
using Quarvel.Engine.Injection;
using Quarvel.Engine.Maths;
using Quarvel.Engine.Scenes;
using Quarvel.Engine.Timing;

namespace Quarvel.Root.Player;

/// <summary>
/// The look pad: a sticky stick that turns the changes of a drag into the shared yaw <see cref="rotX"/> and pitch
/// <see cref="rotY"/>, which the first-person camera applies every frame. On a desktop the mouse and a pad's right
/// stick drive it too, while the pointer is locked: each frame plays one short drag of the frame's motion, so the
/// view turns at once, by the same angle per mouse pixel at any window size and frame rate, near a target or not.
/// </summary>
public sealed class JoystickRight : DragStick<JoystickRight>
{
    /// <summary>The pad's pixels per unit at the 1920 × 1080 reference, which mouse motion is measured against.</summary>
    public const int ReferenceStickMovement = (1920 + 1080) * 4 / 100;

    /// <summary>How far a fully tilted stick drags in a second, in reference pixels.</summary>
    public const float StickPixelsPerSecond = 1500f;

    private const float HookDelay = 1f;
    private const float HookSettle = 0.1f;
    private const float FirstMove = 0.5f;

    public float userSensitivity = 60f;
    public float aimSensitivity = 1f;
    public float scopeAimSensitivity = 0.05f;
    public float noScopeAimSensitivity = 0.15f;
    public float aimAssistMultiplier = 1f;

    public PlayerController? _playerController;

    [Inject(Optional = true)]
    public ILocalDataAccess? _localDataAccess;

    [Inject(Optional = true)]
    public IDebugService? _debugService;

    private bool _hooked;

    protected override void OnStart()
    {
        MeasureStick();
        UpdateSensitivity();
        // The view is shared by every level: a new one starts level, facing where its player stands.
        rotY = 0f;
        FixPlayerRotation();
    }

    protected override void OnEnable() => Run(ControllerHook());

    protected override void OnDisable()
    {
        if (_playerController is not null && _hooked)
        {
            _playerController.aimAssistEvent -= OnAimAssist;
            _playerController.aimChangeEvent -= AimChange;
        }
        _hooked = false;
    }

    protected override void OnFrame() => FeedFromDevices();

    public void OnStickyPointerDown(Vector2 pointer) => PressAt(pointer);

    public void OnStartMoving() => BeginDrag();

    public void Move(Vector2 pointer) => Move(pointer, aimAssistMultiplier);

    private void Move(Vector2 pointer, float assist)
    {
        Displace(pointer, aimSensitivity * assist * sensitivity * (userSensitivity / 100f * 2f));
        FollowFinger(pointer);
    }

    public void OnStickyPointerUp()
    {
        ReturnToNormalPosition();
        CalcRotation();
    }

    public void ReturnToNormalPosition() => Recentre();

    public void AimChange(bool isAiming, bool haveScope) =>
        aimSensitivity =
            !isAiming ? 1f
            : haveScope ? scopeAimSensitivity
            : noScopeAimSensitivity;

    public void OnAimAssist(bool OnRange, bool OnTarget) =>
        aimAssistMultiplier = OnRange ? 0.2f : 1f;

    public void UpdateSensitivity()
    {
        if (
            _localDataAccess is { } settings
            && SettingsReads.TryRead(
                () =>
                {
                    settings.GetAimSensitivity(out var read);
                    return read;
                },
                out var value
            )
        )
            userSensitivity = value;
        _debugService?.Log($"Update Camera Sensitivity {userSensitivity}");
    }

    public void SensitivityChange() => UpdateSensitivity();

    public void FixPlayerRotation()
    {
        _playerController ??= Object.Get<PlayerController>();
        if (_playerController is null)
            return;
        var yaw = Mathq.Repeat(_playerController.initialRotation.ToEuler().Y, 360f);
        rotX = yaw;
        _debugService?.Log($"rotX: {rotX}");
    }

    public void ShotPress() => _playerController ??= Object.Get<PlayerController>();

    public void ShotRelease() { }

    /// <summary>
    /// Plays the frame's look motion as one short drag: the first move only records, the second turns by the
    /// motion, and the release clears it. A drag kept open across frames would jump whenever aiming changed the
    /// factor, and a drag of exactly zero would read as a release. The aim assist slows a drag unless
    /// <paramref name="assisted"/> is false.
    /// </summary>
    public void Drag(Vector2 pixels, bool assisted = true)
    {
        if (pixels == Vector2.Zero || stickMovement <= 0)
            return;
        var assist = assisted ? aimAssistMultiplier : 1f;
        var start = basePosition;
        OnStickyPointerDown(start);
        OnStartMoving();
        var first = start + new Vector2(FirstMove);
        Move(first, assist);
        Move(first + pixels, assist);
        OnStickyPointerUp();
        basePosition = start;
        knobPosition = start;
    }

    /// <summary>Degrees the view turns per pixel of look motion at the reference size, with the player's settings.</summary>
    public float DegreesPerReferencePixel =>
        sensitivity * (userSensitivity / 100f * 2f) * 10f / ReferenceStickMovement;

    /// <summary>
    /// The player's look motion this frame in reference pixels (y up), and whether a mouse made it; nothing while
    /// the player may not act, the pointer is free or the game is paused. The mouse reports pixels moved this
    /// frame; a stick reports a rate, so it moves by frame time.
    /// </summary>
    public static (Vector2 Pixels, bool FromMouse) LookThisFrame(PlayerController? controller)
    {
        if (controller?.PlayerInput is not { } input || !input.Player.enabled)
            return default;
        var world = controller.World;
        if (controller.playerMode != PlayerController.PlayerMode.Active)
            return default;
        if (!world.Input.PointerLocked || world.Time.Scale <= 0f)
            return default;
        var look = input.Player.Look.ReadValue<Vector2>();
        if (look == Vector2.Zero)
            return default;
        var mouse = world.Input.PointerDelta;
        var fromMouse = mouse != Vector2.Zero && look == mouse;
        return (fromMouse ? mouse : look * StickPixelsPerSecond * world.Time.Delta, fromMouse);
    }

    private void FeedFromDevices()
    {
        var (pixels, fromMouse) = LookThisFrame(_playerController);
        // The aim assist's slow-down helps a thumb stop on a target; a hand on a mouse stops by itself, and a turn
        // that suddenly drags near every enemy feels like a sticky mouse, so the mouse turns at one speed.
        Drag(pixels * stickMovement / ReferenceStickMovement, assisted: !fromMouse);
    }

    private IEnumerable<Wait> ControllerHook()
    {
        yield return Wait.Seconds(HookDelay);
        _playerController = Object.Get<PlayerController>();
        yield return Wait.Seconds(HookSettle);
        if (_playerController is null || _hooked)
            yield break;
        _playerController.aimAssistEvent += OnAimAssist;
        _playerController.aimChangeEvent += AimChange;
        _hooked = true;
    }
}
