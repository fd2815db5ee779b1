using Quarvel.Content.Scenes.Archer;
using Quarvel.Content.Screens.Arena;
using Quarvel.Content.Screens.Menu;
using Quarvel.Root.Player.Archer;
using Quarvel.Shared;

namespace Quarvel.Playthroughs.Archer;

public sealed class ArcherDuelPlaythroughTests(Xunit.Abstractions.ITestOutputHelper output)
{
    [Fact]
    public void From_the_lobby_the_duel_opens_and_its_first_level_is_won_by_aiming_at_what_the_screen_shows()
    {
        using var game = Playtest.Start();
        game.WaitForScene(GameDefault.UIScene);
        game.WaitUntil(() => GameDefault.GameStatus == 1, "start-up to finish");
        game.Click(MenuScreens.ArenaLabel);
        game.WaitForScene("Multiplayer");
        game.Click(LobbyScreen.ArcherDuelLabel);
        game.WaitForScene(ArcherScene.SceneName);
        game.WaitUntil(() => !game.Loading(), "the duel to load", 40);
        var duel = new DuelPlayer(game, output);
        duel.WinLevel();
        Assert.True(game.Shows(ArcherHud.NextLabel));
        Assert.Empty(game.Errors);
    }
}
