using Plenk.InternalParsingLogic;

namespace Plenk.Abstractions;

/// <summary>
/// A data file that can be changed. Values are written into the existing lines, so a file keeps its
/// layout and comments; new lines follow the file's <see cref="Style"/>. A write that fails leaves
/// the file as it was.
/// </summary>
public abstract class ReadableWritableDataFile : ReadableDataFile, INodeOwner
{
    private protected ReadableWritableDataFile(FileStyle style, bool autoSave)
    {
        ArgumentNullException.ThrowIfNull(style);
        Style = style;
        AutoSave = autoSave;
    }

    /// <summary>How new lines and values are laid out.</summary>
    public FileStyle Style { get; }

    /// <summary>Whether every write is stored at once; when off, changes wait for <see cref="SaveAllData"/>.</summary>
    public bool AutoSave { get; set; }

    private protected override INodeOwner? ParsedNodeOwner => this;

    /// <summary>Writes a top-level key, adding it after every existing line when missing.</summary>
    /// <exception cref="PlenkException">The value is null or cannot be written.</exception>
    /// <exception cref="PlenkTypeMismatchException">The value's own type is not <typeparamref name="T"/>.</exception>
    /// <exception cref="PlenkFormatException">A new key breaks the rules for keys.</exception>
    public void Set<T>(string key, T value) => SetNonGeneric(typeof(T), key, value);

    /// <inheritdoc cref="Set{T}(string, T)"/>
    public void SetNonGeneric(Type type, string key, object? value)
    {
        BeforeUse();
        Transact(() => SetCore(type, key, value));
        SaveIfAutoSave();
    }

    /// <summary>Writes a value at the end of a path of keys, adding the keys that are missing.</summary>
    public void SetAtPath<T>(T value, params string[] path) =>
        SetAtPathNonGeneric(typeof(T), value, path);

    /// <inheritdoc cref="SetAtPath{T}(T, string[])"/>
    public void SetAtPathNonGeneric(Type type, object? value, params string[] path)
    {
        BeforeUse();
        Transact(() => SetAtPathCore(type, value, path));
        SaveIfAutoSave();
    }

    /// <summary>Removes a top-level key with everything below it. Never saves by itself.</summary>
    public void DeleteKey(string key)
    {
        BeforeUse();
        if (TopLevelNodes.Remove(key, out KeyNode? node))
            TopLevelLines.Remove(node);
    }

    /// <summary>Writes each saved member of a record as the top-level key of its name, then saves once.</summary>
    public void SaveAsObject<T>(T value) => SaveAsObjectNonGeneric(typeof(T), value);

    /// <inheritdoc cref="SaveAsObject{T}(T)"/>
    public void SaveAsObjectNonGeneric(Type type, object? value)
    {
        BeforeUse();
        if (value is null)
            throw new PlenkException("you can't serialize null");
        Transact(() =>
        {
            foreach (SavedMember member in ComplexTypes.GetSavedMembers(type))
                SetCore(member.Type, member.Name, member.Get(value));
        });
        SaveIfAutoSave();
    }

    /// <summary>Makes the file's top-level keys exactly the dictionary's entries, then saves once.</summary>
    /// <exception cref="PlenkException">The key type is not a base type, or a key cannot stand as a key.</exception>
    public void SaveAsDictionary<TKey, TValue>(Dictionary<TKey, TValue> dictionary)
        where TKey : notnull
    {
        BeforeUse();
        if (!BaseTypes.IsBaseType(typeof(TKey)))
            throw new PlenkException("When using SaveAsDictionary, TKey must be a base type");
        Transact(() =>
        {
            var written = new HashSet<string>(StringComparer.Ordinal);
            foreach ((TKey key, TValue value) in dictionary)
            {
                string keyText = BaseTypes.SerializeBaseType(key, typeof(TKey), Style);
                if (!Utilities.IsValidKey(keyText, out string reason))
                    throw new PlenkException(
                        $"can't save file as this dictionary. A key ({keyText}) is not valid: {reason}"
                    );
                SetCore(typeof(TValue), keyText, value);
                written.Add(keyText);
            }
            foreach (string key in TopLevelNodes.Keys.Where(k => !written.Contains(k)).ToArray())
            {
                TopLevelLines.Remove(TopLevelNodes[key]);
                TopLevelNodes.Remove(key);
            }
        });
        SaveIfAutoSave();
    }

    /// <summary>Stores the file's text, unless it equals what is stored already.</summary>
    public void SaveAllData()
    {
        BeforeUse();
        Save();
    }

    /// <summary>Replaces the stored text.</summary>
    private protected abstract void SetSavedText(string text);

    private protected override object? GetCore(Type type, string key, object? defaultValue)
    {
        if (TopLevelNodes.ContainsKey(key))
            return base.GetCore(type, key, defaultValue);
        Transact(() => SetCore(type, key, defaultValue));
        SaveIfAutoSave();
        return defaultValue;
    }

    private protected override object? GetAtPathCore(Type type, object? defaultValue, string[] path)
    {
        if (FindAtPath(path) is { } node)
            return NodeManager.GetNodeData(node, type);
        Transact(() => SetAtPathCore(type, defaultValue, path));
        SaveIfAutoSave();
        return defaultValue;
    }

    private void SetCore(Type type, string key, object? value)
    {
        CheckValue(type, value);
        NodeManager.SetNodeData(GetOrAddTopLevelNode(key), value, type, Style);
    }

    private void SetAtPathCore(Type type, object? value, string[] path)
    {
        CheckValue(type, value);
        if (path.Length == 0)
            throw new ArgumentException("path must have a length greater than 0", nameof(path));
        Node node = GetOrAddTopLevelNode(path[0]);
        foreach (string key in path.Skip(1))
            node = node.GetChildAddressedByName(key);
        NodeManager.SetNodeData(node, value, type, Style);
    }

    private static void CheckValue(Type type, object? value)
    {
        if (value is null)
            throw new PlenkException("you can't serialize null");
        // A type descriptor's own type is a run-time subclass of Type, so it is let through as one.
        bool isTypeDescriptor = type == typeof(Type) && value is Type;
        if (value.GetType() != type && !isTypeDescriptor)
            throw new PlenkTypeMismatchException($"{value} is not of type {type.FullName}!");
    }

    private KeyNode GetOrAddTopLevelNode(string key)
    {
        if (TopLevelNodes.TryGetValue(key, out KeyNode? existing))
            return existing;
        var created = new KeyNode(0, this, key);
        TopLevelNodes.Add(key, created);
        TopLevelLines.Add(created);
        return created;
    }

    /// <summary>Runs a change to the tree; if it fails, the tree goes back to how it was before.</summary>
    private void Transact(Action change)
    {
        var (lines, nodes) = TreeCopy.Copy(TopLevelLines, TopLevelNodes);
        try
        {
            change();
        }
        catch
        {
            TopLevelLines = lines;
            TopLevelNodes = nodes;
            throw;
        }
    }

    private void SaveIfAutoSave()
    {
        if (AutoSave)
            Save();
    }

    private void Save()
    {
        string text = DataConverter.PlenkFromDataStructure(TopLevelLines);
        if (text != GetSavedText())
            SetSavedText(text);
    }
}
