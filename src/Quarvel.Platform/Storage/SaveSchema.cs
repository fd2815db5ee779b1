namespace Quarvel.Platform.Storage;

/// <summary>The tables of the save file. Raise <see cref="Version"/> and add a step whenever they change.</summary>
internal static class SaveSchema
{
    public const int Version = 1;

    /// <summary>Step i brings a file of schema i to schema i + 1.</summary>
    public static readonly string[] Steps =
    [
        """
            CREATE TABLE device (id INTEGER PRIMARY KEY CHECK (id = 1), device_id TEXT NOT NULL);
            CREATE TABLE preferences (key TEXT PRIMARY KEY, value TEXT NOT NULL);
            CREATE TABLE accounts (player_id TEXT PRIMARY KEY, created TEXT NOT NULL);
            CREATE TABLE logins (
                kind TEXT NOT NULL, login_id TEXT NOT NULL,
                player_id TEXT NOT NULL REFERENCES accounts(player_id),
                PRIMARY KEY (kind, login_id));
            CREATE TABLE user_data (
                player_id TEXT NOT NULL REFERENCES accounts(player_id), key TEXT NOT NULL, value TEXT NOT NULL,
                PRIMARY KEY (player_id, key));
            CREATE TABLE currencies (
                player_id TEXT NOT NULL REFERENCES accounts(player_id), code TEXT NOT NULL,
                balance INTEGER NOT NULL CHECK (balance >= 0 AND balance <= 2147483647),
                PRIMARY KEY (player_id, code));
            CREATE TABLE inventory (
                seq INTEGER PRIMARY KEY AUTOINCREMENT,
                instance_id TEXT NOT NULL UNIQUE,
                player_id TEXT NOT NULL REFERENCES accounts(player_id),
                item_id TEXT NOT NULL, catalog_version TEXT NOT NULL, annotation TEXT, custom_data TEXT NOT NULL);
            CREATE TABLE statistics (
                player_id TEXT NOT NULL REFERENCES accounts(player_id), name TEXT NOT NULL, value INTEGER NOT NULL,
                PRIMARY KEY (player_id, name));
            """,
    ];
}
