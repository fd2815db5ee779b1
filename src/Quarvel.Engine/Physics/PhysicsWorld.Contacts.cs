/*
 * Finds which colliders touch in a step and tells their scripts when a touch begins, lasts and
 * ends. UpdateContacts gathers touches from overlap tests made here, from the solver's active
 * contacts and from hits that Sweep stored earlier. They meet in Touch, which keeps one Pair for
 * two colliders and marks it with the step's _stamp. Dispatch runs last and compares that mark
 * with _stamp to choose enter, stay or exit, so a touch has to be recorded before it runs.
 */
using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using Quarvel.Engine.Scenes;

namespace Quarvel.Engine.Physics;

public sealed partial class PhysicsWorld
{
    // Colliders this close count as touching, so a body resting on the floor does not flicker in and out.
    private const float ContactMargin = 0.01f;

    /// <summary>
    /// Finds a pair by its two ids; _pairList holds the same pairs in the order they are called, so
    /// the two must change together.
    /// </summary>
    private readonly Dictionary<long, Pair> _pairs = [];
    private readonly List<Pair> _pairList = [];
    private readonly Stack<Pair> _spentPairs = new();
    /// <summary>
    /// Scratch space refilled by each neighbour lookup, so its contents are good only until the
    /// next one.
    /// </summary>
    private readonly List<IDynamicTreeProxy> _candidates = [];
    /// <summary>
    /// Hits wait here between Sweep and UpdateContacts, which checks them again before they count.
    /// </summary>
    private readonly List<(
        ColliderProxy Mover,
        ColliderProxy Other,
        Vector3 Point,
        Vector3 Normal
    )> _swept = [];
    private readonly List<(ColliderProxy Proxy, Vector3 Point, Vector3 Normal)> _sweepHits = [];

    private enum PairKind
    {
        None,
        Trigger,

        /// <summary>Two solids the solver does not push apart (kinematic or moved by transform): we test them.</summary>
        Solid,

        /// <summary>A dynamic body against a solid: the solver finds these contacts.</summary>
        Solver,
    }

    /// <summary>
    /// The order of the tests decides the answer: a dynamic crate in a trigger passes both the
    /// trigger and the dynamic test, and must come out as Trigger because the trigger test is
    /// first.
    /// </summary>
    private PairKind Classify(ColliderProxy a, ColliderProxy b)
    {
        // Colliders on one solver body move as one and cannot meet each other.
        if (a.Solver is null || b.Solver is null || ReferenceEquals(a.Solver, b.Solver))
            return PairKind.None;
        if (!a.HasBody && !b.HasBody)
            return PairKind.None;
        // Ownership is asked both ways round, since either collider may be the part of the other.
        if (!Layers.Collide(a.Layer, b.Layer) || IsOwnPart(a, b) || IsOwnPart(b, a))
            return PairKind.None;
        if (a.IsTrigger || b.IsTrigger)
            return PairKind.Trigger;
        if (a.IsDynamic || b.IsDynamic)
            return PairKind.Solver;
        // HasBody can hold where Body is null, so two solids that got this far without a Body
        // between them are dropped here.
        return a.Body is null && b.Body is null ? PairKind.None : PairKind.Solid;
    }

