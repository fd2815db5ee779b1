/*
 * Turns the lobby's commands into windows, scene loads and the match search. The constructor wires
 * each command to a handler, and the asynchronous ones go through Run, which logs their failures.
 * A search moves from FindMatch through Search to Ready, while the visibility flags on the view
 * model record which stage it is in. Back reads those flags to choose its action, so they are
 * state as well as display. Cancel works through the token of the current search, which is checked
 * only up to the countdown.
 */
using Quarvel.Domain.DataAccess;
using Quarvel.Domain.Services.Analytics;
using Quarvel.Domain.Services.Debug;
using Quarvel.Domain.Services.EventDispatcher;
using Quarvel.Domain.Services.Multiplayer;
using Quarvel.Domain.Services.WindowService;
using Quarvel.Domain.UseCases.Ads;
using Quarvel.Domain.UseCases.Leaderboards;
using Quarvel.Domain.UseCases.SceneLoader;
using Quarvel.Engine;
using Quarvel.Engine.Injection;
using Quarvel.Entities;
using Quarvel.InterfacesAdapters.DailyReward;
using Quarvel.InterfacesAdapters.ExitLevel;
using Quarvel.InterfacesAdapters.LeaderBoards;
using Quarvel.InterfacesAdapters.Multiplayer.Heroes;
using Quarvel.InterfacesAdapters.Settings;
using Quarvel.InterfacesAdapters.Shop;
using Quarvel.InterfacesAdapters.WeaponStore;
using Quarvel.Platform.Preferences;
using Quarvel.Shared;
using Quarvel.SystemUtilities;
using R3;

namespace Quarvel.InterfacesAdapters.Multiplayer.Main;

/// <summary>
/// The lobby's buttons. Find match fills the three team-mate slots one by one after short random waits, counts
/// down from three and loads one of the arenas; cancel, until the countdown, empties the slots again. Each
/// search keeps its own cancellation, so a search cancelled and found again never runs on beside the new one,
/// and leaving the lobby ends the search in progress.
/// </summary>
public sealed class LobbyController : IDisposable
{
    /// <summary>
    /// Ready draws one of these at random by index, so a scene name added here joins the draw
    /// without other changes.
    /// </summary>
    public static readonly string[] MultiplayerLevels =
    [
        "LevelMultiplayer",
        "LevelMultiplayer2",
        "LevelMultiplayer3",
    ];

    /// <summary>The mini-game scenes of the mode buttons 1 to 4, of the base and of the lane.</summary>
    public const string ArcherScene = "Archer";
    public const string BounceArcherScene = "BounceArcher";
    public const string BossChallengeScene = "LevelBossChallenge";
    public const string WaveScene = "bowfallBEdit";
    public const string BaseScene = "Base";
    public const string LanesScene = "Lanes";

    /// <summary>
    /// Bounds of the wait before each slot fills, in milliseconds; three slots take between 1.8 and
    /// about 7.5 seconds, and ReadyWaitMs adds another half second.
    /// </summary>
    public const int SlotWaitFromMs = 600;
    public const int SlotWaitToMs = 2500;
    public const int ReadyWaitMs = 500;
    private const string Menus = "Menus";
    private const string Lobby = "MultiplayerLobby";
    private const int Easy = (int)KaldenLevelDifficulty.Easy;

    private readonly LobbyViewModel _viewModel;
    private readonly IWindowService _windowService;
    private readonly ISceneLoader _sceneLoader;
    private readonly IDebugService _debugService;
    private readonly IEventDispatcherService _eventDispatcherService;
    private readonly IMultiplayerDataAccess _multiplayerDataAccess;
    private readonly IAnalyticsService? _analyticsService;
    private readonly IPreferences _preferences;
    private readonly World _world;
    private readonly List<IDisposable> _disposables = [];
    /// <summary>
    /// Lowered only by the countdown in Search, so a search cancelled before that leaves it at 3
    /// for the next one.
    /// </summary>
    private int _timeToStartMatch = 3;
    /// <summary>
    /// Belongs to the latest search and is null until the first one; FindMatch replaces it.
    /// </summary>
    private CancellationTokenSource? _cancellationTokenSource;

