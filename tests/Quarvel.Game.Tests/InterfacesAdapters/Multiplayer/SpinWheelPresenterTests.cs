/*
 * Checks the spin wheel from the rewarded ad to the prize. A spin has two halves that the tests
 * trigger separately: ShowAds asks the fake ad service and, if the ad is rewarded, turns the
 * wheel; SpinButtonPressed then brings the piece it stopped on, takes a ticket and pays. Payouts
 * feeds the same Wallet that the tickets are taken from, so its balances show both sides. The
 * constructor opens the wheel's window with two tickets and no cubes.
 */
using Quarvel.App.Services.EventDispatcher;
using Quarvel.Domain.Services.WindowService;
using Quarvel.Domain.UseCases.Ads;
using Quarvel.Engine;
using Quarvel.Game.Tests.App.Services.Server;
using Quarvel.InterfacesAdapters.Multiplayer.Main;
using Quarvel.Shared;
using R3;

namespace Quarvel.Game.Tests.InterfacesAdapters.Multiplayer;

public sealed class SpinWheelPresenterTests : IDisposable
{
    private readonly World _world = World.Headless();
    private readonly SpinViewModel _viewModel = new();
    private readonly EventDispatcher _signals = new();
    private readonly MemoryPreferences _preferences = new();
    private readonly List<int> _shown = [];
    private readonly WindowService _windows;
    private readonly Wallet _wallet = new(0, tickets: 2);
    private readonly Payouts _payouts;
    private readonly Ads _ads = new();
    private readonly SpinWheelPresenter _presenter;

    public SpinWheelPresenterTests()
    {
        _windows = new WindowService(_signals, new Sounds(), Sounds.Log);
        _payouts = new Payouts(_wallet);
        _viewModel.ShowRewardCurrency.Subscribe(_shown.Add);
        _presenter = new SpinWheelPresenter(
            _viewModel,
            _payouts,
            _windows,
            _wallet,
            _ads,
            _signals,
            Sounds.Log,
            _preferences,
            _world
        );
        _windows.ShowWindow(typeof(SpinWheelPresenter));
    }

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Pieces 0, 2 and 4 pay cubes, and the odd ones pay none. Piece 5 instead stores the current
    /// day's stamp under SpecialDayKey.
    /// </summary>
    [Theory]
    [InlineData(0, 100)]
    [InlineData(1, 0)]
    [InlineData(2, 300)]
    [InlineData(3, 0)]
    [InlineData(4, 1000)]
    [InlineData(5, 0)]
    public void Each_piece_costs_a_ticket_and_pays_its_prize(int piece, int cubes)
    {
        _viewModel.SpinButtonPressed.Execute(piece);

        Assert.Equal(1, _wallet[CurrencyName.AdSpinTicket]);
        Assert.Equal(cubes, _wallet[CurrencyName.Cube]);
        // A piece without cubes announces no amount at all, rather than a 0.
        Assert.Equal(cubes > 0 ? [cubes] : [], _shown);
        Assert.Equal(
            piece == 5,
            _preferences.GetString(SpinWheelPresenter.SpecialDayKey, "") == DayStamp.Of(_world.Now)
        );
        // One of the two tickets is left, so another spin is on offer.
        Assert.True(_viewModel.SpinButtonInteractable.Value);
    }

    [Fact]
    public void The_prize_is_paid_even_when_the_ticket_could_not_be_taken()
    {
        // The refusal leaves both tickets in place, yet piece 4 still pays its 1000.
        _wallet.Refuse = true;
        _viewModel.SpinButtonPressed.Execute(4);
        Assert.Equal(2, _wallet[CurrencyName.AdSpinTicket]);
        Assert.Equal(1000, _wallet[CurrencyName.Cube]);
    }

    [Fact]
    public void Two_spins_use_up_the_tickets_and_then_the_wheel_will_not_turn()
    {
        var turns = 0;
        _viewModel.SpinWheel.Subscribe(_ => turns++);
        // Runs one round more than there are tickets. The ad turns the wheel in all three, but the
        // third press pays nothing, so the cubes stop at 2 x 100 = 200.
        for (var spin = 0; spin < 3; spin++)
        {
            _viewModel.ShowAds.Execute(Unit.Default);
            // Between the ad and the landing the presenter holds the window open, so Back must not
            // close it. Once the last spin is over, Back works again.
            Assert.True(_presenter.HoldsBack);
            _windows.BackButton();
            Assert.True(_viewModel.Visible.Value);
            _viewModel.SpinButtonPressed.Execute(0);
        }

        Assert.Equal(3, turns);
        Assert.Equal(0, _wallet[CurrencyName.AdSpinTicket]);
        Assert.Equal(200, _wallet[CurrencyName.Cube]);
        Assert.False(_viewModel.SpinButtonInteractable.Value);
        _windows.BackButton();
        Assert.False(_viewModel.Visible.Value);
    }

    [Fact]
    public void An_ad_without_a_reward_turns_nothing_and_costs_nothing()
    {
        var turns = 0;
        _viewModel.SpinWheel.Subscribe(_ => turns++);
        // Without a reward the first half ends early: the wheel is not turned and Back is not
        // held. The ticket stays too, as it is taken only when a piece is reported.
        _ads.Answer = RewardedAdStatus.Error;
        _viewModel.ShowAds.Execute(Unit.Default);
        Assert.Equal(0, turns);
        Assert.False(_presenter.HoldsBack);
        Assert.Equal(2, _wallet[CurrencyName.AdSpinTicket]);
    }

    private sealed class Ads : IAdService
    {
        public RewardedAdStatus Answer { get; set; } = RewardedAdStatus.Ok;

        /// <summary>
        /// Returns a completed task, so a test can assert right after ShowAds without waiting.
        /// </summary>
        public Task<RewardedAdStatus> ShowRewardedAd(AdRewardType type) => Task.FromResult(Answer);

        public void ShowInterstitialAd() { }

        public void LoadRewardedAd() { }

        public void ShowConsent() { }

        public void Init(Quarvel.Entities.Ads.AdConfiguration config) { }
    }
}
