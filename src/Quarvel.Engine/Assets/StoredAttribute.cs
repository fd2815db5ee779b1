namespace Quarvel.Engine.Assets;

/// <summary>
/// Marks a non-public field that <see cref="FieldJson"/> writes and reads, as it does every public field.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class StoredAttribute : Attribute;
