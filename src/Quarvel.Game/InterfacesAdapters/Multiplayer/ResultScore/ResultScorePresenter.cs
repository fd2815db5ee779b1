/*
 * Subscriptions made in the constructor drive the whole flow: the game-over signal starts
 * ShowResult, and the view model's commands start the ad offers or the way to the menu. Each
 * asynchronous flow goes through Run, which publishes it as Running and has Report log its
 * failure. ShowResult must come first, because it sets _rewardAmount, the base from which the
 * bonus methods compute their extra pay. The ad handlers record in _isAdWatched whether a rewarded
 * ad was completed, and GoToMainMenu reads it to decide on an interstitial before loading the UI
 * scene.
 */
using Quarvel.Domain.DataAccess;
using Quarvel.Domain.Services.Analytics;
using Quarvel.Domain.Services.EventDispatcher;
using Quarvel.Domain.Services.Reward;
using Quarvel.Domain.UseCases.Ads;
using Quarvel.Domain.UseCases.Multiplayer;
using Quarvel.Domain.UseCases.Multiplayer.InGameScore;
using Quarvel.Domain.UseCases.SceneLoader;
using Quarvel.Engine;
using Quarvel.Engine.Injection;
using Quarvel.Shared;
using Quarvel.SystemUtilities;
using R3;

namespace Quarvel.InterfacesAdapters.Multiplayer.ResultScore;

/// <summary>
/// At the end of a match: freezes play, pays the outcome's cubes and, once they are saved, shows the sorted
/// scoreboard; then offers two rewarded ads that raise the pay before the way back to the menu.
/// </summary>
public sealed class ResultScorePresenter : IDisposable
{
    public const string Victory = "Victory!!";
    public const string Defeat = "Defeated!";
    public const int VictoryReward = 500;
    public const int DefeatReward = 250;
    private const string Area = "Multiplayer";
    private const string Level = "LevelMultiplayer";
    private const int Easy = (int)KaldenLevelDifficulty.Easy;

    private readonly ResultScoreViewModel _viewModel;
    private readonly List<IDisposable> _disposables = [];
    private readonly IMultiplayerDataAccess _dataAccess;
    private readonly IEventDispatcherService _eventDispatcherService;
    private readonly IScoredKill _scoredKill;
    private readonly ISceneLoader _sceneLoader;
    private readonly IRewardService _rewardService;
    private readonly IAnalyticsService? _analyticsService;
    private readonly IAdService _adService;
    private readonly World _world;
    /// <summary>
    /// Stays 0 until ShowResult sets it to 500 or 250, so a bonus paid earlier would be a payment
    /// of 0.
    /// </summary>
    private int _rewardAmount;
    /// <summary>
    /// Starts false, so a player who goes to the menu without taking an offer gets the
    /// interstitial.
    /// </summary>
    private bool _isAdWatched;

    public ResultScorePresenter(
        [Inject(InjectionReferences.Multiplayer)] IMultiplayerDataAccess dataAccess,
        IEventDispatcherService eventDispatcherService,
        IScoredKill scoredKill,
        ISceneLoader sceneLoader,
        IRewardService rewardService,
        IAdService adService,
        ResultScoreViewModel viewModel,
        World world,
        [Inject(Optional = true)] IAnalyticsService? analyticsService = null
    )
    {
        _dataAccess = dataAccess;
        _eventDispatcherService = eventDispatcherService;
        _scoredKill = scoredKill;
        _sceneLoader = sceneLoader;
        // Every payment here goes through this service, the base pay and the bonuses alike.
        _rewardService = rewardService;
        _analyticsService = analyticsService;
        _adService = adService;
        _viewModel = viewModel;
        _world = world;
        _eventDispatcherService.Subscribe<GameOverSignal>(OnGameOverSignal);
        _disposables.Add(viewModel.ContinueButtonPressed.Subscribe(_ => MoveToSecondAdScreen()));
        _disposables.Add(viewModel.WatchAdA.Subscribe(_ => Run(WatchAdToDoubleReward())));
        _disposables.Add(viewModel.WatchAdB.Subscribe(zone => Run(WatchAd(zone))));
        _disposables.Add(viewModel.ToMainMenu.Subscribe(_ => Run(GoToMainMenu())));
    }

    /// <summary>The work the last button started, for a caller that waits on it.</summary>
    public Task Running { get; private set; } = Task.CompletedTask;

    public void Dispose()
    {
        // The same method as in the constructor has to be passed, since the delegate's equality
        // identifies the subscription to remove.
        _eventDispatcherService.Unsubscribe<GameOverSignal>(OnGameOverSignal);
        foreach (var disposable in _disposables)
            disposable.Dispose();
        _disposables.Clear();
    }

    /// <summary>
    /// Pays the base once more on top of what ShowResult already paid: after a victory 500 + 500
    /// makes 1000 in all.
    /// </summary>
    public Task RewardDouble() => Pay(_rewardAmount);

    /// <summary>
    /// Pays twice the base on top of the first payment: after a defeat 250 + 2 * 250 makes 750 in
    /// all.
    /// </summary>
    public Task RewardTriple() => Pay(2 * _rewardAmount);

    /// <summary>
    /// Pays one and a half times the base on top of the first payment, 750 after a victory and 375
    /// after a defeat; the floor drops the half cube that an odd base would give.
    /// </summary>
    public Task RewardHalf() => Pay((int)MathF.Floor(1.5f * _rewardAmount));

