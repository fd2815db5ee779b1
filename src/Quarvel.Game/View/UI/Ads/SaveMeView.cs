using Quarvel.Engine.Injection;
using Quarvel.Engine.UI;
using Quarvel.InterfacesAdapters.Ads;

namespace Quarvel.View.UI.Ads;

/// <summary>The save-me popup: watch to be revived, or leave for the menu, before the countdown ends.</summary>
public sealed class SaveMeView : SaveMeCountdown
{
    public required Button CloseButton;
    public required Button ExitButton;
    public required Button ShowButton;

    [Inject]
    public void Configure(SaveMeViewModel viewModel)
    {
        UseModel(viewModel);
        CloseButton.Clicked += () => Press(SaveMeController.Button.Close);
        ExitButton.Clicked += () => Press(SaveMeController.Button.Close);
        // The countdown stands still while the outcome is awaited.
        ShowButton.Clicked += () =>
        {
            Press(SaveMeController.Button.ShowAd);
            StopCountdown();
        };
        Follow(viewModel.Visible, SetVisible);
        Follow(viewModel.Timer, SetTimerText);
        FollowDestroy(viewModel.Destroy);
        SetTimerText(Seconds);
    }
}
