using Quarvel.Content.Screens.Results;
using Quarvel.Domain.DataAccess;
using Quarvel.Playthroughs.Campaign;
using Quarvel.Shared;
using Quarvel.View;

namespace Quarvel.Playthroughs.Store;

/// <summary>
/// Wins the campaign's levels one after another along their routes, from the menu back to the menu, as a player
/// does between visits to the store, and keeps what each result screen paid.
/// </summary>
internal sealed class CampaignRun(Playtest game, Xunit.Abstractions.ITestOutputHelper output)
{
    private readonly IReadOnlyList<IRoute> _routes = Routes.Campaign();

    public int Won { get; private set; }

    public void WinNext()
    {
        var route = _routes[Won];
        CampaignPlaythroughTests.Enter(game, Won, route.Scene);
        route.Play(new CampaignPlayer(game));
        game.WaitUntil(
            () => game.Shows(ResultScreens.NextLabel),
            $"the result of {route.Scene}",
            20
        );

        var currencies = game.World.AppContext!.Resolve<ICurrencyDataAccess>();
        var levels = game.World.AppContext!.Resolve<ILevelDataAccess>();
        var before = Cubes(currencies);
        var index = Won;
        game.WaitUntil(() => levels.GetLevelPoints(index) > 0, "the level's points to be saved");
        var paid = int.Parse(game.World.Objects.Find<MissionCompleteView>()!.cubesText!.PlainText);
        game.WaitUntil(() => Cubes(currencies) == before + paid, $"the {paid} cubes of the result");
        output.WriteLine($"{route.Scene} paid {paid} cubes, {Cubes(currencies)} in all");
        Won++;

        game.Click(ResultScreens.NextLabel);
        game.WaitForScene(GameDefault.UIScene);
    }

    private static int Cubes(ICurrencyDataAccess currencies) =>
        currencies.GetCurrency(CurrencyName.Cube)!.Amount;
}
