using Quarvel.App.DataAccess;
using Quarvel.Domain.Services.Achievements;
using Quarvel.Domain.Services.Debug;
using Quarvel.Entities;
using Quarvel.Entities.Achievements;

namespace Quarvel.App.Services.Achievements;

/// <summary>The achievements built from their configuration when the service is made.</summary>
public sealed class AchievementsDataService : IAchievementsDataService
{
    private readonly AchievementsProperties[] _achievementsData;
    private readonly IDebugService _debugService;
    private GoalCatalogue<AchievementsData> _table;

    /// <exception cref="ArgumentException">Two configured achievements have one id.</exception>
    public AchievementsDataService(
        AchievementsProperties[] achievementsData,
        IDebugService debugService
    )
    {
        _achievementsData = achievementsData;
        _debugService = debugService;
        _table = LoadAllAchievements();
    }

    public int GetAchievementsCount() => _table.Count;

    public List<int> GetAchievementsIds() => _table.Ids();

    public AchievementsData GetAchievement(int id) => _table.Get(id);

    public List<AchievementsData> GetAllAchievements() => _table.All();

    public List<RewardData> GetReward(int id) => _table.Rewards(id);

    /// <summary>Builds the table again from the same configuration; progress written into the old entries is gone.</summary>
    public void PreLoadData() => _table = LoadAllAchievements();

    public GoalCatalogue<AchievementsData> LoadAllAchievements() =>
        new(_achievementsData.Select(AchievementDataMapper.ParseAchievement));
}
