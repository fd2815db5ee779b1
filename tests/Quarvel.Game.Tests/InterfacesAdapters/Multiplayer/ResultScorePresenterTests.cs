/*
 * Checks what follows the end of a match: the result and its rows, the first payment, and the two
 * ad offers. Match builds the presenter over a given score table and stubbed services and then
 * dispatches GameOverSignal, so a test that calls it starts on the finished result screen.
 * Payments, interstitials and the return to the menu go into one list, _calls, which lets a test
 * compare their order as well as their content. The last test stands apart and checks the static
 * ResultScoreView.Zone.
 */
using Quarvel.App.Services.EventDispatcher;
using Quarvel.Domain.DataAccess;
using Quarvel.Domain.Services.Reward;
using Quarvel.Domain.UseCases.Ads;
using Quarvel.Domain.UseCases.Multiplayer;
using Quarvel.Domain.UseCases.Multiplayer.InGameScore;
using Quarvel.Domain.UseCases.SceneLoader;
using Quarvel.Engine;
using Quarvel.Entities;
using Quarvel.InterfacesAdapters.Multiplayer.ResultScore;
using Quarvel.Shared;
using Quarvel.View.UI.Multiplayer;
using R3;

namespace Quarvel.Game.Tests.InterfacesAdapters.Multiplayer;

public sealed class ResultScorePresenterTests : IDisposable
{
    private sealed class Table(List<(int, int, int)> rows) : IScoredKill
    {
        public List<(int id, int kills, int deaths)> GetScore() => rows;

        /// <summary>
        /// Ids above 2 are red and the rest, including -1, are blue. In the win test blue has 1 + 2
        /// + 1 = 4 kills against 1 + 1 = 2 for red.
        /// </summary>
        public int GetRedTeamKills() => rows.Where(r => r.Item1 > 2).Sum(r => r.Item2);

        public int GetBlueTeamKills() => rows.Where(r => r.Item1 < 3).Sum(r => r.Item2);
    }

    private readonly World _world = World.Headless();
    private readonly EventDispatcher _signals = new();
    private readonly ResultScoreViewModel _viewModel = new();
    private readonly List<string> _calls = [];
    /// <summary>
    /// Read when the ad is shown, not when the stub is set up, so it must be set before the watch
    /// command runs.
    /// </summary>
    private RewardedAdStatus _ad = RewardedAdStatus.Ok;
    private ResultScorePresenter _presenter = null!;

    public void Dispose() => _world.Dispose();

    private void Match(params (int, int, int)[] rows)
    {
        var (arena, arenaStub) = Root.Stub<IMultiplayerDataAccess>.Create();
        // Puts the id it was asked for into the name, so "H3" in a row proves that the row came
        // from id 3.
        arenaStub.On(
            nameof(IMultiplayerDataAccess.GetRandomHero),
            a => new HeroData { Name = "H" + a[0] }
        );
        var (loader, loaderStub) = Root.Stub<ISceneLoader>.Create();
        loaderStub.On(
            nameof(ISceneLoader.LoadLevelWithLoadingScreen),
            a =>
            {
                _calls.Add("menu");
                return Task.CompletedTask;
            }
        );
        var (rewards, rewardStub) = Root.Stub<IRewardService>.Create();
        rewardStub.On(
            nameof(IRewardService.RewardCurrency),
            a =>
            {
                // Notes the amount of the first pair alone.
                _calls.Add($"pay {(((CurrencyName, int)[])a[0]!)[0].Item2}");
                return Task.CompletedTask;
            }
        );
        var (ads, adStub) = Root.Stub<IAdService>.Create();
        adStub
            .On(nameof(IAdService.ShowRewardedAd), _ => Task.FromResult(_ad))
            .On(
                nameof(IAdService.ShowInterstitialAd),
                _ =>
                {
                    _calls.Add("interstitial");
                    return null;
                }
            );
        _presenter = new ResultScorePresenter(
            arena,
            _signals,
            new Table([.. rows]),
            loader,
            rewards,
            ads,
            _viewModel,
            _world
        );
        // Comes last because the presenter has to exist before it can receive the signal.
        _signals.Dispatch(new GameOverSignal());
    }

