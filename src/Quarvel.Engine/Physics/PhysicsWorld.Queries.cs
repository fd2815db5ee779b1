using System.Numerics;
using System.Runtime.InteropServices;
using Jitter2.Collision;
using Jitter2.LinearMath;
using Quarvel.Engine.Maths;

namespace Quarvel.Engine.Physics;

// Rays, sweeps and overlaps. None of them reports a collider it starts inside, and none allocates in the common
// path: the filters are made once and read the query's settings from fields.
public sealed partial class PhysicsWorld
{
    private readonly DynamicTree.RayCastFilterPre _rayPre;
    private readonly DynamicTree.RayCastFilterPost _rayPost;
    private readonly DynamicTree.SweepCastFilterPre _sweepPre;
    private readonly DynamicTree.SweepCastFilterPost _sweepPost;

    /// <summary>A sphere search of no size looks at its centre point through a sphere this small.</summary>
    private const float PointRadius = 1e-4f;

    /// <summary>A sphere search this wide meets much of a level: an alerted agent's look round, many to a frame.</summary>
    private const float WideRadius = 40f;

    private readonly List<GatheredCollider> _gathered = [];
    private long _gatheredVersion = -1;
    private long _wideVersion = -1;

    private readonly List<RayHit> _allHits = [];
    private int _queryMask;
    private bool _queryTriggers;
    private ColliderProxy? _queryIgnore;
    private bool _queryCollect;
    private bool _collectSweeps;
    private Vector3 _queryOrigin;
    private Vector3 _queryDirection;

    /// <summary>The first collider along a ray, if any within <paramref name="maxDistance"/>.</summary>
    public bool Raycast(
        Vector3 origin,
        Vector3 direction,
        out RayHit hit,
        float maxDistance = float.PositiveInfinity,
        int layerMask = PhysicsLayers.All,
        TriggerQuery triggers = TriggerQuery.Hit
    )
    {
        hit = default;
        if (!Ray(origin, ref direction, maxDistance))
            return false;
        Build();
        BeginQuery(layerMask, triggers, null, collect: false);
        var found = _solver.DynamicTree.RayCast(
            origin.ToJ(),
            direction.ToJ(),
            Limit(maxDistance),
            Filter(layerMask, triggers) ? _rayPre : null,
            _rayPost,
            out var proxy,
            out var normal,
            out var lambda
        );
        EndQuery();
        if (!found || proxy is null || ColliderShapes.ProxyOf(proxy) is not { } collider)
            return false;
        hit = new RayHit(collider.Collider, origin + direction * lambda, normal.ToV(), lambda);
        return true;
    }

    public bool Raycast(
        Vector3 origin,
        Vector3 direction,
        float maxDistance = float.PositiveInfinity,
        int layerMask = PhysicsLayers.All,
        TriggerQuery triggers = TriggerQuery.Hit
    )
    {
        var along = direction;
        if (!Ray(origin, ref along, maxDistance))
            return false;
        Build();
        if (FewOn(layerMask))
            return RayMeetsFew(origin, along, Limit(maxDistance), layerMask, triggers);
        return Raycast(origin, direction, out _, maxDistance, layerMask, triggers);
    }

    /// <summary>Every collider along a ray, nearest first, into <paramref name="results"/> (cleared first); returns the count.</summary>
    public int RaycastAll(
        Vector3 origin,
        Vector3 direction,
        List<RayHit> results,
        float maxDistance = float.PositiveInfinity,
        int layerMask = PhysicsLayers.All,
        TriggerQuery triggers = TriggerQuery.Hit
    )
    {
        results.Clear();
        if (!Ray(origin, ref direction, maxDistance))
            return 0;
        Build();
        BeginQuery(layerMask, triggers, null, collect: true);
        _queryOrigin = origin;
        _queryDirection = direction;
        _allHits.Clear();
        _solver.DynamicTree.RayCast(
            origin.ToJ(),
            direction.ToJ(),
            Limit(maxDistance),
            Filter(layerMask, triggers) ? _rayPre : null,
            _rayPost,
            out _,
            out _,
            out _
        );
        EndQuery();
        // Insertion keeps hits at the same distance in the order the tree found them.
        foreach (var hit in _allHits)
        {
            var at = results.Count;
            while (at > 0 && results[at - 1].Distance > hit.Distance)
                at--;
            results.Insert(at, hit);
        }
        return results.Count;
    }

