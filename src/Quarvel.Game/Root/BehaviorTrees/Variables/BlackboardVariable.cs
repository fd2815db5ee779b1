namespace Quarvel.Root.BehaviorTrees.Variables;

/// <summary>A named value on a blackboard.</summary>
public abstract class BlackboardVariable(string key)
{
    public string key = key;

    /// <summary>A copy with the same key and value and no listeners.</summary>
    public abstract BlackboardVariable Clone();
}

/// <summary>Called with the old and the new value when a variable changes.</summary>
public delegate void ChangeListener<T>(T oldValue, T newValue);

/// <summary>Something that tells listeners when its value changes.</summary>
public interface Observable<T>
{
    void AddListener(ChangeListener<T> listener);

    void RemoveListener(ChangeListener<T> listener);
}

/// <summary>A blackboard value of type <typeparamref name="T"/>; setting an equal value notifies nobody.</summary>
public abstract class Variable<T>(string key, T value) : BlackboardVariable(key), Observable<T>
{
    public T val = value;

    private ChangeListener<T> listeners = Nobody;

    public T Value
    {
        get => val;
        set
        {
            if (ValueEquals(val, value))
                return;
            var old = val;
            val = value;
            listeners(old, val);
        }
    }

    public virtual void AddListener(ChangeListener<T> listener) =>
        listeners = (ChangeListener<T>)Delegate.Combine(listeners, listener);

    // The empty listener stays, so the list is never empty.
    public virtual void RemoveListener(ChangeListener<T> listener) =>
        listeners = Delegate.Remove(listeners, listener) as ChangeListener<T> ?? Nobody;

    private static void Nobody(T oldValue, T newValue) { }

    public abstract bool ValueEquals(T val1, T val2);

    public override BlackboardVariable Clone()
    {
        var copy = (Variable<T>)MemberwiseClone();
        copy.listeners = Nobody;
        return copy;
    }
}
