/*
 * Runs the hero cards window from the commands of its view model: Show asks for a card per hero,
 * and the created scene objects come back through AddCardGO so that Hide can destroy them. Buying
 * and the ad unlock share one guard keyed by hero id, and both close the windows on success. The
 * cards are not updated in place, so a change in ownership is seen when the window is next opened.
 * A separate signal handler passes the stored skin's hero on to the lobby slot.
 */
using Quarvel.Domain.DataAccess;
using Quarvel.Domain.Services.Audio;
using Quarvel.Domain.Services.Debug;
using Quarvel.Domain.Services.EventDispatcher;
using Quarvel.Domain.Services.Multiplayer;
using Quarvel.Domain.Services.Render;
using Quarvel.Domain.Services.WindowService;
using Quarvel.Domain.UseCases.Ads;
using Quarvel.Domain.UseCases.PowerUp;
using Quarvel.Engine;
using Quarvel.Engine.Injection;
using Quarvel.Engine.Scenes;
using Quarvel.InterfacesAdapters.Shop;
using Quarvel.Platform.Preferences;
using Quarvel.Platform.Storage;
using Quarvel.Shared;
using Quarvel.SystemUtilities;
using R3;

namespace Quarvel.InterfacesAdapters.Multiplayer.Heroes;

/// <summary>
/// The hero cards window: a card per hero, built each time it opens. A locked hero is bought with cubes or
/// unlocked by an ad; an owned one becomes the player's skin. A hero has one request at a time: a second press
/// while the first waits for the backend would pay or add it twice.
/// </summary>
public sealed class CardHolderPresenter : WindowPresenter<CardHolderPresenter>, IDisposable
{
    public const string DayTagKey = "DayTagSkins";
    public const string PurchaseSound = "Purchase";

    private readonly CardHolderViewModel _viewModel;
    private readonly IMultiplayerDataAccess _dataAccess;
    private readonly ICurrencyDataAccess _currencyDataAccess;
    private readonly IEventDispatcherService _eventDispatcherService;
    private readonly IShowRewardedAd _showRewardedAd;
    private readonly IPowerUp _powerUp;
    private readonly IDebugService _debugService;
    private readonly IPreferences _preferences;
    private readonly World _world;
    private readonly IAudioService? _audio;
    private readonly ISaveBatches? _saves;
    /// <summary>
    /// Filled only through AddCardGO, by whatever answers SpawnCard. This presenter destroys the
    /// cards, so a card that is not reported back outlives the window.
    /// </summary>
    private readonly List<SceneObject> _cards = [];
    private readonly List<IDisposable> _disposables = [];
    /// <summary>
    /// Shared by both ways to get a hero, so a pending ad also blocks a purchase of the same hero,
    /// while other heroes stay free.
    /// </summary>
    private readonly OneRequestPerItem<int> _requests;

    public CardHolderPresenter(
        CardHolderViewModel viewModel,
        [Inject(InjectionReferences.Multiplayer)] IMultiplayerDataAccess dataAccess,
        ICurrencyDataAccess currencyDataAccess,
        IEventDispatcherService eventDispatcherService,
        IShowRewardedAd rewardedAd,
        IWindowService windowService,
        IPowerUp powerUp,
        IDebugService debugService,
        IPreferences preferences,
        World world,
        [Inject(InjectionReferences.AudioService, Optional = true)] IAudioService? audio = null,
        [Inject(Optional = true)] ISaveBatches? saves = null
    )
        : base(viewModel, windowService)
    {
        _saves = saves;
        _viewModel = viewModel;
        _dataAccess = dataAccess;
        _currencyDataAccess = currencyDataAccess;
        _eventDispatcherService = eventDispatcherService;
        _showRewardedAd = rewardedAd;
        _powerUp = powerUp;
        _debugService = debugService;
        _preferences = preferences;
        _world = world;
        _requests = new(world.Log, "A hero's purchase failed");
        _audio = audio;
        _disposables.Add(viewModel.AddCardGO.Subscribe(AddCardGO));
        _disposables.Add(viewModel.SetSkin.Subscribe(SetPlayerSelectedHero));
        _disposables.Add(
            viewModel.CloseButtonPressed.Subscribe(_ => windowService.CloseAllWindow())
        );
        _disposables.Add(viewModel.PurchaseHero.Subscribe(PurchaseHero));
        _disposables.Add(viewModel.UnlockHeroWithAds.Subscribe(PurchaseHeroWithAds));
        // Subscribed as a method group, which lets Dispose remove it by naming the same method.
        eventDispatcherService.Subscribe<PlayerSkinUpdate>(PlayerSkinUpdate);
    }

    /// <summary>The purchase that the last press started, for a caller that waits on it.</summary>
    public Task Purchasing { get; private set; } = Task.CompletedTask;

    public override void Show()
    {
        // The cards are requested before the base class shows the window, and Hide runs in the
        // opposite order: the window first, then its cards.
        GetCards();
        DailyBadges.Seen(_eventDispatcherService, _preferences, DayTagKey, _world.Now);
        base.Show();
    }

    public override void Hide()
    {
        base.Hide();
        DestroyAndClearCards();
    }

