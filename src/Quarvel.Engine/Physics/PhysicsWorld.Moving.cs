using Jitter2.Collision;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Quarvel.Engine.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>
    /// Up to this many colliders moving with a body or a character, a step's contact tests read them from a list
    /// rather than walk the tree: a crowd of statics moved by hand, each with a wide sense, would otherwise search
    /// most of the level a step each, for the one or two characters it can meet.
    /// </summary>
    private const int FewMoving = 64;

    private readonly List<ColliderProxy> _withBodies = [];
    private readonly List<ColliderProxy> _movedDynamic = [];
    private bool _withBodiesListed;
    private bool _stillMoved;

    /// <summary>
    /// Lists the colliders that move with a body or a character in the order a search of the tree meets them,
    /// which is the order any smaller search gives them in, so the tests read from the list meet them as the tree
    /// would have; and those of them on dynamic bodies that moved this step, which is all a still trigger looks for.
    /// </summary>
    private void ListMoving()
    {
        _withBodies.Clear();
        _movedDynamic.Clear();
        _withBodiesListed = _movingShapes <= FewMoving;
        if (!_withBodiesListed || _movingShapes == 0)
            return;
        var everything = new JBoundingBox(new JVector(float.MinValue), new JVector(float.MaxValue));
        _candidates.Clear();
        _solver.DynamicTree.Query(_candidates, in everything);
        foreach (var candidate in _candidates)
        {
            if (ColliderShapes.ProxyOf(candidate) is not { HasBody: true } proxy)
                continue;
            _withBodies.Add(proxy);
            if (proxy.IsDynamic && !proxy.IsTrigger && proxy.MovedStamp == _stamp)
                _movedDynamic.Add(proxy);
        }
    }

    /// <summary>
    /// Fills the candidates a collider may touch within <paramref name="box"/>. One without a body meets only those
    /// with one, so when they are listed it takes them from the list: their bounds lie within the tree's boxes, and
    /// one whose bounds miss the box cannot touch the collider the box was drawn round.
    /// </summary>
    private void CandidatesNear(ColliderProxy mover, in JBoundingBox box)
    {
        _candidates.Clear();
        if (mover.HasBody || !_withBodiesListed)
        {
            _solver.DynamicTree.Query(_candidates, in box);
            return;
        }
        foreach (var proxy in _withBodies)
            if (proxy.Shape is { } shape && Overlaps(shape.WorldBoundingBox, box))
                _candidates.Add(shape);
    }

    /// <summary>Fills the moved dynamic colliders a still trigger within <paramref name="box"/> may hold.</summary>
    private void MovedDynamicNear(in JBoundingBox box)
    {
        _candidates.Clear();
        if (!_withBodiesListed)
        {
            _solver.DynamicTree.Query(_candidates, in box);
            return;
        }
        foreach (var proxy in _movedDynamic)
            if (proxy.Shape is { } shape && Overlaps(shape.WorldBoundingBox, box))
                _candidates.Add(shape);
    }

    /// <summary>Whether no moved dynamic collider can be in a still trigger this step.</summary>
    private bool NoDynamicMoved => _withBodiesListed && _movedDynamic.Count == 0;

    /// <summary>
    /// Moves a static collider's solver body, moved by hand, to a new pose. The solver's own setters take its shape
    /// out of the tree and put it back in a box that fits it exactly, searching the tree twice for the pairs it
    /// leaves and meets, however short the move: a crowd's wide senses would meet most of the level each time.
    /// Instead the shape is kept among those the tree looks after itself each update, in a box a little larger
    /// than the shape that it leaves in place while the shape stays within it; <see cref="SettleStill"/> runs that
    /// update once all the statics have moved.
    /// </summary>
    private void PlaceStill(
        ColliderProxy proxy,
        RigidBody solver,
        JVector position,
        JQuaternion orientation
    )
    {
        if (proxy.Shape is not { } shape)
        {
            Place(solver, position, orientation);
            return;
        }
        ref var data = ref solver.Data;
        data.Position = position;
        data.Orientation = orientation;
        solver.ClearContactCache();
        var tree = _solver.DynamicTree;
        if (!tree.IsActive(shape))
            tree.ActivateProxy(shape);
        _stillMoved = true;
    }

    /// <summary>Brings the tree up to date with the statics moved this step, before anything searches it.</summary>
    private void SettleStill()
    {
        if (!_stillMoved)
            return;
        _stillMoved = false;
        _solver.DynamicTree.Update(multiThread: false, StepSeconds);
    }

    private static bool Overlaps(in JBoundingBox a, in JBoundingBox b) =>
        a.Min.X <= b.Max.X
        && a.Max.X >= b.Min.X
        && a.Min.Y <= b.Max.Y
        && a.Max.Y >= b.Min.Y
        && a.Min.Z <= b.Max.Z
        && a.Max.Z >= b.Min.Z;
}
