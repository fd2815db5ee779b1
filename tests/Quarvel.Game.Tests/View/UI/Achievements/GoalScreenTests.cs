/*
 * Tests the achievements window from opening to closing: its rows, the reward boxes of a chosen
 * row, the highlight, the tabs and the back button. Each test builds its own GoalScreen over the
 * same three configured achievements, opens it and clicks labels as a player would. Boxes are read
 * back through two helpers: Amounts lists those under one currency's row and Unplaced those with
 * no parent. The last test leaves the window aside and calls a box service directly.
 */
using Quarvel.App.Services.Achievements;
using Quarvel.Content.Screens.Achievements;
using Quarvel.Domain.DataAccess;
using Quarvel.Domain.Services.Achievements;
using Quarvel.Domain.Services.WindowService;
using Quarvel.Engine.Scenes;
using Quarvel.Game.Tests.Domain.UseCases.Goals;
using Quarvel.InterfacesAdapters.Achievements_DailyMissions;
using Quarvel.InterfacesAdapters.RewardBoxes;
using Quarvel.Shared;
using Quarvel.SystemUtilities;
using Quarvel.View;
using Quarvel.View.UI.LevelSelector;

namespace Quarvel.Game.Tests.View.UI.Achievements;

public sealed class GoalScreenTests
{
    /// <summary>
    /// The first goal covers currencies with and without a row, a zero amount and ammo. The second
    /// repeats one currency, and the third puts the reward without a picture between two that have
    /// one, so its effect on what comes before and after can be told apart.
    /// </summary>
    private static readonly AchievementsProperties[] Configured =
    [
        Goal(
            1,
            "Every kind",
            GoalFixture.Pay(CurrencyName.Cube, 250),
            GoalFixture.Pay(CurrencyName.Gem, 0),
            GoalFixture.Pay(CurrencyName.EpicShard, 5),
            GoalFixture.Pay(CurrencyName.RareShard, 2),
            GoalFixture.Pay(CurrencyName.Energy, 3),
            new()
            {
                type = GoalProperties.rewardType.Ammo,
                ammo = AmmoType.Gun,
                amount = 30,
            }
        ),
        Goal(
            2,
            "Two cubes",
            GoalFixture.Pay(CurrencyName.Cube, 7),
            GoalFixture.Pay(CurrencyName.Cube, 8)
        ),
        Goal(
            3,
            "No picture",
            GoalFixture.Pay(CurrencyName.Cube, 10),
            GoalFixture.Pay(CurrencyName.LegendaryShard, 1),
            GoalFixture.Pay(CurrencyName.EpicShard, 4)
        ),
    ];

    [Fact]
    public void A_row_shows_its_counts_and_the_rows_are_built_at_the_first_opening_only()
    {
        using var screen = new GoalScreen(Configured);
        // This service is bound under an id, so it is resolved on the context and not through the
        // screen's own Resolve. The entry is changed before the first opening, when the rows take
        // their texts.
        var entry = screen
            .World.Scene.Context!.Resolve<IAchievementsDataService>(
                InjectionReferences.AchievementDataService
            )
            .GetAchievement(1);
        (entry._currentRepetitions, entry._repetitions) = (3, 5);
        (entry._currentCompleted, entry._completed) = (40, 100);

        screen.Open();
        var rows = screen.List._itemContainer.GetAllInChildren<AchievementsSlotView>();
        Assert.Equal(["3/5", "40/100"], [rows[0]._repetitions.Text, rows[0]._completed.Text]);

        // Changed after the rows exist. Reopening must give the same row objects, still reading
        // "3/5" and not "4/5", because the texts are written when the rows are built.
        entry._currentRepetitions = 4;
        screen.Resolve<IWindowService>().CloseAllWindow();
        screen.Open();
        Assert.Equal(rows, screen.List._itemContainer.GetAllInChildren<AchievementsSlotView>());
        Assert.Equal("3/5", rows[0]._repetitions.Text);
    }

    [Fact]
    public void Boxes_go_to_the_row_of_their_currency_and_the_rest_stay_unplaced_through_the_next_selection()
    {
        using var screen = new GoalScreen(Configured);
        screen.Open();

        screen.Click("Every kind");
        var list = screen.List;
        Assert.Equal(["250"], Amounts(list._CubesIcon));
        Assert.Equal(["0"], Amounts(list._GemsIcon));
        Assert.Equal(["5"], Amounts(list._StarsIcon));
        Assert.Equal(["2"], Amounts(list._SimIcon));
        // Energy and ammo have no row here, so their boxes, 3 and 30, are made but left without a
        // parent.
        Assert.Equal(["3", "30"], Unplaced(screen).Select(b => b._rewardAmount.Text));

        // The new choice clears the placed boxes, so the star row empties and the cube row holds
        // only 7 and 8. The two unplaced boxes belong to no row and are still there, hence the
        // count of 2.
        screen.Click("Two cubes");
        Assert.Equal(["7", "8"], Amounts(list._CubesIcon));
        Assert.Empty(Amounts(list._StarsIcon));
        Assert.Equal(2, Unplaced(screen).Count);
    }

