using Quarvel.Domain.DataAccess;
using Quarvel.Domain.Services.Analytics;
using Quarvel.Domain.Services.Debug;
using Quarvel.Domain.Services.EventDispatcher;
using Quarvel.Domain.Services.InternetChecker;
using Quarvel.Domain.UseCases.Login;
using Quarvel.Domain.UseCases.PreLoader;
using Quarvel.Domain.UseCases.SceneLoader;
using Quarvel.Domain.UseCases.Settings;
using Quarvel.Domain.UseCases.SplashScreen;
using Quarvel.Domain.UseCases.UserInitialization;
using Quarvel.Engine;
using Quarvel.Engine.Injection;
using Quarvel.Platform.Storage;
using Quarvel.Shared;
using Quarvel.SystemUtilities;

namespace Quarvel.Domain.UseCases.AppInitialization;

/// <summary>
/// Carries the app from launch to the main menu: connectivity, sign-in, splash and preload side by side, the
/// loading screen, the account, ammunition and loadout, then the menu. It runs once and is never retried; a
/// step that fails stops it, and the log and the loading screen say which.
/// </summary>
public sealed class AppInitializer : IInitializable, IAppInitializer
{
    public const string MenuScene = GameDefault.UIScene;
    private const int FrameRate = 120;
    private const double LoadingSettleSeconds = 0.25;
    private const double BeforeMenuSeconds = 0.5;
    private const double CheckWeaponsSeconds = 0.3;

    /// <summary>How long a start-up failure stays on the screen before the game ends with <see cref="FailedExit"/>.</summary>
    public const double FailureShownSeconds = 10;

    /// <summary>The exit code of a start-up that failed, as for a data folder the game cannot use.</summary>
    public const int FailedExit = 1;
    private const string Area = "Menus";
    private const string AppInitialization = "AppInitialization";
    private const string UserLogin = "UserLogin";
    private const string UserLoginFallBack = "UserLoginFallBack";
    private const int Easy = (int)KaldenLevelDifficulty.Easy;

    private readonly World _world;
    private readonly ISceneLoader _sceneLoader;
    private readonly IUserInitialization _userInitialization;
    private readonly IPreLoader _preLoader;
    private readonly ISplashScreen _splashScreen;
    private readonly IShowLoading _showLoading;
    private readonly IShowStartupFailure _showFailure;
    private readonly IEventDispatcherService _eventDispatcherService;
    private readonly ILoginRequester _loginRequester;
    private readonly IDebugService _debugService;
    private readonly IInventoryDataAccess? _inventoryDataAccess;
    private readonly ICheckInternet _checkInternet;
    private readonly GraphicsSettings? _graphicsSettings;
    private readonly IAnalyticsService? _analyticsService;

    private bool _isInitialized;
    private bool _isPreloaded;

    public AppInitializer(
        World world,
        ISceneLoader sceneLoader,
        IUserInitialization userInitialization,
        IPreLoader preLoader,
        ISplashScreen splashScreen,
        [Inject(InjectionReferences.LoadingScreen)] IShowLoading showLoading,
        IShowStartupFailure showFailure,
        IEventDispatcherService eventDispatcherService,
        ILoginRequester loginRequester,
        IDebugService debugService,
        ICheckInternet checkInternet,
        [Inject(Optional = true)] IInventoryDataAccess? inventoryDataAccess = null,
        [Inject(Optional = true)] GraphicsSettings? graphicsSettings = null,
        [Inject(Optional = true)] IAnalyticsService? analyticsService = null
    )
    {
        _world = world;
        _sceneLoader = sceneLoader;
        _userInitialization = userInitialization;
        _preLoader = preLoader;
        _splashScreen = splashScreen;
        _showLoading = showLoading;
        _showFailure = showFailure;
        _eventDispatcherService = eventDispatcherService;
        _loginRequester = loginRequester;
        _debugService = debugService;
        _checkInternet = checkInternet;
        _inventoryDataAccess = inventoryDataAccess;
        _graphicsSettings = graphicsSettings;
        _analyticsService = analyticsService;
        _eventDispatcherService.Subscribe<AppInitializationSequenceOver>(
            InitializationSequenceOver
        );
    }

    /// <summary>The step the sequence is in, or the one it stopped at.</summary>
    public string Step { get; private set; } = "starting";

