/*
 * FireArrow does the shooting: OnRelease calls it, and it looses the arrow along the bow's forward
 * axis and then switches off the projection's trajectory display. Arrows that carry an
 * ArrowControllerBounce are added to the level manager when nocked, before any shot.
 */
using Quarvel.Engine.Scenes;

namespace Quarvel.Root.Player.Archer;

/// <summary>The ricochet archer's bow: nocks an arrow when he reaches his ready pose, looses it at the release frame.</summary>
public sealed class BowControllerBounce : ArcherBow
{
    public Projection? _projection;
    public PlayerControllerBounce? _playerControllerBounnce;

    protected override float? AimedForce => _playerControllerBounnce?.forceApplied;

    protected override void OnStart()
    {
        // Found before the base start runs, because AimedForce and FindRelay both read it.
        _playerControllerBounnce = Object.GetInParent<PlayerControllerBounce>();
        base.OnStart();
    }

    protected override BowClipRelay? FindRelay() =>
        Object.GetInParent<ArcherAnimationEvents>()
        ?? _playerControllerBounnce?.Object.GetInChildren<ArcherAnimationEvents>();

    protected override void OnNocked(SceneObject arrow)
    {
        if (arrow.Get<ArrowControllerBounce>() is { } controller)
            ArcherBounceLevelManager.instance?.AddArrow(controller);
    }

    protected override void OnRelease() => FireArrow();

    public void FireArrow()
    {
        if (!currentArrow.IsAlive())
            SetArrowPrefab();
        var flying = Loose<ArrowControllerBounce>(arrow =>
            arrow.Init(Transform.Forward * force, false)
        );
        // When nothing was loosed, both trajectory flags stay as they were.
        if (flying is not null && _projection is not null)
        {
            _projection._currentTrajectoryVisualEnabled = false;
            _projection._lastTrajectoryVisualEnabled = false;
        }
    }
}
