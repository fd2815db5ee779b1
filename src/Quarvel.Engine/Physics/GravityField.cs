using System.Numerics;
using Quarvel.Engine.Scenes;

namespace Quarvel.Engine.Physics;

/// <summary>
/// A spherical field that pulls every moving body within <see cref="Size"/> towards its centre (a negative
/// <see cref="Strength"/> pushes them away), all but the body it rides on, once per physics step. Each body it acts
/// on is told to the world's <see cref="GravityFieldEvents"/>, with the collider through which it was found.
/// </summary>
public sealed class GravityField : Script
{
    /// <summary>The acceleration, in units per second squared, given at the centre; it falls off to none at the rim.</summary>
    public float Strength { get; set; } = 30f;

    /// <summary>The field's reach from its centre.</summary>
    public float Size { get; set; } = 4f;

    public int LayerMask { get; set; } = PhysicsLayers.All;

    private readonly List<Collider> _found = [];
    private readonly HashSet<Body> _pulled = [];

    public Vector3 Position => Transform.Position;

    /// <summary>Every field's applications in one world.</summary>
    public static GravityFieldEvents Events(World world) => world.State.Get<GravityFieldEvents>();

    protected override void OnPhysicsStep()
    {
        var own = Object.GetInParent<Body>();
        var centre = Transform.Position;
        World.Physics.OverlapSphere(centre, Size, _found, LayerMask, TriggerQuery.Ignore);
        _pulled.Clear();
        foreach (var collider in _found)
        {
            if (collider.AttachedBody is not { } body || body == own || body.IsKinematic)
                continue;
            if (!_pulled.Add(body))
                continue;
            var towards = centre - body.Transform.Position;
            var distance = towards.Length();
            var falloff = 1f - Math.Clamp(distance / Size, 0f, 1f);
            if (distance > 1e-4f)
                body.AddForce(towards / distance * Strength * falloff, ForceMode.Acceleration);
            Events(World).Raise(this, body, collider);
        }
    }
}

/// <summary>What the gravity fields of one world did: one call per body a field acted on in a step.</summary>
public sealed class GravityFieldEvents
{
    public event Action<GravityField, Body, Collider>? Applied;

    internal void Raise(GravityField field, Body body, Collider collider) =>
        Applied?.Invoke(field, body, collider);
}
