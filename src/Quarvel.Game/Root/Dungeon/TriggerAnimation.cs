/*
 * When the player enters the zone, an object is switched on and a virtual camera is raised above
 * its resting priority with a 2 s blend. A task that nobody waits for lowers the camera again 3 s
 * later.
 */
using Quarvel.Engine.Cameras;
using Quarvel.Engine.Physics;
using Quarvel.Engine.Scenes;

namespace Quarvel.Root.Dungeon;

/// <summary>A zone that cuts to a camera showing <see cref="objectToShow"/> for three seconds, once.</summary>
public sealed class TriggerAnimation : Script
{
    private const float BlendIn = 2f;
    private const float BlendBack = 0.1f;
    private const int ShowPriority = 20;
    private const int RestPriority = 1;
    private const double ShowSeconds = 3;

    public required SceneObject objectToShow;
    public required VirtualCamera virtualCamera;
    public required Collider triggerCollider;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Tag != DungeonTags.Player)
            return;
        var cameras = World.Cameras;
        // The blend belongs to the world's camera system, so Return sets it again once the showing
        // is over.
        cameras.DefaultBlend = BlendIn;
        objectToShow.SetActive(true);
        virtualCamera.Priority = ShowPriority;
        triggerCollider.Enabled = false;
        _ = Return(cameras);
    }

    private async Task Return(CameraSystem cameras)
    {
        await Delay(ShowSeconds);
        virtualCamera.Priority = RestPriority;
        cameras.DefaultBlend = BlendBack;
    }
}