    public RayHit[] RaycastAll(
        Vector3 origin,
        Vector3 direction,
        float maxDistance = float.PositiveInfinity,
        int layerMask = PhysicsLayers.All,
        TriggerQuery triggers = TriggerQuery.Hit
    ) =>
        Gather<RayHit>(results =>
            RaycastAll(origin, direction, results, maxDistance, layerMask, triggers)
        );

    /// <summary>Sweeps a sphere along a direction and reports the first collider it meets.</summary>
    public bool SphereCast(
        Vector3 origin,
        float radius,
        Vector3 direction,
        out RayHit hit,
        float maxDistance = float.PositiveInfinity,
        int layerMask = PhysicsLayers.All,
        TriggerQuery triggers = TriggerQuery.Hit
    )
    {
        hit = default;
        if (!Ray(origin, ref direction, maxDistance) || !(radius > 0f))
            return false;
        var sphere = new SupportPrimitives.Sphere(radius);
        return Sweep(
            ref sphere,
            JQuaternion.Identity,
            origin,
            direction,
            maxDistance,
            layerMask,
            triggers,
            out hit
        );
    }

    /// <summary>Sweeps a capsule whose cap centres are <paramref name="point1"/> and <paramref name="point2"/>.</summary>
    public bool CapsuleCast(
        Vector3 point1,
        Vector3 point2,
        float radius,
        Vector3 direction,
        out RayHit hit,
        float maxDistance = float.PositiveInfinity,
        int layerMask = PhysicsLayers.All,
        TriggerQuery triggers = TriggerQuery.Hit
    )
    {
        hit = default;
        var center = (point1 + point2) * 0.5f;
        if (!Ray(center, ref direction, maxDistance) || !(radius > 0f))
            return false;
        var axis = point2 - point1;
        var halfLength = axis.Length() * 0.5f;
        var capsule = new SupportPrimitives.Capsule(radius, halfLength);
        return Sweep(
            ref capsule,
            RotationFromUp(axis).ToJ(),
            center,
            direction,
            maxDistance,
            layerMask,
            triggers,
            out hit
        );
    }

    /// <summary>Sweeps a box of the given half extents and rotation along a direction.</summary>
    public bool BoxCast(
        Vector3 center,
        Vector3 halfExtents,
        Vector3 direction,
        out RayHit hit,
        Quaternion? rotation = null,
        float maxDistance = float.PositiveInfinity,
        int layerMask = PhysicsLayers.All,
        TriggerQuery triggers = TriggerQuery.Hit
    )
    {
        hit = default;
        if (!Ray(center, ref direction, maxDistance))
            return false;
        var box = new SupportPrimitives.Box(
            Vector3.Max(Vector3.Abs(halfExtents), new Vector3(1e-4f)).ToJ()
        );
        return Sweep(
            ref box,
            (rotation ?? Quaternion.Identity).ToJ(),
            center,
            direction,
            maxDistance,
            layerMask,
            triggers,
            out hit
        );
    }

    /// <summary>Sweeps a shape along a unit direction and reports the first collider it meets.</summary>
    private bool Sweep<T>(
        ref T shape,
        JQuaternion orientation,
        Vector3 center,
        Vector3 direction,
        float maxDistance,
        int layerMask,
        TriggerQuery triggers,
        out RayHit hit
    )
        where T : ISupportMappable
    {
        var position = center.ToJ();
        var sweep = direction.ToJ();
        Build();
        BeginQuery(layerMask, triggers, null, collect: false);
        var found = _solver.DynamicTree.SweepCast(
            in shape,
            in orientation,
            in position,
            in sweep,
            Limit(maxDistance),
            Filter(layerMask, triggers) ? _sweepPre : null,
            _sweepPost,
            out var proxy,
            out _,
            out var pointB,
            out var normal,
            out var lambda
        );
        EndQuery();
        return Hit(found, proxy, pointB, normal, lambda, direction, out hit);
    }

