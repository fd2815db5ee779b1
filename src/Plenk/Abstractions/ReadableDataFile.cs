using Plenk.InternalParsingLogic;

namespace Plenk.Abstractions;

/// <summary>
/// A data file that can be read: a tree of top-level keys, each holding a value, kept with its
/// comments and blank lines.
/// </summary>
public abstract class ReadableDataFile
{
    private protected ReadableDataFile() { }

    internal List<Line> TopLevelLines { get; private protected set; } = [];

    internal Dictionary<string, KeyNode> TopLevelNodes { get; private protected set; } =
        new(StringComparer.Ordinal);

    /// <summary>The top-level keys, in no particular order.</summary>
    public IReadOnlyCollection<string> TopLevelKeys
    {
        get
        {
            BeforeUse();
            return TopLevelNodes.Keys.ToArray();
        }
    }

    /// <summary>The owner given to nodes parsed from the stored text.</summary>
    private protected virtual INodeOwner? ParsedNodeOwner => null;

    /// <summary>Whether the key is a top-level key.</summary>
    public bool KeyExists(string key)
    {
        BeforeUse();
        return TopLevelNodes.ContainsKey(key);
    }

    /// <summary>The top-level keys in the order in which they stand in the file.</summary>
    public string[] GetTopLevelKeysInOrder()
    {
        BeforeUse();
        return TopLevelLines.OfType<KeyNode>().Select(n => n.Key).ToArray();
    }

    /// <summary>
    /// The value of a top-level key read as <typeparamref name="T"/>, or the default when the key is
    /// missing. A writable file first stores the default under the missing key.
    /// </summary>
    /// <exception cref="PlenkException">The stored value does not read as the type.</exception>
    public T Get<T>(string key, T defaultValue) => (T)GetNonGeneric(typeof(T), key, defaultValue)!;

    /// <inheritdoc cref="Get{T}(string, T)"/>
    public object? GetNonGeneric(Type type, string key, object? defaultValue)
    {
        BeforeUse();
        return GetCore(type, key, defaultValue);
    }

    /// <summary>Whether a path of keys exists: a top-level key, then child keys below it.</summary>
    /// <exception cref="ArgumentException">The path is empty.</exception>
    public bool KeyExistsAtPath(params string[] path)
    {
        BeforeUse();
        return FindAtPath(path) is not null;
    }

    /// <summary>
    /// The value at the end of a path of keys. A read-only file fails on a missing path; a writable
    /// file stores the default there and returns it.
    /// </summary>
    public T GetAtPath<T>(T defaultValue, params string[] path) =>
        (T)GetAtPathNonGeneric(typeof(T), defaultValue, path)!;

    /// <inheritdoc cref="GetAtPath{T}(T, string[])"/>
    public object? GetAtPathNonGeneric(Type type, object? defaultValue, params string[] path)
    {
        BeforeUse();
        return GetAtPathCore(type, defaultValue, path);
    }

    /// <summary>A record whose saved members are read from the top-level keys of their names.</summary>
    public T GetAsObject<T>() => (T)GetAsObjectNonGeneric(typeof(T));

    /// <inheritdoc cref="GetAsObject{T}"/>
    public object GetAsObjectNonGeneric(Type type)
    {
        BeforeUse();
        object instance =
            Activator.CreateInstance(type)
            ?? throw new PlenkException($"{type.FullName} cannot be created without arguments");
        foreach (SavedMember member in ComplexTypes.GetSavedMembers(type))
            member.Set(instance, GetCore(member.Type, member.Name, member.Get(instance)));
        return instance;
    }

    /// <summary>Every top-level key read as <typeparamref name="TKey"/> with its value.</summary>
    /// <exception cref="PlenkException">The key type is not a base type.</exception>
    public Dictionary<TKey, TValue> GetAsDictionary<TKey, TValue>()
        where TKey : notnull
    {
        BeforeUse();
        if (!BaseTypes.IsBaseType(typeof(TKey)))
            throw new PlenkException("When using GetAsDictionary, TKey must be a base type");
        var result = new Dictionary<TKey, TValue>();
        foreach (KeyNode node in TopLevelLines.OfType<KeyNode>())
            result.Add(
                BaseTypes.ParseBaseType<TKey>(node.Key),
                NodeManager.GetNodeData<TValue>(node)
            );
        return result;
    }

    /// <summary>The file's current contents as text, unsaved changes included.</summary>
    public string GetRawText()
    {
        BeforeUse();
        return DataConverter.PlenkFromDataStructure(TopLevelLines);
    }

    /// <summary>The file's current contents as lines.</summary>
    public string[] GetRawLines() => GetRawText().SplitIntoLines();

    /// <summary>Reads and parses the stored text again, dropping unsaved changes.</summary>
    /// <exception cref="PlenkFileParseException">The stored text does not parse; the previous contents stay.</exception>
    public void ReloadAllData()
    {
        string text = GetSavedText();
        List<Line> lines;
        Dictionary<string, KeyNode> nodes;
        try
        {
            (lines, nodes) = DataConverter.DataStructureFromPlenk(text, ParsedNodeOwner);
        }
        catch (Exception e) when (e is PlenkException or ArgumentException)
        {
            throw new PlenkFileParseException(e);
        }
        TopLevelLines = lines;
        TopLevelNodes = nodes;
        OnTextLoaded(text);
    }

    /// <summary>The stored text: the file on disk, or the text kept in memory.</summary>
    private protected abstract string GetSavedText();

    /// <summary>Called on the owning thread before each public operation.</summary>
    private protected virtual void BeforeUse() { }

    private protected virtual void OnTextLoaded(string text) { }

    private protected virtual object? GetCore(Type type, string key, object? defaultValue) =>
        TopLevelNodes.TryGetValue(key, out KeyNode? node)
            ? NodeManager.GetNodeData(node, type)
            : defaultValue;

    private protected virtual object? GetAtPathCore(
        Type type,
        object? defaultValue,
        string[] path
    ) =>
        FindAtPath(path) is { } node
            ? NodeManager.GetNodeData(node, type)
            : throw new PlenkException(
                "The specified path doesn't exist. Check KeyExistsAtPath first."
            );

    private protected Node? FindAtPath(string[] path)
    {
        if (path.Length == 0)
            throw new ArgumentException("path must have a length greater than 0", nameof(path));
        if (!TopLevelNodes.TryGetValue(path[0], out KeyNode? top))
            return null;
        Node current = top;
        foreach (string key in path.Skip(1))
        {
            KeyNode? child = current.ChildNodes.OfType<KeyNode>().FirstOrDefault(k => k.Key == key);
            if (child is null)
                return null;
            current = child;
        }
        return current;
    }
}
