using Plenk.Abstractions;

namespace Plenk.MemoryFiles;

/// <summary>A data file that is only read, whose text is kept in memory.</summary>
public sealed class MemoryReadOnlyDataFile : ReadableDataFile
{
    /// <summary>An empty file.</summary>
    public MemoryReadOnlyDataFile()
        : this("") { }

    /// <summary>A file holding the text.</summary>
    /// <exception cref="PlenkFileParseException">The text does not parse.</exception>
    public MemoryReadOnlyDataFile(string text)
    {
        MemoryTextData = text;
        ReloadAllData();
    }

    /// <summary>The stored text.</summary>
    public string MemoryTextData { get; }

    /// <summary>
    /// Writes the file's text to disk and opens it there as a read-only file with auto-reload off.
    /// Returns null, writing nothing, when a file exists there and <paramref name="overwrite"/> is false.
    /// </summary>
    public ReadOnlyDataFile? ConvertToFileOnDisk(string path, bool overwrite)
    {
        if (!overwrite && Utilities.PlenkFileExists(path))
            return null;
        DiskFileStore.WriteAtomically(Utilities.DataFilePath(path), GetRawText());
        return new ReadOnlyDataFile(path, defaultFile: null, autoReload: false);
    }

    private protected override string GetSavedText() => MemoryTextData;
}
