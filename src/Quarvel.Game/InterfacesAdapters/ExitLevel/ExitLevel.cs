using Quarvel.Domain.Services.Render;
using Quarvel.Domain.Services.WindowService;
using Quarvel.Domain.UseCases.SceneLoader;
using Quarvel.Shared;
using R3;

namespace Quarvel.InterfacesAdapters.ExitLevel;

/// <summary>Asks a player who leaves a level whether to quit to the menu.</summary>
public sealed record ExitLevelViewModel : ViewModel
{
    public ReactiveCommand Close { get; init; } = new();

    public ReactiveCommand Exit { get; init; } = new();

    /// <summary>The words of the scene being left, when it has its own; none for a level's.</summary>
    public ReactiveProperty<ExitWording?> Wording { get; init; } = new(null);
}

/// <summary>What the leave popup says for one kind of scene.</summary>
public sealed record ExitWording(string Title, string Text, string Leave);

public sealed class ExitLevelPresenter(ExitLevelViewModel viewModel, IWindowService windowService)
    : WindowPresenter<ExitLevelPresenter>(viewModel, windowService);

public sealed class ExitLevelController : IDisposable
{
    private readonly IWindowService _windowService;
    private readonly ISceneLoader _sceneLoader;
    private readonly List<IDisposable> _disposables = [];

    public ExitLevelController(
        ExitLevelViewModel viewModel,
        IWindowService windowService,
        ISceneLoader sceneLoader
    )
    {
        _windowService = windowService;
        _sceneLoader = sceneLoader;
        _disposables.Add(viewModel.Exit.Subscribe(_ => OnExitLevel()));
        _disposables.Add(viewModel.Close.Subscribe(_ => OnClose()));
    }

    /// <summary>The way back to the menu the last exit started.</summary>
    public Task Leaving { get; private set; } = Task.CompletedTask;

    public void OnExitLevel()
    {
        _windowService.CloseAllWindow();
        Leaving = _sceneLoader.LoadLevelWithLoadingScreen(GameDefault.UIScene, true);
    }

    public void OnClose() => _windowService.CloseAllWindow();

    public void Dispose()
    {
        foreach (var disposable in _disposables)
            disposable.Dispose();
        _disposables.Clear();
    }
}
