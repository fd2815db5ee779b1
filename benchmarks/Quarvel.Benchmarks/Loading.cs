using Quarvel.Content.Scenes.Archer;
using Quarvel.Content.Scenes.Base;
using Quarvel.Content.Scenes.Bosses;
using Quarvel.Content.Scenes.Bounce;
using Quarvel.Content.Scenes.Bowfall;
using Quarvel.Content.Scenes.Dungeon;
using Quarvel.Content.Scenes.Forge;
using Quarvel.Content.Scenes.Lanes;
using Quarvel.Content.Scenes.Lobby;
using Quarvel.Content.Scenes.Match;
using Quarvel.Content.Scenes.Shrine;
using Quarvel.Content.Screens.Menu;
using Quarvel.Domain.DataAccess;
using Quarvel.Playthroughs;
using Quarvel.Shared;

namespace Quarvel.Benchmarks;

/// <summary>Level loads, and what the managed heap keeps after many rounds from the menu through every mode and back.</summary>
public static class Loading
{
    private const int FewRounds = 3;
    private const int ManyRounds = 30;

    /// <summary>The frames played in each mode of a round, so its scripts start and its first seconds run.</summary>
    private const int FramesInAMode = 30;

    /// <summary>
    /// Every mode but the campaign's levels, which the menu's Play button enters: the arena's lobby and each of
    /// its grounds, the boss challenge, the Forge, the Shrine and the Dungeon, the archer duel, the ricochet, the
    /// wave arena, the Base and the lanes.
    /// </summary>
    private static IEnumerable<string> Modes =>
        [
            LobbyScene.SceneName,
            .. MatchScene.All.Select(m => m.Name),
            ChallengeScene.SceneName,
            ForgeScene.SceneName,
            ShrineScene.SceneName,
            DungeonScene.SceneName,
            ArcherScene.SceneName,
            BounceArcherScene.SceneName,
            BowfallScene.SceneName,
            BaseScene.SceneName,
            LanesScene.SceneName,
        ];

    public static void Run()
    {
        Figure.Print("load.slowest", Figure.WarmedUp(SlowestLoad), "ms");
        Growth();
    }

    /// <summary>Prints the heap's growth; its first three rounds are its warm-up.</summary>
    public static void Growth() =>
        Figure.Print("memory.growth", HeapGrowth() / (1024.0 * 1024.0), "MB");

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

    /// <summary>
    /// The heap after 30 rounds against after 3. A round plays the campaign's next level from the menu's Play
    /// button and leaves it, then enters each other mode as a start with `--scene` does, plays its first frames
    /// and goes back to the menu.
    /// </summary>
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
            foreach (var mode in Modes)
            {
                Game.Enter(game, mode);
                for (var frame = 0; frame < FramesInAMode; frame++)
                    game.Step();
                game.World.LoadSceneNow(GameDefault.UIScene);
                game.WaitForScene(GameDefault.UIScene);
            }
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
