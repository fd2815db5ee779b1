/*
 * Tests three result screens that share one RewardScreenViewModel: the mission result, the sliding
 * score screen and the sliding reward screen. The constructor records the view model's continue
 * and play-again requests, installs the bindings and loads all three screens into one scene. Tests
 * set values on the view model or call a view directly, run the world long enough for the
 * transitions, and then read labels and active flags. Where screens would get in each other's way,
 * a test destroys the ones it does not need.
 */
using Quarvel.App.Services.Debug;
using Quarvel.Content.Screens.Results;
using Quarvel.Domain.Services.Debug;
using Quarvel.Engine;
using Quarvel.Engine.Injection;
using Quarvel.Engine.Scenes;
using Quarvel.Engine.UI;
using Quarvel.Installers;
using Quarvel.InterfacesAdapters.RewardScreen;
using Quarvel.Shared;
using Quarvel.View;
using Quarvel.View.UI.RewardScreen;
using R3;

namespace Quarvel.Game.Tests.View.UI.LevelResult;

public sealed class ResultViewsTests : IDisposable
{
    private const double Frame = 1 / 60.0;

    private readonly World _world = World.Headless();
    private readonly RewardScreenViewModel _viewModel = new();
    private readonly List<string> _asked = [];

    public ResultViewsTests()
    {
        // Both requests go into one list under different words, so a test can tell which was made,
        // how often and in what order.
        _viewModel.Continue.Subscribe(_ => _asked.Add("continue"));
        _viewModel.PlayAgain.Subscribe(_ => _asked.Add("again"));
        _world.InstallApp([
            new InlineInstaller(b =>
            {
                b.BindInstance(_viewModel);
                b.BindInstance<IDebugService>(new DebugService());
                new TransitionInstaller().InstallBindings(b);
            }),
        ]);
        _world.Scenes.Add(
            new InlineScene(
                "Result",
                _ =>
                {
                    ResultScreens.MissionComplete(_world);
                    ResultScreens.ScoreAndStars(_world);
                    ResultScreens.RewardsAndBoard(_world);
                }
            )
        );
        _world.LoadSceneNow("Result");
    }

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Finds the view even while it is hidden, as the result screens are before they are shown. The
    /// null-forgiving mark means a view that was destroyed surfaces as a null reference at its
    /// first use.
    /// </summary>
    private T View<T>()
        where T : Component => _world.Objects.Find<T>(includeInactive: true)!;

    /// <summary>
    /// Sets visibility, then runs one second by default so that a slide can finish. Tests that need
    /// to act in the middle of a slide set the value themselves.
    /// </summary>
    private void Show(bool visible, double seconds = 1)
    {
        _viewModel.Visible.Value = visible;
        _world.Run(seconds, Frame);
    }

    [Fact]
    public void The_mission_result_follows_the_reveal_and_its_menu_button_continues()
    {
        var view = View<MissionCompleteView>();
        // The sliding screens draw the same result over it; a level holds this one alone.
        View<RewardScreenVortelStyleView>().Object.Destroy();
        View<RewardScreenView>().Object.Destroy();
        Assert.False(view.Object.ActiveSelf);
        Show(true, 0.1);
        Assert.True(view.Object.ActiveSelf);
        Assert.Equal("0", view.totalScoreText.Text);
        _viewModel.FinalScore.Value = 820;
        // The colour tag must be taken as markup and drop out of PlainText, while the space after
        // it remains.
        _viewModel.CollectableText.Value = "<color=\"red\"> Collectables 2/5";
        Assert.Equal("820", view.totalScoreText.Text);
        Assert.Equal(" Collectables 2/5", view.collectableText.PlainText);

        // The ways on open once the win is saved, so no press leaves it behind.
        Assert.False(_world.Ui.CanClick(ResultScreens.NextLabel));
        _viewModel.Settled.Value = true;
        _world.Run(0.1, Frame);
        _world.Ui.Click(ResultScreens.MenuLabel);
        // The menu and next buttons must both ask to continue, so two clicks leave two entries and
        // no "again".
        _world.Ui.Click(ResultScreens.NextLabel);
        Assert.Equal(["continue", "continue"], _asked);
    }

