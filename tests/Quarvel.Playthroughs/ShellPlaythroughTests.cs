/*
 * Walks through what surrounds the shooting: start-up, the menu, the level selector, the settings,
 * the popups and the loading screen. The tests click labels and press keys as a player would, then
 * read back the labels shown, the current scene and the logged errors. Each starts and disposes
 * its own `Playtest`, so none builds on another's progress, and waits for a scene before clicking
 * in it. Where a state is hard to reach by playing, a test sets it directly: no lives left, the
 * next day's date, a lit badge, or a network that is never there.
 */
using Quarvel.Content.Data.Locale;
using Quarvel.Content.Screens.Hud;
using Quarvel.Content.Screens.LevelSelector;
using Quarvel.Content.Screens.Menu;
using Quarvel.Content.Screens.Popups;
using Quarvel.Content.Screens.WeaponStore;
using Quarvel.Domain.Services.EventDispatcher;
using Quarvel.Domain.Services.TagSystem;
using Quarvel.Domain.UseCases.Settings;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Injection;
using Quarvel.InterfacesAdapters.Cheats;
using Quarvel.Platform.Reachability;
using Quarvel.Shared;
using Quarvel.SystemUtilities;
using Quarvel.View.UI.Tags;
using Key = Quarvel.Engine.Input.Devices.Key;

namespace Quarvel.Playthroughs;

public sealed class ShellPlaythroughTests
{
    private const string Menu = GameDefault.UIScene;
    private const string Level = "Outpost";
    private const string Selector = "LevelSelector_Vortel";

