/*
 * Saves and loads an object member by member, each under a child key with the member's name. Both
 * directions use the member list from GetSavedMembers, which is worked out once per type by
 * reflection and cached, so they agree on what is saved. NodeManager handles each member's value
 * and may lead back here for nested records.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Plenk.InternalParsingLogic;

/// <summary>A field or property that a record saves, under its declared name.</summary>
internal sealed record SavedMember(
    string Name,
    Type Type,
    Func<object, object?> Get,
    Action<object, object?> Set
);

/// <summary>Records: one child key per saved member, fields first, each group in declaration order.</summary>
internal static class ComplexTypes
{
    private const BindingFlags InstanceMembers =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    private static readonly ConcurrentDictionary<Type, SavedMember[]> MembersByType = new();

    public static void SetComplexNode(Node node, object value, Type type, FileStyle style)
    {
        // A node with a value refuses children, so an inline form such as "(1, 2)" must be blanked
        // before the first child is addressed.
        if (!node.Value.IsWhitespace())
            node.Value = "";
        // Lines of an earlier multi-line value would otherwise stay under the new child keys.
        if (node.ChildNodeType == NodeChildrenType.multiLineString)
            node.ClearChildren(NodeChildrenType.none);

        foreach (SavedMember member in GetSavedMembers(type))
            NodeManager.SetNodeData(
                node.GetChildAddressedByName(member.Name),
                member.Get(value),
                member.Type,
                style
            );
    }

    /// <summary>
    /// The type needs a parameterless constructor. A member whose key is absent keeps what that
    /// constructor gave it, and child keys that match no member are ignored.
    /// </summary>
    public static object RetrieveComplexType(Node node, Type type)
    {
        // Held as object, so for a struct the setters change this one boxed instance rather than a
        // copy.
        object instance =
            Activator.CreateInstance(type)
            ?? throw new PlenkException($"{type.FullName} cannot be created without arguments");
        foreach (SavedMember member in GetSavedMembers(type))
        {
            KeyNode? child = node
                .ChildNodes.OfType<KeyNode>()
                .FirstOrDefault(k => k.Key == member.Name);
            if (child is not null)
                member.Set(instance, NodeManager.GetNodeData(child, member.Type));
        }
        return instance;
    }

    /// <summary>
    /// Callers share the cached array and must not change it. Two threads may both build it on
    /// first use, but one result is stored and returned to both.
    /// </summary>
    public static SavedMember[] GetSavedMembers(Type type) =>
        MembersByType.GetOrAdd(
            type,
            t =>
                GetValidFields(t)
                    .Select(f => new SavedMember(f.Name, f.FieldType, f.GetValue, f.SetValue))
                    .Concat(
                        GetValidProperties(t)
                            .Select(p => new SavedMember(
                                p.Name,
                                p.PropertyType,
                                p.GetValue,
                                p.SetValue
                            ))
                    )
                    .ToArray()
        );

    /// <summary>
    /// Readonly fields are left out, and private ones need DoSave; DontSave wins if both are
    /// present. An auto-property's backing field is private, so it is not saved alongside its
    /// property. Reflection promises no order, hence the sort by metadata token.
    /// </summary>
    public static FieldInfo[] GetValidFields(Type type) =>
        type.GetFields(InstanceMembers)
            .Where(f =>
                !f.IsInitOnly
                && !f.IsLiteral
                && !f.IsDefined(typeof(DontSaveAttribute))
                && (!f.IsPrivate || f.IsDefined(typeof(DoSaveAttribute)))
            )
            .OrderBy(f => f.MetadataToken)
            .ToArray();

    /// <summary>
    /// Both accessors must exist, and if either is private the property needs DoSave. An init
    /// accessor counts as a setter. Indexers are excluded because reading one needs an index.
    /// </summary>
    public static PropertyInfo[] GetValidProperties(Type type) =>
        type.GetProperties(InstanceMembers)
            .Where(p =>
                p.GetMethod is { } getter
                && p.SetMethod is { } setter
                && p.GetIndexParameters().Length == 0
                && !p.IsDefined(typeof(DontSaveAttribute))
                && (
                    (!getter.IsPrivate && !setter.IsPrivate) || p.IsDefined(typeof(DoSaveAttribute))
                )
            )
            .OrderBy(p => p.MetadataToken)
            .ToArray();
}
