using Quarvel.Platform.Backend;
using Quarvel.Platform.Preferences;
using Quarvel.Platform.Storage;

namespace Quarvel.Platform.Tests;

/// <summary>The save file of a temporary data folder, opened the way the game opens it; reopen to see what lasted.</summary>
public sealed class Saves : IDisposable
{
    public static readonly BackendContent Content = new(
        new Dictionary<string, string> { ["Version"] = """{"version":1,"minBVC":40}""" },
        new Dictionary<string, IReadOnlyList<CatalogItem>>
        {
            ["GUNS"] =
            [
                new("AK47", "AK47", """{"attributes":{}}"""),
                new("Pistol", "Pistol", null),
            ],
        },
        [new("GD", 100), new("GM", 0), new("TK", 2)]
    );

    private readonly TempFolder? _temp;
    private DataFolder? _folder;
    private SaveDatabase? _database;

    public Saves()
    {
        _temp = new TempFolder();
        Folder = _temp.Path;
        Reopen();
    }

    /// <summary>Opens the save file of an existing folder, which stays when this is disposed.</summary>
    public Saves(string folder)
    {
        Folder = folder;
        Reopen();
    }

    public TestLoop Loop { get; } = new();
    public List<string> Errors { get; } = [];
    public string Folder { get; }
    public SaveDatabase Database => _database!;
    public LocalBackend Backend { get; private set; } = null!;
    public SqlitePreferences Preferences { get; private set; } = null!;

    /// <summary>The faults the next <see cref="Reopen"/> lets the writes down with.</summary>
    public SaveFaults? Faults { get; set; }

    public void Reopen()
    {
        Close();
        _folder = DataFolder.Open(Folder);
        _database = SaveDatabase.Open(_folder, Loop.Post, new ListLog(Errors), faults: Faults);
        Backend = new LocalBackend(_database, Content);
        Preferences = new SqlitePreferences(_database);
    }

    public string SignIn(string device = "device-1") =>
        Loop.Run(Backend.LoginWithDeviceId(device, createAccount: true)).AccountId;

    public void Close()
    {
        _database?.Dispose();
        _folder?.Dispose();
        _database = null;
        _folder = null;
    }

    public void Dispose()
    {
        Close();
        _temp?.Dispose();
    }

    private sealed class ListLog(List<string> errors) : IPlatformLog
    {
        public void Info(string message) { }

        public void Error(string message) => errors.Add(message);
    }
}
