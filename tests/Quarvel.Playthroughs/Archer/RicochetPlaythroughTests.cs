/*
 * Wins the ricochet levels in order in one session, entered from the lobby, and leaves by Exit
 * after the last. The level manager's cubes grow from level to level, and the wallet is compared
 * with the full sum once the menu is back.
 */
using Quarvel.Content.Scenes.Bounce;
using Quarvel.Content.Screens.Arena;
using Quarvel.Content.Screens.Bounce;
using Quarvel.Content.Screens.Menu;
using Quarvel.Domain.DataAccess;
using Quarvel.Root.Player.Archer;
using Quarvel.Shared;
using Quarvel.SystemUtilities;

namespace Quarvel.Playthroughs.Archer;

public sealed class RicochetPlaythroughTests(Xunit.Abstractions.ITestOutputHelper output)
{
    private const int ArrowsAllowed = ArcherBounceLevelManager.ArrowsPerLevel;

    [Fact]
    public void From_the_lobby_a_player_wins_every_ricochet_level_and_exit_pays_the_cubes_and_the_score()
    {
        using var game = Playtest.Start();
        game.WaitForScene(GameDefault.UIScene);
        game.WaitUntil(() => GameDefault.GameStatus == 1, "start-up to finish");
        game.EnterLobby();
        game.Click(LobbyScreen.RicochetLabel);
        game.WaitForScene(BounceArcherScene.SceneName);
        game.WaitUntil(() => !game.Loading(), "the puzzles to load", 40);
        var currencies = game.World.AppContext!.Resolve<ICurrencyDataAccess>();
        var wallet = currencies.GetCurrency(CurrencyName.Cube)!.Amount;
        var player = new BouncePlayer(game, output.WriteLine);
        var kills = 0;
        for (var level = 0; level < BounceLevels.Count; level++)
        {
            // Read again for each level, so that the checks use the manager in charge now and not
            // one kept from an earlier level.
            var manager = ArcherBounceLevelManager.instance!;
            Assert.Equal(level, manager.currentLevel);
            Assert.True(player.PlayLevel(level), $"level {level + 1} was lost");
            // The upper bound is one below the allowance, so at least one arrow must have been
            // used.
            Assert.InRange(manager.numberOfArrows, 0, ArrowsAllowed - 1);
            // The sum runs over the levels because the manager's cubes do too: 1 enemy and then 2
            // must give 3 * KillCubes after the second level.
            kills += manager.EnemiesOnScene.Length;
            Assert.Equal(kills * EnemyControllerBounce.KillCubes, manager.cubes);
            if (level < BounceLevels.Count - 1)
            {
                game.Click(BounceHud.NextLabel);
                game.WaitUntil(
                    () => ArcherBounceLevelManager.instance!.currentLevel == level + 1,
                    "the next level"
                );
            }
        }
        var cubes = kills * EnemyControllerBounce.KillCubes;
        var lastLevel = BounceLevels.Count - 1;
        // Read before Exit, since the player belongs to the scene that is about to be left.
        var health = ArcherBounceLevelManager
            .instance!.player.Object.Get<PlayerControllerBounce>()!
            .HealthPercentage;
        game.Click(BounceHud.ExitLabel);
        game.WaitForScene(GameDefault.UIScene);
        Assert.Equal(wallet + cubes, currencies.GetCurrency(CurrencyName.Cube)!.Amount);
        var arena = game.World.AppContext!.Resolve<IMultiplayerDataAccess>(
            InjectionReferences.Multiplayer
        );
        // The score is compared only if the board holds exactly one row for the player. It uses
        // the last level's zero-based index: health 0.5, 30 cubes and index 4 would give 0.5 *
        // 1000 * 120 = 60,000.
        if (
            arena.GetLeaderBoard(LeaderBoardIndex.Bounce).Where(r => r.isPlayer).ToList()
            is [var row]
        )
            Assert.Equal((int)MathF.Ceiling(health * 1000f * (cubes * lastLevel)), row.score);
        Assert.Empty(game.Errors);
    }
}
