using Quarvel.App.Services.Debug;
using Quarvel.App.Services.EventDispatcher;
using Quarvel.Domain.DataAccess;
using Quarvel.Domain.Services.Debug;
using Quarvel.Domain.Services.EventDispatcher;
using Quarvel.Domain.UseCases.PowerUp;
using Quarvel.Engine;
using Quarvel.Engine.Injection;

namespace Quarvel.Testing.Levels;

/// <summary>
/// The little of the app that a level's own installer asks for, so a level loads on its own, with no window and
/// no save behind it: balances kept in memory, power-up timers that write down what they were told, the log and
/// the signal bus.
/// </summary>
internal sealed class LevelApp
{
    private LevelApp(World world, Installer[] installers)
    {
        World = world;
        world.InstallApp([
            new InlineInstaller(b =>
            {
                b.BindInstance<ICurrencyDataAccess>(Wallet);
                b.BindInstance<IPowerUpSystem>(PowerUps);
                b.BindInstance<IEventDispatcherService>(new EventDispatcher());
                b.BindInstance<IDebugService>(new EngineLogDebugService(world));
            }),
            .. installers,
        ]);
    }

    public World World { get; }

    public LevelWallet Wallet { get; } = new();

    public LevelPowerUps PowerUps { get; } = new();

    /// <summary>A windowless world whose app holds only what a level needs of it.</summary>
    public static World Headless(int seed = 1) => Start(seed).World;

    /// <summary>
    /// As <see cref="Headless"/>, keeping the stand-ins within reach of the test; what
    /// <paramref name="installers"/> bind takes the place of a stand-in of the same service.
    /// </summary>
    public static LevelApp Start(int seed = 1, params Installer[] installers) =>
        new(World.Headless(seed), installers);
}
