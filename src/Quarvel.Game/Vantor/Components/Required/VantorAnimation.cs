using System.Numerics;
using Quarvel.Engine.Animation;
using Quarvel.Engine.Physics;
using Quarvel.Engine.Scenes;
using Quarvel.Engine.Timing;

namespace Quarvel.Vantor;

/// <summary>
/// Reads an agent's animator into plain state flags every frame, and plays its attacks, hits, deaths, stuns, dodges,
/// strafes, emotes and turns through the animator's parameters.
/// </summary>
public sealed class VantorAnimation : Script
{
    private const float MovingSpeed = 0.1f;
    private const float AttackTriggerSeconds = 0.5f;
    private const float TurnLockSeconds = 1f;
    private const float StunWindUpSeconds = 0.5f;
    private const float TurnsAfterLoadSeconds = 1f;

    private static readonly string[] WeaponTransitions =
    [
        "Combat Movement (Type 1) -> Movement",
        "Combat Movement (Type 2) -> Movement",
        "Movement -> Combat Movement (Type 1)",
        "Movement -> Combat Movement (Type 2)",
        "Combat Movement (Type 1) -> Put Away Weapon (Type 1)",
        "Combat Movement (Type 2) -> Put Away Weapon (Type 2)",
        "Put Away Weapon (Type 1) -> Movement",
        "Put Away Weapon (Type 2) -> Movement",
    ];

    public AnimatorStateInfo CurrentStateInfo;
    public bool IsEmoting;
    public bool IsIdling;
    public bool IsAttacking;
    public bool IsStrafing;
    public bool IsBlocking;
    public bool IsDodging;
    public bool IsRecoiling;
    public bool IsStunned;
    public bool IsGettingHit;
    public bool IsEquipping;
    public bool IsBackingUp;
    public bool IsTurning;
    public bool IsTurningLeft;
    public bool IsTurningRight;
    public bool IsSwitchingWeapons;
    public bool IsWarning;
    public bool IsMoving;
    public bool IsDead;
    public bool m_IdleAnimaionIndexOverride;
    public AnimationProfile m_AnimationProfile = new();
    public Animator? AIAnimator;
    public int AnimatorCullingMode;
    public bool AttackingTracker;
    public bool AttackTriggered;
    public bool WarningAnimationTriggered;
    public bool BusyBetweenStates;
    public AnimationStateTypes CurrentAnimationState = AnimationStateTypes.Idling;

    public event Action? OnGetHit;
    public event Action? OnRecoil;
    public event Action? OnStartAttackAnimation;
    public event Action? OnEndAttackAnimation;

    public float LastHitTime = float.NegativeInfinity;
    public Routine? StunnedCoroutine;
    public VantorSystem VantorComponent = null!;

    /// <summary>The head's body, which a ragdoll is pushed by; any body part otherwise.</summary>
    public Body? HeadBody;

    private Routine? _turnLock;

    public AnimationParentClass CurrentAnimations =>
        VantorComponent.CombatComponent.CurrentWeaponType == WeaponTypes.Type1
            ? m_AnimationProfile.Type1Animations
            : m_AnimationProfile.Type2Animations;

    /// <summary>
    /// Whether turns are played by clips in the current mode. Without them the body is turned in place by the
    /// movement, and no turn flag is raised that would hold the agent still.
    /// </summary>
    public bool HasTurnClips
    {
        get
        {
            var set = VantorComponent.CombatComponent.CombatState
                ? CurrentAnimations
                : m_AnimationProfile.NonCombatAnimations;
            return set.TurnLeft.HasClip && set.TurnRight.HasClip;
        }
    }

    /// <summary>Whether the weapon type in hand dies by a clip; otherwise the ragdoll takes over.</summary>
    public bool HasDeathAnimation => CurrentAnimations.DeathList.Count > 0;

    protected override void OnStart()
    {
        InitailizeAnimations();
        SetupAnimator();
    }

