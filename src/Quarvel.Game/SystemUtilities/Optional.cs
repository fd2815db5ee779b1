namespace Quarvel.SystemUtilities;

/// <summary>
/// A result that may be missing. <c>IfPresent(use).Else(otherwise)</c> runs exactly one of the two;
/// <see cref="Else"/> on its own runs whether or not a value is present.
/// </summary>
public class Optional<T>
{
    private readonly T? _value;

    public Optional() { }

    public Optional(T? value) => _value = value;

    /// <exception cref="InvalidOperationException">"The element is null" when empty.</exception>
    public T Get =>
        IsPresent() ? _value! : throw new InvalidOperationException("The element is null");

    public bool IsPresent() => _value is not null;

    /// <summary>Runs <paramref name="consumer"/> when present, and returns an optional whose <see cref="Else"/> does nothing.</summary>
    public Optional<T> IfPresent(Action<T> consumer)
    {
        if (!IsPresent())
            return this;
        consumer(_value!);
        return new NullOptional<T>(_value);
    }

    public virtual void Else(Action action) => action();

    public T? OrElse(T? elseValue) => IsPresent() ? _value : elseValue;

    public T OrElseThrow(Exception exceptionToThrow) =>
        IsPresent() ? _value! : throw exceptionToThrow;
}

/// <summary>What <see cref="Optional{T}.IfPresent"/> returns once it has handled the value.</summary>
public sealed class NullOptional<T>(T? value) : Optional<T>(value)
{
    public override void Else(Action action) { }
}
