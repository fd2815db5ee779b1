using Quarvel.Content.Scenes.Match;
using Quarvel.Content.Screens.Menu;
using Quarvel.Domain.DataAccess;
using Quarvel.Playthroughs;
using Quarvel.Shared;

namespace Quarvel.Benchmarks;

/// <summary>Level loads, and what the managed heap keeps after many trips from the menu into a level and back.</summary>
public static class Loading
{
    private const int FewRounds = 3;
    private const int ManyRounds = 30;

    public static void Run()
    {
        Figure.Print("load.slowest", Figure.WarmedUp(SlowestLoad), "ms");
        Figure.Print("memory.growth", Figure.WarmedUp(HeapGrowth) / (1024.0 * 1024.0), "MB");
    }

    /// <summary>The longest build of any campaign level or arena, its navigation bake included.</summary>
    private static double SlowestLoad()
    {
        using var game = Game.AtMenu();
        // The campaign's levels that are built so far.
        var levels = game
            .World.AppContext!.Resolve<ITitleDataAccess>()
            .GetLevelOrder()
            .Where(game.World.Scenes.Contains)
            .ToList();
        var slowest = 0.0;
        foreach (var level in levels)
        {
            Game.Enter(game, level);
            slowest = Math.Max(slowest, game.World.Scene.LoadMilliseconds);
            game.LeaveLevel();
            game.WaitForScene(GameDefault.UIScene);
        }
        foreach (var arena in MatchScene.All.Select(m => m.Name))
        {
            Game.Enter(game, arena);
            slowest = Math.Max(slowest, game.World.Scene.LoadMilliseconds);
            game.World.LoadSceneNow(GameDefault.UIScene);
            game.WaitForScene(GameDefault.UIScene);
        }
        return slowest;
    }

    /// <summary>The heap after 30 rounds of menu, play, level, leave, against after 3.</summary>
    private static double HeapGrowth()
    {
        using var game = Game.AtMenu();
        var afterFew = 0L;
        for (var round = 1; round <= ManyRounds; round++)
        {
            game.Click(MenuScreens.PlayLabel);
            game.WaitUntil(() => game.World.Scene.Name != GameDefault.UIScene, "a level");
            game.WaitForScene(game.World.Scene.Name);
            game.LeaveLevel();
            game.WaitForScene(GameDefault.UIScene);
            if (round == FewRounds)
                afterFew = SettledHeap();
        }
        return SettledHeap() - afterFew;
    }

    private static long SettledHeap()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return GC.GetTotalMemory(forceFullCollection: true);
    }
}
