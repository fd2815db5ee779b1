/*
 * Leaves a duel by losing it, by restarting or exiting after a shot, by exiting during the wipe
 * between levels and by quitting under the opening wipe. Each test starts on an empty folder, goes
 * through Enter to the first level and lets a DuelPlayer act before it takes the way out. The
 * lookups at the end search the world on each call, because a restart replaces the objects they
 * return.
 */
using Quarvel.Content.Scenes.Archer;
using Quarvel.Content.Screens.Archer;
using Quarvel.Content.Screens.Arena;
using Quarvel.Root.Player.Archer;
using Quarvel.Shared;
using Key = Quarvel.Engine.Input.Devices.Key;

namespace Quarvel.Playthroughs.Archer;

/// <summary>Every way a duel ends or is left ends somewhere sensible, with nothing logged as an error.</summary>
public sealed class ArcherDuelWaysOutTests
{
    [Fact]
    public void A_lost_duel_is_played_again_on_replay_and_left_by_exit()
    {
        using var game = InDuel();
        new DuelPlayer(game).LoseLevel();
        Assert.Equal(0, Player(game).health);

        game.Click(ArcherHud.ReplayLabel);
        game.WaitUntil(
            () => Player(game) is { health: 100, isActive: true } && Living(game) == 1,
            "the same level with a fresh enemy"
        );
        Assert.False(game.Shows(ArcherHud.ReplayLabel));
        Assert.Equal("Level 1", Hud(game).levelNumber.PlainText);

        new DuelPlayer(game).LoseLevel();
        game.Click(ArcherHud.ExitLabel);
        game.WaitForScene(GameDefault.UIScene);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void Restart_with_an_arrow_in_the_air_starts_the_duel_over_and_exit_mid_flight_goes_home()
    {
        using var game = InDuel();
        // Kept to tell the new duel from the abandoned one: the wait below passes only for a ready
        // manager that is a different instance, so the old one cannot satisfy it while it is still
        // there.
        var first = game.World.Objects.Find<ArcherLevelManager>();
        new DuelPlayer(game).ShootOnce();
        game.Press(Key.Escape);
        game.MouseClick(ArcherHud.RestartLabel);
        game.WaitUntil(
            () =>
                game.World.Objects.Find<ArcherLevelManager>() is { isReady: true } again
                && again != first,
            "the duel to start over"
        );
        game.WaitUntil(() => Living(game) == 1 && Player(game).isActive, "the first enemy again");

        new DuelPlayer(game).ShootOnce();
        game.Press(Key.Escape);
        game.MouseClick(ArcherHud.ExitLabel);
        game.WaitForScene(GameDefault.UIScene);
        // The world runs on after the menu is reached, so that an error raised late by the
        // abandoned duel is still in the log when it is checked.
        game.World.Run(3);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void Leaving_in_the_middle_of_a_wipe_keeps_the_level_reached()
    {
        // Two sessions share this folder, so the first is ended with Quit, which keeps it, and
        // only the second is disposed.
        var game = Playtest.Start();
        try
        {
            Enter(game);
            Assert.True(new DuelPlayer(game).PlayLevel(), "level 1 was lost");
            game.Click(ArcherHud.NextLabel);
            var wipe = game.World.Objects.Find<TransitionController>()!;
            // The order of the two waits matters: a cutoff below 0.5 shows that the wipe is
            // opening only once it has been above 1.
            game.WaitUntil(() => wipe.CutOff > 1f, "the wipe to cover the view");
            // The wipe opens on the next level's overview: the HUD is there again, and Exit leaves.
            game.WaitUntil(
                () => wipe is { isTransitioning: true, CutOff: < 0.5f },
                "the wipe to open"
            );
            game.Press(Key.Escape);
            game.MouseClick(ArcherHud.ExitLabel);
            game.WaitForScene(GameDefault.UIScene);
            Assert.Empty(game.Errors);
        }
        finally
        {
            game.Quit();
        }

        var again = Playtest.Start(folder: game.Folder);
        try
        {
            Enter(again);
            Assert.Equal("Level 2", Hud(again).levelNumber.PlainText);
            // Closing the game while the opening wipe still covers the duel.
            var wipe = again.World.Objects.Find<TransitionController>()!;
            again.WaitUntil(() => wipe.CutOff > 0f, "the opening wipe");
            // Quitting before the check makes errors logged during shutdown count too. Dispose
            // then finds the game already quit and only removes the folder.
            again.Quit();
            Assert.Empty(again.Errors);
        }
        finally
        {
            again.Dispose();
        }
    }

    /// <summary>
    /// The caller owns the returned game and has to dispose it, which also deletes its folder.
    /// </summary>
    private static Playtest InDuel()
    {
        var game = Playtest.Start();
        Enter(game);
        return game;
    }

    private static void Enter(Playtest game)
    {
        game.WaitForScene(GameDefault.UIScene);
        game.WaitUntil(() => GameDefault.GameStatus == 1, "start-up to finish");
        game.EnterLobby();
        game.Click(LobbyScreen.ArcherDuelLabel);
        game.WaitForScene(ArcherScene.SceneName);
        game.WaitUntil(() => !game.Loading(), "the duel to load", 40);
    }

    private static PlayerControllerArcher Player(Playtest game) =>
        game.World.Objects.Find<PlayerControllerArcher>()!;

    private static InGameHUDManagerArcher Hud(Playtest game) =>
        game.World.Objects.Find<InGameHUDManagerArcher>()!;

    /// <summary>
    /// An enemy counts only when it is flagged alive and not flagged dead, so either flag alone is
    /// enough to leave it out.
    /// </summary>
    private static int Living(Playtest game) =>
        game.World.Objects.Find<EnemiesArcherManager>()!.enemies.Count(e => e.IsAlive && !e.IsDead);
}
