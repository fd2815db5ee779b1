/*
 * Builds the shop from the title data and carries out its purchases. The view model's Init command
 * runs InitShop, which walks the entries and sends commands that tell the view which sections and
 * items to create; each item gets its own ShopItemViewModel, marked at once if the player owns it.
 * A press comes back through the BuyItem command, passes the one-request-per-item guard and goes
 * to BuyWeapon or BuySkin by the item's type. Success marks the item purchased and closes the
 * windows. Subscriptions are collected in one list, which Dispose empties.
 */
using System.Globalization;
using Quarvel.Domain.DataAccess;
using Quarvel.Domain.Services.Audio;
using Quarvel.Domain.Services.Debug;
using Quarvel.Domain.Services.EventDispatcher;
using Quarvel.Domain.Services.Render;
using Quarvel.Domain.Services.WindowService;
using Quarvel.Domain.UseCases.WeaponStore;
using Quarvel.Engine;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Injection;
using Quarvel.Entities;
using Quarvel.InterfacesAdapters.GenericContainers;
using Quarvel.InterfacesAdapters.Multiplayer.Heroes;
using Quarvel.InterfacesAdapters.WeaponStore;
using Quarvel.Platform.Preferences;
using Quarvel.Platform.Storage;
using Quarvel.Shared;
using Quarvel.SystemUtilities;
using R3;

namespace Quarvel.InterfacesAdapters.Shop;

/// <summary>
/// The shop, laid out by the title data's shop content: sections, rows of small items, and items that are
/// catalogue weapons or hero skins, priced from the catalogue and the hero list. It is built once, when its view
/// is ready. An item has one purchase at a time: a second press while the first waits would pay twice.
/// </summary>
public sealed class ShopPresenter : WindowPresenter<ShopPresenter>, IDisposable
{
    public const string DayTagKey = "DayTagShop";
    private const string Log = "ShopPresenter.InitShop()  ";
    private const string WeaponType = "Weapon";
    private const string SkinType = "Skin";

    private readonly ShopViewModel _viewModel;
    private readonly ITitleDataAccess _titleDataAccess;
    private readonly IIconDataAccess _iconDataAccess;
    private readonly IWeaponDataAccess _weaponDataAccess;
    private readonly IMultiplayerDataAccess _dataAccess;
    private readonly ICurrencyDataAccess _currencyDataAccess;
    private readonly IEventDispatcherService _eventDispatcherService;
    private readonly IWeaponStoreServices _weaponStoreServices;
    private readonly IDebugService _debugService;
    private readonly IPreferences _preferences;
    private readonly World _world;
    private readonly IAudioService? _audio;
    private readonly ISaveBatches? _saves;
    private readonly Container<ShopItemViewModel> _shopItemContainer = new();
    private readonly List<IDisposable> _disposables = [];
    /// <summary>
    /// Keyed by the item's view model. That is a record, but it compares by the reactive objects it
    /// holds, so changing a value such as IsPurchased during a request does not alter its hash, and
    /// the entry can still be removed.
    /// </summary>
    private readonly OneRequestPerItem<ShopItemViewModel> _requests;
    /// <summary>
    /// Key of the next item in the container. It advances only when an item is really created, so
    /// of three entries whose second is unknown, the first and third get keys 0 and 1.
    /// </summary>
    private int _currentItemIndex;

