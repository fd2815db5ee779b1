/*
 * Fights the boss challenge from the lobby to its end and checks that the damage dealt reaches the
 * player's leaderboard row. The best score is read before and after through Best, while
 * ChallengeFighting does the playing.
 */
using Quarvel.Content.Data.Locale;
using Quarvel.Content.Scenes.Bosses;
using Quarvel.Content.Screens.Menu;
using Quarvel.Domain.DataAccess;
using Quarvel.Root.BossSystem;
using Quarvel.Shared;
using Quarvel.SystemUtilities;

namespace Quarvel.Playthroughs.Bosses;

public sealed class BossChallengePlaythroughTests(Xunit.Abstractions.ITestOutputHelper output)
{
    private const string Lobby = "Multiplayer";

    /// <summary>
    /// Gives -1 when the player has no row, which a real score of 0 could not be told from
    /// otherwise. More than one player row makes Single throw.
    /// </summary>
    private static int Best(Playtest game) =>
        game
            .World.AppContext!.Resolve<IMultiplayerDataAccess>(InjectionReferences.Multiplayer)
            .GetLeaderBoard(CountdownTimer.Board)
            .Where(row => row.isPlayer)
            .Select(row => row.score)
            .DefaultIfEmpty(-1)
            .Single();

    [Fact]
    public void From_the_lobby_the_challenge_is_fought_to_its_end_and_its_damage_is_kept_as_the_best()
    {
        using var game = Playtest.Start();
        game.ReachMenu();
        // Named on the first visit, the player has a row on the board for the challenge's score.
        game.EnterLobby();
        var before = Best(game);
        game.Click(Locale.Text("boss_challenge"));
        game.WaitForScene(ChallengeScene.SceneName);

        var timer = game.World.Objects.Find<CountdownTimer>()!;
        var revives = ChallengeFighting.Play(game);
        // Read before the wait, while the challenge's scene and its timer are still there.
        var dealt = timer.Damage;
        game.WaitForScene(GameDefault.UIScene);

        output.WriteLine(
            $"dealt {dealt} with {revives} revives, best before {before}, now {Best(game)}"
        );
        Assert.True(dealt > 0, "the Commander took no damage in two minutes");
        Assert.True(before >= 0, "the named player has no row on the challenge's board");
        // A lower result must not replace a better one: 900 after a best of 1000 leaves 1000.
        Assert.Equal(Math.Max(before, dealt), Best(game));
        Assert.Empty(game.Errors);
    }
}