    /// <summary>The colliders that touch a sphere, into <paramref name="results"/> (cleared first); returns the count.</summary>
    public int OverlapSphere(
        Vector3 center,
        float radius,
        List<Collider> results,
        int layerMask = PhysicsLayers.All,
        TriggerQuery triggers = TriggerQuery.Hit
    )
    {
        results.Clear();
        if (!(radius >= 0f))
            return 0;
        radius = MathF.Max(radius, PointRadius);
        var sphere = new SupportPrimitives.Sphere(radius);
        Overlap(
            ref sphere,
            center,
            Quaternion.Identity,
            new Vector3(radius),
            layerMask,
            triggers,
            results,
            radius
        );
        return results.Count;
    }

    public Collider[] OverlapSphere(
        Vector3 center,
        float radius,
        int layerMask = PhysicsLayers.All,
        TriggerQuery triggers = TriggerQuery.Hit
    ) => Gather<Collider>(results => OverlapSphere(center, radius, results, layerMask, triggers));

    /// <summary>
    /// Whether <see cref="OverlapSphere(Vector3, float, List{Collider}, int, TriggerQuery)"/> would find
    /// <paramref name="collider"/>, at the cost of testing that one collider: for a wide search after a few
    /// known colliders among a crowd.
    /// </summary>
    public bool SphereFinds(
        Collider collider,
        Vector3 center,
        float radius,
        int layerMask = PhysicsLayers.All,
        TriggerQuery triggers = TriggerQuery.Hit
    )
    {
        // A search of negative reach finds nothing; the same holds here.
        if (!Mathq.IsFinite(center) || !float.IsFinite(radius) || radius < 0f)
            return false;
        radius = MathF.Max(radius, PointRadius);
        Build();
        if (collider.Proxy is not { } proxy || ColliderShapes.ProxyOf(proxy.Shape) != proxy)
            return false;
        var sphere = new SupportPrimitives.Sphere(radius);
        return Touches(
            ref sphere,
            proxy,
            center,
            JQuaternion.Identity,
            layerMask,
            triggers,
            radius
        );
    }

    /// <summary>Whether anything touches a sphere; the ground probe's question.</summary>
    public bool CheckSphere(
        Vector3 center,
        float radius,
        int layerMask = PhysicsLayers.All,
        TriggerQuery triggers = TriggerQuery.Hit
    )
    {
        if (!(radius >= 0f))
            return false;
        radius = MathF.Max(radius, PointRadius);
        var sphere = new SupportPrimitives.Sphere(radius);
        return Overlap(
                ref sphere,
                center,
                Quaternion.Identity,
                new Vector3(radius),
                layerMask,
                triggers,
                null
            ) > 0;
    }

    /// <summary>The colliders that touch a box, into <paramref name="results"/> (cleared first); returns the count.</summary>
    public int OverlapBox(
        Vector3 center,
        Vector3 halfExtents,
        List<Collider> results,
        Quaternion? rotation = null,
        int layerMask = PhysicsLayers.All,
        TriggerQuery triggers = TriggerQuery.Hit
    )
    {
        results.Clear();
        var half = Vector3.Abs(halfExtents);
        var box = new SupportPrimitives.Box(half.ToJ());
        var turn = rotation ?? Quaternion.Identity;
        var reach = new Vector3(half.Length());
        Overlap(ref box, center, turn, reach, layerMask, triggers, results);
        return results.Count;
    }

    public Collider[] OverlapBox(
        Vector3 center,
        Vector3 halfExtents,
        Quaternion? rotation = null,
        int layerMask = PhysicsLayers.All,
        TriggerQuery triggers = TriggerQuery.Hit
    ) =>
        Gather<Collider>(results =>
            OverlapBox(center, halfExtents, results, rotation, layerMask, triggers)
        );

    /// <summary>The array form of a query that fills a list.</summary>
    private static T[] Gather<T>(Func<List<T>, int> query)
    {
        var results = new List<T>();
        query(results);
        return [.. results];
    }

