using Quarvel.Domain.DataAccess;
using Quarvel.Domain.Services.Debug;
using Quarvel.Domain.Services.InternetChecker;
using Quarvel.Engine;
using Quarvel.Engine.Injection;
using Quarvel.Platform.Preferences;
using Quarvel.Shared;
using Quarvel.SystemUtilities;

namespace Quarvel.Domain.UseCases.Ads;

/// <summary>
/// The guarded way to play a rewarded ad: only online, not on a day whose prize waives ads, and with the ad flag
/// raised for as long as the request runs.
/// </summary>
public sealed class ShowRewardedAdUseCase(
    IAdService adService,
    IDebugService debugService,
    [Inject(InjectionReferences.SaveMeAd)] IShowAdView showAdView,
    ICheckInternet checkInternet,
    IPreferences preferences,
    World world,
    [Inject(Optional = true)] IInventoryDataAccess? inventoryDataAccess = null
) : IShowRewardedAd, IShowSaveMe, IShowAmmoAd
{
    public const int AmmoReward = 40;
    public const double WaitSeconds = 0.25;

    /// <summary>The preference that holds the day the special reward was last given.</summary>
    public const string SpecialDayKey = "DayTagSpecial";

    public void Show(Action<RewardedAdStatus>? callback, AdRewardType type) => Play(callback, type);

    public void ShowSaveMe()
    {
        showAdView.Show(1);
        world.Time.Scale = 0;
    }

    public void ShowAmmoAd(AmmoType ammoType, Action<RewardedAdStatus>? callback)
    {
        world.Time.Scale = 0;
        var online = Play(
            RewardedAdPlay.PayAmmo(world, inventoryDataAccess, ammoType, callback),
            AdRewardType.Ammo
        );
        // Offline the game must not stay frozen with nobody to answer.
        if (!online)
        {
            world.Time.Scale = 1;
            callback?.Invoke(RewardedAdStatus.Error);
        }
    }

    /// <summary>False when the check found no connection, and the callback will never run.</summary>
    private bool Play(Action<RewardedAdStatus>? callback, AdRewardType type)
    {
        if (!checkInternet.CheckIfInternet())
            return false;
        var stamp = preferences.GetString(ShowRewardedAdUseCase.SpecialDayKey, "");
        if (stamp == DayStamp.Of(world.Now))
        {
            callback?.Invoke(RewardedAdStatus.Ok);
            return true;
        }
        _ = PlayAd(callback, type);
        return true;
    }

    private Task PlayAd(Action<RewardedAdStatus>? callback, AdRewardType type) =>
        RewardedAdPlay.Run(
            adService,
            debugService,
            nameof(ShowRewardedAdUseCase),
            type,
            callback,
            () => world.Delay(WaitSeconds, world.Real)
        );
}
