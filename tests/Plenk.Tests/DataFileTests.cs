using System.Text;
using Plenk.Abstractions;
using Plenk.MemoryFiles;

namespace Plenk.Tests;

public sealed class DataFileTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    private DataFile Open(string name = "data", bool autoSave = true, bool autoReload = false) =>
        new(_folder.File(name), FileStyle.Default, defaultFile: null, autoSave, autoReload);

    private string Stored(string name = "data") =>
        File.ReadAllText(_folder.File(name + ".KalAsset"));

    private void Store(string text, string name = "data") =>
        File.WriteAllText(_folder.File(name + ".KalAsset"), text);

    /// <summary>Marks the stored file as written long ago, so that a later write shows.</summary>
    private DateTime Age(string name = "data")
    {
        var old = new DateTime(2001, 1, 1, 0, 0, 0, DateTimeKind.Utc);
        File.SetLastWriteTimeUtc(_folder.File(name + ".KalAsset"), old);
        return old;
    }

    private DateTime LastWrite(string name = "data") =>
        File.GetLastWriteTimeUtc(_folder.File(name + ".KalAsset"));

    [Fact]
    public void A_missing_file_is_created_empty_with_the_data_file_extension()
    {
        using var file = new DataFile(
            _folder.File("deeper/still/notes.txt"),
            FileStyle.Default,
            null,
            true,
            false
        );

        Assert.Equal(_folder.File("deeper/still/notes.KalAsset"), file.FilePath);
        Assert.Equal("notes", file.FileName);
        Assert.True(File.Exists(file.FilePath));
        Assert.Equal(0, file.SizeOnDisk);
        Assert.Empty(file.TopLevelKeys);
    }

    [Fact]
    public void Reading_a_missing_key_stores_the_default_once()
    {
        using (var file = Open())
        {
            Assert.Equal("", file.Get("weaponData", ""));
            Assert.Equal("weaponData: ", Stored());
        }

        DateTime aged = Age();
        using (var again = Open())
            Assert.Equal("", again.Get("weaponData", ""));
        Assert.Equal(aged, LastWrite());
    }

    [Theory]
    [InlineData("[{\"Id\":\"ak\",\"Name\":\"AK #1\",\"Attributes\":{\"Damage\":12.5}}]")]
    [InlineData(" [ \"padded\" ] ")]
    [InlineData("[\n  \"indented\"\n]")]
    public void A_catalogue_text_stored_under_a_key_reads_back_unchanged(string json)
    {
        using (var file = Open())
        {
            file.Get("weaponData", "");
            file.Set("weaponData", json);
        }

        if (!json.Contains('\n') && !json.StartsWith(' '))
            Assert.Equal("weaponData:" + json.Replace("#", "\\#") + " ", Stored());
        using var reopened = Open();
        Assert.Equal(json, reopened.Get("weaponData", ""));
    }

    [Fact]
    public void Setting_the_value_a_file_already_holds_does_not_write_it_again()
    {
        using var file = Open();
        file.Set("k", 3);
        DateTime aged = Age();

        file.Set("k", 3);

        Assert.Equal(aged, LastWrite());
    }

    [Fact]
    public void A_save_replaces_the_file_whole_and_leaves_nothing_beside_it()
    {
        using var file = Open();
        file.Set("k", "old");
        using var heldOpen = new FileStream(
            file.FilePath,
            FileMode.Open,
            FileAccess.Read,
            FileShare.ReadWrite | FileShare.Delete
        );

        file.Set("k", "new");

        // The open handle still sees the old file: the new text arrived in a file of its own.
        Assert.Equal("k: old", new StreamReader(heldOpen).ReadToEnd());
        Assert.Equal("k: new", Stored());
        Assert.Equal([file.FilePath], Directory.GetFiles(_folder.Path));
    }

    [Fact]
    public void A_new_key_goes_after_every_line_and_a_bad_key_changes_nothing()
    {
        Store("a: 1\n# closing note");
        using var file = Open();

        file.Set("b", 2);
        Assert.Equal("a: 1\n# closing note\nb: 2", Stored());

        Assert.Throws<PlenkFormatException>(() => file.Set("bad#key", 3));
        Assert.Equal(["a", "b"], file.GetTopLevelKeysInOrder());
    }

    [Fact]
    public void A_value_of_another_type_than_declared_is_refused()
    {
        using var file = Open();
        var error = Assert.Throws<PlenkTypeMismatchException>(() => file.Set<object>("k", "text"));
        Assert.Equal("text is not of type System.Object!", error.Message);
    }

    [Fact]
    public void A_write_that_fails_part_way_leaves_the_file_as_it_was()
    {
        Store("a: 1");
        using var file = Open();

        Assert.Throws<PlenkException>(() => file.Set("b", new List<string> { "x", null! }));
        Assert.Throws<PlenkException>(() => file.SetAtPath(new List<int> { 1 }, "a"));
        file.SaveAllData();

        Assert.Equal("a: 1", file.GetRawText());
        Assert.Equal("a: 1", Stored());
    }

    [Fact]
    public void Deleting_a_key_reaches_the_disk_only_with_the_next_save()
    {
        Store("a: 1\nb: 2");
        using var file = Open();

        file.DeleteKey("a");
        Assert.Equal("a: 1\nb: 2", Stored());
        Assert.False(file.KeyExists("a"));

        file.SaveAllData();
        Assert.Equal("b: 2", Stored());
    }

    [Fact]
    public void Without_auto_save_changes_wait_for_a_save()
    {
        using var file = Open(autoSave: false);
        file.Set("k", 1);
        Assert.Equal("", Stored());
        file.SaveAllData();
        Assert.Equal("k: 1", Stored());
    }

    [Fact]
    public void Saving_a_dictionary_makes_the_keys_exactly_its_entries()
    {
        Store("x: 1\ny: 2\nz: 3");
        using var file = Open();

        file.SaveAsDictionary(new Dictionary<string, int> { ["y"] = 20, ["w"] = 4 });

        Assert.Equal("y: 20\nw: 4", Stored());
        Assert.Equal(
            new Dictionary<string, int> { ["y"] = 20, ["w"] = 4 },
            file.GetAsDictionary<string, int>()
        );
    }

    [Fact]
    public void A_dictionary_key_that_cannot_stand_as_a_key_fails_the_whole_save()
    {
        Store("x: 1");
        using var file = Open();
        var error = Assert.Throws<PlenkException>(() =>
            file.SaveAsDictionary(new Dictionary<string, int> { ["ok"] = 1, ["no:pe"] = 2 })
        );
        Assert.Equal(
            "can't save file as this dictionary. A key (no:pe) is not valid: Plenk keys may not contain the character ':'",
            error.Message
        );
        Assert.Equal("x: 1", file.GetRawText());
        Assert.Equal("x: 1", Stored());
    }

    public sealed class Settings
    {
        public int volume = 7;
        public string name = "player";
        public bool Muted { get; set; }
    }

    [Fact]
    public void A_record_can_be_a_whole_file()
    {
        using var file = Open();
        Settings read = file.GetAsObject<Settings>();
        Assert.Equal((7, "player", false), (read.volume, read.name, read.Muted));
        Assert.Equal("volume: 7\nname: player\nMuted: false", Stored());

        file.SaveAsObject(new Settings { volume = 2, Muted = true });
        Assert.Equal("volume: 2\nname: player\nMuted: true", Stored());
    }

    [Fact]
    public void Paths_of_keys_are_walked_and_created_as_needed()
    {
        using var file = Open();
        Assert.False(file.KeyExistsAtPath("a", "b"));

        file.SetAtPath(5, "a", "b", "c");
        Assert.Equal("a:\n    b:\n        c: 5", Stored());
        Assert.True(file.KeyExistsAtPath("a", "b"));
        Assert.Equal(5, file.GetAtPath(0, "a", "b", "c"));
        Assert.Equal(9, file.GetAtPath(9, "a", "d"));
        Assert.Equal("a:\n    b:\n        c: 5\n    d: 9", Stored());

        var error = Assert.Throws<ArgumentException>(() => file.KeyExistsAtPath());
        Assert.StartsWith("path must have a length greater than 0", error.Message);
    }

    [Fact]
    public void A_read_only_file_returns_defaults_and_refuses_missing_paths()
    {
        Store("a: 1");
        using var file = new ReadOnlyDataFile(_folder.File("data"));

        Assert.Equal(1, file.Get("a", 0));
        Assert.Equal(4, file.Get("missing", 4));
        var error = Assert.Throws<PlenkException>(() => file.GetAtPath(0, "a", "b"));
        Assert.Equal(
            "The specified path doesn't exist. Check KeyExistsAtPath first.",
            error.Message
        );
        Assert.Equal("a: 1", Stored());
    }

    public static TheoryData<Func<string, string, object>> AllKinds =>
        new()
        {
            (text, path) =>
            {
                File.WriteAllText(path + ".KalAsset", text);
                return new DataFile(path);
            },
            (text, path) =>
            {
                File.WriteAllText(path + ".KalAsset", text);
                return new ReadOnlyDataFile(path);
            },
            (text, _) => new MemoryDataFile(text, autoSave: true),
            (text, _) => new MemoryReadOnlyDataFile(text),
        };

    [Theory]
    [MemberData(nameof(AllKinds))]
    public void A_text_that_does_not_parse_fails_the_opening_of_any_kind_of_file(
        Func<string, string, object> open
    )
    {
        var error = Assert.Throws<PlenkFileParseException>(() =>
            open("a: 1\n\tb: 2", _folder.File("bad"))
        );
        Assert.Equal(
            "error parsing data from file: a Plenk file cannot contain tabs. Please use spaces instead.",
            error.Message
        );
    }

    [Fact]
    public void A_damaged_file_can_be_started_afresh_by_its_caller()
    {
        Store("weaponData: [] \n- damaged");
        string path = _folder.File("data");
        Assert.Throws<PlenkFileParseException>(() => new DataFile(path));

        using DataFile fresh = new MemoryDataFile().ConvertToFileOnDisk(path, overwrite: true)!;

        Assert.Equal("", fresh.Get("weaponData", ""));
        Assert.Equal("weaponData: ", Stored());
    }

    [Fact]
    public void A_failed_reload_keeps_what_the_file_held()
    {
        Store("a: 1");
        using var file = Open();
        Store("a: 1\n\t");

        Assert.Throws<PlenkFileParseException>(file.ReloadAllData);
        Assert.Equal(1, file.Get("a", 0));
    }

    [Fact]
    public void Text_is_written_without_a_byte_order_mark_and_one_is_honoured_on_reading()
    {
        File.WriteAllText(
            _folder.File("data.KalAsset"),
            "é: 1",
            new UTF8Encoding(encoderShouldEmitUTF8Identifier: true)
        );
        using var file = Open();
        Assert.Equal(1, file.Get("é", 0));

        file.Set("é", 2);
        Assert.Equal("é: 2"u8.ToArray(), File.ReadAllBytes(file.FilePath));
    }

    [Fact]
    public void A_memory_file_can_go_to_disk_but_not_over_an_existing_file_unless_told()
    {
        Store("kept: 1");
        var memory = new MemoryDataFile("moved: 2", autoSave: true);

        Assert.Null(memory.ConvertToFileOnDisk(_folder.File("data"), overwrite: false));
        Assert.Equal("kept: 1", Stored());

        using DataFile onDisk = memory.ConvertToFileOnDisk(_folder.File("data"), overwrite: true)!;
        Assert.Equal("moved: 2", Stored());
        Assert.Equal(2, onDisk.Get("moved", 0));

        using ReadOnlyDataFile readOnly = new MemoryReadOnlyDataFile("r: 3").ConvertToFileOnDisk(
            _folder.File("other"),
            false
        )!;
        Assert.Equal(3, readOnly.Get("r", 0));
    }

    [Fact]
    public void Lines_read_into_a_memory_file_can_take_new_children()
    {
        var file = new MemoryDataFile("list:\nmap:", autoSave: true);
        file.Set("list", new List<int> { 1 });
        file.Set("map", new Dictionary<string, int> { ["a"] = 1 });
        Assert.Equal("list:\n    - 1\nmap:\n    a: 1", file.MemoryTextData);
    }

    [Fact]
    public async Task A_change_by_another_program_is_reloaded_once_and_the_files_own_saves_are_not()
    {
        Store("a: 1");
        using var file = Open(autoReload: true);
        int reloads = 0;
        file.OnAutoReload += () => reloads++;

        file.Set("a", 2);
        File.WriteAllText(file.FilePath, "a: 3");
        await WaitUntil(() => file.KeyExists("a") && reloads > 0);

        Assert.Equal(3, file.Get("a", 0));
        Assert.Equal(1, reloads);

        file.Set("a", 4);
        await Task.Delay(300);
        Assert.Equal(4, file.Get("a", 0));
        Assert.Equal(1, reloads);
    }

    /// <summary>Stands for a main loop: posted work waits until the test runs it.</summary>
    private sealed class QueuedContext : SynchronizationContext
    {
        private readonly System.Collections.Concurrent.ConcurrentQueue<(
            SendOrPostCallback,
            object?
        )> _queue = new();

        public override void Post(SendOrPostCallback d, object? state) =>
            _queue.Enqueue((d, state));

        public void RunPending()
        {
            while (_queue.TryDequeue(out var work))
                work.Item1(work.Item2);
        }
    }

    [Fact]
    public async Task A_change_is_taken_in_on_the_context_that_made_the_file()
    {
        Store("a: 1");
        var loop = new QueuedContext();
        SynchronizationContext? before = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(loop);
        DataFile file;
        try
        {
            file = Open(autoReload: true);
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(before);
        }

        using (file)
        {
            int reloads = 0;
            file.OnAutoReload += () => reloads++;
            File.WriteAllText(file.FilePath, "a: 3");

            // Nothing changes behind the loop's back; the reload runs when the loop runs its work.
            await WaitUntil(() =>
            {
                loop.RunPending();
                return reloads > 0;
            });
            Assert.Equal(1, reloads);
            Assert.Equal(3, file.Get("a", 0));
        }
    }

    [Fact]
    public async Task With_auto_reload_off_a_change_by_another_program_is_not_taken_in()
    {
        Store("a: 1");
        using var file = Open(autoReload: false);
        File.WriteAllText(file.FilePath, "a: 3");
        await Task.Delay(300);
        Assert.Equal(1, file.Get("a", 0));
    }

    private static async Task WaitUntil(Func<bool> condition)
    {
        for (int i = 0; i < 100 && !condition(); i++)
            await Task.Delay(50);
        Assert.True(condition(), "the condition did not come true in 5 seconds");
    }
}
