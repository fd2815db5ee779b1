/*
 * Drives the first-person view each frame from the shared look values: yaw turns the whole player,
 * pitch tilts the hip camera, and the weapon, aim point and pivot are placed to match. The hip and
 * zoom virtual cameras compete by priority, and the controller's aim event moves the higher number
 * between them. Enabling binds the scene objects and starts a delayed task that hangs the pivot on
 * the player. Until camera control is taken, at start or by a later call, the hip camera is not
 * raised and no weapon is drawn in front.
 */
using System.Numerics;
using Quarvel.Engine.Cameras;
using Quarvel.Engine.Maths;
using Quarvel.Engine.Physics;
using Quarvel.Engine.Scenes;

namespace Quarvel.Root.Player;

/// <summary>
/// The first-person view: turns the player to the look yaw and tilts the camera to the look pitch, keeps the
/// camera pivot at the model's head, places the weapon for hip or aimed view, swaps to the zoom camera while aiming,
/// moves the aim point, and runs the aim assist that slows the look pad near an enemy.
/// </summary>
public sealed class FirstPersonCamera : Script, ICharacterCamera
{
    /// <summary>
    /// Switching rests on Selected being the greater number: the camera that gains the view gets 11
    /// and the one that loses it gets 9.
    /// </summary>
    public const int Selected = 11;
    public const int Retired = 9;
    private const double DetachDelay = 0.03;

    // The agents' hub is looked up by name so that the player does not depend on the agent framework.
    private const string AgentHub = "VantorSystem";

    /// <summary>
    /// Both offsets are in the player's own space and are added to the head's position; the
    /// weapon's isSmall picks between them.
    /// </summary>
    public static readonly Vector3 cameraOffsetSmall = new(-0.21f, 0, 0);
    public static readonly Vector3 cameraOffsetLarge = new(-0.1f, -0.1f, 0);

    public LevelManager? _levelManager;
    public int CameraCullingMaskNoHead;
    public int CameraCullingMaskHead;
    public Transform? fpCameraOrigin;
    public SceneObject? fpvCamera;
    public SceneObject? zoomvCamera;
    public Transform? zoomCameraOrigin;
    public Transform? playerBody;
    public SceneObject? tpvCamera;
    public AimTarget? _aimTarget;
    public Transform? _aimTransform;
    public bool isAiming;
    public float targetOffset = 60f;
    public bool useAimAssist = true;
    public float aimAssistRange = 100f;
    /// <summary>
    /// Also the sideways distance of the two outer rays, so they run along the edges of the cast
    /// sphere.
    /// </summary>
    public float aimAssistSphereRadius = 0.5f;
    /// <summary>
    /// Holds whichever of the two masks below AimAssist chose last.
    /// </summary>
    public int aimAssistLayerMask;
    public int aimAssistLayerMaskObstruction;
    public int aimAssistLayerMaskNormal;
    public bool aimHelperLeft;
    public bool aimHelperRight;
    public bool aimHelperCenter;
    public Transform? headTransform;
    public Vector3 cameraOffset;
    /// <summary>
    /// OnEnable clears this and TakeCameraControl sets it. While it is false, ending an aim does
    /// not raise the hip camera.
    /// </summary>
    public bool PlayerHaveCameraControl = true;
    public PlayerController? _controller;
    public IPlayerWeapons? _weaponManager;
    public Camera? main;
    public VirtualCamera? vCamSettings;
    public VirtualCamera? vCamTPSettings;
    public VirtualCamera? zoomVCamSettings;

    /// <summary>The last "Look" value: kept, not applied; the look pad turns the view.</summary>
    public Vector2 look;

