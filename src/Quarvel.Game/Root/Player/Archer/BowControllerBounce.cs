using System.Numerics;
using Quarvel.Engine.Audio;
using Quarvel.Engine.Physics;
using Quarvel.Engine.Scenes;

namespace Quarvel.Root.Player.Archer;

/// <summary>The ricochet archer's bow: nocks an arrow when he reaches his ready pose, looses it at the release frame.</summary>
public sealed class BowControllerBounce : Script
{
    public required Template arrowPrefab;
    public SceneObject? currentArrow;
    public Body? _arrowRB;
    public ArcherAnimationEvents? _archerAnimationEvents;
    public float force = 10f;
    public Projection? _projection;
    public AudioSource? _audioSource;
    public AudioClip? arrowShotClip;
    public PlayerControllerBounce? _playerControllerBounnce;

    protected override void OnStart()
    {
        _archerAnimationEvents =
            Object.GetInParent<ArcherAnimationEvents>()
            ?? Object
                .GetInParent<PlayerControllerBounce>()
                ?.Object.GetInChildren<ArcherAnimationEvents>();
        _archerAnimationEvents?.onAimEvent?.AddListener(SetArrowPrefab);
        _archerAnimationEvents?.onFireEvent?.AddListener(FireArrow);
        _playerControllerBounnce = Object.GetInParent<PlayerControllerBounce>();
    }

    protected override void OnDisable()
    {
        _archerAnimationEvents?.onAimEvent?.RemoveListener(SetArrowPrefab);
        _archerAnimationEvents?.onFireEvent?.RemoveListener(FireArrow);
    }

    protected override void OnFrame()
    {
        if (_playerControllerBounnce is { } archer)
            force = archer.forceApplied;
    }

    public void SetArrowPrefab()
    {
        if (currentArrow.IsAlive())
            return;
        var arrow = ArrowNock.Nock(Transform, arrowPrefab, out _arrowRB);
        currentArrow = arrow;
        if (arrow.Get<ArrowControllerBounce>() is { } controller)
            ArcherBounceLevelManager.instance?.AddArrow(controller);
    }

    public void FireArrow()
    {
        if (!currentArrow.IsAlive())
            SetArrowPrefab();
        if (
            currentArrow is not { } arrow
            || arrow.Get<ArrowControllerBounce>() is not { } controller
        )
            return;
        arrow.Transform.SetParent(null, keepWorld: true);
        controller.Init(Transform.Forward * force, false);
        currentArrow = null;
        if (arrowShotClip is not null)
            _audioSource?.PlayOneShot(arrowShotClip);
        if (_projection is not null)
        {
            _projection._currentTrajectoryVisualEnabled = false;
            _projection._lastTrajectoryVisualEnabled = false;
        }
    }
}
