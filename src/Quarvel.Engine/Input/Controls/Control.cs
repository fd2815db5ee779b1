using System.Numerics;
using Quarvel.Engine.Input.Devices;

namespace Quarvel.Engine.Input.Controls;

/// <summary>
/// One readable part of a device, named by a path such as "&lt;Keyboard&gt;/w" or "&lt;Mouse&gt;/delta".
/// Every control reads as a 2D value: buttons and triggers use X only. Screen y grows upward.
/// </summary>
public sealed class Control
{
    private readonly Func<InputSystem, Vector2> _read;

    internal Control(
        string path,
        DeviceKind device,
        bool isPointer,
        Func<InputSystem, Vector2> read
    )
    {
        Path = path;
        Device = device;
        IsPointer = isPointer;
        _read = read;
    }

    public string Path { get; }

    public DeviceKind Device { get; }

    /// <summary>Mouse buttons, motion and wheel: what a free pointer keeps from gameplay maps.</summary>
    public bool IsPointer { get; }

    public Vector2 Read(InputSystem input) => _read(input);

    public override string ToString() => Path;

    /// <summary>Finds the control a path names. Unknown devices load as controls that never actuate.</summary>
    /// <exception cref="FormatException">The path is malformed or names no control of a known device.</exception>
    public static Control Parse(string path) => ControlPaths.Parse(path);
}