    public void GetCards()
    {
        // Read once for the whole pass, so the owned count and each card's locked state come from
        // the same inventory.
        var owned = _dataAccess.GetInventory();
        _viewModel.HeroesCount.Value = (owned.Count, _dataAccess.GetTotalHeroes());
        // Ids set the order of the cards; rarity decides only between heroes that share an id.
        var heroes = _dataAccess.GetHeroes().OrderBy(h => h.ID).ThenByDescending(h => h.Rarity);
        foreach (var hero in heroes)
        {
            var power = hero.PowerName ?? "";
            var damage = _powerUp.GetDamageMultiplier(power);
            // The card gets the reduction as a factor above one: a multiplier of 0.25 is sent as
            // 1.25. The damage multiplier goes out as it is.
            var reduction = _powerUp.GetDamageReductionMultiplier(power) + 1f;
            var isUnlocked = owned.Any(h => h.ID == hero.ID);
            _debugService.Log(
                Helpers.Cyan(
                    string.Format("PowerUpDamage: {0}, PowerUpReduction: {1}", damage, reduction)
                )
            );
            _viewModel.SpawnCard.Execute(
                new DataForHeroCard(
                    hero.ID,
                    hero.Name ?? "",
                    hero.Description ?? "",
                    hero.Rarity,
                    reduction,
                    damage,
                    isUnlocked,
                    hero.Icon,
                    hero.Section,
                    hero.Price
                )
            );
        }
    }

    public void PurchaseHero(int id)
    {
        // Ownership is tested first, and the short circuit then keeps TryStart from running: an
        // owned hero must not open a request that nothing here would end.
        if (Owned(id) || !_requests.TryStart(id))
            return;
        // Buy runs up to its first unfinished await before Settle receives the task. From there
        // the request belongs to Settle, which is why Buy can return early without dropping it.
        Purchasing = _requests.Settle(id, Buy(id));
    }

    public void PurchaseHeroWithAds(int id)
    {
        if (Owned(id) || !_requests.TryStart(id))
            return;
        if (_dataAccess.GetHero(id) is not { } hero)
        {
            // No task exists yet to hand to Settle, so the request is dropped by hand; otherwise
            // later presses for this id would be turned away.
            _requests.Drop(id);
            return;
        }
        // Offline no answer ever comes; the hero then stays free to ask for again only in a new lobby.
        _showRewardedAd.Show(
            status =>
            {
                // Any other status gives no hero and leaves the windows open; dropping the request
                // lets the player try again.
                if (status != RewardedAdStatus.Ok)
                {
                    _requests.Drop(id);
                    return;
                }
                // The hero is added without a price. Choosing the skin and closing the windows do
                // not wait for this task; a caller that needs the end of it awaits Purchasing.
                Purchasing = _requests.Settle(id, _dataAccess.AddHeroToInventory(hero.ID));
                SetPlayerSelectedHero(hero.ID);
                WindowService.CloseAllWindow();
            },
            AdRewardType.UnlockCharacter
        );
    }

    public void SetPlayerSelectedHero(int heroID) =>
        HeroChoice.Choose(_dataAccess, _eventDispatcherService, heroID);

    /// <summary>
    /// The signal only says that something changed; the skin itself is read from the stored player
    /// data.
    /// </summary>
    public void PlayerSkinUpdate(ISignal signal)
    {
        if (_dataAccess.IsNewUser)
            return;
        _dataAccess.GetPlayerData(out _, out _, out _, out var skin, out _);
        // A skin of -1, or an id with no matching hero, leaves the slot as it was.
        if (skin == -1 || _dataAccess.GetHero(skin) is not { } hero)
            return;
        _eventDispatcherService.Dispatch(new SetHeroDataSlot(-1, hero));
    }

    public void AddCardGO(SceneObject card) => _cards.Add(card);

    public void DestroyAndClearCards()
    {
        // A card may already have been destroyed elsewhere, so only live ones are destroyed.
        // Clearing the list afterwards makes a repeated call do nothing.
        foreach (var card in _cards)
            if (card.IsAlive())
                card.Destroy();
        _cards.Clear();
    }

    public void Dispose()
    {
        foreach (var disposable in _disposables)
            disposable.Dispose();
        _disposables.Clear();
        Unregister();
        // The dispatcher's subscription is not in the disposables list, so it has to be removed
        // separately.
        _eventDispatcherService.Unsubscribe<PlayerSkinUpdate>(PlayerSkinUpdate);
    }

    /// <summary>
    /// An unknown id ends without payment. The windows close only when HeroChoice.Buy reports true;
    /// after a refused purchase the player stays on the cards.
    /// </summary>
    private async Task Buy(int id)
    {
        if (_dataAccess.GetHero(id) is not { } hero)
            return;
        var bought = await HeroChoice.Buy(
            _dataAccess,
            _currencyDataAccess,
            _eventDispatcherService,
            _audio,
            hero.ID,
            hero.Price,
            _saves
        );
        if (!bought)
            return;
        _world.Log.Info($"Hero {hero.ID} is bought and saved; the cards show it");
        WindowService.CloseAllWindow();
    }

    /// <summary>
    /// Asks the inventory afresh on each press, because a card's locked state dates from when the
    /// window opened.
    /// </summary>
    private bool Owned(int id) => _dataAccess.GetInventory().Any(h => h.ID == id);
}
