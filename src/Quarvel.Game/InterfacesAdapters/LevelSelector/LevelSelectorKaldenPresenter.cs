/*
 * Answers Initialize by sending a command for each world and level, then sets the starting choice
 * on the shared model. That choice comes back through this class's own subscriptions, which read
 * points and mission text from the data access. The controller listens to the same two properties
 * and stores the current level and difficulty there, so what is shown depends on both classes.
 */
using Quarvel.Domain.DataAccess;
using Quarvel.Domain.Services.Debug;
using Quarvel.Shared;
using Quarvel.SystemUtilities;
using R3;

namespace Quarvel.InterfacesAdapters.LevelSelector;

/// <summary>Builds the list of worlds and levels, picks the starting level, and shows what a choice gives.</summary>
public sealed class LevelSelectorKaldenPresenter : IDisposable
{
    private readonly LevelSelectKaldenModel _viewModel;
    private readonly ILevelDataAccess _levelDataAccess;
    private readonly IDebugService _debugService;
    private readonly List<IDisposable> _disposables = [];

    public LevelSelectorKaldenPresenter(
        LevelSelectKaldenModel viewModel,
        ILevelDataAccess levelDataAccess,
        IDebugService debugService
    )
    {
        _viewModel = viewModel;
        _levelDataAccess = levelDataAccess;
        _debugService = debugService;
        _disposables.Add(viewModel.Initialize.Subscribe(_ => CreateLevelSelect()));
        // Subscribing to a ReactiveProperty delivers its present value at once, so points and text
        // are filled here, before any list is built.
        _disposables.Add(viewModel.SelectLevel.Subscribe(SelectLevel));
        _disposables.Add(viewModel.SelectDifficulty.Subscribe(SelectDifficulty));
    }

    public void CreateLevelSelect()
    {
        // Runs on across worlds, so it ends as the level count: worlds of 3 and 2 levels give
        // indices 0 to 4 and a total of 5.
        var total = 0;
        for (var world = 0; world < _levelDataAccess.GetWorldsCount(); world++)
        {
            _viewModel.CreateWorld.Execute(_levelDataAccess.GetWorldName(world));
            for (var i = 0; i < _levelDataAccess.GetLevelsCount(world); i++, total++)
                _viewModel.CreateLevel.Execute((total, _levelDataAccess.IsLevelUnlocked(total)));
        }
        var highest = _levelDataAccess.GetHighestUnlockedLevel();
        _debugService.Log(Helpers.Yellow($"Highest Unlocked Level {highest}"));
        _debugService.Log(Helpers.Yellow($"Total Level Count {total}"));
        // Every level open: nothing left to unlock, so the unlock button goes.
        _viewModel.ShowAdButton.Value = highest < total - 1;

        var hard =
            highest >= _levelDataAccess.GetHighestLevel()
            && _levelDataAccess.GetLevelPoints(highest, KaldenLevelDifficulty.Normal) >= 1
            && !_levelDataAccess.GetMagicUnlock();
        if (!hard)
        {
            _viewModel.SelectLevel.Value = highest;
            return;
        }
        _debugService.Log(Helpers.Red("IS HARD"));
        // The level goes first because the controller answers it by setting a difficulty from the
        // level's number. With a division of 10, level 3 would set Easy; assigning Hard afterwards
        // makes Hard the one that stays.
        _viewModel.SelectLevel.Value = _levelDataAccess.GetHighestUnlockedLevelHard();
        _viewModel.SelectDifficulty.Value = KaldenLevelDifficulty.Hard;
    }

    public void SelectLevel(int level)
    {
        _viewModel.Points.Value = _levelDataAccess.GetLevelPoints(level);
        _viewModel.MissionText.Value = _levelDataAccess.GetMissionTextCurrentLevel();
    }

    public void SelectDifficulty(KaldenLevelDifficulty difficulty)
    {
        // Reads the level and difficulty stored as current, not the argument, so the result
        // follows what the controller has stored by then.
        _viewModel.Points.Value = _levelDataAccess.GetCurrentLevelPoints();
        _viewModel.MissionText.Value = _levelDataAccess.GetMissionTextCurrentLevel();
    }

    public void Dispose()
    {
        foreach (var disposable in _disposables)
            disposable.Dispose();
        _disposables.Clear();
    }
}
