/*
 * Runs the start-up sequence in a real world with every outside service faked, and checks its
 * order, its result and what it reports when a step fails. Boot plays most of the services itself
 * and takes one word naming the step that should fail, or null for a good start. Its constructor
 * begins the sequence, and the test's world.Run then carries it through the waits inside the fake
 * steps. Afterwards the tests read what Boot recorded: steps, errors, analytics calls, the message
 * shown and whether the menu loaded.
 */
using Quarvel.App.Services.Debug;
using Quarvel.App.Services.EventDispatcher;
using Quarvel.Domain.DataAccess;
using Quarvel.Domain.Services.Analytics;
using Quarvel.Domain.Services.InternetChecker;
using Quarvel.Domain.UseCases.AppInitialization;
using Quarvel.Domain.UseCases.Login;
using Quarvel.Domain.UseCases.PreLoader;
using Quarvel.Domain.UseCases.SceneLoader;
using Quarvel.Domain.UseCases.SplashScreen;
using Quarvel.Domain.UseCases.UserInitialization;
using Quarvel.Engine;
using Quarvel.Engine.Logging;
using Quarvel.Game.Tests.InterfacesAdapters;
using Quarvel.Shared;

namespace Quarvel.Game.Tests.Domain.UseCases.AppInitialization;

public sealed class AppInitializerTests
{
    private const double Frame = 1.0 / 60.0;

    /// <summary>
    /// The first word must match one that Boot compares with, or nothing would fail. The second is
    /// a part of the message expected both on screen and in the log. Most combine the stage with
    /// the exception's own text, so a row shows that neither was lost.
    /// </summary>
    public static TheoryData<string, string> Failures =>
        new()
        {
            { "offline", "the network is not available" },
            { "login", "signing in failed" },
            { "splash", "while loading the game's data: splash broke" },
            { "preload", "while loading the game's data: preload broke" },
            { "user", "while preparing the player: user broke" },
            { "weapons", "while preparing the weapons: ammunition broke" },
            { "menu", "while loading the menu: menu broke" },
        };

    /// <summary>
    /// Whatever fails, the sequence must come to an end and not hang, the game must stay closed,
    /// and the player must see the same reason that is logged as an error.
    /// </summary>
    [Theory]
    [MemberData(nameof(Failures))]
    public void A_failing_step_stops_start_up_and_says_what_failed(string failing, string message)
    {
        using var world = new World(new WorldOptions());
        var boot = new Boot(world, failing);

        // The waits in the fakes add up to two seconds when taken one after another, half for the
        // splash, one for the preload and half for the menu, so the run has to outlast them.
        world.Run(10);

        Assert.True(boot.Initializer.Sequence.IsCompleted);
        Assert.False(boot.Initializer.IsInitialized());
        Assert.Equal(0, GameDefault.GameStatus);
        Assert.Contains(message, boot.Shown);
        Assert.Contains(boot.Errors, e => e.Contains(message));
        Assert.False(boot.MenuLoaded);
    }

    [Fact]
    public void A_good_start_shows_the_loading_screen_after_the_splash_and_opens_the_gate_last()
    {
        using var world = new World(new WorldOptions());
        var boot = new Boot(world, failing: null);

        world.Run(10);

        // The full list is compared, so a step that is repeated, missing or out of place fails.
        // The weapons signal comes last, after the menu has loaded.
        Assert.Equal(
            ["login", "splash", "preload", "loading shown", "user", "menu", "check weapons"],
            boot.Steps
        );
        Assert.True(boot.Initializer.IsInitialized());
        Assert.Equal(1, GameDefault.GameStatus);
        Assert.Empty(boot.Errors);
    }

    [Fact]
    public void The_fallback_login_is_tried_once_the_first_fails()
    {
        using var world = new World(new WorldOptions());
        // With this word only the first login fails and the fallback succeeds, unlike "login",
        // which fails both.
        var boot = new Boot(world, failing: "first login");

        world.Run(10);

        Assert.Equal(["login", "fallback", "splash"], boot.Steps.Take(3));
        Assert.True(boot.Initializer.IsInitialized());
        // The failed login is closed before the fallback's own level opens, and the application's
        // start and completion enclose them all. A failure recovered by the fallback therefore
        // still counts as a completed start-up.
        Assert.Equal(
            [
                "SendLevelStartedEvent(Menus, AppInitialization, 0)",
                "SendLevelStartedEvent(Menus, UserLogin, 0)",
                "SendLevelFailedEvent(Menus, UserLogin, 0)",
                "SendLevelStartedEvent(Menus, UserLoginFallBack, 0)",
                "SendLevelCompletedEvent(Menus, UserLoginFallBack, 0, 0)",
                "SendLevelCompletedEvent(Menus, AppInitialization, 0, 0)",
            ],
            boot.Analytics
        );
    }

