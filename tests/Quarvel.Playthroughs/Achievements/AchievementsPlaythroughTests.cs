/*
 * Drives the menu's achievements and daily missions through a headless game and checks that both
 * lists stay at zero progress. One test walks the lists, the reward boxes and both exits; the
 * other first wins campaign levels and buys a weapon, so that there is real play that could have
 * been counted. Both record the balances before opening the lists, compare them at the end and
 * then require an empty error log. The helpers keep no state and look everything up in the game
 * they are given.
 */
using Quarvel.Content.Scenes.Outpost;
using Quarvel.Content.Screens.Achievements;
using Quarvel.Content.Screens.WeaponStore;
using Quarvel.Domain.DataAccess;
using Quarvel.Engine.Scenes;
using Quarvel.Playthroughs.Store;
using Quarvel.Shared;
using Quarvel.SystemUtilities;
using Quarvel.View;
using Quarvel.View.UI.Achivements_DailyMissions;
using Quarvel.View.UI.LevelSelector;
using Key = Quarvel.Engine.Input.Devices.Key;

namespace Quarvel.Playthroughs.Achievements;

/// <summary>
/// The achievements and daily missions from the menu's footer: both lists, a row's reward boxes and the ways
/// out. Nothing the player does counts towards them, and looking at them pays nothing.
/// </summary>
public sealed class AchievementsPlaythroughTests(Xunit.Abstractions.ITestOutputHelper output)
{
    /// <summary>
    /// Both lists must hold this many rows, with ids running from 1 to 17 in the order they are
    /// found.
    /// </summary>
    private const int Entries = 17;
    private const string FirstAchievement = "Defeat 50 enemies";
    private const string LastAchievement = "Unlock a common weapon";
    private const string FirstMission = "Defeat 10 enemies";
    /// <summary>
    /// The weapon's key in the data layer. The store shows the same weapon as "Winchester 94", with
    /// a space, so the two strings are not interchangeable.
    /// </summary>
    private const string Rifle = "Winchester94";

    /// <summary>
    /// The order here fixes the order of the array that Balances returns, which lets two snapshots
    /// be compared position by position.
    /// </summary>
    private static readonly CurrencyName[] Currencies =
    [
        CurrencyName.Cube,
        CurrencyName.Gem,
        CurrencyName.EpicShard,
        CurrencyName.RareShard,
    ];

