/*
 * Pairs engine keys with raylib keys in one table and serves it both ways. WindowDevices.Read
 * walks Keys to poll which keys are down, and passes the codes of queued presses to FromNative. A
 * key left out of Build is neither polled nor recognised when pressed.
 */
using Quarvel.Engine.Input.Devices;
using RayKey = Raylib_cs.KeyboardKey;

namespace Quarvel.Desktop.Devices;

/// <summary>The engine's keys as the native library numbers them.</summary>
internal static class KeyMap
{
    public static readonly (Key Key, RayKey Native)[] Keys = Build();

    /// <summary>
    /// Static fields initialise in textual order, so this must stay below Keys, which would
    /// otherwise still be null here. ToDictionary throws on a repeated native key, so each may
    /// appear only once in the table.
    /// </summary>
    private static readonly Dictionary<RayKey, Key> ByNative = Keys.ToDictionary(
        k => k.Native,
        k => k.Key
    );

    /// <summary>
    /// A code with no pair gives Key.None, which WindowDevices.Read skips.
    /// </summary>
    public static Key FromNative(int native) =>
        ByNative.GetValueOrDefault((RayKey)native, Key.None);

    private static (Key, RayKey)[] Build()
    {
        var keys = new List<(Key, RayKey)>();
        // These loops need both enums to number each run consecutively: i = 25 pairs Key.A + 25
        // with RayKey.Z.
        for (var i = 0; i < 26; i++)
            keys.Add((Key.A + i, RayKey.A + i));
        for (var i = 0; i < 10; i++)
            keys.Add((Key.Digit0 + i, RayKey.Zero + i));
        for (var i = 0; i < 12; i++)
            keys.Add((Key.F1 + i, RayKey.F1 + i));
        keys.AddRange([
            (Key.Space, RayKey.Space),
            (Key.Enter, RayKey.Enter),
            (Key.Escape, RayKey.Escape),
            (Key.Backspace, RayKey.Backspace),
            (Key.Tab, RayKey.Tab),
            (Key.LeftShift, RayKey.LeftShift),
            (Key.RightShift, RayKey.RightShift),
            (Key.LeftControl, RayKey.LeftControl),
            (Key.RightControl, RayKey.RightControl),
            (Key.LeftAlt, RayKey.LeftAlt),
            (Key.RightAlt, RayKey.RightAlt),
            (Key.Up, RayKey.Up),
            (Key.Down, RayKey.Down),
            (Key.Left, RayKey.Left),
            (Key.Right, RayKey.Right),
            (Key.Delete, RayKey.Delete),
            (Key.Home, RayKey.Home),
            (Key.End, RayKey.End),
            (Key.PageUp, RayKey.PageUp),
            (Key.PageDown, RayKey.PageDown),
            (Key.Minus, RayKey.Minus),
            (Key.Equals, RayKey.Equal),
            (Key.Comma, RayKey.Comma),
            (Key.Period, RayKey.Period),
            (Key.Slash, RayKey.Slash),
            (Key.Semicolon, RayKey.Semicolon),
            (Key.Apostrophe, RayKey.Apostrophe),
            (Key.LeftBracket, RayKey.LeftBracket),
            (Key.RightBracket, RayKey.RightBracket),
            (Key.Backslash, RayKey.Backslash),
            (Key.Grave, RayKey.Grave),
        ]);
        return [.. keys];
    }
}
