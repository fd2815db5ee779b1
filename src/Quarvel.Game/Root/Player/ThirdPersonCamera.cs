using System.Numerics;
using Quarvel.Domain.Services.Debug;
using Quarvel.Engine.Cameras;
using Quarvel.Engine.Maths;
using Quarvel.Engine.Scenes;

namespace Quarvel.Root.Player;

/// <summary>
/// Selects the third-person camera: the free-look camera that orbits by itself, or the fixed camera that this
/// drives to trail the player with damped yaw. Aiming switches to the first-person view, and its end back here.
/// </summary>
public sealed class ThirdPersonCamera : Script, ICharacterCamera
{
    /// <summary>The log port, handed over by the controller that adds this component.</summary>
    public IDebugService? _debugService;

    public SceneObject? tpvCamera;
    public SceneObject? tpvFixedCamera;
    public VirtualCamera? vCamSettings;
    public VirtualCamera? vCamFixedSettings;
    public PlayerController? _controller;
    public Transform? tpFixedCameraOrigin;
    public Transform? fpCameraOrigin;
    public SceneObject? fpvCamera;
    public VirtualCamera? vCamFPSettings;
    public Transform? playerBody;
    public Transform? followTransform;
    public Vector3 offset;
    public float damping = 1f;
    public ThirdPersonMovement? movement;

    protected override void OnEnable()
    {
        _controller = Object.Get<PlayerController>();
        if (_controller is not null)
            _controller.aimChangeEvent += AimChange;
        Initialize();
        // From behind the player's own head is seen again, and the weapon in his hands stands in the world.
        if (World.Cameras.Main is { } main)
        {
            main.CullingMask = -1;
            main.InFront = null;
        }
        movement = Object.Get<ThirdPersonMovement>();
        followTransform = Object.GetInChildren<TPFixedCameraOrigin>()?.Transform;
        if (followTransform is not null && tpvFixedCamera is not null)
            offset = followTransform.Position - tpvFixedCamera.Transform.Position;
    }

    protected override void OnDisable()
    {
        if (vCamSettings?.Orbit.Input == OrbitLook)
            vCamSettings.Orbit.Input = null;
        if (_controller is not null)
            _controller.aimChangeEvent -= AimChange;
        if (vCamSettings is { IsAlive: true })
            vCamSettings.Priority = FirstPersonCamera.Retired;
        if (vCamFixedSettings is { IsAlive: true })
            vCamFixedSettings.Priority = FirstPersonCamera.Retired;
    }

    protected override void OnFrame() => movement ??= Object.Get<ThirdPersonMovement>();

    protected override void OnLateFrame()
    {
        if (_controller?.cameraMode != PlayerController.ThirdPersonCameraMode.Fixed)
            return;
        if (tpvFixedCamera is null || followTransform is null)
            return;
        var a = tpvFixedCamera.Transform.EulerAngles.Y;
        var b = followTransform.EulerAngles.Y;
        var yaw = a + Math.Clamp(damping * World.Time.Delta, 0f, 1f) * Mathq.DeltaAngle(a, b);
        tpvFixedCamera.Transform.Position =
            followTransform.Position - Mathq.Euler(0, yaw, 0).Rotate(offset);
        tpvFixedCamera.Transform.LookAt(followTransform.Position);
    }

    public void OnLook(Vector2 look) { }

    public void AimChange(bool isAiming, bool haveScope) =>
        _controller?.SwitchCameraMode(
            isAiming
                ? PlayerController.CharacterType.FirstPerson
                : PlayerController.CharacterType.ThirdPerson
        );

    /// <summary>The orbit's turn this frame, in degrees: the look pad's speed, so both views turn alike.</summary>
    private Vector2 OrbitLook()
    {
        var (pixels, _) = JoystickRight.LookThisFrame(_controller);
        var degrees = Object.Get<JoystickRight>()?.DegreesPerReferencePixel ?? 0f;
        return pixels * degrees;
    }

    private void Initialize()
    {
        var mode = _controller?.cameraMode ?? PlayerController.ThirdPersonCameraMode.FreeLook;
        tpvCamera = World.Objects.WithTag("TPVCam");
        playerBody = Object.Transform;
        if (tpvCamera is not null && mode == PlayerController.ThirdPersonCameraMode.FreeLook)
        {
            vCamSettings = tpvCamera.Get<VirtualCamera>();
            if (vCamSettings is not null)
            {
                _debugService?.Log($"TP Free Camera priority {vCamSettings.Priority}");
                vCamSettings.Follow = Transform;
                // It looks along its turn past the shoulder, not at the player's head.
                vCamSettings.LookAt = null;
                vCamSettings.Priority = FirstPersonCamera.Selected;
                // The free-look camera orbits by the player's look input, starting behind the player.
                vCamSettings.Orbit.Yaw = Transform.EulerAngles.Y;
                vCamSettings.Orbit.Input = OrbitLook;
            }
        }
        tpvFixedCamera = World.Objects.WithTag("TPV2Cam");
        tpFixedCameraOrigin = World.Objects.Find<TPFixedCameraOrigin>()?.Transform;
        if (
            tpvFixedCamera is not null
            && tpFixedCameraOrigin is not null
            && mode == PlayerController.ThirdPersonCameraMode.Fixed
        )
        {
            vCamFixedSettings = tpvFixedCamera.Get<VirtualCamera>();
            if (vCamFixedSettings is not null)
            {
                _debugService?.Log($"TP Fixed Camera priority {vCamFixedSettings.Priority}");
                vCamFixedSettings.Follow = tpFixedCameraOrigin;
                vCamFixedSettings.Priority = FirstPersonCamera.Selected;
            }
        }
        fpCameraOrigin = World.Objects.Find<FPCameraOrigin>()?.Transform;
        fpvCamera = World.Objects.WithTag("FPVCam");
        if (fpCameraOrigin is null || fpvCamera is null)
            return;
        fpvCamera.Transform.SetParent(fpCameraOrigin, keepWorld: false);
        fpvCamera.Transform.LocalPosition = Vector3.Zero;
        fpCameraOrigin.SetParent(Object.Transform, keepWorld: true);
        vCamFPSettings = fpvCamera.Get<VirtualCamera>();
        if (vCamFPSettings is not null)
            vCamFPSettings.Priority = FirstPersonCamera.Retired;
    }
}
