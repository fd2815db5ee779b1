using Quarvel.App.DataAccess.Achievements;
using Quarvel.App.DataAccess.DailyMissions;
using Quarvel.App.Services.Achievements;
using Quarvel.App.Services.DailyMissions;
using Quarvel.App.Services.Server.Gateway;
using Quarvel.Domain.DataAccess;
using Quarvel.Domain.Services.Achievements;
using Quarvel.Domain.Services.DailyMissions;
using Quarvel.Domain.Services.Debug;
using Quarvel.Engine.Injection;
using Quarvel.SystemUtilities;

namespace Quarvel.Installers;

/// <summary>
/// The achievements and daily missions for the whole run: their configuration and data services, and their
/// progress services over stores in the account's data. Nothing counts into the progress, so no table of it is
/// ever made, loaded or stored.
/// </summary>
public sealed class GoalsInstaller(GameSetup setup) : Installer
{
    public override void InstallBindings(Binder binder)
    {
        new AchievementsInstaller(setup.Achievements).InstallBindings(binder);
        new DailyMissionsInstaller(setup.DailyMissions).InstallBindings(binder);
        binder
            .Bind<IAchievementsProgressAccess>()
            .FromMethod(c => new AchievementsProgressRepository(
                c.Resolve<UserGateway>(),
                c.Resolve<IDebugService>()
            ))
            .AsSingle()
            .NonLazy();
        binder
            .Bind<IDailyMissionsProgressAccess>()
            .FromMethod(c => new DailyMissionsProgressRepository(
                c.Resolve<UserGateway>(),
                c.Resolve<IDebugService>()
            ))
            .AsSingle()
            .NonLazy();
        binder
            .Bind<IAchievementProgressService>()
            .To<AchievementsProgressService>()
            .AsSingle()
            .NonLazy();
        binder
            .Bind<IDailyMissionsProgressService>()
            .To<DailyMissionsProgressService>()
            .AsSingle()
            .NonLazy();
        binder
            .Bind<IAchievementsDataService>()
            .To<AchievementsDataService>()
            .AsSingle()
            .WithId(InjectionReferences.AchievementDataService);
        binder
            .Bind<IDailyMissionsDataService>()
            .To<DailyMissionsDataService>()
            .AsSingle()
            .WithId(InjectionReferences.DailyMissionsDataService);
    }
}
