/*
 * Plays through the ways into and out of the arena lobby and its matches, and checks what the
 * screens show at each turn. Every test starts its own game with Playtest.Start, reaches the menu,
 * and then either enters the lobby as a player would or jumps straight into a level with
 * GameContent.EnterAfterStartUp. From there it alternates input with steps or runs of game time,
 * because a key press has to be processed before its effect can be asserted. The tests share no
 * state, and each ends by requiring that the game logged no errors.
 */
using Quarvel.Content;
using Quarvel.Content.Screens.Arena;
using Quarvel.Content.Screens.Menu;
using Quarvel.Content.Screens.Popups;
using Quarvel.Domain.DataAccess;
using Quarvel.Domain.UseCases.Multiplayer.InGameScore;
using Quarvel.Domain.UseCases.PowerUp;
using Quarvel.InterfacesAdapters.Footer;
using Quarvel.InterfacesAdapters.Multiplayer.Main;
using Quarvel.Shared;
using Quarvel.SystemUtilities;
using Quarvel.View.UI.LeaderBoards;
using Quarvel.View.UI.Multiplayer;
using Key = Quarvel.Engine.Input.Devices.Key;

namespace Quarvel.Playthroughs.Arena;

public sealed class ArenaWaysTests
{
    /// <summary>
    /// Scene name compared after a cancelled search, to prove that the player is still in the
    /// lobby.
    /// </summary>
    private const string Lobby = "Multiplayer";

