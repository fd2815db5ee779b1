/*
 * Checks how counted events move goal progress, for achievements and for daily missions. An update
 * use case looks up the configured entry, counts into the progress store through the progress
 * service, and copies the numbers back to the entry. The listing use cases then read entries
 * together with their progress. Most state comes from a GoalFixture made anew in each test, so the
 * counts start at zero.
 */
using Quarvel.App.DataAccess.DailyMissions;
using Quarvel.App.Services.DailyMissions;
using Quarvel.Domain.Services.DailyMissions;
using Quarvel.Domain.UseCases.Achievements;
using Quarvel.Domain.UseCases.DailyMissions;
using Quarvel.Domain.UseCases.Goals;
using Quarvel.Game.Tests.App.Saves;

namespace Quarvel.Game.Tests.Domain.UseCases.Goals;

public sealed class GoalCountingTests
{
    /// <summary>
    /// With limit 2 and size 10, 25 kills give two fillings and leave 5. Five more fill it a third
    /// time, past the limit, so the entry completes with repetitions held at 2 and the current
    /// filling held at the full 10. Later kills are dropped, as are leftovers: 20 then 7 at limit 1
    /// stays at 10. With size 0, two kills give two fillings and no remainder.
    /// </summary>
    public static TheoryData<int, int, int[], int, int, bool> Fillings =>
        new()
        {
            // limit, filling size, kills counted in turn → fillings, current filling, completed
            { 2, 10, [25], 2, 5, false },
            { 2, 10, [25, 5], 2, 10, true },
            { 1, 10, [10], 1, 0, false },
            { 1, 10, [10, 10], 1, 10, true },
            { 1, 10, [20, 7], 1, 10, true },
            { 3, 0, [2], 2, 0, false },
        };

    [Theory]
    [MemberData(nameof(Fillings))]
    public void Kills_fill_an_entry_and_complete_it_on_the_filling_past_its_limit(
        int limit,
        int size,
        int[] kills,
        int repetitions,
        int completed,
        bool done
    )
    {
        var goals = new GoalFixture(limit, size);
        var counter = Counter(goals);

        // Kills are counted in separate calls so that a row can carry a remainder from one call to
        // the next.
        foreach (var count in kills)
            counter.addEnemyKills(count);

        var progress = goals.Progress.GetAchievementProgress(GoalCounter.EnemyKills);
        Assert.Equal((repetitions, completed, done), Values(progress));
        var entry = goals.Data.GetAchievement(GoalCounter.EnemyKills);
        Assert.Equal(
            (repetitions, completed),
            (entry._currentRepetitions, entry._currentCompleted)
        );
        // Counting copies the numbers to the entry but not the completion, even in the rows where
        // progress is completed. Reading the entry through the listing brings that in.
        Assert.False(entry._status);
    }

    /// <summary>
    /// Each row names an event and the ids it must move. Level and weapon names have to match
    /// exactly, so "HARD" and names without an entry move nothing and do not throw.
    /// </summary>
    public static TheoryData<string, Action<IAchievementsUpdateUseCase>, int[]> Routes =>
        new()
        {
            { "cubes", c => c.addCubes(3), [4, 5] },
            { "insane level", c => c.addLevelFinish("insane"), [8] },
            { "capital hard level", c => c.addLevelFinish("HARD"), [] },
            { "unlisted level", c => c.addLevelFinish("easy"), [] },
            { "legendary weapon", c => c.addUnlockedWeapon("legendary"), [9] },
            { "unlisted weapon", c => c.addUnlockedWeapon("mythic"), [] },
            { "purchase", c => c.addStorePurchases(), [2] },
            { "upgrade", c => c.addUpgradeWeapon(), [10] },
            { "headshots", c => c.addHeadshot(3), [14] },
        };

    [Theory]
    [MemberData(nameof(Routes))]
    public void Each_event_counts_into_its_own_entries_and_no_other(
        string what,
        Action<IAchievementsUpdateUseCase> count,
        int[] counted
    )
    {
        // A size of 100 keeps every count in the rows below one filling. A full filling would
        // reset the current count to 0 and hide the entry from the check below.
        var goals = new GoalFixture(limit: 5, size: 100);

        count(Counter(goals));

        var moved = goals.Store.getAllAchievements().Where(p => p._currentCompleted > 0);
        // The ids are compared in store order, which is creation order, so each row must list them
        // ascending. The label is passed as the message to tell which event failed.
        Assert.True(counted.SequenceEqual(moved.Select(p => p._id)), what);
    }

    [Fact]
    public void Counting_into_an_entry_the_store_lacks_fails_and_changes_nothing()
    {
        var goals = new GoalFixture();
        // This replaces the fixture's table of 1 to 17, while the data service still knows all of
        // them. Cubes count into 4 and 5, which are configured but now have no progress.
        goals.Store.CreateAchievements([1, 2, 3]);

        Assert.Throws<KeyNotFoundException>(() => Counter(goals).addCubes(5));
        Assert.All(goals.Store.getAllAchievements(), p => Assert.Equal(0, p._currentCompleted));
        Assert.Equal(0, goals.Data.GetAchievement(4)._currentCompleted);
    }

    [Fact]
    public void Reading_one_entry_copies_its_progress_and_completion_in()
    {
        var goals = new GoalFixture(limit: 1, size: 1);
        // At limit 1 and size 1, the first revive makes the one allowed filling and the second
        // completes the entry.
        Counter(goals).addRevive(2);
        var listing = new AchievementsUseCase(goals.Data, goals.Log, goals.Progress);

        // The list is read before the single entry on purpose: listing does not copy the
        // completion in, so the status is still false here.
        Assert.False(listing.getAchievements()[2]._status);
        var entry = listing.getAchievement(GoalCounter.Revives);

        Assert.True(entry._status);
        // The same object is handed out both ways, so the update made by reading one entry also
        // shows in the list.
        Assert.Same(entry, listing.getAchievements()[2]);
    }

    [Fact]
    public void Daily_missions_count_into_their_own_store_and_list_what_it_holds()
    {
        var log = new RecordingLog();
        var data = new DailyMissionsDataService(
            [
                new DailyMissionsProperties
                {
                    _id = GoalCounter.EnemyKills,
                    _repetitionsLimit = 1,
                    _completedLimit = 10,
                },
            ],
            log
        );
        var store = new DailyMissionsProgressRepository(new MemoryGateway(), log);
        IDailyMissionsProgressService progress = new DailyMissionsProgressService(log, store);
        // The progress record has to exist before counting, since the configuration alone does not
        // create one.
        progress.CreateDailyMissions([GoalCounter.EnemyKills]);

        new DailyMissionsUpdateUseCase(data, log, progress).addEnemyKills(4);

        Assert.Equal(4, store.getDailyMissionsProgress(GoalCounter.EnemyKills)._currentCompleted);
        var listing = new DailyMissionsUseCase(data, log, progress);
        var entry = listing.getDailyMission(GoalCounter.EnemyKills);
        // Four kills against a size of 10 make no filling, so the count stays at 4 and the mission
        // is open.
        Assert.Equal(
            (0, 4, false),
            (entry._currentRepetitions, entry._currentCompleted, entry._status)
        );
        Assert.Same(entry, listing.getDailyMissions().Single());
    }

    private static AchievementsUpdateUseCase Counter(GoalFixture goals) =>
        new(goals.Data, goals.Log, goals.Progress);

    private static (int, int, bool) Values(Quarvel.Entities.GoalProgress progress) =>
        (progress._currentRepetitions, progress._currentCompleted, progress._isCompleted);
}
