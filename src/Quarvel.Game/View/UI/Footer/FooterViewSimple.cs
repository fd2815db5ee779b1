using Quarvel.InterfacesAdapters.Footer;

namespace Quarvel.View.UI.Footer;

/// <summary>
/// The simple footer: a quit button shown by the view model, and no swapping of Play and Home. Being enabled sends
/// Exit, so the first press of any button acts; the first footer of a run may open the daily reward.
/// </summary>
public sealed class FooterViewSimple : FooterViewBase
{
    /// <summary>Whether the daily reward has been opened in this run, by any footer.</summary>
    public static bool GlobalDailyReward
    {
        get => Flags.DailyRewardOpened;
        set => Flags.DailyRewardOpened = value;
    }

    private static RunFlags Flags => Engine.World.Running.State.Get<RunFlags>();

    public Engine.UI.Button? QuitButton;

    /// <summary>Opens the daily reward once per run, whichever menu is built first.</summary>
    public bool CallDailyReward;

    protected override void Bind(FooterViewModel viewModel)
    {
        if (CallDailyReward && !GlobalDailyReward)
        {
            viewModel.ButtonPressed.Execute(FooterController.Button.ShowDailyReward);
            GlobalDailyReward = true;
        }
        if (QuitButton is { } quit)
            Follow(viewModel.QuitButtonVisible, quit.Object.SetActive);
    }

    protected override void OnEnable() =>
        ViewModel?.ButtonPressed.Execute(FooterController.Button.Exit);

    private sealed class RunFlags
    {
        public bool DailyRewardOpened;
    }
}
