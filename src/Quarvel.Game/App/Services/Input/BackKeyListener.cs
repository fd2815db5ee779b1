using Quarvel.Domain.Services.EventDispatcher;
using Quarvel.Domain.Services.Input;
using Quarvel.Engine;
using Quarvel.Engine.Injection;
using Quarvel.Engine.Input.Devices;

namespace Quarvel.App.Services.Input;

/// <summary>Escape is the back button: each press tells whoever closes windows.</summary>
public sealed class BackKeyListener(World world, IEventDispatcherService signals) : ITickable
{
    public void Tick()
    {
        if (world.Input.Devices.KeysPressed.Contains(Key.Escape))
            signals.Dispatch(new BackButtonDown());
    }
}
