/*
 * Tests the shop presenter from laying out its content to selling skins and weapons. The
 * constructor subscribes to the view model's creation events, wires the stubs and runs Init, so
 * the layout is already recorded in _built and _items when a test body starts. A test then buys by
 * passing one of those items to BuyItem. Skins are paid from the Wallet and land in ArenaData,
 * weapons go to the stubbed store service, and a real WindowService tells which window is open.
 */
using Quarvel.App.Services.EventDispatcher;
using Quarvel.Domain.DataAccess;
using Quarvel.Domain.Services.WindowService;
using Quarvel.Domain.UseCases.WeaponStore;
using Quarvel.Engine;
using Quarvel.Entities;
using Quarvel.Game.Tests.App.Services.Server;
using Quarvel.InterfacesAdapters.Shop;
using Quarvel.InterfacesAdapters.WeaponStore;
using Quarvel.Shared;
using R3;

namespace Quarvel.Game.Tests.InterfacesAdapters.Multiplayer;

public sealed class ShopPresenterTests : IDisposable
{
    private readonly World _world = World.Headless();
    private readonly ShopViewModel _viewModel = new();
    private readonly ArenaData _arena = new();
    private readonly EventDispatcher _signals = new();
    /// <summary>
    /// Covers either skin on sale, at 200 and 300, so a payment fails only when a test makes it
    /// fail.
    /// </summary>
    private readonly Wallet _wallet = new(1000);
    private readonly List<string> _built = [];
    /// <summary>
    /// Keeps the very objects the presenter created, since the purchase mark is read from the same
    /// item that was passed to BuyItem.
    /// </summary>
    private readonly List<ShopItemViewModel> _items = [];
    private readonly List<string> _bought = [];
    /// <summary>
    /// The BuyWeapon stub does not add to this set, so the mark on a newly bought weapon cannot
    /// come from asking about ownership again.
    /// </summary>
    private readonly HashSet<string> _ownedWeapons = ["M4"];
    private readonly WindowService _windows;

    public ShopPresenterTests()
    {
        _windows = new WindowService(_signals, new Sounds(), Sounds.Log);
        // These subscriptions have to precede Init at the end of the constructor, or the creation
        // events would go unrecorded.
        _viewModel.CreateSection.Subscribe(name => _built.Add("section " + name));
        _viewModel.CreateSubsection.Subscribe(_ => _built.Add("row"));
        _viewModel.CreateItem.Subscribe(item =>
        {
            _items.Add(item);
            _built.Add(
                $"{(item.IsSmall.Value ? "small" : "item")} {item.ItemName.Value} {item.ItemPrice.Value} r{item.Rarity.Value}"
            );
        });
        _viewModel.CreateWeaponShortcut.Subscribe(_ => _built.Add("weapons shortcut"));
        _viewModel.CreateSkinShortcut.Subscribe(_ => _built.Add("skins shortcut"));
        var (titles, _) = Stub<ITitleDataAccess>.Of(new() { ["GetShopItems"] = _ => Content() });
        var (weapons, _) = Stub<IWeaponDataAccess>.Of(
            new()
            {
                ["GetAllWeapons"] = _ => new List<WeaponItem>
                {
                    Weapon("M4", 0, 340),
                    Weapon("FNScar", 3, 650),
                },
                ["UserWeaponContains"] = a => _ownedWeapons.Contains((string)a[0]!),
            }
        );
        var (store, _) = Stub<IWeaponStoreServices>.Of(
            new()
            {
                ["BuyWeapon"] = a =>
                {
                    _bought.Add((string)a[0]!);
                    return Task.FromResult(true);
                },
            }
        );
        // No icon is found for any item, and the layout has to come out complete all the same.
        var (icons, _) = Stub<IIconDataAccess>.Of(new() { ["GetIcon"] = _ => null });
        var storeWindow = new Window();
        // Registers a view under the weapon store's presenter, so that a weapon purchase has a
        // window to open.
        _windows.AddShow<WeaponStorePresenter>(storeWindow);
        _windows.AddHide<WeaponStorePresenter>(storeWindow);
        Presenter = new ShopPresenter(
            _viewModel,
            titles,
            icons,
            weapons,
            _arena,
            _wallet,
            _signals,
            _windows,
            store,
            Sounds.Log,
            new MemoryPreferences(),
            _world
        );
        _viewModel.Init.Execute(Unit.Default);
    }

