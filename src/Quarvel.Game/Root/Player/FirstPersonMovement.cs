/*
 * Moves the player's capsule once a frame: Move probes for ground and low ceilings, sizes the
 * capsule, joins walking and gravity into one step and then updates the animator. Input handlers
 * leave their result in fields such as the stick vector, the upward velocity and the run flag,
 * which the next Move reads. Running locks weapon changes, so code that changes onRun must set
 * canChangeWeapon to its opposite. The fall check follows Move because it needs that frame's
 * isGrounded.
 */
using System.Numerics;
using Quarvel.Domain.DataAccess;
using Quarvel.Engine.Animation;
using Quarvel.Engine.Physics;
using Quarvel.Engine.Scenes;

namespace Quarvel.Root.Player;

/// <summary>
/// Walks and runs the player's capsule along the player's own axes (the camera turns the whole player), slower
/// while aiming; gravity and jumps; crouches by itself inside low-ceiling volumes; and drives the walk, run and
/// idle parameters of the model. No weapon change while running.
/// </summary>
public sealed class FirstPersonMovement : Script, ICharacterMovement
{
    /// <summary>
    /// Height and centre change together so the feet stay put: the capsule's bottom is at 0.98 - 1
    /// = -0.02 standing and 0.49 - 0.5 = -0.01 crouched.
    /// </summary>
    private const float StandingHeight = 2f;
    private const float CrouchHeight = 1f;
    private static readonly Vector3 StandingCentre = new(0, 0.98f, 0);
    private static readonly Vector3 CrouchCentre = new(0, 0.49f, 0);

    private static readonly int Walk = Animator.StringToHash("Walk");
    private static readonly int Idle = Animator.StringToHash("Idle");
    private static readonly int Jump = Animator.StringToHash("Jump");
    private static readonly int Run1 = Animator.StringToHash("Run");
    private static readonly int Crouch1 = Animator.StringToHash("Crouch");

    /// <summary>The settings port, handed over by the controller that adds this component.</summary>
    public ILocalDataAccess? _localDataAccess;

    public PlayerController? _playerController;
    public IPlayerWeapons? _weaponManager;
    public float _sensitivity = 50f;
    public Animator? _animator;
    public CharacterBody? _characterController;
    public Vector3 direction;
    public float speed = 8f;
    public float runSpeed = 14f;
    public float aimSpeedMultiplier = 0.2f;
    public float gravity = -25f;
    public Vector3 velocity;
    public float jumpHeight = 1.6f;
    public Transform? groundCheck;
    public float groundDistance = 0.5f;
    public float crouchDistance = 1f;
    public int groudMask;
    public int crouchMask;
    public bool isGrounded;
    public bool onRun;
    public bool isAiming;
    public bool isCrouching;
    public bool isDirectCrouch = true;
    public Transform? crouchCheck;
    public Vector2 move;
    public float maxJumpFallBeforeHurt = 0.4f;
    public float jumpFallTimer;
    public bool isFallDamage;
    public int BaseForFallDamage = 50;
    public bool canTakeFallDamage;

    protected override void OnEnable() => GetMainReferences();

    protected override void OnDisable()
    {
        if (_playerController is not null)
            _playerController.aimChangeEvent -= AimChange;
    }

    protected override void OnFrame()
    {
        Move();
        if (canTakeFallDamage)
            CheckFallEvent();
    }

    public void GetMainReferences()
    {
        var player = Object;
        _animator = player.GetInChildren<Animator>();
        // This method can run again on a live component, so it leaves the old controller's event
        // before looking up the new one; otherwise AimChange would be attached twice.
        if (_playerController is not null)
            _playerController.aimChangeEvent -= AimChange;
        _playerController = player.Get<PlayerController>();
        _characterController = player.Get<CharacterBody>();
        _weaponManager = player.Get<IPlayerWeapons>();
        groundCheck = player.GetInChildren<FPGroundCheck>()?.Transform;
        crouchCheck = player.GetInChildren<FPCrouchCheck>()?.Transform;
        groudMask = SceneLayers.GroundMask;
        crouchMask = SceneLayers.Mask(SceneLayers.CrouchArea);
        if (_playerController is not null)
            _playerController.aimChangeEvent += AimChange;
    }