    [Fact]
    public void A_win_pays_500_freezes_play_and_sorts_the_rows_keeping_the_order_of_ties()
    {
        // Id -1 becomes "you" and leads with two kills. The others have one kill each: 3 drops to
        // the end for its single death, while 0, 4 and 1 tie and stay in the order given here.
        Match((0, 1, 0), (3, 1, 1), (-1, 2, 0), (4, 1, 0), (1, 1, 0));

        Assert.Equal(ResultScorePresenter.Victory, _viewModel.ResultText.Value);
        Assert.Equal(["pay 500"], _calls);
        Assert.Equal(0, _world.Time.Scale);
        Assert.True(_viewModel.Visible.Value);
        Assert.Equal(
            ["you", "H0", "H4", "H1", "H3"],
            _viewModel.ScoreSlots.Value!.Select(r => r.Name)
        );
        // Side 1 belongs to H4 and H3, the two ids above 2.
        Assert.Equal([0, 0, 1, 0, 1], _viewModel.ScoreSlots.Value!.Select(r => r.Side));
        Assert.Equal(
            [true, false, false, false, false],
            _viewModel.ScoreSlots.Value!.Select(r => r.IsPlayer)
        );
    }

    [Theory]
    [InlineData(RewardedAdStatus.Ok, new[] { "pay 250", "pay 250", "menu" })]
    [InlineData(RewardedAdStatus.Cancel, new[] { "pay 250" })]
    public void The_first_offer_doubles_a_defeat_or_falls_back_to_the_second(
        RewardedAdStatus ad,
        string[] calls
    )
    {
        _ad = ad;
        // One red kill against none is a defeat, which pays 250 at once. A watched ad pays the
        // same 250 again and leaves for the menu; a cancelled one pays nothing more and raises the
        // second offer.
        Match((3, 1, 0));
        var second = false;
        _viewModel.GoToSecondAdScreen.Subscribe(_ => second = true);
        _viewModel.WatchAdA.Execute(Unit.Default);

        Assert.Equal(calls, _calls);
        Assert.Equal(ad != RewardedAdStatus.Ok, second);
    }

    /// <summary>
    /// The first 500 is the win itself. Zone 0 then adds 750, one and a half times that, and zone 2
    /// adds 1000, twice that. With an ad error the zone pays nothing, and an interstitial precedes
    /// the menu.
    /// </summary>
    [Theory]
    [InlineData(2, RewardedAdStatus.Ok, new[] { "pay 500", "pay 1000", "menu" })]
    [InlineData(0, RewardedAdStatus.Ok, new[] { "pay 500", "pay 750", "menu" })]
    [InlineData(1, RewardedAdStatus.Error, new[] { "pay 500", "interstitial", "menu" })]
    public void The_wheel_pays_its_zone_and_a_failed_offer_leaves_with_an_interstitial(
        int zone,
        RewardedAdStatus ad,
        string[] calls
    )
    {
        _ad = ad;
        Match((0, 1, 0));
        _viewModel.WatchAdB.Execute(zone);

        Assert.Equal(calls, _calls);
        // The game over set the time scale to 0, so leaving has to set it back or the menu would
        // start frozen.
        Assert.Equal(1, _world.Time.Scale);
    }

    /// <summary>
    /// Zones do not rise with the angle: turning from 0 to -170 passes 0, 1, 0, 2, 1 and 0 again,
    /// with the best zone around -90.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(-26f, 0)]
    [InlineData(-40f, 1)]
    [InlineData(-61f, 0)]
    [InlineData(-90f, 2)]
    [InlineData(-140f, 1)]
    [InlineData(-170f, 0)]
    public void The_zone_under_the_arrow_follows_its_angle(float angle, int zone) =>
        Assert.Equal(zone, ResultScoreView.Zone(angle));
}
