using System.Numerics;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using Quarvel.Engine.Maths;
using Quarvel.Engine.Scenes;
using Quarvel.Engine.Timing;
using SolverWorld = Jitter2.World;

namespace Quarvel.Engine.Physics;

/// <summary>
/// The physics of one world. The solver moves the bodies and answers the queries; this layer keeps colliders,
/// bodies and characters in step with their transforms, applies the layer matrix, and tells scripts about trigger
/// overlaps and solid contacts. It steps once per fixed step, after the scripts' physics calls, the same way for the
/// same inputs.
/// </summary>
public sealed partial class PhysicsWorld : IWorldSystem, INarrowPhaseFilter, IDisposable
{
    // A body moved by hand further than this in one step jumps there: a kinematic one does not glide, and
    // one that is not continuous is not swept.
    private const float MaxGlide = 2f;

    private readonly World _world;
    private readonly SolverWorld _solver;
    private readonly List<ColliderProxy> _colliders = [];
    private readonly List<ColliderProxy> _dirty = [];
    private readonly List<Body> _bodies = [];
    private readonly List<Body> _newBodies = [];
    private readonly List<ColliderProxy> _moved = [];

    // Build's working sets, kept so that a collider switched on in a fight costs no garbage.
    private readonly List<ColliderProxy> _building = [];
    private readonly List<Body> _touched = [];
    private readonly HashSet<Body> _seen = [];
    private readonly Dictionary<ulong, ColliderProxy> _byShapeId = [];

    // Kept for a body that switches on or off, as a pooled shot's does each time.
    private readonly List<Collider> _below = [];
    private readonly List<ColliderProxy> _leaving = [];
    private int _nextId;
    private int _stamp;
    private int _triggerCount;

    internal PhysicsWorld(World world)
    {
        _world = world;
        _solver = new SolverWorld
        {
            SolveMode = SolveMode.Deterministic,
            Gravity = new JVector(0f, -9.81f, 0f),
            NarrowPhaseFilter = this,
        };
        // Left on, its broad-phase tree reshapes itself each step by an amount that is not the same from one run to
        // the next: another tree gives queries in another order, and other rounding. Off, a run repeats frame for frame.
        _solver.DynamicTree.EnableAutomaticOptimization = false;
        _solver.DynamicTree.Filter = MayTouch;
        _rayPre = AcceptCandidate;
        _rayPost = AcceptRay;
        _sweepPre = AcceptCandidate;
        _sweepPost = AcceptSweep;
    }

    /// <summary>Layer names and the matrix of which layers meet.</summary>
    public PhysicsLayers Layers { get; } = new();

    public Vector3 Gravity
    {
        get => _solver.Gravity.ToV();
        set => _solver.Gravity = value.ToJ();
    }

    /// <summary>The length of one physics step in seconds.</summary>
    public float StepSeconds => FrameTime.FixedDelta;

    /// <summary>Physics steps run so far.</summary>
    public int Steps => _stamp;

    /// <summary>
    /// Rises whenever what a query can meet may have changed: a collider added, removed, changed, moved or put on
    /// another layer, a body added or removed, a step. A result worked out at one version holds while it stands.
    /// </summary>
    public long Version { get; private set; }

    void IWorldSystem.Step(FramePhase phase)
    {
        if (phase == FramePhase.PhysicsStep && !_solver.IsDisposed)
            Step();
    }

    /// <summary>Frees the solver's memory; the world does this when it is disposed.</summary>
    public void Dispose()
    {
        if (!_solver.IsDisposed)
            _solver.Dispose();
    }

    void IWorldSystem.SceneUnloaded() => Build();

    /// <summary>Runs one fixed step now; the world calls it, tests may too.</summary>
    public void Step()
    {
        Build();
        SyncTransforms();
        foreach (var body in _bodies)
            body.VelocityBeforeStep = body.Velocity;
        if (MeetsNothing())
            FreeFlight(StepSeconds);
        else
            _solver.Step(StepSeconds, multiThread: false);
        WriteBack();
        UpdateContacts();
        _stamp++;
        Version++;
        _moved.Clear();
    }

    /// <summary>The level's static solid colliders as oriented boxes (spheres and capsules as the boxes around them).</summary>
    public List<StaticBox> StaticBoxes()
    {
        Build();
        var boxes = new List<StaticBox>();
        foreach (var proxy in _colliders)
        {
            var collider = proxy.Collider;
            if (proxy.Body is not null || proxy.Character is not null || collider.IsTrigger)
                continue;
            var transform = collider.Transform;
            boxes.Add(
                new StaticBox(
                    collider.WorldCenter,
                    collider.HalfExtents(transform.LossyScale),
                    transform.Rotation,
                    collider.Object.Layer,
                    collider.Object
                )
            );
        }
        return boxes;
    }

