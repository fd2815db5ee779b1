using System.Numerics;
using Quarvel.Engine.Physics;
using Quarvel.Engine.Scenes;

namespace Quarvel.Vantor;

/// <summary>Moves where attackers aim at a target: the source's position raised by the modifier.</summary>
public interface ITargetPositionModifier
{
    Transform? TransformSource { get; }

    float PositionModifier { get; }
}

/// <summary>Damage taken per body-part collider instead of by the agent's one box.</summary>
public interface ILocationBasedDamage
{
    /// <summary>The body-part colliders, which projectiles of the agent itself ignore.</summary>
    IReadOnlyList<Collider> BodyPartColliders { get; }

    /// <summary>Restores the body-part colliders after a death.</summary>
    void ResetLBDComponents();
}

/// <summary>Maths shared by the agent components.</summary>
public static class AgentMaths
{
    /// <summary>The scale an agent takes in the middle of a teleport: hidden, not hit, not turned to.</summary>
    public static readonly Vector3 TeleportScale = new(0.003f);

    public static bool IsAtTeleportScale(Transform transform) =>
        Vector3.DistanceSquared(transform.LocalScale, TeleportScale) < 1e-10f;

    public static float FlatDistance(Vector3 a, Vector3 b)
    {
        var dx = a.X - b.X;
        var dz = a.Z - b.Z;
        return MathF.Sqrt(dx * dx + dz * dz);
    }
}

public static class TransformExtensions
{
    /// <summary>False for null and for a transform whose object was destroyed.</summary>
    public static bool IsAliveTransform(this Transform? transform) =>
        transform is not null && transform.Object.IsAlive;

    /// <summary>The object itself or one below it.</summary>
    public static bool IsInside(this SceneObject inner, SceneObject outer) =>
        inner == outer || inner.Transform.IsChildOf(outer.Transform);
}

/// <summary>A body-part collider's damage area: hits on it reach the owning agent, scaled by its multiplier.</summary>
public interface ILocationBasedDamageArea
{
    float DamageMultiplier { get; }

    VantorSystem? Owner { get; }

    /// <summary>Passes a hit on this body part to the agent, scaled by the part's multiplier.</summary>
    void DamageArea(
        int DamageAmount,
        Transform? AttackerTransform,
        int RagdollForce,
        bool CriticalHit
    );
}

/// <summary>What a melee weapon's collider hands its touches to: the agent's current melee ability.</summary>
public interface IMeleeAbility
{
    /// <summary>The transform that identifies the touched target, or none for an inert or non-combat object.</summary>
    Transform? GetTargetRoot(SceneObject Target);

    void MeleeDamage(SceneObject Owner, SceneObject Target, Transform TargetRoot);
}
