namespace Quarvel.Platform.Storage;

/// <summary>This installation's id, the same on every start; the device login signs in with it.</summary>
public interface IDeviceIdentity
{
    string DeviceId { get; }
}
