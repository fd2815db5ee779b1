using Quarvel.Content.Screens.Arena;
using Quarvel.Content.Screens.Menu;
using Quarvel.Domain.DataAccess;
using Quarvel.Domain.UseCases.Multiplayer.InGameScore;
using Quarvel.InterfacesAdapters.Multiplayer.Main;
using Quarvel.InterfacesAdapters.Multiplayer.ResultScore;
using Quarvel.Playthroughs.Campaign;
using Quarvel.Shared;
using Quarvel.View.UI.Multiplayer;

namespace Quarvel.Playthroughs.Arena;

public sealed class ArenaPlaythroughTests(Xunit.Abstractions.ITestOutputHelper output)
{
    /// <summary>How a run leaves the result: each of the three ways back to the menu.</summary>
    private enum Leaving
    {
        Double,
        Wheel,
        NoThanks,
    }

    /// <summary>
    /// The seed under which the lobby's draw, made as its countdown ends, picks arena <paramref name="arena"/>. The
    /// hero names reseed the draw from the clock, so the seed is set once they are made, during the countdown.
    /// </summary>
    private static int SeedFor(int arena) =>
        Enumerable
            .Range(0, 1000)
            .First(seed =>
                new Random(seed).Next(0, LobbyController.MultiplayerLevels.Length) == arena
            );

    [Fact]
    public void From_an_empty_folder_a_player_plays_a_match_in_each_arena_and_is_paid_for_each_also_after_a_restart()
    {
        var first = Playtest.Start();
        var arenas = new List<string>();
        int cubes;
        try
        {
            first.WaitForScene(GameDefault.UIScene);
            first.WaitUntil(() => GameDefault.GameStatus == 1, "start-up to finish");
            var currencies = first.World.AppContext!.Resolve<ICurrencyDataAccess>();
            for (var run = 0; run < LobbyController.MultiplayerLevels.Length; run++)
            {
                var before = Cubes(currencies);
                var arena = FindMatch(first, SeedFor(run));
                arenas.Add(arena);
                var player = new CampaignPlayer(first, ArenaFighting.Opponents);
                var entered = first.World.Time.Now;
                player.FightUntil(() => first.Shows(MatchResultScreen.ContinueLabel), seconds: 400);
                var result = first.World.Objects.Find<ResultScoreView>()!;
                var paid = int.Parse(result._rewardAmount.PlainText);
                var played = first.World.Time.Now - entered;
                var you = result._scoreSlots.First(slot => slot.Name.PlainText == "you");
                // The player's name alone stands out, so the row is found at a glance.
                Assert.All(
                    result._scoreSlots.Where(s => s != you && s.Image.Object.ActiveSelf),
                    s => Assert.NotEqual(you.Name.Colour, s.Name.Colour)
                );
                Assert.True(
                    played >= InGameScoreUseCase.MatchSeconds - 1,
                    $"the match ended after {played:F0} s"
                );
                Assert.Contains(
                    paid,
                    new[] { ResultScorePresenter.VictoryReward, ResultScorePresenter.DefeatReward }
                );
                var extra = Leave(first, (Leaving)run, paid);
                first.WaitForScene(GameDefault.UIScene);
                first.WaitUntil(
                    () => Cubes(currencies) >= before + paid + extra,
                    $"{paid} + {extra} cubes on top of {before}; the wallet holds {Cubes(currencies)}"
                );
                output.WriteLine(
                    $"{arena}: {result._winnerText.PlainText} {result._blueScore.PlainText}-{result._redScore.PlainText} after {played:F0} s, the player {you.Kills.PlainText} kills and {you.Deaths.PlainText} deaths, paid {paid} + {extra}"
                );
            }
            Assert.Equal(LobbyController.MultiplayerLevels, arenas);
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
        Assert.Equal(cubes, Cubes(second.World.AppContext!.Resolve<ICurrencyDataAccess>()));
        Assert.Empty(second.Errors);
    }

    /// <summary>From the menu by its Arena button, a search found in the lobby; returns the arena it opened.</summary>
    internal static string FindMatch(Playtest game, int seed)
    {
        game.EnterLobby();
        game.Click(LobbyScreen.FindMatchLabel);
        game.WaitUntil(
            () =>
                game
                    .World.Ui.ShownLabels()
                    .Any(l => l.StartsWith("Match Starting", StringComparison.Ordinal)),
            "the countdown"
        );
        // Set again each frame until the lobby goes, so whatever else draws during the countdown (the lobby's
        // made-up rivals, say) leaves the draw at its end to this seed.
        game.WaitUntil(
            () =>
            {
                if (game.World.Scene.Name == Lobby && !game.Loading())
                    game.World.Reseed(seed);
                return LobbyController.MultiplayerLevels.Contains(game.World.Scene.Name)
                    && !game.Loading();
            },
            "an arena",
            40
        );
        return game.World.Scene.Name;
    }

    private const string Lobby = "Multiplayer";

    /// <summary>Leaves the result one way; returns the extra it pays over the match's own reward.</summary>
    private static int Leave(Playtest game, Leaving way, int paid)
    {
        game.Click(MatchResultScreen.ContinueLabel);
        if (way == Leaving.Double)
        {
            game.Click(MatchResultScreen.DoubleLabel);
            return paid;
        }
        game.Click(MatchResultScreen.CollectLabel);
        if (way == Leaving.NoThanks)
        {
            game.Click(MatchResultScreen.NoThanksLabel);
            return 0;
        }
        var view = game.World.Objects.Find<ResultScoreView>()!;
        game.WaitUntil(() => game.Shows(MatchResultScreen.StopArrowLabel), "the wheel");
        var zone = ResultScoreView.Zone(view.ArrowAngle());
        game.Click(MatchResultScreen.StopArrowLabel);
        return zone switch
        {
            2 => 2 * paid,
            1 => paid,
            _ => (int)MathF.Floor(1.5f * paid),
        };
    }

    private static int Cubes(ICurrencyDataAccess currencies) =>
        currencies.GetCurrency(CurrencyName.Cube)!.Amount;
}
