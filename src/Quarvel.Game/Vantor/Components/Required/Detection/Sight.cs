using System.Numerics;
using System.Runtime.CompilerServices;
using Quarvel.Engine.Maths;
using Quarvel.Engine.Physics;
using Quarvel.Engine.Scenes;

namespace Quarvel.Vantor;

/// <summary>
/// Who of the sight list the agent actually sees, by its field of view and a ray from its head, and which of
/// them it picks to fight.
/// </summary>
internal sealed class Sight(VantorDetection detection)
{
    private readonly List<Collider> _snapshot = [];
    private readonly List<Collider> _sightSnapshot = [];
    private readonly List<Transform> _visible = [];
    private readonly HashSet<Transform> _visibleSet = [];
    private readonly Dictionary<(Collider Entry, int Mask), SightRay> _sightRays = [];
    private long _sightVersion = -1;

    public void LineOfSightDetection()
    {
        var hub = detection.VantorComponent;
        if (
            detection.CurrentDetectionState != DetectionStates.Alert
            || hub.CombatTarget is not null
            || hub.AnimationComponent.IsDead
            || detection.HeadTransform is null
        )
            return;
        _sightSnapshot.Clear();
        _sightSnapshot.AddRange(detection.LineOfSightTargets);
        var head = detection.HeadTransform.Position;
        foreach (var entry in _sightSnapshot)
        {
            if (!entry.IsAlive)
                continue;
            var centre = entry.WorldCenter;
            var flat = centre - head;
            flat.Y = 0f;
            var angle = Mathq.Angle(flat, detection.Transform.Forward);
            if (angle >= detection.FieldOfViewAngle * 0.5f)
                continue;
            if (hub.CombatComponent.CombatState)
            {
                SearchForTarget(detection.PickTargetType);
                continue;
            }
            if (SeesEntry(entry, head, centre, ~detection.InternalObstructionLayerMask, out _))
            {
                SearchForTarget(detection.PickTargetType);
                return;
            }
        }
    }

    public List<Transform> GetVisibleTargets()
    {
        _visible.Clear();
        _visibleSet.Clear();
        _snapshot.Clear();
        _snapshot.AddRange(detection.LineOfSightTargets);
        if (detection.HeadTransform is null)
            return _visible;
        var head = detection.HeadTransform.Position;
        foreach (var entry in _snapshot)
        {
            // The snapshot is the sight list as it stands, so an entry that the ray meets first is on it.
            if (
                !entry.IsAlive
                || !SeesEntry(
                    entry,
                    head,
                    entry.WorldCenter,
                    ~detection.ObstructionDetectionLayerMask,
                    out var hit,
                    entryListed: true
                )
            )
                continue;
            var seen = hit.Transform;
            if (
                hit.Object.CompareTag("Player")
                || (!_visibleSet.Contains(seen) && seen != detection.VantorComponent.CombatTarget)
            )
            {
                _visible.Add(seen);
                _visibleSet.Add(seen);
            }
        }
        return _visible;
    }

    public void SearchForTarget(PickTargetTypes pickTargetType)
    {
        var visible = GetVisibleTargets();
        if (detection.VantorComponent.CombatTarget is { } current)
            visible.Remove(current);
        // A target already killed would be taken again and again, each time counted as a new kill.
        visible.RemoveAll(static target => target.Object.Get<IDamageable>() is { Health: <= 0 });
        if (visible.Count == 0)
            return;
        Transform chosen;
        switch (pickTargetType)
        {
            case PickTargetTypes.Random:
                chosen = visible[detection.World.Random.Next(visible.Count)];
                break;
            case PickTargetTypes.FirstDetected:
                chosen = visible[0];
                break;
            case PickTargetTypes.Closest:
                chosen = Closest(visible);
                break;
            default:
                return;
        }
        detection.SetDetectedTarget(chosen);
    }

    private bool SeesEntry(
        Collider entry,
        Vector3 head,
        Vector3 centre,
        int mask,
        out Collider hit,
        bool entryListed = false
    )
    {
        hit = null!;
        var direction = centre - head;
        if (direction.LengthSquared() < 1e-8f)
            return false;
        if (SightRayHit(entry, head, centre, direction, mask) is not { } seen)
            return false;
        if (!(entryListed && seen == entry) && !detection.LineOfSightTargets.Contains(seen))
            return false;
        hit = seen;
        return true;
    }

    /// <summary>
    /// What the sight ray from the head to an entry meets first. A search that runs again within one step, as a
    /// search in combat does for each target in view, asks the same rays again: they are cast once while the
    /// physics world, the head, the entry and the radius stay as they were.
    /// </summary>
    private Collider? SightRayHit(
        Collider entry,
        Vector3 head,
        Vector3 centre,
        Vector3 direction,
        int mask
    )
    {
        var version = detection.World.Physics.Version;
        if (version != _sightVersion)
        {
            _sightRays.Clear();
            _sightVersion = version;
        }
        if (
            _sightRays.TryGetValue((entry, mask), out var kept)
            && kept.Head == head
            && kept.Centre == centre
            && kept.Radius == detection.DetectionRadius
        )
            return kept.Hit;
        var hit = detection.World.Physics.Raycast(
            head,
            direction,
            out var ray,
            detection.DetectionRadius,
            mask,
            TriggerQuery.Ignore
        )
            ? ray.Collider
            : null;
        _sightRays[(entry, mask)] = new SightRay(head, centre, detection.DetectionRadius, hit);
        return hit;
    }

    private readonly record struct SightRay(
        Vector3 Head,
        Vector3 Centre,
        int Radius,
        Collider? Hit
    );

    private Transform Closest(List<Transform> candidates)
    {
        // Stable: of two at the same distance the one that entered the sight list first wins.
        var position = detection.Transform.Position;
        var best = candidates[0];
        var bestDistance = Vector3.DistanceSquared(best.Position, position);
        for (var i = 1; i < candidates.Count; i++)
        {
            var distance = Vector3.DistanceSquared(candidates[i].Position, position);
            if (distance < bestDistance)
            {
                best = candidates[i];
                bestDistance = distance;
            }
        }
        return best;
    }
}
