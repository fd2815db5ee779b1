using Quarvel.Content;
using Quarvel.Content.Data.Locale;
using Quarvel.Content.Screens.Hud;
using Quarvel.Content.Screens.Popups;
using Quarvel.Domain.UseCases.AppInitialization;
using Quarvel.Engine;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Injection;
using Quarvel.Engine.Input.Devices;
using Quarvel.Engine.Logging;
using Quarvel.Engine.Scenes;
using Quarvel.Engine.UI;

namespace Quarvel.Playthroughs;

/// <summary>
/// The whole game without a window, started on an empty data folder, driven by clicking labels and pressing
/// keys as a player would. Disposing it quits the game and removes the folder. <see cref="Over"/> drives a game
/// that a window hosts instead, its frames drawn as they run.
/// </summary>
public sealed class Playtest : IDisposable
{
    private const double Frame = 1.0 / 60.0;

    private readonly List<string> _errors = [];
    private readonly Action<double> _frame;

    /// <summary>Whether this playtest made the world, and so quits it and removes its folder at the end.</summary>
    private readonly bool _owned;

    private bool _quit;

    private Playtest(int width, int height, string? folder, IEnumerable<Installer> installers)
    {
        Folder = folder ?? Directory.CreateTempSubdirectory("quarvel-play-").FullName;
        World = World.Headless();
        Locale.SystemLanguage = "en";
        _frame = World.Step;
        _owned = true;
        GraphicsSystem.Of(World).ScreenSize = (width, height);
        World.Input.Devices.WindowSize = new(width, height);
        World.Log.AddSink(new ErrorSink(_errors));
        GameContent.AddScenes(World.Scenes);
        World.InstallApp([
            new InlineInstaller(b => b.BindInstance(new HostSettings(Folder, false))),
            .. GameContent.AppInstallers(),
            .. installers,
        ]);
        World.LoadSceneNow(GameContent.BootScene);
    }

    private Playtest(World world, string folder, Action<double> frame)
    {
        World = world;
        Folder = folder;
        _frame = frame;
        World.Log.AddSink(new ErrorSink(_errors));
    }

    public World World { get; }

    public AppInitializer StartUp => World.AppContext!.Resolve<AppInitializer>();

    public string Folder { get; }

    /// <summary>Every error logged so far.</summary>
    public IReadOnlyList<string> Errors => _errors;

    /// <param name="installers">Bound after the game's own, so a test can stand in for a device.</param>
    public static Playtest Start(
        int width = 1280,
        int height = 720,
        string? folder = null,
        params Installer[] installers
    ) => new(width, height, folder, installers);

    /// <summary>
    /// Drives a game that its host has already booted, whose <paramref name="frame"/> runs one whole frame of the
    /// given seconds on what the world's devices hold. The host keeps the world and its folder.
    /// </summary>
    public static Playtest Over(World world, string folder, Action<double> frame) =>
        new(world, folder, frame);

    /// <summary>Runs one frame.</summary>
    public void Step(double seconds = Frame) => _frame(seconds);

    public bool Shows(string label) => World.Ui.CanClick(label);

    public void Click(string label)
    {
        WaitUntil(() => Shows(label), $"\"{label}\" to be shown");
        World.Ui.Click(label);
        Step();
    }

    /// <summary>Clicks an unlabelled control with the mouse, at the middle of its rectangle.</summary>
    public void ClickAt(SceneObject control)
    {
        Step();
        var centre = control.Get<Rect>()!.ScreenRect.Centre;
        var devices = World.Input.Devices;
        devices.PointerPosition = new(centre.X, devices.WindowSize.Y - centre.Y);
        PressMouse();
    }

    /// <summary>
    /// Clicks a shown label with the mouse, as a player does, so it lands only if the pointer is free.
    /// </summary>
    public void MouseClick(string label)
    {
        WaitUntil(() => Shows(label), $"\"{label}\" to be shown");
        World.Input.Devices.PointerPosition = World.Ui.PointerPositionOf(label)!.Value;
        PressMouse();
    }

    private void PressMouse()
    {
        var devices = World.Input.Devices;
        Step();
        devices.SetButton(MouseButton.Left, true);
        Step();
        devices.SetButton(MouseButton.Left, false);
        Step();
    }

    /// <summary>Types text on the keyboard, as the window reports it.</summary>
    public void Type(string text)
    {
        World.Input.Devices.Type(text);
        Step();
    }

    public void Press(Key key)
    {
        World.Input.Devices.Tap(key);
        Step();
    }

    /// <summary>Leaves a level for the menu as a player does: Escape pauses it, and its menu button asks.</summary>
    public void LeaveLevel()
    {
        Press(Key.Escape);
        Click(PauseMenu.MenuLabel);
        Click(PopupScreens.LeaveLabel);
    }

    public void WaitUntil(Func<bool> condition, string what, double seconds = 30)
    {
        if (!RunUntil(condition, seconds))
            throw new TimeoutException(
                $"Waited {seconds} s for {what}; scene {World.Scene.Name}, start-up {StartUp.Step}, shown: "
                    + string.Join(", ", World.Ui.ShownLabels().Take(30))
                    + (_errors.Count > 0 ? "; errors: " + string.Join(" | ", _errors) : "")
            );
    }

    private bool RunUntil(Func<bool> condition, double seconds)
    {
        for (var t = 0.0; t < seconds; t += Frame)
        {
            if (condition())
                return true;
            Step();
        }
        return condition();
    }

    /// <summary>Waits until <paramref name="scene"/> is shown with no loading screen over it.</summary>
    public void WaitForScene(string scene) =>
        WaitUntil(
            () => World.Scene.Name == scene && !World.IsLoadingScene && !Loading(),
            $"scene {scene}"
        );

    /// <summary>
    /// Waits for the main menu with start-up finished. Start-up waits on the save file, which answers in real
    /// time, so the frames are given that time as they run.
    /// </summary>
    public void ReachMenu()
    {
        for (var frame = 0; !AtMenu(); frame++)
        {
            if (frame > 20_000)
                WaitForScene(Shared.GameDefault.UIScene);
            Step();
            Thread.Sleep(1);
        }
    }

    private bool AtMenu() =>
        World.Scene.Name == Shared.GameDefault.UIScene
        && !World.IsLoadingScene
        && !Loading()
        && Shared.GameDefault.GameStatus == 1;

    public bool Loading() =>
        World.Objects.Roots.Any(r =>
            r.ActiveInHierarchy && r.Name is "Loading" or "Level loading" or "Splash"
        );

    /// <summary>Quits as closing the window does, and leaves the data folder for the next start.</summary>
    public void Quit()
    {
        if (_quit || !_owned)
            return;
        _quit = true;
        World.Quit();
        World.Dispose();
    }

    public void Dispose()
    {
        Quit();
        if (!_owned)
            return;
        try
        {
            Directory.Delete(Folder, recursive: true);
        }
        catch (IOException) { }
    }

    private sealed class ErrorSink(List<string> errors) : ILogSink
    {
        public void Write(LogLevel level, string message, Exception? exception)
        {
            if (level >= LogLevel.Error)
                errors.Add(message + (exception is null ? "" : ": " + exception.Message));
        }
    }
}