    public LobbyController(
        LobbyViewModel viewModel,
        IWindowService windowService,
        ISceneLoader sceneLoader,
        IDebugService debugService,
        IEventDispatcherService eventDispatcherService,
        [Inject(InjectionReferences.Multiplayer)] IMultiplayerDataAccess multiplayerDataAccess,
        IPreferences preferences,
        World world,
        [Inject(Optional = true)] IAnalyticsService? analyticsService = null
    )
    {
        _viewModel = viewModel;
        _windowService = windowService;
        _sceneLoader = sceneLoader;
        _debugService = debugService;
        _eventDispatcherService = eventDispatcherService;
        _multiplayerDataAccess = multiplayerDataAccess;
        _preferences = preferences;
        _world = world;
        _analyticsService = analyticsService;
        On(viewModel.FindMatchButtonPressed, FindMatch);
        On(viewModel.CancelPressed, Cancel);
        On(viewModel.ReadyButtonPressed, () => Run(Ready()));
        // The flags of StartMode say whether heroes are generated before the load, and what is
        // passed on as autoHide. BounceArcher and Lanes skip the generation; only the wave scene
        // passes false for autoHide.
        On(viewModel.PlayArcherButtonPressed, () => Run(StartMode(ArcherScene, true, true)));
        On(
            viewModel.PlayGameMode2ButtonPressed,
            () => Run(StartMode(BounceArcherScene, false, true))
        );
        On(
            viewModel.PlayGameMode3ButtonPressed,
            () => Run(StartMode(BossChallengeScene, true, true))
        );
        On(viewModel.PlayGameMode4ButtonPressed, () => Run(StartMode(WaveScene, true, false)));
        On(viewModel.BasePressed, () => Run(StartMode(BaseScene, true, true)));
        On(viewModel.LanesPressed, () => Run(StartMode(LanesScene, false, true)));
        On(viewModel.DailyPressed, () => _windowService.ShowWindow(typeof(LogRewardPresenter)));
        On(viewModel.ShopPressed, () => _windowService.ShowWindow(typeof(ShopPresenter)));
        On(
            viewModel.CardHolderPressed,
            () => _windowService.ShowWindow(typeof(CardHolderPresenter))
        );
        On(
            viewModel.SkinStorePressed,
            () => _windowService.ShowWindow(typeof(CardHolderPresenter))
        );
        On(viewModel.RoulettePressed, () => _windowService.ShowWindow(typeof(SpinWheelPresenter)));
        // Subscribed directly because the handler needs the board number, which On would drop.
        _disposables.Add(viewModel.OpenRanking.Subscribe(OpenRanking));
        On(
            viewModel.WeaponStorePressed,
            () => _windowService.ShowWindow(typeof(WeaponStorePresenter))
        );
        On(viewModel.ExitPressed, () => _windowService.ShowWindow(typeof(SettingsPresenter)));
        On(viewModel.SettingsPressed, () => _windowService.ShowWindow(typeof(SettingsPresenter)));
        On(viewModel.InitTags, InitTags);
        On(viewModel.BackPressed, Back);
        // Paired with the completed event in Dispose. The task is discarded, so the lobby does not
        // wait for analytics, and without the service nothing is sent.
        _ = _analyticsService?.SendLevelStartedEvent(Menus, Lobby, Easy);
    }

    /// <summary>The search the last find match started, for a caller that waits on it.</summary>
    public Task Searching { get; private set; } = Task.CompletedTask;

    public void Dispose()
    {
        // Ends a slot wait in progress: Wait returns false and Search stops before it can load a
        // level.
        _cancellationTokenSource?.Cancel();
        foreach (var disposable in _disposables)
            disposable.Dispose();
        _disposables.Clear();
        _ = _analyticsService?.SendLevelCompletedEvent(Menus, Lobby, Easy, 0);
    }

    private void FindMatch()
    {
        // The find button is hidden during a search and comes back through Cancel, so by then the
        // old source has been cancelled and can be released.
        _cancellationTokenSource?.Dispose();
        var search = new CancellationTokenSource();
        _cancellationTokenSource = search;
        _debugService.Log("Finding match...");
        _viewModel.FindMatchButtonVisible.Value = false;
        _viewModel.CancelButtonVisible.Value = true;
        // Search runs up to its first unfinished await before this assignment. Searching keeps the
        // task itself, so a caller awaiting it sees the exception that Run only logs.
        Searching = Search(search.Token);
        Run(Searching);
    }

