using Quarvel.Shared;

namespace Quarvel.Domain.UseCases.Ads;

/// <summary>Plays a rewarded ad for a purpose; the outcome arrives through the callback, or never.</summary>
public interface IShowRewardedAd
{
    void Show(Action<RewardedAdStatus>? callback, AdRewardType type);
}

/// <summary>Offers a revive after the player's death.</summary>
public interface IShowSaveMe
{
    void ShowSaveMe();
}

/// <summary>Plays an ad that refills one type of ammunition.</summary>
public interface IShowAmmoAd
{
    void ShowAmmoAd(AmmoType ammoType, Action<RewardedAdStatus>? callback);
}

/// <summary>Opens the save-me popup with the revives left.</summary>
public interface IShowAdView
{
    void Show(int lives);
}
