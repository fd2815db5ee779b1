using System.Globalization;
using System.Runtime.ExceptionServices;
using Microsoft.Data.Sqlite;

namespace Quarvel.Platform.Storage;

/// <summary>
/// The one save file of the data folder, shared by the preferences and the local backend. Opening it repairs what
/// can be repaired (<see cref="SaveRecovery"/>). Every later read and write runs on one disk thread, one
/// transaction each, in the order asked; a <see cref="SaveBatch"/> makes several of them one.
/// </summary>
public sealed class SaveDatabase : IDeviceIdentity, ISaveBatches, IDisposable
{
    public const string FileName = "quarvel.db";
    public const string LastGoodFileName = "quarvel.last-good.db";

    private readonly SqliteConnection _connection;
    private readonly DiskWorker _worker;
    private readonly SaveFaults? _faults;

    // The batch the current flow of work is in; and those begun and not ended, which a quit must not leave open.
    private readonly AsyncLocal<SaveBatch?> _batch = new();
    private readonly HashSet<SaveBatch> _open = [];
    private bool _disposed;

    private SaveDatabase(
        SqliteConnection connection,
        Action<Action> postToMainLoop,
        WorkHooks? hooks,
        string deviceId,
        SaveFaults? faults
    )
    {
        _connection = connection;
        _faults = faults;
        DeviceId = deviceId;
        Preferences = ReadPreferences(connection);
        _worker = new DiskWorker(postToMainLoop, hooks);
    }

    /// <summary>This installation's id, made on first start and kept apart from the preferences.</summary>
    public string DeviceId { get; }

    /// <summary>The preferences as they were on the disk when the file was opened.</summary>
    internal IReadOnlyDictionary<string, string> Preferences { get; }

    /// <summary>
    /// Opens (or creates) the save file of <paramref name="folder"/>. A damaged file, or one with a record that does
    /// not parse, is set aside under a dated name; a damaged, missing or empty one is replaced by the copy made at
    /// the last good start when that copy holds an account. That copy is refreshed only from a file read whole
    /// here that holds an account.
    /// </summary>
    /// <param name="postToMainLoop">Runs an action on the main loop at a later frame; answers arrive through it.</param>
    /// <param name="hooks">Told when disk work starts and when its answer is handed over.</param>
    /// <param name="faults">Lets the writes down on purpose, for tests.</param>
    /// <exception cref="DataFolderException">
    /// The file comes from a newer build, is held by another program, or cannot be read or written; it is left as
    /// it was.
    /// </exception>
    public static SaveDatabase Open(
        DataFolder folder,
        Action<Action> postToMainLoop,
        IPlatformLog? log = null,
        TimeProvider? clock = null,
        WorkHooks? hooks = null,
        SaveFaults? faults = null
    )
    {
        log ??= SilentPlatformLog.Instance;
        clock ??= TimeProvider.System;
        var path = folder.PathOf(FileName);
        var found = SaveInspector.Inspect(path);
        if (found.State == SaveState.Sound && found.Version > SaveSchema.Version)
            throw Newer(folder, found.Version);
        var recovery = new SaveRecovery(folder, log, clock);
        if (found.State is SaveState.Missing or SaveState.Empty)
            recovery.RestoreAbsent(found.State);
        else if (found.State == SaveState.Damaged)
            recovery.SetAside(found.Damage ?? "unknown damage");

        SqliteConnection? connection = null;
        string deviceId;
        try
        {
            connection = Connect(path);
            deviceId = Prepare(connection);
        }
        catch (SqliteException e)
        {
            connection?.Dispose();
            // A file this start made and could not fill (a full disk) is taken away again, not left empty.
            if (found.State == SaveState.Missing)
                RemoveIfEmpty(path);
            throw SaveInspector.Refused(path, e);
        }

        if (found is { State: SaveState.Sound, HasAccount: true })
            recovery.KeepLastGoodCopy(connection);
        return new SaveDatabase(connection, postToMainLoop, hooks, deviceId, faults);
    }

    /// <summary>Starts a batch: the saves this flow of work asks for until it commits land as one transaction.</summary>
    public SaveBatch Begin()
    {
        if (_batch.Value is { IsOpen: true })
            throw new InvalidOperationException("A batch is already open in this flow.");
        var batch = new SaveBatch(EndBatch);
        _batch.Value = batch;
        lock (_open)
            _open.Add(batch);
        return batch;
    }

    /// <summary>Runs <paramref name="work"/> in one transaction on the disk thread; the answer comes on the main loop.</summary>
    internal Task<T> Transact<T>(Func<SqliteTransaction, T> work)
    {
        if (_batch.Value is { IsOpen: true } batch)
            return _worker.Enqueue(() => InBatch(batch, work), batch);
        return _worker.Enqueue(() =>
        {
            using var tx = _connection.BeginTransaction();
            var changes = Changes(tx);
            var value = work(tx);
            Commit(tx, changes);
            return value;
        });
    }

