using Quarvel.Domain.DataAccess;
using Quarvel.Domain.Services.Debug;
using Quarvel.Domain.UseCases.SceneLoader;
using Quarvel.Shared;
using Quarvel.SystemUtilities;
using R3;

namespace Quarvel.InterfacesAdapters.LevelSelector;

/// <summary>
/// Turns the player's choices into level data and scene loads. Choosing a level also picks its difficulty band:
/// every <see cref="ILevelDataAccess.GetLevelDivision"/> levels the difficulty steps up.
/// </summary>
public sealed class LevelSelectKaldenController : IDisposable
{
    public const string MenuScene = GameDefault.UIScene;

    private readonly LevelSelectKaldenModel _viewModel;
    private readonly ILevelDataAccess _levelDataAccess;
    private readonly ISceneLoader _sceneLoadService;
    private readonly IDebugService _debugService;
    private readonly List<IDisposable> _disposables = [];

    public LevelSelectKaldenController(
        LevelSelectKaldenModel viewModel,
        ILevelDataAccess levelDataAccess,
        ISceneLoader sceneLoadService,
        IDebugService debugService
    )
    {
        _viewModel = viewModel;
        _levelDataAccess = levelDataAccess;
        _sceneLoadService = sceneLoadService;
        _debugService = debugService;
        _disposables.Add(viewModel.SelectLevel.Subscribe(SelectLevel));
        _disposables.Add(viewModel.SelectDifficulty.Subscribe(SelectDifficulty));
        _disposables.Add(viewModel.Play.Subscribe(_ => LoadScene()));
        _disposables.Add(viewModel.ShowAd.Subscribe(_ => ShowAdToUnlockLevel()));
        _disposables.Add(
            viewModel.Home.Subscribe(_ =>
                Loading = _sceneLoadService.LoadLevelWithLoadingScreen(MenuScene, true)
            )
        );
    }

    /// <summary>The load Play began last.</summary>
    public Task Loading { get; private set; } = Task.CompletedTask;

    public void SelectLevel(int level)
    {
        _levelDataAccess.SetCurrentLevel(level);
        _debugService.Log(Helpers.Yellow($"LevelSelected {level}"));
        var division = _levelDataAccess.GetLevelDivision();
        var number = level + 1;
        var difficulty =
            number <= division ? KaldenLevelDifficulty.Easy
            : number <= 2 * division ? KaldenLevelDifficulty.Normal
            : KaldenLevelDifficulty.Hard;
        _debugService.Log(Helpers.Yellow($"Selecting Diff {difficulty}"));
        _viewModel.SelectDifficulty.Value = difficulty;
    }

    public void SelectDifficulty(KaldenLevelDifficulty difficulty) =>
        _levelDataAccess.SetCurrentLevelDifficulty(difficulty);

    /// <summary>The loading screen stays up until the level's own camera is ready and lifts it.</summary>
    public void LoadScene() =>
        Loading = _sceneLoadService.LoadLevelWithLoadingScreen(
            _levelDataAccess.GetCurrentLevelName(),
            autoHide: false
        );

    /// <summary>Unlocking every level hangs on a rewarded ad, which this build does not offer.</summary>
    public void ShowAdToUnlockLevel() => _debugService.Log("ShowAdToUnlockLevel: no ads");

    public void Dispose()
    {
        foreach (var disposable in _disposables)
            disposable.Dispose();
        _disposables.Clear();
    }
}
