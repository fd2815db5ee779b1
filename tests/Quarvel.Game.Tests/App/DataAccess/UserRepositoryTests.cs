/*
 * Checks the player's quest lines and player id on a started game whose save lies in a scratch
 * folder. A second start on the same folder stands for a restart, which shows what was really
 * stored.
 */
using Quarvel.Game.Tests.App.Saves;
using Quarvel.Shared;

namespace Quarvel.Game.Tests.App.DataAccess;

public sealed class UserRepositoryTests : IDisposable
{
    private readonly string _folder = ScratchFolder.New();

    public void Dispose()
    {
        ScratchFolder.Remove(_folder);
    }

    private SaveStack Started(string? failOnce = null)
    {
        var game = new SaveStack(_folder, failOnce);
        game.Run(game.Start());
        return game;
    }

    /// <summary>
    /// Only the id and the last mission vary; of the rest, the tests read back just the collectable
    /// 1 with its count 2.
    /// </summary>
    private static MissionProgressData Line(int id, int last) =>
        new(id, last, new() { [1] = 2 }, [], [0], [1], [2], [3]);

    [Fact]
    public void Quest_lines_are_replaced_moved_last_removed_and_kept_across_a_restart()
    {
        using (var game = Started())
        {
            Assert.Equal(0, game.User.GetQuestLine(0)!.LastMission);
            Assert.Null(game.User.GetQuestLine(5));

            game.Run(game.User.SaveMissionProgress(Line(5, 1)));
            game.Run(game.User.SaveMissionProgress(Line(0, 4)));
            game.Run(game.User.RemoveQuestLine(Line(9, 0)));
        }

        using var again = Started();
        Assert.Equal(4, again.User.GetQuestLine(0)!.LastMission);
        Assert.Equal(1, again.User.GetQuestLine(5)!.LastMission);
        Assert.Equal(2, again.User.GetQuestLine(5)!.Collectable![1]);
        // The removal goes by id: the line passed has last mission 0 while the stored one has 1.
        again.Run(again.User.RemoveQuestLine(Line(5, 0)));
        Assert.Null(again.User.GetQuestLine(5));
    }

    [Fact]
    public void A_refused_device_login_falls_back_and_the_player_id_comes_from_the_login_that_worked()
    {
        using var game = Started(failOnce: "LoginWithDeviceId");

        // The refused device login holds no id, so the player's id has to come from the fallback
        // login.
        Assert.Null(game.Login.UserId);
        Assert.Equal(game.FallbackLogin.UserId, game.User.GetUserId());
        Assert.NotEmpty(game.User.GetUserId());
        Assert.False(game.User.IsNewUser());
    }
}