    [Fact]
    public void The_lists_show_every_entry_at_nothing_a_row_shows_its_rewards_and_both_ways_out_lead_back_to_the_footer()
    {
        using var game = Playtest.Start();
        game.ReachMenu();
        var balances = Balances(game);

        game.Click(GoalScreens.FooterLabel);
        var achievements = Find<AchievementsView>(game);
        game.WaitUntil(() => achievements.Object.ActiveInHierarchy, "the achievements list");
        AssertAllAtNothing<AchievementsSlotView>(achievements._itemContainer);

        game.Click(FirstAchievement);
        AssertBoxes(achievements, (achievements._CubesIcon, "200"), (achievements._StarsIcon, "5"));
        // The children are copied before the second click, so that the later boxes are compared
        // with the earlier state and not with themselves.
        var boxes = achievements._CubesIcon.Children.ToList();
        game.Click(FirstAchievement);
        Assert.Equal(boxes, achievements._CubesIcon.Children.ToList());

        // The last row lies below the list's edge until the wheel brings it up.
        Assert.False(game.Shows(LastAchievement));
        Scroll(game, achievements._itemContainer);
        game.Click(LastAchievement);
        AssertBoxes(achievements, (achievements._CubesIcon, "100"), (achievements._SimIcon, "5"));

        game.Click(GoalScreens.DailyMissionsTab);
        var missions = Find<DailyMissionsView>(game);
        game.WaitUntil(() => missions.Object.ActiveInHierarchy, "the daily missions");
        Assert.False(achievements.Object.ActiveInHierarchy);
        AssertAllAtNothing<DailyMissionsSlotView>(missions._ContainerItems);
        game.Click(FirstMission);
        AssertBoxes(missions, (missions._CubesIcon, "50"));

        // Each list opened is one step back: the missions, the achievements, then the window itself.
        for (var i = 0; i < 3; i++)
            game.Press(Key.Escape);
        game.WaitUntil(() => !game.Shows(GoalScreens.DailyMissionsTab), "Escape to leave");

        Settle(game);
        game.Click(GoalScreens.FooterLabel);
        game.Click(GoalScreens.CloseLabel);
        game.WaitUntil(() => !game.Shows(GoalScreens.DailyMissionsTab), "Close to leave");
        Assert.False(achievements.Object.ActiveInHierarchy);

        Settle(game);
        // Opening the store shows that the footer still answers after the lists were left by
        // Close.
        game.Click(WeaponStoreScreens.FooterLabel);
        game.WaitUntil(
            () => game.Shows(WeaponStoreScreens.CloseLabel),
            "the store after the lists"
        );
        Assert.Equal(balances, Balances(game));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void Winning_a_level_and_buying_a_weapon_count_towards_nothing()
    {
        using var game = Playtest.Start();
        game.ReachMenu();
        var levels = new CampaignRun(game, output);
        levels.WinNext();
        Assert.Equal(
            OutpostScene.SceneName,
            game.World.AppContext!.Resolve<ITitleDataAccess>().GetLevelOrder()[0]
        );
        // The price is compared with the cubes held after each win, so the number of levels played
        // follows from the rewards and not from a fixed count. If the first win already covers the
        // price, no further level is played.
        while (Balance(game, CurrencyName.Cube) < Weapons(game).GetWeapon(Rifle).GetPrice())
            levels.WinNext();
        game.Click(WeaponStoreScreens.FooterLabel);
        game.Click("Winchester 94");
        game.Click(WeaponStoreScreens.BuyLabel);
        game.WaitUntil(() => Weapons(game).UserWeaponContains(Rifle), "the purchase");
        game.Click(WeaponStoreScreens.CloseLabel);
        Settle(game);
        // Taken after the purchase, so that the final comparison covers just the visit to the
        // lists and not the cubes won or spent before it.
        var balances = Balances(game);

        game.Click(GoalScreens.FooterLabel);
        var achievements = Find<AchievementsView>(game);
        game.WaitUntil(() => achievements.Object.ActiveInHierarchy, "the achievements list");
        AssertAllAtNothing<AchievementsSlotView>(achievements._itemContainer);
        game.Click(GoalScreens.DailyMissionsTab);
        AssertAllAtNothing<DailyMissionsSlotView>(Find<DailyMissionsView>(game)._ContainerItems);
        Assert.Equal(balances, Balances(game));
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// Checks the number of rows, then their ids, then both counters of each row. Only the part up
    /// to the slash matters: "0/50" passes whatever the target, while "10/50" fails because the
    /// text has to begin with "0/".
    /// </summary>
    private static void AssertAllAtNothing<TRow>(SceneObject container)
        where TRow : GoalSlotView
    {
        var rows = container.GetAllInChildren<TRow>();
        Assert.Equal(Entries, rows.Count);
        Assert.Equal(Enumerable.Range(1, Entries), rows.Select(r => r.id));
        Assert.All(rows, row => Assert.StartsWith("0/", row._repetitions.Text));
        Assert.All(rows, row => Assert.StartsWith("0/", row._completed.Text));
    }

    /// <summary>Each listed reward row holds exactly one box, with a picture and that amount; the rest hold none.</summary>
    private static void AssertBoxes(
        GoalListView list,
        params (SceneObject Row, string Amount)[] expected
    )
    {
        foreach (
            var row in new[] { list._CubesIcon, list._GemsIcon, list._StarsIcon, list._SimIcon }
        )
        {
            var boxes = row.GetAllInChildren<RewardBoxView>();
            // A row that is not among the expected ones gets an empty list here and so must hold
            // no box. For the first achievement the cubes row wants "200", the stars row "5", and
            // the other two nothing.
            var wanted = expected.Where(e => e.Row == row).Select(e => e.Amount).ToList();
            Assert.Equal(wanted, boxes.Select(b => b._rewardAmount.Text).ToList());
            Assert.All(boxes, box => Assert.NotNull(box._rewardIcon.Icon));
        }
    }

    /// <summary>Turns the wheel down over a list until it has scrolled to its end.</summary>
    private static void Scroll(Playtest game, SceneObject rows)
    {
        var list = rows.Parent!.Get<Quarvel.Engine.UI.Rect>()!.ScreenRect.Centre;
        var devices = game.World.Input.Devices;
        // The pointer's height runs the opposite way to the screen rectangle's, hence the
        // subtraction: in a window 720 high, a centre at 200 becomes 520.
        devices.PointerPosition = new(list.X, devices.WindowSize.Y - list.Y);
        for (var i = 0; i < 30; i++)
        {
            // One notch per frame, set again before each step. Nothing here checks that the end is
            // reached, so thirty notches have to be enough for the list, or the click that follows
            // times out waiting for its label.
            devices.Wheel = -1;
            game.Step();
        }
    }

    /// <summary>
    /// Inactive objects are searched too, because a view may be fetched before its window is open;
    /// the caller then waits for it to become active. A missing view throws here with its type
    /// name.
    /// </summary>
    private static T Find<T>(Playtest game)
        where T : Component =>
        game.World.Objects.Find<T>(includeInactive: true)
        ?? throw new InvalidOperationException($"The menu has no {typeof(T).Name}.");

    // The footer takes a second press of one button only once its first has settled.
    private static void Settle(Playtest game)
    {
        for (var t = 0.0; t < 1; t += 1 / 60.0)
            game.Step(1 / 60.0);
    }

    private static IWeaponDataAccess Weapons(Playtest game) =>
        game.World.AppContext!.Resolve<IWeaponDataAccess>(InjectionReferences.Weapon);

    private static int[] Balances(Playtest game) =>
        [.. Currencies.Select(currency => Balance(game, currency))];

    /// <summary>
    /// A currency without an entry counts as 0, so one that appears later with an amount still
    /// shows as a change.
    /// </summary>
    private static int Balance(Playtest game, CurrencyName name) =>
        game.World.AppContext!.Resolve<ICurrencyDataAccess>().GetCurrency(name)?.Amount ?? 0;
}
