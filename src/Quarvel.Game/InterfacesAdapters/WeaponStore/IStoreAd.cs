using Quarvel.Shared;

namespace Quarvel.InterfacesAdapters.WeaponStore;

/// <summary>Plays a rewarded ad and calls back once with how it ended; offline it never calls back.</summary>
public interface IStoreAd
{
    void Show(Action<RewardedAdStatus>? callback, AdRewardType type);
}
