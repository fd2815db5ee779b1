/*
 * Checks the path of a score from level key to board, using the real service and platform strategy
 * over a local client held in memory. Configure gives the service its pairs of level and board;
 * the tests then report through the service and read back from the client or the service. The
 * capacity test uses the client alone.
 */
using Quarvel.App.Services;
using Quarvel.Entities;
using Quarvel.Game.Tests.App.Saves;
using Quarvel.InterfacesAdapters.Leaderboards;
using Quarvel.Platform.Leaderboards;

namespace Quarvel.Game.Tests.App.Services.Leaderboards;

public sealed class LeaderboardTests
{
    private readonly LocalLeaderboardClient _client = new("device-1");
    private readonly LeaderboardService _service;

    public LeaderboardTests() =>
        _service = new LeaderboardService(
            new PlatformLeaderboardStrategy(_client, new RecordingLog())
        );

    private void Configure(params (string Level, string Board)[] boards) =>
        _service.Init(
            new LeaderboardsConfiguration([
                .. boards.Select(b => new LeaderboardIdData(b.Level, b.Board)),
            ])
        );

    [Fact]
    public void A_level_key_reports_to_the_first_board_configured_for_it()
    {
        Configure(("5", "A"), ("5", "B"));

        // The task is already complete on return, so the client can be read without awaiting.
        Assert.True(_service.SetScore(1200, "5").IsCompletedSuccessfully);

        Assert.Equal([new BoardScore("A", "device-1", 1200)], _client.Scores("A"));
        Assert.Empty(_client.Scores("B"));
    }

    [Theory]
    [InlineData("05")]
    [InlineData(" 5")]
    public void A_key_that_only_looks_like_the_configured_one_reports_nothing(string key)
    {
        Configure(("5", "A"));

        // Both keys would parse to the number 5, so this shows that keys are matched as text.
        _ = _service.SetScore(10, key);

        Assert.Null(_service.GetLeaderboardId(key));
        Assert.Empty(_client.Scores("A"));
    }

    [Fact]
    public async Task A_board_is_read_best_first_with_the_local_player_named()
    {
        Configure(("5", "A"));
        _ = _service.SetScore(300, "5");
        _ = _service.SetScore(900, "5");

        var rows = await _service.GetLeaderboard("5", 10);

        // The scores were reported in rising order, so insertion order would fail here.
        Assert.Equal([900, 300], rows.Select(r => r.Score));
        Assert.All(rows, r => Assert.Equal(LocalLeaderboardClient.PlayerName, r.UserName));
        // A level without a board gives an empty list, not an exception.
        Assert.Empty(await _service.GetLeaderboard("7", 10));
    }

    [Fact]
    public void Reporting_before_the_boards_are_configured_fails_for_the_caller()
    {
        Assert.Throws<InvalidOperationException>(() =>
        {
            // The exception must come from the call itself; one stored in the discarded task would
            // not reach Assert.Throws.
            _ = _service.SetScore(1, "5");
        });
    }

    [Fact]
    public void The_local_board_keeps_a_bounded_number_of_scores()
    {
        var client = new LocalLeaderboardClient("d", capacity: 3);
        for (var i = 0; i < 5; i++)
            client.ReportScore(i, "A", _ => { });

        // Scores 0 to 4 against a capacity of 3 leave 2, 3 and 4, which are both the newest and
        // the highest.
        Assert.Equal([2L, 3, 4], client.Scores("A").Select(s => s.Value));
    }
}
