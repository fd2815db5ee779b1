using System.Text;

namespace Plenk.Abstractions;

/// <summary>
/// The disk side of a data file: where it lives, reading and replacing its text, and watching it for
/// changes made by other programs.
/// </summary>
internal sealed class DiskFileStore : IDisposable
{
    private static readonly UTF8Encoding Utf8WithoutMark = new(
        encoderShouldEmitUTF8Identifier: false
    );

    /// <summary>How long the file must stay untouched before a change is taken in, so that a writer is done.</summary>
    private const int SettleMilliseconds = 100;

    private readonly SynchronizationContext? _owningContext = SynchronizationContext.Current;
    private readonly Timer _settle;
    private FileSystemWatcher? _watcher;
    private int _changeReported;
    private string? _knownText;

    /// <summary>Opens the store at a path, creating the file from a default file or empty when it is missing.</summary>
    public DiskFileStore(string path, string? defaultFile)
    {
        FilePath = Utilities.DataFilePath(path);
        _settle = new Timer(_ => ChangeSettled());
        if (File.Exists(FilePath))
            return;

        if (defaultFile is not null)
        {
            string text =
                Utilities.DefaultFileSource(defaultFile)
                ?? throw new PlenkException(
                    "The default file you specified doesn't exist in Resources :("
                );
            Write(text);
        }
        else
        {
            Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
            Write("");
        }
    }

    public string FilePath { get; }

    public string FileName => Path.GetFileNameWithoutExtension(FilePath);

    public long SizeOnDisk => new FileInfo(FilePath).Length;

    /// <summary>Raised after a change made by another program has been taken in.</summary>
    public event Action? Reloaded;

    /// <summary>Re-reads the file into its tree; set by the file that owns this store.</summary>
    public Action? Reload { get; set; }

    public bool AutoReload
    {
        get => _watcher is not null;
        set
        {
            if (value == AutoReload)
                return;
            if (value)
            {
                Interlocked.Exchange(ref _changeReported, 0);
                _watcher = StartWatching();
            }
            else
            {
                _watcher?.Dispose();
                _watcher = null;
            }
        }
    }

    /// <summary>The stored text, or an empty text when the file is missing. A byte-order mark is honoured.</summary>
    public string Read() => File.Exists(FilePath) ? File.ReadAllText(FilePath, Encoding.UTF8) : "";

    /// <summary>
    /// Replaces the file as a whole: the text goes to a file beside it, which then takes its place,
    /// so the file is never left half written.
    /// </summary>
    public void Write(string text)
    {
        WriteAtomically(FilePath, text);
        _knownText = text;
    }

    /// <summary>Remembers the text that the file's tree was last read from.</summary>
    public void MarkLoaded(string text) => _knownText = text;

    /// <summary>
    /// Takes in a change that the watcher reported, on the owning thread: reloads when the text on
    /// disk differs from what the file knows (its own saves are reported too), then tells the
    /// listeners. A text that does not parse is left for the next change.
    /// </summary>
    public void TakeInReportedChange()
    {
        if (Interlocked.Exchange(ref _changeReported, 0) == 0 || !AutoReload || Reload is null)
            return;
        try
        {
            if (Read() == _knownText)
                return;
            Reload();
        }
        catch (Exception e) when (e is PlenkFileParseException or IOException)
        {
            return;
        }
        Reloaded?.Invoke();
    }

    public void Dispose()
    {
        AutoReload = false;
        _settle.Dispose();
    }

    public static void WriteAtomically(string path, string text)
    {
        string folder = Path.GetDirectoryName(path)!;
        string temporary = Path.Combine(
            folder,
            $".{Path.GetFileName(path)}.{Guid.NewGuid():N}.tmp"
        );
        try
        {
            using (
                var stream = new FileStream(
                    temporary,
                    FileMode.CreateNew,
                    FileAccess.Write,
                    FileShare.None
                )
            )
            {
                stream.Write(Utf8WithoutMark.GetBytes(text));
                stream.Flush(flushToDisk: true);
            }
            File.Move(temporary, path, overwrite: true);
        }
        catch
        {
            TryDelete(temporary);
            throw;
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }

    private FileSystemWatcher StartWatching()
    {
        string name = Path.GetFileName(FilePath);
        var watcher = new FileSystemWatcher(Path.GetDirectoryName(FilePath)!, name)
        {
            NotifyFilter = NotifyFilters.LastWrite | NotifyFilters.FileName | NotifyFilters.Size,
        };
        watcher.Changed += (_, _) => ReportChange();
        watcher.Created += (_, _) => ReportChange();
        watcher.Renamed += (_, e) =>
        {
            if (e.Name == name)
                ReportChange();
        };
        watcher.EnableRaisingEvents = true;
        return watcher;
    }

    /// <summary>Runs on the watcher's thread. One write is often reported several times, so wait for quiet.</summary>
    private void ReportChange() => _settle.Change(SettleMilliseconds, Timeout.Infinite);

    /// <summary>Runs on a pool thread once the file is quiet: notes the change and asks the owning thread to take it in.</summary>
    private void ChangeSettled()
    {
        Interlocked.Exchange(ref _changeReported, 1);
        _owningContext?.Post(_ => TakeInReportedChange(), null);
    }
}
