namespace Quarvel.Engine.Injection;

/// <summary>
/// Marks a field, property, method or constructor parameter that the context fills. An id picks a binding made
/// with the same id; a member without one never receives a binding that has one.
/// </summary>
[AttributeUsage(
    AttributeTargets.Field
        | AttributeTargets.Property
        | AttributeTargets.Method
        | AttributeTargets.Parameter
        | AttributeTargets.Constructor
)]
public sealed class InjectAttribute : Attribute
{
    internal const int NoId = int.MinValue;

    public InjectAttribute() { }

    public InjectAttribute(int id) => Id = id;

    /// <summary>The binding id to match; 0 is an id like any other.</summary>
    public int Id { get; init; } = NoId;

    /// <summary>Leave the member as it is when nothing is bound, instead of failing.</summary>
    public bool Optional { get; init; }

    internal bool HasId => Id != NoId;
}