    [Fact]
    public void The_score_screen_shows_the_final_score_twice_and_keeps_stars_lit()
    {
        var view = View<RewardScreenVortelStyleView>();
        Assert.Equal(("SCORE: 0", "0"), (view._scoreMessageText.Text, view._scoreObjectText.Text));
        _viewModel.FinalScore.Value = 820;
        Assert.Equal(
            ("SCORE: 820", "820"),
            (view._scoreMessageText.Text, view._scoreObjectText.Text)
        );

        // Lighting three stars and then asking for one must leave the third lit, because a lower
        // count never puts out a star.
        view.SetStars(3);
        view.SetStars(1);
        Assert.True(view._starPanel_ThreeStar_filled.ActiveSelf);
    }

    [Fact]
    public void A_show_asked_during_a_hide_runs_after_it_and_the_newest_request_wins()
    {
        var view = View<RewardScreenVortelStyleView>();
        Show(false);
        Assert.False(view.IsOut);
        Show(true);
        Assert.True(view.IsOut && view.Object.ActiveSelf);

        _viewModel.Visible.Value = false;
        // A tenth of a second leaves the hide still under way when the show is asked for. Two
        // seconds then give time for the hide to end and the show to follow it.
        _world.Run(0.1, Frame);
        _viewModel.Visible.Value = true;
        _world.Run(2, Frame);
        Assert.True(view.IsOut && view.Object.ActiveSelf);

        // Two requests in a row with no frame between them: the later one, to hide, must decide
        // the outcome.
        _viewModel.Visible.Value = true;
        _viewModel.Visible.Value = false;
        _world.Run(2, Frame);
        Assert.False(view.IsOut || view.Object.ActiveSelf);
    }

    [Fact]
    public void The_reward_screen_lists_rewards_fills_leaderboard_rows_and_never_shows_a_score()
    {
        var view = View<RewardScreenView>();
        View<RewardScreenVortelStyleView>().Object.Destroy();
        Show(true);
        _viewModel.FinalScore.Value = 820;
        _viewModel.SetRewards.Execute([new(CurrencyName.Cube, 25), new(CurrencyName.Gem, 3)]);
        // A place of 0 stands for no given place, so the row at index 0 prints "1". A given place
        // is printed as it is, so the row at index 1 prints "7" and not "2".
        view.SetLeaderboardEntry(0, "Ana", 900, 0);
        view.SetLeaderboardEntry(1, "Bo", 700, 7);
        _world.Step(Frame);

        // Collects only labels that are active, so the check for 820 concerns what a player could
        // see on this screen.
        var shown = view
            .Object.GetAllInChildren<Label>(includeInactive: false)
            .Select(l => l.Text)
            .ToList();
        Assert.DoesNotContain("820", shown);
        Assert.Equal(2, view._listRewards!.Children.Count());
        Assert.Contains("25", shown);
        var rows = view._userEntrysDay.Children.ToList();
        Assert.Equal(("Ana", "900", "1"), Row(rows[0]));
        Assert.Equal(("Bo", "700", "7"), Row(rows[1]));
        Assert.True(view._userEntrysDay.ActiveSelf);
        // Choosing the week must swap the two lists, hiding the day's rows and showing the week's.
        _world.Ui.Click(ResultScreens.WeekLabel);
        Assert.False(view._userEntrysDay.ActiveSelf);
        Assert.True(view._userEntrysWeek.ActiveSelf);
    }

    /// <summary>
    /// Reads name, points and place from the labels of one leaderboard row. The child names must
    /// match those of the row's template, as a missing one ends in a null reference.
    /// </summary>
    private static (string, string, string) Row(SceneObject row) =>
        (
            row.FindChild("name_txt")!.Get<Label>()!.Text,
            row.FindChild("points_txt")!.Get<Label>()!.Text,
            row.FindChild("place")!.Get<Label>()!.Text
        );
}
