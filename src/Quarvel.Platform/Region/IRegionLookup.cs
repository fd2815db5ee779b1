namespace Quarvel.Platform.Region;

/// <summary>Where the device is on the internet: its public address, and what is known of that address.</summary>
public interface IRegionLookup
{
    /// <summary>The device's public address as text, or none when it cannot be found.</summary>
    Task<string?> GetPublicAddress();

    /// <summary>The description of an address as JSON text, or none when there is no answer.</summary>
    Task<string?> Describe(string address);
}

/// <summary>Asks nobody: there is no answer, so the device is never placed in a region.</summary>
public sealed class NoRegionLookup : IRegionLookup
{
    public Task<string?> GetPublicAddress() => Task.FromResult<string?>(null);

    public Task<string?> Describe(string address) => Task.FromResult<string?>(null);
}
