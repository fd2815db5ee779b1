using Quarvel.Engine.Cameras;
using Quarvel.Engine.Physics;
using Quarvel.Engine.Scenes;

namespace Quarvel.Root.Player.Archer;

/// <summary>A volume where a camera chasing an arrow stops: it follows and looks at nothing from there.</summary>
public sealed class StopCameraFollow : Script
{
    public const string CinematicCamTag = "CinematicCam";

    protected override void OnTriggerEnter(Collider other)
    {
        if (
            !other.Object.CompareTag(CinematicCamTag)
            || other.Object.Get<VirtualCamera>() is not { } camera
        )
            return;
        camera.Follow = null;
        camera.LookAt = null;
    }
}
