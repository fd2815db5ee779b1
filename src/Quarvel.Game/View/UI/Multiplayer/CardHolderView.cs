/*
 * Runs the hero cards window, from creating cards to buying, unlocking and wearing them. The view
 * model announces heroes to SpawnCard, which puts a card in the list of its section. A click on a
 * card goes to CardClicked: a locked hero may bring up the offer buttons, while an owned one fills
 * the pop-up and executes CardPressed, which returns through Configure's subscription to
 * OpenCardInfo. What the skin, purchase and ad buttons do is held in three replaceable actions,
 * set by the card last clicked. Changing tab or visibility clears the chosen card and the offer.
 */
using System.Globalization;
using System.Numerics;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Injection;
using Quarvel.Engine.Scenes;
using Quarvel.Engine.UI;
using Quarvel.InterfacesAdapters.Multiplayer.Heroes;
using R3;

namespace Quarvel.View.UI.Multiplayer;

/// <summary>
/// The hero cards window: four tabs of cards, the owned count, the price and ad buttons of a locked tab-0 card,
/// and the detail pop-up of an owned card with the button that makes it the player's skin.
/// </summary>
public sealed class CardHolderView : View
{
    public const string CountFormat = "Heroes {0}/{1}";
    /// <summary>
    /// Pads to three digits, so a stat of 25 is shown as "025".
    /// </summary>
    private const string StatFormat = "000";

    public required Template _greenCard;
    public required Template _blueCard;
    public required Template _purpleCard;
    public required Template _orangeCard;

    /// <summary>The four tabs' buttons and card lists, by section; each list's parent is what shows.</summary>
    public required Button[] _tabButtons;
    public required SceneObject[] _tabScrolls;
    public Colour _selectedColor = Colour.White;
    public Colour _unselectedColor = new(0.6f, 0.65f, 0.8f);

    public required Label _heroesCount;
    public required Button _closeButton;
    public required Button _purchaseButton;
    public required Label _purchasePrice;
    public required Button _watchAdButton;

    public required SceneObject _cardInfoPopup;
    public SceneObject? _cardInfoCpt;
    public SceneObject? _cardInfoCurrency;
    public required Button _cardInfoSetSkinButton;
    public required Label _cardTitle;
    public required Label _cardDescription;
    public required Label _damageText;
    public required Label _reductionText;

    /// <summary>The big frames of the pop-up, green, blue, purple and orange, and the picture in each.</summary>
    public required SceneObject[] _bigCards;
    public required Image[] _bigCardImages;

    private CardHolderViewModel? _viewModel;
    /// <summary>
    /// The current meaning of the three shared buttons, null until a card sets it. Replacing an
    /// action keeps one click to one hero; adding a Clicked handler per card would fire for earlier
    /// heroes as well.
    /// </summary>
    private Action? _setSkin;
    private Action? _purchase;
    private Action? _watchAd;

    [Inject]
    public void Configure(CardHolderViewModel viewModel)
    {
        _viewModel = viewModel;
        _cardTitle.Plain = true;
        _cardInfoSetSkinButton.Clicked += () => _setSkin?.Invoke();
        _purchaseButton.Clicked += () => _purchase?.Invoke();
        _watchAdButton.Clicked += () => _watchAd?.Invoke();
        Follow(viewModel.Visible, SetVisible);
        Follow(viewModel.HeroesCount, SetHeroesCount);
        Follow(viewModel.SpawnCard, SpawnCard);
        Follow(viewModel.CardPressed, OpenCardInfo);
        _closeButton.Clicked += () => viewModel.CloseButtonPressed.Execute(Unit.Default);
        for (var tab = 0; tab < _tabButtons.Length; tab++)
        {
            // A copy for each pass: the lambda would otherwise capture the loop variable itself,
            // and every button would select the index past the last tab.
            var chosen = tab;
            _tabButtons[tab].Clicked += () => SelectTab(chosen);
        }
    }

    public void SetVisible(bool visible)
    {
        World.Log.Info(
            string.Format(CultureInfo.InvariantCulture, "CardHolderView.SetVisible({0})", visible)
        );
        Object.SetActive(visible);
        // Opening always starts at tab 0. On hiding, the same call switches off every list and
        // both offer buttons, and the pop-up is closed below so that it is not still open next
        // time.
        SelectTab(0, visible);
        if (visible)
            return;
        _cardInfoPopup.SetActive(false);
        _cardInfoCpt?.SetActive(false);
        _cardInfoCurrency?.SetActive(false);
    }

    /// <summary>
    /// Both numbers are shown one higher than given: (3, 20) reads "Heroes 4/21".
    /// </summary>
    public void SetHeroesCount((int Owned, int Total) heroesCount) =>
        _heroesCount.Text = string.Format(
            CultureInfo.InvariantCulture,
            CountFormat,
            heroesCount.Owned + 1,
            heroesCount.Total + 1
        );

