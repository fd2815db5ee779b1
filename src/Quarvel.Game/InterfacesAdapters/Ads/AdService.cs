using Quarvel.Domain.UseCases.Ads;
using Quarvel.Entities.Ads;
using Quarvel.Shared;

namespace Quarvel.InterfacesAdapters.Ads;

/// <summary>
/// Turns the strategy's callback into an awaited result and brackets each rewarded ad with the watchdog. A
/// request whose ad never reports stays incomplete.
/// </summary>
public sealed class AdService : IAdService
{
    private readonly IAdStrategy _adStrategy;
    private readonly IAdWatchdog _watchdog;

    public AdService(IAdStrategy adStrategy, IAdWatchdog watchdog)
    {
        _adStrategy = adStrategy;
        _watchdog = watchdog;
        _watchdog.Create();
    }

    public Task<RewardedAdStatus> ShowRewardedAd(AdRewardType type)
    {
        _watchdog.Start();
        var result = new TaskCompletionSource<RewardedAdStatus>();
        _adStrategy.ShowRewardedAd(
            status =>
            {
                if (result.TrySetResult(status))
                    _watchdog.Stop();
            },
            type
        );
        return result.Task;
    }

    public void ShowInterstitialAd() => _adStrategy.ShowInterstitialAd();

    public void LoadRewardedAd() => _adStrategy.LoadRewardedAd();

    public void ShowConsent() => _adStrategy.ShowConsent();

    public void Init(AdConfiguration config) => _adStrategy.Init(config);
}
