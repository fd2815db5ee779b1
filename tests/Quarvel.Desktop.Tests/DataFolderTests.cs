using System.Diagnostics;
using Microsoft.Data.Sqlite;
using Quarvel.Platform.Storage;

namespace Quarvel.Desktop.Tests;

/// <summary>Starts the real executable on a data folder it may not use: it must say why, exit 1 and change nothing.</summary>
public sealed class DataFolderTests
{
    [Fact]
    public async Task A_second_copy_on_the_same_data_folder_says_so_and_exits_1()
    {
        var folder = Path.Combine(Path.GetTempPath(), $"quarvel-second-{Guid.NewGuid():N}");
        using var first = DataFolder.Open(folder);
        var before = Directory.GetFiles(folder).Select(Path.GetFileName).Order().ToList();

        var (exit, errors) = await Start(folder);

        Assert.Equal(1, exit);
        Assert.Contains("another", errors.ToLowerInvariant());
        Assert.DoesNotContain(
            "quarvel.db",
            Directory.GetFiles(folder).Select(Path.GetFileName).Except(before)
        );
    }

    // The saves are opened while the window opens, off the window's thread; their refusal must still reach the player.
    // The game gets a screen of its own, so its window takes the focus from no other test's.
    [Fact]
    public async Task Saves_of_a_newer_game_are_refused_with_a_message_and_exit_1_and_left_as_they_were()
    {
        if (!OperatingSystem.IsLinux() || !OnPath("xvfb-run"))
            return;
        var folder = Directory.CreateTempSubdirectory("quarvel-newer-").FullName;
        var saves = Path.Combine(folder, SaveDatabase.FileName);
        using (var connection = new SqliteConnection($"Data Source={saves};Pooling=False"))
        {
            connection.Open();
            using var command = connection.CreateCommand();
            command.CommandText = "PRAGMA journal_mode = DELETE; PRAGMA user_version = 99";
            command.ExecuteNonQuery();
        }
        var before = File.ReadAllBytes(saves);

        var (exit, errors) = await Start(folder, ownScreen: true);

        Assert.Equal(1, exit);
        Assert.Contains("newer version", errors);
        Assert.Equal(before, File.ReadAllBytes(saves));
    }

    private static async Task<(int Exit, string Errors)> Start(
        string folder,
        bool ownScreen = false
    )
    {
        var game = Path.Combine(AppContext.BaseDirectory, "quarvel");
        var start = new ProcessStartInfo(ownScreen ? "xvfb-run" : game)
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        };
        if (ownScreen)
            foreach (var arg in new[] { "-a", "-s", "-screen 0 1280x720x24", game })
                start.ArgumentList.Add(arg);
        start.ArgumentList.Add("--data-dir");
        start.ArgumentList.Add(folder);
        using var process = Process.Start(start)!;
        var errors = process.StandardError.ReadToEndAsync();
        Assert.True(process.WaitForExit(30_000), "the game hung instead of exiting");
        return (process.ExitCode, await errors);
    }

    private static bool OnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "")
            .Split(Path.PathSeparator)
            .Any(folder => File.Exists(Path.Combine(folder, program)));
}
