using System.Numerics;
using Quarvel.Content;
using Quarvel.Content.Scenes.MainMenu;
using Quarvel.Content.Screens.Hud;
using Quarvel.Content.Screens.Menu;
using Quarvel.Domain.DataAccess;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Input.Devices;
using Quarvel.Engine.Scenes;
using Quarvel.Engine.UI;
using Quarvel.InterfacesAdapters.Footer;
using Quarvel.InterfacesAdapters.Multiplayer.Main;
using Quarvel.Root.Player;
using Quarvel.Shared;
using Key = Quarvel.Engine.Input.Devices.Key;

namespace Quarvel.Playthroughs.Monkey;

/// <summary>
/// Plays the game at random from one seed: keys, moves, clicks, pauses, focus changes and resizes, with frames
/// from 1 ms to 1 s, wandering into every scene. After each frame it checks that nothing broke, and a failure
/// names the seed that repeats it.
/// </summary>
public sealed class Monkey
{
    private const double ShortestFrame = 0.001;
    private const double LongestFrame = 1.0;

    /// <summary>How long the game may offer no panel to click and nothing to control before it counts as stuck.</summary>
    private const double StuckSeconds = 30;

    /// <summary>Far beyond any level's edge: a player out here has left the world.</summary>
    private const float WorldEdge = 1000f;

    private const float LowestFloor = -200f;

    /// <summary>How many of its last keys, clicks and changes a failure lists.</summary>
    private const int TrailLength = 40;

    /// <summary>One arrival in a level in this many is played to its win, so the result screens get their turn too.</summary>
    private const int WinOdds = 3;

    private static readonly Key[] Keys =
    [
        Key.W,
        Key.A,
        Key.S,
        Key.D,
        Key.Space,
        Key.Escape,
        Key.Tab,
        Key.R,
        Key.E,
        Key.Q,
        Key.C,
        Key.F,
        Key.G,
        Key.M,
        Key.I,
        Key.LeftShift,
        Key.LeftControl,
        Key.Enter,
        Key.Digit1,
        Key.Digit2,
        Key.Digit3,
        Key.Digit4,
        Key.Up,
        Key.Down,
        Key.Left,
        Key.Right,
        Key.Backspace,
    ];

    private static readonly Vector2[] WindowSizes =
    [
        new(1280, 720),
        new(1024, 768),
        new(1920, 1080),
        new(2560, 1080),
        new(640, 360),
    ];

    private readonly Playtest _game;
    private int _errorsSeen;
    private readonly Random _random;
    private readonly List<string> _levels;
    private double _stuckSince = -1;
    private readonly Queue<string> _trail = new();
    private Task? _entering;
    private string? _arrivedIn;
    private bool _started;

    public Monkey(Playtest game, int seed)
    {
        _game = game;
        Seed = seed;
        _random = new Random(seed);
        _levels =
        [
            .. game.World.AppContext!.Resolve<ITitleDataAccess>().GetLevelOrder(),
            "Range",
            FooterController.MultiplayerScene,
            FooterController.LevelSelectorScene,
            MainMenuScene.ClassicName,
            MainMenuScene.CarouselName,
            .. LobbyController.MultiplayerLevels,
            Content.Scenes.Bowfall.BowfallScene.SceneName,
            Content.Scenes.Base.BaseScene.SceneName,
            Content.Scenes.Bounce.BounceArcherScene.SceneName,
            Content.Scenes.Lanes.LanesScene.SceneName,
            Content.Scenes.Archer.ArcherScene.SceneName,
            Content.Scenes.Bosses.ChallengeScene.SceneName,
        ];
    }

    public int Seed { get; }

    /// <summary>The scenes it jumps into from the menu; each seed goes first to the one its number picks.</summary>
    public IReadOnlyList<string> Levels => _levels;

    /// <summary>The scenes it has been in.</summary>
    public HashSet<string> Visited { get; } = [];

    /// <summary>The levels it played to their win, and those whose route it gave up on, with why.</summary>
    public List<string> Wins { get; } = [];

    /// <summary>The panels it was offered a control on, each as its canvas and the canvas's child ("Menu/Footer").</summary>
    public SortedSet<string> Screens { get; } = new(StringComparer.Ordinal);

    /// <summary>The world seconds it has played, the results it played to included.</summary>
    public double Played { get; private set; }

