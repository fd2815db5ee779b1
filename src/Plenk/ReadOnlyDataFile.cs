using Plenk.Abstractions;

namespace Plenk;

/// <summary>A data file on disk that is only read. Paths and creation are as for <see cref="DataFile"/>.</summary>
public sealed class ReadOnlyDataFile : ReadableDataFile, IDataFileOnDisk
{
    private readonly DiskFileStore _store;

    /// <summary>Opens the file.</summary>
    /// <param name="path">Absolute, or relative to <see cref="Utilities.DefaultPath"/>.</param>
    /// <param name="defaultFile">Name of the default file that a missing file starts from, or null to start empty.</param>
    /// <param name="autoReload">Reload when another program changes the file.</param>
    /// <exception cref="PlenkFileParseException">The stored text does not parse.</exception>
    public ReadOnlyDataFile(string path, string? defaultFile = null, bool autoReload = false)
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

    private protected override void OnTextLoaded(string text) => _store.MarkLoaded(text);

    private protected override void BeforeUse() => _store.TakeInReportedChange();
}
