using System.Numerics;
using Jitter2.Collision.Shapes;
using Quarvel.Engine.Maths;

namespace Quarvel.Engine.Physics;

/// <summary>
/// An upright capsule moved by <see cref="Move"/>: it slides along walls, climbs steps up to
/// <see cref="StepOffset"/> and slopes up to <see cref="SlopeLimit"/>, and never ends a move inside a solid.
/// Writing the transform's position puts it there at once (a teleport). Dynamic bodies bump into it; triggers see it.
/// </summary>
public sealed class CharacterBody : Collider
{
    private const int SlideIterations = 4;
    private const int MaxSidewaysPieces = 32;

    private float _height = 2f;
    private float _radius = 0.5f;

    /// <summary>From the bottom of the capsule to its top; at least twice the radius.</summary>
    public float Height
    {
        get => _height;
        set => Change(ref _height, MathF.Max(value, 0f));
    }

    public float Radius
    {
        get => _radius;
        set => Change(ref _radius, MathF.Max(value, 1e-3f));
    }

    /// <summary>The steepest slope, in degrees, that counts as ground.</summary>
    public float SlopeLimit { get; set; } = 45f;

    /// <summary>The highest ledge it walks up onto.</summary>
    public float StepOffset { get; set; } = 0.3f;

    /// <summary>The gap it keeps from what it touches.</summary>
    public float SkinWidth { get; set; } = 0.02f;

    /// <summary>Moves shorter than this are ignored.</summary>
    public float MinMoveDistance { get; set; } = 0.001f;

    /// <summary>Whether the last move ended standing on ground.</summary>
    public bool IsGrounded { get; private set; }

    /// <summary>Where the last move touched something.</summary>
    public CollisionFlags Flags { get; private set; }

    /// <summary>The last move's displacement over the frame's time.</summary>
    public Vector3 Velocity { get; private set; }

    /// <summary>
    /// Moves by <paramref name="motion"/> in world space: sideways first (stepping up where it can), then
    /// vertically; returns where it touched.
    /// </summary>
    public CollisionFlags Move(Vector3 motion)
    {
        // A character that is switched off stays where it is.
        if (Proxy is null)
            return CollisionFlags.None;
        var physics = World.Physics;
        var transform = Transform;
        var (radius, halfLength) = Capsule();
        var skin = MathF.Max(SkinWidth, 1e-3f);
        var start = WorldCenter;
        var flags = CollisionFlags.None;
        var grounded = false;
        if (!float.IsFinite(motion.X) || !float.IsFinite(motion.Y) || !float.IsFinite(motion.Z))
            motion = Vector3.Zero;

        var center = physics.Depenetrate(this, start, radius, halfLength, skin);
        if (motion.Length() >= MinMoveDistance)
        {
            var sideways = motion with { Y = 0f };
            if (sideways.LengthSquared() > 1e-12f)
            {
                // A slow frame's long move goes in pieces no longer than the radius: in one piece, the raised try
                // of a step would run into the next riser, and a stair climbed at 60 frames a second would stop
                // the capsule at 5.
                var pieces = Math.Clamp(
                    (int)MathF.Ceiling(sideways.Length() / radius),
                    1,
                    MaxSidewaysPieces
                );
                for (var i = 0; i < pieces; i++)
                    center = MoveSideways(
                        center,
                        sideways / pieces,
                        radius,
                        halfLength,
                        skin,
                        ref flags
                    );
            }
            if (MathF.Abs(motion.Y) > 1e-7f)
                center = MoveVertically(
                    center,
                    motion.Y,
                    radius,
                    halfLength,
                    skin,
                    ref flags,
                    ref grounded
                );
            center = physics.Depenetrate(this, center, radius, halfLength, skin);
        }
        if (!grounded && motion.Y <= 0f)
            grounded = OnGround(center, radius, halfLength, skin, ref flags);

        transform.Position += center - start;
        var dt = World.Time.Delta;
        Velocity = dt > 0f ? (center - start) / dt : Vector3.Zero;
        Flags = flags;
        IsGrounded = grounded;
        physics.CharacterMoved(this);
        return flags;
    }

    /// <summary>A character's capsule stays upright whichever way the character faces.</summary>
    internal override Quaternion ShapeRotation => Quaternion.Identity;

    internal override RigidBodyShape CreateShape(Vector3 scale)
    {
        var (radius, halfLength) = Capsule();
        return new ColliderCapsule(radius, 2f * halfLength);
    }

    internal override Vector3 HalfExtents(Vector3 scale)
    {
        var (radius, halfLength) = Capsule();
        return new Vector3(radius, halfLength + radius, radius);
    }

    private (float Radius, float HalfLength) Capsule() =>
        (_radius, MathF.Max(0f, _height * 0.5f - _radius));

    private bool Walkable(Vector3 normal) =>
        normal.Y >= MathF.Cos(SlopeLimit * Mathq.Deg2Rad) - 1e-4f;

