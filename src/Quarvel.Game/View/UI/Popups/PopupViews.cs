/*
 * Four small popups that turn button clicks into view model commands and take their visibility
 * from the view model. No view hides itself on a click: the window changes only when the view
 * model's Visible does, so closing rules belong in the view models.
 */
using Quarvel.Engine.Injection;
using Quarvel.Engine.UI;
using Quarvel.InterfacesAdapters.NoInternet;
using Quarvel.InterfacesAdapters.NoLivesPlay;
using Quarvel.InterfacesAdapters.PrivacyPolicy;
using Quarvel.InterfacesAdapters.SaveTrouble;
using R3;

namespace Quarvel.View.UI.Popups;

public sealed class PrivacyView : View
{
    public required Button CloseButton;

    [Inject]
    public void Configure(PrivacyViewModel viewModel)
    {
        CloseButton.Clicked += () => viewModel.Close.Execute(Unit.Default);
        FollowVisible(viewModel.Visible);
    }
}

public sealed class NoLivesView : View
{
    public required Button ExitButton;
    public required Button CloseButton;

    [Inject]
    public void Configure(NoLivesPlayViewModel viewModel)
    {
        ExitButton.Clicked += () => viewModel.ExitCommand.Execute(Unit.Default);
        // Closing and exiting execute the same ExitCommand, so the view model cannot tell which
        // button was pressed.
        CloseButton.Clicked += () => viewModel.ExitCommand.Execute(Unit.Default);
        FollowVisible(viewModel.Visible);
    }
}

public sealed class NoInternetView : View
{
    public required Button RetryButton;
    public required Button ExitButton;

    [Inject]
    public void Configure(NoInternetViewModel viewModel)
    {
        RetryButton.Clicked += () => viewModel.Retry.Execute(Unit.Default);
        ExitButton.Clicked += () => viewModel.Exit.Execute(Unit.Default);
        FollowVisible(viewModel.Visible);
    }
}

public sealed class SaveTroubleView : View
{
    public required Label Message;
    public required Button CloseButton;

    [Inject]
    public void Configure(SaveTroubleViewModel viewModel)
    {
        CloseButton.Clicked += () => viewModel.Close.Execute(Unit.Default);
        // The text follows the model separately from visibility, so a message can change while the
        // popup is already open.
        Follow(viewModel.Message, text => Message.Text = text);
        FollowVisible(viewModel.Visible);
    }
}
