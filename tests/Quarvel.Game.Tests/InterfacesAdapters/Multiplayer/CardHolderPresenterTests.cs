/*
 * Exercises the hero card window: buying a hero with cubes, unlocking one by an ad, building the
 * cards, and showing the worn skin in the lobby slot. Open builds the presenter over in-memory
 * doubles and a real window service, then shows the window. The tests press through the view model
 * and read the results from the arena, the wallet and the recorded slot signals. Most presses
 * finish without running frames, because the doubles answer at once unless told to hold.
 */
using Quarvel.App.Services.EventDispatcher;
using Quarvel.Domain.Services.Multiplayer;
using Quarvel.Domain.Services.WindowService;
using Quarvel.Domain.UseCases.Ads;
using Quarvel.Engine;
using Quarvel.Game.Tests.App.Services.Server;
using Quarvel.InterfacesAdapters.Multiplayer.Heroes;
using Quarvel.Shared;
using R3;

namespace Quarvel.Game.Tests.InterfacesAdapters.Multiplayer;

/// <summary>
/// xUnit makes a new instance for each test, so the fields start fresh every time and need no
/// reset.
/// </summary>
public sealed class CardHolderPresenterTests : IDisposable
{
    private readonly World _world = World.Headless();
    private readonly CardHolderViewModel _viewModel = new();
    private readonly ArenaData _arena = new();
    private readonly EventDispatcher _signals = new();
    private readonly Ads _ads = new();
    private readonly Sounds _sounds = new();
    private readonly WindowService _windows;
    /// <summary>
    /// Hero ids sent to the lobby slot, in order. The constructor subscribes before a presenter
    /// exists, so signals sent during opening are caught too.
    /// </summary>
    private readonly List<int> _slot = [];
    private Wallet _wallet = new(1000);
    private CardHolderPresenter? _presenter;

    public CardHolderPresenterTests()
    {
        _windows = new WindowService(_signals, _sounds, Sounds.Log);
        _signals.Subscribe<SetHeroDataSlot>(s => _slot.Add(((SetHeroDataSlot)s).Data.ID));
    }

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Replaces the wallet, so Hold, Refuse and Throw must be set after this call; set earlier,
    /// they would land on a wallet the presenter never sees.
    /// </summary>
    private CardHolderPresenter Open(int cubes)
    {
        _wallet = new Wallet(cubes);
        _presenter = new CardHolderPresenter(
            _viewModel,
            _arena,
            _wallet,
            _signals,
            _ads,
            _windows,
            new Powers(),
            Sounds.Log,
            new MemoryPreferences(),
            _world,
            _sounds
        );
        // The window is looked up by the presenter's type, so the presenter is built first.
        _windows.ShowWindow(typeof(CardHolderPresenter));
        return _presenter;
    }

    /// <summary>
    /// Hero 2 costs 200, so 199 is one cube short: the balance, the unset skin of -1 and the open
    /// window all stay as they were.
    /// </summary>
    [Theory]
    [InlineData(200, true)]
    [InlineData(199, false)]
    public void A_hero_is_bought_with_enough_cubes_worn_at_once_and_every_window_closes(
        int cubes,
        bool bought
    )
    {
        var presenter = Open(cubes);

        _viewModel.PurchaseHero.Execute(2);

        Assert.True(presenter.Purchasing.IsCompleted);
        Assert.Equal(bought, _arena.Owned.Any(h => h.ID == 2));
        Assert.Equal(bought ? 0 : cubes, _wallet[CurrencyName.Cube]);
        Assert.Equal(bought ? 2 : -1, _arena.Record.Skin);
        Assert.Equal(bought ? [2] : [], _slot);
        Assert.Equal(!bought, _windows.AnyWindowShow());
    }

    [Fact]
    public void Presses_while_the_payment_waits_pay_and_add_the_hero_once()
    {
        var presenter = Open(1000);
        // Keeps the payment's task pending in Held, which leaves time for the further presses.
        _wallet.Hold = true;

        _viewModel.PurchaseHero.Execute(1);
        _viewModel.PurchaseHero.Execute(1);
        _viewModel.UnlockHeroWithAds.Execute(1);
        // The second purchase and the ad unlock are both dropped while the first payment is under
        // way.
        Assert.Single(_wallet.Held);
        _wallet.Held[0].SetResult();

        Assert.True(presenter.Purchasing.IsCompleted);
        Assert.Equal(1, _wallet.Removals);
        Assert.Equal(1, _arena.Added);
        Assert.Equal(900, _wallet[CurrencyName.Cube]);
        // The hero is now owned, so a later press takes no cubes either.
        _viewModel.PurchaseHero.Execute(1);
        Assert.Equal(1, _wallet.Removals);
    }

