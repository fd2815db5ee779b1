using System.Numerics;
using Quarvel.Engine.Cameras;
using Quarvel.Engine.Scenes;

namespace Quarvel.Root.Player.Archer;

/// <summary>
/// The player's bow: nocks an arrow at the draw, launches it at the release with the player's force, and asks the
/// preview every frame where the nocked arrow would fly.
/// </summary>
public sealed class BowController : ArcherBow
{
    private const float ShieldPassSeconds = 0.5f;

    public Projection? _projection;
    public PlayerControllerArcher? _playerControllerArcher;

    /// <summary>Where the camera that chases an arrow sits, from the arrow.</summary>
    public Vector3 chaseOffset = new(12f, 2f, -3f);

    protected override float? AimedForce => _playerControllerArcher?.forceApplied;

    protected override void OnStart()
    {
        _playerControllerArcher = Object.GetInParent<PlayerControllerArcher>();
        _projection ??= World.Objects.Find<Projection>(true);
        base.OnStart();
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        _projection?.SimulateTrajectory(arrowPrefab, Transform.Position, Transform.Forward * force);
    }

    // The relay sits on the archer's model, beside the bow's pivot rather than above it.
    protected override BowClipRelay? FindRelay() =>
        Object.GetInParent<ArcherAnimationEvents>()
        ?? _playerControllerArcher?.Object.GetInChildren<ArcherAnimationEvents>();

    protected override void OnNocked(SceneObject arrow)
    {
        if (ArcherLevelManager.Instance is { } manager)
        {
            manager.playerCurrentArrow = arrow.Get<ArrowController>();
            manager.playerCurrentArrowIsOnFly = false;
        }
    }

    protected override void OnRelease() => FireArrow().Forget();

    public async Task FireArrow()
    {
        var manager = ArcherLevelManager.Instance;
        if (manager?.archerShieldCollider is { } shield)
            shield.Enabled = false;
        if (!currentArrow.IsAlive())
            SetArrowPrefab();
        var flying = Loose<ArrowController>(arrow =>
        {
            arrow.isPlayerArrow = true;
            arrow.Init(Transform.Forward * force, false);
        });
        if (flying is null)
            return;
        if (manager is not null)
        {
            manager.playerCurrentArrowIsOnFly = true;
            Chase(manager._camera, flying.Transform, chaseOffset);
        }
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
