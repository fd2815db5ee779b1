/*
 * Starts the test assembly as a separate writer process, kills it in mid-work and checks that what
 * it had reported as saved is in the file. The writer prints one line per acknowledged write, and
 * RunAndKill collects those lines. Each round then opens the same folder through Saves and
 * compares. The rounds share one folder and the lists keep growing, so later rounds also recheck
 * the writes of earlier ones.
 */
using System.Diagnostics;

namespace Quarvel.Platform.Tests.Storage;

public sealed class CrashTests : IDisposable
{
    private const int Rounds = 6;

    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Every_acknowledged_write_is_found_after_the_writer_is_killed_at_random_moments()
    {
        // The fixed seed repeats the same delays on each run, though where a kill lands still
        // depends on the machine's speed.
        var random = new Random(20261228);
        var preferences = new List<string>();
        var userKeys = new List<string>();
        var items = new List<string>();
        var highestBalance = 0;

        for (var round = 0; round < Rounds; round++)
        {
            foreach (
                var line in RunAndKill(round, TimeSpan.FromMilliseconds(random.Next(150, 900)))
            )
            {
                // Each line is a kind, a space and a value: the key for "pref" and "user", the
                // balance reached for "cube", the instance id for "item".
                var (kind, value) = (line[..line.IndexOf(' ')], line[(line.IndexOf(' ') + 1)..]);
                switch (kind)
                {
                    case "pref":
                        preferences.Add(value);
                        break;
                    case "user":
                        userKeys.Add(value);
                        break;
                    case "cube":
                        highestBalance = Math.Max(highestBalance, int.Parse(value));
                        break;
                    case "item":
                        items.Add(value);
                        break;
                }
            }

            // Disposed at the end of each round, which closes the file before the next writer
            // opens it. Opened by path, it leaves the folder in place.
            using var saves = new Saves(_folder.Path);
            var player = saves.SignIn("writer");
            Assert.All(preferences, key => Assert.Equal(key, saves.Preferences.GetString(key)));
            var userData = saves.Loop.Run(saves.Backend.GetUserData([]));
            Assert.All(
                userKeys,
                key => Assert.True(userData.ContainsKey(key), $"user data {key} was lost")
            );
            var owned = saves
                .Loop.Run(saves.Backend.GetUserInventory(player))
                .Select(i => i.ItemInstanceId)
                .ToHashSet();
            Assert.All(items, id => Assert.Contains(id, owned));
            var balance = saves.Loop.Run(saves.Backend.GetUserVirtualCurrency())["GD"];
            // The addition in flight at the kill may have landed unacknowledged, but none counts twice.
            Assert.InRange(balance, highestBalance, highestBalance + 1);
            // The balance found becomes the next floor. If 107 was acknowledged and 108 is found,
            // the next round must not fall below 108.
            highestBalance = balance;
        }

        // Assert.All passes on an empty list, so without this check a writer that saved no items
        // would go unnoticed.
        Assert.True(items.Count > 0, "the writer never got as far as an item");
    }

    private IEnumerable<string> RunAndKill(int round, TimeSpan after)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (
            var arg in new[]
            {
                "exec",
                typeof(Program).Assembly.Location,
                "--save-writer",
                _folder.Path,
                $"r{round}",
            }
        )
            start.ArgumentList.Add(arg);

        var lines = new List<string>();
        using var process = Process.Start(start)!;
        process.OutputDataReceived += (_, e) =>
        {
            // Output arrives on another thread, hence the lock. A null Data marks the end of the
            // stream and is not a line.
            if (e.Data is { } line)
                lock (lines)
                    lines.Add(line);
        };
        process.BeginOutputReadLine();
        // Kill only once the writer is writing, so every round kills it in the middle of its work.
        var deadline = DateTime.UtcNow.AddSeconds(30);
        while (DateTime.UtcNow < deadline && !process.HasExited)
        {
            lock (lines)
                if (lines.Count > 0)
                    break;
            Thread.Sleep(5);
        }
        Thread.Sleep(after);
        // A writer that ended by itself was not interrupted, so the round would prove nothing; its
        // error output explains why.
        if (process.HasExited)
            Assert.Fail($"The writer stopped by itself: {process.StandardError.ReadToEnd()}");
        process.Kill(entireProcessTree: true);
        // Without a timeout, this also waits for the redirected output to be read to its end, so
        // lines printed just before the kill are included.
        process.WaitForExit();
        lock (lines)
            return lines.ToList();
    }
}
