using System.Globalization;
using Quarvel.Domain.DataAccess;
using Quarvel.Entities;
using Quarvel.Shared;

namespace Quarvel.Playthroughs.Monkey;

/// <summary>
/// The monkey loose on a fresh game. A short run here; QUARVEL_MONKEY_MINUTES=N plays new seeds for N minutes,
/// from QUARVEL_MONKEY_FIRST_SEED=F on (1 by default, so parallel runs can take their own), and
/// QUARVEL_MONKEY_SEED=S repeats the run of one seed.
/// </summary>
public sealed class MonkeyTests(Xunit.Abstractions.ITestOutputHelper output)
{
    private const double ShortRunSeconds = 240;
    private const int FirstSeed = 1;

    [Fact]
    public void A_seeded_monkey_breaks_nothing_in_any_scene()
    {
        if (Setting("QUARVEL_MONKEY_SEED") is { } seed)
        {
            Play((int)seed, ShortRunSeconds);
            return;
        }
        var until = DateTime.UtcNow.AddMinutes(Setting("QUARVEL_MONKEY_MINUTES") ?? 0);
        var next = (int)(Setting("QUARVEL_MONKEY_FIRST_SEED") ?? FirstSeed);
        do Play(next++, ShortRunSeconds);
        while (DateTime.UtcNow < until);
    }

    [Fact]
    public void A_fault_it_finds_is_reported_with_the_seed_that_repeats_it()
    {
        using var game = StartAtMenu();
        var wallet = game.World.AppContext!.Resolve<ICurrencyDataAccess>();
        wallet.GetAllCurrencies()[0].Amount = -5;

        var failure = Assert.Throws<MonkeyFailure>(() => new Monkey(game, 42).Play(1));

        Assert.StartsWith("Monkey seed 42 failed", failure.Message);
        Assert.Contains("balance is -5", failure.Message);
    }

    private void Play(int seed, double seconds)
    {
        // Said first, so a run that takes the whole process down still names its seed.
        Console.Error.WriteLine($"Monkey seed {seed}");
        using var game = StartAtMenu();
        var monkey = new Monkey(game, seed);
        monkey.Play(seconds);
        output.WriteLine(
            $"Monkey seed {seed} saw {string.Join(", ", monkey.Visited)}; won {string.Join(", ", monkey.Wins)}; offered {string.Join(", ", monkey.Screens)}"
        );
        Assert.Contains(monkey.Visited, scene => scene != GameDefault.UIScene && scene != "Boot");
    }

    private static Playtest StartAtMenu()
    {
        var game = Playtest.Start();
        game.WaitForScene(GameDefault.UIScene);
        game.WaitUntil(() => GameDefault.GameStatus == 1, "start-up to finish");
        return game;
    }

    private static double? Setting(string name) =>
        double.TryParse(
            Environment.GetEnvironmentVariable(name),
            NumberStyles.Float,
            CultureInfo.InvariantCulture,
            out var value
        )
            ? value
            : null;
}
