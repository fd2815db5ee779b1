using Quarvel.App.DataAccess;
using Quarvel.App.Services.Achievements;
using Quarvel.Domain.Services.DailyMissions;
using Quarvel.Domain.Services.Debug;
using Quarvel.Entities;
using Quarvel.Entities.DailyMissions;

namespace Quarvel.App.Services.DailyMissions;

/// <summary>The daily missions built from their configuration when the service is made.</summary>
public sealed class DailyMissionsDataService : IDailyMissionsDataService
{
    private readonly DailyMissionsProperties[] _dailyMissionsData;
    private readonly IDebugService _debugService;
    private GoalCatalogue<DailyMissionsData> _table;

    /// <exception cref="ArgumentException">Two configured daily missions have one id.</exception>
    public DailyMissionsDataService(
        DailyMissionsProperties[] dailyMissionsData,
        IDebugService debugService
    )
    {
        _dailyMissionsData = dailyMissionsData;
        _debugService = debugService;
        _table = LoadAllDailyMissions();
    }

    public int GetDailyMissionsCount() => _table.Count;

    public List<int> GetDailyMissionsIds() => _table.Ids();

    public DailyMissionsData GetDailyMission(int id) => _table.Get(id);

    public List<DailyMissionsData> GetAllDailyMissions() => _table.All();

    public List<RewardData> GetReward(int id) => _table.Rewards(id);

    /// <summary>Builds the table again from the same configuration; progress written into the old entries is gone.</summary>
    public void PreLoadData() => _table = LoadAllDailyMissions();

    public GoalCatalogue<DailyMissionsData> LoadAllDailyMissions() =>
        new(_dailyMissionsData.Select(DailyMissionDataMapper.ParseAchievement));
}
