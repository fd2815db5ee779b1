/*
 * Plays one whole visit to the lane mode, from the lobby through a defeat and a replay back to the
 * menu scene. LanePlayer does the playing and keeps running counts of targets broken and hits
 * taken, while the test reads the runner, the HUD and the wallet. The steps lean on each other:
 * the defeat panel needs the fourth hit, and the replay needs the panel.
 */
using Quarvel.Content.Scenes.Archer;
using Quarvel.Content.Scenes.Lanes;
using Quarvel.Content.Screens.Archer;
using Quarvel.Content.Screens.Arena;
using Quarvel.Domain.DataAccess;
using Quarvel.Root.Player.Archer;
using Quarvel.Root.Player.Lanes;
using Quarvel.Shared;

namespace Quarvel.Playthroughs.Lanes;

public sealed class LanesPlaythroughTests(Xunit.Abstractions.ITestOutputHelper output)
{
    private const int Targets = 3;

    [Fact]
    public void From_the_lobby_a_player_slides_breaks_targets_falls_at_the_fourth_hit_replays_and_exits()
    {
        using var game = Playtest.Start();
        game.WaitForScene(GameDefault.UIScene);
        game.WaitUntil(() => GameDefault.GameStatus == 1, "start-up to finish");
        var currencies = game.World.AppContext!.Resolve<ICurrencyDataAccess>();
        game.EnterLobby();
        // Read before the run, to be compared at the very end: the visit must neither pay nor cost
        // cubes.
        var wallet = currencies.GetCurrency(CurrencyName.Cube)!.Amount;
        // A search hides the way out to the lane, as it hides every other mode's.
        game.Click(LobbyScreen.FindMatchLabel);
        game.Step();
        Assert.False(game.Shows(LobbyScreen.LanesLabel));
        game.Click(LobbyScreen.CancelLabel);
        game.Click(LobbyScreen.LanesLabel);
        game.WaitForScene(LanesScene.SceneName);
        var runner = game.World.Objects.Find<PlayerControllerLane>()!;
        game.WaitUntil(() => runner.PlayerInput is not null, "the runner to take the keys");
        var hud = game.World.Objects.Find<InGameHUDManagerArcher>()!;
        var player = new LanePlayer(game);

        // Breaking targets must have moved the runner sideways, so X has to differ from this
        // afterwards.
        var start = runner.Transform.Position.X;
        Assert.True(
            player.BreakTargets(Targets, 90),
            $"broke {player.Broken} before the run ended"
        );
        Assert.NotEqual(start, runner.Transform.Position.X);
        player.StandInTheWay(60);
        output.WriteLine($"broke {player.Broken}, hit {player.Hits} times");

        Assert.Equal(4, player.Hits);
        game.WaitUntil(() => game.Shows(ArcherHud.ReplayLabel), "the defeat panel");
        Assert.Equal(0f, hud.playerHealthSlider.Fill);
        game.Click(ArcherHud.ReplayLabel);
        game.WaitUntil(() => !hud.defeatPanel.ActiveSelf, "the defeat panel to close");
        Assert.Equal(runner.maxHealth, runner.health);
        Assert.Equal(1f, hud.playerHealthSlider.Fill);
        // The count carries on over the replay, so the goal is one above it: after 3 broken, the
        // fourth is the proof that the new run plays.
        Assert.True(
            player.BreakTargets(player.Broken + 1, 60),
            "no target broken after the replay"
        );

        game.Press(Engine.Input.Devices.Key.Escape);
        game.MouseClick(ArcherHud.ExitLabel);
        game.WaitForScene(GameDefault.UIScene);
        Assert.Equal(wallet, currencies.GetCurrency(CurrencyName.Cube)!.Amount);
        Assert.Empty(game.Errors);
    }
}