    public void SpawnCard(DataForHeroCard hero)
    {
        // The hero list holds rarities 2 to 5 and sections 0 to 3; anything else has no card to go in.
        if (
            Template(hero.rarity) is not { } template
            || hero.section is < 0 or > 3
            || hero.section >= _tabScrolls.Length
        )
            return;
        var card = World.Instantiate(
            template,
            Vector3.Zero,
            Quaternion.Identity,
            _tabScrolls[hero.section]
        );
        if (card.Get<CardItem>() is { } item)
        {
            item.SetCard(hero.icon, hero.name);
            item.SetLocked(!hero.isUnlocked);
        }
        // The handler keeps this card and its hero, so the click marks the right card before
        // acting on it.
        if (card.Get<Button>() is { } button)
            button.Clicked += () =>
            {
                Choose(card.Get<CardItem>());
                CardClicked(hero);
            };
        // Announced last, when the card already has its picture, lock and click handler.
        _viewModel?.AddCardGO.Execute(card);
    }

    public void SetSkin(int id) => _viewModel?.SetSkin.Execute(id);

    private void CardClicked(DataForHeroCard hero)
    {
        if (!hero.isUnlocked)
        {
            // Only section 0 offers a locked hero for sale or for an ad. A locked card elsewhere
            // hides both buttons, which also takes away the offer left by a previously clicked
            // card.
            var offered = hero.section == 0;
            _purchaseButton.Object.SetActive(offered);
            _watchAdButton.Object.SetActive(offered);
            if (!offered)
                return;
            _purchasePrice.Text = hero.price.ToString(CultureInfo.InvariantCulture);
            _purchase = () => _viewModel?.PurchaseHero.Execute(hero.id);
            _watchAd = () => _viewModel?.UnlockHeroWithAds.Execute(hero.id);
            return;
        }
        _watchAdButton.Object.SetActive(false);
        _purchaseButton.Object.SetActive(false);
        _cardTitle.Text = hero.name;
        _cardDescription.Text = hero.description;
        // Comes back to OpenCardInfo, which opens the pop-up and points the skin button at this
        // hero.
        _viewModel?.CardPressed.Execute(hero.id);
        // Stats are fractions shown as percentages: 0.25 becomes "025" and 1.5 becomes "150".
        _damageText.Text = (hero.damage * 100).ToString(StatFormat, CultureInfo.InvariantCulture);
        _reductionText.Text = (hero.reduction * 100).ToString(
            StatFormat,
            CultureInfo.InvariantCulture
        );
        // Rarity 2 is frame 0 and rarity 5 is frame 3, the order of _bigCards. A rarity without a
        // frame leaves the frames as they were.
        var frame = hero.rarity - 2;
        if (frame < 0 || frame >= _bigCards.Length)
            return;
        for (var i = 0; i < _bigCards.Length; i++)
            _bigCards[i].SetActive(i == frame);
        _bigCardImages[frame].Icon = hero.icon;
    }

    /// <summary>
    /// Each opening replaces the action with one for this id, so the button applies the hero now
    /// shown and closes the pop-up first.
    /// </summary>
    private void OpenCardInfo(int id)
    {
        _cardInfoPopup.SetActive(true);
        _setSkin = () =>
        {
            _cardInfoPopup.SetActive(false);
            SetSkin(id);
        };
    }

    /// <summary>
    /// Goes through the cards of every tab so that at most one stays marked; null clears them all.
    /// </summary>
    private void Choose(CardItem? chosen)
    {
        foreach (var list in _tabScrolls)
        foreach (var item in list.GetAllInChildren<CardItem>())
            item.SetChosen(item == chosen);
    }

    /// <summary>
    /// Shows the parent of one list and hides the others; with show false none is shown, though the
    /// tab's label is still coloured as selected.
    /// </summary>
    private void SelectTab(int tab, bool show = true)
    {
        Choose(null);
        for (var i = 0; i < _tabScrolls.Length; i++)
        {
            _tabScrolls[i].Parent?.SetActive(show && i == tab);
            // Lists and buttons are separate arrays, so a list without a button, or a button
            // without a label, is shown or hidden without colouring.
            if (i < _tabButtons.Length && _tabButtons[i].Object.GetInChildren<Label>() is { } label)
                label.Colour = i == tab ? _selectedColor : _unselectedColor;
        }
        // The offer belonged to a card whose mark has just been cleared, so it goes too.
        _watchAdButton.Object.SetActive(false);
        _purchaseButton.Object.SetActive(false);
    }

    /// <summary>
    /// Null marks a rarity that has no card, which SpawnCard uses to skip the hero.
    /// </summary>
    private Template? Template(int rarity) =>
        rarity switch
        {
            2 => _greenCard,
            3 => _blueCard,
            4 => _purpleCard,
            5 => _orangeCard,
            _ => null,
        };
}
