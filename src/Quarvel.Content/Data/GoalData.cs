/*
 * Holds one table of goals and projects it into the two lists the goal services use. Achievements
 * and DailyMissions walk the same Counters rows in the same order, and Configure copies the chosen
 * Goal of each row into a new properties object. Nothing here tracks progress: the table only
 * states targets and rewards, and each call builds its results afresh.
 */
using Quarvel.App.Services.Achievements;
using Quarvel.App.Services.DailyMissions;
using Quarvel.Content.Models.Rewards;
using Quarvel.Domain.UseCases.Goals;
using Quarvel.Engine.Graphics;
using Quarvel.Shared;
using Reward = Quarvel.App.Services.Achievements.GoalProperties.rewardDta;

namespace Quarvel.Content.Data;

/// <summary>
/// The achievements and the daily missions, a row per counter: each counter has one achievement and one daily
/// mission, which share its id and icon. Daily missions are never reset, so none of them speaks of a day.
/// </summary>
public static class GoalData
{
    /// <summary>What one family asks of a counter: its text, fillings, events a filling and rewards.</summary>
    private sealed record Goal(
        string Description,
        int Fillings,
        int Filling,
        params Reward[] Rewards
    );

    /// <summary>
    /// Pairs the two goals that listen to one counter. Since both take their id from here, an id
    /// alone does not tell an achievement from a daily mission; the type of the object does.
    /// </summary>
    private sealed record Counter(int Id, Icon Icon, Goal Achievement, Goal DailyMission);

    /// <summary>
    /// The two numbers after each text are Fillings, then Filling. They are both ints, so swapping
    /// them still compiles. Defeating enemies has 5 and 50: 50 kills fill the goal once, and it can
    /// be filled 5 times, 250 kills in all. The texts repeat the Filling by hand, so "Collect 1,000
    /// cubes" must change together with its 1000. Row order becomes the order of both result
    /// arrays.
    /// </summary>
    private static readonly Counter[] Counters =
    [
        new(
            GoalCounter.EnemyKills,
            GoalIcons.Kills,
            new("Defeat 50 enemies", 5, 50, Cubes(200), EpicShards(5)),
            new("Defeat 10 enemies", 1, 10, Cubes(50))
        ),
        new(
            GoalCounter.StorePurchases,
            GoalIcons.Purchases,
            new("Buy 3 weapons in the store", 3, 3, Cubes(300), Gems(5)),
            new("Buy a weapon in the store", 1, 1, Cubes(80))
        ),
        new(
            GoalCounter.Revives,
            GoalIcons.Revives,
            new("Get back into the fight 5 times", 3, 5, Gems(10), RareShards(10)),
            new("Get back into the fight once", 1, 1, RareShards(2))
        ),
        new(
            GoalCounter.Cubes,
            GoalIcons.Cubes,
            new("Collect 1,000 cubes", 5, 1000, Cubes(250)),
            new("Collect 200 cubes", 1, 200, Gems(2))
        ),
        new(
            GoalCounter.CubesToo,
            GoalIcons.Cubes,
            new("Collect 5,000 cubes", 3, 5000, Gems(20), EpicShards(10)),
            new("Collect 500 cubes", 1, 500, EpicShards(2))
        ),
        new(
            GoalCounter.EpicWeapons,
            GoalIcons.Weapons,
            new("Unlock an epic weapon", 3, 1, EpicShards(15), Cubes(500)),
            new("Unlock an epic weapon", 1, 1, Gems(5))
        ),
        new(
            GoalCounter.OpenedGifts,
            GoalIcons.Gifts,
            new("Open 5 gifts", 3, 5, Cubes(150), RareShards(5)),
            new("Open a gift", 1, 1, Cubes(60))
        ),
        new(
            GoalCounter.InsaneLevels,
            GoalIcons.Levels,
            new("Finish 3 levels on insane", 3, 3, Gems(25), EpicShards(20)),
            new("Finish a level on insane", 1, 1, Gems(5), EpicShards(3))
        ),
        new(
            GoalCounter.LegendaryWeapons,
            GoalIcons.Weapons,
            new("Unlock a legendary weapon", 1, 1, Gems(50)),
            new("Unlock a legendary weapon", 1, 1, Gems(10))
        ),
        new(
            GoalCounter.WeaponUpgrades,
            GoalIcons.Upgrades,
            new("Upgrade weapons 5 times", 5, 5, RareShards(15), Cubes(200)),
            new("Upgrade a weapon", 1, 1, RareShards(3))
        ),
        new(
            GoalCounter.RareWeapons,
            GoalIcons.Weapons,
            new("Unlock a rare weapon", 3, 1, RareShards(20)),
            new("Unlock a rare weapon", 1, 1, RareShards(5))
        ),
        new(
            GoalCounter.NormalLevels,
            GoalIcons.Levels,
            new("Finish 5 levels on normal", 5, 5, Cubes(400)),
            new("Finish 2 levels on normal", 1, 2, Cubes(100))
        ),
        new(
            GoalCounter.UsedTickets,
            GoalIcons.Tickets,
            new("Use 5 spin tickets", 3, 5, Gems(5), Cubes(100)),
            new("Use a spin ticket", 1, 1, Cubes(40))
        ),
        new(
            GoalCounter.Headshots,
            GoalIcons.Headshots,
            new("Land 25 headshots", 5, 25, EpicShards(5), Cubes(150)),
            new("Land 5 headshots", 1, 5, EpicShards(1), Cubes(50))
        ),
        new(
            GoalCounter.HardLevels,
            GoalIcons.Levels,
            new("Finish 3 levels on hard", 3, 3, Gems(15), RareShards(10)),
            new("Finish a level on hard", 1, 1, Gems(3))
        ),
        new(
            GoalCounter.CollectedStars,
            GoalIcons.Stars,
            new("Collect 10 stars", 5, 10, Cubes(300)),
            new("Collect 3 stars", 1, 3, Cubes(70))
        ),
        new(
            GoalCounter.NormalWeapons,
            GoalIcons.Weapons,
            new("Unlock a common weapon", 5, 1, Cubes(100), RareShards(5)),
            new("Unlock a common weapon", 1, 1, Cubes(50))
        ),
    ];