    protected override void OnCreate()
    {
        int[] visible =
        [
            SceneLayers.Default,
            SceneLayers.TransparentFX,
            SceneLayers.IgnoreRaycast,
            SceneLayers.Player,
            SceneLayers.Water,
            SceneLayers.UI,
            SceneLayers.Ground,
            SceneLayers.Enemy,
            SceneLayers.IgnoreBullets,
            SceneLayers.Projectile,
            SceneLayers.IgnorePlayerCollision,
            SceneLayers.PickUps,
            SceneLayers.CrouchArea,
        ];
        CameraCullingMaskNoHead = SceneLayers.Mask(visible);
        // The two masks differ in the IgnoreCamera layer alone, so showing or hiding the head is a
        // swap of masks and no object has to change.
        CameraCullingMaskHead =
            CameraCullingMaskNoHead | SceneLayers.Mask(SceneLayers.IgnoreCamera);
        // Enemies share this mask with walls and ground so that the nearest hit tells which comes
        // first: a wall in front of an enemy hides it from the ray.
        aimAssistLayerMaskObstruction = SceneLayers.Mask(
            SceneLayers.Enemy,
            SceneLayers.Default,
            SceneLayers.Ground
        );
        aimAssistLayerMaskNormal = SceneLayers.Mask(SceneLayers.Enemy);
    }

    protected override void OnEnable()
    {
        _controller = Object.Get<PlayerController>();
        _levelManager = World.Objects.Find<LevelManager>();
        if (_controller is not null)
            _controller.aimChangeEvent += AimChange;
        aimAssistLayerMask = aimAssistLayerMaskNormal;
        // Cleared before the setup, so that the hip camera waits for TakeCameraControl even when
        // the component is enabled again.
        PlayerHaveCameraControl = false;
        Initialize();
        if (_levelManager is not null)
            _levelManager.playerHeadVisibilityByIDEvent += SetPlayerHeadVisibility;
        SetMask(CameraCullingMaskNoHead);
    }

    protected override void OnStart()
    {
        main = World.Cameras.Main;
        fpvCamera ??= World.Objects.WithTag("FPVCam");
        // With no CinematicEventsManager in the scene, control is taken at once. With one, the
        // camera waits, unless the controller already records a hand-over; the flag is kept there,
        // so it does not depend on this component's own state.
        var handedOver = _controller?.cameraHandedOver ?? false;
        if (World.Objects.Find<CinematicEventsManager>() is null || handedOver)
            TakeCameraControl();
    }

    protected override void OnDisable()
    {
        if (_controller is not null)
            _controller.aimChangeEvent -= AimChange;
        if (_levelManager is not null)
            _levelManager.playerHeadVisibilityByIDEvent -= SetPlayerHeadVisibility;
        // The virtual camera belongs to the scene and may be gone before the player, hence the
        // IsAlive test.
        if (vCamSettings is { IsAlive: true })
            vCamSettings.Priority = Retired;
        if ((main ?? World.Cameras.Main) is { } camera)
            camera.InFront = null;
    }

    protected override void OnFrame()
    {
        HoldWeaponInFront();
        // Look comes before the pivot, which is worked out in the player's turned space, and the
        // assist comes last because it casts from the resulting camera pose. Another order would
        // mix this frame's view with the last one's.
        Look();
        PivotPositionHelper();
        if (useAimAssist)
            AimAssist();
    }

    public void OnLook(Vector2 look) => this.look = look;

    /// <summary>
    /// The weapon and the hands holding it are drawn in front of the world, so at a wall they stay whole instead
    /// of sinking into it box by box. A new body brings a new holder, found again here.
    /// </summary>
    private void HoldWeaponInFront()
    {
        if ((main ?? World.Cameras.Main) is not { } camera)
            return;
        // An opening shot sees the player from elsewhere, and his weapon then in his hands.
        if (!PlayerHaveCameraControl)
            camera.InFront = null;
        // A living InFront ends the call here, so the search by tag runs only on frames without
        // one, and is repeated until a holder turns up.
        if (!PlayerHaveCameraControl || camera.InFront is { Object.IsAlive: true })
            return;
        camera.InFront = World.Objects.WithTag(WeaponManager.WeaponHolderTag)?.Transform.Parent;
    }

    /// <summary>Gives the first-person camera the view; the opening shot's hand-over and later views call it.</summary>
    public void TakeCameraControl()
    {
        PlayerHaveCameraControl = true;
        if (_controller is not null)
            _controller.cameraHandedOver = true;
        // During an aim the zoom camera keeps the view; the flag set above lets AimChange raise
        // the hip camera once the aim ends.
        if (!isAiming && vCamSettings is { IsAlive: true })
            vCamSettings.Priority = Selected;
    }

