using System.Numerics;
using Quarvel.Engine.Audio;
using Quarvel.Engine.Physics;
using Quarvel.Engine.Scenes;

namespace Quarvel.Root.Player.Archer;

/// <summary>An enemy archer's bow: nocks at the draw, launches at the release, with the force its archer aimed for.</summary>
public sealed class BowEnemyController : Script
{
    public required Template arrowPrefab;
    public SceneObject? currentArrow;
    public Body? _arrowRB;
    public EnemyArcherAnimationEvents? _archerAnimationEvents;
    public SceneObject? trajectoryOrigin;
    public float force = 10f;
    public AudioSource? _audioSource;
    public AudioClip? arrowShotClip;
    public EnemyControllerArcher? _enemyControllerArcher;

    /// <summary>Where the enemy camera sits while it chases an arrow, from the arrow.</summary>
    public Vector3 chaseOffset = new(12f, 2f, 3f);

    protected override void OnStart()
    {
        _enemyControllerArcher = Object.GetInParent<EnemyControllerArcher>();
        _archerAnimationEvents =
            Object.GetInParent<EnemyArcherAnimationEvents>()
            ?? _enemyControllerArcher?.Object.GetInChildren<EnemyArcherAnimationEvents>();
        _archerAnimationEvents?.onAimEvent?.AddListener(SetArrowPrefab);
        _archerAnimationEvents?.onFireEvent?.AddListener(FireArrow);
        InitializeTrajectoryOrigin();
    }

    protected override void OnDisable()
    {
        _archerAnimationEvents?.onAimEvent?.RemoveListener(SetArrowPrefab);
        _archerAnimationEvents?.onFireEvent?.RemoveListener(FireArrow);
    }

    protected override void OnEnable()
    {
        // Back on after being switched off: listen again (the first time, the start does it).
        if (_archerAnimationEvents is { } relay)
        {
            relay.onAimEvent?.AddListener(SetArrowPrefab);
            relay.onFireEvent?.AddListener(FireArrow);
        }
    }

    public void InitializeTrajectoryOrigin()
    {
        trajectoryOrigin ??= World.CreateObject("TrajectoryOrigin");
        trajectoryOrigin.Transform.SetParent(Transform, keepWorld: false);
        trajectoryOrigin.Transform.LocalPosition = Vector3.Zero;
        trajectoryOrigin.Transform.LocalRotation = Quaternion.Identity;
    }

    protected override void OnFrame()
    {
        if (_enemyControllerArcher is { } enemy)
            force = enemy.forceApplied;
    }

    public void SetArrowPrefab()
    {
        if (currentArrow.IsAlive() || _enemyControllerArcher is { IsDead: true })
            return;
        var arrow = ArrowNock.Nock(Transform, arrowPrefab, out _arrowRB);
        if (_enemyControllerArcher is { } enemy)
            arrow.Get<ArrowController>()?.SetArrowType(enemy.GetArrowType());
        currentArrow = arrow;
        InitializeTrajectoryOrigin();
    }

    public void FireArrow()
    {
        if (
            currentArrow is not { } arrow
            || !arrow.IsAlive()
            || arrow.Get<ArrowController>() is not { } controller
        )
            return;
        trajectoryOrigin?.Transform.SetParent(null, keepWorld: true);
        arrow.Transform.SetParent(null, keepWorld: true);
        controller.isPlayerArrow = false;
        controller.Init(Transform.Forward * force, false);
        controller.enemyControllerArcher = _enemyControllerArcher;
        if (ArcherLevelManager.Instance is { } manager)
            BowController.Chase(manager._enemyCamera, arrow.Transform, chaseOffset);
        currentArrow = null;
        if (arrowShotClip is not null)
            _audioSource?.PlayOneShot(arrowShotClip);
        if (_enemyControllerArcher is { } enemy)
            enemy.aimObject.LocalPosition = enemy.aimObject.LocalPosition with { Y = 0f };
    }

    /// <summary>Hides the nocked arrow, as at the archer's death.</summary>
    public void HideArrow() => currentArrow?.SetActive(false);
}
