/*
 * Shows the store's tiles in a single container and hides or shows them by filter. Bind creates
 * five lists, keyed 0 to 4, and PlaceInColumn adds each tile to its list as well as to the shared
 * container, so Filter can later decide visibility list by list without moving anything. Button
 * clicks only execute commands on the view model; the visible changes come back through the
 * streams followed in Bind. The lists must exist before the first tile arrives, because a tile
 * whose column has no list is dropped.
 */
using Quarvel.Domain.Services.Transitions;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Injection;
using Quarvel.Engine.Scenes;
using Quarvel.Engine.UI;
using Quarvel.InterfacesAdapters.WeaponStore;
using Quarvel.Shared;
using Quarvel.SystemUtilities;
using R3;

namespace Quarvel.View.UI.WeaponStore;

/// <summary>
/// The column store: every weapon in one grid with category filters, the six loadout slots below, buy and
/// upgrade for the selected weapon, and the not-enough-cubes panel.
/// </summary>
public sealed class WeaponStoreKaldenView : StoreWindowView
{
    public required SceneObject TileContainer;
    public required SceneObject SlotContainer;
    public required SceneObject NotEnoughMoneyPanel;
    public required Button CloseButton;
    public required Button BuyButton;
    public required Button UpgradeButton;
    public required Button ClosePanelButton;
    public required Button[] FilterButtons;
    public Button? FreeCubesButton;
    public Button? PanelFreeCubesButton;

    /// <summary>The chosen filter's fill and ink; the others keep the look they were built with.</summary>
    public Colour ChosenFilter = Colour.FromHex(0xFFC53D);
    public Colour ChosenFilterText = Colour.FromHex(0x3B2A05);

    /// <summary>
    /// Each button's own colours, saved by MarkFilter before it first paints that button, so they
    /// can be put back when another filter is chosen.
    /// </summary>
    private readonly Dictionary<Button, (Colour Fill, Colour Ink)> _filterLooks = [];

    private readonly Dictionary<int, List<SceneObject>> _columns = [];
    /// <summary>
    /// The next slot to hand out. It only counts up, so slot numbers follow the order in which the
    /// tiles arrive.
    /// </summary>
    private int _slotNumber;

    [Inject]
    public void Construct(
        WeaponStoreViewModel viewModel,
        [Inject(InjectionReferences.FadeIn)] ITransition fadeIn,
        [Inject(InjectionReferences.FadeOut)] ITransition fadeOut
    ) => Configure(viewModel, fadeIn, fadeOut);

    protected override void Bind(WeaponStoreViewModel viewModel)
    {
        for (var column = 0; column < 5; column++)
            _columns[column] = [];
        NotEnoughMoneyPanel.SetActive(false);
        Follow(viewModel.SetOnInventory, PlaceInSlot);
        Follow(viewModel.FilterWeaponType, Filter);
        Follow(viewModel.ShowPurchaseWeaponButton, show => BuyButton.Object.SetActive(show));
        // Driven by the same value as the line above but inverted, so after each value exactly one
        // of the two buttons is active.
        Follow(viewModel.ShowPurchaseWeaponButton, show => UpgradeButton.Object.SetActive(!show));
        Follow(viewModel.SetNotEnoughMoney, NotEnoughMoneyPanel.SetActive);
        BuyButton.Clicked += () =>
        {
            World.Log.Info("Buy Button Clicked");
            viewModel.OnPurchaseWeaponButtonClicked.Execute(Unit.Default);
        };
        UpgradeButton.Clicked += () => viewModel.OpenUpgrade.Execute(Unit.Default);
        CloseButton.Clicked += () => viewModel.OnCloseButtonClicked.Execute(Unit.Default);
        // Goes through the command instead of hiding the panel directly; the subscription above
        // then hides it.
        ClosePanelButton.Clicked += () => viewModel.SetNotEnoughMoney.Execute(false);
        if (FreeCubesButton is { } free)
            free.Clicked += () => viewModel.OnAdCubeButtonClicked.Execute(Unit.Default);
        if (PanelFreeCubesButton is { } panelFree)
            panelFree.Clicked += () => viewModel.OnAdCubeButtonClicked.Execute(Unit.Default);
        for (var i = 0; i < FilterButtons.Length; i++)
        {
            // A copy made inside the loop body gives each handler its own filter. Capturing i
            // would leave every handler with the final count. Button order must match the numeric
            // values of FilterWeapon.
            var filter = (FilterWeapon)i;
            FilterButtons[i].Clicked += () => viewModel.OnFilterClicked.Execute(filter);
        }
    }

    protected override void PlaceInColumn(SceneObject tile, int column)
    {
        if (!_columns.TryGetValue(column, out var tiles))
            return;
        tiles.Add(tile);
        Adopt(tile, TileContainer);
    }

    protected override void BeforeSlide() => NotEnoughMoneyPanel.SetActive(false);

    protected override void AfterShown() => ViewModel!.UpdateData.Execute(Unit.Default);

    private void MarkFilter(Button button, bool chosen)
    {
        if (button.Object.Get<Image>() is not { } fill)
            return;
        var label = button.Object.GetInChildren<Label>();
        // The first call for a button must read its colours before the lines below overwrite them.
        // White is only a filler for a button without a label, where no ink is applied.
        if (!_filterLooks.TryGetValue(button, out var look))
            _filterLooks[button] = look = (fill.Colour, label?.Colour ?? Colour.White);
        fill.Colour = chosen ? ChosenFilter : look.Fill;
        if (label is not null)
        {
            label.Colour = chosen ? ChosenFilterText : look.Ink;
            label.Shadow = !chosen;
        }
    }

    private void PlaceInSlot(SceneObject tile)
    {
        Adopt(tile, SlotContainer);
        // The number is used up even when the tile has no slot view, so later tiles keep their
        // place. The local copy is what the click handler captures; the field itself moves on.
        var slot = _slotNumber++;
        if (tile.GetInChildren<WeaponSlotStoreView>() is { } view)
        {
            view.SetSlotNumber(slot);
            view.Button.Clicked += () => ViewModel!.EquipOnSlot.Execute(slot);
        }
    }

    private void Filter(FilterWeapon filter)
    {
        for (var i = 0; i < FilterButtons.Length; i++)
            MarkFilter(FilterButtons[i], i == (int)filter);
        foreach (var (column, tiles) in _columns)
        {
            // Column numbers sit one below filter numbers: the filter with value 3 shows the tiles
            // of column 2 and hides the rest, while All shows every list.
            var show = filter == FilterWeapon.All || (int)filter - 1 == column;
            foreach (var tile in tiles)
                tile.GetInChildren<IWeaponBox>()?.SetDesiredVisibilityIfPossible(show);
        }
    }
}