    /// <summary>Plays for <paramref name="seconds"/> of frames; throws, naming the seed, at the first fault.</summary>
    public void Play(double seconds)
    {
        var start = _game.World.Time.RealNow;
        var end = start + seconds;
        // Consecutive seeds start in consecutive scenes, so a long run spreads over all of them.
        if (!_started && _game.World.Scene.Name == GameDefault.UIScene)
            _entering = GameContent.EnterAfterStartUp(
                _game.World,
                Did(_levels[Seed % _levels.Count], "enter")
            );
        _started = true;
        while (_game.World.Time.RealNow < end)
        {
            Act();
            var frame = Math.Exp(
                Math.Log(ShortestFrame)
                    + _random.NextDouble() * Math.Log(LongestFrame / ShortestFrame)
            );
            try
            {
                _game.World.Step(frame);
            }
            catch (Exception error)
            {
                Fail(error.Message);
            }
            Visited.Add(_game.World.Scene.Name);
            NoteScreens();
            Check();
            MaybeWin();
            Played = _game.World.Time.RealNow - start;
        }
    }

    /// <summary>Once on each arrival in a scene, now and then plays it to its result as one who knows the way.</summary>
    private void MaybeWin()
    {
        var world = _game.World;
        if (world.IsLoadingScene || _game.Loading() || world.Scene.Name == _arrivedIn)
            return;
        _arrivedIn = world.Scene.Name;
        if (
            !Finishes.All.TryGetValue(world.Scene.Name, out var finish)
            || _random.Next(WinOdds) != 0
        )
            return;
        // A route plays a running level: one paused or held still on arrival is left to the monkey.
        if (world.Time.Scale <= 0)
            return;
        world.Input.Devices.ReleaseAll();
        world.SetFocus(true);
        var scene = world.Scene.Name;
        try
        {
            finish(_game);
            Wins.Add(scene);
        }
        catch (TimeoutException stalled)
        {
            // The route is only a way to the result screens; where it stalls, the monkey plays on from there.
            Wins.Add($"{scene} (gave up: {stalled.Message.Split(';')[0]})");
        }
        catch (Exception error) when (error is not MonkeyFailure)
        {
            // A route that finds its level gone (a load the monkey had asked for came) has nothing to win.
            if (world.Scene.Name != scene || world.IsLoadingScene)
                Wins.Add($"{scene} (left for {world.Scene.Name})");
            else
                Fail($"while winning {scene}: {error}");
        }
        Check();
    }

    private void Act()
    {
        // A level it jumped to is on its way: the menu under the jump must not start a second load.
        if (_entering is { IsCompleted: false })
            return;
        var world = _game.World;
        var devices = world.Input.Devices;
        var roll = _random.Next(100);
        if (roll < 30)
            ClickSomething();
        else if (roll < 50)
            devices.Tap(Did(Pick(Keys), "tap"));
        else if (roll < 65)
        {
            var key = Pick(Keys);
            var down = _random.Next(2) == 0;
            devices.SetKey(Did(key, down ? "down" : "up"), down);
        }
        else if (roll < 75)
            devices.PointerDelta = new(_random.Next(-200, 201), _random.Next(-200, 201));
        else if (roll < 80)
            devices.PointerPosition = new(
                _random.NextSingle() * devices.WindowSize.X,
                _random.NextSingle() * devices.WindowSize.Y
            );
        else if (roll < 90)
            devices.SetButton(Pick([MouseButton.Left, MouseButton.Right]), _random.Next(2) == 0);
        else if (roll < 93)
            ChangeFocus();
        else if (roll < 96)
            Resize(Did(Pick(WindowSizes), "size"));
        else if (roll < 98 && world.Scene.Name == GameDefault.UIScene && !world.IsLoadingScene)
            _entering = GameContent.EnterAfterStartUp(world, Did(Pick(_levels), "enter"));
        else if (roll < 99 && world.Scene.Name != GameDefault.UIScene && !_game.Loading())
            // Escape, then whatever the pause menu offers, comes next of itself.
            devices.Tap(Did(Key.Escape, "tap"));
    }

    /// <summary>Notes an action for the trail a failure shows, and hands it on.</summary>
    private T Did<T>(T action, string what)
    {
        if (_trail.Count == TrailLength)
            _trail.Dequeue();
        _trail.Enqueue($"{_game.World.Time.RealNow:0.0} {what} {action}");
        return action;
    }

