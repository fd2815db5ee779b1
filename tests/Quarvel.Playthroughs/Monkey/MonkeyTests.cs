using System.Globalization;
using Quarvel.Content;
using Quarvel.Domain.DataAccess;
using Quarvel.Entities;
using Quarvel.Shared;

namespace Quarvel.Playthroughs.Monkey;

/// <summary>
/// The monkey loose on a fresh game. A short run here; QUARVEL_MONKEY_MINUTES=N plays new seeds for N minutes,
/// QUARVEL_MONKEY_GAME_SECONDS=N until N world seconds are played, each from QUARVEL_MONKEY_FIRST_SEED=F on (1
/// by default, so parallel runs can take their own), and QUARVEL_MONKEY_SEED=S repeats the run of one seed. A
/// long run plays on past a failing seed and names every one that failed.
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
        var seconds = Setting("QUARVEL_MONKEY_GAME_SECONDS") ?? 0;
        var next = (int)(Setting("QUARVEL_MONKEY_FIRST_SEED") ?? FirstSeed);
        var played = 0.0;
        var failures = new List<string>();
        do
        {
            try
            {
                played += Play(next++, ShortRunSeconds);
            }
            catch (MonkeyFailure failure)
            {
                failures.Add(failure.Message);
                Console.Error.WriteLine(failure.Message);
            }
        } while (DateTime.UtcNow < until || played < seconds);
        Console.Error.WriteLine(
            $"Monkey played {played:0} s over seeds up to {next - 1}, {failures.Count} failed"
        );
        Assert.True(failures.Count == 0, string.Join("\n\n", failures));
    }

    [Fact]
    public void It_can_jump_into_every_scene_but_the_boot_and_the_menu_it_jumps_from()
    {
        using var game = StartAtMenu();
        var monkey = new Monkey(game, 1);

        Assert.Empty(
            game.World.Scenes.Names.Except([GameContent.BootScene, GameDefault.UIScene])
                .Except(monkey.Levels)
        );
        Assert.DoesNotContain(monkey.Levels, scene => !game.World.Scenes.Contains(scene));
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

    /// <returns>The world seconds it played.</returns>
    private double Play(int seed, double seconds)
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
        return monkey.Played;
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
