/*
 * Checks the arena's profile, heroes, rival boards, match line-up and upgrade prices on a whole
 * game whose save lies in a scratch folder. A test starts a SaveStack, acts through its Arena, and
 * checks the answers or the board set held by the user gateway. Tasks are handed to the game's
 * Run, which drives them to their end. Closing one game and starting another on the same folder is
 * a restart. Boards exist only once a name has been entered, so the board tests call Named first.
 */
using System.Globalization;
using Quarvel.App.DataAccess;
using Quarvel.App.Services.Server.Gateway.DataTransfer.User;
using Quarvel.Game.Tests.App.Saves;

namespace Quarvel.Game.Tests.App.DataAccess;

public sealed class MultiPlayerRepositoryTests : IDisposable
{
    private readonly string _folder = ScratchFolder.New();

    /// <summary>
    /// xUnit calls this after the test method has returned, when its using has already closed the
    /// game that worked in the folder.
    /// </summary>
    public void Dispose()
    {
        ScratchFolder.Remove(_folder);
    }

    private SaveStack Started()
    {
        var game = new SaveStack(_folder);
        game.Run(game.Start());
        return game;
    }

    /// <summary>
    /// Setting the name hands back nothing to wait on, so the game is run until GetFakeBoard
    /// answers true; reading the boards sooner could find none.
    /// </summary>
    private static void Named(SaveStack game, string name)
    {
        game.Arena.SetNewPlayerData(name);
        game.RunUntil(game.Arena.GetFakeBoard);
    }

    [Fact]
    public void A_first_arena_visit_is_new_with_a_default_profile_and_no_boards()
    {
        using var game = Started();

        game.Arena.GetPlayerData(
            out var name,
            out var experience,
            out var level,
            out var skin,
            out var levels
        );

        Assert.True(game.Arena.IsNewUser);
        Assert.Empty(game.Arena.GetInventory());
        Assert.Equal(("", 0, 1, -1), (name, experience, level, skin));
        Assert.Equal([0, 0, 0], levels);
        // Without a name no boards have been made, and the answer is then an empty list, not an
        // error.
        Assert.Empty(game.Arena.GetLeaderBoard(0));
    }

    [Fact]
    public void A_hero_granted_before_the_name_is_entered_is_kept_through_a_restart_and_the_entry()
    {
        // Each block closes its game before the next start on the same folder. The hero must
        // outlive the restart while the player still counts as new, and entering the name must not
        // reset the inventory.
        using (var game = Started())
            game.Run(game.Arena.AddHeroToInventory(3));

        using (var game = Started())
        {
            Assert.True(game.Arena.IsNewUser);
            Assert.Equal([3], game.Arena.GetInventory().Select(h => h.ID));
            Named(game, "Ana");
        }

        using var again = Started();
        Assert.False(again.Arena.IsNewUser);
        Assert.Equal([3], again.Arena.GetInventory().Select(h => h.ID));
    }

