/*
 * Builds the hero window: a tab button and a scrolling list per category, a buy button along the
 * bottom, and a details pop-up that covers the window. Build collects these widgets and passes
 * them with four card templates to CardHolderView, which drives them. Rarities run from 2 to 5 and
 * appear in two forms that must agree: the templates made by Card, and the big frames in Details,
 * where index i stands for rarity i + 2. The only click handled here is the pop-up's "Not now".
 */
using Quarvel.Content.Screens.Kit;
using Quarvel.Engine;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Scenes;
using Quarvel.Engine.UI;
using Quarvel.View.UI.Multiplayer;
using static Quarvel.Content.Screens.Kit.Widgets;

namespace Quarvel.Content.Screens.Arena;

/// <summary>
/// The hero cards: four tabs of cards, a frame of each rarity's colour, locked until owned. A locked recruit is
/// bought on its card; the others come from the shop. An owned card opens its details and "Use this hero".
/// </summary>
public static class HeroCardsScreen
{
    public const int Order = 52;
    public const string Title = "Heroes";
    public const string CloseLabel = "Close";
    public const string BuyLabel = "Buy";
    public const string WatchAdLabel = "Watch an ad";
    public const string UseLabel = "Use this hero";
    public const string NotNowLabel = "Not now";
    public const string RecruitHint = "Choose a locked recruit to see its price and buy it.";
    public const string ShopHint = "Locked heroes of this tab are sold in the shop.";
    public const string EmptyHint = "Nothing here yet.";

    /// <summary>The tabs, by what each holds.</summary>
    public static readonly string[] TabLabels = ["Recruits", "Veterans", "Legends", "Events"];

    private const float CardWidth = 250;
    private const float CardHeight = 330;

    public static void Build(World world)
    {
        var (root, panel) = Popup.Open(world, "Hero cards", Title, Order, 1560, 900);
        var count = Popup.CornerNote(panel, 360);
        var close = Popup.Corner(panel, CloseLabel, 200, 72, (130, 66), ButtonStyle.Ghost);
        // Tabs and lists are parallel arrays: button i belongs to list i, and TabLabels sets the
        // length of both.
        var tabs = new Button[TabLabels.Length];
        var lists = new SceneObject[TabLabels.Length];
        for (var i = 0; i < TabLabels.Length; i++)
        {
            // Centres the tabs around the middle: x = -480, -160, 160 and 480, with 20 between
            // buttons 300 wide. The 1.5 holds for four tabs only; another count needs (count - 1)
            // / 2.
            tabs[i] = Button(
                panel,
                TabLabels[i],
                At(0.5f, 1, 300, 72, dx: (i - 1.5f) * 320, dy: -160)
            );
            lists[i] = CardList(panel, i);
        }
        var actions = Group(panel, "Locked card", At(0.5f, 0, 900, Theme.ButtonHeight, dy: 40));
        var (buy, price) = BuyButton(actions);
        // Kept out of play: it would unlock every recruit free, one click each.
        var adHolder = Group(actions, "Ad offer", Fill());
        adHolder.SetActive(false);
        var ad = Button(adHolder, WatchAdLabel, At(0.75f, 0.5f, 360, Theme.ButtonHeight));
        var (popup, info) = Details(panel);
        // The view names its templates by colour while Card takes a rarity number, so green is 2,
        // blue 3, purple 4 and orange 5.
        root.Add(
            new CardHolderView
            {
                _greenCard = Card(2),
                _blueCard = Card(3),
                _purpleCard = Card(4),
                _orangeCard = Card(5),
                _tabButtons = tabs,
                _tabScrolls = lists,
                _selectedColor = Theme.Gold,
                _unselectedColor = Theme.TextDim,
                _heroesCount = count,
                _closeButton = close,
                _purchaseButton = buy,
                _purchasePrice = price,
                _watchAdButton = ad,
                _cardInfoPopup = popup,
                _cardInfoSetSkinButton = info.Use,
                _cardTitle = info.Title,
                _cardDescription = info.Description,
                _damageText = info.Damage,
                _reductionText = info.Reduction,
                _bigCards = info.Frames,
                _bigCardImages = info.Images,
            }
        );
    }

    /// <summary>A tab's scrolling row of cards; the row is what the cards go in, its box what shows.</summary>
    private static SceneObject CardList(SceneObject panel, int tab)
    {
        var (list, content) = Scroll(
            panel,
            "Tab " + tab,
            At(0.5f, 0.5f, 1460, CardHeight + 90, dy: 0),
            horizontal: true
        );
        // Tab 0 gets the recruit hint, tab 3 the empty one, and tabs 1 and 2 the shop hint. These
        // are positions in TabLabels, so reordering the tabs means changing the tests.
        var hint =
            tab == 0 ? RecruitHint
            : tab == 3 ? EmptyHint
            : ShopHint;
        // The hint is attached to the scroll box and not to its content, so it stays put while the
        // cards move.
        Text(list.Object, hint, At(0.5f, 0, 1200, 40, dy: 4), Theme.SmallSize, Theme.TextDim);
        return content;
    }

