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
        var currencies = game.World.AppContext!.Resolve<ICurrencyDataAccess>();
        var levels = game.World.AppContext!.Resolve<ILevelDataAccess>();
        // The result pays once it has counted up, and opens its way on only once that is saved: the balance
        // before is the one as the result comes up.
        var result = game.World.Objects.Find<MissionCompleteView>(includeInactive: true)!;
        game.WaitUntil(
            () => result.Object.ActiveInHierarchy,
            $"the result of {route.Scene} to come up",
            20
        );
        var before = Cubes(currencies);
        game.WaitUntil(
            () => game.Shows(ResultScreens.NextLabel),
            $"the result of {route.Scene}",
            20
        );

        var index = Won;
        Assert.True(levels.GetLevelPoints(index) > 0, "the level's points were not saved");
        var paid = int.Parse(result.cubesText!.PlainText);
        Assert.Equal(before + paid, Cubes(currencies));
        output.WriteLine($"{route.Scene} paid {paid} cubes, {Cubes(currencies)} in all");
        Won++;

        game.Click(ResultScreens.NextLabel);
        game.WaitForScene(GameDefault.UIScene);
    }

    private static int Cubes(ICurrencyDataAccess currencies) =>
        currencies.GetCurrency(CurrencyName.Cube)!.Amount;
}