    public void Initialize()
    {
        World.Input.PointerLockRequested = true;
        fpCameraOrigin = World.Objects.Find<FPCameraOrigin>()?.Transform;
        fpvCamera = World.Objects.WithTag("FPVCam");
        zoomvCamera = World.Objects.WithTag("ZoomVCam");
        playerBody = Object.Transform;
        _aimTarget = Object.GetInChildren<AimTarget>();
        _aimTransform = _aimTarget?.Transform;
        if (fpCameraOrigin is not null && fpvCamera is not null)
        {
            // Parented with a zero local pose, the camera sits exactly on the pivot. Moving the
            // pivot then carries the camera along, and Look has only the local tilt to set.
            fpvCamera.Transform.SetParent(fpCameraOrigin, keepWorld: false);
            fpvCamera.Transform.LocalPosition = Vector3.Zero;
            fpvCamera.Transform.LocalRotation = Quaternion.Identity;
            vCamSettings = fpvCamera.Get<VirtualCamera>();
        }
        tpvCamera = World.Objects.WithTag("TPVCam");
        if (tpvCamera?.Get<VirtualCamera>() is { } free)
        {
            vCamTPSettings = free;
            free.Priority = Retired;
        }
        // Not awaited: the call runs up to its delay, having looked up the head, and then returns,
        // so the weapon lookup below is done before the pivot is moved.
        _ = DetachFPCameraOrigin();
        _weaponManager = _controller?.weaponManager ?? Object.Get<IPlayerWeapons>();
    }

    public void AimChange(bool isAiming, bool weaponHaveScope)
    {
        // A missing controller also fails this test, so aim changes count only in Active mode.
        if (_controller?.playerMode != PlayerController.PlayerMode.Active)
            return;
        this.isAiming = isAiming;
        if (!isAiming)
        {
            // Without camera control the hip camera stays down, so ending an aim cannot cut into
            // an opening shot.
            if (PlayerHaveCameraControl && vCamSettings is { IsAlive: true })
                vCamSettings.Priority = Selected;
            if (zoomVCamSettings is { IsAlive: true })
                zoomVCamSettings.Priority = Retired;
            return;
        }
        _weaponManager ??= Object.Get<IPlayerWeapons>();
        // A weapon without a CameraOrigin stops the switch here: isAiming is already set, so Look
        // uses the zoom offsets, but the hip camera keeps the view.
        if (_weaponManager?.CurrentWeapon?.CameraOrigin is not { } origin)
            return;
        zoomvCamera ??= World.Objects.WithTag("ZoomVCam");
        if (zoomvCamera is null)
            return;
        zoomCameraOrigin = origin;
        // Attached anew at each aim, because the origin belongs to the weapon now held and may
        // differ from the last one.
        zoomvCamera.Transform.SetParent(origin, keepWorld: false);
        zoomvCamera.Transform.LocalPosition = Vector3.Zero;
        zoomvCamera.Transform.LocalRotation = Quaternion.Identity;
        zoomVCamSettings = zoomvCamera.Get<VirtualCamera>();
        if (vCamSettings is { IsAlive: true })
            vCamSettings.Priority = Retired;
        if (zoomVCamSettings is not null)
            zoomVCamSettings.Priority = Selected;
    }

    public void SetPlayerHeadVisibility(bool visibility, SceneObject? obj) =>
        SetMask(visibility ? CameraCullingMaskHead : CameraCullingMaskNoHead);

    public void SetFOV()
    {
        if (_controller?._localDataAccess is not { } settings)
            return;
        // A failed read returns early and leaves the cameras with the field of view they have.
        if (
            !SettingsReads.TryRead(
                () =>
                {
                    settings.GetFov(out var read);
                    return read;
                },
                out var fov
            )
        )
            return;
        if (vCamSettings is { IsAlive: true })
            vCamSettings.FieldOfView = fov;
        if (zoomVCamSettings is { IsAlive: true })
            zoomVCamSettings.FieldOfView = fov;
    }

