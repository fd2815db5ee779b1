using Quarvel.App.Services.Server.Gateway;
using Quarvel.App.Services.Server.Gateway.DataTransfer.User;
using Quarvel.Domain.DataAccess;
using Quarvel.Domain.Services.Debug;
using Quarvel.Entities.Achievements;

namespace Quarvel.App.DataAccess.Achievements;

/// <summary>The achievement progress, read and written as one holder record through the account's gateway.</summary>
public sealed class AchievementsProgressRepository(IGateway gateway, IDebugService debugService)
    : IAchievementsProgressAccess
{
    private readonly GoalProgressTable<AchievementsProgress> _table = new();

    public bool IsNewUser() => !gateway.Contains<AchievementProgressHolder>();

    public AchievementsProgress getAchievementsProgress(int id) => _table.Get(id);

    public List<AchievementsProgress> getAllAchievements() => _table.All();

    public void CreateAchievements(List<int> ids) =>
        _table.Create(ids.Select(id => new AchievementsProgress(id, 0, 0, false)));

    public Task LoadAchievements()
    {
        var holder = gateway.Get<AchievementProgressHolder>();
        // Nothing stored yet reads as an empty holder.
        _table.Load(
            (holder?.AchievementProgressData ?? []).Select(
                AchievementDataMapper.ParseAchievementProgress
            )
        );
        return Task.CompletedTask;
    }

    public Task FlushAchievements()
    {
        gateway.Set(
            new AchievementProgressHolder([
                .. _table.All().Select(AchievementDataMapper.ParseAchievementProgressData),
            ])
        );
        return gateway.Save();
    }

    public void UpdateAchievements(int id, int amountRepetitions, int amountCompleted, bool status)
    {
        if (!_table.Update(id, amountRepetitions, amountCompleted, status))
            debugService.LogError($"No achievement progress has the id {id}.");
    }
}