    /// <summary>
    /// One object stands behind many interfaces so that their calls land in a single list, in the
    /// order they happened.
    /// </summary>
    private sealed class Boot
        : ICheckInternet,
            ILoginRequester,
            IPreLoader,
            ISplashScreen,
            IShowLoading,
            IShowStartupFailure,
            IUserInitialization,
            ISceneLoader,
            ILogSink
    {
        private readonly World _world;
        private readonly string? _failing;

        public Boot(World world, string? failing)
        {
            _world = world;
            _failing = failing;
            // The log sink and the signal subscription are in place before Initialize is called,
            // so nothing the sequence reports early is missed.
            world.Log.AddSink(this);
            var signals = new EventDispatcher();
            signals.Subscribe<CheckWeapons>(_ => Steps.Add("check weapons"));
            Initializer = new AppInitializer(
                world,
                this,
                this,
                this,
                this,
                this,
                this,
                signals,
                this,
                new DebugService(),
                this,
                inventoryDataAccess: InventoryPort(),
                analyticsService: AnalyticsPort()
            );
            // Only the start happens here, inside the main loop's scope. The steps that wait are
            // finished later, while the test runs the world.
            using (world.MainLoop.Enter())
                Initializer.Initialize();
        }

        public AppInitializer Initializer { get; }
        /// <summary>
        /// The empty list is a placeholder until AnalyticsPort swaps in the stub's own list of
        /// calls.
        /// </summary>
        public List<string> Analytics { get; private set; } = [];
        public List<string> Steps { get; } = [];
        public List<string> Errors { get; } = [];
        /// <summary>
        /// Starts as an empty string, so a test that expects a message fails on the missing text
        /// when nothing was shown.
        /// </summary>
        public string Shown { get; private set; } = "";
        public bool MenuLoaded { get; private set; }

        public bool CheckIfInternet() => _failing != "offline";

        /// <summary>
        /// Handlers are matched by method name as text, so renaming a method on the interface needs
        /// the same change here. Only the ammunition step can fail; it throws from inside the call.
        /// </summary>
        private IInventoryDataAccess InventoryPort() =>
            Stub<IInventoryDataAccess>
                .Of(
                    new()
                    {
                        ["InitAmmo"] = _ =>
                            _failing == "weapons"
                                ? throw new InvalidOperationException("ammunition broke")
                                : null,
                        ["InitWeapons"] = _ => null,
                    }
                )
                .Port;

        private IAnalyticsService AnalyticsPort()
        {
            // These methods return tasks, so the handler gives back a finished one and not null,
            // which could not be awaited.
            Func<object?[], object?> sent = _ => Task.CompletedTask;
            var (port, stub) = Stub<IAnalyticsService>.Of(
                new()
                {
                    ["SendLevelStartedEvent"] = sent,
                    ["SendLevelCompletedEvent"] = sent,
                    ["SendLevelFailedEvent"] = sent,
                }
            );
            // Shares the stub's list and does not copy it, so calls made after this point show up
            // in Analytics too.
            Analytics = stub.Calls;
            return port;
        }

        public Task<bool> Login()
        {
            Steps.Add("login");
            // Both words fail this first attempt; only "login" goes on to fail the fallback as
            // well.
            return Task.FromResult(_failing is not ("login" or "first login"));
        }

        public Task<bool> LoginFallBack()
        {
            Steps.Add("fallback");
            return Task.FromResult(_failing != "login");
        }

        /// <summary>
        /// The step is recorded before the wait and the failure comes after it, so the exception
        /// arrives from a task that was already under way and not from the call itself.
        /// </summary>
        public async Task PreLoad()
        {
            Steps.Add("preload");
            await _world.Delay(1, _world.Real);
            if (_failing == "preload")
                throw new InvalidOperationException("preload broke");
        }

        public async Task Hide()
        {
            Steps.Add("splash");
            await _world.Delay(0.5, _world.Real);
            if (_failing == "splash")
                throw new InvalidOperationException("splash broke");
        }

        public void ShowLoading() => Steps.Add("loading shown");

        public void ShowFailure(string message) => Shown = message;

        /// <summary>
        /// Returns a failed task without throwing and without waiting, so the sequence meets this
        /// failure only when it awaits the result.
        /// </summary>
        public Task Initialize()
        {
            Steps.Add("user");
            return _failing == "user"
                ? Task.FromException(new InvalidOperationException("user broke"))
                : Task.CompletedTask;
        }

        public async Task Load(string sceneName)
        {
            Steps.Add("menu");
            await _world.Delay(0.5, _world.Real);
            if (_failing == "menu")
                throw new InvalidOperationException("menu broke");
            // Reached only when the load succeeds, so a menu that was started but broke still
            // counts as not loaded.
            MenuLoaded = true;
        }

        /// <summary>
        /// The interface requires this and the next two members; they record nothing, so a call to
        /// one would not show in Steps.
        /// </summary>
        public Task LoadLevelWithLoadingScreen(string sceneName, bool autoHide) =>
            Task.CompletedTask;

        public Task ReloadCurrentScene(bool useLoadingScreen, bool autoHide) => Task.CompletedTask;

        public void ActivateScene() { }

        /// <summary>
        /// Keeps errors only, so a good start can assert an empty list while other messages are
        /// still being logged.
        /// </summary>
        public void Write(LogLevel level, string message, Exception? exception)
        {
            if (level == LogLevel.Error)
                Errors.Add(message);
        }
    }
}
