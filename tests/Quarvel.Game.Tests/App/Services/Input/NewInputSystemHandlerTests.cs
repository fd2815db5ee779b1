/*
 * Drives the gesture handler through a headless world by scripting the pointer and the Escape key,
 * then checks which signals came out and in what order. The constructor sets up the camera, the
 * handler and the listeners, and each listener appends a line of text to one shared list. Press,
 * Drag and Release write raw device state and step the world, so a gesture exists only as the
 * frames they run. The compass test needs no frames, because it calls the handler's static method
 * directly.
 */
using System.Numerics;
using Quarvel.App.Services.Input;
using Quarvel.Domain.Services.EventDispatcher;
using Quarvel.Domain.Services.Input;
using Quarvel.Engine;
using Quarvel.Engine.Cameras;
using Quarvel.Engine.Input.Devices;

namespace Quarvel.Game.Tests.App.Services.Input;

public sealed class NewInputSystemHandlerTests : IDisposable
{
    private const double Frame = 1 / 60.0;
    private readonly World _world = World.Headless();
    private readonly Quarvel.App.Services.EventDispatcher.EventDispatcher _signals = new();
    private readonly List<string> _heard = [];
    private readonly NewInputSystemHandler _gestures;

    public NewInputSystemHandlerTests()
    {
        // A menu camera: a flick is measured on its near plane.
        _world.CreateObject("Camera").Add(new Camera { Near = 0.3f });
        _gestures = new NewInputSystemHandler(_world, _signals);
        Listen<ClickDown>();
        // The text includes IsButton, so a test also pins the value and not just the signal's
        // arrival.
        Listen<ClickUp>(s => $"ClickUp {((ClickUp)s).IsButton}");
        Listen<SingleTap>();
        Listen<Swipe>(s => $"Swipe {((Swipe)s).Direction}");
        Listen<DragBegin>();
        Listen<DragEnded>();
        Listen<BackButtonDown>();
    }

    public void Dispose()
    {
        _gestures.Dispose();
        _world.Dispose();
    }

    [Fact]
    public void A_tap_without_moving_clicks_and_taps_and_does_not_swipe()
    {
        Press(at: new(640, 360));
        Release();
        // Runs about 18 more frames before the list is read, so a tap signalled some time after
        // the release is still heard.
        _world.Run(0.3, Frame);

        // DragEnded is filtered out, so this test leaves open whether a plain tap raises it.
        Assert.Equal(
            ["ClickDown", "ClickUp False", "SingleTap"],
            _heard.Where(h => h != "DragEnded")
        );
    }

    [Fact]
    public void A_quick_flick_up_swipes_up_between_the_click_and_its_release()
    {
        Press(at: new(640, 500));
        // Screen y grows downward, so 500 to 100 is upward: 400 units in about nine frames,
        // against about ninety in the slow test.
        Drag(to: new(640, 100), seconds: 0.15);
        Release();

        Assert.Equal(["ClickDown", "Swipe Up", "ClickUp False"], _heard.Take(3));
    }

    [Fact]
    public void The_same_flick_drawn_slowly_does_not_swipe_and_the_long_press_drags()
    {
        Press(at: new(640, 500));
        Drag(to: new(640, 100), seconds: 1.5);
        Release();

        // The whole list is compared, so a Swipe anywhere in it would fail the test.
        Assert.Equal(["ClickDown", "DragBegin", "ClickUp False", "DragEnded"], _heard);
    }

    [Theory]
    [InlineData(45f, TouchDirection.UpRight)]
    [InlineData(30f, TouchDirection.Up)]
    [InlineData(180f, TouchDirection.Down)]
    [InlineData(-90f, TouchDirection.Left)]
    [InlineData(-135f, TouchDirection.DownLeft)]
    public void A_direction_falls_in_its_compass_class(float degreesFromUp, TouchDirection expected)
    {
        // The angle runs clockwise from up with y pointing up: 0 gives (0, 1), 45 gives about
        // (0.71, 0.71) and -90 gives (-1, 0).
        var radians = degreesFromUp * MathF.PI / 180f;

        Assert.Equal(
            expected,
            NewInputSystemHandler.GetSwipeDirection(new(MathF.Sin(radians), MathF.Cos(radians)))
        );
        Assert.Equal(TouchDirection.None, NewInputSystemHandler.GetSwipeDirection(Vector2.Zero));
    }

    [Fact]
    public void While_the_pointer_is_locked_for_play_a_click_taps_at_the_crosshair()
    {
        var taps = new List<Vector3>();
        _signals.Subscribe<SingleTap>(s => taps.Add(((SingleTap)s).Position));
        _world.Input.PointerLockRequested = true;
        Press(at: new(100, 100));
        Release();
        _world.Run(0.3, Frame);

        // The press was at (100, 100), so a tap reported at the pointer's own position would fail
        // here.
        Assert.Equal([new Vector3(640, 360, 0)], taps);
    }

    [Fact]
    public void The_back_key_signals_once_per_press()
    {
        _world.Input.Devices.SetKey(Key.Escape, true);
        // Holds the key for about 30 frames; a signal per frame would fill the list.
        _world.Run(0.5, Frame);
        _world.Input.Devices.SetKey(Key.Escape, false);
        _world.Step(Frame);

        Assert.Equal(["BackButtonDown"], _heard);
    }

    private void Listen<T>(Func<ISignal, string>? text = null)
        where T : ISignal =>
        _signals.Subscribe<T>(s => _heard.Add(text?.Invoke(s) ?? typeof(T).Name));

    private void Press(Vector2 at)
    {
        _world.Input.Devices.PointerPosition = at;
        // This step places the pointer with the button still up, so the jump to the start is not
        // part of the held gesture.
        _world.Step(Frame);
        _world.Input.Devices.SetButton(MouseButton.Left, true);
        _world.Step(Frame);
    }

    private void Drag(Vector2 to, double seconds)
    {
        var from = _world.Input.Devices.PointerPosition;
        // The fraction is cut off, so a duration shorter than one frame moves nothing.
        var frames = (int)(seconds / Frame);
        for (var i = 1; i <= frames; i++)
        {
            var at = Vector2.Lerp(from, to, i / (float)frames);
            // The delta must be taken before the position is overwritten, or it would be zero.
            _world.Input.Devices.PointerDelta = at - _world.Input.Devices.PointerPosition;
            _world.Input.Devices.PointerPosition = at;
            _world.Step(Frame);
        }
    }

    private void Release()
    {
        _world.Input.Devices.SetButton(MouseButton.Left, false);
        _world.Step(Frame);
    }
}
