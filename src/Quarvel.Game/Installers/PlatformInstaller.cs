/*
 * Builds the device layer in a chain: the data folder comes from the host settings, the save
 * database opens in that folder, and the device identity, save batches, preferences and backend
 * all rest on that database. The steps are factories that resolve what they need when they run, so
 * World and HostSettings must be bound by then.
 */
using Quarvel.Engine;
using Quarvel.Engine.Injection;
using Quarvel.Platform.Backend;
using Quarvel.Platform.Preferences;
using Quarvel.Platform.Storage;

namespace Quarvel.Installers;

/// <summary>
/// Opens the data folder's save file and puts the device's preferences and the local backend over it. The save
/// file closes when the app context ends.
/// </summary>
public sealed class PlatformInstaller(GameSetup setup) : Installer
{
    public override void InstallBindings(Binder binder)
    {
        binder
            .Bind<DataFolder>()
            .FromMethod(c => DataFolder.Open(c.Resolve<HostSettings>().DataDirectory))
            .AsSingle();
        // The database gets its link to the engine here: its answers are handed to
        // World.PostAnswer, and the Begin and End hooks let the world track work done outside it.
        binder
            .Bind<SaveDatabase>()
            .FromMethod(c =>
            {
                var world = c.Resolve<World>();
                return SaveDatabase.Open(
                    c.Resolve<DataFolder>(),
                    world.PostAnswer,
                    new EngineLogAdapter(world),
                    world.Real,
                    new WorkHooks(world.OutsideWork.Begin, world.OutsideWork.End)
                );
            })
            .AsSingle();
        // Both ports forward to the SaveDatabase binding, so asking for either does not open the
        // save file a second time.
        binder.Bind<IDeviceIdentity>().FromMethod(c => c.Resolve<SaveDatabase>()).AsSingle();
        binder.Bind<ISaveBatches>().FromMethod(c => c.Resolve<SaveDatabase>()).AsSingle();
        binder
            .Bind<IPreferences>()
            .FromMethod(c => new SqlitePreferences(c.Resolve<SaveDatabase>()))
            .AsSingle();
        binder
            .Bind<IBackend>()
            .FromMethod(c =>
            {
                var world = c.Resolve<World>();
                return new LocalBackend(
                    c.Resolve<SaveDatabase>(),
                    setup.Backend,
                    new EngineLogAdapter(world),
                    world.Real
                );
            })
            .AsSingle();
    }

    /// <summary>
    /// Lets the platform code log through its own IPlatformLog without knowing the engine. It keeps
    /// no state beyond the world, so the database and the backend can each have their own instance.
    /// </summary>
    private sealed class EngineLogAdapter(World world) : IPlatformLog
    {
        public void Info(string message) => world.Log.Info(message);

        public void Error(string message) => world.Log.Error(message);
    }
}
