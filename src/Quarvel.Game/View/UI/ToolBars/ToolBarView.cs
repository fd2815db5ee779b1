/*
 * Binds a tool bar to its view model on injection: settings clicks go out as a command, visibility
 * and destruction come in through View's subscriptions.
 */
using Quarvel.Engine.Injection;
using Quarvel.Engine.UI;
using Quarvel.InterfacesAdapters.ToolBars;
using R3;

namespace Quarvel.View.UI.ToolBars;

public sealed class ToolBarView : View
{
    public required Button SettingsButton;

    [Inject]
    public void Configure(ToolBarViewModel viewModel)
    {
        SettingsButton.Clicked += () => viewModel.SettingsCommand.Execute(Unit.Default);
        FollowVisible(viewModel.Visible);
        FollowDestroy(viewModel.Destroy);
    }
}