    /// <summary>Finishes every write still queued, then closes the file.</summary>
    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        // What waits behind a batch that can no longer end is written all the same; the batch itself is not.
        SaveBatch[] open;
        lock (_open)
            open = [.. _open];
        foreach (var batch in open)
            batch.Dispose();
        _worker.Dispose();
        _connection.Dispose();
    }

    private T InBatch<T>(SaveBatch batch, Func<SqliteTransaction, T> work)
    {
        batch.Failure?.Throw();
        if (batch.Transaction is null)
        {
            batch.Transaction = _connection.BeginTransaction();
            batch.ChangesAtStart = Changes(batch.Transaction);
        }
        try
        {
            return work(batch.Transaction);
        }
        catch (Exception e) when (e is not SaveWriterKilledException)
        {
            batch.Failure = ExceptionDispatchInfo.Capture(e);
            throw;
        }
    }

    private Task EndBatch(SaveBatch batch, bool commit)
    {
        if (ReferenceEquals(_batch.Value, batch))
            _batch.Value = null;
        lock (_open)
            _open.Remove(batch);
        return _worker.Enqueue(
            () =>
            {
                using var tx = batch.Transaction;
                batch.Transaction = null;
                batch.Failure?.Throw();
                if (tx is not null && commit)
                    Commit(tx, batch.ChangesAtStart);
                return true;
            },
            batch,
            closes: true
        );
    }

    /// <summary>Commits; a transaction that changed rows is a write, which the faults may let down.</summary>
    private void Commit(SqliteTransaction tx, long changesAtStart)
    {
        if (_faults is not { } faults || Changes(tx) == changesAtStart)
        {
            tx.Commit();
            return;
        }
        faults.BeforeWrite();
        tx.Commit();
        faults.AfterWrite();
    }

    private static long Changes(SqliteTransaction tx) =>
        Convert.ToInt64(tx.Scalar("SELECT total_changes()"), CultureInfo.InvariantCulture);

    private static void RemoveIfEmpty(string path)
    {
        try
        {
            if (File.Exists(path) && new FileInfo(path).Length == 0)
                foreach (var suffix in new[] { "", "-wal", "-shm" })
                    File.Delete(path + suffix);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    private static DataFolderException Newer(DataFolder folder, int version) =>
        new(
            $"The save data in {folder.Path} was written by a newer version of Quarvel (save format {version}; "
                + $"this version reads up to {SaveSchema.Version}). Update the game; nothing was changed."
        );

    private static SqliteConnection Connect(string path)
    {
        var connection = new SqliteConnection(
            new SqliteConnectionStringBuilder
            {
                DataSource = path,
                Mode = SqliteOpenMode.ReadWriteCreate,
                Pooling = false,
            }.ToString()
        );
        connection.Open();
        using var command = connection.CreateCommand();
        // A write is acknowledged only once it is on the disk, so a killed process loses nothing it confirmed.
        command.CommandText =
            "PRAGMA journal_mode = WAL; PRAGMA synchronous = FULL; PRAGMA foreign_keys = ON;";
        command.ExecuteNonQuery();
        return connection;
    }

    private static string Prepare(SqliteConnection connection)
    {
        using var tx = connection.BeginTransaction();
        var version = Convert.ToInt32(
            tx.Scalar("PRAGMA user_version"),
            CultureInfo.InvariantCulture
        );
        for (var step = version; step < SaveSchema.Version; step++)
            tx.Execute(SaveSchema.Steps[step]);
        if (version < SaveSchema.Version)
            tx.Execute($"PRAGMA user_version = {SaveSchema.Version}");

        var deviceId = tx.Scalar("SELECT device_id FROM device WHERE id = 1") as string;
        if (deviceId is null)
        {
            deviceId = Guid.NewGuid().ToString("N");
            tx.Execute("INSERT INTO device (id, device_id) VALUES (1, $id)", ("$id", deviceId));
        }
        // A file that opens but cannot be written (read-only, on a read-only disk) is refused now, not at the
        // first save the player would lose.
        tx.Execute("UPDATE device SET device_id = device_id WHERE id = 1");

        tx.Commit();
        return deviceId;
    }

    private static Dictionary<string, string> ReadPreferences(SqliteConnection connection)
    {
        using var tx = connection.BeginTransaction();
        var rows = tx.Query(
            "SELECT key, value FROM preferences",
            r => (Key: r.GetString(0), Value: r.GetString(1))
        );
        tx.Commit();
        return rows.ToDictionary(r => r.Key, r => r.Value);
    }
}
