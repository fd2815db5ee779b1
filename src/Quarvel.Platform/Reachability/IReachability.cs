namespace Quarvel.Platform.Reachability;

/// <summary>What kind of network the device reports.</summary>
public enum NetworkReachability
{
    NotReachable,
    ViaCarrierDataNetwork,
    ViaLocalAreaNetwork,
}

/// <summary>The device's network: whether one is there, and plain requests to test a site.</summary>
public interface IReachability
{
    NetworkReachability Reachability { get; }

    /// <summary>Asks a site and waits for it; the answer's status code, or none when the request failed.</summary>
    int? GetStatus(string url, TimeSpan timeout);

    /// <summary>Asks a site without waiting; true when it answered without an error.</summary>
    Task<bool> TryGet(string url);
}