    private static (Button Buy, Label Price) BuyButton(SceneObject actions)
    {
        var buy = Button(
            actions,
            BuyLabel,
            At(0.5f, 0.5f, 420, Theme.ButtonHeight),
            ButtonStyle.Primary
        );
        // Looked up before the price is added, while the button's own caption is the label to be
        // found. The caption is then aligned to the start to leave room for the cube and the price
        // on its right.
        var label = buy.Object.GetInChildren<Label>()!;
        label.Horizontal = TextAlign.Start;
        label.Rect.SizeDelta = new(-2 * 28, -Theme.Unit);
        Panel(buy.Object, "Cube", At(0.5f, 0.5f, 32, 32, dx: 20), Theme.GoldText, 8);
        var price = Text(
            buy.Object,
            "0",
            At(1, 0.5f, 160, 60, dx: -28),
            Theme.HeadingSize,
            Theme.GoldText,
            TextAlign.End
        );
        price.Shadow = false;
        return (buy, price);
    }

    /// <summary>
    /// The root image shows the rarity's colour and the inner panel is inset by 8, so what stays
    /// visible of that colour is a frame 8 wide.
    /// </summary>
    private static Template Card(int rarity) =>
        new(
            "Hero card " + rarity,
            root =>
            {
                root.Add(new Rect { SizeDelta = new(CardWidth, CardHeight) });
                root.Add(new Image { Colour = Theme.DisplayRarity(rarity), Radius = Theme.Radius });
                root.Add(new Button());
                var inner = Panel(root, "Inside", Fill(8), Theme.NavyLight);
                var inside = inner.Get<Image>()!;
                var picture = Group(inner, "Picture", At(0.5f, 0.6f, 200, 200));
                var image = picture.Add(new Image { Colour = Colour.White, RaycastTarget = false });
                var title = Text(inner, "", At(0.5f, 0, 220, 56, dy: 20), Theme.BodySize);
                var locked = Panel(root, "Lock", Fill(8), Colour.FromHex(0x0B1020, 0.62f));
                // The lock covers the card's face, so it must let clicks through to the button on
                // the root; otherwise a locked recruit could not be picked to be bought.
                locked.Get<Image>()!.RaycastTarget = false;
                Text(locked, "LOCKED", At(0.5f, 0.6f, 220, 50), Theme.BodySize, Theme.TextDim);
                root.Add(
                    new CardItem
                    {
                        _cardtitle = title,
                        _cardImage = image,
                        _locked = locked,
                        _inside = inside,
                        _chosenColour = Theme.Gold.Scaled(0.35f),
                    }
                );
            }
        );

    /// <summary>
    /// The parts of the pop-up that the view needs, bundled so that Details can return them
    /// together. "Not now" is absent because Details handles it.
    /// </summary>
    private sealed record Info(
        Button Use,
        Label Title,
        Label Description,
        Label Damage,
        Label Reduction,
        SceneObject[] Frames,
        Image[] Images
    );

    /// <summary>The pop-up of an owned card: its big frame, what it does, and the button that wears it.</summary>
    private static (SceneObject Popup, Info Info) Details(SceneObject window)
    {
        // Fills the window and is created after the tabs, lists and buy button, so it covers them
        // while it is shown.
        var popup = Panel(window, "Hero details", Fill(), Theme.Navy);
        var frames = new SceneObject[4];
        var images = new Image[4];
        for (var i = 0; i < 4; i++)
        {
            // The four frames share one spot and all start hidden, so only one should be shown at
            // a time. Index 0 is rarity 2 and index 3 is rarity 5, and images keeps the same
            // order.
            frames[i] = Panel(
                popup,
                "Big card " + (i + 2),
                At(0.25f, 0.5f, 420, 560),
                Theme.DisplayRarity(i + 2)
            );
            var inside = Panel(frames[i], "Inside", Fill(12), Theme.NavyLight);
            images[i] = Group(inside, "Picture", At(0.5f, 0.5f, 360, 360))
                .Add(new Image { RaycastTarget = false });
            frames[i].SetActive(false);
        }
        var title = Text(popup, "", At(0.68f, 0.8f, 700, 90), Theme.TitleSize, Theme.Gold);
        var description = Text(
            popup,
            "",
            At(0.68f, 0.64f, 700, 100),
            Theme.BodySize,
            Theme.TextDim
        );
        // A description may be longer than one line of its 700 width, so it wraps.
        description.Wrap = true;
        var damage = Stat(popup, "Damage", 0.47f);
        var reduction = Stat(popup, "Damage reduction", 0.37f);
        var use = Button(
            popup,
            UseLabel,
            At(0.68f, 0.18f, 420, Theme.ButtonHeight),
            ButtonStyle.Primary
        );
        var notNow = Button(popup, NotNowLabel, At(0.68f, 0.06f, 300, 64), ButtonStyle.Ghost);
        notNow.Clicked += () => popup.SetActive(false);
        popup.SetActive(false);
        return (popup, new Info(use, title, description, damage, reduction, frames, images));
    }

    /// <summary>
    /// Writes the name, aligned to its end, beside an empty value aligned to its start, so the two
    /// meet at the gap between them. Only the value's label is returned, and y is a fraction of the
    /// pop-up's height.
    /// </summary>
    private static Label Stat(SceneObject popup, string name, float y)
    {
        Text(popup, name, At(0.6f, y, 400, 50), Theme.BodySize, Theme.TextDim, TextAlign.End);
        return Text(
            popup,
            "",
            At(0.82f, y, 200, 60),
            Theme.HeadingSize,
            Theme.Text,
            TextAlign.Start
        );
    }
}