    /// <summary>
    /// The remainder keeps the sign of the angle and is taken before the clamp: within -45 to 45,
    /// 370 gives 10, -370 gives -10 and 350 gives 45. Math.Clamp throws if min is greater than max.
    /// </summary>
    public static float ClampAngle(float angle, float min, float max) =>
        Math.Clamp(angle % 360f, min, max);

    private async Task DetachFPCameraOrigin()
    {
        headTransform = World.Objects.Find<PlayerHeadHelper>()?.Transform;
        try
        {
            await DelayReal(DetachDelay);
            // The world pose is kept so the view does not jump. PivotPositionHelper does nothing
            // until this parent is set, and from then on places the pivot each frame.
            fpCameraOrigin?.SetParent(Object.Transform, keepWorld: true);
            if (
                _controller is
                { analyticsService: { } analytics, levelDataSessionAccess: { } levels }
            )
            {
                var level = levels.GetCurrentLevel();
                // Awaited, so the hide view and the field of view wait for the event to be sent;
                // without analytics or level access they follow the delay directly. A cancellation
                // skips both.
                await analytics.SendLevelStartedEvent(
                    $"World{levels.GetWorldFromLevel(level)}",
                    levels.GetCurrentLevelName(),
                    (int)levels.GetCurrentLevelDifficulty()
                );
            }
            _controller?.hideView?.Hide();
            SetFOV();
        }
        catch (OperationCanceledException) { }
    }

    private void Look()
    {
        var weapon = _weaponManager?.CurrentWeapon;
        var weaponObject = weapon?.WeaponObject;
        var holder = _weaponManager?.weaponHolder;
        fpvCamera ??= World.Objects.WithTag("FPVCam");
        var pitch = Mathq.Euler(JoystickRight.rotY, 0, 0);
        if (isAiming)
        {
            SetRigWeight(1f);
            if (weapon is not null && weaponObject is { IsAlive: true })
            {
                // Written every frame, so a local pose given to the weapon elsewhere lasts only
                // until the next Look.
                weaponObject.Transform.LocalPosition = weapon.weaponZoomPosOffset;
                weaponObject.Transform.LocalRotation = Mathq.Euler(weapon.weaponZoomRotOffset);
            }
            if (holder is not null)
                holder.LocalRotation = Quaternion.Identity;
            zoomvCamera ??= World.Objects.WithTag("ZoomVCam");
            if (zoomvCamera is not null && zoomCameraOrigin is not null)
                zoomvCamera.Transform.Position = zoomCameraOrigin.Position;
            // The hip camera is tilted even while the zoom camera has the view, because the aim
            // point and the assist's rays are taken from it.
            if (fpvCamera is not null)
                fpvCamera.Transform.LocalRotation = pitch;
        }
        else
        {
            if (fpvCamera is not null)
                fpvCamera.Transform.LocalRotation = pitch;
            if (weapon is not null && weaponObject is { IsAlive: true })
            {
                weaponObject.Transform.LocalPosition = weapon.weaponPosOffset;
                weaponObject.Transform.LocalRotation = Mathq.Euler(weapon.weaponRotOffset);
            }
            SetRigWeight(1f);
            if (holder is not null)
                holder.LocalRotation = Quaternion.Identity;
        }
        // Yaw goes on the whole player and pitch on the camera alone, so the player's forward axis
        // stays level and looking up or down does not tilt the walking direction.
        Transform.Rotation = Mathq.Euler(0, JoystickRight.rotX, 0);
        // The aim point goes last, in front of the camera as the view now stands.
        if (_aimTransform is not null && fpvCamera is not null)
            _aimTransform.Position =
                fpvCamera.Transform.Position + fpvCamera.Transform.Forward * targetOffset;
    }

