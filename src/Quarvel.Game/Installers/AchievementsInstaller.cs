using Quarvel.App.Services.Achievements;
using Quarvel.App.Services.DailyMissions;
using Quarvel.Engine.Injection;

namespace Quarvel.Installers;

/// <summary>The configured achievements, for their data service.</summary>
public sealed class AchievementsInstaller(AchievementsProperties[] achievementsData) : Installer
{
    public override void InstallBindings(Binder binder) =>
        binder.BindInstance(achievementsData).AsCached();
}

/// <summary>The configured daily missions, for their data service.</summary>
public sealed class DailyMissionsInstaller(DailyMissionsProperties[] dailyMissionsData) : Installer
{
    public override void InstallBindings(Binder binder) =>
        binder.BindInstance(dailyMissionsData).AsCached();
}
