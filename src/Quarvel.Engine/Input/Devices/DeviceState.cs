using System.Numerics;

namespace Quarvel.Engine.Input.Devices;

/// <summary>
/// What the devices did since the last frame, as plain data. The window fills it; tests and the scripted player
/// write it directly, so everything downstream runs the same with or without a window.
/// </summary>
public sealed class DeviceState
{
    private readonly HashSet<Key> _keysDown = [];
    private readonly List<Key> _keysPressed = [];
    private readonly HashSet<MouseButton> _buttonsDown = [];
    private readonly HashSet<GamepadButton> _padDown = [];
    private readonly float[] _axes = new float[Enum.GetValues<GamepadAxis>().Length];
    private readonly List<char> _typed = [];

    /// <summary>The window's size in pixels.</summary>
    public Vector2 WindowSize { get; set; } = new(1280, 720);

    /// <summary>The pointer in window pixels, from the top left, y down.</summary>
    public Vector2 PointerPosition { get; set; } = new(640, 360);

    /// <summary>How far the mouse moved this frame in pixels, y down; counted while the pointer is locked too.</summary>
    public Vector2 PointerDelta { get; set; }

    /// <summary>Wheel notches this frame; positive scrolls up.</summary>
    public float Wheel { get; set; }

    public bool GamepadConnected { get; set; }

    public IReadOnlySet<Key> KeysDown => _keysDown;

    /// <summary>Keys pressed this frame, in order, even if they were released within it.</summary>
    public IReadOnlyList<Key> KeysPressed => _keysPressed;

    /// <summary>The characters typed this frame, in order, as the keyboard's layout makes them.</summary>
    public IReadOnlyList<char> Typed => _typed;

    public bool IsDown(Key key) => _keysDown.Contains(key);

    public bool IsDown(MouseButton button) => _buttonsDown.Contains(button);

    public bool IsDown(GamepadButton button) => _padDown.Contains(button);

    public float Axis(GamepadAxis axis) => _axes[(int)axis];

    public void SetKey(Key key, bool down)
    {
        if (down && _keysDown.Add(key))
            _keysPressed.Add(key);
        else if (!down)
            _keysDown.Remove(key);
    }

    /// <summary>A key that went down and up within one frame.</summary>
    public void Tap(Key key) => _keysPressed.Add(key);

    /// <summary>Text typed this frame.</summary>
    public void Type(string text) => _typed.AddRange(text);

    /// <summary>Forgets this frame's keys and typing but <paramref name="kept"/>, as a text field takes them.</summary>
    public void TakeKeyboard(Key kept)
    {
        var held = _keysDown.Contains(kept);
        var pressed = _keysPressed.Contains(kept);
        _keysDown.Clear();
        _keysPressed.Clear();
        _typed.Clear();
        if (held)
            _keysDown.Add(kept);
        if (pressed)
            _keysPressed.Add(kept);
    }

    public void SetButton(MouseButton button, bool down)
    {
        if (down)
            _buttonsDown.Add(button);
        else
            _buttonsDown.Remove(button);
    }

    public void SetPadButton(GamepadButton button, bool down)
    {
        if (down)
            _padDown.Add(button);
        else
            _padDown.Remove(button);
    }

    public void SetAxis(GamepadAxis axis, float value) =>
        _axes[(int)axis] = Math.Clamp(value, -1f, 1f);

    /// <summary>Forgets this frame's one-off events (presses, motion, wheel, text), keeping what is held.</summary>
    public void EndFrame()
    {
        _keysPressed.Clear();
        _typed.Clear();
        PointerDelta = Vector2.Zero;
        Wheel = 0;
    }

    /// <summary>Lets go of everything, as when the window loses focus.</summary>
    public void ReleaseAll()
    {
        _keysDown.Clear();
        _buttonsDown.Clear();
        _padDown.Clear();
        Array.Clear(_axes);
        EndFrame();
    }
}
