namespace Plenk;

/// <summary>Leaves a field or property out when a record is written or read.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class DontSaveAttribute : Attribute;

/// <summary>Saves a private field, or a property with a private accessor, that would otherwise be left out.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class DoSaveAttribute : Attribute;
