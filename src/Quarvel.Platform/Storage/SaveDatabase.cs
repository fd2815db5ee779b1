using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Quarvel.Platform.Storage;

/// <summary>
/// The one save file of the data folder, shared by the preferences and the local backend. Opening it repairs what
/// can be repaired: a damaged file is set aside under a dated name and the copy made at the last good start takes
/// its place. Every later read and write runs on one disk thread, one transaction each, in the order asked.
/// </summary>
public sealed class SaveDatabase : IDeviceIdentity, IDisposable
{
    public const string FileName = "quarvel.db";
    public const string LastGoodFileName = "quarvel.last-good.db";

    private readonly SqliteConnection _connection;
    private readonly DiskWorker _worker;
    private bool _disposed;

    private SaveDatabase(
        SqliteConnection connection,
        Action<Action> postToMainLoop,
        WorkHooks? hooks,
        string deviceId
    )
    {
        _connection = connection;
        DeviceId = deviceId;
        Preferences = ReadPreferences(connection);
        _worker = new DiskWorker(postToMainLoop, hooks);
    }

    /// <summary>This installation's id, made on first start and kept apart from the preferences.</summary>
    public string DeviceId { get; }

    /// <summary>The preferences as they were on the disk when the file was opened.</summary>
    internal IReadOnlyDictionary<string, string> Preferences { get; }

    /// <summary>Opens (or creates) the save file of <paramref name="folder"/>.</summary>
    /// <param name="postToMainLoop">Runs an action on the main loop at a later frame; answers arrive through it.</param>
    /// <param name="hooks">Told when disk work starts and when its answer is handed over.</param>
    /// <exception cref="DataFolderException">The file comes from a newer build, or cannot be written.</exception>
    public static SaveDatabase Open(
        DataFolder folder,
        Action<Action> postToMainLoop,
        IPlatformLog? log = null,
        TimeProvider? clock = null,
        WorkHooks? hooks = null
    )
    {
        log ??= SilentPlatformLog.Instance;
        clock ??= TimeProvider.System;
        var path = folder.PathOf(FileName);
        var lastGood = folder.PathOf(LastGoodFileName);

        if (File.Exists(path))
        {
            var (version, damage) = Inspect(path);
            if (damage is null && version > SaveSchema.Version)
                throw Newer(folder, version);
            if (damage is not null)
                Recover(folder, path, lastGood, damage, log, clock);
        }

        SqliteConnection connection;
        string deviceId;
        try
        {
            connection = Connect(path);
            deviceId = Prepare(connection);
        }
        catch (SqliteException e)
        {
            throw new DataFolderException(
                $"Quarvel cannot write its save file {path}: {e.Message}",
                e
            );
        }

        KeepLastGoodCopy(connection, lastGood, log);
        return new SaveDatabase(connection, postToMainLoop, hooks, deviceId);
    }

    /// <summary>Runs <paramref name="work"/> in one transaction on the disk thread; the answer comes on the main loop.</summary>
    internal Task<T> Transact<T>(Func<SqliteTransaction, T> work) =>
        _worker.Enqueue(() =>
        {
            using var tx = _connection.BeginTransaction();
            var value = work(tx);
            tx.Commit();
            return value;
        });

    /// <summary>Finishes every write still queued, then closes the file.</summary>
    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        _worker.Dispose();
        _connection.Dispose();
    }

    private static (int Version, string? Damage) Inspect(string path)
    {
        try
        {
            using var connection = new SqliteConnection(
                new SqliteConnectionStringBuilder
                {
                    DataSource = path,
                    Mode = SqliteOpenMode.ReadWrite,
                    Pooling = false,
                }.ToString()
            );
            connection.Open();
            using var command = connection.CreateCommand();
            command.CommandText = "PRAGMA quick_check";
            var check = command.ExecuteScalar() as string;
            if (check != "ok")
                return (0, check ?? "the integrity check gave no answer");
            command.CommandText = "PRAGMA user_version";
            return (Convert.ToInt32(command.ExecuteScalar(), CultureInfo.InvariantCulture), null);
        }
        catch (SqliteException e)
        {
            return (0, e.Message);
        }
    }

    private static DataFolderException Newer(DataFolder folder, int version) =>
        new(
            $"The save data in {folder.Path} was written by a newer version of Quarvel (save format {version}; "
                + $"this version reads up to {SaveSchema.Version}). Update the game; nothing was changed."
        );

    private static void Recover(
        DataFolder folder,
        string path,
        string lastGood,
        string damage,
        IPlatformLog log,
        TimeProvider clock
    )
    {
        var aside = DatedName(folder, clock);
        try
        {
            File.Move(path, aside);
            foreach (var suffix in new[] { "-wal", "-shm" })
                if (File.Exists(path + suffix))
                    File.Move(path + suffix, aside + suffix);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new DataFolderException(
                $"Quarvel cannot set aside its damaged save file {path}: {e.Message}",
                e
            );
        }

        var restored =
            File.Exists(lastGood) && Inspect(lastGood) is ({ } v, null) && v <= SaveSchema.Version;
        if (restored)
            File.Copy(lastGood, path);
        log.Error(
            $"The save file was damaged ({damage}). It was set aside as {Path.GetFileName(aside)}; "
                + (
                    restored
                        ? "the copy made at the last good start took its place."
                        : "no good copy was found, so it starts anew."
                )
        );
    }

    private static string DatedName(DataFolder folder, TimeProvider clock)
    {
        var stamp = clock.GetUtcNow().ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var name = folder.PathOf($"quarvel.damaged-{stamp}.db");
        for (var n = 2; File.Exists(name); n++)
            name = folder.PathOf($"quarvel.damaged-{stamp}-{n}.db");
        return name;
    }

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

    private static void KeepLastGoodCopy(
        SqliteConnection connection,
        string lastGood,
        IPlatformLog log
    )
    {
        var temporary = lastGood + ".tmp";
        try
        {
            File.Delete(temporary);
            using (
                var copy = new SqliteConnection(
                    new SqliteConnectionStringBuilder
                    {
                        DataSource = temporary,
                        Pooling = false,
                    }.ToString()
                )
            )
            {
                copy.Open();
                connection.BackupDatabase(copy);
            }
            File.Move(temporary, lastGood, overwrite: true);
        }
        catch (Exception e)
            when (e is IOException or UnauthorizedAccessException or SqliteException)
        {
            log.Error($"The copy of the save file for recovery could not be made: {e.Message}");
        }
    }
}
