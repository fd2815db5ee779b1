using System.Numerics;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Maths;
using Quarvel.Engine.Physics;
using Quarvel.Engine.Scenes;

namespace Quarvel.Engine.Cameras;

/// <summary>How a virtual camera places itself.</summary>
public enum CameraBody
{
    /// <summary>Where its own transform is; scripts move it.</summary>
    Transform,

    /// <summary>At the follow target plus an offset, eased by the damping.</summary>
    Follow,

    /// <summary>On a sphere around the follow target, at the orbit's yaw, pitch and distance, looking at it.</summary>
    Orbit,
}

/// <summary>
/// A view the camera system can choose: the live one is the enabled camera of highest priority (on a tie, the one
/// enabled or re-prioritised last). It follows, orbits and looks at targets, and moves its own transform there,
/// so what hangs under it (a scope) goes along.
/// </summary>
public sealed class VirtualCamera : Script
{
    private int _priority = 10;
    private bool _placed;

    public int Priority
    {
        get => _priority;
        set
        {
            if (_priority == value)
                return;
            _priority = value;
            Stamp = Interlocked.Increment(ref _stamps);
        }
    }

    public CameraBody Body { get; set; }

    public Transform? Follow { get; set; }

    /// <summary>Added to the follow target's position; turned with the target's heading when <see cref="OffsetInTargetSpace"/>.</summary>
    public Vector3 FollowOffset { get; set; }

    public bool OffsetInTargetSpace { get; set; }

    /// <summary>About how many seconds the camera takes to catch up with its target; 0 keeps it on the target.</summary>
    public float Damping { get; set; }

    /// <summary>When set, the camera turns to look at it (plus <see cref="LookAtOffset"/>).</summary>
    public Transform? LookAt { get; set; }

    public Vector3 LookAtOffset { get; set; }

    public float FieldOfView { get; set; } = 60f;

    public float Near { get; set; } = 0.05f;

    public float Far { get; set; } = 600f;

    public Orbit Orbit { get; } = new();

    /// <summary>
    /// Layers that the camera may not see through: on those, a following or orbiting camera is pulled in
    /// towards what it looks at, so a wall behind the target never stands between the two. None by default.
    /// </summary>
    public int ObstacleMask { get; set; }

    /// <summary>How far the camera keeps from an obstacle, so its near plane does not cut into it.</summary>
    public float ObstacleRadius { get; set; } = 0.2f;

    /// <summary>What this camera would show now.</summary>
    public CameraView State { get; private set; } = CameraView.Default;

    /// <summary>Enabled on an active object: a candidate for the live camera.</summary>
    public bool IsLive => IsActiveAndEnabled;

    internal long Stamp { get; private set; }

    // Orders the cameras by when they last became candidates. One counter for the process, advanced atomically,
    // still counts up within each world.
    private static long _stamps;

    protected override void OnEnable()
    {
        Stamp = Interlocked.Increment(ref _stamps);
        _placed = false;
        World.Cameras.Add(this);
    }

    protected override void OnDisable() => World.Cameras.Remove(this);

    /// <summary>Works out this frame's view and moves the camera's transform to it.</summary>
    internal void UpdateState(float delta)
    {
        var position = Transform.Position;
        var rotation = Transform.Rotation;
        var target = Follow is { } follow && follow.Object.IsAlive ? follow : null;
        var pivot = target?.Position;
        if (target is not null && Body == CameraBody.Follow)
        {
            var offset = OffsetInTargetSpace
                ? Mathq.Euler(0f, target.Rotation.ToEuler().Y).Rotate(FollowOffset)
                : FollowOffset;
            position = Damp(position, target.Position + offset, delta);
        }
        else if (target is not null && Body == CameraBody.Orbit)
        {
            if (Orbit.Input is { } input)
                Orbit.Turn(input());
            var turn = Mathq.Euler(Orbit.Pitch, Orbit.Yaw);
            // The shoulder is kept out of walls as the camera is, so a wall beside the target never takes it in.
            var centre = target.Position + Orbit.TargetOffset;
            centre = Unobstructed(centre, centre + turn.Rotate(Orbit.Shoulder));
            pivot = centre;
            position = Damp(position, centre - turn.Rotate(Vector3.UnitZ) * Orbit.Distance, delta);
            rotation = Mathq.LookRotation(centre - position);
        }
        var looked = LookAt is { } look && look.Object.IsAlive ? look : null;
        if (looked is not null)
            pivot = looked.Position + LookAtOffset;
        if (target is not null && pivot is { } from)
            position = Unobstructed(from, position);
        if (looked is not null)
            rotation = Mathq.LookRotation(looked.Position + LookAtOffset - position);
        _placed = true;
        if (Body != CameraBody.Transform || LookAt is not null)
            Transform.SetPositionAndRotation(position, rotation);
        State = new CameraView(position, rotation, FieldOfView, Near, Far);
    }

    // Only the pull towards the pivot is immediate; easing back out again goes through the damping.
    private Vector3 Unobstructed(Vector3 pivot, Vector3 wanted)
    {
        var away = wanted - pivot;
        var distance = away.Length();
        if (ObstacleMask == 0 || distance < 1e-4f)
            return wanted;
        var direction = away / distance;
        return World.Physics.SphereCast(
            pivot,
            ObstacleRadius,
            direction,
            out var hit,
            distance,
            ObstacleMask,
            TriggerQuery.Ignore
        )
            ? pivot + direction * hit.Distance
            : wanted;
    }

    private Vector3 Damp(Vector3 current, Vector3 target, float delta)
    {
        if (Damping <= 0f || !_placed)
            return target;
        return Vector3.Lerp(current, target, 1f - MathF.Exp(-delta / Damping));
    }
}
