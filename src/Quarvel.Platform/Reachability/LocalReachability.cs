namespace Quarvel.Platform.Reachability;

/// <summary>
/// The game plays offline, so the device always reports a local network and every site test succeeds at once
/// without a request being sent.
/// </summary>
public sealed class LocalReachability : IReachability
{
    private const int Ok = 200;

    public NetworkReachability Reachability => NetworkReachability.ViaLocalAreaNetwork;

    public int? GetStatus(string url, TimeSpan timeout) => Ok;

    public Task<bool> TryGet(string url) => Task.FromResult(true);
}
