using Quarvel.Domain.DataAccess;
using Quarvel.Domain.Services.Achievements;
using Quarvel.Domain.Services.DailyMissions;
using Quarvel.Engine.Injection;
using Quarvel.Entities;
using Quarvel.Entities.Achievements;
using Quarvel.Entities.DailyMissions;
using Quarvel.InterfacesAdapters.Achievements_DailyMissions;
using Quarvel.Shared;
using Quarvel.SystemUtilities;
using RewardItem = Quarvel.Entities.RewardItem;

namespace Quarvel.InterfacesAdapters.RewardBoxes;

/// <summary>Makes a reward box, lets <paramref name="place"/> put it in a row, and records it.</summary>
internal static class RewardBoxes
{
    public static async Task<Task> Add(
        IRewardBoxInstantiator instantiator,
        RewardItem item,
        Action<IRewardBox>? place,
        List<RewardBox> made
    )
    {
        var box = await instantiator.Instantiate(new RewardBoxConfigurator(item.Id, item.ammount));
        place?.Invoke(box);
        made.Add(new RewardBox(item.Id, item.type, item.ammount));
        return Task.CompletedTask;
    }
}

/// <summary>The boxes of the achievements list, put into its rows by currency.</summary>
public sealed class AchievementsDataAccess(
    IRewardBoxInstantiator boxInstantiator,
    [Inject(InjectionReferences.AchievementDataService)] IAchievementsDataService dataService,
    [Inject(InjectionReferences.Icon)] IIconDataAccess iconDataAccess,
    AchievementsPresenter achievementPresenter
)
    : GoalRewardBoxes<AchievementsData, AchievementsPresenter>(
        boxInstantiator,
        dataService,
        iconDataAccess,
        achievementPresenter
    ),
        IAchievementsDataAccess;

/// <summary>The boxes of the daily-missions list, put into its rows by currency.</summary>
public sealed class DailyMissionsDataAccess(
    IRewardBoxInstantiator boxInstantiator,
    [Inject(InjectionReferences.DailyMissionsDataService)] IDailyMissionsDataService dataService,
    [Inject(InjectionReferences.Icon)] IIconDataAccess iconDataAccess,
    DailyMissionsPresenter dailyMissionsPrensenter
)
    : GoalRewardBoxes<DailyMissionsData, DailyMissionsPresenter>(
        boxInstantiator,
        dataService,
        iconDataAccess,
        dailyMissionsPrensenter
    ),
        IDailyMissionsDataAccess;

/// <summary>Makes and records a box as the lists do, and places it nowhere.</summary>
public sealed class RewardBoxService(
    IRewardBoxInstantiator boxInstantiator,
    [Inject(InjectionReferences.Icon)] IIconDataAccess iconDataAccess
) : IRewardBoxDataAccess
{
    private readonly IIconDataAccess _iconDataAccess = iconDataAccess;
    private readonly List<RewardBox> _storeWeaponBoxes = [];

    public Task<Task> AddRewardBox(RewardItem item) =>
        RewardBoxes.Add(boxInstantiator, item, place: null, _storeWeaponBoxes);
}
