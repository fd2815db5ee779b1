using Quarvel.Content;
using Quarvel.Content.Screens.Results;
using Quarvel.Domain.DataAccess;
using Quarvel.Shared;
using Quarvel.View;

namespace Quarvel.Playthroughs.Campaign;

/// <summary>
/// Each later level on its own, entered as the command line's scene is, and won along its route to the result
/// screen: a level can be played and changed without winning every level before it first.
/// </summary>
public sealed class LevelRouteTests(Xunit.Abstractions.ITestOutputHelper output)
{
    [Fact]
    public void Every_campaign_level_has_a_route() =>
        Assert.Equal(Content.Scenes.GameScenes.LevelOrder, Routes.Campaign().Select(r => r.Scene));

    // The campaign playthrough wins every level in turn; this one enters a level as the command line does.
    [Theory]
    [InlineData("Outpost")]
    [InlineData("Depot")]
    [InlineData("Tower")]
    [InlineData("Quarry")]
    [InlineData("Citadel")]
    [InlineData("Forge")]
    [InlineData("Shrine")]
    [InlineData("Dungeon")]
    public void A_level_is_won_along_its_route_and_its_score_is_kept(string scene)
    {
        var route = Routes.For(scene);
        using var game = Playtest.Start();
        game.WaitForScene(GameDefault.UIScene);
        game.WaitUntil(() => GameDefault.GameStatus == 1, "start-up to finish");
        var levels = game.World.AppContext!.Resolve<ILevelDataAccess>();
        _ = GameContent.EnterAfterStartUp(game.World, scene);
        game.WaitForScene(scene);
        var index = levels.GetCurrentLevel();
        var entered = game.World.Time.Now;

        route.Play(new CampaignPlayer(game));
        output.WriteLine($"{scene}: won in {game.World.Time.Now - entered:F1} s of game time");

        game.WaitUntil(() => game.Shows(ResultScreens.NextLabel), $"the result of {scene}", 20);
        var view = game.World.Objects.Find<MissionCompleteView>()!;
        game.WaitUntil(() => view.totalScoreText.PlainText != "0", "the score to count up");
        game.WaitUntil(() => levels.GetLevelPoints(index) > 0, "the level's points to be saved");
        Assert.Equal(int.Parse(view.totalScoreText.PlainText), levels.GetLevelPoints(index));
        Assert.Empty(game.Errors);
    }
}
