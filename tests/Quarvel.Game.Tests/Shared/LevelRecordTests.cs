/*
 * Pins how the level records compare, copy and print. Record equality goes member by member, but a
 * list member compares by reference, so two records match only when they hold the same list. The
 * printed text is built from the member names in declaration order, so renaming or moving a
 * parameter changes it.
 */
using Quarvel.Shared;

namespace Quarvel.Game.Tests.Shared;

public sealed class LevelRecordTests
{
    /// <summary>
    /// Has the same members as LevelRewardData, so only the type can make the two differ.
    /// </summary>
    private sealed record OtherReward(CurrencyName reward, int amount);

    [Fact]
    public void Rewards_compare_by_type_and_value()
    {
        Assert.Equal(
            new LevelRewardData(CurrencyName.Cube, 10),
            new LevelRewardData(CurrencyName.Cube, 10)
        );
        Assert.NotEqual(
            new LevelRewardData(CurrencyName.Cube, 10),
            new LevelRewardData(CurrencyName.Gem, 10)
        );
        Assert.False(
            new LevelRewardData(CurrencyName.Cube, 10).Equals(
                new OtherReward(CurrencyName.Cube, 10)
            )
        );
        Assert.Equal(
            "LevelRewardData { reward = Cube, amount = 10 }",
            new LevelRewardData(CurrencyName.Cube, 10).ToString()
        );
    }

    [Fact]
    public void Lists_compare_by_identity_and_copies_share_them()
    {
        var rewards = new List<LevelRewardData> { new(CurrencyName.Cube, 3) };
        var entry = new LevelSelectorData("Yard", 2, 300, "Clear the yard", rewards);

        // An empty with expression makes a shallow copy: a new record that points to the same
        // list.
        var copy = entry with { };

        Assert.Same(rewards, copy.rewards);
        Assert.Equal(entry, copy);
        // The new list has equal contents, one reward of 3 cubes, yet the records differ because
        // the lists are two objects.
        Assert.NotEqual(entry, entry with { rewards = [new(CurrencyName.Cube, 3)] });
    }

    [Fact]
    public void Score_parts_print_in_declaration_order()
    {
        // Ten different values make swapped parameters visible in the text.
        var score = new LevelManagerXPData(1, 2, 3, 4, 5, 6, 7, 8, 9, 10);

        Assert.Equal(
            "LevelManagerXPData { normalKillCount = 1, killCountScore = 2, headshotKillCount = 3, headshotScore = 4, "
                + "deathcount = 5, NoDeathScore = 6, collectableScore = 7, totalCollectable = 8, "
                + "collectedCollectable = 9, difficultyHP = 10 }",
            score.ToString()
        );
    }
}