    /// <summary>
    /// Touches are gathered first and scripts called only at the end, so handlers cannot disturb
    /// the loops that search for contacts.
    /// </summary>
    private void UpdateContacts()
    {
        // When neither side moved, the tests below do not look at the pair again. Without this
        // mark Dispatch would end it, as for a crate lying still inside a still trigger.
        foreach (var pair in _pairList)
            // A pair met only on a sweep is not carried: it touched on the way and is left behind.
            if (!pair.Swept && pair.A.MovedStamp != _stamp && pair.B.MovedStamp != _stamp)
                pair.Seen = _stamp;

        ListMoving();
        foreach (var mover in _moved)
            if (TestsItself(mover))
                TestMover(mover);
        // Still triggers can only gain or keep a touch here through dynamic solids that moved;
        // triggers that moved themselves were tested in the loop above.
        if (_triggerCount > 0 && !NoDynamicMoved)
            TestTriggers();

        foreach (ref var data in _solver.RawData.ActiveContacts)
        {
            // No contact point is in use, so the entry is not a touch.
            if (data.UsageMask == 0)
                continue;
            if (
                !_byShapeId.TryGetValue(data.Key.Key1, out var a)
                || !_byShapeId.TryGetValue(data.Key.Key2, out var b)
            )
                continue;
            // Other kinds belong to the tests made here, and taking them from the solver too would
            // overwrite their point and normal.
            if (Classify(a, b) != PairKind.Solver)
                continue;
            // The contact position is relative to the first shape's body, so that body's position
            // is added to bring it into the world.
            var solverA = a.Solver!;
            var point = (data.Contact0.RelativePosition1 + solverA.Position).ToV();
            // The solver's normal pushes the second shape along it; we keep normals pointing at A.
            Touch(a, b, trigger: false, point, -data.Contact0.Normal.ToV());
        }

        // Colliders may have been removed or had their layers changed since the sweep, so both are
        // checked and classified afresh.
        foreach (var (mover, other, point, normal) in _swept)
            if (
                !mover.Removed
                && !other.Removed
                && Classify(mover, other) is var kind and not PairKind.None
            )
                Touch(mover, other, kind == PairKind.Trigger, point, normal, swept: true);

        Dispatch();
    }

    /// <summary>
    /// Looks around one moved collider for triggers and for solids the solver leaves alone; pairs
    /// of kind Solver are left to the solver's own list.
    /// </summary>
    private void TestMover(ColliderProxy mover)
    {
        if (mover.Removed || mover.Shape is not { } shape || mover.Solver is not { } solver)
            return;
        // The search box grows by the same margin that the distance test below allows, or
        // neighbours across a small gap could be missed.
        var box = shape.WorldBoundingBox;
        var margin = new JVector(ContactMargin);
        box.Min -= margin;
        box.Max += margin;
        CandidatesNear(mover, in box);
        foreach (var candidate in _candidates)
        {
            if (ColliderShapes.ProxyOf(candidate) is not { } other || ReferenceEquals(other, mover))
                continue;
            // When both moved and both test themselves, the lower id does the work: 7 skips 3
            // here, and 3 finds 7 in its own turn.
            if (other.MovedStamp == _stamp && other.Id < mover.Id && TestsItself(other))
                continue;
            var kind = Classify(mover, other);
            if (kind is PairKind.None or PairKind.Solver)
                continue;
            var otherShape = other.Shape!;
            // Classify gives None when either Solver is null, so past that check both exist.
            var otherSolver = other.Solver!;
            var posA = solver.Position;
            var posB = otherSolver.Position;
            var oriA = solver.Orientation;
            var oriB = otherSolver.Orientation;
            if (kind == PairKind.Trigger)
            {
                // A trigger needs a true overlap, without the margin, and has no surface direction
                // to report, hence the zero normal.
                if (
                    NarrowPhase.Overlap(in shape, in otherShape, in oriA, in oriB, in posA, in posB)
                )
                    Touch(mover, other, trigger: true, Midpoint(shape, otherShape), Vector3.Zero);
                continue;
            }
            NarrowPhase.Collision(
                in shape,
                in otherShape,
                in oriA,
                in oriB,
                in posA,
                in posB,
                out var pointA,
                out _,
                out var normal,
                out var penetration
            );
            // A negative penetration is a gap: -0.005 still counts as touching, -0.02 does not.
            // The normal is turned round to point at the mover, as Touch expects.
            if (penetration > -ContactMargin)
                Touch(mover, other, trigger: false, pointA.ToV(), -normal.ToV());
        }
    }

    /// <summary>
    /// Dynamic solids are many and the solver finds their solid contacts, so rather than each of them looking
    /// for triggers, each trigger that stood still looks for the dynamic solids that moved into it.
    /// </summary>
    private static bool TestsItself(ColliderProxy proxy) => proxy.IsTrigger || !proxy.IsDynamic;

