using System.Globalization;
using Quarvel.Engine.Injection;
using Quarvel.Engine.Scenes;
using Quarvel.Engine.UI;
using Quarvel.InterfacesAdapters.WeaponStore;
using Quarvel.SystemUtilities;

namespace Quarvel.View.UI.WeaponStore;

/// <summary>
/// A small stats card of the selected weapon: three bars, its lock and its prices; texts are optional. The price
/// shows only while the weapon is for sale: beside an owned one it would read as the cost of its next level.
/// Prices read as four digits at least, the store's counter style: 600 shows as 0600.
/// </summary>
public sealed class WeaponStatsGenericView : View
{
    private const string PriceFormat = "0000";

    public required Slider DamageSlider;
    public required Slider RangeSlider;
    public required Slider FireRateSlider;
    public required SceneObject Lock;
    public required SceneObject PriceIcon;
    public Label? TitleText;
    public Image? WeaponImage;
    public Label? PriceText;
    public Label? PriceM1Text;
    public Label? PriceM2Text;
    public Label? PriceM3Text;

    /// <summary>Buy and Upgrade beside the card: each looks disabled while the player cannot pay it, and still
    /// answers a press, which says what is short.</summary>
    public Button? BuyButton;
    public Button? UpgradeButton;

    private int _price;
    private bool _locked;
    private float _cubes;

    [Inject]
    public void Configure(WeaponPopUpViewModel viewModel)
    {
        Follow(viewModel.Damage, v => DamageSlider.Value = v);
        Follow(viewModel.FireRate, v => FireRateSlider.Value = v);
        Follow(viewModel.Range, v => RangeSlider.Value = v);
        Follow(viewModel.Price, p => SetPrice(p.Price, _locked));
        Follow(
            viewModel.Cost,
            cost =>
            {
                _cubes = cost.CurrentAmount;
                ShowAffordable(BuyButton, _price <= _cubes);
            }
        );
        Follow(viewModel.AllowUpgrade, allow => ShowAffordable(UpgradeButton, allow));
        Follow(viewModel.PriceUpgrade1, p => Write(PriceM1Text, p));
        Follow(viewModel.PriceUpgrade2, p => Write(PriceM2Text, p));
        Follow(viewModel.PriceUpgrade3, p => Write(PriceM3Text, p));
        if (TitleText is { } title)
            Follow(viewModel.Name, name => title.Text = WeaponNames.Readable(name));
        if (WeaponImage is { } image)
            Follow(viewModel.Icon, icon => IconImages.Show(image, icon));
        Follow(
            viewModel.IsLocked,
            locked =>
            {
                Lock.SetActive(locked);
                SetPrice(_price, locked);
            }
        );
    }

    private static void ShowAffordable(Button? button, bool affordable)
    {
        if (button is not null)
            button.Colours = affordable ? StateColours.Default : StateColours.Default.Dimmed();
    }

    private void SetPrice(int price, bool locked)
    {
        _price = price;
        _locked = locked;
        ShowAffordable(BuyButton, price <= _cubes);
        if (PriceText is null)
            return;
        var forSale = price != 0 && locked;
        PriceIcon.SetActive(forSale);
        PriceText.Object.SetActive(forSale);
        if (price != 0)
            Write(PriceText, price);
    }

    private static void Write(Label? text, int price)
    {
        if (text is not null)
            text.Text = price.ToString(PriceFormat, CultureInfo.InvariantCulture);
    }
}
