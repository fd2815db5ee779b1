using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Quarvel.Engine.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>How many attached colliders move with a body or a character: with none, nothing can meet anything.</summary>
    private int _movingShapes;

    /// <summary>
    /// Whether this step can meet nothing: no collider moves with a body or a character, so only bare bodies fly
    /// among still shapes. The solver would spend most of such a step looking for pairs that cannot be there,
    /// which is what a flight tried out a hundred steps ahead within one frame cannot afford.
    /// </summary>
    private bool MeetsNothing()
    {
        if (_movingShapes > 0)
            return false;
        foreach (var body in _bodies)
            if (
                body.Solver is { } solver
                && (solver.AllowedMotion != MotionAxes.All || solver.EnableGyroscopicForces)
            )
                return false;
        return true;
    }

    /// <summary>
    /// Moves the bare bodies one step as the solver does: the velocity change prepared by the last step (gravity,
    /// forces) first, then the move and the turn, then damping, and the change for the next step.
    /// </summary>
    private void FreeFlight(float dt)
    {
        var gravity = _solver.Gravity;
        foreach (var body in _bodies)
        {
            if (body.Solver is not { } solver || solver.MotionType == MotionType.Static)
                continue;
            if (!solver.IsActive)
                continue;
            ref var data = ref solver.Data;
            data.Velocity += data.DeltaVelocity;
            data.AngularVelocity += data.DeltaAngularVelocity;
            data.Position += data.Velocity * dt;
            data.Orientation = Turned(data.Orientation, data.AngularVelocity, dt);
            var (linear, angular) = solver.Damping;
            data.Velocity *= 1f - linear;
            data.AngularVelocity *= 1f - angular;
            if (solver.MotionType != MotionType.Dynamic)
                continue;
            data.DeltaVelocity = JVector.Multiply(solver.Force, data.InverseMassVector) * dt;
            if (solver.AffectedByGravity)
                data.DeltaVelocity += gravity * dt;
            data.DeltaAngularVelocity =
                JVector.Transform(solver.Torque, data.InverseInertiaWorld) * dt;
            solver.Force = JVector.Zero;
            solver.Torque = JVector.Zero;
        }
    }

    /// <summary><paramref name="orientation"/> turned for <paramref name="dt"/> at a world angular velocity.</summary>
    private static JQuaternion Turned(JQuaternion orientation, JVector spin, float dt)
    {
        var speed = spin.Length();
        if (speed < 1e-9f)
            return orientation;
        var half = 0.5f * speed * dt;
        var axis = spin * (MathF.Sin(half) / speed);
        var turn = new JQuaternion(axis.X, axis.Y, axis.Z, MathF.Cos(half));
        return JQuaternion.Normalize(turn * orientation);
    }
}