    /// <summary>
    /// Covers the one case TestMover leaves out: a trigger that stood still and a dynamic solid
    /// that moved.
    /// </summary>
    private void TestTriggers()
    {
        foreach (var trigger in _colliders)
        {
            // A trigger that moved has already met its neighbours, dynamic ones included, in
            // TestMover.
            if (!trigger.IsTrigger || trigger.MovedStamp == _stamp)
                continue;
            if (trigger.Shape is not { } shape || trigger.Solver is not { } solver)
                continue;
            var box = shape.WorldBoundingBox;
            MovedDynamicNear(in box);
            foreach (var candidate in _candidates)
            {
                // Triggers and solids that are not dynamic look for this trigger themselves when
                // they move.
                if (ColliderShapes.ProxyOf(candidate) is not { } other || TestsItself(other))
                    continue;
                // A solid that also stood still needs no test, because UpdateContacts has carried
                // its pair over.
                if (other.MovedStamp != _stamp || Classify(trigger, other) != PairKind.Trigger)
                    continue;
                var otherShape = other.Shape!;
                var otherSolver = other.Solver!;
                var posA = solver.Position;
                var posB = otherSolver.Position;
                var oriA = solver.Orientation;
                var oriB = otherSolver.Orientation;
                if (
                    NarrowPhase.Overlap(in shape, in otherShape, in oriA, in oriB, in posA, in posB)
                )
                    Touch(trigger, other, trigger: true, Midpoint(shape, otherShape), Vector3.Zero);
            }
        }
    }

    private static Vector3 Midpoint(RigidBodyShape a, RigidBodyShape b)
    {
        var boxA = a.WorldBoundingBox;
        var boxB = b.WorldBoundingBox;
        var min = JVector.Max(boxA.Min, boxB.Min);
        var max = JVector.Min(boxA.Max, boxB.Max);
        return ((min + max) * 0.5f).ToV();
    }

    /// <summary>Sweeps a body's colliders from where the solver had it to where its transform now puts it.</summary>
    private void Sweep(Body body, Vector3 from, Vector3 to)
    {
        var delta = to - from;
        var distance = delta.Length();
        // Too short a move has no dependable direction, and a length of zero would make the
        // division below fail to give one.
        if (distance < 1e-5f)
            return;
        var direction = (delta / distance).ToJ();
        foreach (var proxy in body.Colliders)
        {
            if (proxy.Shape is not { } shape || proxy.Solver is not { } solver)
                continue;
            // The query lets through all layers and triggers, because Classify sorts the hits out
            // later in UpdateContacts.
            BeginQuery(PhysicsLayers.All, TriggerQuery.Hit, proxy, collect: false);
            _sweepHits.Clear();
            // Hits are gathered in _sweepHits while this is set, so the cast's own results are
            // discarded: a fast body may pass through several colliders, not just one.
            _collectSweeps = true;
            // One orientation serves the whole path, so turning along the way is not swept.
            var orientation = solver.Orientation;
            var position = from.ToJ();
            _solver.DynamicTree.SweepCast(
                in shape,
                in orientation,
                in position,
                in direction,
                distance,
                _sweepPre,
                _sweepPost,
                out _,
                out _,
                out _,
                out _,
                out _
            );
            _collectSweeps = false;
            EndQuery();
            // The hits are copied out with their mover now, since the next collider's sweep clears
            // the list.
            foreach (var (other, point, normal) in _sweepHits)
                _swept.Add((proxy, other, point, normal));
        }
    }

    /// <summary>
    /// Records a touch for this step, making the pair if it is new. The normal must point at a.
    /// </summary>
    private void Touch(
        ColliderProxy a,
        ColliderProxy b,
        bool trigger,
        Vector3 point,
        Vector3 normal,
        bool swept = false
    )
    {
        // The lower id becomes the first side, so (7, 3) and (3, 7) find the same pair. If that
        // swaps the sides, the normal is flipped to keep pointing at the first.
        var (first, second) = a.Id < b.Id ? (a, b) : (b, a);
        if (!ReferenceEquals(first, a))
            normal = -normal;
        // The first id fills the high 32 bits and the second the low 32: ids 3 and 7 give
        // 12884901895. The uint cast keeps a sign from spreading into the high half.
        var key = ((long)first.Id << 32) | (uint)second.Id;
        if (!_pairs.TryGetValue(key, out var pair))
        {
            pair = _spentPairs.TryPop(out var spent) ? spent : new Pair();
            pair.Begin(first, second, trigger, key);
            _pairs.Add(key, pair);
            _pairList.Add(pair);
        }
        // Within a step the pair stays swept only if each touch was a sweep; one ordinary touch
        // clears it. The first touch of a new step starts afresh.
        pair.Swept = pair.Seen == _stamp ? pair.Swept && swept : swept;
        pair.Seen = _stamp;
        // The latest touch of the step wins, so a sweep hit replaces the point and normal found by
        // the earlier tests.
        pair.Point = point;
        pair.Normal = normal;
    }

