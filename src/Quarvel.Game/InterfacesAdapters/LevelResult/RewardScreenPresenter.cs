using System.Globalization;
using Quarvel.Domain.DataAccess;
using Quarvel.Domain.Services.Analytics;
using Quarvel.Domain.Services.Render;
using Quarvel.Domain.Services.Reward;
using Quarvel.Domain.Services.Saves;
using Quarvel.Domain.Services.WindowService;
using Quarvel.Domain.UseCases.Leaderboards;
using Quarvel.Domain.UseCases.RewardScreen;
using Quarvel.Engine;
using Quarvel.Entities;
using Quarvel.Platform.Storage;
using Quarvel.Shared;

namespace Quarvel.InterfacesAdapters.RewardScreen;

/// <summary>
/// Reveals a finished level's score part by part, then reports the level, pays its cubes, stores its points
/// and posts the score. The reveal runs on real time, so it goes on while the game is paused under it, and it
/// finishes even when the player leaves the screen first.
/// </summary>
public sealed class RewardScreenPresenter
    : IRewardScreenPresenter,
        IShowView,
        IHideView,
        IDisposable
{
    /// <summary>The pause between two revealed parts.</summary>
    public const double StepSeconds = 0.3;

    /// <summary>The leaderboard configuration's key of the campaign's board.</summary>
    public const string LeaderboardKey = "5";

    private const string MissedColour = "<color=\"red\">";

    private readonly RewardScreenViewModel _viewModel;
    private readonly IWindowService? _windowService;
    private readonly ILeaderboardService? _leaderboard;
    private readonly ILevelDataAccess? _levels;
    private readonly IAnalyticsService? _analytics;
    private readonly IRewardService? _rewards;
    private readonly ISaveBatches? _saves;
    private readonly ISaveTrouble? _trouble;
    private readonly ICurrencyDataAccess? _currencies;
    private readonly World _world;
    private readonly TaskCompletionSource _saved = new(
        TaskCreationOptions.RunContinuationsAsynchronously
    );

    /// <remarks>A level played without the app (a test of the scene) has no campaign to store into.</remarks>
    public RewardScreenPresenter(
        RewardScreenViewModel viewModel,
        World world,
        IWindowService? windowService = null,
        ILevelDataAccess? levels = null,
        ILeaderboardService? leaderboard = null,
        IAnalyticsService? analytics = null,
        IRewardService? rewards = null,
        ISaveBatches? saves = null,
        ISaveTrouble? trouble = null,
        ICurrencyDataAccess? currencies = null
    )
    {
        _saves = saves;
        _trouble = trouble;
        _currencies = currencies;
        _viewModel = viewModel;
        _windowService = windowService;
        _levels = levels;
        _world = world;
        _leaderboard = leaderboard;
        _analytics = analytics;
        _rewards = rewards;
        windowService?.AddShow<RewardScreenPresenter>(this);
        windowService?.AddHide<RewardScreenPresenter>(this);
    }

    /// <summary>The campaign index of the level last handed over, taken before its save moves the campaign on.</summary>
    public int? FinishedLevel { get; private set; }

    /// <summary>Ends once the finished level is stored; faults when the reveal stopped before that.</summary>
    public Task Saved => _saved.Task;

    /// <summary>The reveal last started, to its end.</summary>
    public Task Reveal { get; private set; } = Task.CompletedTask;

    public void Show() => _viewModel.Visible.Value = true;

    public void Hide() => _viewModel.Visible.Value = false;

    public void SetRewardsData(LevelCompletedData levelData)
    {
        FinishedLevel = _levels?.GetCurrentLevel();
        Reveal = RevealAndLog(levelData);
    }

    public void Dispose()
    {
        _windowService?.RemoveHide<RewardScreenPresenter>();
        _windowService?.RemoveShow<RewardScreenPresenter>();
    }

    /// <summary>The line under the score: red when collectibles were missed.</summary>
    public static string CollectablesLine(int collected, int total) =>
        string.Format(
            CultureInfo.InvariantCulture,
            "{0} Collectables {1}/{2}",
            collected < total ? MissedColour : "",
            collected,
            total
        );

    /// <summary>The points the enemies' health is worth at a difficulty; anything unknown counts as hard.</summary>
    public static int DifficultyPoints(int difficultyHP, KaldenLevelDifficulty difficulty) =>
        (int)
            MathF.Floor(
                difficulty switch
                {
                    KaldenLevelDifficulty.Easy => difficultyHP * 0.25f,
                    KaldenLevelDifficulty.Normal => difficultyHP * 0.5f,
                    _ => difficultyHP,
                }
            );

    private async Task RevealAndLog(LevelCompletedData levelData)
    {
        try
        {
            await RevealSteps(levelData);
        }
        catch (Exception error)
        {
            _saved.TrySetException(error);
            _world.Log.Warning($"The level result stopped: {error.Message}");
            _viewModel.Settled.Value = true;
        }
    }

    private async Task RevealSteps(LevelCompletedData levelData)
    {
        var xp = levelData.levelManagerXPData;
        var vm = _viewModel;
        vm.Settled.Value = false;
        vm.Cubes.Value = 0;
        vm.CollectableText.Value = CollectablesLine(xp.collectedCollectable, xp.totalCollectable);
        var difficulty = DifficultyPoints(xp.difficultyHP, Difficulty);
        vm.TotalKillScore.Value = xp.killCountScore;
        await Step();
        vm.HeadShotScore.Value = xp.headshotScore;
        await Step();
        vm.DifficultyScore.Value = difficulty;
        await Step();
        vm.NoDeathScore.Value = xp.NoDeathScore;
        await Step();
        vm.CollectableScore.Value = xp.collectableScore;
        await Step();
        var score =
            difficulty
            + xp.collectableScore
            + xp.NoDeathScore
            + xp.headshotScore
            + xp.killCountScore;
        vm.FinalScore.Value = score;

        if (_analytics is not null)
            await _analytics.SendLevelCompletedEvent(
                levelData.world,
                levelData.levelName,
                (int)Difficulty,
                score
            );
        await SaveWin(levelData, score);
        _ = _leaderboard?.SetScore(score, LeaderboardKey);
    }

    /// <summary>
    /// Pays the cubes and stores the level as won, as one save; the cubes show as won and the ways on open once
    /// it is on the disk. A failed save keeps neither and says so.
    /// </summary>
    private async Task SaveWin(LevelCompletedData levelData, int score)
    {
        // A level hands over one reward; should none come, there is nothing to pay.
        var reward = levelData.rewards.Count > 0 ? levelData.rewards[0] : null;
        try
        {
            await SaveTogether.Run(
                _saves,
                _currencies,
                async () =>
                {
                    var paid =
                        reward is not null && _rewards is not null
                            ? _rewards.RewardCurrency([(reward.reward, reward.amount)])
                            : Task.CompletedTask;
                    var stored =
                        _levels?.SaveCurrentLevel(new LevelDataEntity(score, 0))
                        ?? Task.CompletedTask;
                    await paid;
                    await stored;
                },
                undo: () => { }
            );
        }
        catch (Exception error)
        {
            _saved.TrySetException(error);
            if (_trouble is not null)
                _trouble.Report("Saving the won level", error);
            else
                _world.Log.Error($"Saving the won level failed: {error.Message}");
            _viewModel.Settled.Value = true;
            return;
        }
        _world.Log.Info($"The won level {FinishedLevel} is saved; the result shows it");
        _viewModel.Cubes.Value = reward?.amount ?? 0;
        _viewModel.Settled.Value = true;
        _saved.TrySetResult();
    }

    private KaldenLevelDifficulty Difficulty =>
        _levels?.GetCurrentLevelDifficulty() ?? KaldenLevelDifficulty.Normal;

    private Task Step() => _world.Delay(StepSeconds, _world.Real);
}
