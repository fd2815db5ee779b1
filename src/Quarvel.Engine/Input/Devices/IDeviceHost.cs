namespace Quarvel.Engine.Input.Devices;

/// <summary>The window's side of input: it fills the device state each frame and locks the pointer when asked.</summary>
public interface IDeviceHost
{
    /// <summary>Whether the pointer is hidden and held in the window, reporting only motion.</summary>
    bool PointerLocked { get; set; }
}
