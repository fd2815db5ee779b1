using Quarvel.Content;
using Quarvel.Playthroughs;
using Quarvel.Shared;

namespace Quarvel.Benchmarks;

/// <summary>The windowless game at the menu, and the way into a level that the menu takes.</summary>
public static class Game
{
    /// <summary>
    /// The level with the most enemies: the fight that the frame, allocation and memory figures are taken in.
    /// </summary>
    public const string BusiestLevel = "Pass";

    public static Playtest AtMenu()
    {
        var game = Playtest.Start(folder: Directory.CreateTempSubdirectory("quarvel-bench-").FullName);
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