    /// <summary>The first solid a character's capsule meets on a move, ignoring the character and what it carries.</summary>
    internal bool SweepCharacter(
        CharacterBody character,
        Vector3 center,
        float radius,
        float halfLength,
        Vector3 direction,
        float distance,
        out Vector3 normal,
        out float travelled
    )
    {
        normal = default;
        travelled = distance;
        if (character.Proxy is not { } self)
            return false;
        var orientation = JQuaternion.Identity;
        var position = center.ToJ();
        var sweep = direction.ToJ();
        BeginQuery(
            Layers.CollisionMask(character.Object.Layer),
            TriggerQuery.Ignore,
            self,
            collect: false
        );
        var found = _solver.DynamicTree.SweepCastCapsule(
            radius,
            halfLength,
            in orientation,
            in position,
            in sweep,
            distance,
            _sweepPre,
            _sweepPost,
            out _,
            out _,
            out _,
            out var hitNormal,
            out var lambda
        );
        EndQuery();
        if (!found)
            return false;
        normal = hitNormal.ToV().Normalized();
        if (Vector3.Dot(normal, direction) > 0f)
            normal = -normal;
        travelled = lambda;
        return true;
    }

    /// <summary>Pushes a character's capsule out of the solids it overlaps; returns the corrected centre.</summary>
    internal Vector3 Depenetrate(
        CharacterBody character,
        Vector3 center,
        float radius,
        float halfLength,
        float skin
    )
    {
        Build();
        if (character.Proxy is not { } self)
            return center;
        var capsule = new SupportPrimitives.Capsule(radius, halfLength);
        var mask = Layers.CollisionMask(character.Object.Layer);
        for (var pass = 0; pass < 4; pass++)
        {
            var moved = false;
            var box = new JBoundingBox(
                (
                    center - new Vector3(radius + skin, halfLength + radius + skin, radius + skin)
                ).ToJ(),
                (
                    center + new Vector3(radius + skin, halfLength + radius + skin, radius + skin)
                ).ToJ()
            );
            _candidates.Clear();
            _solver.DynamicTree.Query(_candidates, in box);
            foreach (var candidate in _candidates)
            {
                if (
                    ColliderShapes.ProxyOf(candidate) is not { } other
                    || ReferenceEquals(other, self)
                )
                    continue;
                // Dynamic bodies are pushed out of the capsule by the solver, not the other way round.
                if (other.IsTrigger || other.IsDynamic || (mask & (1 << other.Layer)) == 0)
                    continue;
                if (IsOwnPart(self, other))
                    continue;
                var shape = other.Shape!;
                var solver = other.Solver!;
                var posB = solver.Position;
                var oriB = solver.Orientation;
                var posA = center.ToJ();
                var oriA = JQuaternion.Identity;
                NarrowPhase.Collision(
                    in capsule,
                    in shape,
                    in oriA,
                    in oriB,
                    in posA,
                    in posB,
                    out _,
                    out _,
                    out var normal,
                    out var penetration
                );
                if (penetration <= -skin * 0.5f)
                    continue;
                // The normal pushes the other shape along it, so the capsule goes the other way.
                center -= normal.ToV().Normalized() * (penetration + skin * 0.5f);
                moved = true;
            }
            if (!moved)
                break;
        }
        return center;
    }

    private int Overlap<T>(
        ref T support,
        Vector3 center,
        Quaternion rotation,
        Vector3 reach,
        int layerMask,
        TriggerQuery triggers,
        List<Collider>? results,
        float sphereRadius = float.NaN
    )
        where T : ISupportMappable
    {
        if (!Mathq.IsFinite(center) || !Mathq.IsFinite(reach))
            return 0;
        Build();
        var oriA = rotation.ToJ();
        if (sphereRadius >= WideRadius && Gathered() is { } everything)
            return OverlapGathered(
                everything,
                ref support,
                center,
                oriA,
                layerMask,
                triggers,
                results,
                sphereRadius
            );
        if (
            FewOn(layerMask)
            && OverlapFew(
                ref support,
                center,
                oriA,
                layerMask,
                triggers,
                results,
                sphereRadius,
                out var few
            )
        )
            return few;
        var box = new JBoundingBox((center - reach).ToJ(), (center + reach).ToJ());
        _candidates.Clear();
        _solver.DynamicTree.Query(_candidates, in box);
        var count = 0;
        foreach (var candidate in _candidates)
        {
            if (ColliderShapes.ProxyOf(candidate) is not { } proxy)
                continue;
            if (!Touches(ref support, proxy, center, oriA, layerMask, triggers, sphereRadius))
                continue;
            count++;
            if (results is null)
                return count;
            results.Add(proxy.Collider);
        }
        return count;
    }

