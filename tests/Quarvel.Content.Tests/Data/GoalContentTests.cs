/*
 * Holds the achievements and the daily missions to one set of rules, and the reward pictures to
 * the currencies that both may pay. Shown joins the two tests: the first allows no reward outside
 * it, and the second wants a picture for each currency in it, so a currency added there needs a
 * picture too.
 */
using Quarvel.App.Services.Achievements;
using Quarvel.Content.Data;
using Quarvel.Content.Models.Rewards;
using Quarvel.Shared;

namespace Quarvel.Content.Tests.Data;

public sealed class GoalContentTests
{
    // The rows that boxes are placed in; a reward of any other kind would show nowhere.
    private static readonly CurrencyName[] Shown =
    [
        CurrencyName.Cube,
        CurrencyName.Gem,
        CurrencyName.EpicShard,
        CurrencyName.RareShard,
    ];

    public static TheoryData<string> Families => ["achievements", "daily missions"];

    [Theory]
    [MemberData(nameof(Families))]
    public void Every_counter_has_one_entry_with_a_picture_a_description_and_shown_rewards(
        string family
    )
    {
        // Any name other than "achievements" reads the daily missions, so a third family needs a
        // branch of its own here.
        GoalProperties[] entries =
            family == "achievements" ? GoalData.Achievements() : GoalData.DailyMissions();

        // Ids must run from 1 to 17 in that order; a gap, a repeat or two swapped entries fail.
        Assert.Equal(Enumerable.Range(1, 17), entries.Select(e => e._id));
        foreach (var entry in entries)
        {
            var name = $"{family} {entry._id}";
            Assert.True(entry._icon is not null, $"{name} has no icon");
            Assert.False(string.IsNullOrWhiteSpace(entry._description), $"{name} says nothing");
            // Both families share this check, so the word is barred from the daily missions as
            // well, in any casing.
            Assert.DoesNotContain("today", entry._description, StringComparison.OrdinalIgnoreCase);
            Assert.True(entry._completedLimit >= 1, $"{name} fills with no events");
            Assert.True(entry._repetitionsLimit >= 1, $"{name} has no fillings");
            Assert.NotEmpty(entry.rewards);
            Assert.All(
                entry.rewards,
                reward =>
                {
                    Assert.True(
                        reward.type == GoalProperties.rewardType.Currency
                            && Shown.Contains(reward.currency),
                        $"{name} rewards {reward.type} {reward.currency}, which no row shows"
                    );
                    Assert.True(reward.amount > 0, $"{name} rewards nothing");
                }
            );
        }
    }

    [Fact]
    public void Every_currency_a_box_shows_has_a_picture()
    {
        // Pictures are matched by the enum member's exact name, so CurrencyName.Gem needs an icon
        // called "Gem".
        var names = RewardIcons.All.Select(icon => icon.Name).ToHashSet();

        Assert.All(Shown, currency => Assert.Contains(currency.ToString(), names));
    }
}
