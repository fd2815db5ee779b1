using Quarvel.Domain.DataAccess;
using Quarvel.Domain.Services.WindowService;
using Quarvel.Domain.UseCases.Ads;
using Quarvel.Domain.UseCases.SceneLoader;
using Quarvel.Engine;
using Quarvel.Shared;
using R3;

namespace Quarvel.InterfacesAdapters.RewardScreen;

/// <summary>The result screen's two ways on: to the menu, or the same level again.</summary>
public sealed class RewardScreenController
{
    private readonly IWindowService? _windowService;
    private readonly ISceneLoader? _sceneLoader;
    private readonly IAdService? _ads;
    private readonly RewardScreenPresenter _presenter;
    private readonly ILevelDataAccess? _levels;
    private readonly World _world;
    private readonly List<IDisposable> _subscriptions = [];

    public RewardScreenController(
        RewardScreenViewModel viewModel,
        RewardScreenPresenter presenter,
        World world,
        IWindowService? windowService = null,
        ISceneLoader? sceneLoader = null,
        ILevelDataAccess? levels = null,
        IAdService? ads = null
    )
    {
        _windowService = windowService;
        _sceneLoader = sceneLoader;
        _presenter = presenter;
        _levels = levels;
        _world = world;
        _ads = ads;
        _subscriptions.Add(viewModel.Continue.Subscribe(_ => Leaving = OnContinue()));
        _subscriptions.Add(viewModel.PlayAgain.Subscribe(_ => Leaving = OnPlayAgain()));
    }

    /// <summary>The way out the last button started.</summary>
    public Task Leaving { get; private set; } = Task.CompletedTask;

    private async Task OnContinue()
    {
        _windowService?.CloseAllWindow();
        _ads?.ShowInterstitialAd();
        if (_sceneLoader is not null)
            await _sceneLoader.LoadLevelWithLoadingScreen(GameDefault.UIScene, true);
    }

    private async Task OnPlayAgain()
    {
        _windowService?.CloseAllWindow();
        var scene = _world.Scene.Name;
        // The win's save moves the campaign on to the next level: wait for it, then make the finished level
        // current again, so the replay's points and unlocks go to this level.
        if (_presenter.FinishedLevel is { } finished)
        {
            try
            {
                await _presenter.Saved;
            }
            catch (Exception)
            {
                // The reveal logged why it stopped; the level is replayed all the same.
            }
            _levels?.SetCurrentLevel(finished);
        }
        if (_sceneLoader is not null)
            await _sceneLoader.LoadLevelWithLoadingScreen(scene, true);
    }
}