    [Fact]
    public void Choosing_the_chosen_row_again_leaves_its_boxes_as_they_are()
    {
        using var screen = new GoalScreen(Configured);
        screen.Open();
        screen.Click("Two cubes");
        // Copied to a list before the second click, so the comparison is with the boxes as they
        // were. Equal boxes that are still alive show that they were neither rebuilt nor
        // destroyed.
        var boxes = screen.List._CubesIcon.Children.ToList();

        screen.Click("Two cubes");

        Assert.Equal(boxes, screen.List._CubesIcon.Children.ToList());
        Assert.All(boxes, box => Assert.True(box.IsAlive));
    }

    [Fact]
    public void The_chosen_row_alone_is_marked_and_the_mark_follows_the_choice()
    {
        using var screen = new GoalScreen(Configured);
        screen.Open();
        var rows = screen.List._itemContainer.GetAllInChildren<AchievementsSlotView>();
        // Read before any click, when no row is chosen, so it serves as the unmarked colour for
        // all rows.
        var plain = rows[0]._fill.Colour;

        List<string> Marked() =>
            [
                .. rows.Where(r => r._fill.Colour != plain)
                    .Select(r => r._achievementDescription.Text),
            ];

        Assert.Empty(Marked());
        screen.Click("Every kind");
        Assert.Equal(["Every kind"], Marked());
        screen.Click("No picture");
        Assert.Equal(["No picture"], Marked());
    }

    [Fact]
    public void A_reward_without_a_picture_leaves_no_copy_behind_and_ends_that_selection_s_boxes()
    {
        using var screen = new GoalScreen(Configured);
        screen.Open();

        screen.Click("No picture");

        // The cube box is made first and stays. The shard's icon lookup then throws, so the epic
        // shard after it is never reached and the star row is empty.
        Assert.Equal(["10"], Amounts(screen.List._CubesIcon));
        Assert.Empty(Amounts(screen.List._StarsIcon));
        // Only the cube's box may exist anywhere in the world, inactive ones included; a second
        // would be the half-made copy for the shard.
        Assert.Single(screen.World.Objects.FindAll<RewardBoxView>(includeInactive: true));
    }

    [Fact]
    public void Each_tab_switch_is_one_more_step_back_before_the_window_closes()
    {
        using var screen = new GoalScreen(Configured);
        var windows = screen.Resolve<IWindowService>();
        var tabs = screen.Resolve<MissionAchievementsViewModel>();
        screen.Open();

        // Opening leaves two entries, the window and its list, and each tab click adds one. Of
        // four steps back, the first three therefore keep the window visible and the fourth closes
        // it.
        screen.Click(GoalScreens.DailyMissionsTab);
        screen.Click(GoalScreens.AchievementsTab);

        var open = new List<bool>();
        for (var i = 0; i < 4; i++)
        {
            windows.BackButton();
            open.Add(tabs.Visible.Value);
        }
        Assert.Equal([true, true, true, false], open);
        Assert.False(screen.List.Object.ActiveInHierarchy);
    }

    [Fact]
    public void With_no_list_left_on_the_window_it_asks_for_a_tab_until_one_is_chosen()
    {
        using var screen = new GoalScreen(Configured);
        var windows = screen.Resolve<IWindowService>();
        bool Asks() => screen.World.Ui.ShownLabels().Contains(GoalScreens.ChooseHint);
        screen.Open();
        Assert.False(Asks());

        // One step back removes the list but keeps the window beneath it, which is the state in
        // which the hint must appear.
        windows.BackButton();
        screen.World.Step(1 / 60.0);
        Assert.True(Asks());

        screen.Click(GoalScreens.DailyMissionsTab);
        Assert.False(Asks());
    }

    [Fact]
    public void The_box_service_of_no_list_makes_a_box_and_places_it_nowhere()
    {
        using var screen = new GoalScreen(Configured);
        // Built by hand with an instantiator and icons but no list to place boxes in, so the box
        // it makes must end up without a parent.
        var service = new RewardBoxService(
            screen.Resolve<IRewardBoxInstantiator>(),
            screen.World.Scene.Context!.Resolve<IIconDataAccess>(InjectionReferences.Icon)
        );

        var made = service.AddRewardBox(new Quarvel.Entities.RewardItem("Cube", "Currency", 250));

        Assert.True(made.IsCompletedSuccessfully);
        Assert.Equal("250", Assert.Single(Unplaced(screen))._rewardAmount.Text);
    }

    /// <summary>
    /// Both limits are 1, so a goal's counts matter only where a test sets them itself.
    /// </summary>
    private static AchievementsProperties Goal(
        int id,
        string description,
        params GoalProperties.rewardDta[] rewards
    ) =>
        new()
        {
            _id = id,
            _description = description,
            _repetitionsLimit = 1,
            _completedLimit = 1,
            rewards = [.. rewards],
        };

    /// <summary>
    /// Reads the amounts in child order, so a test checks the order of the boxes as well as their
    /// number.
    /// </summary>
    private static List<string> Amounts(SceneObject row) =>
        [.. row.GetAllInChildren<RewardBoxView>().Select(box => box._rewardAmount.Text)];

    /// <summary>
    /// A box counts as unplaced when it has no parent. Inactive ones are included so that a hidden
    /// leftover is counted too.
    /// </summary>
    private static List<RewardBoxView> Unplaced(GoalScreen screen) =>
        [
            .. screen
                .World.Objects.FindAll<RewardBoxView>(includeInactive: true)
                .Where(box => box.Object.Parent is null),
        ];
}
