using Quarvel.Domain.Services.Debug;
using Quarvel.Platform.Backend;
using Quarvel.Platform.Storage;

namespace Quarvel.App.Services.Server.Backend;

/// <summary>Signs in with a custom id equal to the installation's id. Not bound.</summary>
public sealed class ServerDefaultLogin(
    IBackend backend,
    IDeviceIdentity device,
    IDebugService debugService
) : ServerLogin(debugService)
{
    protected override void Login(TaskCompletionSource<bool> completion)
    {
        _debugService.Log("Default Login");
        Answer(backend.LoginWithCustomId(device.DeviceId, createAccount: true), completion);
    }
}
