using Quarvel.Domain.Services.Render;
using Quarvel.Domain.UseCases.SceneLoader;
using Quarvel.Engine;
using R3;

namespace Quarvel.InterfacesAdapters.LoadingScreen;

/// <summary>The main loading screen: its bar, and the command that lets the loaded scene in.</summary>
public sealed record LoadingViewModel : ViewModel
{
    public ReactiveProperty<float> Progress { get; init; } = new(0f);

    public ReactiveCommand StartCommand { get; init; } = new();

    /// <summary>What failed at start-up, shown in place of the bar; empty while all is well.</summary>
    public ReactiveProperty<string> Failure { get; init; } = new("");
}

/// <summary>The level loading screen's bar.</summary>
public sealed record LevelLoadingViewModel : ViewModel
{
    public ReactiveProperty<float> Progress { get; init; } = new(0f);
}

public sealed class LoadingPresenter(LoadingViewModel viewModel, World world)
    : IShowView,
        IHideView,
        ILoadProgress
{
    public void Show() => viewModel.Visible.Value = true;

    public void Hide() => viewModel.Visible.Value = false;

    public void ReportProgress(float progress)
    {
        world.Log.Info($"Progress: {progress}");
        viewModel.Progress.Value = progress;
    }
}

public sealed class LevelLoadingPresenter(LevelLoadingViewModel viewModel)
    : IShowView,
        IHideView,
        ILoadProgress
{
    public void Show() => viewModel.Visible.Value = true;

    public void Hide() => viewModel.Visible.Value = false;

    public void ReportProgress(float progress) => viewModel.Progress.Value = progress;
}

/// <summary>Lets the loaded scene in when the main loading view says so, and hides the screen.</summary>
public sealed class LoadingController : IDisposable
{
    private readonly LoadingViewModel _loadingViewModel;
    private readonly ISceneLoadService _sceneLoadService;
    private readonly List<IDisposable> _disposables = [];

    public LoadingController(LoadingViewModel loadingViewModel, ISceneLoadService sceneLoadService)
    {
        _loadingViewModel = loadingViewModel;
        _sceneLoadService = sceneLoadService;
        _disposables.Add(_loadingViewModel.StartCommand.Subscribe(_ => Start()));
    }

    public void Start()
    {
        _ = _sceneLoadService.ActivateScene();
        _loadingViewModel.Visible.Value = false;
    }

    public void Dispose()
    {
        foreach (var disposable in _disposables)
            disposable.Dispose();
        _disposables.Clear();
    }
}

/// <summary>Puts a start-up failure in front of the player: the splash goes, the loading screen says what failed.</summary>
public sealed class StartupFailurePresenter(
    LoadingViewModel loadingViewModel,
    SplashScreen.SplashViewModel splashViewModel
) : Domain.UseCases.AppInitialization.IShowStartupFailure
{
    public void ShowFailure(string message)
    {
        splashViewModel.Visible.Value = false;
        loadingViewModel.Failure.Value = message;
        loadingViewModel.Visible.Value = true;
    }
}
