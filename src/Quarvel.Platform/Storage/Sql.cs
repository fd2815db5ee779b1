using Microsoft.Data.Sqlite;

namespace Quarvel.Platform.Storage;

/// <summary>Short forms of parameterised commands inside one transaction.</summary>
internal static class Sql
{
    public static int Execute(
        this SqliteTransaction tx,
        string sql,
        params (string Name, object? Value)[] args
    ) => Command(tx, sql, args).ExecuteNonQuery();

    public static object? Scalar(
        this SqliteTransaction tx,
        string sql,
        params (string Name, object? Value)[] args
    ) => Command(tx, sql, args).ExecuteScalar();

    public static List<T> Query<T>(
        this SqliteTransaction tx,
        string sql,
        Func<SqliteDataReader, T> read,
        params (string Name, object? Value)[] args
    )
    {
        using var reader = Command(tx, sql, args).ExecuteReader();
        var rows = new List<T>();
        while (reader.Read())
            rows.Add(read(reader));
        return rows;
    }

    private static SqliteCommand Command(
        SqliteTransaction tx,
        string sql,
        (string Name, object? Value)[] args
    )
    {
        var command = tx.Connection!.CreateCommand();
        command.Transaction = tx;
        command.CommandText = sql;
        foreach (var (name, value) in args)
            command.Parameters.AddWithValue(name, value ?? DBNull.Value);
        return command;
    }
}
