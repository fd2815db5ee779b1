using System.Diagnostics;

namespace Quarvel.Desktop.Tests;

/// <summary>Starts the real executable where no window can open: it must explain and exit 1, never crash.</summary>
public sealed class NoDisplayTests
{
    [Theory]
    [InlineData(null)] // no display at all
    [InlineData(":4093")] // a display that does not answer
    public async Task Without_a_display_the_game_says_what_to_do_and_exits_1(string? display)
    {
        if (!OperatingSystem.IsLinux())
            return;
        var start = new ProcessStartInfo(Path.Combine(AppContext.BaseDirectory, "quarvel"))
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        };
        start.ArgumentList.Add("--data-dir");
        start.ArgumentList.Add(Path.Combine(Path.GetTempPath(), "quarvel-no-display"));
        start.Environment.Remove("WAYLAND_DISPLAY");
        if (display is null)
            start.Environment.Remove("DISPLAY");
        else
            start.Environment["DISPLAY"] = display;

        using var game = Process.Start(start)!;
        var errors = game.StandardError.ReadToEndAsync();
        Assert.True(game.WaitForExit(30_000), "the game hung instead of exiting");

        Assert.Equal(1, game.ExitCode);
        Assert.Contains("xvfb-run ./play", await errors);
    }
}
