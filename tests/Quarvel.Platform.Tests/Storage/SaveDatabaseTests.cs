/*
 * Checks how a save folder opens when its database is sound, damaged, of a newer format or already
 * in use. The tests share one pattern: the Saves fixture starts with an open database, Close lets
 * go of it so that a test can rewrite files, and Reopen starts the storage again on the same
 * folder. Results are read from the account, the files left in the folder, and the logged errors
 * or the thrown exception.
 */
using Microsoft.Data.Sqlite;
using Quarvel.Platform.Storage;

namespace Quarvel.Platform.Tests.Storage;

public sealed class SaveDatabaseTests : IDisposable
{
    private readonly Saves _saves = new();

    public void Dispose() => _saves.Dispose();

    /// <summary>
    /// Hides the framework's File class inside this class, which is why the tests spell out
    /// System.IO.File.
    /// </summary>
    private string File(string name) => Path.Combine(_saves.Folder, name);

    [Fact]
    public void The_device_id_lasts_across_starts_and_a_wipe_of_the_preferences()
    {
        var id = _saves.Database.DeviceId;
        _saves.Preferences.SetString("a", "b");
        _saves.Preferences.DeleteAll();
        // The wipe has to be finished before the reopen, or the test would not show that the id
        // outlives it.
        _saves.Loop.Run(_saves.Preferences.Save());

        _saves.Reopen();

        Assert.Equal(id, _saves.Database.DeviceId);
        Assert.NotEmpty(id);
    }

    [Fact]
    public void A_damaged_file_is_set_aside_and_the_copy_of_the_last_good_start_takes_its_place()
    {
        var player = _saves.SignIn();
        _saves.Reopen(); // this start keeps a good copy holding the account
        _saves.Close();
        // These bytes lack the header SQLite looks for, and they are kept so the file set aside
        // can be compared byte for byte.
        var damaged = Enumerable.Repeat((byte)0x5A, 8192).ToArray();
        System.IO.File.WriteAllBytes(File(SaveDatabase.FileName), damaged);

        _saves.Reopen();

        Assert.Equal(player, _saves.SignIn());
        var aside = Assert.Single(Directory.GetFiles(_saves.Folder, "quarvel.damaged-*.db"));
        Assert.Equal(damaged, System.IO.File.ReadAllBytes(aside));
        Assert.Contains(
            _saves.Errors,
            e => e.Contains("damaged") && e.Contains(Path.GetFileName(aside))
        );
    }

    [Fact]
    public void A_damaged_file_without_a_good_copy_starts_anew_and_a_second_damage_gets_its_own_name()
    {
        for (var round = 0; round < 2; round++)
        {
            _saves.Close();
            // Without this, a copy of the last good start could be restored and the round would
            // not begin anew.
            System.IO.File.Delete(File(SaveDatabase.LastGoodFileName));
            System.IO.File.WriteAllText(
                File(SaveDatabase.FileName),
                "not a save file at all, long enough to be read"
            );
            _saves.Reopen();
        }

        Assert.True(_saves.Loop.Run(_saves.Backend.LoginWithDeviceId("d", true)).NewlyCreated);
        Assert.Equal(2, Directory.GetFiles(_saves.Folder, "quarvel.damaged-*.db").Length);
    }

    [Fact]
    public void A_file_of_a_newer_format_is_refused_and_left_as_it_was()
    {
        _saves.Close();
        using (
            var connection = new SqliteConnection(
                $"Data Source={File(SaveDatabase.FileName)};Pooling=False"
            )
        )
        {
            connection.Open();
            using var command = connection.CreateCommand();
            // Leaving WAL mode folds any log into the main file, so the bytes read next hold the
            // whole save, version 99 included.
            command.CommandText = "PRAGMA journal_mode = DELETE; PRAGMA user_version = 99";
            command.ExecuteNonQuery();
        }
        var before = System.IO.File.ReadAllBytes(File(SaveDatabase.FileName));

        var error = Assert.Throws<DataFolderException>(_saves.Reopen);

        Assert.Contains("newer version", error.Message);
        Assert.Equal(before, System.IO.File.ReadAllBytes(File(SaveDatabase.FileName)));
        Assert.Empty(Directory.GetFiles(_saves.Folder, "quarvel.damaged-*"));
    }

    [Fact]
    public void A_second_copy_of_the_game_on_the_same_folder_is_refused()
    {
        // The fixture still has the folder open here, so this second opening meets a folder in
        // use.
        var error = Assert.Throws<DataFolderException>(() => DataFolder.Open(_saves.Folder));

        Assert.Contains("Another copy", error.Message);
    }

    [Fact]
    public void A_folder_that_cannot_be_made_is_reported()
    {
        // A plain file stands where a parent folder is needed, so "saves" cannot be created
        // beneath it.
        var blocker = File("a-file");
        System.IO.File.WriteAllText(blocker, "");

        Assert.Throws<DataFolderException>(() => DataFolder.Open(Path.Combine(blocker, "saves")));
    }
}
