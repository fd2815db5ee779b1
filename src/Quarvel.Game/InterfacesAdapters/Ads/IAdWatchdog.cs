namespace Quarvel.InterfacesAdapters.Ads;

/// <summary>
/// A device-side guard that watches for the app hanging while an ad is on screen: created once, started before
/// each rewarded ad and stopped after its result.
/// </summary>
public interface IAdWatchdog
{
    void Create();

    void Start();

    void Stop();
}

/// <summary>A desktop has no such guard.</summary>
public sealed class NoAdWatchdog : IAdWatchdog
{
    public void Create() { }

    public void Start() { }

    public void Stop() { }
}
