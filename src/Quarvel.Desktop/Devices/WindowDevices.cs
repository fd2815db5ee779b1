using System.Numerics;
using Quarvel.Engine.Input.Devices;
using Raylib_cs;
using EngineButton = Quarvel.Engine.Input.Devices.MouseButton;
using GamepadAxis = Quarvel.Engine.Input.Devices.GamepadAxis;
using GamepadButton = Quarvel.Engine.Input.Devices.GamepadButton;
using NativeButton = Raylib_cs.MouseButton;

namespace Quarvel.Desktop.Devices;

/// <summary>Reads the keyboard, mouse, wheel, first gamepad and typed text into the engine's device state once a frame.</summary>
public sealed class WindowDevices : IDeviceHost
{
    private const int Pad = 0;

    private static readonly (EngineButton, NativeButton)[] Buttons =
    [
        (EngineButton.Left, NativeButton.Left),
        (EngineButton.Right, NativeButton.Right),
        (EngineButton.Middle, NativeButton.Middle),
    ];

    private static readonly (GamepadButton, Raylib_cs.GamepadButton)[] PadButtons =
    [
        (GamepadButton.South, Raylib_cs.GamepadButton.RightFaceDown),
        (GamepadButton.East, Raylib_cs.GamepadButton.RightFaceRight),
        (GamepadButton.West, Raylib_cs.GamepadButton.RightFaceLeft),
        (GamepadButton.North, Raylib_cs.GamepadButton.RightFaceUp),
        (GamepadButton.LeftShoulder, Raylib_cs.GamepadButton.LeftTrigger1),
        (GamepadButton.RightShoulder, Raylib_cs.GamepadButton.RightTrigger1),
        (GamepadButton.LeftStick, Raylib_cs.GamepadButton.LeftThumb),
        (GamepadButton.RightStick, Raylib_cs.GamepadButton.RightThumb),
        (GamepadButton.Start, Raylib_cs.GamepadButton.MiddleRight),
        (GamepadButton.Select, Raylib_cs.GamepadButton.MiddleLeft),
        (GamepadButton.DpadUp, Raylib_cs.GamepadButton.LeftFaceUp),
        (GamepadButton.DpadDown, Raylib_cs.GamepadButton.LeftFaceDown),
        (GamepadButton.DpadLeft, Raylib_cs.GamepadButton.LeftFaceLeft),
        (GamepadButton.DpadRight, Raylib_cs.GamepadButton.LeftFaceRight),
    ];

    private static readonly (GamepadAxis, Raylib_cs.GamepadAxis)[] Axes =
    [
        (GamepadAxis.LeftX, Raylib_cs.GamepadAxis.LeftX),
        (GamepadAxis.LeftY, Raylib_cs.GamepadAxis.LeftY),
        (GamepadAxis.RightX, Raylib_cs.GamepadAxis.RightX),
        (GamepadAxis.RightY, Raylib_cs.GamepadAxis.RightY),
        (GamepadAxis.LeftTrigger, Raylib_cs.GamepadAxis.LeftTrigger),
        (GamepadAxis.RightTrigger, Raylib_cs.GamepadAxis.RightTrigger),
    ];

    private readonly List<Key> _queued = [];
    private bool _wanted;
    private bool _focused = true;
    private bool _applied;
    private bool _dropDelta;

    /// <summary>Whether the pointer is held; the game asks for it, and it holds only while the window has focus.</summary>
    public bool PointerLocked
    {
        get => _wanted && _focused;
        set
        {
            _wanted = value;
            Apply();
        }
    }

    /// <summary>Losing focus frees the pointer; getting it back holds it again if the game still wants it.</summary>
    public void SetFocus(bool focused)
    {
        _focused = focused;
        Apply();
    }

    private void Apply()
    {
        var locked = _wanted && _focused;
        if (locked == _applied)
            return;
        _applied = locked;
        if (locked)
        {
            // The pointer is only captured while the display server gives this window the keyboard; one
            // without a window manager may have left it following the pointer, and then no motion would arrive.
            Raylib.SetWindowFocused();
            Raylib.DisableCursor();
        }
        else
            Raylib.EnableCursor();
        // The first motion after capturing the pointer is the jump to the window's centre, not the player's hand.
        _dropDelta = locked;
    }

    /// <summary>Fills <paramref name="state"/> with what happened since the last frame.</summary>
    public void Read(DeviceState state)
    {
        state.WindowSize = new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

        // Presses queue up even when the key is already up again; read them first so none is lost.
        _queued.Clear();
        for (var native = Raylib.GetKeyPressed(); native != 0; native = Raylib.GetKeyPressed())
        {
            if (KeyMap.FromNative(native) is not Key.None and var key)
                _queued.Add(key);
        }
        foreach (var (key, native) in KeyMap.Keys)
            state.SetKey(key, Raylib.IsKeyDown(native));
        foreach (var key in _queued)
        {
            if (!state.KeysPressed.Contains(key))
                state.Tap(key);
        }
        // A held Backspace goes on erasing, as it does in any text box.
        if (Raylib.IsKeyPressedRepeat(KeyboardKey.Backspace))
            state.Tap(Key.Backspace);
        for (var code = Raylib.GetCharPressed(); code != 0; code = Raylib.GetCharPressed())
            if (code is > 0 and <= 0x10FFFF and not (>= 0xD800 and <= 0xDFFF))
                state.Type(char.ConvertFromUtf32(code));

        state.PointerPosition = Raylib.GetMousePosition();
        var delta = Raylib.GetMouseDelta();
        state.PointerDelta = _dropDelta ? Vector2.Zero : delta;
        _dropDelta = false;
        state.Wheel = Raylib.GetMouseWheelMove();
        foreach (var (button, native) in Buttons)
        {
            // The window gives each button's state as of this frame's poll: a click that goes down and up between
            // two polls is not seen. At a desktop's frame rate a click lasts longer than a frame.
            state.SetButton(button, Raylib.IsMouseButtonDown(native));
        }

        state.GamepadConnected = Raylib.IsGamepadAvailable(Pad);
        if (state.GamepadConnected)
        {
            foreach (var (button, native) in PadButtons)
                state.SetPadButton(button, Raylib.IsGamepadButtonDown(Pad, native));
            foreach (var (axis, native) in Axes)
                state.SetAxis(axis, Raylib.GetGamepadAxisMovement(Pad, native));
        }
    }
}