    /// <summary>
    /// Leaves for GameDefault.UIScene, whatever the method's name suggests; GoToMainMenu ends here.
    /// </summary>
    public Task GoToMultiplayer()
    {
        // Undoes the freeze set by ShowResult; nothing else in this class puts the scale back.
        _world.Time.Scale = 1;
        _viewModel.Visible.Value = false;
        return _sceneLoader.LoadLevelWithLoadingScreen(GameDefault.UIScene, true);
    }

    private void OnGameOverSignal(ISignal signal)
    {
        if (signal is GameOverSignal)
            Run(ShowResult());
    }

    /// <summary>
    /// Runs synchronously up to the payment, so the score is read and play is frozen before the
    /// signal handler returns. If the payment throws, the lines after it are skipped and Report
    /// logs the error.
    /// </summary>
    private async Task ShowResult()
    {
        // More kills come first and fewer deaths break a tie, so 5 kills with 2 deaths stands
        // above 5 with 4, and both above 3 with 0; full ties keep the order of GetScore. The rows
        // are built here, before the wait, so later score changes cannot alter them.
        var rows = _scoredKill
            .GetScore()
            .ToList()
            .OrderByDescending(e => e.kills)
            .ThenBy(e => e.deaths)
            .Select(e => new ScoreRow(
                e.id == KillUseCase.PlayerId ? "you" : _dataAccess.GetRandomHero(e.id).Name ?? "",
                e.kills,
                e.deaths,
                KillUseCase.IsBlue(e.id) ? 0 : 1,
                e.id == KillUseCase.PlayerId
            ))
            .ToList();
        _world.Input.PointerLockRequested = false;
        _world.Time.Scale = 0;
        var red = _scoredKill.GetRedTeamKills();
        var blue = _scoredKill.GetBlueTeamKills();
        _viewModel.RedTeamKills.Value = red;
        _viewModel.BlueTeamKills.Value = blue;
        // Only a strict red lead is a defeat: 10 to 10 counts as a victory and pays 500.
        var defeated = red > blue;
        _viewModel.ResultText.Value = defeated ? Defeat : Victory;
        _rewardAmount = defeated ? DefeatReward : VictoryReward;
        // The discard lets the conditional stand as a statement; without an analytics service
        // neither event is sent.
        _ = defeated
            ? _analyticsService?.SendLevelFailedEvent(Area, Level, Easy)
            : _analyticsService?.SendLevelCompletedEvent(Area, Level, Easy, 1);
        // Saved before it is shown: a player who quits on the scoreboard keeps what it says was paid.
        await Pay(_rewardAmount);
        _world.Log.Info($"The match's {_rewardAmount} cubes are saved; the result shows them");
        _viewModel.RewardAmount.Value = _rewardAmount;
        _viewModel.Visible.Value = true;
        _viewModel.ScoreSlots.Value = rows;
    }

    /// <summary>
    /// A completed ad pays and then leaves for the menu; any other status leads on to the second
    /// offer instead.
    /// </summary>
    private async Task WatchAdToDoubleReward()
    {
        if (await _adService.ShowRewardedAd(AdRewardType.ResultScreenA) == RewardedAdStatus.Ok)
        {
            // Paid before the flag is set and the scene changes, so a failed payment stops the
            // method here.
            await RewardDouble();
            _isAdWatched = true;
            await GoToMainMenu();
            return;
        }
        _isAdWatched = false;
        _viewModel.GoToSecondAdScreen.Execute(Unit.Default);
    }

    /// <summary>
    /// The zone picks the bonus: 2 and 1 have their own cases, and any other value, 0 included,
    /// takes RewardHalf. Whatever the ad's status, the menu follows, as there is no third offer.
    /// </summary>
    private async Task WatchAd(int zone)
    {
        if (await _adService.ShowRewardedAd(AdRewardType.ResultScreenB) == RewardedAdStatus.Ok)
        {
            await (
                zone switch
                {
                    2 => RewardTriple(),
                    1 => RewardDouble(),
                    _ => RewardHalf(),
                }
            );
            _isAdWatched = true;
        }
        else
            _isAdWatched = false;
        await GoToMainMenu();
    }

    private Task GoToMainMenu()
    {
        if (!_isAdWatched)
            _adService.ShowInterstitialAd();
        return GoToMultiplayer();
    }

    private void MoveToSecondAdScreen() => _viewModel.GoToSecondAdScreen.Execute(Unit.Default);

    private Task Pay(int amount) => _rewardService.RewardCurrency([(CurrencyName.Cube, amount)]);

    /// <summary>
    /// The work has already started when it arrives here, because calling the async method is what
    /// creates the task. A later call replaces Running without cancelling the earlier work.
    /// </summary>
    private void Run(Task work)
    {
        Running = work;
        _ = Report(work);
    }

    /// <summary>
    /// Awaiting the task observes its exception, which would otherwise go unnoticed behind a button
    /// press. Running is the original task, so a caller awaiting it still receives the failure.
    /// </summary>
    private async Task Report(Task work)
    {
        try
        {
            await work;
        }
        catch (Exception exception)
        {
            _world.Log.Error("The match result failed", exception);
        }
    }
}