    private Vector3 MoveSideways(
        Vector3 center,
        Vector3 motion,
        float radius,
        float halfLength,
        float skin,
        ref CollisionFlags flags
    )
    {
        var flat = center;
        var flatFlags = CollisionFlags.None;
        flat = Slide(flat, motion, radius, halfLength, skin, ref flatFlags);
        // Only a move that met a wall can be a step.
        if (StepOffset <= 0f || !IsGrounded || !flatFlags.HasFlag(CollisionFlags.Sides))
        {
            flags |= flatFlags;
            return flat;
        }

        // Try the same move from higher up, then settle back down: that climbs ledges up to the step offset.
        var physics = World.Physics;
        var rise = Free(center, Vector3.UnitY, StepOffset, radius, halfLength, skin);
        var raisedFlags = CollisionFlags.None;
        var raised = Slide(
            center + Vector3.UnitY * rise,
            motion,
            radius,
            halfLength,
            skin,
            ref raisedFlags
        );
        var drop = rise + StepOffset;
        var landed = physics.SweepCharacter(
            this,
            raised,
            radius,
            halfLength,
            -Vector3.UnitY,
            drop,
            out var normal,
            out var down
        );
        if (landed && Walkable(normal))
        {
            var stepped = raised - Vector3.UnitY * MathF.Max(0f, down - skin);
            var flatGain = Horizontal(flat - center);
            var stepGain = Horizontal(stepped - center);
            if (stepGain > flatGain + 1e-4f)
            {
                flags |= raisedFlags & ~CollisionFlags.Below;
                return stepped;
            }
        }
        flags |= flatFlags;
        return flat;
    }

    /// <summary>
    /// Sweeps the capsule along <paramref name="remaining"/>: with nothing in the way it goes the whole way and
    /// the answer is false; else it stops short of the contact by the skin, and the answer says how far it went
    /// and what it met.
    /// </summary>
    private bool SweepStep(
        ref Vector3 center,
        Vector3 remaining,
        float radius,
        float halfLength,
        float skin,
        out Vector3 direction,
        out float distance,
        out float advance,
        out Vector3 normal
    )
    {
        distance = remaining.Length();
        direction = remaining / distance;
        if (
            !World.Physics.SweepCharacter(
                this,
                center,
                radius,
                halfLength,
                direction,
                distance + skin,
                out normal,
                out var travelled
            )
        )
        {
            center += remaining;
            advance = distance;
            return false;
        }
        advance = MathF.Min(distance, MathF.Max(0f, travelled - skin));
        center += direction * advance;
        return true;
    }

    private Vector3 MoveVertically(
        Vector3 center,
        float dy,
        float radius,
        float halfLength,
        float skin,
        ref CollisionFlags flags,
        ref bool grounded
    )
    {
        var remaining = new Vector3(0f, dy, 0f);
        for (var i = 0; i < SlideIterations && remaining.LengthSquared() > 1e-12f; i++)
        {
            if (
                !SweepStep(
                    ref center,
                    remaining,
                    radius,
                    halfLength,
                    skin,
                    out var direction,
                    out var distance,
                    out var advance,
                    out var normal
                )
            )
                break;
            if (dy > 0f)
            {
                flags |= CollisionFlags.Above;
                break;
            }
            flags |= CollisionFlags.Below;
            if (Walkable(normal))
            {
                grounded = true;
                break;
            }
            // Too steep to stand on: slide down along it.
            remaining = Mathq.ProjectOnPlane(direction * (distance - advance), normal);
            if (remaining.Y > 0f)
                remaining = remaining with { Y = 0f };
        }
        return center;
    }

    private Vector3 Slide(
        Vector3 center,
        Vector3 motion,
        float radius,
        float halfLength,
        float skin,
        ref CollisionFlags flags
    )
    {
        var remaining = motion;
        var wanted = motion.Flat().Normalized();
        for (var i = 0; i < SlideIterations && remaining.LengthSquared() > 1e-12f; i++)
        {
            if (
                !SweepStep(
                    ref center,
                    remaining,
                    radius,
                    halfLength,
                    skin,
                    out var direction,
                    out var distance,
                    out var advance,
                    out var normal
                )
            )
                break;
            var left = remaining - direction * advance;
            if (Walkable(normal))
            {
                flags |= CollisionFlags.Below;
                // Up a ramp: keep the sideways part of the move and rise along the slope.
                var rise = -(normal.X * left.X + normal.Z * left.Z) / normal.Y;
                remaining = left with { Y = MathF.Max(left.Y, rise) };
            }
            else
            {
                flags |= normal.Y < -0.1f ? CollisionFlags.Above : CollisionFlags.Sides;
                // A wall or a slope too steep to climb: slide along it, never up it.
                var wall = normal.Flat().Normalized();
                if (wall == Vector3.Zero)
                    wall = normal;
                remaining = left - wall * Vector3.Dot(left, wall);
                remaining = remaining with { Y = MathF.Min(remaining.Y, 0f) };
            }
            // Never turn back against the move that was asked for.
            if (Vector3.Dot(remaining.Flat(), wanted) < 0f)
                break;
        }
        return center;
    }

    private bool OnGround(
        Vector3 center,
        float radius,
        float halfLength,
        float skin,
        ref CollisionFlags flags
    )
    {
        if (
            !World.Physics.SweepCharacter(
                this,
                center,
                radius,
                halfLength,
                -Vector3.UnitY,
                skin * 3f,
                out var normal,
                out _
            )
        )
            return false;
        if (!Walkable(normal))
            return false;
        flags |= CollisionFlags.Below;
        return true;
    }

    private float Free(
        Vector3 center,
        Vector3 direction,
        float distance,
        float radius,
        float halfLength,
        float skin
    ) =>
        World.Physics.SweepCharacter(
            this,
            center,
            radius,
            halfLength,
            direction,
            distance + skin,
            out _,
            out var travelled
        )
            ? MathF.Max(0f, MathF.Min(distance, travelled - skin))
            : distance;

    private static float Horizontal(Vector3 v) => v.Flat().Length();
}
