using System.Numerics;
using Quarvel.Engine.Maths;
using Quarvel.Engine.Physics;
using Quarvel.Engine.Scenes;
using Quarvel.Root.Props;

namespace Quarvel.Root.BFX2;

/// <summary>What every arena projectile does with its body: fly straight, unbent by gravity, for a while.</summary>
internal static class ProjectileFlight
{
    private const float NoDirection = 1e-5f;
    private const float EffectSeconds = 2f;

    /// <summary>Readies the body and collider and limits the projectile's life.</summary>
    public static Body? Prepare(Script projectile, float lifetime, bool trigger)
    {
        var body = projectile.Get<Body>();
        if (body is not null)
        {
            body.UseGravity = false;
            body.Continuous = true;
        }
        if (projectile.Get<Collider>() is { } collider)
            collider.IsTrigger = trigger;
        projectile.Object.Add(new DestroyAfterSeconds { _secondsToDestroy = lifetime });
        return body;
    }

    /// <summary>Sets it flying along <paramref name="direction"/>; returns the unit direction, zero for none.</summary>
    public static Vector3 Launch(Script projectile, Body? body, Vector3 direction, float speed)
    {
        var unit = direction.Length() <= NoDirection ? Vector3.Zero : Vector3.Normalize(direction);
        if (body is not null)
            body.Velocity = unit * speed;
        if (unit != Vector3.Zero)
            projectile.Transform.Rotation = Mathq.LookRotation(unit);
        return unit;
    }

    /// <summary>The hit effect at a point, left to itself, or gone after two seconds when it should be.</summary>
    public static void Effect(Engine.World world, Template? effect, Vector3 at, bool expires)
    {
        if (effect is null)
            return;
        var made = world.Instantiate(effect, at, Quaternion.Identity);
        if (expires)
            made.Add(new DestroyAfterSeconds { _secondsToDestroy = EffectSeconds });
    }

    /// <summary>The point of <paramref name="other"/> nearest the projectile.</summary>
    public static Vector3 ClosestPoint(Collider other, Vector3 from) =>
        other.AttachedBody?.ClosestPoint(from) ?? Nearest(other.Bounds, from);

    private static Vector3 Nearest(Engine.Graphics.BoundingBox box, Vector3 point) =>
        Vector3.Clamp(point, box.Min, box.Max);
}