    /// <summary>
    /// Takes the longer goal of each row, so the result has one entry per counter. The objects are
    /// new on each call, and setting a field on one leaves the table and earlier results as they
    /// were.
    /// </summary>
    public static AchievementsProperties[] Achievements() =>
        [.. Counters.Select(c => Configure<AchievementsProperties>(c, c.Achievement))];

    /// <summary>
    /// Same walk as Achievements but with the row's second goal; entry n here and entry n there
    /// share a counter.
    /// </summary>
    public static DailyMissionsProperties[] DailyMissions() =>
        [.. Counters.Select(c => Configure<DailyMissionsProperties>(c, c.DailyMission))];

    /// <summary>
    /// The constraint lets one initializer fill both kinds: T must derive from GoalProperties,
    /// which supplies the fields set here, and must have a parameterless constructor so that it can
    /// be created.
    /// </summary>
    private static T Configure<T>(Counter counter, Goal goal)
        where T : GoalProperties, new() =>
        new()
        {
            // The description serves as title too, so both fields show the same text. Fillings
            // becomes the repetition limit and Filling the count that completes one repetition:
            // for the epic weapon achievement that is 3 and 1. The rewards are spread into a new
            // collection, so adding to or removing from it does not touch the row.
            _id = counter.Id,
            _icon = counter.Icon,
            _title = goal.Description,
            _description = goal.Description,
            _repetitionsLimit = goal.Fillings,
            _completedLimit = goal.Filling,
            rewards = [.. goal.Rewards],
        };

    /// <summary>
    /// This and its three siblings only fix the currency, so a row can list its rewards briefly:
    /// Cubes(200) yields a currency reward of 200 cubes.
    /// </summary>
    private static Reward Cubes(int amount) => Pay(CurrencyName.Cube, amount);

    private static Reward Gems(int amount) => Pay(CurrencyName.Gem, amount);

    private static Reward EpicShards(int amount) => Pay(CurrencyName.EpicShard, amount);

    private static Reward RareShards(int amount) => Pay(CurrencyName.RareShard, amount);

    /// <summary>
    /// The one place that marks a reward as currency. The amount is passed on unchecked, so a zero
    /// or negative number in the table would reach the reward as it stands.
    /// </summary>
    private static Reward Pay(CurrencyName currency, int amount) =>
        new()
        {
            type = GoalProperties.rewardType.Currency,
            currency = currency,
            amount = amount,
        };
}
