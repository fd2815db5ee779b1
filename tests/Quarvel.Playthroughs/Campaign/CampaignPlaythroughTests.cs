using Quarvel.Content.Data;
using Quarvel.Content.Screens.LevelSelector;
using Quarvel.Content.Screens.Menu;
using Quarvel.Content.Screens.Results;
using Quarvel.Domain.DataAccess;
using Quarvel.Shared;
using Quarvel.View;

namespace Quarvel.Playthroughs.Campaign;

public sealed class CampaignPlaythroughTests(Xunit.Abstractions.ITestOutputHelper output)
{
    [Fact]
    public void From_an_empty_folder_each_level_is_won_in_turn_and_its_score_cubes_and_unlock_survive_a_restart()
    {
        var routes = Routes.Campaign();
        var first = Playtest.Start();
        var points = new List<int>();
        int cubes;
        try
        {
            first.WaitForScene(GameDefault.UIScene);
            first.WaitUntil(() => GameDefault.GameStatus == 1, "start-up to finish");
            var levels = first.World.AppContext!.Resolve<ILevelDataAccess>();
            var currencies = first.World.AppContext!.Resolve<ICurrencyDataAccess>();
            for (var i = 0; i < routes.Count; i++)
            {
                var (before, played) = Win(first, i, routes[i], currencies);
                var view = first.World.Objects.Find<MissionCompleteView>()!;
                first.WaitUntil(
                    () => levels.GetLevelPoints(i) > 0,
                    "the level's points to be saved"
                );
                Assert.Equal(int.Parse(view.totalScoreText.PlainText), levels.GetLevelPoints(i));
                var reward = int.Parse(view.cubesText!.PlainText);
                Assert.True(reward > 0, $"{routes[i].Scene} paid no cubes");
                // On top of what the player came in with: the route may still be walking when the result pays
                // out, and cubes picked up in the level come on top as well.
                first.WaitUntil(
                    () => Cubes(currencies) >= before + reward,
                    $"the {reward} cubes of the result to be paid, on top of {before}; the wallet holds {Cubes(currencies)}"
                );
                Assert.True(Cubes(currencies) >= before, "cubes were lost");
                Assert.True(
                    levels.IsLevelUnlocked(i + 1) || i + 1 == routes.Count,
                    $"the level after {routes[i].Scene} is still locked"
                );
                points.Add(levels.GetLevelPoints(i));
                output.WriteLine(
                    $"{routes[i].Scene}: won in {played:F0} s of game time, {points[^1]} points, {reward} cubes paid, {Cubes(currencies)} in all"
                );
                first.Click(ResultScreens.NextLabel);
                first.WaitForScene(GameDefault.UIScene);
            }
            cubes = Cubes(currencies);
            Assert.Empty(first.Errors);
        }
        finally
        {
            first.Quit();
        }

        using var second = Playtest.Start(folder: first.Folder);
        second.WaitForScene(GameDefault.UIScene);
        second.WaitUntil(() => GameDefault.GameStatus == 1, "start-up to finish");
        var saved = second.World.AppContext!.Resolve<ILevelDataAccess>();
        Assert.Equal(points, Enumerable.Range(0, routes.Count).Select(saved.GetLevelPoints));
        Assert.True(saved.IsLevelUnlocked(routes.Count - 1));
        Assert.Equal(cubes, Cubes(second.World.AppContext!.Resolve<ICurrencyDataAccess>()));
        Assert.Empty(second.Errors);
    }

    /// <summary>
    /// Plays level <paramref name="index"/> to its result; a player who loses it goes back to the menu and tries
    /// once more, from another seed. The cubes held on the winning entry and the game time the win took.
    /// </summary>
    private (int Before, double Played) Win(
        Playtest game,
        int index,
        IRoute route,
        ICurrencyDataAccess currencies
    )
    {
        for (var attempt = 0; ; attempt++)
        {
            Enter(game, index, route.Scene, attempt);
            var before = Cubes(currencies);
            var entered = game.World.Time.Now;
            try
            {
                route.Play(new CampaignPlayer(game));
                game.WaitUntil(
                    () => game.Shows(ResultScreens.NextLabel),
                    $"the result of {route.Scene}",
                    20
                );
                return (before, game.World.Time.Now - entered);
            }
            catch (TimeoutException lost) when (attempt == 0)
            {
                output.WriteLine($"{route.Scene}: lost the first try ({lost.Message})");
                BackToMenu(game);
            }
        }
    }

    /// <summary>From a lost level to the menu: by the pause menu, or by the second chance running out.</summary>
    private static void BackToMenu(Playtest game)
    {
        if (game.World.Scene.Name != GameDefault.UIScene)
        {
            try
            {
                game.LeaveLevel();
            }
            catch (TimeoutException) { }
        }
        game.WaitForScene(GameDefault.UIScene);
    }

    private static int Cubes(ICurrencyDataAccess currencies) =>
        currencies.GetCurrency(CurrencyName.Cube)!.Amount;

    /// <summary>The first level from Play, the others from the level selector.</summary>
    internal static void Enter(Playtest game, int index, string scene, int attempt = 0)
    {
        if (index == 0)
            game.Click(MenuScreens.PlayLabel);
        else
        {
            game.Click(MenuScreens.LevelsLabel);
            game.Click((index + 1).ToString(System.Globalization.CultureInfo.InvariantCulture));
            game.Click(LevelSelectorScreen.PlayLabel);
        }
        game.WaitForScene(scene);
        // Each level from a seed of its own, so that how the levels before it went changes nothing in it.
        game.World.Reseed(index * 7919 + attempt * 104729 + 1);
    }
}
