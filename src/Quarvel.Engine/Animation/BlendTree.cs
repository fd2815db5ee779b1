using System.Numerics;

namespace Quarvel.Engine.Animation;

/// <summary>
/// Clips placed along one float parameter ("Speed": idle at 0, walk at 2, run at 6); the two neighbours of the
/// parameter's value play in step, weighted by how close each is.
/// </summary>
public sealed class BlendTree : Motion
{
    private readonly List<(float Threshold, Motion Motion)> _children = [];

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
    }

    public string Parameter { get; }

    public IReadOnlyList<(float Threshold, Motion Motion)> Children => _children;

    public override bool IsLooping => _children.Any(c => c.Motion.IsLooping);

    internal override IEnumerable<Clip> Clips => _children.SelectMany(c => c.Motion.Clips);

    internal override float LengthAt(Animator animator)
    {
        var mix = Weigh(animator);
        var length = 0f;
        foreach (var (child, weight) in mix.Parts)
            length += weight * _children[child].Motion.LengthAt(animator);
        return length;
    }

    internal override void Sample(
        Animator animator,
        float normalizedTime,
        float weight,
        PoseBuffer pose
    )
    {
        foreach (var (child, share) in Weigh(animator).Parts)
            _children[child].Motion.Sample(animator, normalizedTime, weight * share, pose);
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
        var mix = Weigh(animator);
        var strongest = mix.HighWeight > mix.LowWeight ? mix.High : mix.Low;
        _children[strongest].Motion.CollectEvents(animator, from, to, includeStart, into);
    }

    internal override (Vector3 Move, float TurnDegrees) RootDelta(
        Animator animator,
        float from,
        float to
    )
    {
        var move = Vector3.Zero;
        var turn = 0f;
        foreach (var (child, weight) in Weigh(animator).Parts)
        {
            var (m, t) = _children[child].Motion.RootDelta(animator, from, to);
            move += m * weight;
            turn += t * weight;
        }
        return (move, turn);
    }

    // The weights live on the stack, not on the tree: one tree is shared by the animators of every world, and
    // worlds may step on two threads at once.
    private Mix Weigh(Animator animator)
    {
        var value = animator.GetFloat(Parameter);
        var last = _children.Count - 1;
        if (value <= _children[0].Threshold)
            return Mix.Only(0);
        if (value >= _children[last].Threshold)
            return Mix.Only(last);
        for (var i = 0; i < last; i++)
        {
            var (low, high) = (_children[i].Threshold, _children[i + 1].Threshold);
            if (value < low || value > high)
                continue;
            var t = high > low ? (value - low) / (high - low) : 0f;
            return new Mix(i, 1f - t, i + 1, t);
        }
        return new Mix(0, 0f, 0, 0f);
    }

    /// <summary>The one or two children that play, each with its weight; a child of weight 0 does not play.</summary>
    private readonly record struct Mix(int Low, float LowWeight, int High, float HighWeight)
    {
        public static Mix Only(int child) => new(child, 1f, child, 0f);

        public Parts Parts => new(this);
    }

    /// <summary>The children of a mix that play, lowest first, without allocating.</summary>
    private readonly struct Parts(Mix mix)
    {
        public Enumerator GetEnumerator() => new(mix);

        public struct Enumerator(Mix mix)
        {
            private int _step = -1;

            public readonly (int Child, float Weight) Current =>
                _step == 0 ? (mix.Low, mix.LowWeight) : (mix.High, mix.HighWeight);

            public bool MoveNext()
            {
                while (++_step < 2)
                    if ((_step == 0 ? mix.LowWeight : mix.HighWeight) > 0f)
                        return true;
                return false;
            }
        }
    }
}
