using System.Runtime.ExceptionServices;
using Microsoft.Data.Sqlite;

namespace Quarvel.Platform.Storage;

/// <summary>
/// Several saves that land as one: from <see cref="ISaveBatches.Begin"/> until <see cref="Commit"/>, every
/// transaction the same flow of work asks for (across its awaits) joins one, and the disk takes no other work in
/// between. A failure in any part fails <see cref="Commit"/> and keeps none of it; disposing without a commit
/// keeps none of it either.
/// </summary>
public sealed class SaveBatch : IDisposable
{
    private readonly Func<SaveBatch, bool, Task> _end;

    internal SaveBatch(Func<SaveBatch, bool, Task> end) => _end = end;

    /// <summary>Whether parts may still join; set on the main loop.</summary>
    internal bool IsOpen { get; private set; } = true;

    // The disk thread's own.
    internal SqliteTransaction? Transaction { get; set; }
    internal ExceptionDispatchInfo? Failure { get; set; }
    internal long ChangesAtStart { get; set; }

    /// <summary>Writes every part at once; faults with the first part's error, or the write's, keeping none.</summary>
    public Task Commit() => End(commit: true);

    /// <summary>Drops every part that was not committed.</summary>
    public void Dispose()
    {
        if (IsOpen)
            _ = End(commit: false);
    }

    private Task End(bool commit)
    {
        if (!IsOpen)
            throw new InvalidOperationException("The batch has already ended.");
        IsOpen = false;
        return _end(this, commit);
    }
}

/// <summary>Starts batches of saves that land as one.</summary>
public interface ISaveBatches
{
    /// <summary>
    /// Opens a batch for the calling flow of work. Call it inside the async method that commits it: the batch
    /// follows that method's awaits and ends with it, and does not leak into whoever called the method.
    /// </summary>
    SaveBatch Begin();
}
