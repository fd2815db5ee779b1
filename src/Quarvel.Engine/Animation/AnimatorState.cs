namespace Quarvel.Engine.Animation;

/// <summary>A state of a layer's machine: the motion it plays, its name and tag, and the ways out of it.</summary>
public sealed class AnimatorState
{
    private readonly List<AnimatorTransition> _transitions = [];
    private readonly List<Func<StateBehaviour>> _behaviours = [];

    internal AnimatorState(AnimatorLayer layer, string name, Motion? motion, int index)
    {
        Layer = layer;
        Name = name;
        Motion = motion;
        Index = index;
        NameHash = Animator.StringToHash(name);
        FullPathHash = Animator.StringToHash($"{layer.Name}.{name}");
    }

    public AnimatorLayer Layer { get; }

    public string Name { get; }

    public int NameHash { get; }

    public int FullPathHash { get; }

    /// <summary>Null plays nothing: the state holds the parts where the layer below left them.</summary>
    public Motion? Motion { get; }

    public string Tag { get; private set; } = "";

    public int TagHash { get; private set; } = Animator.StringToHash("");

    /// <summary>Playback speed of this state, multiplied by the animator's.</summary>
    public float Speed { get; private set; } = 1f;

    /// <summary>
    /// The float parameter whose value multiplies <see cref="Speed"/> while the state plays, if any; a negative
    /// value plays the state backwards (a looping clip wraps round to its end).
    /// </summary>
    public string? SpeedParameter { get; private set; }

    internal int SpeedParameterHash { get; private set; }

    public IReadOnlyList<AnimatorTransition> Transitions => _transitions;

    internal IReadOnlyList<Func<StateBehaviour>> BehaviourFactories => _behaviours;

    internal int Index { get; }

    public AnimatorState Tagged(string tag)
    {
        Tag = tag;
        TagHash = Animator.StringToHash(tag);
        return this;
    }

    public AnimatorState WithSpeed(float speed)
    {
        Speed = speed;
        return this;
    }

    /// <summary>Plays the state at <see cref="Speed"/> times the float parameter <paramref name="parameter"/>.</summary>
    public AnimatorState WithSpeedParameter(string parameter)
    {
        SpeedParameter = parameter;
        SpeedParameterHash = Animator.StringToHash(parameter);
        return this;
    }

    /// <summary>Adds a way to <paramref name="destination"/>; configure it on the returned transition.</summary>
    public AnimatorTransition To(AnimatorState destination)
    {
        if (destination.Layer != Layer)
            throw new ArgumentException($"{Name} and {destination.Name} are on different layers.");
        var transition = new AnimatorTransition(this, destination);
        _transitions.Add(transition);
        return transition;
    }

    /// <summary>Runs a new <typeparamref name="T"/> per animator on this state's enter, update and exit.</summary>
    public AnimatorState With<T>()
        where T : StateBehaviour, new()
    {
        _behaviours.Add(() => new T());
        return this;
    }

    public AnimatorState With(Func<StateBehaviour> factory)
    {
        _behaviours.Add(factory);
        return this;
    }

    public override string ToString() => $"{Layer.Name}.{Name}";
}
