using System.Numerics;
using Quarvel.Engine.Audio;
using Quarvel.Engine.Physics;
using Quarvel.Engine.Scenes;
using Quarvel.Engine.Timing;
using Quarvel.Engine.Tweens;

namespace Quarvel.Root.Dungeon;

/// <summary>
/// The gate of the brute's hall. The brute raises it 10 s after the level starts and again 5 s after its death; the
/// player walking through sinks it once, and its two portals move to their new places. A player who stepped back out
/// before it was down is not shut out: it rises again and waits for them to come through.
/// </summary>
public sealed class PortalTrigger : Script
{
    public required Transform portalRoot;
    public required Transform portalRootActive;
    public required Transform portalRootDisabled;
    public Transform[] portals = [];
    public Transform[] portalsNewPosition = [];
    public float timeToMove = 3f;

    private Collider? _boxCollider;
    private AudioSource? _audioSource;

    protected override void OnCreate()
    {
        _boxCollider = Get<Collider>();
        _audioSource = Get<AudioSource>();
    }

    /// <summary>Raises the gate after <paramref name="delay"/> seconds, counted in whole milliseconds.</summary>
    public void ActivateFirstPortal(float delay) => Run(Raise((int)(delay * 1000) / 1000.0));

    private IEnumerable<Wait> Raise(double seconds)
    {
        yield return Wait.Seconds(seconds);
        Move(portalRootActive);
        _audioSource?.Play();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Tag != DungeonTags.Player)
            return;
        var player = other.Transform;
        Move(portalRootDisabled)
            .OnComplete(() =>
            {
                if (!InsideHall(player.Position))
                {
                    Move(portalRootActive);
                    _audioSource?.Play();
                    if (_boxCollider is not null)
                        _boxCollider.Enabled = true;
                    return;
                }
                for (var i = 0; i < Math.Min(portals.Length, portalsNewPosition.Length); i++)
                    portals[i].Position = portalsNewPosition[i].Position;
            });
        _audioSource?.Play();
        if (_boxCollider is not null)
            _boxCollider.Enabled = false;
    }

    /// <summary>Whether <paramref name="at"/> lies on the passage's side of the gate, on the ground.</summary>
    private bool InsideHall(Vector3 at)
    {
        var gate = portalRoot.Position;
        var inward = Transform.Position - gate;
        var offset = at - gate;
        return inward.X * offset.X + inward.Z * offset.Z > 0f;
    }

    private Tween Move(Transform to)
    {
        var from = portalRoot.Position;
        var goal = to.Position;
        return World
            .Tweens.Value(from, goal, timeToMove, at => portalRoot.Position = at, portalRoot)
            .WithEase(Ease.InCubic);
    }
}
