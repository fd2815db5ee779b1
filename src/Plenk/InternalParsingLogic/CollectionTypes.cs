/*
 * Moves arrays, lists, hash sets and dictionaries between live objects and the child nodes of a
 * tree. Both entry points test the declared type, first for a list shape and then for a
 * dictionary; when neither fits they report false or null, so the caller can try another kind.
 * Elements go back through NodeManager with their declared type, which is how nested collections
 * and records are handled. A dictionary has two layouts, child keys or a list of pair records, and
 * the pair layout is built on the list code. Writing edits existing child nodes in place where it
 * can, so comments in the file survive.
 */
using System.Collections;

namespace Plenk.InternalParsingLogic;

/// <summary>Arrays, lists and hash sets as list items; dictionaries as child keys or as key and value pairs.</summary>
internal static class CollectionTypes
{
    public static bool TrySetCollection(Node node, object value, Type type, FileStyle style)
    {
        if (GetElementType(type) is { } elementType)
        {
            SetListNode(node, (IEnumerable)value, elementType, style);
            return true;
        }

        if (IsDictionary(type))
        {
            Type[] arguments = type.GetGenericArguments();
            SetDictionaryNode(
                node,
                (IDictionary)value,
                arguments[0],
                arguments[1],
                style,
                forceArray: false
            );
            return true;
        }

        return false;
    }

    /// <summary>The collection read from the node, or null when the type is no collection.</summary>
    public static object? TryGetCollection(Node node, Type type)
    {
        if (GetElementType(type) is { } elementType)
            return RetrieveList(node, type, elementType);
        if (IsDictionary(type))
            return RetrieveDictionary(node, type);
        return null;
    }

    /// <summary>
    /// Null means "not a list type". Only the exact generic definitions match, so a class derived
    /// from List&lt;T&gt; or a property typed IList&lt;T&gt; is not taken, nor is an array such as
    /// int[,], whose rank is 2.
    /// </summary>
    private static Type? GetElementType(Type type)
    {
        if (type.IsArray)
            return type.GetArrayRank() == 1 ? type.GetElementType() : null;
        if (!type.IsGenericType)
            return null;
        Type definition = type.GetGenericTypeDefinition();
        return definition == typeof(List<>) || definition == typeof(HashSet<>)
            ? type.GetGenericArguments()[0]
            : null;
    }

    private static bool IsDictionary(Type type) =>
        type.IsGenericType && type.GetGenericTypeDefinition() == typeof(Dictionary<,>);

    private static void SetListNode(Node node, IEnumerable items, Type elementType, FileStyle style)
    {
        // Copied to a list first because the count is needed before writing and a HashSet has no
        // index.
        List<object?> elements = items.Cast<object?>().ToList();
        // Surplus items go before the loop: with five nodes and three elements, the last two nodes
        // are dropped and the first three are rewritten in place, keeping their trailing comments.
        // With no elements every item node is dropped and the loop does nothing.
        node.CapChildCount(elements.Count);
        for (int i = 0; i < elements.Count; i++)
            NodeManager.SetNodeData(
                node.GetChildAddressedByListNumber(i),
                elements[i],
                elementType,
                style
            );
    }

    private static object RetrieveList(Node node, Type type, Type elementType)
    {
        List<Node> items = node.ChildNodes;
        if (type.IsArray)
        {
            // An array has a fixed length, so it is sized from the node count up front and filled
            // by index. ChildNodes leaves out blank and comment lines, so they do not count as
            // elements.
            var array = Array.CreateInstance(elementType, items.Count);
            for (int i = 0; i < items.Count; i++)
                array.SetValue(NodeManager.GetNodeData(items[i], elementType), i);
            return array;
        }

        object collection = Activator.CreateInstance(type)!;
        // The Add overload is looked up by element type because the collection's type is known
        // only at run time. A HashSet's Add ignores a repeated value, so duplicates in the file
        // collapse into one element.
        var add = type.GetMethod("Add", [elementType])!;
        foreach (Node item in items)
            add.Invoke(collection, [NodeManager.GetNodeData(item, elementType)]);
        return collection;
    }

