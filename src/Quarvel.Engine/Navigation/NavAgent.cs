using System.Numerics;
using Quarvel.Engine.Scenes;

namespace Quarvel.Engine.Navigation;

/// <summary>
/// Moves its object over the walkable surface towards a destination: it solves the path at once,
/// steers along its corners with a speed, an acceleration and a turn rate, stops within a
/// distance of the end and keeps apart from other agents. A move made from outside, by root
/// motion or a script writing the position, is taken over and snapped back onto the surface.
/// While disabled or off the surface, every call is ignored.
/// </summary>
public sealed class NavAgent : Script
{
    // A goal that moved less than this keeps the path it has.
    private const float RepathDistance = 0.05f;

    // An outside move up to this far slides over the surface; a longer one lands where it points.
    private const float SlideDistance = 1f;

    // How far sideways an agent looks for the surface to stand on.
    private const float PlaceDistance = 1f;

    // How hard crowding pushes, as a share of the agent's speed, and at least this fast.
    private const float SeparationWeight = 1.5f;
    private const float MinSeparationSpeed = 1f;

    private readonly NavCorridor _corridor = new();
    private NavMesh? _mesh;
    private int _polygon = -1;
    private Vector3 _position;
    private Vector3 _written;
    private bool _hasWritten;
    private Vector3 _velocity;
    private Vector3 _desired;

    /// <summary>The top speed along the path, in metres a second.</summary>
    public float Speed { get; set; } = 3.5f;

    /// <summary>How fast the velocity changes, in metres a second each second.</summary>
    public float Acceleration { get; set; } = 8f;

    /// <summary>How fast the object turns to face where it goes, in degrees a second.</summary>
    public float AngularSpeed { get; set; } = 120f;

    /// <summary>The agent stops once the path left is this short.</summary>
    public float StoppingDistance { get; set; }

    /// <summary>Slow down on the way into the end of the path, so as not to overshoot it.</summary>
    public bool AutoBraking { get; set; } = true;

    public float Radius { get; set; } = 0.5f;

    public float Height { get; set; } = 2f;

    /// <summary>How far above the surface the object's position is held.</summary>
    public float BaseOffset { get; set; }

    /// <summary>The areas the agent may walk.</summary>
    public int AreaMask { get; set; } = NavAreas.All;

    /// <summary>Whether the agent writes its position to the object; off, the object is moved by others.</summary>
    public bool UpdatePosition { get; set; } = true;

    /// <summary>Whether the agent turns the object to face where it goes.</summary>
    public bool UpdateRotation { get; set; } = true;

    /// <summary>Holds the agent where it is; its path is kept.</summary>
    public bool IsStopped { get; set; }

    /// <summary>Enabled and standing on the surface.</summary>
    public bool IsOnNavMesh => IsActiveAndEnabled && _polygon >= 0 && _mesh == Navigation.Mesh;

    public bool HasPath => _corridor.Active;

    /// <summary>Paths are solved at once, so none is ever waiting.</summary>
    public bool PathPending => false;

    public NavPathStatus PathStatus =>
        _corridor.Active ? _corridor.Path.Status : NavPathStatus.Invalid;

    /// <summary>The current path, its corners from where the agent stands to the end.</summary>
    public NavPath Path => _corridor.Path;

    /// <summary>
    /// Where the agent is going, as found on the surface; it reads back there, not as it was set.
    /// Without a path, where the agent stands. Setting it is <see cref="SetDestination"/>.
    /// </summary>
    public Vector3 Destination
    {
        get => _corridor.Active ? _corridor.Goal.Position : _position;
        set => SetDestination(value);
    }

    /// <summary>Where the path ends: the destination, or the nearest reachable point to it.</summary>
    public Vector3 PathEndPosition => _corridor.Active ? _corridor.End : _position;

    /// <summary>The length of the path left, along its corners; 0 without a path.</summary>
    public float RemainingDistance => _corridor.Active ? _corridor.Remaining : 0;

