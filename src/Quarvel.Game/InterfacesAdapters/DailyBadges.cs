using Quarvel.Domain.Services.EventDispatcher;
using Quarvel.Domain.Services.TagSystem;
using Quarvel.InterfacesAdapters.DailyReward;
using Quarvel.InterfacesAdapters.Multiplayer.Heroes;
using Quarvel.InterfacesAdapters.Multiplayer.Main;
using Quarvel.InterfacesAdapters.Shop;
using Quarvel.InterfacesAdapters.WeaponStore;
using Quarvel.Platform.Preferences;
using Quarvel.Shared;
using Quarvel.SystemUtilities;

namespace Quarvel.InterfacesAdapters;

/// <summary>
/// The lobby's once-a-day "new" badges: a badge is lit on a day its window has not been opened, and opening the
/// window puts it out and stamps the day under the window's key.
/// </summary>
public static class DailyBadges
{
    /// <summary>The day stamps in the order their badges light, and the badge of each.</summary>
    public static readonly (string Key, int Tag)[] All =
    [
        (LogRewardPresenter.BadgeStampKey, InjectionTagIDs.Bonus),
        (ShopPresenter.DayTagKey, InjectionTagIDs.Shop),
        (WeaponStorePresenter.DayTagKey, InjectionTagIDs.Weapons),
        (CardHolderPresenter.DayTagKey, InjectionTagIDs.Skins),
        (SpinWheelPresenter.DayTagKey, InjectionTagIDs.SpinWheel),
    ];

    /// <summary>Lights the badge of every window not opened on the day of <paramref name="now"/>.</summary>
    public static void LightUnseen(
        IEventDispatcherService events,
        IPreferences preferences,
        DateTimeOffset now
    )
    {
        var today = DayStamp.Of(now);
        foreach (var (key, tag) in All)
            if (preferences.GetString(key, "") != today)
                events.Dispatch(new ActivateTag(tag, true));
    }

    /// <summary>Puts out the badge of the window stamped under <paramref name="key"/>, and stamps the day of <paramref name="now"/>.</summary>
    public static void Seen(
        IEventDispatcherService events,
        IPreferences preferences,
        string key,
        DateTimeOffset now
    )
    {
        events.Dispatch(new ActivateTag(Array.Find(All, badge => badge.Key == key).Tag, false));
        preferences.SetString(key, DayStamp.Of(now));
    }
}
