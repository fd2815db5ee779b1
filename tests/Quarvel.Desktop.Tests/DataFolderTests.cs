using System.Diagnostics;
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

        var start = new ProcessStartInfo(Path.Combine(AppContext.BaseDirectory, "quarvel"))
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        };
        start.ArgumentList.Add("--data-dir");
        start.ArgumentList.Add(folder);
        using var game = Process.Start(start)!;
        var errors = game.StandardError.ReadToEndAsync();
        Assert.True(game.WaitForExit(30_000), "the game hung instead of exiting");

        Assert.Equal(1, game.ExitCode);
        Assert.Contains("another", (await errors).ToLowerInvariant());
        Assert.DoesNotContain(
            "quarvel.db",
            Directory.GetFiles(folder).Select(Path.GetFileName).Except(before)
        );
    }
}
