namespace Plenk.Abstractions;

/// <summary>A data file stored on disk, which can follow changes that other programs make to it.</summary>
public interface IDataFileOnDisk : IDisposable
{
    /// <summary>The absolute path, with the data-file extension.</summary>
    string FilePath { get; }

    /// <summary>The file's name without folder and extension.</summary>
    string FileName { get; }

    /// <summary>The stored file's length in bytes.</summary>
    long SizeOnDisk { get; }

    /// <summary>
    /// Whether the file reloads when another program changes it. Changes are taken in on the thread
    /// that made the file: through its synchronisation context when it had one, and otherwise at the
    /// start of the file's next operation.
    /// </summary>
    bool AutoReload { get; set; }

    /// <summary>Raised after the file has reloaded a change made by another program.</summary>
    event Action OnAutoReload;
}