    /// <summary>
    /// Every collider of the tree in the order a search of the tree meets them, if a wide search has already been
    /// made at this version: a crowd's wide searches come many to a frame, each meeting most of the world, and
    /// after the first they read this list rather than walk the tree again.
    /// </summary>
    private List<GatheredCollider>? Gathered()
    {
        if (_gatheredVersion == Version)
            return _gathered;
        if (_wideVersion != Version)
        {
            _wideVersion = Version;
            return null;
        }
        var everything = new JBoundingBox(new JVector(float.MinValue), new JVector(float.MaxValue));
        _candidates.Clear();
        _solver.DynamicTree.Query(_candidates, in everything);
        _gathered.Clear();
        foreach (var candidate in _candidates)
            if (ColliderShapes.ProxyOf(candidate) is { } proxy)
                _gathered.Add(
                    new GatheredCollider(
                        proxy,
                        proxy.Shape!.WorldBoundingBox,
                        proxy.Layer,
                        proxy.IsTrigger
                    )
                );
        _gatheredVersion = Version;
        return _gathered;
    }

    /// <summary>
    /// A wide sphere search answered from the gathered list. A search of the tree meets its leaves in one order
    /// whatever box it asks about, leaving out only those beyond the box, and whatever lies beyond the box lies
    /// beyond the sphere: so the gathered list, tested as the tree's candidates are, gives the same colliders in
    /// the same order. Bounds, layers and triggers are as they were gathered, which the version vouches for.
    /// </summary>
    private static int OverlapGathered<T>(
        List<GatheredCollider> everything,
        ref T support,
        Vector3 center,
        JQuaternion orientation,
        int layerMask,
        TriggerQuery triggers,
        List<Collider>? results,
        float sphereRadius
    )
        where T : ISupportMappable
    {
        var count = 0;
        foreach (ref readonly var entry in CollectionsMarshal.AsSpan(everything))
        {
            if ((layerMask & (1 << entry.Layer)) == 0)
                continue;
            if (triggers == TriggerQuery.Ignore && entry.IsTrigger)
                continue;
            var touches = SphereMeetsBounds(center, sphereRadius, entry.Bounds);
            if (touches is null)
            {
                var shape = entry.Proxy.Shape!;
                var solver = entry.Proxy.Solver!;
                var posA = center.ToJ();
                var posB = solver.Position;
                var oriB = solver.Orientation;
                touches = NarrowPhase.Overlap(
                    in support,
                    in shape,
                    in orientation,
                    in oriB,
                    in posA,
                    in posB
                );
            }
            if (touches is not true)
                continue;
            count++;
            if (results is null)
                return count;
            results.Add(entry.Proxy.Collider);
        }
        return count;
    }

    /// <summary>A collider of the tree as a wide search finds it, kept for the version it was gathered at.</summary>
    private readonly record struct GatheredCollider(
        ColliderProxy Proxy,
        JBoundingBox Bounds,
        int Layer,
        bool IsTrigger
    );

    /// <summary>Whether a query's shape at <paramref name="center"/> meets one candidate of the tree.</summary>
    private static bool Touches<T>(
        ref T support,
        ColliderProxy proxy,
        Vector3 center,
        JQuaternion orientation,
        int layerMask,
        TriggerQuery triggers,
        float sphereRadius
    )
        where T : ISupportMappable
    {
        if ((layerMask & (1 << proxy.Layer)) == 0)
            return false;
        if (triggers == TriggerQuery.Ignore && proxy.IsTrigger)
            return false;
        var shape = proxy.Shape!;
        // A sphere settles most candidates from their bounds alone: wholly inside or wholly beyond its radius.
        var settled =
            sphereRadius >= 0f
                ? SphereMeetsBounds(center, sphereRadius, shape.WorldBoundingBox)
                : null;
        if (settled is not null)
            return settled.Value;
        var solver = proxy.Solver!;
        var posA = center.ToJ();
        var posB = solver.Position;
        var oriB = solver.Orientation;
        return NarrowPhase.Overlap(in support, in shape, in orientation, in oriB, in posA, in posB);
    }

