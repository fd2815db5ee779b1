/*
 * Plays the archer duel from the first level to the last on one data folder, across two sessions
 * of the game. The first session wins the opening levels and quits; the second starts on the same
 * folder and must open at the level after them. WinAndMoveOn runs once per level, checks the level
 * number, the cubes, the wallet and the leaderboard, and hands the best score on to the next call.
 */
using Quarvel.Content.Scenes.Archer;
using Quarvel.Content.Screens.Archer;
using Quarvel.Content.Screens.Arena;
using Quarvel.Domain.DataAccess;
using Quarvel.Root.Player.Archer;
using Quarvel.Shared;
using Quarvel.SystemUtilities;

namespace Quarvel.Playthroughs.Archer;

public sealed class ArcherDuelPlaythroughTests(Xunit.Abstractions.ITestOutputHelper output)
{
    private static readonly int Levels = ArcherLevels.Data.Levels.Length;
    /// <summary>
    /// The count of levels won before the quit, and also the zero-based index of the level the
    /// second session must open on: with 2, indices 0 and 1 are won first and the HUD then reads
    /// "Level 3".
    /// </summary>
    private const int Restarted = 2;

    [Fact]
    public void From_an_empty_folder_a_player_wins_the_duels_in_order_paid_for_each_and_goes_on_after_a_restart()
    {
        // Not a using declaration, because disposing would delete the folder the second session
        // starts from. Quit ends the game and keeps the folder; disposing the second game removes
        // it.
        var first = Playtest.Start();
        var board = 0;
        try
        {
            Enter(first);
            for (var level = 0; level < Restarted; level++)
                board = WinAndMoveOn(first, level, board);
            Assert.Empty(first.Errors);
        }
        finally
        {
            first.Quit();
        }

        using var second = Playtest.Start(folder: first.Folder);
        Enter(second);
        Assert.Equal("Level " + (Restarted + 1), Hud(second).levelNumber.PlainText);
        for (var level = Restarted; level < Levels; level++)
            board = WinAndMoveOn(second, level, board);
        Assert.Empty(second.Errors);
    }

    /// <summary>From the menu by its Arena button, then the lobby's duel button.</summary>
    private static void Enter(Playtest game)
    {
        game.WaitForScene(GameDefault.UIScene);
        game.WaitUntil(() => GameDefault.GameStatus == 1, "start-up to finish");
        game.EnterLobby();
        game.Click(LobbyScreen.ArcherDuelLabel);
        game.WaitForScene(ArcherScene.SceneName);
        game.WaitUntil(() => !game.Loading(), "the duel to load", 40);
    }

    /// <summary>Wins the level, checks the tally, the wallet and board 0, and takes Next (Exit after the last).</summary>
    private int WinAndMoveOn(Playtest game, int level, int board)
    {
        var currencies = game.World.AppContext!.Resolve<ICurrencyDataAccess>();
        var arena = game.World.AppContext!.Resolve<IMultiplayerDataAccess>(
            InjectionReferences.Multiplayer
        );
        Assert.Equal("Level " + (level + 1), Hud(game).levelNumber.PlainText);
        var wallet = currencies.GetCurrency(CurrencyName.Cube)!.Amount;
        Assert.True(
            new DuelPlayer(game, output.WriteLine).PlayLevel(),
            $"level {level + 1} was lost"
        );
        var kills = ArcherLevels.Data.Levels[level].enemiesCount;
        var tally = kills * ArcherLevelManager.CubesPerKill;
        Assert.Equal(
            tally.ToString(System.Globalization.CultureInfo.InvariantCulture),
            Hud(game).cubes.PlainText
        );
        var last = level == Levels - 1;
        game.Click(last ? ArcherHud.ExitLabel : ArcherHud.NextLabel);
        // The match is exact, so too many cubes time out just as too few do.
        game.WaitUntil(
            () => currencies.GetCurrency(CurrencyName.Cube)!.Amount == wallet + tally,
            $"{tally} cubes on top of {wallet}"
        );
        // The board keeps the best result, so a weaker level leaves it unchanged. A tally of 20
        // cubes at index 1 would score 20 * 2 * 1000 = 40,000.
        board = Math.Max(board, tally * (level + 1) * 1000);
        // The lobby asked for a name on the way in, so the boards are dealt and the player has his row on board 0.
        var row = Assert.Single(arena.GetLeaderBoard(LeaderBoardIndex.Archer), r => r.isPlayer);
        Assert.Equal(board, row.score);
        output.WriteLine($"level {level + 1}: {tally} cubes, board {board}");
        if (last)
            game.WaitForScene(GameDefault.UIScene);
        else
            game.WaitUntil(
                () => Hud(game).levelNumber.PlainText == "Level " + (level + 2),
                "the next level"
            );
        return board;
    }

    private static InGameHUDManagerArcher Hud(Playtest game) =>
        game.World.Objects.Find<InGameHUDManagerArcher>()!;
}
