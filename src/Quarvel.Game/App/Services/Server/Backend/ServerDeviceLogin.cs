using Quarvel.Domain.Services.Debug;
using Quarvel.Platform.Backend;
using Quarvel.Platform.Storage;

namespace Quarvel.App.Services.Server.Backend;

/// <summary>Signs in with this installation's id, creating the account on first use.</summary>
public class ServerDeviceLogin(IBackend backend, IDeviceIdentity device, IDebugService debugService)
    : ServerLogin(debugService)
{
    protected override void Login(TaskCompletionSource<bool> completion) =>
        Answer(backend.LoginWithDeviceId(device.DeviceId, createAccount: true), completion);
}
