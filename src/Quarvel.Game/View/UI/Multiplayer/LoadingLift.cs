using Quarvel.Domain.Services.Render;
using Quarvel.Engine.Cameras;
using Quarvel.Engine.Injection;
using Quarvel.Engine.Scenes;
using Quarvel.Root.Player;
using Quarvel.SystemUtilities;

namespace Quarvel.View.UI.Multiplayer;

/// <summary>
/// Sits on the player's first-person camera in a match, whose load leaves the loading screen up: the screen
/// goes once this camera is the one the player looks through, so nothing half-built shows before it.
/// </summary>
public sealed class LoadingLift : Script
{
    [Inject(InjectionReferences.InteractiveLoading, Optional = true)]
    public IHideView? _loadingScreen;

    private bool _lifted;

    protected override void OnFrame()
    {
        if (_lifted || Get<VirtualCamera>() is not { Priority: > FirstPersonCamera.Retired })
            return;
        _lifted = true;
        _loadingScreen?.Hide();
    }
}
