using Quarvel.App.Services.Achievements;
using Quarvel.App.Services.DailyMissions;
using Quarvel.Content.Models.Rewards;
using Quarvel.Engine.Graphics;
using Quarvel.Shared;
using Reward = Quarvel.App.Services.Achievements.GoalProperties.rewardDta;

namespace Quarvel.Content.Data;

/// <summary>
/// The achievements and the daily missions. Each id is the counter it reads: 1 kills, 2 store purchases,
/// 3 revives, 4 and 5 cubes, 6, 9, 11 and 17 weapons unlocked by rarity, 7 gifts, 8, 12 and 15 levels finished
/// by difficulty, 10 upgrades, 13 spin tickets, 14 headshots, 16 stars. Daily missions are never reset, so
/// none of them speaks of a day.
/// </summary>
public static class GoalData
{
    private sealed record Goal(
        int Id,
        string Description,
        int Fillings,
        int Filling,
        Icon Icon,
        params Reward[] Rewards
    );

    private static readonly Goal[] AchievementRows =
    [
        new(
            1,
            "Defeat 50 enemies",
            5,
            50,
            GoalIcons.Kills,
            Pay(CurrencyName.Cube, 200),
            Pay(CurrencyName.EpicShard, 5)
        ),
        new(
            2,
            "Buy 3 weapons in the store",
            3,
            3,
            GoalIcons.Purchases,
            Pay(CurrencyName.Cube, 300),
            Pay(CurrencyName.Gem, 5)
        ),
        new(
            3,
            "Get back into the fight 5 times",
            3,
            5,
            GoalIcons.Revives,
            Pay(CurrencyName.Gem, 10),
            Pay(CurrencyName.RareShard, 10)
        ),
        new(4, "Collect 1,000 cubes", 5, 1000, GoalIcons.Cubes, Pay(CurrencyName.Cube, 250)),
        new(
            5,
            "Collect 5,000 cubes",
            3,
            5000,
            GoalIcons.Cubes,
            Pay(CurrencyName.Gem, 20),
            Pay(CurrencyName.EpicShard, 10)
        ),
        new(
            6,
            "Unlock an epic weapon",
            3,
            1,
            GoalIcons.Weapons,
            Pay(CurrencyName.EpicShard, 15),
            Pay(CurrencyName.Cube, 500)
        ),
        new(
            7,
            "Open 5 gifts",
            3,
            5,
            GoalIcons.Gifts,
            Pay(CurrencyName.Cube, 150),
            Pay(CurrencyName.RareShard, 5)
        ),
        new(
            8,
            "Finish 3 levels on insane",
            3,
            3,
            GoalIcons.Levels,
            Pay(CurrencyName.Gem, 25),
            Pay(CurrencyName.EpicShard, 20)
        ),
        new(9, "Unlock a legendary weapon", 1, 1, GoalIcons.Weapons, Pay(CurrencyName.Gem, 50)),
        new(
            10,
            "Upgrade weapons 5 times",
            5,
            5,
            GoalIcons.Upgrades,
            Pay(CurrencyName.RareShard, 15),
            Pay(CurrencyName.Cube, 200)
        ),
        new(11, "Unlock a rare weapon", 3, 1, GoalIcons.Weapons, Pay(CurrencyName.RareShard, 20)),
        new(12, "Finish 5 levels on normal", 5, 5, GoalIcons.Levels, Pay(CurrencyName.Cube, 400)),
        new(
            13,
            "Use 5 spin tickets",
            3,
            5,
            GoalIcons.Tickets,
            Pay(CurrencyName.Gem, 5),
            Pay(CurrencyName.Cube, 100)
        ),
        new(
            14,
            "Land 25 headshots",
            5,
            25,
            GoalIcons.Headshots,
            Pay(CurrencyName.EpicShard, 5),
            Pay(CurrencyName.Cube, 150)
        ),
        new(
            15,
            "Finish 3 levels on hard",
            3,
            3,
            GoalIcons.Levels,
            Pay(CurrencyName.Gem, 15),
            Pay(CurrencyName.RareShard, 10)
        ),
        new(16, "Collect 10 stars", 5, 10, GoalIcons.Stars, Pay(CurrencyName.Cube, 300)),
        new(
            17,
            "Unlock a common weapon",
            5,
            1,
            GoalIcons.Weapons,
            Pay(CurrencyName.Cube, 100),
            Pay(CurrencyName.RareShard, 5)
        ),
    ];

