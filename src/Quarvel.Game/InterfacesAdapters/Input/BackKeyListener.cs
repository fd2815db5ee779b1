using Quarvel.Domain.Services.EventDispatcher;
using Quarvel.Domain.Services.Input;
using Quarvel.Domain.Services.WindowService;
using Quarvel.Engine;
using Quarvel.Engine.Injection;
using Quarvel.InterfacesAdapters.ExitLevel;
using Quarvel.Shared;

namespace Quarvel.InterfacesAdapters.Input;

/// <summary>
/// Escape is the back button: it closes the top window. Inside a level, with nothing open, it asks whether to
/// leave for the menu, unless the level answers Escape itself (its pause menu).
/// </summary>
public sealed class BackKeyListener(
    World world,
    IEventDispatcherService signals,
    IWindowService windows
) : ITickable
{
    /// <summary>Scenes that are menus, where there is no level to leave.</summary>
    public static readonly IReadOnlySet<string> MenuScenes = new HashSet<string>
    {
        GameDefault.UIScene,
        "Boot",
    };

    public void Tick()
    {
        if (
            !world.Input.Devices.KeysPressed.Contains(Engine.Input.Devices.Key.Escape)
            || world.IsLoadingScene
        )
            return;
        if (windows.AnyWindowShow() || MenuScenes.Contains(world.Scene.Name))
            signals.Dispatch(new BackButtonDown());
        else if (world.Objects.Find<IBackKeyOwner>() is null)
            windows.ShowWindow(typeof(ExitLevelPresenter));
    }
}
