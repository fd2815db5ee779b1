using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace Quarvel.Engine.Physics;

/// <summary>What the physics world keeps of one enabled collider: its shape in the solver and how it moves.</summary>
internal sealed class ColliderProxy(Collider collider, int id)
{
    public Collider Collider { get; } = collider;

    /// <summary>New for each time the collider is enabled, so that a collider switched off and on again re-enters.</summary>
    public int Id { get; } = id;

    public RigidBodyShape? Shape { get; set; }

    public RigidBody? Solver { get; set; }

    /// <summary>The rigid body the collider moves with; null for static colliders and characters.</summary>
    public Body? Body { get; set; }

    public CharacterBody? Character => Collider as CharacterBody;

    /// <summary>Static colliders and characters have a solver body of their own.</summary>
    public bool OwnsSolver { get; set; }

    public long Version { get; set; } = -1;

    public System.Numerics.Vector3 Scale { get; set; }

    public bool Dirty { get; set; }

    public bool Removed { get; set; }

    /// <summary>Whether it went into the solver as a trigger, which the trigger count must undo on the way out.</summary>
    public bool AttachedAsTrigger { get; set; }

    /// <summary>The physics step in which it last moved.</summary>
    public int MovedStamp { get; set; } = -1;

    /// <summary>Where it stands in the world's list of the colliders on its layer; -1 when not attached.</summary>
    public int LayerSlot { get; set; } = -1;

    /// <summary>The layer whose list holds it, which trails <see cref="Layer"/> until the list is told.</summary>
    public int ListedLayer { get; set; }

    public bool IsTrigger => Collider.IsTrigger;

    public bool IsDynamic => Body is { IsKinematic: false };

    /// <summary>Whether it moves with a body or a character, which contact calls need on at least one side.</summary>
    public bool HasBody => Body is not null || Collider is CharacterBody;

    /// <summary>The collider's object's layer, kept here so that filters need not reach into the object.</summary>
    public int Layer { get; set; } = collider.Object.Layer;
}
