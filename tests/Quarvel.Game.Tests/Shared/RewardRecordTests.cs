/*
 * Pins the equality and printed form of the weapon, achievement, daily mission and finished level
 * records. The text shows enums by name and null as nothing. Equality needs the same record type
 * and equal members; nested records compare by value, lists by reference.
 */
using Quarvel.Shared;

namespace Quarvel.Game.Tests.Shared;

public sealed class RewardRecordTests
{
    [Fact]
    public void A_reward_weapon_prints_its_rarity_by_name()
    {
        var weapon = new WeaponMasterData("AK47", 3, null, ShardRarity.Legendary, false);

        // The null sprite leaves only the space after its equals sign, hence the gap before the
        // comma.
        Assert.Equal(
            "WeaponMasterData { WeaponID = AK47, Level = 3, Sprite = , Rarity = Legendary, IsLocked = False }",
            weapon.ToString()
        );
    }

    [Fact]
    public void Achievement_and_daily_mission_rows_share_a_layout_but_never_compare_equal()
    {
        var achievement = new AchievementItemData(1, "Hunt", 0, 3, 4, 10, null);
        // Takes the same arguments as the achievement, so only the record type separates them.
        var mission = new DailyMissionItemData(1, "Hunt", 0, 3, 4, 10, null);

        Assert.Equal(achievement, new AchievementItemData(1, "Hunt", 0, 3, 4, 10, null));
        Assert.False(achievement.Equals(mission));
        // Icon is null, so two spaces remain before the brace: one after the equals sign and one
        // before the brace.
        Assert.Equal(
            "AchievementItemData { id = 1, description = Hunt, repetitionsCompleted = 0, repetitionsLimit = 3, "
                + "progressCompleted = 4, progressLimit = 10, Icon =  }",
            achievement.ToString()
        );
    }

    [Fact]
    public void A_level_without_a_weapon_prints_an_empty_weapon()
    {
        var score = new LevelManagerXPData(0, 0, 0, 0, 0, 0, 0, 0, 0, 0);
        var done = new LevelCompletedData("Yard", "World1", [], null, score);

        Assert.Contains(", weapon = , levelManagerXPData = LevelManagerXPData { ", done.ToString());
    }

    [Fact]
    public void Finished_levels_with_equal_lists_that_are_not_the_same_list_differ()
    {
        var score = new LevelManagerXPData(1, 2, 3, 4, 5, 6, 7, 8, 9, 10);
        var rewards = new List<LevelRewardData> { new(CurrencyName.Cube, 10) };
        var done = new LevelCompletedData("Yard", "World1", rewards, null, score);

        Assert.NotEqual(done, done with { rewards = [new(CurrencyName.Cube, 10)] });
        Assert.Same(rewards, (done with { }).rewards);
        // Here the list is the same object and the score is a copy. The records are still equal,
        // because the score is itself a record and compares by value.
        Assert.Equal(done, new LevelCompletedData("Yard", "World1", rewards, null, score with { }));
    }
}
