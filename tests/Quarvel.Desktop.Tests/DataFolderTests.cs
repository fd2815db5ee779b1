/*
 * Runs the built game as a separate process and judges it by its exit code, its error text and
 * what it leaves on disk. Each test prepares a folder in a particular state and passes it to
 * Start, which launches the executable, optionally on a virtual screen, and waits for it to end.
 * Tests that get as far as a window need Linux and Xvfb, and return early without them. One test
 * goes the other way: its folder is usable, and a signal must end the game with 0.
 */
using System.Diagnostics;
using Microsoft.Data.Sqlite;
using Quarvel.Platform.Storage;

namespace Quarvel.Desktop.Tests;

/// <summary>Starts the real executable on a data folder it may not use: it must say why, exit 1 and change nothing.</summary>
public sealed class DataFolderTests
{
    /// <summary>
    /// Two minutes, in milliseconds.
    /// </summary>
    private const int HangAfterMs = 120_000;

    [Fact]
    public async Task A_second_copy_on_the_same_data_folder_says_so_and_exits_1()
    {
        var folder = Path.Combine(Path.GetTempPath(), $"quarvel-second-{Guid.NewGuid():N}");
        // Held open until the test ends, so the folder is in use for as long as the second copy
        // runs.
        using var first = DataFolder.Open(folder);
        var before = Directory.GetFiles(folder).Select(Path.GetFileName).Order().ToList();

        var (exit, errors) = await Start(folder);

        Assert.Equal(1, exit);
        Assert.Contains("another", errors.ToLowerInvariant());
        // Compares against the names listed before the start, so files the first holder made are
        // not blamed on the second copy.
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
        // Without Linux and Xvfb the test returns here and counts as passed.
        if (!OperatingSystem.IsLinux() || !OnPath("Xvfb"))
            return;
        var folder = Directory.CreateTempSubdirectory("quarvel-newer-").FullName;
        var saves = Path.Combine(folder, SaveDatabase.FileName);
        // Pooling is off so that disposing the connection really closes the file before its bytes
        // are read below.
        using (var connection = new SqliteConnection($"Data Source={saves};Pooling=False"))
        {
            connection.Open();
            using var command = connection.CreateCommand();
            // The DELETE journal mode keeps the content in the one database file, so comparing
            // that file's bytes is enough. The version 99 stands for a save format the game does
            // not know yet.
            command.CommandText = "PRAGMA journal_mode = DELETE; PRAGMA user_version = 99";
            command.ExecuteNonQuery();
        }
        var before = File.ReadAllBytes(saves);

        var (exit, errors) = await Start(folder, ownScreen: true);

        Assert.Equal(1, exit);
        Assert.Contains("newer version", errors);
        Assert.Equal(before, File.ReadAllBytes(saves));
    }

    /// <summary>
    /// The first kind names an existing file, the second a folder beneath that file, and the third
    /// has a 300-character name, beyond the 255 that common file systems allow.
    /// </summary>
    public static TheoryData<string> UnusableFolders() => ["a file", "under a file", "too long"];

    [Theory]
    [MemberData(nameof(UnusableFolders))]
    public async Task A_data_folder_that_cannot_be_made_says_why_and_exits_1_without_a_stack_trace(
        string kind
    )
    {
        var parent = Directory.CreateTempSubdirectory("quarvel-unusable-").FullName;
        var blocker = Path.Combine(parent, "blocker");
        File.WriteAllText(blocker, "");
        var folder = kind switch
        {
            "a file" => blocker,
            "under a file" => Path.Combine(blocker, "saves"),
            _ => Path.Combine(parent, new string('d', 300), "saves"),
        };

        var (exit, errors) = await Start(folder);

        Assert.Equal(1, exit);
        Assert.Contains("data folder", errors);
        // .NET begins each line of a stack trace with this text.
        Assert.DoesNotContain("   at ", errors);
        Assert.Equal("", File.ReadAllText(blocker));
    }

    [Fact]
    public async Task A_log_that_cannot_be_written_says_why_and_exits_1()
    {
        var folder = Directory.CreateTempSubdirectory("quarvel-no-log-").FullName;
        // A directory in the log's place makes opening it as a file fail, whatever rights the user
        // has.
        Directory.CreateDirectory(Path.Combine(folder, "quarvel.log"));

        var (exit, errors) = await Start(folder);

        Assert.Equal(1, exit);
        Assert.Contains("cannot write its log", errors);
        Assert.DoesNotContain("   at ", errors);
    }

