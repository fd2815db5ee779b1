using Quarvel.Engine.Graphics;
using Quarvel.Engine.UI;
using Quarvel.InterfacesAdapters.Footer;

namespace Quarvel.View.UI.Footer;

/// <summary>
/// The footer that swaps Play for Home: leaving the home screen for the store, the achievements or a level shows
/// Home in Play's place, and the store's or achievements' button stays lit while its screen is open.
/// </summary>
public sealed class FooterView : FooterViewBase
{
    public required Button PlayButton;
    public required Button HomeButton;
    public Button? WeaponStoreButton;
    public Button? AchievementButton;
    public Colour Highlight = Colour.FromHex(0xFFC53D);

    private readonly Dictionary<Button, Colour> _normal = [];

    protected override void Bind(FooterViewModel viewModel)
    {
        foreach (var button in new[] { WeaponStoreButton, AchievementButton })
            if (button?.Object.Get<Image>() is { } image)
                _normal[button] = image.Colour;
    }

    protected override void Press(FooterController.Button value)
    {
        base.Press(value);
        switch (value)
        {
            case FooterController.Button.WeaponStore:
                Leave(lit: WeaponStoreButton);
                break;
            case FooterController.Button.Achievements:
                Leave(lit: AchievementButton);
                break;
            case FooterController.Button.Play:
                Leave(lit: null);
                break;
            case FooterController.Button.Home:
                HomeButton.Object.SetActive(false);
                PlayButton.Object.SetActive(true);
                ClearHighlights();
                break;
        }
    }

    /// <summary>Whether <paramref name="button"/> shows as the open screen's.</summary>
    public bool IsLit(Button button) =>
        button.Object.Get<Image>() is { } image
        && _normal.ContainsKey(button)
        && image.Colour == Highlight;

    private void Leave(Button? lit)
    {
        ClearHighlights();
        HomeButton.Object.SetActive(true);
        PlayButton.Object.SetActive(false);
        if (lit?.Object.Get<Image>() is { } image)
            image.Colour = Highlight;
    }

    private void ClearHighlights()
    {
        foreach (var (button, colour) in _normal)
            if (button.Object.Get<Image>() is { } image)
                image.Colour = colour;
    }
}
