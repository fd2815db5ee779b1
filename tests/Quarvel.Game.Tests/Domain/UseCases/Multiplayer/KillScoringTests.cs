/*
 * Checks how kills are scored and how the match clock ends a game. KillUseCase takes reports of
 * killer and victim and keeps the team totals, the score list and the name feed;
 * InGameScoreUseCase reads it on every Tick and publishes scores and the game over signal. In
 * these tests -1 to 2 are blue, with -1 shown as "You", and 3 to 6 are red. Time comes from the
 * headless world, so the tests decide how much passes between reports.
 */
using Quarvel.App.Services.EventDispatcher;
using Quarvel.Domain.DataAccess;
using Quarvel.Domain.Services.Debug;
using Quarvel.Domain.Services.Multiplayer;
using Quarvel.Domain.UseCases.Multiplayer;
using Quarvel.Domain.UseCases.Multiplayer.InGameScore;
using Quarvel.Engine;
using Quarvel.Entities;
using Quarvel.Game.Tests.Root;

namespace Quarvel.Game.Tests.Domain.UseCases.Multiplayer;

public sealed class KillScoringTests : IDisposable
{
    private readonly World _world = World.Headless();
    private readonly EventDispatcher _signals = new();
    private readonly KillUseCase _kills;
    private readonly InGameScoreUseCase _clock;
    private readonly List<string> _feed = [];
    private readonly List<string> _published = [];

    public KillScoringTests()
    {
        var (arena, stub) = Stub<IMultiplayerDataAccess>.Create();
        stub.On(
            nameof(IMultiplayerDataAccess.GetRandomHero),
            a => new HeroData { Name = "H" + a[0] }
        );
        var (log, _) = Stub<IDebugService>.Create();
        _kills = new KillUseCase(arena, log, _signals, _world);
        // Initialize runs before the subscriptions below, so the lists record what happens from
        // then on.
        _kills.Initialize();
        _clock = new InGameScoreUseCase(_kills, _signals, _world);
        _signals.Subscribe<KillNames>(s =>
            _feed.Add(((KillNames)s).Name + ">" + ((KillNames)s).Victim)
        );
        _signals.Subscribe<InGameScoreSignal>(s => _published.Add(s.ToString()!));
        _signals.Subscribe<GameOverSignal>(_ => _published.Add("over"));
    }

    public void Dispose() => _world.Dispose();

    [Fact]
    public void A_repeat_report_within_the_window_counts_once_and_later_counts_again()
    {
        _kills.KillPlayer(-1, 4);
        _world.Run(2.4);
        _kills.KillPlayer(-1, 4);
        Assert.Equal(1, _kills.GetBlueTeamKills());
        // This makes 2.6 seconds since the counted kill but 0.2 since the ignored one. The third
        // report counts, so an ignored repeat does not restart the window.
        _world.Run(0.2);
        _kills.KillPlayer(-1, 4);
        Assert.Equal(2, _kills.GetBlueTeamKills());
    }

    [Fact]
    public void The_repeat_window_looks_only_at_the_last_counted_kill()
    {
        _kills.KillPlayer(0, 4);
        _kills.KillPlayer(0, 5);
        // Victim 4 was killed a moment ago, but the last counted victim is 5, so this is no
        // repeat. All three happen at the same time and all count.
        _kills.KillPlayer(1, 4);
        Assert.Equal(3, _kills.GetBlueTeamKills());
    }

    [Theory]
    [InlineData(-1, 1)]
    [InlineData(-1, -1)]
    [InlineData(2, -1)]
    [InlineData(3, 6)]
    public void A_team_kill_changes_nothing_and_keeps_the_repeat_window(int killer, int victim)
    {
        _kills.KillPlayer(3, -1);
        _feed.Clear();
        _kills.KillPlayer(killer, victim);
        // Player -1 is still the last counted victim, so this is dropped as a repeat even though
        // the killer differs. Had the team kill replaced the remembered victim, red would stand at
        // 2.
        _kills.KillPlayer(4, -1);

        Assert.Empty(_feed);
        Assert.Equal((0, 1), (_kills.GetBlueTeamKills(), _kills.GetRedTeamKills()));
    }

    [Fact]
    public void A_kill_moves_the_killer_then_the_victim_to_the_end_and_names_both_by_team()
    {
        _kills.KillPlayer(5, -1);

        // Each entry is id, kills and deaths, and the order of the last two shows the killer was
        // moved first.
        Assert.Equal([(5, 1, 0), (-1, 0, 1)], _kills.GetScore().TakeLast(2));
        Assert.Equal(["<color=#D12E41>H5</color>><color=#2E6CD1>You</color>"], _feed);
    }

    [Fact]
    public void A_level_clock_runs_into_sudden_death_ended_by_the_next_kill()
    {
        _clock.Tick();
        _clock.Start();
        // The clock starts at 125 seconds, so 130 seconds of 60 steps each run it out with some to
        // spare and show that it stops at zero.
        for (var t = 0; t < 130 * 60; t++)
        {
            _world.Step(1 / 60.0);
            _clock.Tick();
        }
        Assert.Equal(TimeSpan.Zero, _clock.GetTime());
        // At 0-0 running out of time does not end the game, and an unchanged score is not
        // published.
        Assert.Empty(_published);

        _kills.KillPlayer(3, 0);
        _clock.Tick();
        // The second tick shows that neither signal is repeated once the game is over.
        _clock.Tick();

        Assert.Equal(["InGameScoreSignal { Blue = 0, Red = 1 }", "over"], _published);
    }

    [Fact]
    public void Before_the_start_the_clock_holds_but_scores_are_published()
    {
        _kills.KillPlayer(-1, 3);
        _world.Run(3);
        // Start was not called, so the time stays at its full 125 seconds, but the tick still
        // notices the new score.
        _clock.Tick();

        Assert.Equal(TimeSpan.FromSeconds(125), _clock.GetTime());
        Assert.Equal(["InGameScoreSignal { Blue = 1, Red = 0 }"], _published);
    }
}
