namespace Quarvel.Platform.Storage;

/// <summary>
/// The folder that holds the player's save data, held for this process alone: a second copy of the game on the
/// same folder is refused until this one is disposed (or ends, however it ends).
/// </summary>
public sealed class DataFolder : IDisposable
{
    private const string LockFileName = "quarvel.lock";

    private readonly FileStream _lock;

    private DataFolder(string path, FileStream lockStream)
    {
        Path = path;
        _lock = lockStream;
    }

    /// <summary>The folder's full path.</summary>
    public string Path { get; }

    /// <summary>Creates the folder when needed and takes it for this process.</summary>
    /// <exception cref="DataFolderException">The folder cannot be written or another process holds it.</exception>
    public static DataFolder Open(string path)
    {
        var full = System.IO.Path.GetFullPath(path);
        try
        {
            Directory.CreateDirectory(full);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new DataFolderException(
                $"Quarvel cannot create its data folder {full}: {e.Message}",
                e
            );
        }

        var lockPath = System.IO.Path.Combine(full, LockFileName);
        FileStream stream;
        try
        {
            stream = new FileStream(
                lockPath,
                FileMode.OpenOrCreate,
                FileAccess.ReadWrite,
                FileShare.None,
                bufferSize: 1,
                FileOptions.DeleteOnClose
            );
        }
        catch (UnauthorizedAccessException e)
        {
            throw new DataFolderException(
                $"Quarvel cannot write to its data folder {full}: {e.Message}",
                e
            );
        }
        catch (IOException e) when (System.IO.File.Exists(lockPath) && Unwritable(full) is null)
        {
            throw new DataFolderException(
                $"Another copy of Quarvel is already using the data folder {full}. Close it and start again.",
                e
            );
        }
        catch (IOException e)
        {
            throw new DataFolderException(
                $"Quarvel cannot write to its data folder {full}: {e.Message}",
                e
            );
        }

        return new DataFolder(full, stream);
    }

    /// <summary>Why nothing can be written in <paramref name="folder"/> (a read-only disk, say), or null when it can.</summary>
    private static string? Unwritable(string folder)
    {
        try
        {
            using var probe = new FileStream(
                System.IO.Path.Combine(folder, $"quarvel.probe-{Environment.ProcessId}"),
                FileMode.Create,
                FileAccess.Write,
                FileShare.None,
                bufferSize: 1,
                FileOptions.DeleteOnClose
            );
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return e.Message;
        }
    }

    /// <summary>The full path of a file in the folder.</summary>
    public string PathOf(string name) => System.IO.Path.Combine(Path, name);

    public void Dispose() => _lock.Dispose();
}
