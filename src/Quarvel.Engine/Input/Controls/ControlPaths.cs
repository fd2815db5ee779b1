/*
 * Turns the text of a control path into a Control whose function reads that control from the input
 * system as a Vector2. Parse splits the text and picks a method by device name, and that method
 * picks the function by control name, so names are matched once, at parsing, and not on each read.
 * The functions look at the live device state whenever they run. Keys, buttons and triggers put
 * their one reading in X and leave Y zero, while sticks, the d-pad, positions and motion use both,
 * with y up.
 */
using System.Numerics;
using Quarvel.Engine.Input.Devices;

namespace Quarvel.Engine.Input.Controls;

/// <summary>The control names each device answers to, and how each reads the device state.</summary>
internal static class ControlPaths
{
    /// <summary>
    /// Shared by controls that parse but have no reading on the desktop; a zero vector has no
    /// length, so such a binding stays at rest.
    /// </summary>
    private static readonly Func<InputSystem, Vector2> Nothing = static _ => Vector2.Zero;

    /// <summary>
    /// Keyed by lower-case name, to match what Split returns. The value is an array because a name
    /// such as shift stands for either of two keys.
    /// </summary>
    private static readonly Dictionary<string, Key[]> Keys = BuildKeys();

    public static Control Parse(string path)
    {
        var (device, control) = Split(path);
        // Joystick and XR controller paths pass with whatever control name follows, so an asset
        // that binds them still loads.
        return device.ToLowerInvariant() switch
        {
            "keyboard" => Keyboard(path, control),
            "mouse" => Mouse(path, control),
            "gamepad" => Gamepad(path, control),
            "touchscreen" => Touch(path, control),
            "joystick" => new Control(path, DeviceKind.Joystick, false, Nothing),
            "xrcontroller" => new Control(path, DeviceKind.XRController, false, Nothing),
            _ => throw new FormatException($"\"{path}\" names no known device."),
        };
    }

    /// <summary>
    /// For the path of the keyboard's space key the closing bracket is at index 9, so the device is
    /// characters 1 to 8 and the control starts at 11, past the slash.
    /// </summary>
    private static (string Device, string Control) Split(string path)
    {
        var close = path.IndexOf('>');
        // The length test must come before the indexing, or a path that ends at the bracket would
        // be read past its end.
        if (
            !path.StartsWith('<')
            || close < 0
            || close + 1 >= path.Length
            || path[close + 1] != '/'
        )
            throw new FormatException(
                $"\"{path}\" is not a control path like \"<Keyboard>/space\"."
            );
        return (path[1..close], path[(close + 2)..].ToLowerInvariant());
    }

    private static Control Keyboard(string path, string control)
    {
        // Handled before the table, since it asks about the whole keyboard and not about listed
        // keys.
        if (control == "anykey")
            return new Control(
                path,
                DeviceKind.Keyboard,
                false,
                input =>
                    Button(input.Devices.KeysDown.Count > 0 || input.Devices.KeysPressed.Count > 0)
            );
        if (!Keys.TryGetValue(control, out var keys))
            throw new FormatException($"\"{path}\" names no key.");
        return new Control(
            path,
            DeviceKind.Keyboard,
            false,
            input =>
            {
                // KeysPressed covers a key that went down and up within one frame: it has already
                // left KeysDown, yet must still read as 1 for that frame.
                foreach (var key in keys)
                    if (input.Devices.IsDown(key) || input.Devices.KeysPressed.Contains(key))
                        return Vector2.UnitX;
                return Vector2.Zero;
            }
        );
    }

