using Quarvel.App;
using Quarvel.App.Services.Ads;
using Quarvel.App.Services.Analytic;
using Quarvel.App.Services.Offerwalls;
using Quarvel.App.Services.PushNotifications;
using Quarvel.Engine.Injection;

namespace Quarvel.Installers.Services;

/// <summary>What the content ships for the outside services: the sounds and each service's settings.</summary>
public sealed record OutsideServicesSetup(
    SoundCatalogue Sounds,
    AnalyticConfigurationObject Analytics,
    LeaderboardsConfigurationObject Leaderboards,
    NotificationConfigurationObject Notifications,
    AdConfigurationObject Ads,
    OfferwallConfigurationObject OfferWall
);

/// <summary>Every outside service of the app, each through its own installer, in one line for the app installer.</summary>
public sealed class OutsideServicesInstaller(OutsideServicesSetup setup) : Installer
{
    public override void InstallBindings(Binder binder)
    {
        new ConnectivityInstaller().InstallBindings(binder);
        new AnalyticsInstaller(setup.Analytics).InstallBindings(binder);
        new AudioInstaller(setup.Sounds).InstallBindings(binder);
        new LeaderboardsInstaller(setup.Leaderboards).InstallBindings(binder);
        new NotificationsInstaller(setup.Notifications).InstallBindings(binder);
        new AdsInstaller(setup.Ads).InstallBindings(binder);
        new PowerUpAdInstaller().InstallBindings(binder);
        new OfferWallInstaller(setup.OfferWall).InstallBindings(binder);
    }
}
