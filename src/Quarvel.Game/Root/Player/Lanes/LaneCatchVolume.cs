using Quarvel.Engine.Physics;
using Quarvel.Engine.Scenes;

namespace Quarvel.Root.Player.Lanes;

/// <summary>The volume at the lane's far end: the runner's shots have no lifetime, so those that get here end here.</summary>
public sealed class LaneCatchVolume : Script
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Object.GetInParent<LaneProjectile>() is { } shot)
            shot.Object.Destroy();
    }
}