    public void InitailizeAnimations()
    {
        VantorComponent = Get<VantorSystem>()!;
        AIAnimator = VantorComponent.AIAnimator;
        if (AIAnimator is not null && m_AnimationProfile.AIAnimator is { } controller)
            AIAnimator.Controller = controller;
        var health = VantorComponent.HealthComponent;
        health.OnTakeDamage += PlayHitAnimation;
        health.OnTakeCritDamage += PlayHitAnimation;
        health.OnBlock += PlayHitAnimation;
        health.OnDeath += PlayDeathAnimation;
        VantorComponent.MovementComponent.OnReachedWaypoint += PlayIdleAnimation;
        VantorComponent.CombatComponent.OnExitCombat += ReturnToDefaultState;
        if (AIAnimator is not null)
        {
            if (AnimatorCullingMode == 1)
                AIAnimator.CullingMode = Engine.Animation.AnimatorCullingMode.CullUpdateTransforms;
            else if (AnimatorCullingMode == 0)
                AIAnimator.CullingMode = Engine.Animation.AnimatorCullingMode.AlwaysAnimate;
        }
        InitializeWeaponTypeAnimationAndSettings();
        if (AIAnimator is not null)
        {
            AIAnimator.UpdateMode = AnimatorUpdateMode.Normal;
            AIAnimator.SetFloat("Offset", (float)World.Random.NextDouble());
        }
    }

    public void SetupAnimator()
    {
        if (AIAnimator is null)
            return;
        if (AIAnimator.LayerCount > 1)
            AIAnimator.SetLayerWeight(1, 1f);
        var rootMotion = VantorComponent.MovementComponent.MovementType == MovementTypes.RootMotion;
        if (rootMotion && VantorComponent.m_NavMeshAgent is { } nav)
            nav.Speed = 0f;
        AIAnimator.ApplyRootMotion = rootMotion;
        SetWeaponTypeAnimationState();
        var idles = m_AnimationProfile.NonCombatAnimations.IdleList.Count;
        AIAnimator.SetInteger("Idle Index", idles > 0 ? World.Random.Next(idles) : 0);
    }

    public void InitializeWeaponTypeAnimationAndSettings()
    {
        var combat = VantorComponent.CombatComponent;
        var second =
            combat.WeaponTypeAmount == WeaponTypeAmounts.Two
            && combat.StartingWeaponType == WeaponTypes.Type2;
        AIAnimator?.SetInteger("Weapon Type State", second ? 2 : 1);
        combat.CurrentWeaponType = second ? WeaponTypes.Type2 : WeaponTypes.Type1;
        VantorComponent.DetectionComponent.PickTargetType = second
            ? combat.Type2PickTargetType
            : combat.Type1PickTargetType;
    }

    public void SetWeaponTypeAnimationState()
    {
        if (AIAnimator is null)
            return;
        var one = m_AnimationProfile.Type1Animations;
        var two = m_AnimationProfile.Type2Animations;
        if (VantorComponent.CombatComponent.WeaponTypeAmount == WeaponTypeAmounts.One)
        {
            AIAnimator.SetBool(
                "Animate Weapon State",
                one.PutAwayWeapon.HasClip && one.PullOutWeapon.HasClip
            );
            return;
        }
        var present =
            (one.PutAwayWeapon.HasClip ? 1 : 0)
            + (one.PullOutWeapon.HasClip ? 1 : 0)
            + (two.PutAwayWeapon.HasClip ? 1 : 0)
            + (two.PullOutWeapon.HasClip ? 1 : 0);
        if (present == 0)
            AIAnimator.SetBool("Animate Weapon State", false);
        else if (present == 4)
            AIAnimator.SetBool("Animate Weapon State", true);
    }

    public void ResetSettings()
    {
        SetWeaponTypeAnimationState();
        AIAnimator?.SetBool("Idle Active", false);
        InitializeWeaponTypeAnimationAndSettings();
    }

