/*
 * Tests ShowRewardedAdUseCase, where a request can stop for lack of internet, be answered by a
 * waiver stamp in the preferences, or reach the ad service after a short wait. Calls that must get
 * past the wait are begun through Frames.Start, so that they go on as frames are stepped. Ad
 * requests stay open until a test settles them, and the _heard list shows what the caller was
 * told.
 */
using Quarvel.Domain.UseCases.Ads;
using Quarvel.Engine;
using Quarvel.Game.Tests.App.Saves;
using Quarvel.Game.Tests.App.Services.Server;
using Quarvel.Shared;

namespace Quarvel.Game.Tests.App.Services.Ads;

public sealed class ShowRewardedAdUseCaseTests : IDisposable
{
    /// <summary>
    /// The date is pinned because the waiver test compares its stamps with the world's today; with
    /// the real clock its first row would fail on any other day.
    /// </summary>
    private readonly World _world = new(
        new WorldOptions { Date = new DateTimeOffset(2026, 11, 7, 10, 0, 0, TimeSpan.Zero) }
    );
    private readonly SwitchableInternet _internet = new();
    private readonly MemoryPreferences _preferences = new();
    private readonly HeldAds _ads = new();
    private readonly AmmoBag _ammo = new();
    private readonly PopupSpy _popup = new();
    private readonly ShowRewardedAdUseCase _useCase;
    private readonly List<RewardedAdStatus> _heard = [];

    public ShowRewardedAdUseCaseTests()
    {
        _useCase = new ShowRewardedAdUseCase(
            _ads,
            new RecordingLog(),
            _popup,
            _internet,
            _preferences,
            _world,
            _ammo
        );
    }

    public void Dispose() => _world.Dispose();

    [Fact]
    public void Offline_a_request_never_answers_and_leaves_the_ad_flag_alone()
    {
        _internet.Online = false;

        _useCase.Show(_heard.Add, AdRewardType.PowerUp);
        // A second of frames outlasts the quarter-second wait, so an ad that was merely delayed
        // would have reached Requests by now.
        Frames.Run(_world, 1);

        Assert.Empty(_heard);
        Assert.Empty(_ads.Requests);
        Assert.False(GlobalState.IsShowingAd);
    }

    [Fact]
    public void Offline_an_ammunition_ad_answers_error_and_lets_the_game_run_again()
    {
        _internet.Online = false;

        _useCase.ShowAmmoAd(AmmoType.Rifle, _heard.Add);

        // The ammunition path answers where a plain Show stays silent offline, and it leaves the
        // clock running.
        Assert.Equal([RewardedAdStatus.Error], _heard);
        Assert.Equal(1f, _world.Time.Scale);
        Assert.Empty(_ammo.Ammo);
    }

    /// <summary>
    /// The stamp is matched as text: day 7 has to be written without a leading zero, so 07 is
    /// refused just as 6 is. A waived request pays its 40 rounds at once and the clock runs;
    /// otherwise the request is still waiting, with the scale at 0 and nothing heard.
    /// </summary>
    [Theory]
    [InlineData("7-11-2026", true)]
    [InlineData("07-11-2026", false)]
    [InlineData("6-11-2026", false)]
    public void Only_today_s_waiver_stamp_answers_without_an_ad(string stamp, bool waived)
    {
        _preferences.Values[ShowRewardedAdUseCase.SpecialDayKey] = stamp;

        _useCase.ShowAmmoAd(AmmoType.Gun, _heard.Add);

        Assert.Equal(waived ? [RewardedAdStatus.Ok] : [], _heard);
        Assert.Equal(waived ? 40 : 0, _ammo.GetAmmo(AmmoType.Gun));
        Assert.Equal(waived ? 1f : 0f, _world.Time.Scale);
    }

    [Fact]
    public void The_ad_waits_a_quarter_second_of_real_time_and_the_flag_clears_when_it_ends()
    {
        _world.Time.Scale = 0;
        // The 0 is returned only because Start needs a value from its callback.
        Frames.Start(
            _world,
            () =>
            {
                _useCase.Show(_heard.Add, AdRewardType.FreeCubes);
                return 0;
            }
        );
        Assert.True(GlobalState.IsShowingAd);

        // At 1/60 s a frame this is 12 or 13 steps, still short of 0.25 s. Since the scale is 0, a
        // wait in scaled time would never end and Until would fail after its 10 seconds.
        Frames.Run(_world, 0.2);
        Assert.Empty(_ads.Requests);
        Frames.Until(_world, () => _ads.Requests.Count == 1);

        _ads.Requests[0].SetResult(RewardedAdStatus.Error);
        // The frame lets the rest of Show, which began on the main loop, run there after the
        // result is set.
        _world.Step(Frames.Frame);

        Assert.Equal([RewardedAdStatus.Error], _heard);
        Assert.False(GlobalState.IsShowingAd);
    }

    [Fact]
    public void An_ammunition_ad_adds_forty_rounds_only_when_it_is_earned()
    {
        Frames.Start(
            _world,
            () =>
            {
                _useCase.ShowAmmoAd(AmmoType.Sniper, _heard.Add);
                return 0;
            }
        );
        Assert.Equal(0f, _world.Time.Scale);
        Frames.Until(_world, () => _ads.Requests.Count == 1);

        _ads.Requests[0].SetResult(RewardedAdStatus.Ok);
        _world.Step(Frames.Frame);

        Assert.Equal([RewardedAdStatus.Ok], _heard);
        Assert.Equal(40, _ammo.GetAmmo(AmmoType.Sniper));
        Assert.Equal(1f, _world.Time.Scale);
    }

    [Fact]
    public void Save_me_shows_the_popup_with_one_life_and_stops_the_game_clock()
    {
        _useCase.ShowSaveMe();

        Assert.Equal([1], _popup.Shown);
        Assert.Equal(0f, _world.Time.Scale);
        Assert.Empty(_ads.Requests);
    }
}