    /// <summary>The next corner the agent heads for.</summary>
    public Vector3 SteeringTarget => _corridor.Active ? _corridor.Steering : _position;

    /// <summary>Where the agent stands on the surface. Setting it moves the agent over the surface.</summary>
    public Vector3 NextPosition
    {
        get => _position;
        set
        {
            if (Ready())
                Adopt(value);
        }
    }

    /// <summary>How the agent moves now.</summary>
    public Vector3 Velocity
    {
        get => _velocity;
        set => _velocity = value with { Y = 0 };
    }

    /// <summary>How the agent would move to follow its path, before crowding and acceleration.</summary>
    public Vector3 DesiredVelocity => _desired;

    internal Vector3 Separation { get; set; }

    private NavigationSystem Navigation => NavigationSystem.Of(World);

    /// <summary>Sends the agent to a point; false when the agent is off the surface or the point is far from it.</summary>
    public bool SetDestination(Vector3 target)
    {
        if (!Ready())
            return false;
        if (
            _corridor.Active
            && Vector3.DistanceSquared(target, _corridor.Requested)
                <= RepathDistance * RepathDistance
        )
            return true;
        if (!_mesh!.Snap(target, AreaMask, out var goal))
            return false;
        Aim(goal, target);
        return true;
    }

    /// <summary>Drops the path; the agent comes to a stop.</summary>
    public void ResetPath()
    {
        if (!Ready())
            return;
        DropPath();
    }

    /// <summary>
    /// Puts the agent at the point of the surface near a position, dropping its path; false, and
    /// nothing changes, when the surface is not near it.
    /// </summary>
    public bool Warp(Vector3 position)
    {
        if (!IsActiveAndEnabled)
            return false;
        Sync();
        if (!_mesh!.NearestPoint(position, PlaceDistance, Height, out _, AreaMask))
            return false;
        DropPath();
        _velocity = Vector3.Zero;
        Place(position);
        Write();
        return true;
    }

    /// <summary>Solves a path from where the agent stands, without following it.</summary>
    public bool CalculatePath(Vector3 target, NavPath path)
    {
        if (!Ready())
        {
            path.Clear();
            return false;
        }
        return _mesh!.CalculatePath(_position, target, path, AreaMask);
    }

    protected override void OnEnable()
    {
        Navigation.Register(this);
        _mesh = null;
        Sync();
        Write();
    }

    protected override void OnDisable()
    {
        Navigation.Unregister(this);
        DropPath();
        _polygon = -1;
        _velocity = Vector3.Zero;
        _desired = Vector3.Zero;
    }

    protected override void OnDestroy() => Navigation.Unregister(this);

    /// <summary>One frame of movement.</summary>
    internal void Advance(float delta)
    {
        Sync();
        if (_polygon < 0)
            return;
        if (
            UpdatePosition
            && _hasWritten
            && Vector3.DistanceSquared(Transform.Position, _written) > 1e-8f
        )
            Adopt(Transform.Position - new Vector3(0, BaseOffset, 0));
        if (_polygon < 0)
            return;

        _desired = Desired();
        var crowd = Separation;
        if (crowd != Vector3.Zero)
            crowd *= MathF.Max(Speed, MinSeparationSpeed) * SeparationWeight;
        var wanted = _desired + crowd;
        var change = wanted - _velocity;
        var most = Acceleration * delta;
        if (Acceleration > 0 && change.LengthSquared() > most * most)
            change = Vector3.Normalize(change) * most;
        _velocity += change;

        var step = _velocity * delta;
        // Never run past the end of the path.
        var remaining = RemainingDistance;
        if (
            _corridor.Active
            && crowd == Vector3.Zero
            && step.LengthSquared() > remaining * remaining
        )
        {
            step = remaining > 1e-6f ? Vector3.Normalize(step) * remaining : Vector3.Zero;
            _velocity = step / delta;
        }
        if (step.LengthSquared() > 1e-12f)
        {
            var moved = _mesh!.MoveAlong(_polygon, _position, _position + step);
            var actual = (moved.Position - _position) with { Y = 0 };
            // Blocked by a border: keep only the speed that was spent moving.
            if (actual.LengthSquared() < step.LengthSquared() * 0.98f)
                _velocity = actual / delta;
            _position = moved.Position;
            _polygon = moved.Polygon;
        }
        if (_corridor.Active)
            Follow();
        Turn(delta);
        Write();
    }

