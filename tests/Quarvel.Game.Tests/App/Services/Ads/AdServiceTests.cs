/*
 * Drives AdService through an AdNetworkStrategy and a LocalAdsClient, so a request passes from
 * service to strategy to client and comes back as a status. The client is given the world's Post,
 * and a rewarded answer is there only after a test has stepped a frame. Analytics events collect
 * in a local client and watchdog calls in a counter, and the tests read both afterwards. Start has
 * to run before an ad can be shown; two tests leave it out to pin down the refusal.
 */
using Quarvel.App.Services.Ads;
using Quarvel.App.Services.Analytic;
using Quarvel.Domain.UseCases.Ads;
using Quarvel.Engine;
using Quarvel.Entities.Ads;
using Quarvel.Entities.Analytics;
using Quarvel.Game.Tests.App.Saves;
using Quarvel.InterfacesAdapters.Ads;
using Quarvel.InterfacesAdapters.Analytic;
using Quarvel.Platform.Ads;
using Quarvel.Platform.Analytics;
using Quarvel.Shared;

namespace Quarvel.Game.Tests.App.Services.Ads;

public sealed class AdServiceTests : IDisposable
{
    private readonly World _world = World.Headless();
    private readonly LocalAnalyticsClient _analytics = new();
    private readonly LocalAdsClient _client;
    private readonly CountingWatchdog _watchdog = new();
    private readonly RecordingLog _log = new();
    private readonly AdService _ads;

    public AdServiceTests()
    {
        _client = new LocalAdsClient(_world.Post);
        var analytics = new AnalyticService(new AnalyticsStrategy(_analytics, _log));
        // Analytics is started here, apart from the ads, so an empty event list in a test without
        // Start means that no event was sent, not that the analytics client dropped it.
        analytics.Init(new AnalyticsConfiguration());
        _ads = new AdService(new AdNetworkStrategy(_client, _log, analytics), _watchdog);
    }

    public void Dispose() => _world.Dispose();

    private void Start() => _ads.Init(new AdConfiguration("rewarded", "p", "interstitial"));

    [Fact]
    public async Task A_rewarded_ad_is_granted_on_the_next_frame_exactly_once_whatever_the_time_scale()
    {
        Start();
        // With the scale at 0 a wait in scaled game time would never end, so the answer below must
        // come from the stepped frame itself.
        _world.Time.Scale = 0;

        var first = Frames.Start(_world, () => _ads.ShowRewardedAd(AdRewardType.SaveMe));
        Assert.False(first.IsCompleted);
        _world.Step(Frames.Frame);

        Assert.Equal(RewardedAdStatus.Ok, await first);
        Assert.Equal(1, _client.RewardsGranted);
        Assert.Equal(
            ["Started", "Completed"],
            _analytics.Events.Select(e => e.Parameters["Status"])
        );
        Assert.All(_analytics.Events, e => Assert.Equal("SaveMe", e.Parameters["Location"]));
        Assert.Equal((1, 1), (_watchdog.Starts, _watchdog.Stops));

        // The closed ad made way for a fresh one.
        var second = Frames.Start(_world, () => _ads.ShowRewardedAd(AdRewardType.Ammo));
        _world.Step(Frames.Frame);
        Assert.Equal(RewardedAdStatus.Ok, await second);
        Assert.Equal(2, _client.RewardsGranted);
    }

    [Fact]
    public async Task Before_the_network_has_started_a_rewarded_request_fails_at_once()
    {
        var request = _ads.ShowRewardedAd(AdRewardType.FreeCubes);

        // No frame is stepped here, so the await ends only because the request has already failed
        // without help from the main loop.
        Assert.Equal(RewardedAdStatus.Error, await request);
        // The watchdog must be stopped on the failing path too, or it would go on running for an
        // ad that never opened.
        Assert.Equal((1, 1), (_watchdog.Starts, _watchdog.Stops));
        Assert.Empty(_analytics.Events);
    }

    [Fact]
    public void An_interstitial_shows_nothing_and_reports_its_start_and_end()
    {
        Start();

        _ads.ShowInterstitialAd();

        Assert.Equal(
            ["Started", "Completed"],
            _analytics.Events.Select(e => e.Parameters["Status"])
        );
        Assert.All(
            _analytics.Events,
            e => Assert.Equal(AdNetworkStrategy.InterstitialEvent, e.Parameters["Location"])
        );
    }

    [Fact]
    public void Without_a_loaded_interstitial_a_show_only_asks_for_one()
    {
        _ads.ShowInterstitialAd();
        _ads.ShowInterstitialAd();

        // Two calls give two errors: what the first call asks for has not made an ad ready for the
        // second.
        Assert.Equal(2, _log.Errors.Count(e => e.Contains("interstitial ad is not ready")));
        Assert.Empty(_analytics.Events);
    }

    private sealed class CountingWatchdog : IAdWatchdog
    {
        public int Starts { get; private set; }

        public int Stops { get; private set; }

        public void Create() { }

        public void Start() => Starts++;

        public void Stop() => Stops++;
    }
}
