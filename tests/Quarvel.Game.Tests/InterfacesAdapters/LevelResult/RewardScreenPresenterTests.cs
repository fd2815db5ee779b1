/*
 * Drives the level-result reward screen in a world whose frames the test steps itself, with level
 * data, analytics, rewards and the leaderboard stubbed. Each test builds a Screen, which wires a
 * real presenter to the stubs and records service calls and score changes in the order they
 * happen. HandOver then sends a finished level through the real use case and service and runs two
 * seconds of frames, so the staged reveal and the saving have ended before anything is asserted.
 * Failures are set on the Screen before HandOver, because the stubs read them only when called.
 */
using Quarvel.App.DataAccess;
using Quarvel.Domain.DataAccess;
using Quarvel.Domain.Services.Analytics;
using Quarvel.Domain.Services.Reward;
using Quarvel.Domain.UseCases.Leaderboards;
using Quarvel.Domain.UseCases.RewardScreen;
using Quarvel.Engine;
using Quarvel.Entities;
using Quarvel.InterfacesAdapters.RewardScreen;
using Quarvel.InterfacesAdapters.SaveTrouble;
using Quarvel.Shared;
using R3;

namespace Quarvel.Game.Tests.InterfacesAdapters.LevelResult;

public sealed class RewardScreenPresenterTests
{
    /// <summary>
    /// Sixty steps a second, so a part can land a frame, about 0.017 s, off its due time; the
    /// timing test rounds to one decimal to absorb that.
    /// </summary>
    private const double Frame = 1 / 60.0;

    /// <summary>
    /// Holds one world, one presenter and the records the stubs write to. The world lives as long
    /// as the Screen, so each test disposes it through using.
    /// </summary>
    private sealed class Screen : IDisposable
    {
        public World World { get; }
        public RewardScreenViewModel ViewModel { get; } = new();
        public RewardScreenPresenter Presenter { get; }
        public List<string> Calls { get; } = [];
        public List<(string Part, int Value, double At)> Parts { get; } = [];
        /// <summary>
        /// The stub's lambda reads this field when the presenter asks, so a value set after
        /// construction but before HandOver still counts.
        /// </summary>
        public KaldenLevelDifficulty Difficulty = KaldenLevelDifficulty.Normal;
        /// <summary>
        /// Null lets the report succeed. An object initializer runs after the constructor, which
        /// works only because the stub looks at this field at call time.
        /// </summary>
        public Exception? AnalyticsFails;
        public Exception? PaymentFails;
        public SaveTroubleViewModel Trouble { get; } = new();

        /// <summary>The cubes shown and whether the ways on were open, as each payment began.</summary>
        public List<(int Cubes, bool Settled)> AtPayment { get; } = [];

