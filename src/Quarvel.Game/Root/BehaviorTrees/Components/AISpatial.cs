using System.Numerics;
using Quarvel.Engine.Navigation;
using Quarvel.Engine.Physics;
using Quarvel.Engine.Scenes;
using Quarvel.Engine.Timing;

namespace Quarvel.Root.BehaviorTrees.Components;

/// <summary>
/// Takes cover: once the agent sees something that came into its sphere, it keeps moving to the far side of the
/// nearest tall enough obstacle, until that something leaves the sphere. The sphere hears every collider, so it
/// stands on a layer only the player meets. Cover is looked for around each obstacle's pivot, so obstacles stand
/// on theirs.
/// </summary>
public sealed class AISpatial : Script
{
    private const float SameSpot = 0.00001f;
    private const float RetrySeconds = 0.5f;
    private const float SampleDistance = 2f;
    private const float FarSide = 2f;

    public required SphereCollider _collider;

    /// <summary>Taken as an angle in radians, so the default 90 admits almost 117° each side of forward.</summary>
    public float _fieldOfView = 90f;
    public int _lineOfSightLayers;
    public int _coverLayers;
    public required NavAgent Agent;
    public float _minPlayerDistance = 5f;
    public float _minObstacleHeight = 1.25f;
    public float _updateFrequency = 0.25f;
    public float _coverSensitivity;

    private readonly Collider?[] _colliders = new Collider?[20];
    private readonly List<Collider> _found = [];
    private Routine? _hiding;
    private Routine? _lineOfSight;

    private float Radius => _collider.Radius;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!CheckLineOfSight(other.Transform))
            _lineOfSight = Run(PollLineOfSight(other.Transform));
    }

    protected override void OnTriggerExit(Collider other)
    {
        StopRoutine(_hiding);
        StopRoutine(_lineOfSight);
        _hiding = _lineOfSight = null;
    }

    /// <summary>
    /// True, and hiding from <paramref name="target"/> begins, when the agent can see it. The sight line starts at
    /// this component's object, which rides on the agent at eye height.
    /// </summary>
    public bool CheckLineOfSight(Transform target)
    {
        var from = Transform.Position;
        var offset = target.Position - from;
        var direction = offset.Length() < SameSpot ? Vector3.Zero : Vector3.Normalize(offset);
        if (Vector3.Dot(direction, Transform.Forward) < MathF.Cos(_fieldOfView))
            return false;
        if (!World.Physics.Raycast(from, direction, Radius, _lineOfSightLayers))
            return false;
        StopRoutine(_hiding);
        _hiding = Run(Hide(target));
        return true;
    }

    private IEnumerable<Wait> PollLineOfSight(Transform target)
    {
        while (target.Object.IsAlive && !CheckLineOfSight(target))
            yield return Wait.Seconds(RetrySeconds);
    }

    private IEnumerable<Wait> Hide(Transform target)
    {
        while (target.Object.IsAlive)
        {
            var at = target.Position;
            var agent = Agent.Transform;
            agent.LookAt(at with { Y = agent.Position.Y });
            if (FindCover(at) is { } cover)
                Agent.SetDestination(cover);
            yield return Wait.Seconds(_updateFrequency);
        }
    }

    private Vector3? FindCover(Vector3 target)
    {
        var usable = CollectCover(target);
        var navigation = World.Navigation;
        for (var i = 0; i < usable; i++)
        {
            var place = _colliders[i]!.Transform.Position;
            if (!navigation.NearestPoint(place, SampleDistance, out var hit, Agent.AreaMask))
            {
                World.Log.Error($"No walkable point near {_colliders[i]!.Object.Path} at {place}");
                continue;
            }
            if (Faces(OnEdge(hit.Position, ""), target) is { } near)
                return near;
            var away = Vector3.Normalize(target - hit.Position);
            if (
                navigation.NearestPoint(
                    place - away * FarSide,
                    SampleDistance,
                    out var far,
                    Agent.AreaMask
                ) && Faces(OnEdge(far.Position, " (second attempt)"), target) is { } back
            )
                return back;
        }
        return null;
    }

    /// <summary>The edge point, when its border faces away from the target enough to hide behind.</summary>
    private Vector3? Faces((Vector3 Point, Vector3 Normal) edge, Vector3 target)
    {
        var toTarget = target - edge.Point;
        var v = toTarget.Length() < SameSpot ? Vector3.Zero : Vector3.Normalize(toTarget);
        return Vector3.Dot(edge.Normal, v) < _coverSensitivity ? edge.Point : null;
    }

    private (Vector3 Point, Vector3 Normal) OnEdge(Vector3 point, string attempt)
    {
        if (World.Navigation.NearestEdge(point, out var edge, Agent.AreaMask))
            return (edge.Position, edge.Normal);
        World.Log.Error($"Unable to find edge close to {point}{attempt}");
        return (point, Vector3.Zero);
    }

    /// <summary>Fills the buffer with the obstacles worth hiding behind, nearest first; returns how many.</summary>
    private int CollectCover(Vector3 target)
    {
        Array.Clear(_colliders);
        var from = Agent.Transform.Position;
        World.Physics.OverlapSphere(from, Radius, _found, _coverLayers);
        var count = Math.Min(_found.Count, _colliders.Length);
        var kept = 0;
        for (var i = 0; i < count; i++)
        {
            var found = _found[i];
            var bounds = found.Bounds;
            if (
                Vector3.Distance(found.Transform.Position, target) < _minPlayerDistance
                || bounds.Max.Y - bounds.Min.Y < _minObstacleHeight
            )
                continue;
            _colliders[kept++] = found;
        }
        // Nearest first; an insertion sort keeps equals in order and allocates nothing.
        for (var i = 1; i < kept; i++)
        {
            var item = _colliders[i]!;
            var distance = Vector3.Distance(item.Transform.Position, from);
            var j = i - 1;
            while (j >= 0 && Vector3.Distance(_colliders[j]!.Transform.Position, from) > distance)
            {
                _colliders[j + 1] = _colliders[j];
                j--;
            }
            _colliders[j + 1] = item;
        }
        return kept;
    }
}
