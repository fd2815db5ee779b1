namespace Quarvel.Engine.Input.Controls;

/// <summary>The kinds of device a control path can name. Only the first three exist on the desktop.</summary>
public enum DeviceKind
{
    Keyboard,
    Mouse,
    Gamepad,

    /// <summary>Read from the mouse while touch simulation is on, otherwise never actuated.</summary>
    Touchscreen,

    /// <summary>Bindings to it load and never actuate.</summary>
    Joystick,

    /// <summary>Bindings to it load and never actuate.</summary>
    XRController,
}