    private static void SetDictionaryNode(
        Node node,
        IDictionary dictionary,
        Type keyType,
        Type valueType,
        FileStyle style,
        bool forceArray
    )
    {
        // Pairs are used when the keys are not base types, when the style asks for them, or when a
        // key has already proved unusable as text. Passing forceArray: true ends the recursion
        // below, since this branch returns.
        if (forceArray || !BaseTypes.IsBaseType(keyType) || style.AlwaysArrayDictionaries)
        {
            SetDictionaryAsPairs(node, dictionary, keyType, valueType, style);
            return;
        }

        // A node that held another kind of children must be emptied first, or addressing a child
        // by name would throw. This also removes the comments under it; a node already holding
        // keys keeps them.
        if (node.ChildNodeType != NodeChildrenType.key)
            node.ClearChildren(NodeChildrenType.key);

        var written = new HashSet<string>(StringComparer.Ordinal);
        foreach (DictionaryEntry entry in dictionary)
        {
            string keyText = BaseTypes.SerializeBaseType(entry.Key, keyType, style);
            // One unusable key moves the whole dictionary to pairs, as a node cannot mix both
            // layouts. Keys written by earlier passes of the loop do no harm: the node's kind is
            // now key, so the pair writer clears them before it starts.
            if (!Utilities.IsValidKey(keyText))
            {
                SetDictionaryNode(node, dictionary, keyType, valueType, style, forceArray: true);
                return;
            }
            NodeManager.SetNodeData(
                node.GetChildAddressedByName(keyText),
                entry.Value,
                valueType,
                style
            );
            written.Add(keyText);
        }

        // Entries no longer in the dictionary are removed afterwards, so the remaining ones keep
        // their place and comments. If the node has a and b and the dictionary has b and c, c is
        // appended and a is removed. GetChildKeys returns a new array, which makes removal inside
        // the loop possible.
        foreach (string key in node.GetChildKeys())
        {
            if (!written.Contains(key))
                node.RemoveChild(key);
        }
    }

    private static void SetDictionaryAsPairs(
        Node node,
        IDictionary dictionary,
        Type keyType,
        Type valueType,
        FileStyle style
    )
    {
        if (node.ChildNodeType != NodeChildrenType.list)
            node.ClearChildren(NodeChildrenType.list);

        // The pair type is closed over the key and value types at run time, then saved like any
        // other list element. The two fields are found by name, so renaming key or value there
        // breaks both writing and reading.
        Type pairType = typeof(WritableKeyValuePair<,>).MakeGenericType(keyType, valueType);
        var keyField = pairType.GetField("key")!;
        var valueField = pairType.GetField("value")!;
        var pairs = new List<object>();
        foreach (DictionaryEntry entry in dictionary)
        {
            object pair = Activator.CreateInstance(pairType)!;
            keyField.SetValue(pair, entry.Key);
            valueField.SetValue(pair, entry.Value);
            pairs.Add(pair);
        }
        SetListNode(node, pairs, pairType, style);
    }

    private static object RetrieveDictionary(Node node, Type type)
    {
        Type[] arguments = type.GetGenericArguments();
        Type keyType = arguments[0];
        Type valueType = arguments[1];
        var dictionary = (IDictionary)Activator.CreateInstance(type)!;

        // The layout is chosen by what the node holds, not by the style, so a file written under
        // either setting can be read. Add throws on a repeated key in both layouts.
        if (BaseTypes.IsBaseType(keyType) && node.ChildNodeType == NodeChildrenType.key)
        {
            foreach (KeyNode child in node.ChildNodes.OfType<KeyNode>())
                dictionary.Add(
                    BaseTypes.ParseBaseType(child.Key, keyType),
                    NodeManager.GetNodeData(child, valueType)
                );
            return dictionary;
        }

        // Reached for list items and also for a node without children, where the loop does not run
        // and the result is an empty dictionary.
        Type pairType = typeof(WritableKeyValuePair<,>).MakeGenericType(keyType, valueType);
        var keyField = pairType.GetField("key")!;
        var valueField = pairType.GetField("value")!;
        foreach (Node item in node.ChildNodes)
        {
            object pair = NodeManager.GetNodeData(item, pairType);
            dictionary.Add(keyField.GetValue(pair)!, valueField.GetValue(pair));
        }
        return dictionary;
    }
}
