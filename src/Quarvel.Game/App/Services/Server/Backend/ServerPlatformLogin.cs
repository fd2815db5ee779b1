using Quarvel.Domain.Services.Debug;
using Quarvel.Platform.Backend;
using Quarvel.Platform.Storage;

namespace Quarvel.App.Services.Server.Backend;

/// <summary>
/// The fallback sign-in. It would begin a game-service sign-in first, whose outcome never mattered; there is no
/// such service here, so it signs in with the installation's id like the default one.
/// </summary>
public sealed class ServerPlatformLogin(
    IBackend backend,
    IDeviceIdentity device,
    IDebugService debugService
) : ServerDeviceLogin(backend, device, debugService);
