using System.Numerics;
using Quarvel.Engine.Input.Devices;

namespace Quarvel.Engine.UI;

/// <summary>What the pointer did, as a widget or script hears it. Positions are window pixels with y up.</summary>
public sealed record PointerEvent(
    Vector2 Position,
    Vector2 Delta,
    Vector2 PressPosition,
    MouseButton Button,
    float Wheel
);

/// <summary>The pointer calls a widget or script can answer.</summary>
public enum PointerCall
{
    Enter,
    Exit,
    Down,
    Up,
    Click,
    DragBegin,
    Drag,
    DragEnd,
    Scroll,
}
