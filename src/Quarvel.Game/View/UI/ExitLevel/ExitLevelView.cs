using Quarvel.Engine.Injection;
using Quarvel.Engine.UI;
using Quarvel.InterfacesAdapters.ExitLevel;
using R3;

namespace Quarvel.View.UI.ExitLevel;

public sealed class ExitLevelView : View
{
    public required Button CloseButton;
    public required Button ExitButton;
    public required Button CloseMark;

    [Inject]
    public void Configure(ExitLevelViewModel viewModel)
    {
        CloseButton.Clicked += () => viewModel.Close.Execute(Unit.Default);
        CloseMark.Clicked += () => viewModel.Close.Execute(Unit.Default);
        ExitButton.Clicked += () => viewModel.Exit.Execute(Unit.Default);
        FollowVisible(viewModel.Visible);
    }
}