    public ShopPresenter(
        ShopViewModel shopViewModel,
        ITitleDataAccess titleDataAccess,
        [Inject(InjectionReferences.Icon)] IIconDataAccess iconDataAccess,
        [Inject(InjectionReferences.Weapon)] IWeaponDataAccess weaponDataAccess,
        [Inject(InjectionReferences.Multiplayer)] IMultiplayerDataAccess dataAccess,
        ICurrencyDataAccess currencyDataAccess,
        IEventDispatcherService eventDispatcherService,
        IWindowService windowService,
        IWeaponStoreServices weaponStoreServices,
        IDebugService debugService,
        IPreferences preferences,
        World world,
        [Inject(InjectionReferences.AudioService, Optional = true)] IAudioService? audio = null,
        [Inject(Optional = true)] ISaveBatches? saves = null
    )
        : base(shopViewModel, windowService)
    {
        _saves = saves;
        _viewModel = shopViewModel;
        _titleDataAccess = titleDataAccess;
        _iconDataAccess = iconDataAccess;
        _weaponDataAccess = weaponDataAccess;
        _dataAccess = dataAccess;
        _currencyDataAccess = currencyDataAccess;
        _eventDispatcherService = eventDispatcherService;
        _weaponStoreServices = weaponStoreServices;
        _debugService = debugService;
        _preferences = preferences;
        _world = world;
        _requests = new(world.Log, "A shop purchase failed");
        _audio = audio;
        // Building waits for the view's Init signal because the create commands hold no value: one
        // executed before the view subscribes would be lost.
        _disposables.Add(shopViewModel.Init.Subscribe(_ => InitShop()));
        _disposables.Add(
            shopViewModel.CloseButtonPressed.Subscribe(_ =>
                windowService.CloseWindow(typeof(ShopPresenter))
            )
        );
        _disposables.Add(
            shopViewModel.WeaponShortcutPressed.Subscribe(_ =>
                windowService.ShowWindow(typeof(WeaponStorePresenter))
            )
        );
        _disposables.Add(
            shopViewModel.SkinShortcutPressed.Subscribe(_ =>
                windowService.ShowWindow(typeof(CardHolderPresenter))
            )
        );
        _disposables.Add(shopViewModel.BuyItem.Subscribe(BuyItem));
    }

    /// <summary>The purchase that the last press started, for a caller that waits on it.</summary>
    public Task Purchasing { get; private set; } = Task.CompletedTask;

    /// <summary>
    /// Sends commands in display order, since the view learns the layout only from their sequence.
    /// A section "Weapons" with a subsection of two items gives CreateSection, CreateSubsection,
    /// CreateItem twice, then CreateWeaponShortcut.
    /// </summary>
    public void InitShop()
    {
        var entries = _titleDataAccess.GetShopItems(0);
        _debugService.Log(Log + entries.Count);
        foreach (var entry in entries)
        {
            _debugService.Log(Log + entry.name + "  " + entry.isSection);
            if (!entry.isSection)
            {
                // Each top-level item opens its own "Null" section, so two in a row make two of
                // them and neither falls into the section before it.
                CreateSection("Null");
                CreateBaseItem(entry);
                continue;
            }
            CreateSection(entry.name);
            foreach (var child in entry.shopItemNames)
            {
                _debugService.Log(Log + child.name + "  Sub" + child.isSection);
                if (!child.isSection)
                {
                    CreateBaseItem(child);
                    continue;
                }
                CreateSubSection(child.name);
                foreach (var item in child.shopItemNames)
                    CreateBaseItem(item);
            }
            var title = entry.name.ToLowerInvariant();
            if (title == "weapons")
                _viewModel.CreateWeaponShortcut.Execute(Unit.Default);
            else if (title == "skins")
                _viewModel.CreateSkinShortcut.Execute(Unit.Default);
        }
    }

    public void CreateSection(string name) => _viewModel.CreateSection.Execute(name);

    public void CreateSubSection(string name) => _viewModel.CreateSubsection.Execute(Unit.Default);

    /// <summary>
    /// Resolves a title data entry into an item. An entry of another type, or one whose weapon or
    /// hero is not found, creates nothing, and the rest of the shop is still built.
    /// </summary>
    public void CreateBaseItem(ShopItem item)
    {
        _debugService.Log("ShopPresenter.CreateBaseItem()  " + item.name + "  " + item.ItemType);
        if (item.ItemType == WeaponType)
        {
            if (Weapon(item.name) is not { } weapon)
                return;
            // Catalogue rarity is shifted by 2 to fit the scale the shop shows, so a weapon of
            // rarity 1 is shown as 3; hero rarity is passed unshifted. The id stays 0 because a
            // weapon is bought and checked by name.
            CreateItem(
                item.name,
                _iconDataAccess.GetIcon(item.name),
                item.isSmall,
                GetPrice(item.name, WeaponType, 0),
                weapon.Attributes.Rarity + 2,
                0,
                0
            );
        }
        else if (item.ItemType == SkinType)
        {
            // The title data is expected to name heroes by their ids; an entry that names none is left out.
            if (
                !int.TryParse(
                    item.name,
                    NumberStyles.Integer,
                    CultureInfo.InvariantCulture,
                    out var id
                ) || _dataAccess.GetHero(id) is not { } hero
            )
                return;
            // The entry's name is only the hero's id, so the displayed name comes from the hero,
            // and the parsed id is kept in the item for the ownership check and the purchase.
            CreateItem(
                hero.Name ?? "",
                hero.Icon,
                item.isSmall,
                GetPrice(item.name, SkinType, hero.Price),
                hero.Rarity,
                1,
                id
            );
        }
    }

