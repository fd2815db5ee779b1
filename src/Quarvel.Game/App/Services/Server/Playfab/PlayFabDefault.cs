using Quarvel.Domain.Services.Debug;
using Quarvel.Platform.Backend;
using Quarvel.Platform.Storage;

namespace Quarvel.App.Services.Server.Playfab;

/// <summary>Signs in with a custom id equal to the installation's id. Not bound.</summary>
public sealed class PlayFabDefault(
    IBackend backend,
    IDeviceIdentity device,
    IDebugService debugService
) : PlayfabLogin(debugService)
{
    protected override void Login(TaskCompletionSource<bool> completion)
    {
        _debugService.Log("Default Login");
        Answer(backend.LoginWithCustomId(device.DeviceId, createAccount: true), completion);
    }
}
