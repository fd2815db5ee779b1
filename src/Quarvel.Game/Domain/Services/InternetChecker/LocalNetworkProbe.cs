namespace Quarvel.Domain.Services.InternetChecker;

/// <summary>The game plays offline: the network always counts as there, and nothing is requested.</summary>
public sealed class LocalNetworkProbe : IInternetProbe
{
    public Task<bool> CheckFallBack() => Task.FromResult(true);
}
