using Quarvel.Content;
using Quarvel.Playthroughs;
using Quarvel.Shared;

namespace Quarvel.Benchmarks;

/// <summary>The windowless game at the menu, and the way into a level that the menu takes.</summary>
public static class Game
{
    /// <summary>
    /// The level of the busiest fight, the one the frame, allocation and memory figures are taken in: the
    /// citadel's bailey, where the player walks in on nine of the gang at once and six or seven of them fight
    /// through its first ten seconds, under ten lamps. The other fights have at most five at a time (the pass's three or four, the quarry's hall
    /// four, the tower's three, the depot's two), though the pass and the quarry have more boxes in view.
    /// </summary>
    public const string BusiestFight = "Citadel";

    public static Playtest AtMenu()
    {
        var game = Playtest.Start(
            folder: Directory.CreateTempSubdirectory("quarvel-bench-").FullName
        );
        game.WaitForScene(GameDefault.UIScene);
        game.WaitUntil(() => GameDefault.GameStatus == 1, "start-up to finish");
        return game;
    }

    public static void Enter(Playtest game, string level)
    {
        _ = GameContent.EnterAfterStartUp(game.World, level);
        game.WaitForScene(level);
    }
}