        /// <param name="failing">A screen whose save fails logs that as an error, which must not stop its frames.</param>
        public Screen(bool failing = false)
        {
            World = failing
                ? new World(new WorldOptions { Seed = 1, ThrowOnScriptError = false })
                : World.Headless();
            var (levels, levelStub) = Root.Stub<ILevelDataAccess>.Create();
            levelStub
                .On(nameof(ILevelDataAccess.GetCurrentLevelDifficulty), _ => Difficulty)
                .On(nameof(ILevelDataAccess.GetCurrentLevel), _ => 3)
                .On(nameof(ILevelDataAccess.GetCurrentLevelName), _ => "Tower")
                .On(
                    nameof(ILevelDataAccess.SaveCurrentLevel),
                    a =>
                    {
                        var entity = (LevelDataEntity)a[0]!;
                        // Points and stars go into the text, so one string comparison checks both
                        // the stored values and the place of the save among the other calls.
                        Calls.Add($"save {entity.Points} {entity.Stars}");
                        return null;
                    }
                );
            var (analytics, analyticsStub) = Root.Stub<IAnalyticsService>.Create();
            analyticsStub.On(
                nameof(IAnalyticsService.SendLevelCompletedEvent),
                a =>
                {
                    Calls.Add($"analytics {a[0]} {a[1]} {a[2]} {a[3]}");
                    // The call is recorded before its task faults, so a failed report still
                    // appears in Calls and shows how far the presenter got.
                    return AnalyticsFails is { } error
                        ? Task.FromException(error)
                        : Task.CompletedTask;
                }
            );
            var (rewards, rewardStub) = Root.Stub<IRewardService>.Create();
            rewardStub.On(
                nameof(IRewardService.RewardCurrency),
                a =>
                {
                    var pairs = ((CurrencyName, int)[])a[0]!;
                    // The pairs of one call are joined into a single entry, so paying two
                    // currencies together would read differently from paying twice.
                    Calls.Add("pay " + string.Join(",", pairs.Select(p => $"{p.Item1} {p.Item2}")));
                    // Taken before the payment's task is returned, so it shows what the player saw
                    // while the win was still unpaid.
                    AtPayment.Add((ViewModel.Cubes.Value, ViewModel.Settled.Value));
                    return PaymentFails is { } error
                        ? Task.FromException(error)
                        : Task.CompletedTask;
                }
            );
            var (board, boardStub) = Root.Stub<ILeaderboardService>.Create();
            boardStub.On(
                nameof(ILeaderboardService.SetScore),
                a =>
                {
                    Calls.Add($"post {a[0]} {a[1]}");
                    return Task.CompletedTask;
                }
            );
            // HandOver builds its use case on this same port, so the use case and the presenter
            // talk to one stub.
            Levels = levels;
            Presenter = new RewardScreenPresenter(
                ViewModel,
                World,
                null,
                levels,
                board,
                analytics,
                rewards,
                trouble: new SaveTroubleReporter(Trouble, World)
            );
            // Stamps each value with the world's real time, which moves with the stepped frames,
            // so the gaps between parts can be measured without waiting.
            void Watch(string name, ReactiveProperty<int> part) =>
                part.Subscribe(v => Parts.Add((name, v, World.Time.RealNow)));
            Watch("kill", ViewModel.TotalKillScore);
            Watch("headshot", ViewModel.HeadShotScore);
            Watch("difficulty", ViewModel.DifficultyScore);
            Watch("nodeath", ViewModel.NoDeathScore);
            Watch("collectables", ViewModel.CollectableScore);
            Watch("final", ViewModel.FinalScore);
            // Subscribing to a ReactiveProperty delivers its current value at once, so the six
            // watches have already added six starting entries. Without this clear, the reveal
            // would not begin at Parts[0].
            Parts.Clear();
        }

        /// <summary>
        /// Passes the level through the use case inside the main loop's scope, and steps frames
        /// only once that scope has closed.
        /// </summary>
        public void HandOver(LevelManagerXPData xp, params LevelRewardData[] rewards)
        {
            using (World.MainLoop.Enter())
                new RewardScreenUseCase(
                    new RewardScreenService(Presenter),
                    Levels
                ).SetFinishedLevelData("01", "World 1", [.. rewards], null, xp);
            // The last part appears 1.5 s after the first, so two seconds leave room for the
            // report, payment, save and post that follow it.
            World.Run(2, Frame);
        }

        public ILevelDataAccess Levels { get; }

        public void Dispose() => World.Dispose();
    }

    /// <summary>
    /// With the defaults the four direct scores make 120 + 60 + 100 + 40 = 320. Health of 1000 adds
    /// 500 on Normal, which gives the 820 the tests expect.
    /// </summary>
    private static LevelManagerXPData Xp(
        int kill = 120,
        int headshot = 60,
        int noDeath = 100,
        int collectable = 40,
        int total = 5,
        int collected = 5,
        int hp = 1000
    ) => new(3, kill, 1, headshot, 0, noDeath, collectable, total, collected, hp);

    [Fact]
    public void The_parts_appear_300_ms_apart_and_their_sum_is_reported_paid_stored_and_posted()
    {
        using var screen = new Screen();
        screen.HandOver(
            Xp(),
            new LevelRewardData(CurrencyName.Cube, 25),
            new LevelRewardData(CurrencyName.Gem, 2)
        );

        // The difficulty part is half of the 1000 health, as the level is Normal; the final part
        // is the sum of the five before it.
        Assert.Equal(
            [
                ("kill", 120),
                ("headshot", 60),
                ("difficulty", 500),
                ("nodeath", 100),
                ("collectables", 40),
                ("final", 820),
            ],
            screen.Parts.Select(p => (p.Part, p.Value))
        );
        // Times are taken relative to the first part, so a delay before the reveal starts does not
        // matter.
        var start = screen.Parts[0].At;
        Assert.Equal(
            [0, 0.3, 0.6, 0.9, 1.2, 1.5],
            screen.Parts.Select(p => Math.Round(p.At - start, 1))
        );
        // Order matters here: the report goes first, then payment, save and post. Of the two
        // rewards handed over only the cubes are paid by this screen; the 2 gems do not appear in
        // the payment.
        Assert.Equal(
            ["analytics World0 Tower 1 820", "pay Cube 25", "save 820 0", "post 820 5"],
            screen.Calls
        );
        Assert.Equal(" Collectables 5/5", screen.ViewModel.CollectableText.Value);
        Assert.Equal(3, screen.Presenter.FinishedLevel);
        Assert.True(screen.Presenter.Saved.IsCompletedSuccessfully);
    }