    /// <summary>
    /// The wheel goes in Y for scroll but in X for scroll/y. It matters when an action is read as a
    /// float, because InputAction.Convert keeps the sign of X only while Y is zero and otherwise
    /// returns the length: one notch down gives -1 through scroll/y and 1 through scroll.
    /// </summary>
    private static Control Mouse(string path, string control) =>
        control switch
        {
            "leftbutton" or "press" => MouseButtonControl(path, MouseButton.Left),
            "rightbutton" => MouseButtonControl(path, MouseButton.Right),
            "middlebutton" => MouseButtonControl(path, MouseButton.Middle),
            "position" => new Control(path, DeviceKind.Mouse, false, static i => i.PointerPosition),
            "delta" => new Control(path, DeviceKind.Mouse, true, static i => i.PointerDelta),
            "scroll" => new Control(
                path,
                DeviceKind.Mouse,
                true,
                static i => new(0, i.Devices.Wheel)
            ),
            "scroll/y" => new Control(
                path,
                DeviceKind.Mouse,
                true,
                static i => new(i.Devices.Wheel, 0)
            ),
            "radius" => new Control(path, DeviceKind.Mouse, false, Nothing),
            _ => throw new FormatException($"\"{path}\" names no mouse control."),
        };

    private static Control MouseButtonControl(string path, MouseButton button) =>
        new(path, DeviceKind.Mouse, true, i => Button(i.Devices.IsDown(button)));

    /// <summary>
    /// Sticks, triggers and the whole d-pad are tried first, then single buttons; only a name
    /// missing from both lists throws. Each read gives zero without a connected gamepad.
    /// </summary>
    private static Control Gamepad(string path, string control)
    {
        Func<InputSystem, Vector2>? read = control switch
        {
            "leftstick" => static i => i.Stick(GamepadAxis.LeftX, GamepadAxis.LeftY),
            "rightstick" => static i => i.Stick(GamepadAxis.RightX, GamepadAxis.RightY),
            "lefttrigger" => static i => new(i.PadAxis(GamepadAxis.LeftTrigger), 0),
            "righttrigger" => static i => new(i.PadAxis(GamepadAxis.RightTrigger), 0),
            "dpad" => static i => Dpad(i),
            _ => null,
        };
        if (read is null)
        {
            GamepadButton? button = control switch
            {
                "buttonsouth" => GamepadButton.South,
                "buttoneast" => GamepadButton.East,
                "buttonwest" => GamepadButton.West,
                "buttonnorth" => GamepadButton.North,
                "leftshoulder" => GamepadButton.LeftShoulder,
                "rightshoulder" => GamepadButton.RightShoulder,
                "leftstickpress" => GamepadButton.LeftStick,
                "rightstickpress" => GamepadButton.RightStick,
                "start" => GamepadButton.Start,
                "select" => GamepadButton.Select,
                "dpad/up" => GamepadButton.DpadUp,
                "dpad/down" => GamepadButton.DpadDown,
                "dpad/left" => GamepadButton.DpadLeft,
                "dpad/right" => GamepadButton.DpadRight,
                _ => null,
            };
            if (button is not { } pad)
                throw new FormatException($"\"{path}\" names no gamepad control.");
            // The connection is checked too, because clearing GamepadConnected does not clear the
            // buttons the device state holds as down.
            read = i => Button(i.Devices.GamepadConnected && i.Devices.IsDown(pad));
        }
        return new Control(path, DeviceKind.Gamepad, false, read);
    }

    // A desktop has no touchscreen; with touch simulation on, the mouse plays the first finger.
    private static Control Touch(string path, string control)
    {
        // Exact names are matched first. Another name that begins with touch, such as
        // touch1/press, is accepted and stays at zero, while an unknown name under primarytouch
        // matches neither and throws. TouchSimulation is asked on each read, so switching it needs
        // no new parse.
        Func<InputSystem, Vector2> read = control switch
        {
            "primarytouch" or "primarytouch/position" or "position" => static i =>
                i.TouchSimulation ? i.PointerPosition : Vector2.Zero,
            "primarytouch/press" or "primarytouch/tap" or "press" => static i =>
                Button(i.TouchSimulation && i.Devices.IsDown(MouseButton.Left)),
            "primarytouch/delta" or "delta" => static i =>
                i.TouchSimulation ? i.PointerDelta : Vector2.Zero,
            _ when control.StartsWith("touch", StringComparison.Ordinal) => Nothing,
            _ => throw new FormatException($"\"{path}\" names no touch control."),
        };
        return new Control(path, DeviceKind.Touchscreen, false, read);
    }

