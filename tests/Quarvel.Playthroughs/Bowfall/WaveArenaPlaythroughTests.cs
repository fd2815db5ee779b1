/*
 * Plays the wave arena through the real menus and checks three ways out of a run: the time running
 * out, a death with the revive refused, and leaving by the exit question. Each test calls
 * EnterArena first, which gives the player a name on the boards and then goes by menu and lobby
 * into the arena. StandingOf reads the player's score on the arena's board, so comparing it before
 * and after a run tells a kept score from a lost one. Each test ends in the menu scene with no
 * errors gathered.
 */
using Quarvel.Content.Scenes.Bowfall;
using Quarvel.Content.Screens.Arena;
using Quarvel.Content.Screens.Bowfall;
using Quarvel.Content.Screens.Menu;
using Quarvel.Content.Screens.Popups;
using Quarvel.Domain.DataAccess;
using Quarvel.Root.BFX2;
using Quarvel.Shared;
using Quarvel.SystemUtilities;
using Key = Quarvel.Engine.Input.Devices.Key;

namespace Quarvel.Playthroughs.Bowfall;

public sealed class WaveArenaPlaythroughTests
{
    private const string Lobby = "Multiplayer";
    private const string PlayerName = "Tester";

    [Fact]
    public void A_run_from_the_lobby_ends_on_times_up_and_its_score_stands_on_board_three()
    {
        using var game = EnterArena();
        var player = new WaveArenaPlayer(game);
        // Read before play, because the board keeps the better of this and the new score.
        var before = StandingOf(game);

        var ended = player.PlayToTheEnd();
        var spawner = game.World.Objects.Find<WaveSpawner>()!;
        Assert.True(
            ended,
            $"the run never ended: {spawner.waveCountdownText?.Text}, {spawner.currentTimeChallengeTimeRemaining} s left"
        );

        var reward = game.World.Objects.Find<BowfallReward>()!;
        Assert.True(spawner.timeChallengeOver);
        Assert.StartsWith("TIME'S UP!", spawner.waveCountdownText!.Text);
        // Four is added to the waves cleared: after 3 cleared waves totalWaves must be 7, and the
        // damage is multiplied by 7 for the score.
        Assert.Equal(4 + spawner.challengeWavesClearedCount, reward.totalWaves);
        Assert.True(reward.totalDamage > 0, "no challenge damage was tallied");
        var score = reward.totalDamage * reward.totalWaves;
        Assert.Contains($"Total Score: {score}", reward.totalDamageText!.Text);
        // The world stands still under the result; going back to the menu has to set the scale to
        // 1 again.
        Assert.Equal(0, game.World.Time.Scale);

        game.MouseClick(BowfallHud.ReturnLabel);
        game.WaitForScene(GameDefault.UIScene);
        Assert.Equal(1, game.World.Time.Scale);
        // With 500 on the board, a run of 300 leaves 500 and a run of 800 raises it to 800.
        Assert.Equal(Math.Max(before, score), StandingOf(game));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_death_offers_the_revive_and_refusing_it_leads_to_the_menu()
    {
        using var game = EnterArena();
        // Kept in a local because the last check reads it after the arena has been left for the
        // menu.
        var health = game.World.Objects.Find<Root.Player.PlayerHealth>()!;

        // Standing in the open until the waves wear the player down.
        game.WaitUntil(() => game.Shows(LevelPopups.ReviveLabel), "the revive offer", 400);
        Assert.Equal(0, game.World.Time.Scale);
        Assert.False(game.World.Input.PointerLocked);
        game.MouseClick(PopupScreens.LeaveLabel);
        game.WaitForScene(GameDefault.UIScene);
        Assert.True(health.health <= 0 || health._isDead);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void Exit_and_Escape_each_ask_to_leave_and_leaving_loses_the_run()
    {
        using var game = EnterArena();
        var before = StandingOf(game);
        game.World.Run(20);

        game.MouseClick(BowfallHud.ExitLabel);
        Assert.True(game.Shows(PopupScreens.StayLabel));
        // The fight holds still under the question, and goes on once it is answered.
        game.Step();
        // Read only after a step, so that the hold has set in; the five seconds run next must then
        // add nothing to the clock.
        var held = game.World.Time.Now;
        game.World.Run(5);
        Assert.Equal(held, game.World.Time.Now);
        game.MouseClick(PopupScreens.StayLabel);
        game.Step();
        game.World.Run(1);
        Assert.True(game.World.Time.Now > held, "play stays held after Stay");
        game.Press(Key.Escape);
        game.Step();
        game.MouseClick(PopupScreens.LeaveLabel);
        game.WaitForScene(GameDefault.UIScene);

        Assert.Equal(before, StandingOf(game));
        Assert.Empty(game.Errors);
    }

    /// <summary>From the menu into the arena, as a player who has a name on the boards.</summary>
    private static Playtest EnterArena()
    {
        var game = Playtest.Start();
        game.ReachMenu();
        // The name comes before the wait for the boards, since StandingOf needs an entry marked as
        // the player's.
        Arena(game).SetNewPlayerData(PlayerName);
        game.WaitUntil(
            () => Arena(game).GetLeaderBoard(BowfallReward.Board).Count > 0,
            "the boards"
        );
        game.Click(MenuScreens.ArenaLabel);
        game.WaitForScene(Lobby);
        game.MouseClick(LobbyScreen.WaveArenaLabel);
        game.WaitForScene(BowfallScene.SceneName);
        return game;
    }

    /// <summary>
    /// Single throws if the board has no entry of the player's, or more than one, so this is for
    /// use after EnterArena.
    /// </summary>
    private static int StandingOf(Playtest game) =>
        Arena(game).GetLeaderBoard(BowfallReward.Board).Single(e => e.isPlayer).score;

    private static IMultiplayerDataAccess Arena(Playtest game) =>
        game.World.AppContext!.Resolve<IMultiplayerDataAccess>(InjectionReferences.Multiplayer);
}
