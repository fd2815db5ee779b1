/*
 * Registers the reminder's notification layers: configuration object, local client, strategy,
 * service, configuration data access and the use case that initialises them. Consumers depend on
 * the interfaces, so the device-only client can change without touching the service or the use
 * case.
 */
using Quarvel.App.DataAccess;
using Quarvel.App.Services.PushNotifications;
using Quarvel.Domain.DataAccess;
using Quarvel.Domain.UseCases.PushNotifications;
using Quarvel.Engine.Injection;
using Quarvel.InterfacesAdapters.PushNotifications;
using Quarvel.Platform.Notifications;

namespace Quarvel.Installers.Services;

/// <summary>The daily-reward reminder, kept on the device, prepared with the app.</summary>
public sealed class NotificationsInstaller(NotificationConfigurationObject configuration)
    : Installer
{
    public override void InstallBindings(Binder binder)
    {
        binder.BindInstance(configuration).AsSingle().NonLazy();
        // The client is built with no arguments and reads nothing from the container, so it does
        // not matter what is bound before it.
        binder
            .Bind<INotificationClient>()
            .FromMethod(_ => new LocalNotificationClient())
            .AsSingle()
            .NonLazy();
        binder.Bind<INotificationStrategy>().To<DeviceNotificationsStrategy>().AsSingle().NonLazy();
        binder.Bind<INotificationService>().To<NotificationService>().AsSingle().NonLazy();
        binder
            .Bind<INotificationConfigurationDataAccess>()
            .To<NotificationConfigurationProvider>()
            .AsSingle()
            .NonLazy();
        binder.BindInterfacesAndSelfTo<InitPushNotificationsServiceUseCase>().AsSingle().NonLazy();
    }
}
