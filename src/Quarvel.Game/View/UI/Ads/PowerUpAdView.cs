/*
 * Switches between a boost window and a congratulations window on signals from PowerUpAdViewModel,
 * and passes button clicks back to it as commands. Showing the popup always begins at the boost
 * window, and SuccessAd swaps to the other.
 */
using Quarvel.Engine.Injection;
using Quarvel.Engine.Scenes;
using Quarvel.Engine.UI;
using Quarvel.InterfacesAdapters.Ads;
using R3;

namespace Quarvel.View.UI.Ads;

/// <summary>
/// The power-up popup: it names the boost and shows its icon, then, once earned, congratulates. Either close
/// button closes it.
/// </summary>
public sealed class PowerUpAdView : View
{
    public required SceneObject BuffWindow;
    public required SceneObject CongratulationsWindow;
    public required Button ViewAdButton;
    public required Button CloseButton;
    public required Button CloseButtonCongrats;
    public required Label PowerUpName;
    public IReadOnlyList<SceneObject> PowerUpIcons = [];

    private PowerUpAdViewModel? _viewModel;

    /// <summary>
    /// Click handlers are added, not replaced, so a second call would make each click run its
    /// command twice.
    /// </summary>
    [Inject]
    public void Configure(PowerUpAdViewModel viewModel)
    {
        _viewModel = viewModel;
        ViewAdButton.Clicked += ViewAd;
        CloseButton.Clicked += () => viewModel.Close.Execute(Unit.Default);
        CloseButtonCongrats.Clicked += () => viewModel.Close.Execute(Unit.Default);
        Follow(viewModel.Visible, OnVisible);
        Follow(viewModel.PowerUpName, SetPowerUpName);
        Keep(
            viewModel.SuccessAd.Subscribe(_ =>
            {
                BuffWindow.SetActive(false);
                CongratulationsWindow.SetActive(true);
            })
        );
        FollowDestroy(viewModel.Destroy);
    }

    public void ViewAd() => _viewModel?.ViewAd.Execute(Unit.Default);

    public void SetPowerUpName(string name)
    {
        PowerUpName.Text =
            "get the <color=yellow>" + name + "</color> boost until this level is completed";
        SetPowerUpIcon(name);
    }

    /// <summary>Shows the icons whose names hold the power-up's first word, in any case.</summary>
    public void SetPowerUpIcon(string name)
    {
        // An empty name leaves the icons as they were, though SetPowerUpName has already changed
        // the text.
        if (string.IsNullOrEmpty(name))
            return;
        // For "Double Coins" the word is "Double", so an icon named "icon_double" is shown and one
        // named "icon_shield" hidden.
        var first = name.Split(' ')[0];
        foreach (var icon in PowerUpIcons)
            icon.SetActive(icon.Name.Contains(first, StringComparison.OrdinalIgnoreCase));
    }

    private void OnVisible(bool visible)
    {
        Object.SetActive(visible);
        if (!visible)
            return;
        // Undoes the swap made by an earlier SuccessAd, which would otherwise still show when the
        // popup opens again.
        CongratulationsWindow.SetActive(false);
        BuffWindow.SetActive(true);
    }
}