    public void CheckReferences()
    {
        // The animator stands for the whole set: once it is gone, all references are looked up
        // again.
        if (!_animator.IsAlive())
            GetMainReferences();
    }

    public void OnMoveChange(Vector2 move)
    {
        this.move = move;
        // A sensitivity of 50 leaves the input as it is (50 / 100 * 2 = 1), 25 halves it and 100
        // doubles it. Without settings, or after a failed read, the raw input stays.
        if (
            _localDataAccess is { } settings
            && SettingsReads.TryRead(
                () =>
                {
                    settings.GetMovementSensitivity(out var read);
                    return read;
                },
                out _sensitivity
            )
        )
            this.move *= _sensitivity / 100f * 2f;
        // Tests the raw parameter, not the scaled field, so sensitivity has no say in whether the
        // player counts as moving. The limit is a squared length, that is, 0.00001.
        var moving =
            move.LengthSquared() >= 1e-10f
            && _playerController?.playerMode == PlayerController.PlayerMode.Active;
        _playerController?.RaiseMove(moving);
    }

    public void OnJump()
    {
        if (_playerController?.playerMode != PlayerController.PlayerMode.Active)
            return;
        CheckReferences();
        // The feet's sphere also touches a wall the player leans on; only the capsule knows there is ground
        // below, so a jump against a wall is not taken again in mid-air, and no wall is climbed by jumping.
        if (!isGrounded || isCrouching || _characterController is { IsGrounded: false })
            return;
        // The speed that gravity uses up at jumpHeight: sqrt(1.6 * -2 * -25) = sqrt(80), about
        // 8.9. Gravity must be negative, or the root is not a number.
        velocity.Y = MathF.Sqrt(jumpHeight * -2f * gravity);
        if (_animator is not null && !InState("Jump"))
            _animator.SetTrigger(Jump);
    }

    public void OnCrouch(bool value)
    {
        // Crouching works only inside a crouch volume and from Idle. A false value needs no
        // action, since Move restores the standing capsule outside the volume.
        if (value && isCrouching && InState("Idle"))
            CrouchDown();
    }

    public void OnRun(bool run)
    {
        if (isCrouching)
            return;
        onRun = !onRun;
        if (_weaponManager is not null)
            _weaponManager.canChangeWeapon = !onRun;
    }

    public void AimChange(bool isAiming, bool haveScope)
    {
        this.isAiming = isAiming;
        // Starting and ending an aim both stop a run, so the weapon lock is lifted with it.
        onRun = false;
        if (_weaponManager is not null)
            _weaponManager.canChangeWeapon = true;
    }

    public void UpdateWeaponManager()
    {
        if (_weaponManager is not null)
            _weaponManager.canChangeWeapon = !onRun;
    }

    public void Move()
    {
        CheckReferences();
        if (_characterController is null)
            return;
        var physics = World.Physics;
        var feet = groundCheck?.Position ?? Transform.Position;
        isGrounded = physics.CheckSphere(feet, groundDistance, groudMask, TriggerQuery.Ignore);
        var crouchAt = crouchCheck?.Position ?? Transform.Position + Vector3.UnitY;
        // Crouch volumes are looked for with triggers included, while the ground probe above
        // ignores triggers, so such a volume is never taken for a floor.
        isCrouching = physics.CheckSphere(crouchAt, crouchDistance, crouchMask, TriggerQuery.Hit);
        if (!isCrouching)
        {
            _animator?.SetBool(Crouch1, false);
            SetCapsule(StandingHeight, StandingCentre);
        }
        else if (isDirectCrouch && InState("Idle"))
            CrouchDown();

        // Without this reset, gravity would add up while standing. The small downward speed keeps
        // the capsule pressed to the ground, and the sign test spares a jump whose feet sphere
        // still touches the floor.
        if (isGrounded && velocity.Y < 0f)
            velocity.Y = -2f;

        var dt = World.Time.Delta;
        // With the defaults this gives 8 walking, 14 running and 1.6 walking while aiming.
        var s = (onRun ? runSpeed : speed) * (isAiming ? aimSpeedMultiplier : 1f);
        direction = Transform.Right * move.X + Transform.Forward * move.Y;
        velocity.Y += gravity * dt;
        // One move with both parts, so the capsule slides and steps once a frame.
        _characterController.Move(direction * s * dt + velocity * dt);
        // The capsule's own contact after the step also counts as ground, even where the feet's
        // sphere found none; CheckFallEvent sees this corrected value.
        if (_characterController.IsGrounded && velocity.Y < 0f)
            isGrounded = true;

        Animate();
    }

