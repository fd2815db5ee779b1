/*
 * Drives an enemy archer's bow from nocking to launch. OnStart finds the archer and sets up the
 * trajectory origin; each nocking gives the arrow its type and brings the origin back under the
 * bow. FireArrow leaves the origin behind in the world, marks the arrow as the enemy's, and sends
 * the enemy camera after it.
 */
using System.Numerics;
using Quarvel.Engine.Scenes;

namespace Quarvel.Root.Player.Archer;

/// <summary>An enemy archer's bow: nocks at the draw, launches at the release, with the force its archer aimed for.</summary>
public sealed class BowEnemyController : ArcherBow
{
    public SceneObject? trajectoryOrigin;
    public EnemyControllerArcher? _enemyControllerArcher;

    /// <summary>Where the enemy camera sits while it chases an arrow, from the arrow.</summary>
    public Vector3 chaseOffset = new(12f, 2f, 3f);

    protected override float? AimedForce => _enemyControllerArcher?.forceApplied;

    /// <summary>
    /// Only a known, dead archer forbids nocking; with no archer found the bow may still nock.
    /// </summary>
    protected override bool MayNock => _enemyControllerArcher is not { IsDead: true };

    protected override void OnStart()
    {
        _enemyControllerArcher = Object.GetInParent<EnemyControllerArcher>();
        base.OnStart();
        InitializeTrajectoryOrigin();
    }

    public void InitializeTrajectoryOrigin()
    {
        // Created once, then reused: later calls only re-parent it and clear its local pose, which
        // undoes the detaching in FireArrow.
        trajectoryOrigin ??= World.CreateObject("TrajectoryOrigin");
        trajectoryOrigin.Transform.SetParent(Transform, keepWorld: false);
        trajectoryOrigin.Transform.LocalPosition = Vector3.Zero;
        trajectoryOrigin.Transform.LocalRotation = Quaternion.Identity;
    }

    protected override BowClipRelay? FindRelay() =>
        Object.GetInParent<EnemyArcherAnimationEvents>()
        ?? _enemyControllerArcher?.Object.GetInChildren<EnemyArcherAnimationEvents>();

    protected override void OnNocked(SceneObject arrow)
    {
        if (_enemyControllerArcher is { } enemy)
            arrow.Get<ArrowController>()?.SetArrowType(enemy.GetArrowType());
        InitializeTrajectoryOrigin();
    }

    protected override void OnRelease() => FireArrow();

    public void FireArrow()
    {
        var flying = Loose<ArrowController>(arrow =>
        {
            // Keeping the world pose holds the origin at the launch point while the bow moves on.
            trajectoryOrigin?.Transform.SetParent(null, keepWorld: true);
            arrow.isPlayerArrow = false;
            arrow.enemyControllerArcher = _enemyControllerArcher;
            arrow.Init(Transform.Forward * force, false);
        });
        if (flying is null)
            return;
        if (ArcherLevelManager.Instance is { } manager)
            BowController.Chase(manager._enemyCamera, flying.Transform, chaseOffset);
        // Takes back the height that the archer's AimStep added, so the next aim starts low again.
        if (_enemyControllerArcher is { } enemy)
            enemy.aimObject.LocalPosition = enemy.aimObject.LocalPosition with { Y = 0f };
    }

    /// <summary>Hides the nocked arrow, as at the archer's death.</summary>
    public void HideArrow() => currentArrow?.SetActive(false);
}