    [Fact]
    public void A_fresh_game_reaches_the_menu_with_balances_and_opens_a_level_from_play_and_from_levels_ten_times()
    {
        using var game = Playtest.Start();

        game.WaitForScene(Menu);
        game.WaitUntil(() => GameDefault.GameStatus == 1, "start-up to finish");
        game.WaitUntil(() => game.World.Ui.ShownLabels().Contains("250"), "the cube balance");

        // Each round enters the level twice, so twenty visits happen in one game and trouble that
        // builds up over repeated loading and leaving has a chance to show. The errors are checked
        // once, over all the rounds.
        for (var round = 0; round < 10; round++)
        {
            game.Click(MenuScreens.PlayLabel);
            game.WaitForScene(Level);
            LeaveLevel(game);

            game.Click(MenuScreens.LevelsLabel);
            game.WaitForScene(Selector);
            game.Click(LevelSelectorScreen.PlayLabel);
            game.WaitForScene(Level);
            LeaveLevel(game);
        }

        Assert.True(game.Shows(MenuScreens.SettingsLabel));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void Start_up_shows_a_loading_bar_only_once_something_has_loaded()
    {
        using var game = Playtest.Start();
        // Built from the loading view's own format, so the text looked for stays the one the view
        // would show at zero progress.
        var empty = string.Format(
            System.Globalization.CultureInfo.InvariantCulture,
            Quarvel.View.UI.LoadingScreen.LoadingView.ProgressFormat,
            0
        );
        var frames = 0;

        // The labels are checked before each step, the very first included, so a zero that shows
        // for a single frame is caught.
        while (game.World.Scene.Name != Menu || GameDefault.GameStatus != 1)
        {
            Assert.DoesNotContain(empty, game.World.Ui.ShownLabels());
            // Ends the loop if start-up hangs: 60 * 60 is 3600 steps, a minute at 60 steps a
            // second.
            Assert.True(++frames < 60 * 60, "start-up did not finish in a minute");
            game.Step();
        }
    }

    [Fact]
    public void Escape_closes_the_settings_and_the_selector_goes_home()
    {
        using var game = Playtest.Start();
        game.WaitForScene(Menu);

        game.Click(MenuScreens.SettingsLabel);
        // Shows that the window did open; without this, the wait for "Back" to go away would pass
        // at once.
        Assert.True(game.Shows("Back"));
        game.Press(Key.Escape);
        game.WaitUntil(() => !game.Shows("Back"), "the settings to close");

        game.Click(MenuScreens.LevelsLabel);
        game.WaitForScene(Selector);
        game.Click(LevelSelectorScreen.HomeLabel);
        game.WaitForScene(Menu);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void Escape_in_the_selector_goes_home_without_asking_to_leave_a_level()
    {
        using var game = Playtest.Start();
        game.WaitForScene(Menu);
        game.Click(MenuScreens.LevelsLabel);
        game.WaitForScene(Selector);

        game.Press(Key.Escape);
        // Gives a leave popup, had the key raised one, a second to appear before its absence is
        // checked.
        game.World.Run(1);
        Assert.False(game.Shows(PopupScreens.LeaveLabel));
        game.WaitForScene(Menu);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void The_settings_privacy_button_shows_the_policy_and_no_button_offers_a_service_this_build_lacks()
    {
        using var game = Playtest.Start();
        game.WaitForScene(Menu);

        game.Click(MenuScreens.SettingsLabel);
        Assert.False(game.Shows(Locale.Text("rate_us")));
        game.Click(Locale.Text("privacy"));
        game.WaitUntil(
            () => game.World.Ui.ShownLabels().Contains(Locale.Text("privacy_text")),
            "the privacy policy"
        );
        game.Click(Locale.Text("close"));

        // Closes the settings window, still open once the policy is closed, so that the menu's
        // play button can be clicked.
        game.Press(Key.Escape);
        game.Click(MenuScreens.PlayLabel);
        game.WaitForScene(Level);
        game.World.Run(1);
        game.Press(Key.Escape);
        // Proves that the pause menu is up, without which the missing feedback label would mean
        // nothing.
        Assert.True(game.Shows(PauseMenu.ResumeLabel));
        Assert.False(game.Shows(PauseMenu.FeedbackLabel));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_lit_badge_shows_on_its_menu_button_until_pressed_and_the_cheats_reach_the_balances()
    {
        using var game = Playtest.Start();
        game.WaitForScene(Menu);
        game.WaitUntil(() => game.World.Ui.ShownLabels().Contains("250"), "the cube balance");
        var events = game.World.AppContext!.Resolve<IEventDispatcherService>();
        var badge = game
            .World.Objects.FindAll<TagObject>()
            .Single(t => t.tagID == InjectionTagIDs.Weapons);
        game.World.Run(1);

        events.Dispatch(new ActivateTag(InjectionTagIDs.Weapons, true));
        // No frame runs between the dispatch and this check, so the marker has to light within the
        // dispatch itself.
        Assert.True(badge.tagMarker!.ActiveSelf);
        game.Click(WeaponStoreScreens.FooterLabel);
        Assert.False(badge.tagMarker.ActiveSelf);

        CheatCode.Instance!.AddRewardCubes1000();
        // The 250 waited for above plus the cheat's 1000.
        game.WaitUntil(() => game.World.Ui.ShownLabels().Contains("1250"), "the cheat's cubes");
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void The_loading_screen_takes_the_clicks_meant_for_the_menu_under_it()
    {
        using var game = Playtest.Start();
        game.WaitForScene(Menu);

        game.Click(MenuScreens.PlayLabel);
        game.WaitUntil(game.Loading, "the level's loading screen");

        // Has to be asked while the loading screen is up, hence the wait for `Loading` rather than
        // for the level. `CanClick` is used because the answer wanted is that a click would not
        // get through.
        Assert.False(game.World.Ui.CanClick(MenuScreens.LevelsLabel));
        Assert.False(game.World.Ui.CanClick(MenuScreens.SettingsLabel));
        game.WaitForScene(Level);
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// Returns only once the menu is the current scene, so the caller can click its labels straight
    /// away.
    /// </summary>
    private static void LeaveLevel(Playtest game)
    {
        game.LeaveLevel();
        game.WaitForScene(Menu);
    }
}

public sealed class LivesPlaythroughTests
{
    [Fact]
    public void With_no_lives_left_play_shows_the_popup_until_the_next_day_gives_three_again()
    {
        using var game = Playtest.Start();
        game.WaitForScene(GameDefault.UIScene);
        var local = game.World.AppContext!.Resolve<Domain.DataAccess.ILocalDataAccess>();
        local.SetRemainingLives(0);

        game.Click(MenuScreens.PlayLabel);
        // Leaves a second in which a level could start to load, so that the menu still being
        // current below means play was refused.
        game.World.Run(1);
        Assert.True(game.Shows(Content.Data.Locale.Locale.Text("ok")));
        Assert.Equal(GameDefault.UIScene, game.World.Scene.Name);
        game.Click(Content.Data.Locale.Locale.Text("ok"));

        // Only the date moves; no day is played through. The lives are looked at after the next
        // press of play.
        game.World.Real.SetDate(game.World.UtcNow.AddDays(1));
        game.Click(MenuScreens.PlayLabel);
        game.WaitForScene("Outpost");
        local.GetRemainingLives(out var lives);
        // Read inside the level, so a full count also shows that entering has not taken a life.
        Assert.Equal(GameDefault.DefaultLives, lives);
        Assert.Empty(game.Errors);
    }
}

public sealed class OfflinePlaythroughTests
{
    [Fact]
    public void Without_a_network_start_up_stops_behind_the_no_internet_popup_which_stays_while_offline()
    {
        // Bound at the start, because start-up itself asks for the network and stops on the
        // answer.
        using var game = Playtest.Start(
            installers: new InlineInstaller(b => b.Bind<IReachability>().To<NoNetwork>().AsSingle())
        );
        var retry = Content.Data.Locale.Locale.Text("retry");

        game.WaitUntil(() => game.Shows(retry), "the no-internet popup in front");
        // Both ways out of the popup are tried, and after five more seconds it must still be
        // there, with the boot scene current.
        game.Click(retry);
        game.Click(Content.Data.Locale.Locale.Text("close"));
        game.World.Run(5);

        Assert.True(game.Shows(retry));
        Assert.Equal(0, GameDefault.GameStatus);
        Assert.Equal(Content.Scenes.Boot.BootScene.SceneName, game.World.Scene.Name);
        // The whole list is compared, so pressing retry must not log the message a second time.
        Assert.Equal(["Start-up stopped: the network is not available."], game.Errors);
    }

    /// <summary>
    /// Gives the same answer whichever way it is asked: not reachable, no status and a failed try,
    /// each at once and without touching a real network.
    /// </summary>
    private sealed class NoNetwork : IReachability
    {
        public NetworkReachability Reachability => NetworkReachability.NotReachable;

        public int? GetStatus(string url, TimeSpan timeout) => null;

        public Task<bool> TryGet(string url) => Task.FromResult(false);
    }
}
