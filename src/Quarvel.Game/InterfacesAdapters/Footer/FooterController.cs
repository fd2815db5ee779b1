/*
 * Turns footer presses into window changes, scene loads or a quit request. OnButtonPressed drops a
 * press equal to _current, lets Act do the work, then holds the button in _current until
 * ResetLater puts Home back. Play alone can refuse, when no lives remain. Each change of
 * visibility also starts OpenPendingWindow, which sends a request left in GameDefault down the
 * same path as a real press. Scene loads run without being awaited here; only the one begun by
 * Play can be followed, through LevelStart.
 */
using Quarvel.Domain.DataAccess;
using Quarvel.Domain.Services.Analytics;
using Quarvel.Domain.Services.WindowService;
using Quarvel.Domain.UseCases.SceneLoader;
using Quarvel.Engine;
using Quarvel.Engine.Injection;
using Quarvel.InterfacesAdapters.Achievements_DailyMissions;
using Quarvel.InterfacesAdapters.DailyReward;
using Quarvel.InterfacesAdapters.HomeScreen;
using Quarvel.InterfacesAdapters.NoLivesPlay;
using Quarvel.InterfacesAdapters.WeaponStore;
using Quarvel.Shared;
using R3;

namespace Quarvel.InterfacesAdapters.Footer;

/// <summary>
/// Every button of the menu's footer goes through here. A pressed button stays current for half a second, and
/// pressing the current one again does nothing, so a double click acts once. Play is guarded by the daily lives.
/// </summary>
public sealed class FooterController : IDisposable
{
    public const string LevelSelectorScene = "LevelSelector_Vortel";
    public const string MultiplayerScene = "Multiplayer";
    private const double ResetSeconds = 0.5;
    private const string Menus = "Menus";
    private const string MainMenu = "MainMenu";
    private const int Easy = (int)KaldenLevelDifficulty.Easy;
    /// <summary>
    /// The longest a lives stamp holds; Play may refill sooner, when the day number has grown.
    /// </summary>
    private static readonly TimeSpan LivesPeriod = TimeSpan.FromHours(24);

    public enum Button : byte
    {
        WeaponStore = 0,
        Play = 1,
        Home = 2,
        Discord = 3,
        Achievements = 4,
        Exit = 5,
        LevelSelector = 6,
        ApplicationQuit = 7,
        OfferWall = 8,
        ShowDailyReward = 10,
        Multiplayer = 11,
    }

    private readonly FooterViewModel _viewModel;
    private readonly IWindowService _windowService;
    private readonly ISceneLoader _sceneLoader;
    private readonly ILocalDataAccess _localDataAccess;
    private readonly ITitleDataAccess _titleDataAccess;
    private readonly ILevelDataAccess _levelDataAccess;
    private readonly World _world;
    private readonly List<IDisposable> _disposables = [];

    /// <summary>
    /// Set explicitly because the enum's zero value is WeaponStore, which would make a first press
    /// of that button do nothing.
    /// </summary>
    private Button _current = Button.Home;
    private long _lastLivesReset;
    private int _remainingLives;

    public FooterController(
        FooterViewModel viewModel,
        IWindowService windowService,
        ISceneLoader sceneLoader,
        ILocalDataAccess localDataAccess,
        ITitleDataAccess titleDataAccess,
        ILevelDataAccess levelDataAccess,
        World world,
        [Inject(Optional = true)] IAnalyticsService? analyticsService = null
    )
    {
        _viewModel = viewModel;
        _windowService = windowService;
        _sceneLoader = sceneLoader;
        _localDataAccess = localDataAccess;
        _titleDataAccess = titleDataAccess;
        _levelDataAccess = levelDataAccess;
        _world = world;
        _disposables.Add(_viewModel.ButtonPressed.Subscribe(OnButtonPressed));
        // An R3 property sends its current value on subscribing, so OnVisible already runs here
        // and needs _world assigned above.
        _disposables.Add(_viewModel.Visible.Subscribe(OnVisible));
        // Building the footer reports the menu as a level that starts and completes at once with
        // score 0. The tasks are not awaited, and without an analytics service nothing is sent.
        _ = analyticsService?.SendLevelStartedEvent(Menus, MainMenu, Easy);
        _ = analyticsService?.SendLevelCompletedEvent(Menus, MainMenu, Easy, 0);
    }

    /// <summary>The button that acts as pressed now; <see cref="Button.Home"/> at rest.</summary>
    public Button Current => _current;

