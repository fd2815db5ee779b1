/*
 * Trigger callbacks set and clear the tracked transform, and each frame eases the aim point and
 * the constraint's weight towards it, or back to rest without one.
 */
using System.Numerics;
using Quarvel.Engine.Animation;
using Quarvel.Engine.Physics;
using Quarvel.Engine.Scenes;

namespace Quarvel.Root.Message;

/// <summary>Turns a character's head towards the player while the player is near.</summary>
public sealed class NPCLookAtPlayer : Script
{
    private const float WeightEase = 0.05f;
    private const float PointEase = 0.3f;
    private const float HeadHeight = 1.5f;

    public required Transform aimController;
    public Transform? aimTarget;
    public MultiAimConstraint? multiAim;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Tag == "Player")
            aimTarget = other.Transform;
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.Tag == "Player")
            aimTarget = null;
    }

    protected override void OnFrame()
    {
        // A target whose object is no longer alive counts as none, so its position is not read.
        var target = aimTarget is { } t && t.Object.IsAlive() ? t : null;
        var look = target is not null
            ? target.Position + Vector3.UnitY * HeadHeight
            : Transform.Position + Transform.Forward + Vector3.UnitY;
        // Each frame closes 5% of the remaining gap: from 0 towards 1 the weight goes 0.05, then
        // 0.0975.
        if (multiAim is not null)
            multiAim.Weight = float.Lerp(multiAim.Weight, target is not null ? 1f : 0f, WeightEase);
        aimController.Position = Vector3.Lerp(aimController.Position, look, PointEase);
    }
}
