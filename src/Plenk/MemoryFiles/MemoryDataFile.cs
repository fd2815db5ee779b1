using Plenk.Abstractions;

namespace Plenk.MemoryFiles;

/// <summary>A writable data file whose stored text is kept in memory.</summary>
public sealed class MemoryDataFile : ReadableWritableDataFile
{
    /// <summary>An empty file with auto-save on and the default style.</summary>
    public MemoryDataFile()
        : this("", FileStyle.Default, autoSave: true) { }

    /// <summary>A file holding the text, with the default style.</summary>
    /// <exception cref="PlenkFileParseException">The text does not parse.</exception>
    public MemoryDataFile(string text, bool autoSave)
        : this(text, FileStyle.Default, autoSave) { }

    /// <summary>A file holding the text, with its own style.</summary>
    /// <exception cref="PlenkFileParseException">The text does not parse.</exception>
    public MemoryDataFile(string text, FileStyle style, bool autoSave)
        : base(style, autoSave)
    {
        MemoryTextData = text;
        ReloadAllData();
    }

    /// <summary>The stored text.</summary>
    public string MemoryTextData { get; private set; }

    /// <summary>
    /// Writes the file's current text to disk and opens it there with auto-save on, auto-reload off and
    /// the default style. Returns null, writing nothing, when a file exists there and
    /// <paramref name="overwrite"/> is false.
    /// </summary>
    public DataFile? ConvertToFileOnDisk(string path, bool overwrite)
    {
        if (!overwrite && Utilities.PlenkFileExists(path))
            return null;
        DiskFileStore.WriteAtomically(Utilities.DataFilePath(path), GetRawText());
        return new DataFile(
            path,
            FileStyle.Default,
            defaultFile: null,
            autoSave: true,
            autoReload: false
        );
    }

    private protected override string GetSavedText() => MemoryTextData;

    private protected override void SetSavedText(string text) => MemoryTextData = text;
}
