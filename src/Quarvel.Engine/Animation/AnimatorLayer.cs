namespace Quarvel.Engine.Animation;

/// <summary>
/// One state machine of a controller. Layers play on top of each other in order; a layer's weight says how much
/// of its pose replaces the one below, and a mask limits it to some parts (an upper-body layer leaves the legs).
/// </summary>
public sealed class AnimatorLayer
{
    private readonly List<AnimatorState> _states = [];
    private readonly List<AnimatorTransition> _anyState = [];
    private readonly List<string> _mask = [];

    private readonly AnimatorController _controller;

    internal AnimatorLayer(AnimatorController controller, string name, int index)
    {
        _controller = controller;
        Name = name;
        Index = index;
    }

    public string Name { get; }

    public int Index { get; }

    public float DefaultWeight { get; private set; } = 1f;

    public IReadOnlyList<AnimatorState> States => _states;

    /// <summary>The state the layer starts in: the first added unless chosen.</summary>
    public AnimatorState? DefaultState { get; private set; }

    public IReadOnlyList<AnimatorTransition> AnyStateTransitions => _anyState;

    /// <summary>The part paths this layer may move, with everything below them; empty means every part.</summary>
    public IReadOnlyList<string> Mask => _mask;

    /// <summary>Adds a state playing <paramref name="motion"/>; null plays nothing.</summary>
    public AnimatorState State(string name, Motion? motion = null)
    {
        if (_states.Any(s => s.Name == name))
            throw new ArgumentException($"Layer {Name} already has a state {name}.");
        var state = new AnimatorState(this, name, motion, _states.Count);
        _states.Add(state);
        DefaultState ??= state;
        if (motion is not null)
            _controller.Register(motion);
        return state;
    }

    public AnimatorLayer StartIn(AnimatorState state)
    {
        DefaultState = state;
        return this;
    }

    public AnimatorLayer Weighted(float weight)
    {
        DefaultWeight = Math.Clamp(weight, 0f, 1f);
        return this;
    }

    public AnimatorLayer Masked(params string[] paths)
    {
        _mask.AddRange(paths);
        return this;
    }

    /// <summary>A way into <paramref name="destination"/> that is tested whatever state the layer is in, first.</summary>
    public AnimatorTransition FromAnyState(AnimatorState destination)
    {
        if (destination.Layer != this)
            throw new ArgumentException($"{destination.Name} is not on layer {Name}.");
        var transition = new AnimatorTransition(null, destination);
        _anyState.Add(transition);
        return transition;
    }

    public AnimatorState? Find(string name) => _states.FirstOrDefault(s => s.Name == name);

    internal bool MaskAllows(string path)
    {
        if (_mask.Count == 0)
            return true;
        foreach (var allowed in _mask)
            if (
                allowed.Length == 0
                || path == allowed
                || (
                    path.StartsWith(allowed, StringComparison.Ordinal)
                    && path.Length > allowed.Length
                    && path[allowed.Length] == '/'
                )
            )
                return true;
        return false;
    }
}