    private void Dispatch()
    {
        // Every contact of the step is told to both sides that were live when the step ended, even when an earlier
        // handler switches one of them off: an arrow that stops on a body still wounds through its trigger.
        foreach (var pair in _pairList)
        {
            pair.LiveA = Live(pair.A);
            pair.LiveB = Live(pair.B);
        }
        {
            // Handlers run inside this loop, so the count is fixed first: a pair added meanwhile
            // waits for the next step.
            var count = _pairList.Count;
            for (var i = 0; i < count; i++)
            {
                var pair = _pairList[i];
                var gone = pair.A.Removed || pair.B.Removed;
                // A pair not marked this step has parted, and one with a removed collider ends
                // even if it was marked.
                if (pair.Seen != _stamp || gone)
                {
                    // A pair that never got its enter gets no exit either.
                    if (pair.Entered)
                        Call(pair, Phase.Exit);
                    pair.Finished = true;
                    continue;
                }
                // Touching in steps 10 and 11 and parted in 12 gives Enter, Stay, Exit. A pair met
                // only on a sweep in step 10 gets Enter, then Exit in 11 unless it touches again.
                Call(pair, pair.Entered ? Phase.Stay : Phase.Enter);
                pair.Entered = true;
            }
        }
        // Finished pairs leave in place, the rest keep their order, and the spent ones are kept for new
        // touches: crowds start and end contacts every step.
        var kept = 0;
        // The write position never passes the read position, so nothing unread is overwritten: P,
        // Q, R with Q finished becomes P, R and one entry is cut from the end.
        for (var i = 0; i < _pairList.Count; i++)
        {
            var pair = _pairList[i];
            if (pair.Finished)
            {
                // The key must go before the pair is reused, so that a later touch of the same two
                // colliders begins with a new Enter.
                _pairs.Remove(pair.Key);
                _spentPairs.Push(pair);
                continue;
            }
            _pairList[kept++] = pair;
        }
        _pairList.RemoveRange(kept, _pairList.Count - kept);
    }

    /// <summary>
    /// The numeric values are passed to ContactCalls.Call, so the order of these entries matters.
    /// </summary>
    private enum Phase
    {
        Enter,
        Stay,
        Exit,
    }

    private void Call(Pair pair, Phase phase)
    {
        // Both sides learn of a contact they were both in when it happened, even when the first one's handler
        // switches the other off (a shield that swallows an arrow must still let the arrow land).
        CallSide(pair, pair.A, pair.B, phase, pair.Normal, pair.LiveA);
        // The stored normal points at A, so B gets it reversed.
        CallSide(pair, pair.B, pair.A, phase, -pair.Normal, pair.LiveB);
    }

    private static bool Live(ColliderProxy side) =>
        side.Collider.IsAlive && side.Collider.Object.ActiveInHierarchy;

    private void CallSide(
        Pair pair,
        ColliderProxy own,
        ColliderProxy other,
        Phase phase,
        Vector3 normal,
        bool live
    )
    {
        var collider = own.Collider;
        // Being switched off by an earlier handler does not silence a side, since live was noted
        // beforehand, but a destroyed collider on either side does.
        if (!live || !collider.IsAlive || !other.Collider.IsAlive)
            return;
        var call = ContactCalls.Call(pair.Trigger, (int)phase);
        // Shared by both deliveries below, so scripts on the collider and on its body receive the
        // same Contact, built only if one of them wants it.
        Contact? contact = null;
        Deliver(collider.Object, pair, own, other, phase, call, normal, ref contact);
        var bodyObject = (own.Body as Component ?? own.Collider.AttachedBody)?.Object;
        // A collider on a child object also reports to the object of its body; the comparison
        // keeps a shared object from being told twice.
        if (bodyObject is not null && bodyObject != collider.Object && bodyObject.ActiveInHierarchy)
            Deliver(bodyObject, pair, own, other, phase, call, normal, ref contact);
    }