    // The weapon file lives in the folder's Data: a file of that name stops the start, which must end, not wait.
    [Fact]
    public async Task A_data_path_that_is_a_file_stops_the_start_with_a_message_and_exit_1()
    {
        if (!OperatingSystem.IsLinux() || !OnPath("Xvfb"))
            return;
        var folder = Directory.CreateTempSubdirectory("quarvel-data-file-").FullName;
        File.WriteAllText(Path.Combine(folder, "Data"), "");

        var (exit, errors) = await Start(folder, ownScreen: true);

        Assert.Equal(1, exit);
        Assert.Contains("cannot use its weapon file", errors);
        Assert.DoesNotContain("   at ", errors);
    }

    // A logout or shutdown sends SIGTERM: the game must close as its window's button closes it, and say so.
    [Fact]
    public async Task A_terminate_signal_runs_the_quit_and_exits_0()
    {
        if (!OperatingSystem.IsLinux() || !OnPath("Xvfb"))
            return;
        var folder = Directory.CreateTempSubdirectory("quarvel-term-").FullName;
        var log = Path.Combine(folder, "quarvel.log");

        var (exit, _) = await Start(
            folder,
            ownScreen: true,
            whileRunning: game =>
            {
                // Polls for up to 600 × 100 ms, one minute, for the menu to load. After that the
                // signal is sent anyway, and the assertions decide.
                for (var i = 0; i < 600 && !Logged(log, "scene MainMenuv3 loaded"); i++)
                    Thread.Sleep(100);
                Process.Start("kill", ["-TERM", game.Id.ToString()]).WaitForExit();
            }
        );

        // A process that SIGTERM simply killed would report 128 + 15 = 143, so 0 shows that the
        // game closed by itself.
        Assert.Equal(0, exit);
        Assert.True(Logged(log, "SIGTERM received; closing"));
    }

    /// <summary>
    /// Looks for a text in a log that the game may still be writing. The wide sharing flags let
    /// both have the file open, and a log that does not exist yet counts as "not logged", so
    /// callers can poll from the start.
    /// </summary>
    private static bool Logged(string log, string line)
    {
        try
        {
            using var reader = new StreamReader(
                new FileStream(
                    log,
                    FileMode.Open,
                    FileAccess.Read,
                    FileShare.ReadWrite | FileShare.Delete
                )
            );
            return reader.ReadToEnd().Contains(line);
        }
        catch (IOException)
        {
            return false;
        }
    }

    /// <summary>
    /// Starts the game on the folder and returns its exit code with all it wrote to the error
    /// stream. The whileRunning callback runs to its end before the wait begins, so its time does
    /// not count towards the limit.
    /// </summary>
    private static async Task<(int Exit, string Errors)> Start(
        string folder,
        bool ownScreen = false,
        Action<Process>? whileRunning = null
    )
    {
        var start = new ProcessStartInfo(Path.Combine(AppContext.BaseDirectory, "quarvel"))
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        };
        start.ArgumentList.Add("--data-dir");
        start.ArgumentList.Add(folder);
        using var screen = ownScreen ? OpenScreen() : null;
        if (screen is not null)
            start.Environment["DISPLAY"] = screen.Display;
        using var process = Process.Start(start)!;
        // Both streams are drained while the game runs; a full pipe would block it and look like a
        // hang.
        var errors = process.StandardError.ReadToEndAsync();
        _ = process.StandardOutput.ReadToEndAsync();
        whileRunning?.Invoke(process);
        // A hang is what this waits out, not slowness: a machine busy with other builds can take half a minute to start it.
        var exited = process.WaitForExit(HangAfterMs);
        // The screen must outlive the game, so the server is stopped after the wait, and before
        // the assertion that may throw.
        screen?.Server.Kill();
        // Comes before ExitCode is read, because that throws for a process that is still running.
        Assert.True(exited, "the game hung instead of exiting");
        return (process.ExitCode, await errors);
    }

    /// <summary>A virtual screen on a display number that the server picks free and writes once it is ready.</summary>
    private sealed record Screen(Process Server, string Display) : IDisposable
    {
        /// <summary>
        /// Releases the process handle; ending the server is left to Start.
        /// </summary>
        public void Dispose() => Server.Dispose();
    }

    /// <summary>
    /// Starts Xvfb and blocks until it is ready. With "-displayfd 1" the server writes its display
    /// number to standard output, so a line reading "99" becomes the display ":99".
    /// </summary>
    private static Screen OpenScreen()
    {
        var start = new ProcessStartInfo("Xvfb") { RedirectStandardOutput = true };
        foreach (
            var arg in new[]
            {
                "-displayfd",
                "1",
                "-screen",
                "0",
                "1280x720x24",
                "-nolisten",
                "tcp",
            }
        )
            start.ArgumentList.Add(arg);
        var server = Process.Start(start)!;
        return new Screen(server, ":" + server.StandardOutput.ReadLine());
    }

    /// <summary>
    /// Looks for a file of exactly this name in the PATH folders, without running it.
    /// </summary>
    private static bool OnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "")
            .Split(Path.PathSeparator)
            .Any(folder => File.Exists(Path.Combine(folder, program)));
}
