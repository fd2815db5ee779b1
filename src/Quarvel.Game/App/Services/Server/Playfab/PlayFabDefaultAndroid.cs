using Quarvel.Domain.Services.Debug;
using Quarvel.Platform.Backend;
using Quarvel.Platform.Storage;

namespace Quarvel.App.Services.Server.Playfab;

/// <summary>Signs in with this installation's id, creating the account on first use.</summary>
public class PlayFabDefaultAndroid(
    IBackend backend,
    IDeviceIdentity device,
    IDebugService debugService
) : PlayfabLogin(debugService)
{
    protected override void Login(TaskCompletionSource<bool> completion) =>
        Answer(backend.LoginWithAndroidDeviceId(device.DeviceId, createAccount: true), completion);
}