    private void Deliver(
        SceneObject target,
        Pair pair,
        ColliderProxy own,
        ColliderProxy other,
        Phase phase,
        ContactCall call,
        Vector3 normal,
        ref Contact? contact
    )
    {
        var components = target.Components;
        // Handlers may add or remove components, so the loop goes by index and reads the count
        // anew each time.
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not Script script || script.IsDestroyed)
                continue;
            // Scripts without a handler for this event are passed over before a Contact is built.
            if ((ContactCalls.Of(script.GetType()) & call) == 0)
                continue;
            try
            {
                if (pair.Trigger)
                {
                    var otherCollider = other.Collider;
                    switch (phase)
                    {
                        case Phase.Enter:
                            script.CallTriggerEnter(otherCollider);
                            break;
                        case Phase.Stay:
                            script.CallTriggerStay(otherCollider);
                            break;
                        default:
                            script.CallTriggerExit(otherCollider);
                            break;
                    }
                }
                else
                {
                    // Relative velocity is the other side's minus this one's: 5 against 2 along an
                    // axis gives 3. It is read at the first delivery, so it reflects what earlier
                    // handlers did.
                    contact ??= new Contact(
                        own.Collider,
                        other.Collider,
                        pair.Point,
                        normal,
                        VelocityOf(other) - VelocityOf(own)
                    );
                    switch (phase)
                    {
                        case Phase.Enter:
                            script.CallContactEnter(contact);
                            break;
                        case Phase.Stay:
                            script.CallContactStay(contact);
                            break;
                        default:
                            script.CallContactExit(contact);
                            break;
                    }
                }
            }
            catch (Exception exception)
            {
                // An exception from one script is reported and the remaining scripts still get
                // their call.
                _world.ReportScriptError(script, ContactCalls.Name(call), exception);
            }
            if (components.Count <= i)
                break;
        }
    }

    /// <summary>
    /// A body's velocity comes first, then a character's; a collider with neither counts as
    /// standing still.
    /// </summary>
    private static Vector3 VelocityOf(ColliderProxy proxy) =>
        proxy.Body?.Velocity ?? proxy.Character?.Velocity ?? Vector3.Zero;

    /// <summary>
    /// A is the collider with the lower id and Normal points at it. Objects are reused, so a new
    /// field must also be reset in Begin.
    /// </summary>
    private sealed class Pair
    {
        public ColliderProxy A { get; private set; } = null!;

        public ColliderProxy B { get; private set; } = null!;

        public bool Trigger { get; private set; }

        public long Key { get; private set; }

        /// <summary>
        /// The stamp of the last step that touched or carried this pair; it differs from the
        /// current one once the two have parted.
        /// </summary>
        public int Seen { get; set; } = -1;

        public bool Entered { get; set; }

        public bool Finished { get; set; }

        public bool Swept { get; set; }

        public Vector3 Point { get; set; }

        public Vector3 Normal { get; set; }

        /// <summary>
        /// Noted for all pairs before the first handler runs, so the order of calls does not decide
        /// who hears of a contact.
        /// </summary>
        public bool LiveA { get; set; }

        public bool LiveB { get; set; }

        /// <summary>Makes this a fresh, unseen pair of <paramref name="a"/> and <paramref name="b"/>.</summary>
        public void Begin(ColliderProxy a, ColliderProxy b, bool trigger, long key)
        {
            A = a;
            B = b;
            Trigger = trigger;
            Key = key;
            Seen = -1;
            Entered = false;
            Finished = false;
            Swept = false;
            Point = default;
            Normal = default;
        }
    }
}
