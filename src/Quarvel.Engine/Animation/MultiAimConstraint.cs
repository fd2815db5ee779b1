using System.Numerics;
using Quarvel.Engine.Maths;
using Quarvel.Engine.Scenes;

namespace Quarvel.Engine.Animation;

/// <summary>
/// Turns one part so that its aim axis points at the weighted mean direction of its sources, after the clips have
/// posed it, by the constraint's weight times its rig's. Each frame it starts again from the clips' pose.
/// </summary>
public sealed class MultiAimConstraint : Component
{
    private Quaternion _base = Quaternion.Identity;
    private Quaternion _written;
    private bool _wrote;
    private Quaternion _maintained = Quaternion.Identity;
    private Quaternion _offset = Quaternion.Identity;
    private Quaternion? _toAxes;
    private Vector3 _offsetDegrees;
    private Vector3 _aimAxis = Vector3.UnitZ;
    private Vector3 _upAxis = Vector3.UnitY;

    /// <summary>The part that is turned.</summary>
    public Transform? ConstrainedObject { get; set; }

    public List<WeightedSource> Sources { get; } = [];

    public float Weight
    {
        get => _weight;
        set => _weight = Mathq.Clamp01(value);
    }

    private float _weight = 1f;

    /// <summary>The part's local axis that should point at the sources.</summary>
    public Vector3 AimAxis
    {
        get => _aimAxis;
        set
        {
            _aimAxis = value;
            _toAxes = null;
        }
    }

    /// <summary>The part's local axis kept as close to <see cref="WorldUp"/> as the aim allows.</summary>
    public Vector3 UpAxis
    {
        get => _upAxis;
        set
        {
            _upAxis = value;
            _toAxes = null;
        }
    }

    public Vector3 WorldUp { get; set; } = Vector3.UnitY;

    /// <summary>Keeps the turn between the part and its sources that it had when the rig was built.</summary>
    public bool MaintainOffset { get; set; }

    /// <summary>An extra local turn after aiming, as Euler angles in degrees.</summary>
    public Vector3 Offset
    {
        get => _offsetDegrees;
        set
        {
            _offsetDegrees = value;
            _offset = Mathq.Euler(value);
        }
    }

    /// <summary>The largest turn, in degrees, the constraint makes away from the clips' pose.</summary>
    public float MaxAngle { get; set; } = 180f;

    /// <summary>Forgets what it wrote and takes the offset to keep, when the rig builder builds.</summary>
    internal void Build()
    {
        _wrote = false;
        _maintained = Quaternion.Identity;
        if (MaintainOffset && ConstrainedObject is { } part && Aim(part) is { } aimed)
            _maintained = Quaternion.Inverse(aimed) * part.Rotation;
    }

    internal void Evaluate(float rigWeight)
    {
        if (ConstrainedObject is not { } part || !part.Object.IsAlive)
            return;
        if (!_wrote || part.LocalRotation != _written)
            _base = part.LocalRotation;
        _wrote = true;
        _written = _base;
        var weight = rigWeight * _weight;
        part.LocalRotation = _base;
        if (weight <= 0f || Aim(part) is not { } aimed)
            return;
        var parent = part.Parent?.Rotation ?? Quaternion.Identity;
        var current = parent * _base;
        var target = aimed * _maintained * _offset;
        if (MaxAngle < 180f && Mathq.Angle(current, target) is var angle && angle > MaxAngle)
            target = Quaternion.Slerp(current, target, MaxAngle / angle);
        var world = weight >= 1f ? target : Quaternion.Slerp(current, target, weight);
        part.LocalRotation = Quaternion.Inverse(parent) * world;
        _written = part.LocalRotation;
    }

    private Quaternion? Aim(Transform part)
    {
        var direction = Vector3.Zero;
        var origin = part.Position;
        foreach (var source in Sources)
            if (source.Source is { } point && source.Weight > 0f && point.Object.IsAlive)
                direction += (point.Position - origin).Normalized() * source.Weight;
        if (direction.LengthSquared() < 1e-10f)
            return null;
        _toAxes ??= Quaternion.Inverse(Mathq.LookRotation(AimAxis, UpAxis));
        return (Mathq.LookRotation(direction, WorldUp) * _toAxes.Value).SafeNormalize();
    }
}