    /// <summary>The level start Play began last, for whoever needs to wait on it.</summary>
    public Task LevelStart { get; private set; } = Task.CompletedTask;

    public void OnButtonPressed(Button button)
    {
        // Home is also the resting value, so a Home press at rest ends here; it acts only while
        // another button is current.
        if (button == _current)
            return;
        // A refused Play leaves _current as it was and starts no timer, so Play can be pressed
        // again at once.
        if (!Act(button))
            return;
        _ = ResetLater();
        _current = button;
    }

    public void OnVisible(bool visible)
    {
        if (visible)
            _current = Button.Home;
        _ = OpenPendingWindow();
    }

    public void Dispose()
    {
        foreach (var disposable in _disposables)
            disposable.Dispose();
        _disposables.Clear();
    }

    /// <summary>Runs a button's action; false when Play stopped at the no-lives popup.</summary>
    private bool Act(Button button)
    {
        // A button without a case, such as Discord, still returns true and so becomes current for
        // the half second.
        switch (button)
        {
            case Button.Play:
                return Play();
            case Button.Home:
                _windowService.CloseAllWindow();
                _windowService.ShowWindow(typeof(HomeScreenPresenter));
                break;
            case Button.WeaponStore:
                _windowService.CloseAllWindow();
                _windowService.ShowWindow(typeof(WeaponStorePresenter));
                break;
            case Button.Achievements:
                _windowService.CloseAllWindow();
                _windowService.ShowWindow(typeof(MissionAchievementsPresenter));
                _windowService.ShowWindow(typeof(AchievementsPresenter));
                break;
            case Button.ShowDailyReward:
                // Opens over whatever is showing, since no window is closed first.
                _windowService.ShowWindow(typeof(LogRewardPresenter));
                break;
            case Button.LevelSelector:
                _windowService.CloseAllWindow();
                _ = _sceneLoader.LoadLevelWithLoadingScreen(LevelSelectorScene, true);
                break;
            case Button.Multiplayer:
                _windowService.CloseAllWindow();
                _ = _sceneLoader.LoadLevelWithLoadingScreen(MultiplayerScene, true);
                break;
            case Button.ApplicationQuit:
                _world.RequestQuit();
                break;
        }
        return true;
    }

    private bool Play()
    {
        _localDataAccess.GetRemainingLives(out _remainingLives);
        _lastLivesReset = _localDataAccess.GetLivesLastTime();
        var now = _world.Now.DateTime;
        var stamp = new DateTime(_lastLivesReset);
        // Refills when 24 hours have passed or the day of the month is larger: a stamp from 23:00
        // on the 4th is renewed at 01:00 on the 5th, because 5 > 4. With a stamp from 09:00 on the
        // 4th and a press at 20:00 that day neither holds, so the stored count decides.
        if (now - stamp >= LivesPeriod || now.Day > stamp.Day)
        {
            _lastLivesReset = now.Ticks;
            _localDataAccess.SetRemainingLivesToDefault();
            _remainingLives = GameDefault.DefaultLives;
        }
        else if (_remainingLives <= 0)
        {
            _windowService.ShowWindow(typeof(NoLivesPlayPresenter));
            return false;
        }
        _windowService.CloseAllWindow();
        LevelStart = StartLevel();
        return true;
    }

    private async Task StartLevel()
    {
        // A fresh run: the first level, on the easiest difficulty, whatever a win or the selector left.
        _levelDataAccess.SetCurrentLevel(0);
        _levelDataAccess.SetCurrentLevelDifficulty(KaldenLevelDifficulty.Easy);
        // The level order needs at least one entry; an empty one faults LevelStart. IsNewGame is
        // cleared only once the load has succeeded.
        await _sceneLoader.LoadLevelWithLoadingScreen(_titleDataAccess.GetLevelOrder()[0], true);
        GlobalState.IsNewGame = false;
    }

    private async Task ResetLater()
    {
        await _world.Delay(ResetSeconds, _world.Game);
        _current = Button.Home;
    }

    private async Task OpenPendingWindow()
    {
        await _world.Delay(ResetSeconds, _world.Game);
        if (GameDefault.ShouldOpenWindow == ForceLoad.WeaponStore)
            OnButtonPressed(Button.WeaponStore);
        // Cleared whatever it held, so a request is used once; when several waits overlap, the
        // first to end takes it.
        GameDefault.ShouldOpenWindow = ForceLoad.None;
    }
}
