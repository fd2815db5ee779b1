using Plenk.Abstractions;

namespace Plenk;

/// <summary>
/// A writable data file on disk. A relative path is placed under <see cref="Utilities.DefaultPath"/>,
/// and the extension is always <see cref="Utilities.FileExtension"/>. A missing file is created,
/// from a default file when one is named. Saving replaces the file as a whole, so an interrupted
/// save leaves the previous text in place.
/// </summary>
public sealed class DataFile : ReadableWritableDataFile, IDataFileOnDisk
{
    private readonly DiskFileStore _store;

    /// <summary>Opens the file with the style <see cref="FileStyle.Default"/> as it is now.</summary>
    /// <param name="path">Absolute, or relative to <see cref="Utilities.DefaultPath"/>.</param>
    /// <param name="defaultFile">Name of the default file that a missing file starts from, or null to start empty.</param>
    /// <param name="autoSave">Store every write at once.</param>
    /// <param name="autoReload">Reload when another program changes the file.</param>
    /// <exception cref="PlenkFileParseException">The stored text does not parse.</exception>
    public DataFile(
        string path,
        string? defaultFile = null,
        bool autoSave = true,
        bool autoReload = false
    )
        : this(path, FileStyle.Default, defaultFile, autoSave, autoReload) { }

    /// <summary>Opens the file with its own style.</summary>
    /// <inheritdoc cref="DataFile(string, string?, bool, bool)"/>
    public DataFile(
        string path,
        FileStyle style,
        string? defaultFile,
        bool autoSave,
        bool autoReload
    )
        : base(style, autoSave)
    {
        _store = new DiskFileStore(path, defaultFile);
        ReloadAllData();
        _store.Reload = ReloadAllData;
        _store.AutoReload = autoReload;
    }

    /// <inheritdoc/>
    public string FilePath => _store.FilePath;

    /// <inheritdoc/>
    public string FileName => _store.FileName;

    /// <inheritdoc/>
    public long SizeOnDisk => _store.SizeOnDisk;

    /// <inheritdoc/>
    public bool AutoReload
    {
        get => _store.AutoReload;
        set => _store.AutoReload = value;
    }

    /// <inheritdoc/>
    public event Action OnAutoReload
    {
        add => _store.Reloaded += value;
        remove => _store.Reloaded -= value;
    }

    /// <summary>Stops watching the file for changes.</summary>
    public void Dispose() => _store.Dispose();

    private protected override string GetSavedText() => _store.Read();

    private protected override void SetSavedText(string text) => _store.Write(text);

    private protected override void OnTextLoaded(string text) => _store.MarkLoaded(text);

    private protected override void BeforeUse() => _store.TakeInReportedChange();
}