    /// <summary>
    /// The price argument counts only for skins, where it is returned unchanged. A weapon's price
    /// is looked up by name, and an unknown weapon or type gives 0.
    /// </summary>
    public int GetPrice(string name, string type, int price) =>
        type switch
        {
            WeaponType => Weapon(name)?.Attributes.Pricew ?? 0,
            SkinType => price,
            _ => 0,
        };

    public void CreateItem(
        string name,
        Icon? icon,
        bool isSmall,
        int price,
        int rarity,
        int type,
        int id
    )
    {
        var item = new ShopItemViewModel();
        item.SetItem(
            name,
            icon,
            price.ToString(CultureInfo.InvariantCulture),
            isSmall,
            rarity,
            type,
            id
        );
        _shopItemContainer.Add(_currentItemIndex, item);
        _viewModel.CreateItem.Execute(item);
        // Ownership is checked by id for heroes and by name for weapons. It is set after the view
        // has received the item, so it reaches a bound view as a change of the property.
        item.IsPurchased.Value =
            type == 1 ? OwnsHero(id) : _weaponDataAccess.UserWeaponContains(name);
        _currentItemIndex++;
    }

    public void BuyItem(ShopItemViewModel item)
    {
        if (!_requests.TryStart(item))
            return;
        // Both purchase methods are async, so even an exception before their first await ends up
        // in the task, where Settle logs it and releases the item. A refused press returns earlier
        // and leaves Purchasing on the previous task.
        Purchasing = _requests.Settle(item, item.Type.Value == 0 ? BuyWeapon(item) : BuySkin(item));
    }

    public void SetPlayerSelectedHero(int heroID) =>
        HeroChoice.Choose(_dataAccess, _eventDispatcherService, heroID);

    public override void Show()
    {
        DailyBadges.Seen(_eventDispatcherService, _preferences, DayTagKey, _world.Now);
        base.Show();
    }

    public void Dispose()
    {
        _shopItemContainer.Dispose();
        foreach (var disposable in _disposables)
            disposable.Dispose();
        _disposables.Clear();
        Unregister();
    }

    private async Task BuyWeapon(ShopItemViewModel item)
    {
        // Ownership is read again at the press, because the weapon may have been acquired
        // elsewhere since the shop was built.
        if (_weaponDataAccess.UserWeaponContains(item.ItemName.Value))
            return;
        // A refused purchase leaves the item and the windows untouched, and the item can be
        // pressed again once Settle has released it.
        if (!await _weaponStoreServices.BuyWeapon(item.ItemName.Value, CurrencyName.Cube))
            return;
        _audio?.PlaySFX(CardHolderPresenter.PurchaseSound);
        // Closing comes before opening the weapon store; in the other order the store would be
        // closed with the rest.
        WindowService.CloseAllWindow();
        item.SetPurchased();
        WindowService.ShowWindow(typeof(WeaponStorePresenter));
    }

    private async Task BuySkin(ShopItemViewModel item)
    {
        var id = item.ItemID.Value;
        if (OwnsHero(id))
            return;
        // Reads back the text that CreateItem wrote. Both sides use the invariant culture, so 1200
        // is stored as "1200" and parsed to 1200 whatever the device's language.
        var price = int.Parse(item.ItemPrice.Value, CultureInfo.InvariantCulture);
        var bought = await HeroChoice.Buy(
            _dataAccess,
            _currencyDataAccess,
            _eventDispatcherService,
            _audio,
            id,
            price,
            _saves
        );
        if (!bought)
            return;
        item.SetPurchased();
        WindowService.CloseAllWindow();
    }

    private WeaponItem? Weapon(string name) =>
        _weaponDataAccess.GetAllWeapons().FirstOrDefault(w => w.Name == name);

    private bool OwnsHero(int id) => _dataAccess.GetInventory().Any(h => h.ID == id);
}
