using Quarvel.Domain.UseCases.Ads;

namespace Quarvel.App.Services.Ads;

/// <summary>A desktop has no such guard.</summary>
public sealed class NoAdWatchdog : IAdWatchdog
{
    public void Create() { }

    public void Start() { }

    public void Stop() { }
}
