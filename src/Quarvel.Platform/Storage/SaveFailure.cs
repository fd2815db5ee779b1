using Microsoft.Data.Sqlite;

namespace Quarvel.Platform.Storage;

/// <summary>
/// Says in plain words why the save file could not be read or written, for the player's screen and the log.
/// Only a file the database calls corrupt or not a database counts as damaged; the rest is the disk's or another
/// program's doing and leaves the file as it was.
/// </summary>
public static class SaveFailure
{
    private const int Busy = 5;
    private const int Locked = 6;
    private const int ReadOnly = 8;
    private const int InputOutput = 10;
    private const int Corrupt = 11;
    private const int Full = 13;
    private const int CannotOpen = 14;
    private const int NotADatabase = 26;

    // Less free room than one more page and its journal frame is no room at all.
    private const long RoomNeeded = 64 * 1024;

    // Unix reports a full disk as ENOSPC, Windows as ERROR_DISK_FULL / ERROR_HANDLE_DISK_FULL.
    private static readonly int[] DiskFullResults =
    [
        28,
        unchecked((int)0x80070070),
        unchecked((int)0x80070027),
    ];

    /// <summary>Whether the database itself calls the file corrupt or not a database.</summary>
    public static bool IsDamage(SqliteException e) =>
        (e.SqliteErrorCode & 0xFF) is Corrupt or NotADatabase;

    /// <summary>
    /// The reason a save in <paramref name="folder"/> failed; a disk that has no room left is named as full even
    /// where the database only saw an I/O error (making its shared-memory file, say).
    /// </summary>
    public static string? Reason(Exception error, string folder) =>
        Reason(error) is { } reason && NoRoomLeft(folder) ? "The disk is full" : Reason(error);

    /// <summary>The reason the save failed, in plain words; null when the error is not the save file's.</summary>
    public static string? Reason(Exception error)
    {
        for (var e = error; e is not null; e = e.InnerException)
        {
            switch (e)
            {
                case SqliteException sql:
                    return (sql.SqliteErrorCode & 0xFF) switch
                    {
                        Full => "The disk is full",
                        Busy or Locked => "Another program is holding the save file",
                        ReadOnly => "The save file is read-only",
                        InputOutput => "The disk could not be read or written",
                        CannotOpen => "The save file cannot be opened",
                        Corrupt or NotADatabase => "The save file is damaged",
                        _ => "The save file could not be read or written",
                    };
                case IOException io when DiskFullResults.Contains(io.HResult):
                    return "The disk is full";
                case UnauthorizedAccessException:
                    return "The save folder is read-only";
            }
        }
        return null;
    }

    /// <summary>What the screen says when a save failed: the reason, and that the progress is not saved.</summary>
    public static string Message(Exception error) =>
        Reason(error) is { } reason
            ? $"{reason}: your progress could not be saved."
            : $"Your progress could not be saved: {Innermost(error).Message}";

    private static bool NoRoomLeft(string folder)
    {
        try
        {
            return new DriveInfo(folder).AvailableFreeSpace < RoomNeeded;
        }
        catch (Exception e)
            when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return false;
        }
    }

    private static Exception Innermost(Exception error)
    {
        var e = error;
        while (e.InnerException is not null && e is not SqliteException)
            e = e.InnerException;
        return e;
    }
}