    /// <summary>
    /// The colour tag is added only when fewer were collected than exist, so a level with none,
    /// 0/0, counts as nothing missed.
    /// </summary>
    [Theory]
    [InlineData(2, 5, "<color=\"red\"> Collectables 2/5")]
    [InlineData(5, 5, " Collectables 5/5")]
    [InlineData(0, 0, " Collectables 0/0")]
    public void The_collectables_line_is_red_when_some_were_missed(
        int collected,
        int total,
        string line
    ) => Assert.Equal(line, RewardScreenPresenter.CollectablesLine(collected, total));

    /// <summary>
    /// Normal gives half, so 3 health is 1.5 and becomes 1; Easy turns 5 into 1. Hard gives the
    /// full 7, and so does the value cast from 9, which shows the fallback is the full share.
    /// </summary>
    [Theory]
    [InlineData(5, KaldenLevelDifficulty.Easy, 1)]
    [InlineData(3, KaldenLevelDifficulty.Normal, 1)]
    [InlineData(7, KaldenLevelDifficulty.Hard, 7)]
    [InlineData(7, (KaldenLevelDifficulty)9, 7)]
    public void The_enemies_health_is_worth_a_share_by_difficulty_rounded_down(
        int hp,
        KaldenLevelDifficulty difficulty,
        int points
    ) => Assert.Equal(points, RewardScreenPresenter.DifficultyPoints(hp, difficulty));

    /// <summary>
    /// The parts are revealed before the report is awaited, so the final score still reads 820. The
    /// fault then skips payment, save and post, and is kept in Saved for the caller to see.
    /// </summary>
    [Fact]
    public void A_failing_report_ends_the_reveal_there_with_nothing_paid_or_stored()
    {
        using var screen = new Screen { AnalyticsFails = new InvalidOperationException("offline") };
        screen.HandOver(Xp(), new LevelRewardData(CurrencyName.Cube, 25));

        Assert.Equal(820, screen.ViewModel.FinalScore.Value);
        Assert.Equal(["analytics World0 Tower 1 820"], screen.Calls);
        Assert.True(screen.Presenter.Saved.IsFaulted);
    }

    [Fact]
    public void The_cubes_show_as_won_and_the_ways_on_open_only_once_the_win_is_saved()
    {
        using var screen = new Screen();
        screen.HandOver(Xp(), new LevelRewardData(CurrencyName.Cube, 25));

        // A single payment is made, and while it begins the cubes still read 0 and the ways on are
        // closed; both change only after it.
        Assert.Equal([(0, false)], screen.AtPayment);
        Assert.Equal(25, screen.ViewModel.Cubes.Value);
        Assert.True(screen.ViewModel.Settled.Value);
        Assert.False(screen.Trouble.Visible.Value);
    }

    /// <summary>
    /// Settled must open on failure too, or the player would be stuck on this screen. The cubes
    /// stay at 0 because the payment did not go through.
    /// </summary>
    [Fact]
    public void A_win_that_cannot_be_saved_says_so_shows_no_cubes_and_still_lets_the_player_on()
    {
        // The initializer supplies SQLite's error for a full disk, code 13, which the reporter
        // turns into the message checked below.
        using var screen = new Screen(failing: true)
        {
            PaymentFails = new Microsoft.Data.Sqlite.SqliteException(
                "database or disk is full",
                13
            ),
        };
        screen.HandOver(Xp(), new LevelRewardData(CurrencyName.Cube, 25));

        Assert.Equal(0, screen.ViewModel.Cubes.Value);
        Assert.True(screen.ViewModel.Settled.Value);
        Assert.True(screen.Presenter.Saved.IsFaulted);
        Assert.Equal(
            "The disk is full: your progress could not be saved.",
            screen.Trouble.Message.Value
        );
    }

    /// <summary>
    /// No frames are run here, so Visible has to change within the Show call itself.
    /// </summary>
    [Fact]
    public void The_screen_shows_at_once_and_asking_to_hide_it_does_nothing()
    {
        using var screen = new Screen();
        var service = new RewardScreenService(screen.Presenter);
        service.Show(true);
        Assert.True(screen.ViewModel.Visible.Value);
        service.Show(false);
        Assert.True(screen.ViewModel.Visible.Value);
    }
}