    public void AnimationUpdate()
    {
        if (AIAnimator is null)
            return;
        CurrentStateInfo = AIAnimator.GetCurrentStateInfo(0);
        CheckAnimationStates();
        if (IsAttacking)
        {
            if (!AttackingTracker)
            {
                OnStartAttackAnimation?.Invoke();
                AttackingTracker = true;
                AttackTriggered = true;
                Invoke(nameof(StopAttackTrigger), AttackTriggerSeconds);
            }
        }
        else if (AttackingTracker)
        {
            OnEndAttackAnimation?.Invoke();
            VantorCombatManager.GenerateNextAttack(VantorComponent);
        }
    }

    public void StopAttackTrigger() => AttackTriggered = false;

    public void CheckAnimationStates()
    {
        var animator = AIAnimator!;
        var state = CurrentStateInfo;
        var speed = animator.GetFloat("Speed");
        var combat = VantorComponent.CombatComponent;
        if (!combat.CombatState)
        {
            var inMovement = state.IsName("Movement");
            IsIdling = (inMovement && speed < MovingSpeed && !IsBackingUp) || state.IsTag("Idle");
            IsMoving = inMovement && speed >= MovingSpeed && !IsBackingUp;
        }
        else
        {
            var combatMovement = state.IsName(
                combat.CurrentWeaponType == WeaponTypes.Type1
                    ? "Combat Movement (Type 1)"
                    : "Combat Movement (Type 2)"
            );
            IsIdling = combatMovement && speed < MovingSpeed;
            IsMoving = combatMovement && speed >= MovingSpeed && !IsBackingUp && !IsAttacking;
        }
        IsEquipping = state.IsTag("Equip");
        IsBlocking = state.IsTag("Block");
        IsRecoiling = state.IsTag("Recoil");
        IsStunned = state.IsTag("Stunned");
        IsStrafing = state.IsTag("Strafing");
        IsDodging = state.IsTag("Dodging");
        IsBackingUp = state.IsTag("Backing Up") || animator.GetBool("Walk Backwards");
        IsAttacking = state.IsTag("Attack");
        IsGettingHit = state.IsTag("Hit");
        IsWarning = state.IsTag("Warning");
        IsEmoting = state.IsTag("Emote");

        BusyBetweenStates = false;
        if (animator.IsInTransition(0))
        {
            var transition = animator.GetAnimatorTransitionInfo(0);
            foreach (var name in WeaponTransitions)
                if (transition.IsName(name))
                {
                    BusyBetweenStates = true;
                    break;
                }
        }

        // Later states win: an agent that backs up while it attacks is attacking.
        if (IsIdling)
            CurrentAnimationState = AnimationStateTypes.Idling;
        if (IsMoving)
            CurrentAnimationState = AnimationStateTypes.Moving;
        if (IsTurningLeft)
            CurrentAnimationState = AnimationStateTypes.TurningLeft;
        if (IsTurningRight)
            CurrentAnimationState = AnimationStateTypes.TurningRight;
        if (IsEquipping)
            CurrentAnimationState = AnimationStateTypes.Equipping;
        if (IsBlocking)
            CurrentAnimationState = AnimationStateTypes.Blocking;
        if (IsRecoiling)
            CurrentAnimationState = AnimationStateTypes.Recoiling;
        if (IsStunned)
            CurrentAnimationState = AnimationStateTypes.Stunned;
        if (IsStrafing)
            CurrentAnimationState = AnimationStateTypes.Strafing;
        if (IsDodging)
            CurrentAnimationState = AnimationStateTypes.Dodging;
        if (IsBackingUp)
            CurrentAnimationState = AnimationStateTypes.BackingUp;
        if (IsAttacking)
            CurrentAnimationState = AnimationStateTypes.Attacking;
        if (IsGettingHit)
            CurrentAnimationState = AnimationStateTypes.GettingHit;
        if (IsDead)
            CurrentAnimationState = AnimationStateTypes.Dead;
        if (IsEmoting)
            CurrentAnimationState = AnimationStateTypes.Emoting;
        if (IsSwitchingWeapons)
            CurrentAnimationState = AnimationStateTypes.SwitchingWeapons;
    }

