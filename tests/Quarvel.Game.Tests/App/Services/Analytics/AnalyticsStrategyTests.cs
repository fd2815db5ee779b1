/*
 * Tests how AnalyticsStrategy builds events and how AnalyticService passes calls on to it, with
 * LocalAnalyticsClient holding what was sent. Events are kept only once the client has started, so
 * most tests call Init or Initialize first. Describe flattens an event to one line of text, so a
 * single expected string checks the name, the parameters, their values and their order together.
 */
using Quarvel.App.Services.Analytic;
using Quarvel.Entities.Analytics;
using Quarvel.Game.Tests.App.Saves;
using Quarvel.InterfacesAdapters.Analytic;
using Quarvel.Platform.Analytics;
using Quarvel.Shared;

namespace Quarvel.Game.Tests.App.Services.Analytics;

public sealed class AnalyticsStrategyTests
{
    private readonly LocalAnalyticsClient _client = new();
    private readonly AnalyticService _facade;

    public AnalyticsStrategyTests() =>
        _facade = new AnalyticService(new AnalyticsStrategy(_client, new RecordingLog()));

    private static string Describe(AnalyticsEvent e) =>
        e.Name + " " + string.Join(", ", e.Parameters.Select(p => $"{p.Key}={p.Value}"));

    /// <summary>
    /// The rows separate the two conditions for tracking: a banner that started, a video that
    /// completed and a video that only started. The event is sent in all three cases, but an
    /// impression is added only for the completed video.
    /// </summary>
    [Theory]
    [InlineData(
        AnalyticAdType.Banner,
        AdStatus.Started,
        "AdImpressionStatus Status=Started, Type=Banner, Location=FreeCubes, Revenue=0, Currency=USD",
        false
    )]
    [InlineData(
        AnalyticAdType.RewardedVideo,
        AdStatus.Completed,
        "AdImpressionStatus Status=Completed, Type=RewardedVideo, Location=FreeCubes, Revenue=0, Currency=USD",
        true
    )]
    [InlineData(
        AnalyticAdType.RewardedVideo,
        AdStatus.Started,
        "AdImpressionStatus Status=Started, Type=RewardedVideo, Location=FreeCubes, Revenue=0, Currency=USD",
        false
    )]
    public void An_ad_event_is_an_impression_and_a_completed_video_is_also_tracked(
        AnalyticAdType type,
        AdStatus status,
        string expected,
        bool tracked
    )
    {
        _facade.Init(new AnalyticsConfiguration());
        // This second strategy shares the client that Init has just started through the facade,
        // and so it can send without a start of its own.
        var strategy = new AnalyticsStrategy(_client, new RecordingLog());

        _ = strategy.SendAdTrackingEvent(type, "FreeCubes", status, "any", "unit");

        Assert.Equal(expected, Describe(Assert.Single(_client.Events)));
        if (tracked)
            Assert.Equal(
                new AdImpression(
                    TrackedAdKind.Reward,
                    AnalyticsStrategy.AdProvider,
                    "unit",
                    "FreeCubes",
                    0
                ),
                Assert.Single(_client.Impressions)
            );
        else
            Assert.Empty(_client.Impressions);
    }

    [Fact]
    public void A_level_event_names_its_status_world_difficulty_and_level_and_never_its_score()
    {
        _facade.Init(new AnalyticsConfiguration());

        // Difficulty 0 comes out as easy and 2 as hard. The completed call passes one number more
        // than the failed one, yet both events carry the same four parameters.
        _ = _facade.SendLevelCompletedEvent("Menus", "AppInitialization", 0, 0);
        _ = _facade.SendLevelFailedEvent("World1", "Level 3", 2);

        Assert.Equal(
            [
                "LevelStatus Status=Completed, World=Menus, LevelDifficulty=easy, Level=AppInitialization",
                "LevelStatus Status=Failed, World=World1, LevelDifficulty=hard, Level=Level 3",
            ],
            _client.Events.Select(Describe)
        );
    }

    [Fact]
    public void Events_before_the_client_has_started_are_dropped_but_a_bad_status_fails_at_once()
    {
        // Without Init the call still returns a task that has ended well, so callers need not
        // check whether analytics is running.
        var task = _facade.SendEvent("ShowAdToUnlockLevel", "UnlockLevels", 1);

        Assert.True(task.IsCompletedSuccessfully);
        Assert.Empty(_client.Events);
        // The status is checked before the event can be dropped, so 7 throws even though the
        // client has not started. The error comes out of the call itself; kept in the discarded
        // task it would go unseen.
        Assert.Throws<ArgumentOutOfRangeException>(() =>
        {
            _ = _facade.SendAdRewardedVideoEvent("SaveMe", (AdStatus)7, "n", "u");
        });
    }

    [Fact]
    public void A_plain_event_carries_its_parameter_and_value_as_one_text()
    {
        _facade.Init(new AnalyticsConfiguration());

        _ = _facade.SendEvent("DailyReward Day7", "Got", 1);

        // In value=Got=1 the first equals sign comes from Describe and the second is part of the
        // value, where parameter and number are joined.
        Assert.Equal("DailyReward Day7 value=Got=1", Describe(Assert.Single(_client.Events)));
    }

    [Fact]
    public void The_local_client_keeps_only_its_latest_events()
    {
        var client = new LocalAnalyticsClient(capacity: 2);
        // Starting the client directly is enough for the facade to send; its own Init is not
        // called here.
        client.Initialize();
        var facade = new AnalyticService(new AnalyticsStrategy(client, new RecordingLog()));

        foreach (var level in new[] { "1", "2", "3" })
            _ = facade.SendLevelStartedEvent("World0", level, 0);

        // With room for two, the third event pushes out level 1, and the others keep the order in
        // which they were sent.
        Assert.Equal(["2", "3"], client.Events.Select(e => e.Parameters["Level"]));
    }
}
