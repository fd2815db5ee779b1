namespace Quarvel.Engine.Animation;

/// <summary>
/// What an animator plays: its parameters and its layers of state machines. Many animators share one controller;
/// each keeps its own parameter values and states.
/// <code>
/// var controller = new AnimatorController("Guard").Float("Speed").Trigger("Hit");
/// var body = controller.Layer("Base Layer");
/// var move = body.State("Movement", walk).Tagged("Idle");
/// var hit = body.State("Hit", flinch).Tagged("Hit");
/// body.FromAnyState(hit).When("Hit").Over(0.1f);
/// hit.To(move).AfterExitTime(0.9f).Over(0.2f);
/// </code>
/// </summary>
public sealed class AnimatorController
{
    private readonly List<AnimatorParameter> _parameters = [];
    private readonly Dictionary<int, int> _parameterByHash = [];
    private readonly List<AnimatorLayer> _layers = [];
    private readonly Dictionary<Clip, int[]> _slotsOfClip = [];
    private readonly List<(string Path, Channel Channel)> _slots = [];

    public AnimatorController(string name) => Name = name;

    public string Name { get; }

    public IReadOnlyList<AnimatorParameter> Parameters => _parameters;

    public IReadOnlyList<AnimatorLayer> Layers => _layers;

    /// <summary>Every part channel that some clip of this controller drives.</summary>
    internal IReadOnlyList<(string Path, Channel Channel)> Slots => _slots;

    /// <summary>Every clip the controller's states play.</summary>
    internal IEnumerable<Clip> Clips => _slotsOfClip.Keys;

    public AnimatorController Float(string name, float value = 0f) =>
        Add(name, ParameterType.Float, value);

    public AnimatorController Int(string name, int value = 0) =>
        Add(name, ParameterType.Int, value);

    public AnimatorController Bool(string name, bool value = false) =>
        Add(name, ParameterType.Bool, value ? 1f : 0f);

    public AnimatorController Trigger(string name) => Add(name, ParameterType.Trigger, 0f);

    /// <summary>Adds a layer on top of the ones before it.</summary>
    public AnimatorLayer Layer(string name)
    {
        if (_layers.Any(l => l.Name == name))
            throw new ArgumentException($"Controller {Name} already has a layer {name}.");
        var layer = new AnimatorLayer(this, name, _layers.Count);
        _layers.Add(layer);
        return layer;
    }

    /// <summary>
    /// What would go wrong at play time: conditions and blend trees naming missing parameters, transitions that can
    /// never fire, layers without states. Content tests assert this is empty.
    /// </summary>
    public IReadOnlyList<string> Problems()
    {
        var problems = new List<string>();
        foreach (var layer in _layers)
        {
            if (layer.States.Count == 0)
                problems.Add($"{Name}: layer {layer.Name} has no states");
            foreach (var state in layer.States)
            {
                if (state.Motion is BlendTree tree && !Has(tree.Parameter))
                    problems.Add($"{Name}: {state} blends on a missing parameter {tree.Parameter}");
            }
            foreach (
                var transition in layer.AnyStateTransitions.Concat(
                    layer.States.SelectMany(s => s.Transitions)
                )
            )
            {
                if (transition.Conditions.Count == 0 && !transition.HasExitTime)
                    problems.Add(
                        $"{Name}: {layer.Name} {transition.Name} has neither a condition nor an exit time"
                    );
                foreach (var condition in transition.Conditions)
                    if (!Has(condition.Parameter))
                        problems.Add(
                            $"{Name}: {layer.Name} {transition.Name} tests a missing parameter {condition.Parameter}"
                        );
            }
        }
        return problems;

        bool Has(string parameter) =>
            _parameterByHash.ContainsKey(Animator.StringToHash(parameter));
    }

    internal int ParameterIndex(int hash) =>
        _parameterByHash.TryGetValue(hash, out var index) ? index : -1;

    internal int[] SlotsOf(Clip clip)
    {
        if (!_slotsOfClip.TryGetValue(clip, out var slots) || slots.Length != clip.Curves.Count)
        {
            // Curves written onto a clip after its state was added: the animators rebind on their next frame.
            Bind(clip);
            slots = _slotsOfClip[clip];
        }
        return slots;
    }

    /// <summary>Gives every part channel of a state's clips a slot, as the state is added.</summary>
    internal void Register(Motion motion)
    {
        foreach (var clip in motion.Clips)
            if (!_slotsOfClip.ContainsKey(clip))
                Bind(clip);
    }

    private AnimatorController Add(string name, ParameterType type, float value)
    {
        var parameter = new AnimatorParameter(name, type, value);
        if (!_parameterByHash.TryAdd(parameter.Hash, _parameters.Count))
            throw new ArgumentException($"Controller {Name} already has a parameter {name}.");
        _parameters.Add(parameter);
        return this;
    }

    private void Bind(Clip clip)
    {
        var slots = new int[clip.Curves.Count];
        for (var i = 0; i < slots.Length; i++)
        {
            var key = (clip.Curves[i].Path, clip.Curves[i].Channel);
            var index = _slots.IndexOf(key);
            if (index < 0)
            {
                index = _slots.Count;
                _slots.Add(key);
            }
            slots[i] = index;
        }
        _slotsOfClip[clip] = slots;
    }
}
