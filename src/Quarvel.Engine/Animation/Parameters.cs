namespace Quarvel.Engine.Animation;

public enum ParameterType
{
    Float,
    Int,
    Bool,

    /// <summary>A bool that stays set until a transition that tests it fires, or it is reset.</summary>
    Trigger,
}

/// <summary>An animator parameter and the value it starts with.</summary>
public sealed record AnimatorParameter(string Name, ParameterType Type, float Default = 0f)
{
    public int Hash { get; } = Animator.StringToHash(Name);
}

public enum ConditionMode
{
    /// <summary>A bool or trigger is set.</summary>
    If,

    /// <summary>A bool is not set.</summary>
    IfNot,
    Greater,
    Less,
    Equals,
    NotEqual,
}

/// <summary>One test a transition needs to pass: all of a transition's conditions must hold.</summary>
public sealed record Condition(string Parameter, ConditionMode Mode, float Threshold = 0f)
{
    internal int Hash { get; } = Animator.StringToHash(Parameter);
}
