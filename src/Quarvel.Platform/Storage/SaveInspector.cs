using System.Globalization;
using Microsoft.Data.Sqlite;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Quarvel.Platform.Storage;

/// <summary>What a save file on the disk was found to be before the game opened it.</summary>
internal enum SaveState
{
    /// <summary>No file.</summary>
    Missing,

    /// <summary>A file of no bytes, or one that holds no tables at all.</summary>
    Empty,

    /// <summary>Every record was read and parsed.</summary>
    Sound,

    /// <summary>The database calls it corrupt or not a database, or a record does not parse.</summary>
    Damaged,
}

internal sealed record Inspection(
    SaveState State,
    int Version = 0,
    bool HasAccount = false,
    string? Damage = null
);

/// <summary>
/// Reads a save file whole without changing it: the database's own check, then every record of every table, the
/// JSON ones parsed. An error that is not damage (a lock, a full or failing disk) is refused for the player.
/// </summary>
internal static class SaveInspector
{
    /// <exception cref="DataFolderException">The file cannot be read for a reason other than damage.</exception>
    public static Inspection Inspect(string path)
    {
        if (Directory.Exists(path))
            throw new DataFolderException(
                $"Quarvel cannot use its save file {path}: a folder has its name. Nothing was changed; move the "
                    + "folder away, then start again."
            );
        if (!File.Exists(path))
            return new(SaveState.Missing);
        if (new FileInfo(path).Length == 0 && !File.Exists(path + "-wal"))
            return new(SaveState.Empty);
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
            return Read(connection);
        }
        catch (SqliteException e) when (SaveFailure.IsDamage(e))
        {
            return new(SaveState.Damaged, Damage: e.Message);
        }
        catch (Exception e) when (e is InvalidCastException or FormatException or OverflowException)
        {
            return new(SaveState.Damaged, Damage: $"a record does not read ({e.Message})");
        }
        catch (SqliteException e)
        {
            throw Refused(path, e);
        }
    }

    /// <summary>The refusal of a file that is sound as far as anyone knows, but cannot be used now.</summary>
    public static DataFolderException Refused(string path, Exception e) =>
        new(
            $"{SaveFailure.Reason(e, Path.GetDirectoryName(path) ?? ".") ?? "The save file cannot be used"}: Quarvel cannot use its save file {path} "
                + $"({e.Message}). Nothing was changed; close what holds it or make room, then start again.",
            e
        );

    private static Inspection Read(SqliteConnection connection)
    {
        using var tx = connection.BeginTransaction();
        var check = tx.Scalar("PRAGMA quick_check") as string;
        if (check != "ok")
            return new(SaveState.Damaged, Damage: check ?? "the integrity check gave no answer");
        var version = Convert.ToInt32(
            tx.Scalar("PRAGMA user_version"),
            CultureInfo.InvariantCulture
        );
        var tables = tx.Query(
            "SELECT name FROM sqlite_master WHERE type = 'table'",
            r => r.GetString(0)
        );
        if (version > SaveSchema.Version)
            return new(SaveState.Sound, version);
        if (tables.Count == 0)
            return new(SaveState.Empty);
        if (version == 0 || !tables.Contains("accounts"))
            return new(SaveState.Damaged, version, Damage: "it holds none of the game's tables");

        var damage = UnreadableRecord(tx);
        if (damage is not null)
            return new(SaveState.Damaged, version, Damage: damage);
        var accounts = Convert.ToInt64(
            tx.Scalar("SELECT count(*) FROM accounts"),
            CultureInfo.InvariantCulture
        );
        return new(SaveState.Sound, version, accounts > 0);
    }

    /// <summary>The first record that does not read as the game reads it, or null when all do.</summary>
    private static string? UnreadableRecord(SqliteTransaction tx)
    {
        tx.Query("SELECT key, value FROM preferences", r => (r.GetString(0), r.GetString(1)));
        tx.Query("SELECT player_id, created FROM accounts", r => (r.GetString(0), r.GetString(1)));
        tx.Query("SELECT kind, login_id, player_id FROM logins", r => r.GetString(2));
        tx.Query("SELECT name, value FROM statistics", r => (r.GetString(0), r.GetInt32(1)));
        tx.Query("SELECT code, balance FROM currencies", r => (r.GetString(0), r.GetInt32(1)));
        foreach (
            var (key, value) in tx.Query(
                "SELECT key, value FROM user_data",
                r => (r.GetString(0), r.GetString(1))
            )
        )
            if (Unparsable(() => JToken.Parse(value)) is { } why)
                return $"the user data {key} does not parse ({why})";
        foreach (
            var (id, data) in tx.Query(
                "SELECT instance_id, custom_data FROM inventory",
                r => (r.GetString(0), r.GetString(1))
            )
        )
            if (
                Unparsable(() => JsonConvert.DeserializeObject<Dictionary<string, string>>(data)) is
                { } why
            )
                return $"the item {id} does not parse ({why})";
        return null;
    }

    private static string? Unparsable(Action parse)
    {
        try
        {
            parse();
            return null;
        }
        catch (JsonException e)
        {
            return e.Message;
        }
    }
}
