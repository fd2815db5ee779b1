/*
 * Turns look input into the two numbers of a duel shot, an aim angle and a force. Each frame the
 * input shifts the aim object and the force within their limits, the angle is read back from the
 * bow, and both go to the HUD; the late frame then passes the angle to the aiming rig. The level
 * camera's pose is stored at creation, so ResetCameraPose can later give that view to the camera
 * it is handed. Listeners on the level manager are added at start and taken off on disable.
 */
using System.Numerics;
using Quarvel.Engine.Animation;
using Quarvel.Engine.Audio;
using Quarvel.Engine.Cameras;
using Quarvel.Engine.Maths;
using Quarvel.Engine.Scenes;

namespace Quarvel.Root.Player.Archer;

/// <summary>
/// The player's archer in the duel: takes the aim (elevation and force) while it is the player's turn, draws and
/// releases, takes the enemies' hits and dies at no health. Its bow does the nocking and the launch.
/// </summary>
public sealed class PlayerControllerArcher : DuelFighter
{
    public const int EnemyArrowDamage = 25;
    private const float HeightPerLook = 0.2f;
    private const float ForcePerLook = 0.1f;
    private const float RigOffsetPerDegree = -0.02893f;

    public required Transform aimObject;
    public MultiAimConstraint? multiAimConstraint;
    public Vector2 minMaxAimHeight = new(0.4f, 17f);
    public Vector2 minMaxForce = new(0f, 30f);
    public Vector3 _cameraOriginalPosition;
    public Quaternion _cameraOriginalRotation = Quaternion.Identity;
    public BowController? _bowController;
    public float aimAngle;
    public float forceApplied;

    private Vector3 _cameraLookOffset;

    /// <summary>
    /// Looked up on first use and then kept; while no bow is found, the lookup runs again on each
    /// call.
    /// </summary>
    public BowController? Bow => _bowController ??= Object.GetInChildren<BowController>();

    protected override void OnCreate()
    {
        base.OnCreate();
        if (ArcherLevelManager.Instance is not { } manager)
            return;
        manager.Show(manager._transitionCamera);
        manager._camera.LookAt = Transform;
        _cameraLookOffset = manager._camera.LookAtOffset;
        _cameraOriginalPosition = manager._camera.Transform.Position;
        _cameraOriginalRotation = manager._camera.Transform.Rotation;
    }

    protected override void OnStart()
    {
        _bowController = Object.GetInChildren<BowController>();
        if (ArcherLevelManager.Instance is not { } manager)
            return;
        manager.OnPlayerReviveEvent?.AddListener(RevivePlayer);
        manager.onLevelFinishedEvent?.AddListener(ResetHealth);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (ArcherLevelManager.Instance is not { } manager)
            return;
        manager.OnPlayerReviveEvent?.RemoveListener(RevivePlayer);
        manager.onLevelFinishedEvent?.RemoveListener(ResetHealth);
    }

    protected override void Bind(PlayerInput.PlayerActions map)
    {
        // A zero look moves nothing, but it still measures the angle again and refreshes the HUD.
        map.Look.Cancelled += _ => OnLook(0, 0);
        map.Aim.Performed += _ => Aim();
        map.Fire.Performed += _ => Attack(true);
    }

    protected override void OnFrame()
    {
        var look = ArcherLook.ThisFrame(this);
        if (look != Vector2.Zero)
            OnLook(look.X, look.Y);
    }

    protected override void OnLateFrame()
    {
        // The rig's offset grows in proportion to the angle: an angle of 30 gives 30 * -0.02893,
        // about -0.87 on X.
        if (multiAimConstraint is not null)
            multiAimConstraint.Offset = new Vector3(aimAngle * RigOffsetPerDegree, 0, 0);
    }

    public void OnLook(float x, float y)
    {
        if (!isActive)
            return;
        var at = aimObject.Position;
        // Just the height changes, and it stops at the limits: from 16.8 a look of 3 would reach
        // 17.4, which the default range cuts to 17.
        aimObject.Position = at with
        {
            Y = Math.Clamp(at.Y + HeightPerLook * y, minMaxAimHeight.X, minMaxAimHeight.Y),
        };
        // Measured between world +Z and the bow's forward as it stands now, not worked out from
        // the new height; without a bow it is 0.
        aimAngle = Bow is { } bow ? Mathq.Angle(Vector3.UnitZ, bow.Transform.Forward) : 0f;
        forceApplied = Math.Clamp(forceApplied + x * ForcePerLook, minMaxForce.X, minMaxForce.Y);
        _inGameHUDManagerArcher?.SetAngleAndForce(aimAngle, forceApplied);
    }

    public void OnMobileLook(float x, float y) => OnLook(x, y);

    protected override BowController? FiringBow => Bow;

    /// <summary>Puts a camera back where the player's camera stood at the start, looking at the player.</summary>
    public void ResetCameraPose(VirtualCamera camera)
    {
        camera.Follow = null;
        camera.Transform.Position = _cameraOriginalPosition;
        camera.Transform.Rotation = _cameraOriginalRotation;
        camera.LookAt = Transform;
        camera.LookAtOffset = _cameraLookOffset;
    }
}