    private ShopPresenter Presenter { get; }

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Mixes the ordinary with the awkward: a section nested in another, a weapon missing from the
    /// catalogue, a skin outside any section, and an item type that is neither weapon nor skin.
    /// </summary>
    private static List<ShopItem> Content() =>
        [
            new()
            {
                isSection = true,
                name = "Weapons",
                shopItemNames =
                [
                    new() { name = "M4", ItemType = "Weapon" },
                    new()
                    {
                        isSection = true,
                        name = "Compact",
                        shopItemNames =
                        [
                            new()
                            {
                                name = "FNScar",
                                ItemType = "Weapon",
                                isSmall = true,
                            },
                        ],
                    },
                    new() { name = "NoSuchGun", ItemType = "Weapon" },
                ],
            },
            new() { name = "2", ItemType = "Skin" },
            new() { name = "Stickers", ItemType = "Sticker" },
            new()
            {
                isSection = true,
                name = "Skins",
                shopItemNames = [new() { name = "3", ItemType = "Skin" }],
            },
        ];

    /// <summary>
    /// The id doubles as the name. Of the attributes only rarity, the fifth, and price, the eighth,
    /// vary.
    /// </summary>
    private static WeaponItem Weapon(string id, int rarity, int price) =>
        new(id, id, new ItemAttributes(1, 1, 1, 1, rarity, 1, 0, price, 0, 0, 0, 0, 0));

    [Fact]
    public void The_shop_is_laid_out_from_the_content_with_catalogue_and_hero_prices()
    {
        // The nested section becomes a row, and NoSuchGun leaves no trace. Each top-level entry
        // without a section gets one named Null, which stays empty for the sticker. Weapon
        // rarities appear two higher than in the catalogue, 0 as r2 and 3 as r5, while hero
        // rarities appear unchanged. The shortcuts close the Weapons and Skins sections.
        Assert.Equal(
            [
                "section Weapons",
                "item M4 340 r2",
                "row",
                "small FNScar 650 r5",
                "weapons shortcut",
                "section Null",
                "item Hero 2 200 r3",
                "section Null",
                "section Skins",
                "item Hero 3 300 r4",
                "skins shortcut",
            ],
            _built
        );
        // M4 alone starts out owned, through _ownedWeapons.
        Assert.Equal([true, false, false, false], _items.Select(i => i.IsPurchased.Value));
    }

    [Fact]
    public void A_skin_pressed_twice_while_its_payment_waits_is_paid_worn_and_marked_once()
    {
        _wallet.Hold = true;
        var skin = _items.Single(i => i.ItemID.Value == 3);
        // Opened so that the final assertion can show that the purchase closes it.
        _windows.ShowWindow(typeof(ShopPresenter));

        _viewModel.BuyItem.Execute(skin);
        _viewModel.BuyItem.Execute(skin);
        // Single fails if the second press started a payment of its own. Completing the held one
        // lets the purchase finish: 1000 - 300 leaves 700, and hero 3 is added once and worn.
        _wallet.Held.Single().SetResult();

        Assert.True(Presenter.Purchasing.IsCompleted);
        Assert.Equal(700, _wallet[CurrencyName.Cube]);
        Assert.Equal(1, _arena.Added);
        Assert.Equal(3, _arena.Record.Skin);
        Assert.True(skin.IsPurchased.Value);
        Assert.False(_windows.AnyWindowShow());
    }

    [Theory]
    [InlineData("refused")]
    [InlineData("thrown")]
    public void A_payment_that_fails_leaves_the_skin_unowned_unmarked_and_for_sale(string failure)
    {
        // The two failures take different paths: a refusal returns false, while a throw faults the
        // awaited task.
        _wallet.Refuse = failure == "refused";
        _wallet.Throw = failure == "thrown";
        var skin = _items.Single(i => i.ItemID.Value == 2);

        _viewModel.BuyItem.Execute(skin);
        Assert.Empty(_arena.Owned);
        Assert.False(skin.IsPurchased.Value);
        Assert.Equal(1000, _wallet[CurrencyName.Cube]);

        _wallet.Refuse = _wallet.Throw = false;
        // Pressing again after the failure shows that the guard against double presses has been
        // released, not left locked.
        _viewModel.BuyItem.Execute(skin);
        Assert.Equal([2], _arena.Owned.Select(h => h.ID));
    }

    [Fact]
    public void A_weapon_bought_in_the_shop_opens_the_weapon_store_and_an_owned_one_buys_nothing()
    {
        // Already owned, so it must not reach the store; the list of bought weapons below holds
        // FNScar alone.
        _viewModel.BuyItem.Execute(_items.Single(i => i.ItemName.Value == "M4"));
        var scar = _items.Single(i => i.ItemName.Value == "FNScar");
        _viewModel.BuyItem.Execute(scar);

        Assert.Equal(["FNScar"], _bought);
        Assert.True(scar.IsPurchased.Value);
        // Focus is looked up by the type of the view, not by the presenter type it was registered
        // under.
        Assert.True(_windows.IsFocus(typeof(Window)));
    }

    private sealed class Window
        : Quarvel.Domain.Services.Render.IShowView,
            Quarvel.Domain.Services.Render.IHideView
    {
        public void Show() { }

        public void Hide() { }
    }
}