    private void PivotPositionHelper()
    {
        if (headTransform is null || fpCameraOrigin is null || fpCameraOrigin.Parent != Transform)
            return;
        var small = _weaponManager?.CurrentWeapon?.isSmall ?? false;
        cameraOffset = small ? cameraOffsetSmall : cameraOffsetLarge;
        // The head is brought into the player's space before the offset is added. A head at (0,
        // 1.7, 0.1) puts the pivot at (-0.21, 1.7, 0.1) for a small weapon and at (-0.1, 1.6, 0.1)
        // for others.
        fpCameraOrigin.LocalPosition =
            Transform.InverseTransformPoint(headTransform.Position) + cameraOffset;
        // Only the X angle is kept, so the pivot adds no yaw or roll of its own to the player's.
        fpCameraOrigin.LocalRotation = Mathq.Euler(fpCameraOrigin.LocalEulerAngles.X, 0, 0);
    }

    private void AimAssist()
    {
        if (fpvCamera is null)
            return;
        var physics = World.Physics;
        var p = fpvCamera.Transform.Position;
        var f = fpvCamera.Transform.Forward;
        var r = fpvCamera.Transform.Right;
        var rho = aimAssistSphereRadius;
        const TriggerQuery noTriggers = TriggerQuery.Ignore;
        if (
            physics.Raycast(
                p,
                f,
                out var centre,
                aimAssistRange,
                aimAssistLayerMaskObstruction,
                noTriggers
            )
        )
        {
            if (centre.Object.Layer == SceneLayers.Enemy)
            {
                // The boss tag is tested first, so a boss counts without the search for a hub.
                if (!centre.Object.CompareTag("EnemyBoss") && AgentSwitchedOff(centre.Object))
                    return;
                aimHelperCenter = true;
            }
            else
                aimHelperCenter = false;
        }
        if (
            physics.Raycast(
                p + r * rho,
                f,
                out var right,
                aimAssistRange,
                aimAssistLayerMaskObstruction,
                noTriggers
            )
        )
            aimHelperRight = IsSolidLayer(right.Object.Layer);
        if (
            physics.Raycast(
                p - r * rho,
                f,
                out var left,
                aimAssistRange,
                aimAssistLayerMaskObstruction,
                noTriggers
            )
        )
            aimHelperLeft = IsSolidLayer(left.Object.Layer);
        // With walls on both sides and no enemy in the centre, the sphere may be stopped by walls,
        // so an enemy behind them is not picked up. Otherwise it looks for enemies alone: a post
        // on the left only does not block it.
        aimAssistLayerMask =
            aimHelperLeft && aimHelperRight && !aimHelperCenter
                ? aimAssistLayerMaskObstruction
                : aimAssistLayerMaskNormal;
        var onRange =
            physics.SphereCast(
                p,
                rho,
                f,
                out var hit,
                aimAssistRange,
                aimAssistLayerMask,
                noTriggers
            ) && hit.Object.CompareTag("Enemy");
        _controller?.RaiseAimAssist(onRange, aimHelperCenter);
    }

    /// <summary>
    /// The side rays can also hit an enemy; that is not solid, so it counts as an open side.
    /// </summary>
    private static bool IsSolidLayer(int layer) =>
        layer is SceneLayers.Default or SceneLayers.Ground;

    /// <summary>An agent whose hub is switched off is dead or asleep: the assist does not count it.</summary>
    private static bool AgentSwitchedOff(SceneObject hit)
    {
        // Indexed: this runs every frame the crosshair is on an enemy, and a loop over the read-only list allocates.
        for (var up = hit; up is not null; up = up.Parent)
        {
            // The ray may hit a child of the agent, so the search climbs through the parents, and
            // the nearest hub found decides. Reaching the top without one counts as switched on.
            var components = up.Components;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is Script script && script.GetType().Name == AgentHub)
                    return !script.Enabled;
        }
        return false;
    }

    private void SetRigWeight(float weight)
    {
        if (_weaponManager?.rig is { } rig)
            rig.Weight = weight;
    }

    private void SetMask(int mask)
    {
        // Until OnStart has filled main, the world's main camera is used; with neither, the mask
        // is not applied.
        if ((main ?? World.Cameras.Main) is { } camera)
            camera.CullingMask = mask;
    }
}
