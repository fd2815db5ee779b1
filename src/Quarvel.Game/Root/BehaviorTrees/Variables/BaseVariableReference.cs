namespace Quarvel.Root.BehaviorTrees.Variables;

/// <summary>Whether an author may let a reference carry a constant of its own.</summary>
public enum VarRefMode
{
    EnableConstant = 0,
    DisableConstant = 1,
}

/// <summary>
/// What a node holds in place of a variable: either a constant of its own or the key of a blackboard variable,
/// looked up on first use and kept.
/// </summary>
public abstract class BaseVariableReference
{
    protected bool _useConstant;
    protected VarRefMode _mode;
    protected Blackboard? _blackboard;
    protected string _key = "";

    public bool IsConstant => _useConstant;

    public virtual bool IsConstantValid => true;

    public string Key => _key;

    /// <summary>The variable type the key must name.</summary>
    public abstract Type VariableType { get; }

    /// <summary>True when the reference could not give a value: an invalid constant, or no blackboard or key.</summary>
    public bool IsInvalid =>
        _useConstant ? !IsConstantValid : _blackboard is null || string.IsNullOrEmpty(_key);

    public void SetMode(VarRefMode mode)
    {
        _mode = mode;
        if (mode == VarRefMode.DisableConstant)
            _useConstant = false;
    }

    public void SetBlackboard(Blackboard blackboard) => _blackboard = blackboard;

    /// <summary>A copy of the authored fields; the looked-up variable is left for the copy to find in its own tree.</summary>
    public abstract BaseVariableReference Copy();
}

/// <summary>A reference to a blackboard variable of type <typeparamref name="T"/> holding <typeparamref name="U"/>.</summary>
public abstract class VariableReference<T, U> : BaseVariableReference
    where T : Variable<U>
{
    protected T? value;
    protected U constantValue = default!;

    protected VariableReference(VarRefMode mode) => SetMode(mode);

    protected VariableReference(VarRefMode mode, string key)
    {
        SetMode(mode);
        _key = key;
    }

    protected VariableReference(U constant)
    {
        _useConstant = true;
        constantValue = constant;
    }

    public override Type VariableType => typeof(T);

    public T? GetVariable()
    {
        if (value is null && _blackboard is not null && !string.IsNullOrEmpty(_key))
            value = _blackboard.GetVariable<T>(_key);
        return value;
    }

    public U GetConstant() => constantValue;

    public U Value
    {
        get => _useConstant ? constantValue : Resolved().Value;
        set
        {
            if (_useConstant)
                constantValue = value;
            else
                Resolved().Value = value;
        }
    }

    public override BaseVariableReference Copy()
    {
        var copy = (VariableReference<T, U>)MemberwiseClone();
        copy.value = null;
        return copy;
    }

    private T Resolved() =>
        GetVariable()
        ?? throw new InvalidOperationException(
            $"The blackboard has no {typeof(T).Name} called \"{_key}\"."
        );
}