    /// <summary>
    /// A refusal and an exception must end alike: nothing is given, and the purchase is no longer
    /// in progress. The second press proves the latter, taking 300 of the 1000 cubes.
    /// </summary>
    [Theory]
    [InlineData("refused")]
    [InlineData("thrown")]
    public void A_payment_that_fails_gives_nothing_and_the_hero_can_be_bought_again(string failure)
    {
        var presenter = Open(1000);
        _wallet.Refuse = failure == "refused";
        _wallet.Throw = failure == "thrown";

        _viewModel.PurchaseHero.Execute(3);
        Assert.True(presenter.Purchasing.IsCompleted);
        Assert.Empty(_arena.Owned);
        Assert.Equal(1000, _wallet[CurrencyName.Cube]);
        Assert.Equal(-1, _arena.Record.Skin);

        _wallet.Refuse = _wallet.Throw = false;
        _viewModel.PurchaseHero.Execute(3);
        Assert.Equal([3], _arena.Owned.Select(h => h.ID));
        Assert.Equal(700, _wallet[CurrencyName.Cube]);
    }

    /// <summary>
    /// The payment comes first and the hero is added second, so a failure in between must not cost
    /// the player anything. The balance ends at 1000 even after two presses, and the failure is
    /// written to the world's log.
    /// </summary>
    [Fact]
    public void A_save_that_fails_after_the_payment_keeps_neither_the_payment_nor_the_hero_and_says_so()
    {
        var presenter = Open(1000);
        _arena.ThrowOnAdd = true;

        _viewModel.PurchaseHero.Execute(1);
        _viewModel.PurchaseHero.Execute(1);
        Assert.True(presenter.Purchasing.IsCompleted);
        Assert.Equal(1000, _wallet[CurrencyName.Cube]);
        Assert.Empty(_arena.Owned);
        Assert.Contains(_world.Log.Errors, e => e.Contains("purchase failed"));
    }

    /// <summary>
    /// Opened with no cubes, so only the ad can have given the hero. Three presses ask for two ads:
    /// after the cancelled one and the successful one, the hero is owned and no further ad is
    /// shown.
    /// </summary>
    [Fact]
    public void An_ad_unlocks_a_hero_once_and_a_cancelled_one_nothing()
    {
        Open(0);
        _ads.Answer = RewardedAdStatus.Cancel;
        _viewModel.UnlockHeroWithAds.Execute(1);
        Assert.Empty(_arena.Owned);

        _ads.Answer = RewardedAdStatus.Ok;
        _viewModel.UnlockHeroWithAds.Execute(1);
        _viewModel.UnlockHeroWithAds.Execute(1);

        Assert.Equal([1], _arena.Owned.Select(h => h.ID));
        Assert.Equal(1, _arena.Record.Skin);
        Assert.Equal([AdRewardType.UnlockCharacter, AdRewardType.UnlockCharacter], _ads.Asked);
    }

    [Fact]
    public void Opening_builds_a_card_per_hero_in_id_order_with_its_power_and_lock()
    {
        _arena.Owned.Add(_arena.GetHero(5)!);
        var cards = new List<DataForHeroCard>();
        // The cards are sent while the window opens, so a later subscription would miss them.
        _viewModel.SpawnCard.Subscribe(cards.Add);

        Open(0);

        Assert.Equal((1, 8), _viewModel.HeroesCount.Value);
        Assert.Equal(Enumerable.Range(1, 8), cards.Select(c => c.id));
        Assert.Equal([5], cards.Where(c => c.isUnlocked).Select(c => c.id));
        Assert.All(cards, c => Assert.Equal((1.5f, 1.25f), (c.damage, c.reduction)));
        Assert.True(_viewModel.Visible.Value);
    }

    /// <summary>
    /// A skin of -1 means none is worn, and a new player gets no hero in the slot even when a skin
    /// is stored.
    /// </summary>
    [Theory]
    [InlineData(false, 4, 4)]
    [InlineData(false, -1, null)]
    [InlineData(true, 4, null)]
    public void The_lobby_slot_shows_the_stored_skin_of_a_returning_player(
        bool isNew,
        int skin,
        int? shown
    )
    {
        Open(0);
        // Changed after opening on purpose: the record has to be read when the signal arrives, not
        // remembered from the start.
        _arena.IsNewUser = isNew;
        _arena.Record = ("Ada", skin, [0, 0, 0]);

        _signals.Dispatch(new PlayerSkinUpdate());

        Assert.Equal(shown is { } id ? [id] : [], _slot);
    }

    private sealed class Ads : IShowRewardedAd
    {
        public RewardedAdStatus Answer { get; set; } = RewardedAdStatus.Ok;
        public List<AdRewardType> Asked { get; } = [];

        /// <summary>
        /// Answers before returning, so the unlock has run by the time the press ends. The request
        /// is recorded first and therefore counts even when cancelled.
        /// </summary>
        public void Show(Action<RewardedAdStatus>? callback, AdRewardType type)
        {
            Asked.Add(type);
            callback?.Invoke(Answer);
        }
    }
}
