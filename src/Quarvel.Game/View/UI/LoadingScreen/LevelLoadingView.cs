using Quarvel.Engine.Injection;
using Quarvel.Engine.UI;
using Quarvel.InterfacesAdapters.LoadingScreen;

namespace Quarvel.View.UI.LoadingScreen;

/// <summary>The level loading screen; it covers the whole window and swallows every click while shown.</summary>
public sealed class LevelLoadingView : View
{
    public required Image Bar;

    [Inject]
    public void Configure(LevelLoadingViewModel viewModel)
    {
        FollowVisible(viewModel.Visible);
        Follow(viewModel.Progress, progress => Bar.Fill = Math.Clamp(progress, 0, 1));
        FollowDestroy(viewModel.Destroy);
    }
}
