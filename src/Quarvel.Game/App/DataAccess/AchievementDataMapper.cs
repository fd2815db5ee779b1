/*
 * Converts achievements with no state of its own: configuration goes through GoalMapper.Parse,
 * which fills the entry built by the delegate given here, while the two progress methods mirror
 * each other and carry the same four values to and from the stored record.
 */
using Quarvel.App.Services.Achievements;
using Quarvel.App.Services.Server.Gateway.DataTransfer.User;
using Quarvel.Entities.Achievements;

namespace Quarvel.App.DataAccess;

/// <summary>Turns achievement configuration and stored records into entries and progress, and back.</summary>
public static class AchievementDataMapper
{
    public static AchievementsData ParseAchievement(AchievementsProperties data) =>
        GoalMapper.Parse(data, id => new AchievementsData(id));

    /// <summary>
    /// The two counts stand side by side, so swapping them would compile and mix repetitions with
    /// completions.
    /// </summary>
    public static AchievementsProgress ParseAchievementProgress(
        AchievementProgressData achievement
    ) =>
        new(
            achievement.AchievementID,
            achievement.CurrentRepetitions,
            achievement.CurrentCompleted,
            achievement.IsCompleted
        );

    public static AchievementProgressData ParseAchievementProgressData(
        AchievementsProgress achievement
    ) =>
        new(
            achievement._id,
            achievement._currentRepetitions,
            achievement._currentCompleted,
            achievement._isCompleted
        );
}