    public void CheckFallEvent()
    {
        if (!isGrounded)
        {
            jumpFallTimer += World.Time.Delta;
            // With the defaults the limit is 0.4 * 1.5 = 0.6 seconds off the ground, a jump's rise
            // included. Landing after 0.5 does nothing; landing after 1 costs 1 * 50 = 50.
            if (jumpFallTimer >= maxJumpFallBeforeHurt * 1.5f)
                isFallDamage = true;
            return;
        }
        if (isFallDamage)
        {
            var damage = (int)(jumpFallTimer * BaseForFallDamage);
            World.Log.Info($"Fall damage time: {jumpFallTimer}, damage{damage}");
            isFallDamage = false;
            _playerController
                ?.Object.Get<PlayerHealth>()
                ?.GetDamage(Object, damage, isDeathZone: false, Vector3.Zero);
        }
        // Cleared only after the damage has been worked out from it, and on every grounded frame,
        // so each fall is timed from zero.
        jumpFallTimer = 0f;
    }

    private void Animate()
    {
        if (_animator is null)
            return;
        var active = _playerController?.playerMode == PlayerController.PlayerMode.Active;
        // Outside Active mode the model is treated as standing still, whatever the stick says.
        if (direction.Length() >= 0.1f && active)
        {
            // Moving while aiming leaves the animator's parameters and layer weight as they were.
            if (isAiming)
                return;
            if (onRun)
            {
                SetMovementLayer(0f);
                if (!InState("Run"))
                    _animator.SetBool(Run1, true);
            }
            else
            {
                SetMovementLayer(1f);
                // The trigger is set only outside the walking states, so it is not raised again on
                // each frame of a walk.
                if (!InState("Walk") && !InState("CrouchWalking"))
                    _animator.SetTrigger(Walk);
                _animator.SetBool(Run1, false);
            }
            return;
        }
        // Standing still ends the run; moving again walks until OnRun is called.
        onRun = false;
        if (_weaponManager is not null)
            _weaponManager.canChangeWeapon = true;
        _animator.SetBool(Run1, false);
        _animator.SetBool(Walk, false);
        SetMovementLayer(1f);
        if (!InState("Idle"))
            _animator.SetTrigger(Idle);
    }

    private void CrouchDown()
    {
        _animator?.SetBool(Crouch1, true);
        onRun = false;
        if (_weaponManager is not null)
            _weaponManager.canChangeWeapon = true;
        SetCapsule(CrouchHeight, CrouchCentre);
    }

    private void SetCapsule(float height, Vector3 centre)
    {
        if (_characterController is null)
            return;
        _characterController.Height = height;
        _characterController.Center = centre;
    }

    private void SetMovementLayer(float weight)
    {
        // Layer 1 exists only when there are at least two layers.
        if (_animator is { LayerCount: > 1 })
            _animator.SetLayerWeight(1, weight);
    }

    /// <summary>
    /// Looks at layer 0 alone. Without an animator or layers the answer is false, so Move does not
    /// crouch the player by itself then.
    /// </summary>
    private bool InState(string state) =>
        _animator is { LayerCount: > 0 } && _animator.GetCurrentStateInfo(0).IsName(state);
}