    /// <summary>Clicks one of the labels shown, never the one that quits the game or opens the mail program.</summary>
    private void ClickSomething()
    {
        var labels = _game
            .World.Ui.ShownLabels()
            .ToList()
            .Where(l =>
                l != MenuScreens.QuitLabel
                && l != PauseMenu.FeedbackLabel
                && _game.World.Ui.CanClick(l)
            )
            .ToList();
        if (labels.Count > 0)
            _game.World.Ui.Click(Did(Pick(labels), "click"));
    }

    private void ChangeFocus()
    {
        var world = _game.World;
        if (world.HasFocus)
            world.Input.Devices.ReleaseAll();
        world.SetFocus(Did(!world.HasFocus, "focus"));
    }

    private void Resize(Vector2 size)
    {
        GraphicsSystem.Of(_game.World).ScreenSize = ((int)size.X, (int)size.Y);
        _game.World.Input.Devices.WindowSize = size;
    }

    private T Pick<T>(IReadOnlyList<T> items) => items[_random.Next(items.Count)];

    private void Check()
    {
        var world = _game.World;
        for (; _errorsSeen < _game.Errors.Count; _errorsSeen++)
            Fail("an error was logged: " + _game.Errors[_errorsSeen]);
        foreach (var root in world.Objects.Roots)
            if (!Finite(root.Transform.Position))
                Fail($"{root.Name} is at {root.Transform.Position}");
        if (world.Objects.Find<PlayerHealth>() is { } player)
        {
            var at = player.Object.Transform.Position;
            if (
                !Finite(at)
                || at.Y < LowestFloor
                || MathF.Abs(at.X) > WorldEdge
                || MathF.Abs(at.Z) > WorldEdge
            )
                Fail($"the player left the world, at {at}");
        }
        if (world.AppContext?.TryResolve<ICurrencyDataAccess>(out var wallet) == true)
            foreach (var balance in wallet.GetAllCurrencies())
                if (balance.Amount < 0)
                    Fail($"the {balance.Id} balance is {balance.Amount}");
        CheckNotStuck();
    }

    /// <summary>Stuck: for a while no panel to click, and no controls or a stopped game clock.</summary>
    private void CheckNotStuck()
    {
        var world = _game.World;
        var controls =
            world.Input.Assets.Any(a => a.Maps.Any(m => m.Enabled)) && world.Time.Scale > 0;
        var panel = world.Ui.ShownLabels().ToList().Any(world.Ui.CanClick);
        if (controls || panel || world.IsLoadingScene || _game.Loading())
        {
            _stuckSince = -1;
            return;
        }
        if (_stuckSince < 0)
            _stuckSince = world.Time.RealNow;
        else if (world.Time.RealNow - _stuckSince > StuckSeconds)
            Fail(
                $"stuck for {StuckSeconds} s with no panel to click and nothing to control (time scale "
                    + $"{world.Time.Scale}, maps on: {string.Join(", ", world.Input.Assets.SelectMany(a => a.Maps).Where(m => m.Enabled).Select(m => m.Name))}; "
                    + $"shown: {string.Join(", ", world.Ui.ShownLabels().Take(20))})"
            );
    }

    private void NoteScreens()
    {
        foreach (var rect in _game.World.Ui.Drawn)
            if (rect.Alpha > 0.001f && rect.Object.Get<Selectable>() is { IsInteractable: true })
                Screens.Add(ScreenOf(rect.Object));
    }

    private static string ScreenOf(SceneObject control)
    {
        var child = control;
        for (var up = control.Parent; up is not null; child = up, up = up.Parent)
            if (up.Get<Canvas>() is not null && up.Parent?.GetInParent<Canvas>() is null)
                return $"{up.Name}/{child.Name}";
        return control.Name;
    }

    private static bool Finite(Vector3 v) =>
        float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    private void Fail(string what) =>
        throw new MonkeyFailure(
            $"Monkey seed {Seed} failed after {_game.World.Time.RealNow:0.0} s in {_game.World.Scene.Name}: {what}"
                + $"\nIts last moves, at real seconds: {string.Join("; ", _trail)}"
        );
}

/// <summary>What the monkey broke; its message names the seed that repeats it.</summary>
public sealed class MonkeyFailure(string message) : Exception(message);