    /// <summary>Ends once the sequence has finished or stopped.</summary>
    public Task Sequence { get; private set; } = Task.CompletedTask;

    public bool IsInitialized() => _isInitialized && _isPreloaded;

    public void Initialize()
    {
        GameDefault.GameStatus = 0;
        Sequence = Run();
    }

    private async Task Run()
    {
        try
        {
            await Boot();
        }
        catch (Exception exception)
        {
            Stop($"Start-up failed while {Step}: {exception.Message}", exception);
        }
    }

    private async Task Boot()
    {
        _world.Time.TargetFrameRate = FrameRate;
        Step = "checking the network";
        if (!_checkInternet.CheckIfInternet())
        {
            _debugService.Log(Helpers.Red("Internet is not available"));
            Stop("Start-up stopped: the network is not available.");
            return;
        }
        _debugService.Log(Helpers.Green("Internet is available"));
        await Started(AppInitialization);

        Step = "signing in";
        await Started(UserLogin);
        if (await _loginRequester.Login())
            await Completed(UserLogin);
        else
        {
            await Failed(UserLogin);
            _debugService.Log(Helpers.Red("Login failed"));
            Step = "signing in again";
            await Started(UserLoginFallBack);
            if (await _loginRequester.LoginFallBack())
                await Completed(UserLoginFallBack);
            else
            {
                await Failed(UserLoginFallBack);
                _debugService.Log(Helpers.Red("Login failed"));
                Stop("Start-up stopped: signing in failed.");
                return;
            }
        }

        Step = "loading the game's data";
        var splash = _splashScreen.Hide();
        var preload = _preLoader.PreLoad();
        await splash;
        _showLoading.ShowLoading();
        await _world.Delay(LoadingSettleSeconds, _world.Real);
        await preload;

        Step = "preparing the player";
        await _userInitialization.Initialize();
        // The stored graphics switches hold from the first frame of the menu, not from a visit to the settings.
        _graphicsSettings?.Apply();
        Step = "preparing the weapons";
        _inventoryDataAccess?.InitAmmo();
        _inventoryDataAccess?.InitWeapons();
        await _world.Delay(BeforeMenuSeconds, _world.Real);
        _debugService.Log(Helpers.Green("Initialization complete"));
        await Completed(AppInitialization);

        Step = "loading the menu";
        var menu = _sceneLoader.Load(MenuScene);
        await _world.Delay(CheckWeaponsSeconds, _world.Real);
        _eventDispatcherService.Dispatch(new CheckWeapons());
        await menu;

        _isInitialized = true;
        _isPreloaded = true;
        GameDefault.GameStatus = 1;
        Step = "done";
    }

    private Task Started(string level) =>
        _analyticsService?.SendLevelStartedEvent(Area, level, Easy) ?? Task.CompletedTask;

    private Task Completed(string level) =>
        _analyticsService?.SendLevelCompletedEvent(Area, level, Easy, 0) ?? Task.CompletedTask;

    private Task Failed(string level) =>
        _analyticsService?.SendLevelFailedEvent(Area, level, Easy) ?? Task.CompletedTask;

    /// <summary>
    /// Says why start-up stopped, on the screen and in the log, then ends the game with an exit code: a start that
    /// cannot go on never leaves the player before a screen that waits for ever.
    /// </summary>
    private void Stop(string message, Exception? exception = null)
    {
        if (Refusal(exception) is { } refused)
        {
            // Its message is written for the player already.
            message = $"{message.Split(':')[0]}: {refused.Message}";
            exception = null;
        }
        else if (exception is not null && SaveFailure.Reason(exception) is { } reason)
        {
            // The reason is the whole story; a stack trace would tell the player nothing more.
            message =
                $"{message}. {reason}: nothing was changed; start the game again once it is mended.";
            exception = null;
        }
        _world.Log.Error(message, exception);
        _showFailure.ShowFailure(message);
        _ = EndAfterShowing();
    }

    private static DataFolderException? Refusal(Exception? exception)
    {
        for (var e = exception; e is not null; e = e.InnerException)
            if (e is DataFolderException refused)
                return refused;
        return null;
    }

    private async Task EndAfterShowing()
    {
        await _world.Delay(FailureShownSeconds, _world.Real);
        _world.RequestQuit(FailedExit);
    }

    private void InitializationSequenceOver(ISignal signal) => _isInitialized = true;
}
