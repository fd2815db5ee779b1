namespace Quarvel.Engine.Animation;

/// <summary>Where a layer is: its state, how far through it (1 per pass), and how long a pass takes.</summary>
public readonly struct AnimatorStateInfo
{
    private readonly AnimatorState? _state;

    internal AnimatorStateInfo(
        AnimatorState? state,
        float normalizedTime,
        float length,
        float speed
    )
    {
        _state = state;
        NormalizedTime = normalizedTime;
        Length = length;
        Speed = speed;
    }

    public AnimatorState? State => _state;

    public string Name => _state?.Name ?? "";

    public string Tag => _state?.Tag ?? "";

    public int ShortNameHash => _state?.NameHash ?? 0;

    public int FullPathHash => _state?.FullPathHash ?? 0;

    public int TagHash => _state?.TagHash ?? 0;

    /// <summary>Passes played: the whole part counts completed loops, the fraction the progress of this one.</summary>
    public float NormalizedTime { get; }

    /// <summary>Seconds one pass takes at the state's speed.</summary>
    public float Length { get; }

    public float Speed { get; }

    public bool Loop => _state?.Motion?.IsLooping ?? false;

    /// <summary>True for the state's own name or "Layer.State".</summary>
    public bool IsName(string name)
    {
        if (_state is null)
            return false;
        if (name == _state.Name)
            return true;
        var layer = _state.Layer.Name;
        return name.Length == layer.Length + 1 + _state.Name.Length
            && name.StartsWith(layer, StringComparison.Ordinal)
            && name[layer.Length] == '.'
            && name.EndsWith(_state.Name, StringComparison.Ordinal);
    }

    public bool IsTag(string tag) => _state is not null && _state.Tag == tag;

    public override string ToString() => $"{Name} at {NormalizedTime:0.###}";
}
