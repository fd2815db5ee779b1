namespace Quarvel.Domain.UseCases.Ads;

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
