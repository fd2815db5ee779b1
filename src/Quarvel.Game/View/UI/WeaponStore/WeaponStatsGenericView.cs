using System.Globalization;
using Quarvel.Engine.Injection;
using Quarvel.Engine.Scenes;
using Quarvel.Engine.UI;
using Quarvel.InterfacesAdapters.WeaponStore;

namespace Quarvel.View.UI.WeaponStore;

/// <summary>A small stats card of the selected weapon: three bars, its lock and its prices; texts are optional.</summary>
public sealed class WeaponStatsGenericView : View
{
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

    [Inject]
    public void Configure(WeaponPopUpViewModel viewModel)
    {
        Follow(viewModel.Damage, v => DamageSlider.Value = v);
        Follow(viewModel.FireRate, v => FireRateSlider.Value = v);
        Follow(viewModel.Range, v => RangeSlider.Value = v);
        Follow(viewModel.Price, p => SetPrice(p.Price));
        Follow(viewModel.PriceUpgrade1, p => Write(PriceM1Text, p));
        Follow(viewModel.PriceUpgrade2, p => Write(PriceM2Text, p));
        Follow(viewModel.PriceUpgrade3, p => Write(PriceM3Text, p));
        if (TitleText is { } title)
            Follow(viewModel.Name, name => title.Text = name);
        if (WeaponImage is { } image)
            Follow(viewModel.Icon, icon => IconImages.Show(image, icon));
        Follow(viewModel.IsLocked, Lock.SetActive);
    }

    private void SetPrice(int price)
    {
        if (PriceText is null)
            return;
        PriceIcon.SetActive(price != 0);
        if (price != 0)
            Write(PriceText, price);
    }

    private static void Write(Label? text, int price)
    {
        if (text is not null)
            text.Text = price.ToString("0000", CultureInfo.InvariantCulture);
    }
}