    [Fact]
    public void Entering_a_name_makes_five_boards_of_29_distinct_rivals_and_the_player()
    {
        using var game = Started();

        Named(game, "Ana");
        var board = game.UserGateway.Get<FakeBoardManageData>();

        Assert.Equal(5, board.FakeBoards.Count);
        Assert.All(
            board.FakeBoards,
            b =>
            {
                // Thirty distinct names are 29 rivals and the player, so no rival repeats or
                // shares the player's name.
                Assert.Equal(30, b.FakeBoardNames.Distinct().Count());
                // Names and scores are parallel lists with the player last in both; the other
                // tests rely on that place.
                Assert.Equal(("Ana", 0), (b.FakeBoardNames[^1], b.FakeBoardScores[^1]));
                Assert.All(b.FakeBoardScores.SkipLast(1), s => Assert.InRange(s, 0, 799));
            }
        );
        Assert.Equal(
            game.World.UtcNow.UtcDateTime.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture),
            board.Date
        );
    }

    [Fact]
    public void Rivals_rise_at_most_once_an_hour_and_the_player_keeps_the_better_score()
    {
        using var game = Started();
        Named(game, "Ana");
        // Copied to a new list, so the later comparison holds even if the scores are raised in
        // place.
        var before = game
            .UserGateway.Get<FakeBoardManageData>()
            .FakeBoards[1]
            .FakeBoardScores.ToList();
        // Moves the game's clock to 05:00 on the same day, so the board set is still of the
        // current date.
        game.World.Real.SetDate(game.World.UtcNow.UtcDateTime.Date.AddHours(5));

        var raised = game.Arena.GetLeaderBoard(1);
        // Falls in the same hour as the read before it, so it must not raise the rivals again.
        var sameHour = game.Arena.GetLeaderBoard(0);
        game.Arena.SetPlayerScore(500, 1);
        game.Arena.SetPlayerScore(300, 1);

        var after = game.UserGateway.Get<FakeBoardManageData>().FakeBoards[1].FakeBoardScores;
        // One rise adds 10 to 49 to a rival, while two would add 20 to 98. Zip stops at the
        // shorter list, which leaves the player's last entry out.
        Assert.All(before.SkipLast(1).Zip(after), p => Assert.InRange(p.Second - p.First, 10, 49));
        Assert.Equal(500, after[^1]);
        Assert.True(raised.Zip(raised.Skip(1)).All(p => p.First.score >= p.Second.score));
        Assert.Single(raised, e => e.isPlayer && e.name == "Ana" && e.skin == -1);
        // Both sides are sorted because the answer comes ordered by score and the stored list does
        // not.
        Assert.Equal(
            game.UserGateway.Get<FakeBoardManageData>().FakeBoards[0].FakeBoardScores.Order(),
            sameHour.Select(e => e.score).Order()
        );
    }

    [Fact]
    public void A_board_set_dated_in_another_culture_still_reads_and_stops_rising_when_old()
    {
        using var game = Started();
        Named(game, "Ana");
        var set = game.UserGateway.Get<FakeBoardManageData>();
        // The German long form spells out the day and month names, so reading it must not depend
        // on the invariant date format.
        var old = game.World.UtcNow.AddDays(-7).ToString("D", CultureInfo.GetCultureInfo("de-DE"));
        game.UserGateway.Set(set with { Date = old });
        game.Run(game.UserGateway.Save());
        var before = game
            .UserGateway.Get<FakeBoardManageData>()
            .FakeBoards[2]
            .FakeBoardScores.ToList();
        // Three hours would be enough for a rise on a current set; here the week-old date must
        // prevent it.
        game.World.Real.SetDate(game.World.UtcNow.AddHours(3));

        game.Arena.GetLeaderBoard(2);

        Assert.Equal(
            before,
            game.UserGateway.Get<FakeBoardManageData>().FakeBoards[2].FakeBoardScores
        );
    }

    [Fact]
    public void A_match_has_seven_differently_named_heroes_and_two_teams()
    {
        using var game = Started();

        game.Run(game.Arena.GenerateRandomHeroes());

        var names = Enumerable.Range(0, 7).Select(i => game.Arena.GetRandomHero(i).Name).ToList();
        Assert.Equal(7, names.Distinct().Count());
        // The teams are numbered 0 and 1, so a player on team 0 faces 1 and a player on team 1
        // faces 0.
        Assert.Equal(1 - game.Arena.GetPlayerTeam(), game.Arena.GetEnemyTeam());
    }

    [Fact]
    public void Upgrades_cost_more_with_each_level_and_give_from_level_0()
    {
        using var game = Started();
        Named(game, "Ana");

        var costs = new List<int>();
        var increases = new List<float>();
        foreach (var level in new[] { 0, 1, 2 })
        {
            game.Arena.SetPlayerData("Ana", 0, 1, -1, [level, 0, 0]);
            costs.Add(game.Arena.GetUpgradeCostByIndex(0));
            increases.Add(game.Arena.GetUpgradeIncreaseByIndex(0));
        }

        // The steps are uneven: 30 from level 0 to 1, then 15 from level 1 to 2.
        Assert.Equal([100, 130, 145], costs);
        // The increase is 5 times the level plus one, so level 0 already gives 5 and level 2 gives
        // 15.
        Assert.Equal([5f, 10f, 15f], increases);
    }
}