    internal void Register(Collider collider)
    {
        if (collider.Proxy is not null)
            return;
        var proxy = new ColliderProxy(collider, ++_nextId);
        collider.Proxy = proxy;
        ContactCalls.Prepare(collider.Object);
        if (collider.AttachedBody is { } body && body.Object != collider.Object)
            ContactCalls.Prepare(body.Object);
        _colliders.Add(proxy);
        MarkDirty(proxy);
    }

    internal void Unregister(Collider collider)
    {
        if (collider.Proxy is not { } proxy)
            return;
        Version++;
        Detach(proxy);
        collider.Proxy = null;
        proxy.Removed = true;
        _colliders.RemoveNewest(proxy);
        _dirty.RemoveNewest(proxy);
    }

    internal void LayerChanged(SceneObject changed)
    {
        Version++;
        // By index: an enumerator over the read-only list is garbage, and a fight changes layers every frame.
        var components = changed.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is Collider { Proxy: { } proxy })
            {
                proxy.Layer = changed.Layer;
                Relist(proxy);
            }
    }

    internal void Changed(Collider collider)
    {
        if (collider.Proxy is { } proxy)
            MarkDirty(proxy);
    }

    internal void Register(Body body)
    {
        if (_bodies.Contains(body))
            return;
        Version++;
        _bodies.Add(body);
        _newBodies.Add(body);
        ReattachBelow(body);
    }

    internal void Unregister(Body body)
    {
        if (!_bodies.RemoveNewest(body))
            return;
        Version++;
        _newBodies.RemoveNewest(body);
        var leaving = _leaving;
        leaving.AddRange(body.Colliders);
        foreach (var proxy in leaving)
        {
            Detach(proxy);
            MarkDirty(proxy);
        }
        leaving.Clear();
        // Keep the body's motion before the solver lets go of it; a removed solver body has no data.
        var solver = body.Solver;
        body.Detach();
        if (solver is not null && !_solver.IsDisposed)
            _solver.Remove(solver);
        ReattachBelow(body);
    }

    internal RigidBody? SolverFor(Body body)
    {
        if (_newBodies.Contains(body) || _dirty.Count > 0)
            Build();
        return body.Solver;
    }

    /// <summary>A character moved its capsule: the solver body follows at once, so queries see it.</summary>
    internal void CharacterMoved(CharacterBody character)
    {
        if (character.Proxy is not { Solver: { } solver } proxy)
            return;
        var center = character.WorldCenter.ToJ();
        if (solver.Position != center)
        {
            solver.Position = center;
            MarkMoved(proxy);
        }
        proxy.Version = character.Transform.Version;
    }

    internal Vector3 ClosestPoint(Body body, Vector3 point)
    {
        var best = body.Position;
        var bestDistance = float.PositiveInfinity;
        foreach (var proxy in body.Colliders)
        {
            var collider = proxy.Collider;
            var transform = collider.Transform;
            var rotation = transform.Rotation;
            var center = collider.WorldCenter;
            var half = collider.HalfExtents(transform.LossyScale);
            var local = Vector3.Transform(point - center, Quaternion.Inverse(rotation));
            var clamped = Vector3.Clamp(local, -half, half);
            var candidate = center + Vector3.Transform(clamped, rotation);
            var distance = Vector3.DistanceSquared(candidate, point);
            if (distance < bestDistance)
                (best, bestDistance) = (candidate, distance);
        }
        return best;
    }

    /// <summary>Drops trigger pairs and pairs the layer matrix keeps apart before the solver acts on them.</summary>
    bool INarrowPhaseFilter.Filter(
        RigidBodyShape shapeA,
        RigidBodyShape shapeB,
        ref JVector pointA,
        ref JVector pointB,
        ref JVector normal,
        ref float penetration
    )
    {
        if (
            ColliderShapes.ProxyOf(shapeA) is not { } a
            || ColliderShapes.ProxyOf(shapeB) is not { } b
        )
            return true;
        if (a.IsTrigger || b.IsTrigger || !Layers.Collide(a.Layer, b.Layer))
            return false;
        if (IsOwnPart(a, b) || IsOwnPart(b, a))
            return false;
        Settle(shapeA.RigidBody, shapeB.RigidBody, a.Collider.Material, b.Collider.Material);
        return true;
    }

    /// <summary>
    /// The solver gives a new pair of shapes the larger friction and bounce of their two bodies, read just after this
    /// filter lets the pair through: both bodies are given the pair's own combined values here, so a body keeps a
    /// material per collider and each pair meets by its materials' combine modes.
    /// </summary>
    private static void Settle(RigidBody one, RigidBody other, PhysicsMaterial a, PhysicsMaterial b)
    {
        var friction = PhysicsMaterial.FrictionOf(a, b);
        var bounce = PhysicsMaterial.BouncinessOf(a, b);
        one.Friction = friction;
        other.Friction = friction;
        one.Restitution = bounce;
        other.Restitution = bounce;
    }

    private void MarkDirty(ColliderProxy proxy)
    {
        Version++;
        if (proxy.Dirty)
            return;
        proxy.Dirty = true;
        _dirty.Add(proxy);
    }

    private void MarkMoved(ColliderProxy proxy)
    {
        Version++;
        if (proxy.MovedStamp == _stamp)
            return;
        proxy.MovedStamp = _stamp;
        _moved.Add(proxy);
    }

    private void ReattachBelow(Body body)
    {
        if (!body.IsAlive)
            return;
        var below = _below;
        body.Object.Collect(below, includeInactive: true);
        foreach (var collider in below)
            if (collider.Proxy is { } proxy)
                MarkDirty(proxy);
        below.Clear();
    }

    /// <summary>Brings the solver's bodies and shapes up to date with what was added, removed or changed.</summary>
    private void Build()
    {
        if ((_dirty.Count == 0 && _newBodies.Count == 0) || _solver.IsDisposed)
            return;
        foreach (var body in _newBodies)
        {
            if (body.Solver is not null)
                continue;
            var solver = _solver.CreateRigidBody();
            solver.Position = body.Transform.Position.ToJ();
            solver.Orientation = body.Transform.Rotation.ToJ();
            solver.Tag = body;
            body.ApplyTo(solver);
            body.Position = body.PreviousPosition = body.Transform.Position;
            body.Rotation = body.PreviousRotation = body.Transform.Rotation;
            body.WrittenVersion = body.Transform.Version;
        }
        // In the order they were touched: a set's order follows object hashes, which differ from run to run, and
        // the solver's lists (and so its rounding) follow the order bodies are woken in.
        var touched = _touched;
        var seen = _seen;
        var building = _building;
        building.AddRange(_dirty);
        foreach (var dirty in building)
        {
            var proxy = dirty;
            proxy.Dirty = false;
            var wasAttached = proxy.Shape is not null;
            var wasTrigger = proxy.AttachedAsTrigger;
            var wasBody = proxy.Body;
            Detach(proxy);
            // Turning into a trigger, or moving to another body, ends what it touched as it was.
            if (
                wasAttached && (wasTrigger != proxy.Collider.IsTrigger || wasBody != OwnerOf(proxy))
            )
                proxy = Renew(proxy);
            Attach(proxy);
            if (proxy.Body is { } owner && seen.Add(owner))
                touched.Add(owner);
        }
        _dirty.Clear();
        foreach (var body in _newBodies)
            if (seen.Add(body))
                touched.Add(body);
        _newBodies.Clear();
        foreach (var body in touched)
            if (body.Solver is { } solver)
                body.ApplyTo(solver);
        building.Clear();
        touched.Clear();
        seen.Clear();
    }

    private void Attach(ColliderProxy proxy)
    {
        var collider = proxy.Collider;
        if (!collider.IsAlive)
            return;
        var transform = collider.Transform;
        var scale = transform.LossyScale;
        var shape = collider.CreateShape(scale);
        var body = OwnerOf(proxy);
        RigidBody solver;
        if (body?.Solver is { } bodySolver)
        {
            // Place the shape where the collider sits relative to its body.
            var inverse = Quaternion.Inverse(body.Transform.Rotation);
            var offset = Vector3.Transform(collider.WorldCenter - body.Transform.Position, inverse);
            var turn = inverse * transform.Rotation;
            if (offset.LengthSquared() > 1e-12f || !IsIdentity(turn))
                shape = new ColliderOffset(shape, offset.ToJ(), turn.ToMatrix());
            Link(proxy, shape, ownsSolver: false);
            bodySolver.AddShape(shape, MassInertiaUpdateMode.Preserve);
            solver = bodySolver;
            proxy.Body = body;
            body.Colliders.Add(proxy);
        }
        else
        {
            solver = _solver.CreateRigidBody();
            Link(proxy, shape, ownsSolver: true);
            solver.AddShape(shape, MassInertiaUpdateMode.Preserve);
            solver.MotionType = proxy.Character is null ? MotionType.Static : MotionType.Kinematic;
            solver.Position = collider.WorldCenter.ToJ();
            solver.Orientation = (
                proxy.Character is null ? transform.Rotation : Quaternion.Identity
            ).ToJ();
            solver.Tag = collider;
        }
        solver.Friction = collider.Material.Friction;
        solver.Restitution = collider.Material.Bounciness;
        proxy.Shape = shape;
        proxy.Solver = solver;
        proxy.Version = transform.Version;
        proxy.Scale = scale;
        _byShapeId[shape.ShapeId] = proxy;
        List(proxy);
        if (proxy.AttachedAsTrigger)
            _triggerCount++;
        if (proxy.HasBody)
            _movingShapes++;
        MarkMoved(proxy);
    }

    /// <summary>
    /// Ties the shape to its collider before it enters the broad phase, whose pair filter reads what kind of
    /// collider it is.
    /// </summary>
    private static void Link(ColliderProxy proxy, RigidBodyShape shape, bool ownsSolver)
    {
        ((IColliderShape)shape).Proxy = proxy;
        proxy.OwnsSolver = ownsSolver;
        proxy.AttachedAsTrigger = proxy.Collider.IsTrigger;
    }

    /// <summary>
    /// Keeps out of the solver's list of overlapping pairs those it could never push apart: any pair with a
    /// trigger, and two colliders that own their solver bodies (statics and characters, never dynamic). Our own
    /// contact and trigger tests query the tree and do not read that list, and a crowd of moving senses would
    /// otherwise add and drop thousands of pairs a step. Both kinds are fixed for a shape's life: a collider that
    /// turns into a trigger or joins a body gets a new shape.
    /// </summary>
    private static bool MayTouch(IDynamicTreeProxy a, IDynamicTreeProxy b)
    {
        if (!SolverWorld.DefaultDynamicTreeFilter(a, b))
            return false;
        if (ColliderShapes.ProxyOf(a) is not { } one || ColliderShapes.ProxyOf(b) is not { } other)
            return true;
        if (one.AttachedAsTrigger || other.AttachedAsTrigger)
            return false;
        return !(one.OwnsSolver && other.OwnsSolver);
    }

    private void Detach(ColliderProxy proxy)
    {
        Unlist(proxy);
        if (proxy.Shape is not { } shape || proxy.Solver is not { } solver)
            return;
        if (_solver.IsDisposed)
        {
            proxy.Shape = null;
            proxy.Solver = null;
            return;
        }
        ((IColliderShape)shape).Proxy = null;
        _byShapeId.Remove(shape.ShapeId);
        if (proxy.OwnsSolver)
        {
            _solver.Remove(solver);
        }
        else
        {
            solver.RemoveShape(shape, MassInertiaUpdateMode.Preserve);
            proxy.Body?.Colliders.Remove(proxy);
            if (proxy.Body is { IsKinematic: false, Mass: var mass } && solver.Shapes.Count > 0)
                solver.SetMassInertia(mass);
        }
        if (proxy.AttachedAsTrigger)
            _triggerCount--;
        if (proxy.HasBody)
            _movingShapes--;
        proxy.Shape = null;
        proxy.Solver = null;
        proxy.Body = null;
        proxy.OwnsSolver = false;
    }

    private ColliderProxy Renew(ColliderProxy old)
    {
        old.Removed = true;
        var fresh = new ColliderProxy(old.Collider, ++_nextId);
        old.Collider.Proxy = fresh;
        var at = _colliders.IndexOf(old);
        if (at >= 0)
            _colliders[at] = fresh;
        return fresh;
    }

    /// <summary>The registered body a collider moves with; characters move by themselves.</summary>
    private Body? OwnerOf(ColliderProxy proxy) =>
        proxy.Character is null ? OwningBody(proxy.Collider) : null;

    private Body? OwningBody(Collider collider)
    {
        for (var up = collider.Object; up is not null; up = up.Parent)
            if (up.Get<Body>() is { } body && _bodies.Contains(body))
                return body;
        return null;
    }

    /// <summary>Picks up what scripts did to transforms since the last step: moved statics, teleported bodies.</summary>
    private void SyncTransforms()
    {
        _swept.Clear();
        foreach (var proxy in _colliders)
        {
            if (!proxy.OwnsSolver || proxy.Solver is not { } solver)
                continue;
            var transform = proxy.Collider.Transform;
            var version = transform.Version;
            if (version == proxy.Version)
                continue;
            proxy.Version = version;
            if (transform.LossyScale != proxy.Scale)
            {
                MarkDirty(proxy);
                continue;
            }
            var center = proxy.Collider.WorldCenter.ToJ();
            var rotation = proxy.Character is null
                ? transform.Rotation.ToJ()
                : JQuaternion.Identity;
            if (solver.Position == center && solver.Orientation == rotation)
                continue;
            if (proxy.Character is null)
                PlaceStill(proxy, solver, center, rotation);
            else
                Place(solver, center, rotation);
            MarkMoved(proxy);
        }
        SettleStill();
        if (_dirty.Count > 0)
            Build();
        foreach (var body in _bodies)
        {
            if (body.Solver is not { } solver)
                continue;
            var transform = body.Transform;
            var version = transform.Version;
            if (version == body.WrittenVersion)
                continue;
            body.WrittenVersion = version;
            var position = transform.Position;
            var rotation = transform.Rotation;
            var from = solver.Position;
            if (from == position.ToJ() && solver.Orientation == rotation.ToJ())
                continue;
            // Short moves and continuous bodies are swept; a long jump of anything else is a teleport.
            if (body.Continuous || Vector3.Distance(from.ToV(), position) <= MaxGlide)
                Sweep(body, from.ToV(), position);
            solver.SetActivationState(true);
            foreach (var proxy in body.Colliders)
                MarkMoved(proxy);
            if (body.IsKinematic && Glide(body, solver, position, rotation))
                continue;
            Place(solver, position.ToJ(), rotation.ToJ());
            body.Position = body.PreviousPosition = position;
            body.Rotation = body.PreviousRotation = rotation;
        }
    }

    /// <summary>
    /// Puts a solver body at a new pose with one update of its bounds in the broad phase. Each of the solver's pose
    /// setters updates them, so a move that also turns, set one after the other, would take the body out of the
    /// tree and put it back twice.
    /// </summary>
    private static void Place(RigidBody solver, JVector position, JQuaternion orientation)
    {
        if (solver.Orientation == orientation)
        {
            solver.Position = position;
            return;
        }
        solver.Data.Position = position;
        solver.Orientation = orientation;
    }

    /// <summary>
    /// Moves a kinematic body to where its transform now is by giving it, for one step, the velocity that gets it
    /// there, so that it carries and pushes dynamic bodies rather than jumping into them. Long moves are teleports.
    /// </summary>
    private bool Glide(Body body, RigidBody solver, Vector3 position, Quaternion rotation)
    {
        var from = solver.Position.ToV();
        var delta = position - from;
        if (delta.Length() > MaxGlide)
            return false;
        var turn = rotation * Quaternion.Inverse(solver.Orientation.ToQ());
        if (turn.W < 0f)
            turn = -turn;
        var angle = 2f * MathF.Acos(Math.Clamp(turn.W, -1f, 1f));
        var axis = new Vector3(turn.X, turn.Y, turn.Z).Normalized();
        body.Glide = (position, rotation, solver.Velocity, solver.AngularVelocity);
        solver.Velocity = (delta / StepSeconds).ToJ();
        solver.AngularVelocity = (axis * (angle / StepSeconds)).ToJ();
        return true;
    }

    /// <summary>Writes the solver's poses back to the transforms of the bodies that moved.</summary>
    private void WriteBack()
    {
        foreach (var body in _bodies)
        {
            if (body.Solver is not { } solver)
                continue;
            body.PreviousPosition = body.Position;
            body.PreviousRotation = body.Rotation;
            if (body.Glide is var (target, turn, velocity, spin))
            {
                // The glide has done its work: land exactly where the transform says and keep the script's velocity.
                body.Glide = null;
                Place(solver, target.ToJ(), turn.ToJ());
                solver.Velocity = velocity;
                solver.AngularVelocity = spin;
                body.Position = target;
                body.Rotation = turn;
                continue;
            }
            if (!solver.IsActive)
                continue;
            var position = solver.Position.ToV();
            var rotation = solver.Orientation.ToQ();
            if (position == body.Position && rotation == body.Rotation)
                continue;
            body.Position = position;
            body.Rotation = rotation;
            var transform = body.Transform;
            transform.Position = position;
            transform.Rotation = rotation;
            body.WrittenVersion = transform.Version;
            foreach (var proxy in body.Colliders)
                MarkMoved(proxy);
        }
    }

    /// <summary>Whether <paramref name="part"/> is carried by the character <paramref name="owner"/>, which it must not block.</summary>
    private static bool IsOwnPart(ColliderProxy owner, ColliderProxy part) =>
        owner.Character is { } character && part.Collider.Transform.IsChildOf(character.Transform);

    private static bool IsIdentity(Quaternion q) => MathF.Abs(MathF.Abs(q.W) - 1f) < 1e-6f;
}
