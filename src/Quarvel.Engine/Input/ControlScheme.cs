namespace Quarvel.Engine.Input;

/// <summary>A named set of devices that play together, such as keyboard and mouse, and its binding group.</summary>
public sealed record ControlScheme(
    string Name,
    string BindingGroup,
    IReadOnlyList<DeviceRequirement> Devices
);

/// <summary>A device a control scheme asks for, by its path such as "&lt;Gamepad&gt;".</summary>
public sealed record DeviceRequirement(string DevicePath, bool IsOptional, bool IsOr);
