/*
 * Binds the shared GoalProgressRepository to achievements. The public methods forward to the base,
 * which keeps the table and calls the gateway; the overrides tell it how to start, read and write
 * a record. The table has to be created or loaded before an id is looked up, and updates stay in
 * memory until a flush.
 */
using Quarvel.App.Services.Server.Gateway;
using Quarvel.App.Services.Server.Gateway.DataTransfer.User;
using Quarvel.Domain.DataAccess;
using Quarvel.Domain.Services.Debug;
using Quarvel.Entities.Achievements;

namespace Quarvel.App.DataAccess.Achievements;

/// <summary>The achievement progress, read and written as one holder record through the account's gateway.</summary>
public sealed class AchievementsProgressRepository(IGateway gateway, IDebugService debugService)
    : GoalProgressRepository<AchievementsProgress, AchievementProgressHolder>(
        gateway,
        debugService,
        "achievement"
    ),
        IAchievementsProgressAccess
{
    /// <summary>
    /// An id that was neither created nor loaded throws KeyNotFoundException.
    /// </summary>
    public AchievementsProgress getAchievementsProgress(int id) => Progress(id);

    public List<AchievementsProgress> getAllAchievements() => AllProgress();

    public void CreateAchievements(List<int> ids) => Create(ids);

    public Task LoadAchievements() => Load();

    public Task FlushAchievements() => Flush();

    public void UpdateAchievements(
        int id,
        int amountRepetitions,
        int amountCompleted,
        bool status
    ) => Update(id, amountRepetitions, amountCompleted, status);

    protected override AchievementsProgress Fresh(int id) => new(id, 0, 0, false);

    /// <summary>
    /// A holder without a list reads as no progress, so loading it leaves an empty table.
    /// </summary>
    protected override IEnumerable<AchievementsProgress> Read(AchievementProgressHolder holder) =>
        (holder.AchievementProgressData ?? []).Select(
            AchievementDataMapper.ParseAchievementProgress
        );

    protected override AchievementProgressHolder Write(
        IEnumerable<AchievementsProgress> progress
    ) => new([.. progress.Select(AchievementDataMapper.ParseAchievementProgressData)]);
}
