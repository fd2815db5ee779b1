/*
 * Turns stored input into motion once per frame. OnMoveChange and OnRun only record the direction
 * and the run flag, and OnJump only sets the vertical speed; OnFrame then probes the ground,
 * applies gravity, and moves and turns the body by the controller's camera mode. The animator is
 * updated last, from the same direction and run flag.
 */
using System.Numerics;
using Quarvel.Domain.Services.Debug;
using Quarvel.Engine.Animation;
using Quarvel.Engine.Maths;
using Quarvel.Engine.Physics;
using Quarvel.Engine.Scenes;

namespace Quarvel.Root.Player;

/// <summary>
/// Moves the player in the third-person view: relative to the camera's heading with the body turning toward the
/// motion (free look), or tank-style, sideways input turning and forward input driving (fixed camera).
/// </summary>
public sealed class ThirdPersonMovement : Script, ICharacterMovement
{
    private static readonly int Walk = Animator.StringToHash("Walk");
    private static readonly int Idle = Animator.StringToHash("Idle");
    private static readonly int Run1 = Animator.StringToHash("Run");
    private static readonly int Jump = Animator.StringToHash("Jump");

    /// <summary>The log port, handed over by the controller that adds this component.</summary>
    public IDebugService? _debugService;

    public Animator? _animator;
    public CharacterBody? _characterController;
    public float speed = 6f;
    public float runSpeed = 10f;
    public float turnSmoothTime = 0.01f;
    /// <summary>
    /// The turn rate SmoothDamp keeps between frames; resetting it mid-turn would make the turn
    /// start again from rest.
    /// </summary>
    public float turnFloatVelocity;
    public Transform? cam;
    public Vector3 direction;
    public float gravity = -100f;
    public Vector3 velocity;
    public float jumpHeight = 3f;
    public Transform? groundCheck;
    public float groundDistance = 0.5f;
    public int groudMask;
    public bool isGrounded;
    public PlayerController? _controller;
    public ThirdPersonCamera? lookCamera;
    public float movementSpeed = 10f;
    public float movementRunSpeed = 20f;
    public float turningSpeed = 100f;
    public bool onRun;

    protected override void OnEnable() => TakeReferences();

    protected override void OnFrame()
    {
        lookCamera ??= Object.Get<ThirdPersonCamera>();
        // A missing or destroyed animator makes every reference be looked up again, so the others
        // are refreshed along with it.
        if (!_animator.IsAlive())
            TakeReferences();
        if (_characterController is null)
            return;
        var dt = World.Time.Delta;
        var feet = groundCheck?.Position ?? Transform.Position;
        isGrounded = World.Physics.CheckSphere(
            feet,
            groundDistance,
            groudMask,
            TriggerQuery.Ignore
        );
        // Replaces the fall speed built up so far with a small downward push that holds the body
        // to the ground. Only a falling speed is replaced, so a jump just started survives while
        // the sphere still touches the ground.
        if (isGrounded && velocity.Y < 0f)
            velocity.Y = -2f;
        velocity.Y += gravity * dt;
        _characterController.Move(velocity * dt);

        // Gravity has already been applied above, so a player without input still falls before
        // this return.
        if (direction.Length() < 0.1f)
        {
            if (_animator is not null && !InState("Idle"))
                _animator.SetTrigger(Idle);
            _animator?.SetBool(Run1, false);
            return;
        }
        if (_controller?.cameraMode == PlayerController.ThirdPersonCameraMode.Fixed)
        {
            var s = onRun ? movementRunSpeed : movementSpeed;
            // Input is unit length, so a full diagonal gives about 0.71 on each axis: roughly 71
            // degrees of turn per second and 71% of the drive speed.
            Transform.Rotation *= Mathq.Euler(0, direction.X * turningSpeed * dt, 0);
            _characterController.Move(Transform.Forward * s * direction.Z * dt);
        }
        else
        {
            var cameraYaw = (cam ?? World.Cameras.Main?.Transform)?.EulerAngles.Y ?? 0f;
            // With X as the first argument the angle is measured from forward: input (1, 0, 0)
            // gives 90 degrees, and a camera yaw of 30 makes the target 120.
            var target = MathF.Atan2(direction.X, direction.Z) * Mathq.Rad2Deg + cameraYaw;
            var yaw = SmoothAngle(Transform.EulerAngles.Y, target, dt);
            Transform.Rotation = Mathq.Euler(0, yaw, 0);
            // Motion follows the target angle, not the smoothed yaw, so the player moves the right
            // way at once while the body is still turning.
            var heading = Mathq.Euler(0, target, 0).Rotate(Vector3.UnitZ);
            _characterController.Move(heading * (onRun ? runSpeed : speed) * dt);
        }
        if (_animator is null)
            return;
        if (onRun)
        {
            if (!InState("Run"))
                _animator.SetBool(Run1, true);
        }
        else
        {
            if (!InState("Walk"))
                _animator.SetTrigger(Walk);
            _animator.SetBool(Run1, false);
        }
    }

    public void OnMoveChange(Vector2 move)
    {
        var raw = new Vector3(move.X, 0, move.Y);
        // Normalizing a zero vector would give NaN, hence the cutoff. The stick's tilt is lost:
        // half and full tilt move at the same speed.
        direction = raw.Length() <= 1e-5f ? Vector3.Zero : Vector3.Normalize(raw);
    }

    public void OnJump()
    {
        _debugService?.Log("Jumping");
        if (!isGrounded)
            return;
        // Launch speed that just reaches jumpHeight: 3 * -2 * -100 = 600, whose root is about 24.5
        // units per second. Gravity must stay negative, or the root is NaN.
        velocity.Y = MathF.Sqrt(jumpHeight * -2f * gravity);
        if (_animator is not null && !InState("Jump"))
            _animator.SetTrigger(Jump);
    }

    public void OnCrouch(bool value) { }

    public void OnRun(bool run) => onRun = run;

    private void TakeReferences()
    {
        _animator = Object.GetInChildren<Animator>();
        _controller = Object.Get<PlayerController>();
        _characterController = Object.Get<CharacterBody>();
        cam = World.Cameras.Main?.Transform;
        groundCheck = Object.GetInChildren<FPGroundCheck>()?.Transform;
        groudMask = SceneLayers.GroundMask;
        lookCamera = Object.Get<ThirdPersonCamera>();
    }

    private float SmoothAngle(float current, float target, float dt)
    {
        // Restates the target as the equivalent angle nearest to the current one: from 350 to 10
        // it becomes 370, a turn of 20 degrees instead of 340 back.
        target = current + Mathq.DeltaAngle(current, target);
        return Mathq.SmoothDamp(current, target, ref turnFloatVelocity, turnSmoothTime, dt);
    }

    private bool InState(string state) =>
        _animator is { LayerCount: > 0 } && _animator.GetCurrentStateInfo(0).IsName(state);
}