    [Fact]
    public void Escape_in_a_match_asks_to_leave_over_live_play_with_the_pointer_free_and_leaving_goes_home()
    {
        using var game = Playtest.Start();
        game.ReachMenu();
        // Jumps straight to the first level without a search, so the scene has to be awaited
        // before any input is sent.
        _ = GameContent.EnterAfterStartUp(game.World, LobbyController.MultiplayerLevels[0]);
        game.WaitForScene(LobbyController.MultiplayerLevels[0]);
        game.World.Run(3);

        game.Press(Key.Escape);
        game.Step();

        Assert.True(game.Shows(Locale("leave_match")));
        // A scale of 1 means the question has not paused the match. The clock comparison below
        // confirms it: after one more second of running, the time must have moved past the value
        // saved in clock.
        Assert.Equal(1, game.World.Time.Scale);
        Assert.False(game.World.Input.PointerLocked);
        var clock = game.World.Time.Now;
        game.World.Run(1);
        Assert.True(game.World.Time.Now > clock);
        game.MouseClick(Locale("leave_match"));
        game.WaitForScene(GameDefault.UIScene);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_search_hides_the_modes_with_their_rankings_and_cancelling_brings_both_back()
    {
        using var game = Playtest.Start();
        game.ReachMenu();
        game.EnterLobby();
        // Takes the name window off the window stack, so that the lobby underneath is what the
        // test works with.
        game.Press(Key.Escape);
        game.Step();
        Assert.True(game.Shows(LobbyScreen.RankingLabel));

        game.Click(LobbyScreen.FindMatchLabel);
        // Long enough for the screen to change, yet short enough that the search is still on and
        // can be cancelled.
        game.World.Run(0.3);
        Assert.False(game.Shows(LobbyScreen.ArcherDuelLabel));
        Assert.False(game.Shows(LobbyScreen.RankingLabel));

        game.Click(LobbyScreen.CancelLabel);
        game.Step();
        Assert.True(game.Shows(LobbyScreen.ArcherDuelLabel));
        Assert.True(game.Shows(LobbyScreen.RankingLabel));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void Each_ranking_names_the_mode_whose_board_it_shows()
    {
        using var game = Playtest.Start();
        game.ReachMenu();
        game.EnterLobby();
        game.Press(Key.Escape);
        game.Step();
        var lobby = game.World.Objects.Find<LobbyView>()!;

        // The same index picks the rank button and the expected name: button 0 must open the board
        // called BoardNames[0]. The ranking is closed at the end of each pass so that the next
        // button is clicked from the lobby.
        for (var board = 0; board < LobbyScreen.RankedBoards; board++)
        {
            game.ClickAt(lobby._gameModeRanks[board]!.Object);
            var ranking = game.World.Objects.Find<LeaderBoardsView>()!;
            Assert.Equal(RankingScreen.BoardNames[board], ranking._boardName.PlainText);
            game.Click(RankingScreen.CloseLabel);
        }
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void In_the_lobby_Escape_cancels_a_search_does_nothing_in_the_countdown_and_else_asks_to_leave()
    {
        using var game = Playtest.Start();
        game.ReachMenu();
        game.EnterLobby();
        // The name window stays on the window stack once named; the first Escape takes it off, asking nothing.
        game.Press(Key.Escape);
        game.Step();
        Assert.False(game.Shows(Locale("leave_arena")));

        game.Click(LobbyScreen.FindMatchLabel);
        game.World.Run(0.3);
        game.Press(Key.Escape);
        game.Step();
        Assert.True(game.Shows(LobbyScreen.FindMatchLabel));
        Assert.False(game.Shows(Locale("leave_arena")));
        // Gives a search that Escape failed to cancel 12 seconds to carry the player off. Still
        // being in the lobby afterwards shows that the search really ended, not just that its
        // label changed back.
        game.World.Run(12);
        Assert.Equal(Lobby, game.World.Scene.Name);

        // With no search running and no window on the stack, the same key now asks to leave.
        game.Press(Key.Escape);
        game.Step();
        game.Click(Locale("leave_arena"));
        game.WaitForScene(GameDefault.UIScene);

        game.EnterLobby();
        // The back button raises the same kind of question, and staying must leave the lobby
        // usable, since the search below starts from it.
        game.Click(LobbyScreen.BackLabel);
        Assert.True(game.Shows(PopupScreens.StayLabel));
        game.Click(PopupScreens.StayLabel);
        game.Click(LobbyScreen.FindMatchLabel);
        // Matches the start of the label and ignores whatever follows it.
        game.WaitUntil(
            () => game.World.Ui.ShownLabels().Any(l => l.StartsWith("Match Starting")),
            "the countdown"
        );
        game.Press(Key.Escape);
        game.Step();
        Assert.False(game.Shows(Locale("leave_arena")));
        // Reaching an arena proves that Escape did not stop the countdown either.
        game.WaitUntil(
            () => LobbyController.MultiplayerLevels.Contains(game.World.Scene.Name),
            "an arena"
        );
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void Every_button_of_the_lobby_leads_to_a_scene_there_is_and_a_match_starts_with_its_later_screens_off()
    {
        using var game = Playtest.Start();
        game.ReachMenu();
        Assert.True(game.World.Scenes.Contains(FooterController.MultiplayerScene));
        game.EnterLobby();
        var lobby = game.World.Objects.Find<LobbyView>()!;
        // The mode buttons may be null. Such a mode is filtered out below, so a scene is demanded
        // just for the modes the lobby offers.
        var modes = new (Engine.UI.Button? Button, string Scene)[]
        {
            (lobby._gameMode1, LobbyController.ArcherScene),
            (lobby._gameMode2, LobbyController.BounceArcherScene),
            (lobby._gameMode3, LobbyController.BossChallengeScene),
            (lobby._gameMode4, LobbyController.WaveScene),
        };
        foreach (var (button, scene) in modes.Where(m => m.Button is not null))
            Assert.True(
                game.World.Scenes.Contains(scene),
                $"the lobby offers {scene}, which is not there"
            );
        Assert.All(
            LobbyController.MultiplayerLevels,
            scene => Assert.True(game.World.Scenes.Contains(scene))
        );
        Assert.NotNull(lobby._findMatchButton);

        game.Click(LobbyScreen.FindMatchLabel);
        game.WaitUntil(
            () => LobbyController.MultiplayerLevels.Contains(game.World.Scene.Name),
            "an arena",
            40
        );
        // Both views are expected to be switched off, so the lookup has to include inactive
        // objects. The feed's view is found without that, as it is the popup inside it that is
        // hidden.
        var result = game.World.Objects.Find<ResultScoreView>(includeInactive: true)!;
        var respawn = game.World.Objects.Find<RespawnView>(includeInactive: true)!;
        var feed = game.World.Objects.Find<KilledNotificationView>()!;
        Assert.False(respawn.Object.ActiveSelf);
        // The feed shows only once there is a kill to tell.
        Assert.True(
            !feed._popupNotification.ActiveSelf || feed._popupText.PlainText.Contains(" killed ")
        );
        Assert.False(result.Object.ActiveSelf);
        // Checks the parts of the result screen separately from the screen itself, so that none of
        // them is already switched on when the screen opens.
        Assert.All(
            new[]
            {
                result._rewardPanel,
                result._secondRewardAd,
                result._exitButton.Object,
                result._noThanksButton.Object,
            },
            o => Assert.False(o.ActiveSelf)
        );
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void The_chosen_heros_power_lasts_the_match_and_is_gone_when_the_player_is_back_in_the_menu()
    {
        using var game = Playtest.Start();
        game.ReachMenu();
        var app = game.World.AppContext!;
        var arena = app.Resolve<IMultiplayerDataAccess>(InjectionReferences.Multiplayer);
        // Resolved once and read both in the match and back in the menu, so the test follows one
        // object across the scene changes.
        var powers = app.Resolve<IPowerUp>();
        arena.SetNewPlayerData("Tester");
        // The fourth value, 7, stands where GetPlayerData hands back the skin, so this picks the
        // hero whose power is expected below. The player must be stored before the level is
        // entered.
        arena.SetPlayerData("Tester", 0, 1, 7, [0, 0, 0]);

        _ = GameContent.EnterAfterStartUp(game.World, LobbyController.MultiplayerLevels[1]);
        game.WaitForScene(LobbyController.MultiplayerLevels[1]);
        // The power is not assumed to be there as soon as the scene is, so wait for the modifier
        // to rise above 1 before timing how long it lasts.
        game.WaitUntil(() => powers.GetBulletDamageModifier() > 1f, "the hero's power");
        // Stops at least a little before the end of the match: the wait above has already used
        // some time, so no more than 10 seconds are left.
        game.World.Run(InGameScoreUseCase.MatchSeconds - 10);
        Assert.Equal(1.5f, powers.GetBulletDamageModifier());

        game.Press(Key.Escape);
        game.Step();
        game.Click(Locale("leave_match"));
        game.WaitForScene(GameDefault.UIScene);
        // A modifier of 1 leaves damage unchanged, so the 1.5 from the match has not leaked into
        // the menu.
        Assert.Equal(1f, powers.GetBulletDamageModifier());
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// Looks labels up by key, so the tests do not depend on the wording. Inside this class the
    /// method's name hides the Locale type, which is why the type is written with its namespace.
    /// </summary>
    private static string Locale(string key) => Content.Data.Locale.Locale.Text(key);
}
