using Microsoft.Data.Sqlite;

namespace Quarvel.Platform.Storage;

/// <summary>
/// Lets the disk down on purpose, for tests of what the game does then: counts the save file's writes and fails
/// the Nth (or every one from the Nth on) as a full disk does, or kills the writer at the Nth, before its data
/// is kept or just after. A killed writer does nothing more and answers nothing, as a process that died; what it
/// had committed stays in the file, what it had not is rolled back when the file is next opened.
/// </summary>
public sealed class SaveFaults
{
    /// <summary>The error code the database gives when the disk is full.</summary>
    public const int DiskFull = 13;

    private readonly int _nth;
    private readonly Kind _kind;
    private int _writes;
    private volatile bool _armed = true;
    private volatile bool _killed;

    private SaveFaults(Kind kind, int nth)
    {
        _kind = kind;
        _nth = nth;
    }

    private enum Kind
    {
        Count,
        FailOne,
        FailFrom,
        KillBefore,
        KillAfter,
    }

    /// <summary>How many writes were tried so far.</summary>
    public int Writes => Volatile.Read(ref _writes);

    /// <summary>Whether the writer has been killed.</summary>
    public bool Killed => _killed;

    /// <summary>Fails nothing; only counts.</summary>
    public static SaveFaults CountOnly() => new(Kind.Count, 0);

    /// <summary>The <paramref name="nth"/> write (counted from 1) fails as on a full disk; the others go.</summary>
    public static SaveFaults FailWrite(int nth) => new(Kind.FailOne, nth);

    /// <summary>The <paramref name="nth"/> write and every later one fail as on a full disk.</summary>
    public static SaveFaults FailFrom(int nth) => new(Kind.FailFrom, nth);

    /// <summary>The writer dies as the <paramref name="nth"/> write begins: that write is lost.</summary>
    public static SaveFaults KillBefore(int nth) => new(Kind.KillBefore, nth);

    /// <summary>The writer dies just after the <paramref name="nth"/> write is kept, before it answers.</summary>
    public static SaveFaults KillAfter(int nth) => new(Kind.KillAfter, nth);

    public override string ToString() => $"{_kind} {_nth}";

    /// <summary>Lets every write through uncounted until <see cref="Arm"/>, as while a game starts.</summary>
    public SaveFaults Hold()
    {
        _armed = false;
        return this;
    }

    /// <summary>Counts writes from here on, the next being the first.</summary>
    public void Arm()
    {
        Interlocked.Exchange(ref _writes, 0);
        _armed = true;
    }

    /// <summary>Called on the disk thread as a write is about to be kept.</summary>
    internal void BeforeWrite()
    {
        if (!_armed)
            return;
        var n = Interlocked.Increment(ref _writes);
        if (_kind == Kind.KillBefore && n == _nth)
            Kill();
        if ((_kind == Kind.FailOne && n == _nth) || (_kind == Kind.FailFrom && n >= _nth))
            throw new SqliteException("database or disk is full", DiskFull);
    }

    /// <summary>Called on the disk thread once a write is kept.</summary>
    internal void AfterWrite()
    {
        if (_armed && _kind == Kind.KillAfter && Writes == _nth)
            Kill();
    }

    private void Kill()
    {
        _killed = true;
        throw new SaveWriterKilledException();
    }
}

/// <summary>Thrown on the disk thread when <see cref="SaveFaults"/> kills the writer; it never reaches a caller.</summary>
internal sealed class SaveWriterKilledException() : Exception("The save writer was killed.");
