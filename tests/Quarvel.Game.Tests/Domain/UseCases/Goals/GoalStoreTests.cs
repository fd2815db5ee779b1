/*
 * Checks the achievement progress store, the data service over the configured entries, and the
 * mapper that turns configured rewards into entities. The store works on a table in memory: create
 * replaces it, load refills it from the gateway, and flush writes it out as one holder and saves.
 * Several tests use the gap between that table and the gateway to show which of the two a call
 * changes.
 */
using Quarvel.App.Services.Achievements;
using Quarvel.App.Services.Server.Gateway.DataTransfer.User;
using Quarvel.Shared;

namespace Quarvel.Game.Tests.Domain.UseCases.Goals;

public sealed class GoalStoreTests
{
    [Fact]
    public void Created_progress_is_flushed_as_one_holder_of_zero_records_in_order()
    {
        var goals = new GoalFixture();
        // The fixture has already created 17 records, yet the user still counts as new, since
        // nothing has reached the gateway.
        Assert.True(goals.Store.IsNewUser());
        goals.Store.CreateAchievements([3, 1, 2]);

        goals.Store.FlushAchievements();

        var holder = (AchievementProgressHolder)
            goals.Gateway.Records[typeof(AchievementProgressHolder)];
        // The records keep the order the ids were given in, not sorted order. The values are id,
        // repetitions, current count and completion, and the comparison relies on records being
        // equal by value.
        Assert.Equal(
            [new(3, 0, 0, false), new(1, 0, 0, false), new(2, 0, 0, false)],
            holder.AchievementProgressData
        );
        Assert.Equal(1, goals.Gateway.Saves);
        Assert.False(goals.Store.IsNewUser());
    }

    [Fact]
    public void Loading_drops_what_was_created_but_not_stored()
    {
        var goals = new GoalFixture();
        // Stored directly, past the store, so the table still holds 1 to 17 until the load
        // replaces it with id 7.
        goals.Gateway.Set(new AchievementProgressHolder([new(7, 2, 4, false)]));

        goals.Store.LoadAchievements();

        Assert.Equal([7], goals.Store.getAllAchievements().Select(p => p._id));
        Assert.Equal(4, goals.Store.getAchievementsProgress(7)._currentCompleted);
    }

    [Fact]
    public void A_repeated_id_keeps_the_old_table_on_create_and_the_records_before_it_on_load()
    {
        var goals = new GoalFixture(count: 2);
        // The second 5 throws before the old table is given up, so 1 and 2 survive.
        Assert.Throws<ArgumentException>(() => goals.Store.CreateAchievements([5, 5]));
        Assert.Equal([1, 2], goals.Store.getAllAchievements().Select(p => p._id));

        goals.Gateway.Set(
            new AchievementProgressHolder([new(4, 0, 1, false), new(4, 0, 2, false)])
        );
        Assert.Throws<ArgumentException>(() =>
        {
            // The block with a discard makes this lambda an Action, so the exception has to come
            // out of the call itself and not from a returned object.
            _ = goals.Store.LoadAchievements();
        });
        // Unlike create, load changes the table as it goes: the old ids are gone, and the first
        // record of 4 was in before the second one threw.
        Assert.Equal([4], goals.Store.getAllAchievements().Select(p => p._id));
    }

    [Fact]
    public void Updating_an_id_the_table_lacks_changes_nothing_and_says_so()
    {
        var goals = new GoalFixture(count: 2);

        // An update of an unknown id does not throw; it leaves one logged error.
        goals.Store.UpdateAchievements(9, 1, 1, true);

        Assert.All(goals.Store.getAllAchievements(), p => Assert.Equal(0, p._currentCompleted));
        Assert.Single(goals.Log.Errors);
    }

    [Fact]
    public void The_data_service_lists_entries_in_order_and_hands_out_their_own_rewards()
    {
        var goals = new GoalFixture();

        Assert.Equal(Enumerable.Range(1, 17), goals.Data.GetAchievementsIds());
        Assert.Equal(17, goals.Data.GetAchievementsCount());
        // The reward list is the entry's own, not a copy, so a change made through one would show
        // in the other.
        Assert.Same(goals.Data.GetAchievement(3)._rewards, goals.Data.GetReward(3));
        Assert.Empty(goals.Data.GetReward(0));
        // Ids of zero and below get an empty list, a new one on each call for -3, whereas 18, just
        // past the last entry, throws.
        Assert.NotSame(goals.Data.GetReward(-3), goals.Data.GetReward(-3));
        Assert.Throws<KeyNotFoundException>(() => goals.Data.GetReward(18));
    }

    [Fact]
    public void Two_configured_entries_of_one_id_fail_the_service()
    {
        // Just the ids are set, because the constructor fails on the repeated key before any
        // lookup.
        AchievementsProperties[] twice = [new() { _id = 1 }, new() { _id = 1 }];

        Assert.Throws<ArgumentException>(() =>
            new AchievementsDataService(twice, new App.Saves.RecordingLog())
        );
    }

    [Fact]
    public void Each_kind_of_reward_becomes_its_id_and_type()
    {
        // The reward's type decides which field gives the id: Cube comes from the currency and Gun
        // from the ammo. The type's own name becomes the second value, and amounts pass unchanged.
        var entry = Quarvel.App.DataAccess.AchievementDataMapper.ParseAchievement(
            new AchievementsProperties
            {
                _id = 1,
                rewards =
                [
                    GoalFixture.Pay(CurrencyName.Cube, 100),
                    new()
                    {
                        type = GoalProperties.rewardType.Ammo,
                        ammo = AmmoType.Gun,
                        amount = 30,
                    },
                    new() { type = GoalProperties.rewardType.Other, amount = 5 },
                ],
            }
        );

        Assert.Equal(
            [("Cube", "Currency", 100), ("Gun", "Ammo", 30), ("", "Other", 5)],
            entry._rewards.Select(r => (r._id, r._type, r._amount))
        );
        Assert.All(entry._rewards, r => Assert.Equal("", r._subType));
    }
}