    public void PlayAttackAnimation()
    {
        var combat = VantorComponent.CombatComponent;
        if (combat.CurrentAttackData is { CooldownIgnored: false } attack)
            attack.CooldownTimeStamp = (float)World.Time.Now;
        AIAnimator?.SetInteger("Attack Index", combat.CurrentAnimationIndex + 1);
        AIAnimator?.SetTrigger("Attack");
    }

    public void PlayHitAnimation()
    {
        var hub = VantorComponent;
        if (hub.HealthComponent.CurrentHealth <= 0 || AIAnimator is not { } animator)
            return;
        var combat = hub.CombatComponent;
        var type1 = combat.CurrentWeaponType == WeaponTypes.Type1;
        var cooldown = type1
            ? m_AnimationProfile.Type1HitAnimationCooldown
            : m_AnimationProfile.Type2HitAnimationCooldown;
        var now = (float)World.Time.Now;
        if (now - LastHitTime < cooldown)
        {
            animator.ResetTrigger("Attack");
            return;
        }
        LastHitTime = now;

        var hits = combat.CombatState
            ? CurrentAnimations.HitList
            : m_AnimationProfile.NonCombatAnimations.HitList;
        if (hits.Count == 0 && !(IsBlocking && !combat.CombatState))
        {
            animator.ResetTrigger("Attack");
            return;
        }
        if (hits.Count > 0 && !(combat.CombatState && IsBlocking))
            animator.SetInteger("Hit Index", animator.GetInteger("Hit Index") % hits.Count + 1);
        if (!IsBlocking && animator.GetBool("Blocking"))
            animator.SetBool("Blocking", false);

        var conditions = type1
            ? m_AnimationProfile.Type1HitConditions
            : m_AnimationProfile.Type2HitConditions;
        if (
            !IsDodging
            && !IsSwitchingWeapons
            && !IsEquipping
            && !animator.GetBool("Dodge Triggered")
            && hub.HealthComponent.ActiveEffects.Count == 0
            && conditions.Matches(CurrentAnimationState)
        )
        {
            animator.SetTrigger("Hit");
            OnGetHit?.Invoke();
        }
        animator.ResetTrigger("Attack");
    }

    public void PlayDeathAnimation()
    {
        var deaths = CurrentAnimations.DeathList;
        if (deaths.Count == 0 || AIAnimator is not { } animator)
            return;
        var index = World.Random.Next(1, deaths.Count + 1);
        animator.SetInteger("Death Index", index);
        var clip = deaths[index - 1];
        var seconds = clip.AnimationClip is { } death
            ? death.Length / MathF.Max(clip.AnimationSpeed, 0.01f)
            : 0f;
        // The death clip plays on after the hub stops; the animator is switched off once it ends.
        Run(DisableAnimatorAfter(seconds));
        animator.SetTrigger("Dead");
    }

    private IEnumerable<Wait> DisableAnimatorAfter(float seconds)
    {
        yield return Wait.Seconds(seconds);
        if (AIAnimator is { } animator && IsDead)
            animator.Enabled = false;
    }

    public void PlayRecoilAnimation()
    {
        if (
            !CurrentAnimations.Recoil.HasClip
            || VantorComponent.CombatTarget is null
            || VantorComponent.CurrentTargetInfo.CurrentICombat is not { } target
            || !target.IsBlocking()
        )
            return;
        AIAnimator?.ResetTrigger("Attack");
        AIAnimator?.SetTrigger("Recoil");
        OnRecoil?.Invoke();
    }

