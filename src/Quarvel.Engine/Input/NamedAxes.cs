using Quarvel.Engine.Input.Devices;

namespace Quarvel.Engine.Input;

/// <summary>
/// The two movement axes a script can read by name, without an action map: keys give -1, 0 or 1, a pad's left
/// stick its dead-zoned deflection; the stick wins unless the keys push further.
/// </summary>
internal static class NamedAxes
{
    public const string Horizontal = "Horizontal";
    public const string Vertical = "Vertical";

    public static float Read(InputSystem input, string name)
    {
        var devices = input.Devices;
        var stick = input.Stick(GamepadAxis.LeftX, GamepadAxis.LeftY);
        var (keys, pad) = name switch
        {
            Horizontal => (Keys(devices, Key.A, Key.Left, Key.D, Key.Right), stick.X),
            Vertical => (Keys(devices, Key.S, Key.Down, Key.W, Key.Up), stick.Y),
            _ => throw new ArgumentException($"Input axis {name} is not set up.", nameof(name)),
        };
        return MathF.Abs(pad) >= MathF.Abs(keys) ? pad : keys;
    }

    private static float Keys(DeviceState devices, Key minus, Key minusToo, Key plus, Key plusToo)
    {
        var value = 0f;
        if (devices.IsDown(minus) || devices.IsDown(minusToo))
            value -= 1;
        if (devices.IsDown(plus) || devices.IsDown(plusToo))
            value += 1;
        return value;
    }
}
