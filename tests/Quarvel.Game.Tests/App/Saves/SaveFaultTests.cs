using Quarvel.Platform.Storage;
using Quarvel.Shared;

namespace Quarvel.Game.Tests.App.Saves;

/// <summary>
/// Every save operation with each of its writes failed, failed from there on, and the writer killed before and
/// after it: a restart then finds the progress as it was before or as it is after, never a mix of the two and
/// never paid twice; and an operation that says it succeeded left the progress as after.
/// </summary>
public sealed class SaveFaultTests : IDisposable
{
    private const int StartCubes = 2000;
    private const int StartShards = 20;

    private readonly string _root = ScratchFolder.New();

    public void Dispose()
    {
        ScratchFolder.Remove(_root);
    }

    public static TheoryData<string> Operations() => [.. SaveOperations.All.Select(o => o.Name)];

    [Theory]
    [MemberData(nameof(Operations))]
    public void Every_write_of_the_operation_failed_or_killed_leaves_the_old_or_the_new_progress(
        string name
    )
    {
        var operation = SaveOperations.All.Single(o => o.Name == name);
        var profile = Profile();
        var before = Restarted(Copy(profile, "before"), operation.Read);

        var counting = SaveFaults.CountOnly().Hold();
        var (succeeded, _) = Play(Copy(profile, "counted"), operation, counting, out var clean);
        Assert.True(succeeded, $"the {name} failed without a fault");
        var after = Restarted(clean, operation.Read);
        Assert.NotEqual(before, after);
        var writes = counting.Writes;
        Assert.True(writes > 0, $"the {name} wrote nothing");

        for (var n = 1; n <= writes; n++)
        {
            foreach (
                var faults in new[]
                {
                    SaveFaults.FailWrite(n),
                    SaveFaults.FailFrom(n),
                    SaveFaults.KillBefore(n),
                    SaveFaults.KillAfter(n),
                }
            )
            {
                var (ok, killed) = Play(
                    Copy(profile, $"{faults}"),
                    operation,
                    faults.Hold(),
                    out var folder
                );
                var found = Restarted(folder, operation.Read);
                var what = $"{name} with {faults} of {writes}";
                Assert.True(found == before || found == after, $"{what}: a mix: {found}");
                // A quit has nobody left to tell; the rest say whether they were done.
                if (name == "quit" || killed)
                    continue;
                Assert.True(found == (ok ? after : before), $"{what} said done {ok}, but: {found}");
            }
        }
    }

    /// <summary>A player who has started once, with cubes and shards to spend.</summary>
    private string Profile()
    {
        var folder = Path.Combine(_root, "profile");
        using var game = new SaveStack(folder);
        game.Run(game.Start());
        foreach (
            var currency in new[]
            {
                CurrencyName.Cube,
                CurrencyName.CommonShard,
                CurrencyName.RareShard,
                CurrencyName.AdSpinTicket,
            }
        )
        {
            var have = game.Currency.GetCurrency(currency)!.Amount;
            var want = currency == CurrencyName.Cube ? StartCubes : StartShards;
            if (want > have)
                game.Run(game.Currency.AddCurrency(currency, want - have));
        }
        return folder;
    }

    /// <summary>Runs the operation on a started game until it ends or its writer is killed, then closes the game.</summary>
    private static (bool Succeeded, bool Killed) Play(
        string folder,
        SaveOperation operation,
        SaveFaults faults,
        out string played
    )
    {
        played = folder;
        var game = new SaveStack(folder, faults: faults);
        try
        {
            game.Run(game.Start());
            // What the start queued is written before the faults count.
            game.Run(game.Backend.GetUserVirtualCurrency());
            faults.Arm();
            var run = operation.Run(game);
            for (var frame = 0; !run.IsCompleted && !faults.Killed; frame++)
            {
                if (frame > 20_000)
                    throw new TimeoutException($"{operation} with {faults} never ended");
                game.World.Step(1 / 60.0);
                Thread.Sleep(1);
            }
            if (faults.Killed)
                return (false, true);
            // The answers of the last writes may still be on their way.
            game.RunUntil(() => true);
            return (run.GetAwaiter().GetResult(), false);
        }
        finally
        {
            game.Dispose();
        }
    }

    private static string Restarted(string folder, Func<SaveStack, string> read)
    {
        using var game = new SaveStack(folder);
        game.Run(game.Start());
        return read(game);
    }

    private string Copy(string profile, string name)
    {
        var folder = Path.Combine(_root, name.Replace(' ', '-'));
        Directory.CreateDirectory(folder);
        foreach (var file in Directory.GetFiles(profile))
            if (!file.EndsWith(".lock", StringComparison.Ordinal))
                File.Copy(file, Path.Combine(folder, Path.GetFileName(file)));
        foreach (var directory in Directory.GetDirectories(profile))
            CopyTree(directory, Path.Combine(folder, Path.GetFileName(directory)));
        return folder;
    }

    private static void CopyTree(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from))
            File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
        foreach (var directory in Directory.GetDirectories(from))
            CopyTree(directory, Path.Combine(to, Path.GetFileName(directory)));
    }
}
