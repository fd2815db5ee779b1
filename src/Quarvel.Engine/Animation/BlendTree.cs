using System.Numerics;

namespace Quarvel.Engine.Animation;

/// <summary>
/// Clips placed along one float parameter ("Speed": idle at 0, walk at 2, run at 6); the two neighbours of the
/// parameter's value play in step, weighted by how close each is.
/// </summary>
public sealed class BlendTree : Motion
{
    private readonly List<(float Threshold, Motion Motion)> _children = [];
    private readonly float[] _weights;

    public BlendTree(
        string name,
        string parameter,
        params (float Threshold, Motion Motion)[] children
    )
        : base(name)
    {
        if (children.Length == 0)
            throw new ArgumentException($"Blend tree '{name}' needs at least one motion.");
        Parameter = parameter;
        _children.AddRange(children.OrderBy(c => c.Threshold));
        _weights = new float[children.Length];
    }

    public string Parameter { get; }

    public IReadOnlyList<(float Threshold, Motion Motion)> Children => _children;

    public override bool IsLooping => _children.Any(c => c.Motion.IsLooping);

    internal override IEnumerable<Clip> Clips => _children.SelectMany(c => c.Motion.Clips);

    internal override float LengthAt(Animator animator)
    {
        Weigh(animator);
        var length = 0f;
        for (var i = 0; i < _children.Count; i++)
            if (_weights[i] > 0f)
                length += _weights[i] * _children[i].Motion.LengthAt(animator);
        return length;
    }

    internal override void Sample(
        Animator animator,
        float normalizedTime,
        float weight,
        PoseBuffer pose
    )
    {
        Weigh(animator);
        for (var i = 0; i < _children.Count; i++)
            if (_weights[i] > 0f)
                _children[i].Motion.Sample(animator, normalizedTime, weight * _weights[i], pose);
    }

    internal override void CollectEvents(
        Animator animator,
        float from,
        float to,
        bool includeStart,
        List<ClipEvent> into
    )
    {
        // Only the strongest child speaks, so a walk blending into a run does not step twice.
        Weigh(animator);
        var strongest = 0;
        for (var i = 1; i < _children.Count; i++)
            if (_weights[i] > _weights[strongest])
                strongest = i;
        _children[strongest].Motion.CollectEvents(animator, from, to, includeStart, into);
    }

    internal override (Vector3 Move, float TurnDegrees) RootDelta(
        Animator animator,
        float from,
        float to
    )
    {
        Weigh(animator);
        var move = Vector3.Zero;
        var turn = 0f;
        for (var i = 0; i < _children.Count; i++)
        {
            if (_weights[i] <= 0f)
                continue;
            var (m, t) = _children[i].Motion.RootDelta(animator, from, to);
            move += m * _weights[i];
            turn += t * _weights[i];
        }
        return (move, turn);
    }

    private void Weigh(Animator animator)
    {
        var value = animator.GetFloat(Parameter);
        Array.Clear(_weights);
        var last = _children.Count - 1;
        if (value <= _children[0].Threshold)
            _weights[0] = 1f;
        else if (value >= _children[last].Threshold)
            _weights[last] = 1f;
        else
            for (var i = 0; i < last; i++)
            {
                var (low, high) = (_children[i].Threshold, _children[i + 1].Threshold);
                if (value < low || value > high)
                    continue;
                var t = high > low ? (value - low) / (high - low) : 0f;
                _weights[i] = 1f - t;
                _weights[i + 1] = t;
                break;
            }
    }
}
