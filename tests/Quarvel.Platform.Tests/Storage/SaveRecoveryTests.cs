/*
 * Drives the choice made on opening between restoring the last good copy, starting anew and
 * refusing. Most tests build a player with progress, close the storage, harm the save or its copy
 * on disk, then reopen. A restored save is recognised by the same account and 150 cubes, a fresh
 * one by a newly created account. Damaged files must turn up under a quarvel.damaged name, while a
 * refusal must throw and leave no such file.
 */
using Microsoft.Data.Sqlite;
using Quarvel.Platform.Storage;

namespace Quarvel.Platform.Tests.Storage;

/// <summary>What opening does with a save that is missing, empty, foreign, half-unreadable or held by another program.</summary>
public sealed class SaveRecoveryTests : IDisposable
{
    private readonly Saves _saves = new();

    public void Dispose() => _saves.Dispose();

    private string File(string name) => Path.Combine(_saves.Folder, name);

    private string SavePath => File(SaveDatabase.FileName);
    private string LastGood => File(SaveDatabase.LastGoodFileName);

    /// <summary>A player with an account and 150 cubes, started twice so the last good copy holds them.</summary>
    private string PlayerWithProgress()
    {
        var player = _saves.SignIn();
        // Tests expect 150 after this grant of 50, so a new account brings 100 of its own.
        _saves.Loop.Run(_saves.Backend.AddUserVirtualCurrency("GD", 50));
        // The copy is made on a start that finds an account, so signing in alone would leave none;
        // the close that follows frees the files for the test to change.
        _saves.Reopen();
        _saves.Close();
        return player;
    }

    private int Cubes() => _saves.Loop.Run(_saves.Backend.GetUserVirtualCurrency())["GD"];

    /// <summary>
    /// Pairs the way the save is made absent with the word the log must hold: a database without
    /// tables is reported as "empty", just like a file of zero bytes.
    /// </summary>
    public static TheoryData<string, string> AbsentSaves() =>
        new()
        {
            { "missing", "missing" },
            { "empty", "empty" },
            { "no tables", "empty" },
        };

    [Theory]
    [MemberData(nameof(AbsentSaves))]
    public void An_absent_save_is_restored_from_the_last_good_copy_and_the_log_says_so(
        string how,
        string logged
    )
    {
        var player = PlayerWithProgress();
        // SQLite may keep recent writes in the -wal file beside the database, so all three names
        // go; otherwise old data could outlast the deletion.
        foreach (var suffix in new[] { "", "-wal", "-shm" })
            System.IO.File.Delete(SavePath + suffix);
        if (how == "empty")
            System.IO.File.WriteAllBytes(SavePath, []);
        if (how == "no tables")
            using (var empty = new SqliteConnection($"Data Source={SavePath};Pooling=False"))
            {
                empty.Open();
                using var command = empty.CreateCommand();
                // Version 0 is also what SQLite gives a new database, so this file is valid yet
                // bears no mark of a save.
                command.CommandText = "PRAGMA user_version = 0; VACUUM";
                command.ExecuteNonQuery();
            }

        _saves.Reopen();

        Assert.Equal(player, _saves.SignIn());
        Assert.Equal(150, Cubes());
        Assert.Contains(_saves.Errors, e => e.Contains(logged) && e.Contains("last good start"));
    }

    [Fact]
    public void A_new_player_starts_without_a_last_good_copy_and_an_empty_account_never_becomes_one()
    {
        Assert.False(System.IO.File.Exists(LastGood));
        _saves.Reopen(); // no account was made: nothing to keep
        Assert.False(System.IO.File.Exists(LastGood));

        var player = PlayerWithProgress();
        var kept = System.IO.File.ReadAllBytes(LastGood);
        // The first reopen has to restore from the copy, and the second then starts on the
        // restored save, which shows that the copy outlasts both starts.
        System.IO.File.Delete(SavePath);
        _saves.Reopen();
        _saves.Reopen();

        Assert.Equal(player, _saves.SignIn());
        Assert.Equal(kept.Length, System.IO.File.ReadAllBytes(LastGood).Length);
        Assert.DoesNotContain(_saves.Errors, e => e.Contains("could not be made"));
    }