    /// <summary>
    /// Opposite directions cancel, so left with right gives 0. Up with right gives (1, 1), about
    /// 1.41 long, as the result is not scaled back to 1.
    /// </summary>
    private static Vector2 Dpad(InputSystem input)
    {
        var d = input.Devices;
        if (!d.GamepadConnected)
            return Vector2.Zero;
        var x =
            (d.IsDown(GamepadButton.DpadRight) ? 1 : 0)
            - (d.IsDown(GamepadButton.DpadLeft) ? 1 : 0);
        var y =
            (d.IsDown(GamepadButton.DpadUp) ? 1 : 0) - (d.IsDown(GamepadButton.DpadDown) ? 1 : 0);
        return new Vector2(x, y);
    }

    private static Vector2 Button(bool down) => down ? Vector2.UnitX : Vector2.Zero;

    private static Dictionary<string, Key[]> BuildKeys()
    {
        var keys = new Dictionary<string, Key[]>(StringComparer.Ordinal);
        // The offset relies on Key.A to Key.Z being consecutive: c is 2 past a, so it becomes
        // Key.A + 2. Digits and function keys lean on the same layout, and reordering Key would
        // bind wrong keys without an error.
        for (var c = 'a'; c <= 'z'; c++)
            keys[c.ToString()] = [Key.A + (c - 'a')];
        for (var d = 0; d <= 9; d++)
            keys[d.ToString(System.Globalization.CultureInfo.InvariantCulture)] = [Key.Digit0 + d];
        // Names must be lower case, since lookups are ordinal and the path has been lowered. A
        // repeated name replaces the earlier entry.
        void Add(string name, params Key[] k) => keys[name] = k;
        Add("space", Key.Space);
        Add("enter", Key.Enter);
        Add("escape", Key.Escape);
        Add("backspace", Key.Backspace);
        Add("tab", Key.Tab);
        Add("shift", Key.LeftShift, Key.RightShift);
        Add("leftshift", Key.LeftShift);
        Add("rightshift", Key.RightShift);
        Add("ctrl", Key.LeftControl, Key.RightControl);
        Add("leftctrl", Key.LeftControl);
        Add("rightctrl", Key.RightControl);
        Add("alt", Key.LeftAlt, Key.RightAlt);
        Add("leftalt", Key.LeftAlt);
        Add("rightalt", Key.RightAlt);
        Add("uparrow", Key.Up);
        Add("downarrow", Key.Down);
        Add("leftarrow", Key.Left);
        Add("rightarrow", Key.Right);
        Add("delete", Key.Delete);
        Add("home", Key.Home);
        Add("end", Key.End);
        Add("pageup", Key.PageUp);
        Add("pagedown", Key.PageDown);
        // Names count from 1 but offsets from 0, so f12 is Key.F1 + 11.
        for (var f = 1; f <= 12; f++)
            keys["f" + f.ToString(System.Globalization.CultureInfo.InvariantCulture)] =
            [
                Key.F1 + (f - 1),
            ];
        Add("minus", Key.Minus);
        Add("equals", Key.Equals);
        Add("comma", Key.Comma);
        Add("period", Key.Period);
        Add("slash", Key.Slash);
        Add("semicolon", Key.Semicolon);
        Add("quote", Key.Apostrophe);
        Add("leftbracket", Key.LeftBracket);
        Add("rightbracket", Key.RightBracket);
        Add("backslash", Key.Backslash);
        Add("backquote", Key.Grave);
        return keys;
    }
}
