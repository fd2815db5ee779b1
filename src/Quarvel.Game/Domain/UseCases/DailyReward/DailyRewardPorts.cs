using Quarvel.Shared;

namespace Quarvel.Domain.UseCases.DailyReward;

/// <summary>Plays a rewarded ad for the calendar's extra claim and reports how it ended.</summary>
public interface IDailyRewardAd
{
    Task<RewardedAdStatus> ShowRewardedAd(AdRewardType type);
}

/// <summary>Schedules the reminder that the next daily reward is waiting.</summary>
public interface IDailyRewardReminder
{
    void CreateNotification();
}

/// <summary>Counts a claim of the calendar's late days.</summary>
public interface IDailyRewardEvents
{
    Task SendEvent(string eventName, string parameterName, int parameterValue);
}
