/*
 * Reads the input each frame and applies it in the physics step. OnFrame turns the stick or the
 * axes into moveDirection and IsMoving, and tells the shooting component whether it may fire.
 * OnPhysicsStep uses those two values to set the body's velocity and turn the player. Pickups
 * reached through a trigger call back into ApplyWeaponPickup or ApplyStatBoost, which change the
 * speed here or pass the change on to PlayerShooting.
 */
using System.Numerics;
using Quarvel.Engine.Animation;
using Quarvel.Engine.Maths;
using Quarvel.Engine.Physics;
using Quarvel.Engine.Scenes;

namespace Quarvel.Root.BFX2;

/// <summary>
/// The arena's runner: it runs at full speed wherever the stick (or the keys) point, in world axes, and shoots
/// only while it stands still. Pickups it touches are collected.
/// </summary>
public sealed class BowfallPlayerController : Script
{
    private const float StillBelow = 1e-5f;
    private const float MovingAbove = 0.1f;
    private const float TurnRate = 15f;

    public float moveSpeed = 5f;
    public VirtualJoystick? joystick;
    public Animator? animator;
    public Vector3 moveDirection;
    public PlayerShooting? playerShooting;
    public Body? rb;

    private bool _toldNoStick;

    public bool IsMoving { get; private set; }

    protected override void OnCreate()
    {
        rb = Get<Body>();
        playerShooting = Get<PlayerShooting>();
        if (rb is null)
            return;
        // Collisions must not spin the body, because OnPhysicsStep turns the player itself.
        rb.Constraints = Freeze.Rotation;
        rb.UseGravity = false;
        rb.Continuous = true;
    }

    protected override void OnFrame()
    {
        Vector2 input;
        if (joystick is not null)
            input = joystick.InputVector;
        else
        {
            // Once: a desktop plays with the keys or a pad, and has no stick on screen.
            if (!_toldNoStick)
                World.Log.Warning("Joystick not assigned in PlayerController!");
            _toldNoStick = true;
            input = new(World.Input.GetAxis("Horizontal"), World.Input.GetAxis("Vertical"));
        }
        var direction = new Vector3(input.X, 0, input.Y);
        // Normalising drops how far the stick is pushed: (0.3, 0.4) becomes (0.6, 0.8), which is
        // full speed. Input at or below StillBelow becomes zero first, since normalising a zero
        // vector gives NaN.
        moveDirection =
            direction.Length() <= StillBelow ? Vector3.Zero : Vector3.Normalize(direction);
        // The direction has a length of 0 or about 1 by now, so MovingAbove merely tells the two
        // apart.
        IsMoving = moveDirection.Length() > MovingAbove;
        playerShooting?.SetShootingEnabled(!IsMoving);
        animator?.SetBool("IsMoving", IsMoving);
    }

    protected override void OnPhysicsStep()
    {
        if (rb is null)
            return;
        if (!IsMoving)
        {
            // Stops the player at once instead of letting him slide, and cancels any push from a
            // collision.
            rb.Velocity = Vector3.Zero;
            return;
        }
        // Replaces the whole velocity, the vertical part included, and moveDirection has no
        // height, so the player stays level.
        rb.Velocity = moveDirection * moveSpeed;
        var facing = Mathq.LookRotation(moveDirection);
        // Covers a share of the remaining turn at each step: with a step of 0.02 s and a rate of
        // 15 that is 0.3 of it. The clamp keeps a long step from turning past the target.
        Transform.Rotation = Quaternion.Slerp(
            Transform.Rotation,
            facing,
            Mathq.Clamp01(Engine.Timing.FrameTime.FixedDelta * TurnRate)
        );
    }

    protected override void OnTriggerEnter(Collider other)
    {
        // The trigger may sit on a child of the pickup, so the parents are searched too.
        if (other.Object.GetInParent<PowerUp>() is { } pickup)
            pickup.Collect(this);
    }

    public void ApplyWeaponPickup(Template newWeaponPrefab) =>
        playerShooting?.EquipWeapon(newWeaponPrefab);

    public void ApplyStatBoost(StatBoostType type, float amount)
    {
        switch (type)
        {
            case StatBoostType.MoveSpeed:
                // Boosts add up and last, and the next physics step already uses the new speed: 5
                // with a boost of 1 gives 6.
                moveSpeed += amount;
                break;
            case StatBoostType.FireRate:
                playerShooting?.ModifyFireRateMultiplier(amount);
                break;
            case StatBoostType.Damage:
                playerShooting?.ModifyDamageMultiplier(amount);
                break;
            case StatBoostType.MaxHealth:
                break;
        }
    }
}
