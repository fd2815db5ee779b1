using System.Numerics;
using Quarvel.Engine.Audio;
using Quarvel.Engine.Cameras;
using Quarvel.Engine.Physics;
using Quarvel.Engine.Scenes;

namespace Quarvel.Root.Player.Archer;

/// <summary>
/// The player's bow: nocks an arrow at the draw, launches it at the release with the player's force, and asks the
/// preview every frame where the nocked arrow would fly.
/// </summary>
public sealed class BowController : Script
{
    private const float ShieldPassSeconds = 0.5f;

    public required Template arrowPrefab;
    public SceneObject? currentArrow;
    public Body? _arrowRB;
    public ArcherAnimationEvents? _archerAnimationEvents;
    public float force = 10f;
    public Projection? _projection;
    public AudioSource? _audioSource;
    public AudioClip? arrowShotClip;
    public PlayerControllerArcher? _playerControllerArcher;

    /// <summary>Where the camera that chases an arrow sits, from the arrow.</summary>
    public Vector3 chaseOffset = new(12f, 2f, -3f);

    protected override void OnStart()
    {
        _playerControllerArcher = Object.GetInParent<PlayerControllerArcher>();
        // The relay sits on the archer's model, beside the bow's pivot rather than above it.
        _archerAnimationEvents =
            Object.GetInParent<ArcherAnimationEvents>()
            ?? _playerControllerArcher?.Object.GetInChildren<ArcherAnimationEvents>();
        _projection ??= World.Objects.Find<Projection>(true);
        _archerAnimationEvents?.onAimEvent?.AddListener(SetArrowPrefab);
        _archerAnimationEvents?.onFireEvent?.AddListener(OnRelease);
    }

    protected override void OnDestroy()
    {
        _archerAnimationEvents?.onAimEvent?.RemoveListener(SetArrowPrefab);
        _archerAnimationEvents?.onFireEvent?.RemoveListener(OnRelease);
    }

    protected override void OnFrame()
    {
        if (_playerControllerArcher is { } player)
            force = player.forceApplied;
        _projection?.SimulateTrajectory(arrowPrefab, Transform.Position, Transform.Forward * force);
    }

    public void SetArrowPrefab()
    {
        if (currentArrow.IsAlive())
            return;
        var arrow = ArrowNock.Nock(Transform, arrowPrefab, out _arrowRB);
        currentArrow = arrow;
        if (ArcherLevelManager.Instance is { } manager)
        {
            manager.playerCurrentArrow = arrow.Get<ArrowController>();
            manager.playerCurrentArrowIsOnFly = false;
        }
    }

    private void OnRelease() => FireArrow().Forget();

    public async Task FireArrow()
    {
        var manager = ArcherLevelManager.Instance;
        if (manager?.archerShieldCollider is { } shield)
            shield.Enabled = false;
        if (!currentArrow.IsAlive())
            SetArrowPrefab();
        if (currentArrow is not { } arrow || arrow.Get<ArrowController>() is not { } controller)
            return;
        arrow.Transform.SetParent(null, keepWorld: true);
        controller.isPlayerArrow = true;
        controller.Init(Transform.Forward * force, false);
        if (manager is not null)
        {
            manager.playerCurrentArrowIsOnFly = true;
            Chase(manager._camera, arrow.Transform, chaseOffset);
        }
        currentArrow = null;
        if (arrowShotClip is not null)
            _audioSource?.PlayOneShot(arrowShotClip);
        if (_projection is not null)
        {
            _projection._currentTrajectoryVisualEnabled = false;
            _projection._lastTrajectoryVisualEnabled = false;
        }
        await Delay(ShieldPassSeconds);
        if (ArcherLevelManager.Instance is not { } after)
            return;
        if (after.archerShieldCollider is { } again)
            again.Enabled = true;
        after.OnSetUIPowerUpEvent?.Invoke((ArcherPowerUps.BombButton, false));
        after.OnSetUIPowerUpEvent?.Invoke((ArcherPowerUps.ShieldButton, false));
        after.OnSetUIPowerUpEvent?.Invoke((ArcherPowerUps.SwarmButton, false));
        after.isArrowBombOn = false;
        after.isArrowGravityOn = false;
        after.isArrowSwarmOn = false;
    }

    /// <summary>Makes a camera look at and follow a flying arrow from the side.</summary>
    public static void Chase(VirtualCamera camera, Transform arrow, Vector3 offset)
    {
        camera.Body = CameraBody.Follow;
        camera.Follow = arrow;
        camera.FollowOffset = offset;
        camera.LookAt = arrow;
        camera.LookAtOffset = Vector3.Zero;
    }
}