    public void PlayStunnedAnimation(float StunnedLength)
    {
        if (
            !CurrentAnimations.Stunned.HasClip
            || IsStunned
            || AIAnimator is not { } animator
            || animator.GetBool("Blocking")
            || animator.GetBool("Dodge Triggered")
            || IsDodging
            || AgentMaths.IsAtTeleportScale(Transform)
        )
            return;
        StopRoutine(StunnedCoroutine);
        StunnedCoroutine = Run(Stunned(StunnedLength));
    }

    private IEnumerable<Wait> Stunned(float length)
    {
        yield return Wait.Seconds(StunWindUpSeconds);
        if (IsDodging)
            yield break;
        AIAnimator?.SetBool("Stunned Active", true);
        yield return Wait.Seconds(length);
        AIAnimator?.SetBool("Stunned Active", false);
        VantorComponent.BehaviorsComponent.IsAiming = false;
    }

    public void PlayWarningAnimation()
    {
        if (!CurrentAnimations.IdleWarning.HasClip || WarningAnimationTriggered)
            return;
        AIAnimator?.SetTrigger("Warning");
        WarningAnimationTriggered = true;
    }

    public void PlayIdleAnimation()
    {
        var idles = m_AnimationProfile.NonCombatAnimations.IdleList;
        if (
            m_IdleAnimaionIndexOverride
            || idles.Count == 0
            || VantorComponent.MovementComponent.WaypointType == WaypointTypes.Loop
        )
            return;
        AIAnimator?.SetInteger("Idle Index", World.Random.Next(1, idles.Count + 1));
        AIAnimator?.SetBool("Idle Active", true);
    }

    public void PlayBlockAnimation(bool State)
    {
        if (CurrentAnimations.BlockIdle.HasClip)
            AIAnimator?.SetBool("Blocking", State);
    }

    public void TriggerDodgeState()
    {
        var direction = World.Random.Next(3);
        var set = CurrentAnimations;
        var slot = direction switch
        {
            0 => set.DodgeLeft,
            1 => set.DodgeBack,
            _ => set.DodgeRight,
        };
        if (!slot.HasClip || AIAnimator is not { } animator)
            return;
        animator.SetInteger("Dodge Direction", direction);
        animator.SetTrigger("Dodge Triggered");
        animator.SetBool("Walk Backwards", false);
    }

    public void SetStrafeState(bool State)
    {
        var direction = World.Random.Next(2);
        if (VantorComponent.CombatComponent.CurrentWeaponType == WeaponTypes.Type1)
        {
            var set = m_AnimationProfile.Type1Animations;
            if (!(direction == 0 ? set.StrafeLeft : set.StrafeRight).HasClip)
                return;
        }
        if (AIAnimator is not { } animator)
            return;
        animator.SetBool("Strafe Active", State);
        if (State)
        {
            animator.SetInteger("Strafe Direction", direction);
            animator.SetTrigger("Strafing Triggered");
        }
    }

    public void PlayEmoteAnimation(int EmoteAnimationID) =>
        Emote(EmoteAnimationID, play: true, loop: null);

    public void LoopEmoteAnimation(int EmoteAnimationID) =>
        Emote(EmoteAnimationID, play: false, loop: true);

    public void StopLoopEmoteAnimation(int EmoteAnimationID) =>
        Emote(EmoteAnimationID, play: false, loop: false);

    private void Emote(int id, bool play, bool? loop)
    {
        if (VantorComponent.CombatComponent.CombatState || AIAnimator is not { } animator)
            return;
        foreach (var emote in m_AnimationProfile.EmoteAnimationList)
        {
            if (emote.AnimationID != id)
                continue;
            animator.SetInteger("Emote Index", id);
            if (play)
                animator.SetTrigger("Emote Trigger");
            if (loop is { } looping)
                animator.SetBool("Emote Loop", looping);
            IsMoving = false;
        }
    }