    /// <summary>True when the bounds lie wholly inside the sphere, false when wholly beyond it, null when it takes a closer look.</summary>
    private static bool? SphereMeetsBounds(Vector3 center, float radius, in JBoundingBox bounds)
    {
        var min = bounds.Min.ToV();
        var max = bounds.Max.ToV();
        var nearest = Vector3.Clamp(center, min, max);
        var radiusSquared = radius * radius;
        if (Vector3.DistanceSquared(center, nearest) > radiusSquared)
            return false;
        var farthest = Vector3.Max(Vector3.Abs(center - min), Vector3.Abs(center - max));
        return farthest.LengthSquared() <= radiusSquared ? true : null;
    }

    private void BeginQuery(int mask, TriggerQuery triggers, ColliderProxy? ignore, bool collect)
    {
        _queryMask = mask;
        _queryTriggers = triggers == TriggerQuery.Hit;
        _queryIgnore = ignore;
        _queryCollect = collect;
    }

    private void EndQuery()
    {
        _queryIgnore = null;
        _queryCollect = false;
    }

    private bool AcceptCandidate(IDynamicTreeProxy candidate)
    {
        if (ColliderShapes.ProxyOf(candidate) is not { } proxy)
            return false;
        if ((_queryMask & (1 << proxy.Layer)) == 0)
            return false;
        if (!_queryTriggers && proxy.IsTrigger)
            return false;
        if (_queryIgnore is { } ignore)
        {
            if (ReferenceEquals(proxy, ignore) || ReferenceEquals(proxy.Solver, ignore.Solver))
                return false;
            if (IsOwnPart(ignore, proxy))
                return false;
            if (_collectSweeps && Classify(ignore, proxy) == PairKind.None)
                return false;
        }
        return true;
    }

    private bool AcceptRay(DynamicTree.RayCastResult result)
    {
        // A zero normal means the ray starts inside this shape.
        if (result.Normal == JVector.Zero)
            return false;
        if (!_queryCollect)
            return true;
        if (result.Entity is { } entity && ColliderShapes.ProxyOf(entity) is { } proxy)
            _allHits.Add(
                new RayHit(
                    proxy.Collider,
                    _queryOrigin + _queryDirection * result.Lambda,
                    result.Normal.ToV(),
                    result.Lambda
                )
            );
        return false;
    }

    private bool AcceptSweep(DynamicTree.SweepCastResult result)
    {
        // A sweep that starts overlapping a shape reports it at zero with a zero normal.
        if (result.Lambda <= 0f || result.Normal == JVector.Zero)
            return false;
        if (!_collectSweeps)
            return true;
        if (result.Entity is { } entity && ColliderShapes.ProxyOf(entity) is { } proxy)
            _sweepHits.Add((proxy, result.PointB.ToV(), -result.Normal.ToV()));
        return false;
    }

    private bool Hit(
        bool found,
        IDynamicTreeProxy? proxy,
        JVector pointB,
        JVector normal,
        float lambda,
        Vector3 direction,
        out RayHit hit
    )
    {
        hit = default;
        if (!found || proxy is null || ColliderShapes.ProxyOf(proxy) is not { } collider)
            return false;
        var n = normal.ToV().Normalized();
        if (Vector3.Dot(n, direction) > 0f)
            n = -n;
        hit = new RayHit(collider.Collider, pointB.ToV(), n, lambda);
        return true;
    }

    /// <summary>Whether a query must look at each candidate's layer and trigger flag before testing it.</summary>
    private static bool Filter(int layerMask, TriggerQuery triggers) =>
        layerMask != PhysicsLayers.All || triggers == TriggerQuery.Ignore;

    private static bool Ray(Vector3 origin, ref Vector3 direction, float maxDistance)
    {
        direction = direction.Normalized();
        return direction != Vector3.Zero && Mathq.IsFinite(origin) && maxDistance > 0f;
    }

    private static float Limit(float maxDistance) =>
        float.IsFinite(maxDistance) ? maxDistance : float.MaxValue;

    private static Quaternion RotationFromUp(Vector3 axis)
    {
        var up = axis.Normalized();
        if (up == Vector3.Zero)
            return Quaternion.Identity;
        var cross = Vector3.Cross(Vector3.UnitY, up);
        var dot = Vector3.Dot(Vector3.UnitY, up);
        if (cross.LengthSquared() < 1e-10f)
            return dot > 0f
                ? Quaternion.Identity
                : Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        return Quaternion.Normalize(new Quaternion(cross, 1f + dot));
    }
}
