/*
 * Starts the app, loads a campaign level and looks at what its context resolves and what it does
 * to the app's services. The second test then loads an empty scene, to see that leaving the level
 * resets the power-up timers and stops them.
 */
using Quarvel.Domain.UseCases.RewardScreen;
using Quarvel.Engine.Scenes;
using Quarvel.InterfacesAdapters.HomeScreen;
using Quarvel.InterfacesAdapters.RewardScreen;
using Quarvel.Shared;
using Quarvel.SystemUtilities;

namespace Quarvel.Content.Tests.Levels;

/// <summary>What a campaign level's own context holds while it lasts, and lets go of when it ends.</summary>
public sealed class LevelContextTests
{
    private const string Level = "Outpost";

    [Fact]
    public void The_level_end_finds_its_result_screen_only_under_the_screens_id()
    {
        var app = LevelApp.Start();
        using var world = app.World;
        GameContent.AddScenes(world.Scenes);
        world.LoadSceneNow(Level);
        var context = world.Scene.Context!;

        Assert.IsType<RewardScreenPresenter>(
            context.Resolve<IRewardScreenPresenter>(InjectionReferences.RewardScreen)
        );
        // The presenter is registered under an id, so asking by type alone must find nothing; code
        // that leaves the id out gets no presenter.
        Assert.False(context.TryResolve<IRewardScreenPresenter>(out _));
    }

    [Fact]
    public void The_level_shows_the_balances_and_runs_the_power_up_timers_until_it_ends()
    {
        var app = LevelApp.Start();
        using var world = app.World;
        // The wallet is filled before the level loads, so the view model has to pick up a balance
        // that already exists.
        app.Wallet.Settle(CurrencyName.Cube, 140);
        GameDefault.GameStatus = 1;
        GameContent.AddScenes(world.Scenes);
        world.LoadSceneNow(Level);
        world.Run(0.5);

        Assert.Equal(
            new CurrencyProperty(140, CurrencyName.Cube),
            world.Scene.Context!.Resolve<CurrencyViewModel>().Currency.Value
        );
        // Time passes in whole frames, so the half second is allowed 0.1 either way.
        Assert.InRange(app.PowerUps.Ticked, 0.4f, 0.6f);
        Assert.Equal(0, app.PowerUps.Resets);

        world.Scenes.Add(new InlineScene("Elsewhere", _ => { }));
        world.LoadSceneNow("Elsewhere");
        // Read after the level has gone, so that the equality below shows no tick during the next
        // half second.
        var ticked = app.PowerUps.Ticked;
        world.Run(0.5);

        Assert.Equal(1, app.PowerUps.Resets);
        Assert.Equal(ticked, app.PowerUps.Ticked);
    }
}
