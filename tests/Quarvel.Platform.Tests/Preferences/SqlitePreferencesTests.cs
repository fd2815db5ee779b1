/*
 * Checks which preference changes reach the save file and when. Setting or deleting a key changes
 * only the state in memory until Save is run, so each test ends by reopening the file and reading
 * through a new SqlitePreferences.
 */
using Microsoft.Data.Sqlite;

namespace Quarvel.Platform.Tests.Preferences;

public sealed class SqlitePreferencesTests : IDisposable
{
    private readonly Saves _saves = new();

    public void Dispose() => _saves.Dispose();

    [Fact]
    public void Saved_entries_last_and_unsaved_ones_do_not()
    {
        _saves.Preferences.SetString("kept", "1");
        _saves.Preferences.SetString("gone", "1");
        _saves.Preferences.DeleteKey("gone");
        _saves.Loop.Run(_saves.Preferences.Save());
        _saves.Preferences.SetString("unsaved", "1");

        _saves.Reopen();

        Assert.Equal("1", _saves.Preferences.GetString("kept"));
        Assert.False(_saves.Preferences.HasKey("gone"));
        Assert.False(_saves.Preferences.HasKey("unsaved"));
        Assert.Equal("fallback", _saves.Preferences.GetString("gone", "fallback"));
    }

    [Fact]
    public void Closing_finishes_a_save_still_queued()
    {
        _saves.Preferences.SetString("late", "yes");
        // The task is dropped and the loop never run, so only the closing inside Reopen can get
        // this save to disk.
        _ = _saves.Preferences.Save();

        _saves.Reopen();

        Assert.Equal("yes", _saves.Preferences.GetString("late"));
    }

    [Fact]
    public void Changes_of_a_failed_save_go_out_with_the_next_unless_replaced()
    {
        _saves.Preferences.SetString("a", "old");
        _saves.Preferences.SetString("b", "old");
        BlockWrites(true);
        // Both "old" values fail to be written here. The next save has to carry "a" again without
        // being told, while "b" must go out with its newer value.
        Assert.ThrowsAny<Exception>(() => _saves.Loop.Run(_saves.Preferences.Save()));
        BlockWrites(false);

        _saves.Preferences.SetString("b", "new");
        _saves.Loop.Run(_saves.Preferences.Save());
        _saves.Reopen();

        Assert.Equal("old", _saves.Preferences.GetString("a"));
        Assert.Equal("new", _saves.Preferences.GetString("b"));
    }

    [Fact]
    public void A_wipe_clears_what_was_saved_before()
    {
        _saves.Preferences.SetString("a", "1");
        _saves.Loop.Run(_saves.Preferences.Save());
        // The wipe and the entry set after it go out in one save, and their order must hold:
        // clearing last would lose versionName too.
        _saves.Preferences.DeleteAll();
        _saves.Preferences.SetString("versionName", "v");
        _saves.Loop.Run(_saves.Preferences.Save());

        _saves.Reopen();

        Assert.False(_saves.Preferences.HasKey("a"));
        Assert.Equal("v", _saves.Preferences.GetString("versionName"));
    }

    /// <summary>
    /// Makes inserts into the preferences table fail by adding a trigger over a second connection
    /// to the same file, and drops it again. Calls must alternate between true and false, as a
    /// trigger cannot be created twice or dropped when absent. Pooling is off so that disposing the
    /// connection really closes the file.
    /// </summary>
    private void BlockWrites(bool blocked)
    {
        using var connection = new SqliteConnection(
            $"Data Source={Path.Combine(_saves.Folder, "quarvel.db")};Pooling=False"
        );
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = blocked
            ? "CREATE TRIGGER block BEFORE INSERT ON preferences BEGIN SELECT RAISE(ABORT, 'disk full'); END"
            : "DROP TRIGGER block";
        command.ExecuteNonQuery();
    }
}