    [Fact]
    public void A_record_that_does_not_parse_is_damage_and_the_last_good_copy_takes_its_place()
    {
        var player = PlayerWithProgress();
        // The file remains a sound SQLite database with one bad value, so the damage shows only
        // when the stored values are parsed.
        Corrupt(SavePath, "{x");

        _saves.Reopen();

        Assert.Equal(player, _saves.SignIn());
        Assert.Equal(150, Cubes());
        var aside = Assert.Single(Directory.GetFiles(_saves.Folder, "quarvel.damaged-*.db"));
        Assert.Contains(
            _saves.Errors,
            e => e.Contains("does not parse") && e.Contains(Path.GetFileName(aside))
        );
    }

    [Fact]
    public void A_last_good_copy_with_the_same_fault_is_kept_beside_the_save_and_neither_is_written_over()
    {
        PlayerWithProgress();
        Corrupt(SavePath, "{x");
        Corrupt(LastGood, "{x");
        // Both files are read before the reopen, because opening moves them aside under new names.
        var save = System.IO.File.ReadAllBytes(SavePath);
        var copy = System.IO.File.ReadAllBytes(LastGood);

        _saves.Reopen();

        var aside = Directory.GetFiles(_saves.Folder, "quarvel.damaged-*.db").Order().ToList();
        Assert.Equal(2, aside.Count);
        // Matched by content, since the names do not tell which file was the save and which the
        // copy.
        Assert.Contains(aside, f => System.IO.File.ReadAllBytes(f).SequenceEqual(save));
        Assert.Contains(aside, f => System.IO.File.ReadAllBytes(f).SequenceEqual(copy));
        Assert.Contains(_saves.Errors, e => e.Contains("damaged too") && e.Contains("starts anew"));
        Assert.True(_saves.Loop.Run(_saves.Backend.LoginWithDeviceId("d", true)).NewlyCreated);
    }

    [Fact]
    public void A_save_held_by_another_program_is_refused_and_left_untouched()
    {
        PlayerWithProgress();
        // Lives until the test ends with its transaction still open, so the lock holds throughout
        // the reopen; only the command is disposed early.
        using var holder = new SqliteConnection($"Data Source={SavePath};Pooling=False");
        holder.Open();
        using (var command = holder.CreateCommand())
        {
            command.CommandText = "PRAGMA locking_mode = EXCLUSIVE; BEGIN EXCLUSIVE;";
            command.ExecuteNonQuery();
        }

        var error = Assert.Throws<DataFolderException>(_saves.Reopen);

        Assert.Contains("Another program is holding the save file", error.Message);
        Assert.Contains("Nothing was changed", error.Message);
        Assert.Empty(Directory.GetFiles(_saves.Folder, "quarvel.damaged-*"));
    }

    [Fact]
    public void A_save_that_cannot_be_opened_is_refused_not_set_aside()
    {
        PlayerWithProgress();
        foreach (var suffix in new[] { "", "-wal", "-shm" })
            System.IO.File.Delete(SavePath + suffix);
        // A folder at the save's path exists but cannot be opened as a database, which must count
        // as a refusal and not as damage to be moved aside.
        Directory.CreateDirectory(SavePath);

        var error = Assert.Throws<DataFolderException>(_saves.Reopen);

        Assert.Contains("cannot use its save file", error.Message);
        Assert.True(Directory.Exists(SavePath));
        Assert.Empty(Directory.GetFiles(_saves.Folder, "quarvel.damaged-*"));
    }

    /// <summary>Writes a user data value that no JSON reader takes, as a hand edit or a bad write would.</summary>
    private static void Corrupt(string path, string value)
    {
        // With pooling off, disposing the connection really closes the file, so the test can read
        // it or reopen the storage straight away.
        using var connection = new SqliteConnection($"Data Source={path};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        // The player id is taken from the accounts table, so an account must exist already: with
        // none, the SELECT yields no row, nothing is inserted and the save stays sound.
        command.CommandText =
            "INSERT INTO user_data (player_id, key, value) SELECT player_id, 'Broken', $v FROM accounts LIMIT 1";
        command.Parameters.AddWithValue("$v", value);
        command.ExecuteNonQuery();
    }
}