    private async Task Search(CancellationToken cancel)
    {
        // Takes no token, so a cancel during the generation is noticed only at the first Wait.
        await _multiplayerDataAccess.GenerateRandomHeroes();
        for (var slot = 0; slot < 3; slot++)
        {
            var wait = _world.Random.Next(SlotWaitFromMs, SlotWaitToMs);
            if (!await Wait(wait, cancel))
                return;
            _debugService.Log("Finding match... " + slot);
            // The slot number is also the hero number; HeroGameplayPresenter looks up the fighters
            // by the same ids, so the two must stay in step.
            _eventDispatcherService.Dispatch(
                new SetHeroDataSlot(slot, _multiplayerDataAccess.GetRandomHero(slot))
            );
        }
        // The last wait that a cancel can end; the countdown's delays take no token, which is why
        // the cancel button is hidden right after it.
        if (!await Wait(ReadyWaitMs, cancel))
            return;
        _viewModel.CancelButtonVisible.Value = false;
        _viewModel.ReadyButtonVisible.Value = true;
        _viewModel.TimeText.Value = _timeToStartMatch;
        // Shows 3, 2 and 1 for a second each; the loop ends at zero before writing it, so the text
        // stays at 1 while the level loads.
        while (_timeToStartMatch > 0)
        {
            _viewModel.TimeText.Value = _timeToStartMatch;
            await _world.Delay(1, _world.Real);
            _timeToStartMatch--;
        }
        await Ready();
    }

    /// <summary>Waits on this search's own token; false once it was cancelled.</summary>
    private async Task<bool> Wait(int milliseconds, CancellationToken cancel)
    {
        try
        {
            // Dividing by 1000.0 keeps the fraction: 600 becomes 0.6 seconds, where a whole-number
            // division would give 0.
            await _world.Delay(milliseconds / 1000.0, _world.Real, cancel);
            return true;
        }
        catch (OperationCanceledException)
        {
            // Only cancellation becomes a result, so an ordinary cancel is not logged as an error;
            // other exceptions pass on to Report.
            return false;
        }
    }

    private Task Ready()
    {
        _debugService.Log("Ready!");
        var level = MultiplayerLevels[_world.Random.Next(0, MultiplayerLevels.Length)];
        // The load's task is returned rather than dropped, so its failure reaches whoever awaits
        // Ready.
        return _sceneLoader.LoadLevelWithLoadingScreen(level, false);
    }

    /// <summary>
    /// Back asks whether to leave the lobby; during a search it cancels the search, and in the countdown it does
    /// nothing, since the match is already on its way.
    /// </summary>
    private void Back()
    {
        // The cancel button is visible exactly from FindMatch until the countdown or a cancel, so
        // it stands for a search that can still be stopped.
        if (_viewModel.CancelButtonVisible.Value)
            Cancel();
        else if (!_viewModel.ReadyButtonVisible.Value)
            _windowService.ShowWindow(typeof(ExitLevelPresenter));
    }

    private void Cancel()
    {
        // All three slots are emptied, filled or not; HeroPresenter recognises the name "TurnOff"
        // and sends the slot on without a material.
        for (var slot = 0; slot < 3; slot++)
            _eventDispatcherService.Dispatch(
                new SetHeroDataSlot(slot, new HeroData { ID = -1, Name = "TurnOff" })
            );
        _viewModel.FindMatchButtonVisible.Value = true;
        _viewModel.CancelButtonVisible.Value = false;
        _cancellationTokenSource?.Cancel();
    }

    private async Task StartMode(string scene, bool generate, bool autoHide)
    {
        // Awaited before the load, so a failed generation means that the scene is not loaded.
        if (generate)
            await _multiplayerDataAccess.GenerateRandomHeroes();
        _debugService.Log("Ready!");
        await _sceneLoader.LoadLevelWithLoadingScreen(scene, autoHide);
    }

    private void OpenRanking(int board)
    {
        // The chosen board is announced before the window is requested; keep this order.
        _eventDispatcherService.Dispatch(new SelectedLeaderboard(board));
        _windowService.ShowWindow(typeof(LeaderBoardsPresenter));
    }

    /// <summary>
    /// The counterpart of DailyBadges.Seen, which SpinWheelPresenter calls with the same
    /// preferences when its window is shown.
    /// </summary>
    private void InitTags() =>
        DailyBadges.LightUnseen(_eventDispatcherService, _preferences, _world.Now);

    /// <summary>
    /// Keeps each subscription in the list that Dispose clears; one made outside it would need its
    /// own release.
    /// </summary>
    private void On(ReactiveCommand command, Action handle) =>
        _disposables.Add(command.Subscribe(_ => handle()));

    private void On<T>(ReactiveCommand<T> command, Action handle) =>
        _disposables.Add(command.Subscribe(_ => handle()));

    // A failed generation or scene load ends its routine; it is logged, and nothing is retried.
    private void Run(Task work) => _ = Report(work);

    private async Task Report(Task work)
    {
        // Run discards this task, so an exception not caught here would go unnoticed. Mode starts
        // come through here as well, under the same message.
        try
        {
            await work;
        }
        catch (Exception exception)
        {
            _world.Log.Error("The lobby's search failed", exception);
        }
    }
}