    private static readonly Goal[] DailyMissionRows =
    [
        new(1, "Defeat 10 enemies", 1, 10, GoalIcons.Kills, Pay(CurrencyName.Cube, 50)),
        new(2, "Buy a weapon in the store", 1, 1, GoalIcons.Purchases, Pay(CurrencyName.Cube, 80)),
        new(
            3,
            "Get back into the fight once",
            1,
            1,
            GoalIcons.Revives,
            Pay(CurrencyName.RareShard, 2)
        ),
        new(4, "Collect 200 cubes", 1, 200, GoalIcons.Cubes, Pay(CurrencyName.Gem, 2)),
        new(5, "Collect 500 cubes", 1, 500, GoalIcons.Cubes, Pay(CurrencyName.EpicShard, 2)),
        new(6, "Unlock an epic weapon", 1, 1, GoalIcons.Weapons, Pay(CurrencyName.Gem, 5)),
        new(7, "Open a gift", 1, 1, GoalIcons.Gifts, Pay(CurrencyName.Cube, 60)),
        new(
            8,
            "Finish a level on insane",
            1,
            1,
            GoalIcons.Levels,
            Pay(CurrencyName.Gem, 5),
            Pay(CurrencyName.EpicShard, 3)
        ),
        new(9, "Unlock a legendary weapon", 1, 1, GoalIcons.Weapons, Pay(CurrencyName.Gem, 10)),
        new(10, "Upgrade a weapon", 1, 1, GoalIcons.Upgrades, Pay(CurrencyName.RareShard, 3)),
        new(11, "Unlock a rare weapon", 1, 1, GoalIcons.Weapons, Pay(CurrencyName.RareShard, 5)),
        new(12, "Finish 2 levels on normal", 1, 2, GoalIcons.Levels, Pay(CurrencyName.Cube, 100)),
        new(13, "Use a spin ticket", 1, 1, GoalIcons.Tickets, Pay(CurrencyName.Cube, 40)),
        new(
            14,
            "Land 5 headshots",
            1,
            5,
            GoalIcons.Headshots,
            Pay(CurrencyName.EpicShard, 1),
            Pay(CurrencyName.Cube, 50)
        ),
        new(15, "Finish a level on hard", 1, 1, GoalIcons.Levels, Pay(CurrencyName.Gem, 3)),
        new(16, "Collect 3 stars", 1, 3, GoalIcons.Stars, Pay(CurrencyName.Cube, 70)),
        new(17, "Unlock a common weapon", 1, 1, GoalIcons.Weapons, Pay(CurrencyName.Cube, 50)),
    ];

    public static AchievementsProperties[] Achievements() =>
        [.. AchievementRows.Select(Configure<AchievementsProperties>)];

    public static DailyMissionsProperties[] DailyMissions() =>
        [.. DailyMissionRows.Select(Configure<DailyMissionsProperties>)];

    private static T Configure<T>(Goal goal)
        where T : GoalProperties, new() =>
        new()
        {
            _id = goal.Id,
            _icon = goal.Icon,
            _title = goal.Description,
            _description = goal.Description,
            _repetitionsLimit = goal.Fillings,
            _completedLimit = goal.Filling,
            rewards = [.. goal.Rewards],
        };

    private static Reward Pay(CurrencyName currency, int amount) =>
        new()
        {
            type = GoalProperties.rewardType.Currency,
            currency = currency,
            amount = amount,
        };
}