    public void CalculateTurnAnimations(bool ByPassConditions)
    {
        var movement = VantorComponent.MovementComponent;
        var combat = VantorComponent.CombatComponent;
        if (
            !combat.CombatState
            && movement.DestinationAdjustedAngle <= movement.AngleToTurn
            && !movement.LockTurning
        )
        {
            movement.LockTurning = true;
            StopRoutine(_turnLock);
            _turnLock = Run(UnlockTurning());
            DisableTurning();
        }
        var direction = movement.DestinationDirection;
        if (!HasTurnClips)
        {
            if (IsTurning)
                DisableTurning();
            return;
        }
        if (ByPassConditions || CanPlayTurningAnimation(direction))
        {
            if (
                World.Time.Now < TurnsAfterLoadSeconds
                || (movement.LockTurning && !combat.CombatState)
                || IsBackingUp
            )
                return;
            var forward = Transform.Forward;
            var d =
                direction.LengthSquared() > 1e-12f ? Vector3.Normalize(direction) : Vector3.Zero;
            var side = forward.Z * d.X - forward.X * d.Z;
            if (side > 0f)
                SetTurn(right: true);
            else if (side < 0f)
                SetTurn(right: false);
        }
        else if (combat.CombatState)
            DisableTurning();
    }

    private void SetTurn(bool right)
    {
        IsTurning = true;
        IsTurningRight = right;
        IsTurningLeft = !right;
        AIAnimator?.SetBool("Idle Active", false);
        AIAnimator?.SetBool("Turn Right", right);
        AIAnimator?.SetBool("Turn Left", !right);
    }

    private IEnumerable<Wait> UnlockTurning()
    {
        yield return Wait.Seconds(TurnLockSeconds);
        VantorComponent.MovementComponent.LockTurning = false;
    }

    public bool CanPlayTurningAnimation(Vector3 direction)
    {
        var hub = VantorComponent;
        var movement = hub.MovementComponent;
        var nav = hub.m_NavMeshAgent;
        var navActive = nav is { IsActiveAndEnabled: true };
        if (hub.CombatComponent.CombatState)
        {
            if (hub.CombatComponent.DeathDelayActive)
                return false;
            return movement.DestinationAdjustedAngle >= movement.AngleToTurn
                && direction != Vector3.Zero
                && navActive
                && !IsAttacking
                && !IsBlocking
                && !IsGettingHit
                && !IsRecoiling
                && !IsStrafing
                && !IsDodging
                && !IsStunned
                && !IsSwitchingWeapons
                && !IsEquipping;
        }
        return movement.DestinationAdjustedAngle >= movement.AngleToTurn
            && direction != Vector3.Zero
            && navActive
            && nav!.RemainingDistance > nav.StoppingDistance;
    }

    public void DisableTurning()
    {
        IsTurning = false;
        IsTurningLeft = false;
        IsTurningRight = false;
        AIAnimator?.SetBool("Turn Left", false);
        AIAnimator?.SetBool("Turn Right", false);
    }

    public void ResetTriggers(float Delay) => Run(ResetTriggersRoutine(Delay));

    /// <summary>Resets the attack, hit, dodge and strafe parameters, after a delay or at once.</summary>
    public void ResetTriggersInternal(float Delay)
    {
        if (Delay <= 0f)
            ClearTriggers();
        else
            Run(ResetTriggersRoutine(Delay));
    }

    private IEnumerable<Wait> ResetTriggersRoutine(float delay)
    {
        if (delay > 0f)
            yield return Wait.Seconds(delay);
        ClearTriggers();
    }

    private void ClearTriggers()
    {
        if (AIAnimator is not { } animator)
            return;
        animator.ResetTrigger("Hit");
        animator.ResetTrigger("Attack");
        animator.ResetTrigger("Dodge Triggered");
        animator.ResetTrigger("Strafing Triggered");
        animator.ResetTrigger("Attack Cancelled");
        animator.SetBool("Blocking", false);
        animator.SetBool("Strafe Active", false);
    }

    public void ReturnToDefaultState()
    {
        AIAnimator?.SetBool("Combat State Active", false);
        WarningAnimationTriggered = false;
    }
}