    private bool Ready()
    {
        if (!IsActiveAndEnabled)
            return false;
        Sync();
        return _polygon >= 0;
    }

    // Follows the navigation's current surface, finding a place on it when the agent has none.
    private void Sync()
    {
        var mesh = Navigation.Mesh;
        if (_mesh != mesh)
        {
            _mesh = mesh;
            _polygon = -1;
            DropPath();
        }
        if (_polygon < 0)
            Place(Transform.Position - new Vector3(0, BaseOffset, 0));
    }

    private bool Place(Vector3 foot)
    {
        if (_mesh!.NearestPoint(foot, PlaceDistance, Height, out var hit, AreaMask))
        {
            _position = hit.Position;
            _polygon = hit.Polygon;
            return true;
        }
        _polygon = -1;
        DropPath();
        return false;
    }

    // Takes over a move made from outside: a short one slides over the surface, a long one lands.
    private void Adopt(Vector3 foot)
    {
        var offset = foot - _position;
        var sideways = new Vector2(offset.X, offset.Z).Length();
        if (sideways <= SlideDistance && MathF.Abs(offset.Y) <= Height)
        {
            var moved = _mesh!.MoveAlong(_polygon, _position, foot);
            _position = moved.Position;
            _polygon = moved.Polygon;
        }
        else
        {
            if (!Place(foot))
                return;
            if (_corridor.Active)
            {
                var here = Here;
                _corridor.Restart(_mesh!, ref here);
                _polygon = here.Polygon;
            }
            return;
        }
        if (_corridor.Active)
            Follow();
    }

    private NavHit Here => new(_position, 0, Vector3.UnitY, _polygon);

    private void Aim(NavHit goal, Vector3 requested)
    {
        var here = Here;
        _corridor.Aim(_mesh!, goal, requested, ref here);
        _polygon = here.Polygon;
    }

    private void Follow()
    {
        var here = Here;
        _corridor.Follow(_mesh!, ref here);
        _polygon = here.Polygon;
    }

    private Vector3 Desired()
    {
        var remaining = RemainingDistance;
        if (!_corridor.Active || IsStopped || remaining <= StoppingDistance || remaining < 1e-3f)
            return Vector3.Zero;
        var toward = (_corridor.Steering - _position) with { Y = 0 };
        var length = toward.Length();
        if (length < 1e-5f)
            return Vector3.Zero;
        var speed = Speed;
        if (AutoBraking && Acceleration > 0)
            speed = MathF.Min(speed, MathF.Sqrt(2 * Acceleration * (remaining - StoppingDistance)));
        return toward / length * speed;
    }

    private void Turn(float delta)
    {
        if (!UpdateRotation || _velocity.LengthSquared() < 0.01f)
            return;
        var forward = Transform.Forward;
        var current = MathF.Atan2(forward.X, forward.Z);
        var wanted = MathF.Atan2(_velocity.X, _velocity.Z);
        var difference = MathF.IEEERemainder(wanted - current, MathF.Tau);
        var most = AngularSpeed * MathF.PI / 180 * delta;
        var yaw = current + Math.Clamp(difference, -most, most);
        Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw);
    }

    private void Write()
    {
        if (!UpdatePosition || _polygon < 0)
        {
            _hasWritten = false;
            return;
        }
        Transform.Position = _position + new Vector3(0, BaseOffset, 0);
        _written = Transform.Position;
        _hasWritten = true;
    }

    private void DropPath()
    {
        _corridor.Drop();
        _desired = Vector3.Zero;
    }
}
