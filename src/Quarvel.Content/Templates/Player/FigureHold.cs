using System.Numerics;
using Quarvel.Engine;
using Quarvel.Engine.Maths;
using Quarvel.Engine.Scenes;

namespace Quarvel.Content.Templates.Player;

/// <summary>
/// Seen from outside (the third-person view), the figure holds the weapon in its own hands: the weapon leaves the
/// eye's small, near hold for a full-sized one at the chest on the right, and the figure's arms reach for its grip
/// and fore-end. The first-person view holds the weapon in front of everything (the camera's <c>InFront</c>), so
/// a camera without one is outside.
/// </summary>
public sealed class FigureHold : Script
{
    /// <summary>The weapon's hold from the arms' pivot at the eye: right, at the chest, a forearm ahead.</summary>
    private static readonly Vector3 ChestHold = new(0.2f, -0.42f, 0.38f);

    /// <summary>How far ahead of the grip the left hand holds the fore-end.</summary>
    internal const float ForeEnd = 0.28f;

    public required Transform WeaponAim;
    public required Transform Holder;
    public required Transform RightUpperArm;
    public required Transform RightLowerArm;
    public required Transform LeftUpperArm;
    public required Transform LeftLowerArm;
    public required Vector3 EyeHold;
    public required float EyeScale;

    /// <summary>Whether the main camera sees the player from outside.</summary>
    public static bool SeenFromOutside(World world) => world.Cameras.Main is { InFront: null };

    protected override void OnLateFrame()
    {
        var outside = SeenFromOutside(World);
        WeaponAim.LocalPosition = outside ? ChestHold : EyeHold;
        WeaponAim.LocalScale = new Vector3(outside ? 1f : EyeScale);
        if (!outside)
            return;
        var grip = Holder.Position;
        Reach(RightUpperArm, RightLowerArm, grip);
        Reach(LeftUpperArm, LeftLowerArm, grip + Holder.Forward * ForeEnd);
    }

    /// <summary>An arm hangs down its upper arm's -y at rest; it is turned, straight, to point at the hand's place.</summary>
    internal static void Reach(Transform upper, Transform lower, Vector3 hand)
    {
        var parent = upper.Parent?.Rotation ?? Quaternion.Identity;
        var hanging = parent.Rotate(-Vector3.UnitY);
        upper.Rotation = Quaternion.Concatenate(
            parent,
            Mathq.FromToRotation(hanging, hand - upper.Position)
        );
        lower.LocalRotation = Quaternion.Identity;
    }
}
