/*
 * Links an agent's animator with its other components. OnStart runs InitailizeAnimations, which
 * finds the hub and animator and subscribes to health, movement and combat events, and then
 * SetupAnimator, which writes the starting parameters. AnimationUpdate reads the state of layer 0,
 * has AnimatorStates check the flags and turns IsAttacking into start and end events. In the other
 * direction, calls to play something set animator parameters here or go on to ActionClips and
 * TurnClips, which hold a reference back to this object. Turning and Wandering read the flags to
 * decide how the agent may turn or move on.
 */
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
    private const float AttackTriggerSeconds = 0.5f;

    public AnimatorStateInfo CurrentStateInfo;
    /// <summary>
    /// The flags are separate booleans and several can be set together, so readers settle conflicts
    /// by the order of their tests, as Turning does by trying strafing before moving.
    /// </summary>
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
    /// <summary>
    /// Raised by AnimationUpdate when an attack starts and lowered by StopAttackTrigger 0.5 seconds
    /// later, however long the clip itself runs.
    /// </summary>
    public bool AttackTriggered;
    public bool WarningAnimationTriggered;
    public bool BusyBetweenStates;
    public AnimationStateTypes CurrentAnimationState = AnimationStateTypes.Idling;

    public event Action? OnGetHit;
    public event Action? OnRecoil;
    public event Action? OnStartAttackAnimation;
    public event Action? OnEndAttackAnimation;

    /// <summary>
    /// Negative infinity makes the time since the last hit infinite, so no hit counts as recent
    /// before the first one.
    /// </summary>
    public float LastHitTime = float.NegativeInfinity;
    public Routine? StunnedCoroutine;
    /// <summary>
    /// Null until InitailizeAnimations has run, so CurrentAnimations, HasTurnClips and the emotes
    /// must not be used before then.
    /// </summary>
    public VantorSystem VantorComponent = null!;

    /// <summary>The head's body, which a ragdoll is pushed by; any body part otherwise.</summary>
    public Body? HeadBody;

    private readonly AnimatorStates _states;
    private readonly TurnClips _turns;
    private readonly ActionClips _actions;

    public VantorAnimation()
    {
        // The helpers receive this object before its hub and animator are known, so their
        // constructors can only keep the reference and must leave reading those for later.
        _states = new AnimatorStates(this);
        _turns = new TurnClips(this);
        _actions = new ActionClips(this);
    }

    /// <summary>
    /// Looked up on each read, so a change of weapon type takes effect at once. Any type other than
    /// Type1 gets the Type2 set.
    /// </summary>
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
            // Both clips are required; with only one of them the agent counts as having none and
            // is turned by the movement in both directions.
            return set.TurnLeft.HasClip && set.TurnRight.HasClip;
        }
    }

    /// <summary>Whether the weapon type in hand dies by a clip; otherwise the ragdoll takes over.</summary>
    public bool HasDeathAnimation => CurrentAnimations.DeathList.Count > 0;

    protected override void OnStart()
    {
        // Has to come first: SetupAnimator relies on the hub and the animator that this call looks
        // up.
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
        // Each run subscribes again, so this method is meant to run once per agent; after a second
        // run every hit and death would call its handler twice.
        health.OnTakeDamage += PlayHitAnimation;
        health.OnTakeCritDamage += PlayHitAnimation;
        health.OnBlock += PlayHitAnimation;
        health.OnDeath += PlayDeathAnimation;
        VantorComponent.MovementComponent.OnReachedWaypoint += PlayIdleAnimation;
        VantorComponent.CombatComponent.OnExitCombat += ReturnToDefaultState;
        if (AIAnimator is not null)
        {
            // The integer field hides the enum of the same name, which is why the enum is written
            // with its namespace. Values other than 0 and 1 leave the animator's own culling mode
            // in place.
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
        // Under root motion the clips carry the body, so the navigation agent's speed is set to
        // zero to keep it from driving the body as well.
        if (rootMotion && VantorComponent.m_NavMeshAgent is { } nav)
            nav.Speed = 0f;
        AIAnimator.ApplyRootMotion = rootMotion;
        SetWeaponTypeAnimationState();
        var idles = m_AnimationProfile.NonCombatAnimations.IdleList.Count;
        // With 4 idle clips this gives 0 to 3; an empty list gives 0 without a draw.
        AIAnimator.SetInteger("Idle Index", idles > 0 ? World.Random.Next(idles) : 0);
    }

    public void InitializeWeaponTypeAnimationAndSettings()
    {
        var combat = VantorComponent.CombatComponent;
        // The second type needs both settings: an agent with one weapon type starts as Type1 even
        // if its starting type says Type2. The animator's number, the current type and the way of
        // picking targets all follow from this one choice, so they stay in agreement.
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
        // With two weapon types only an empty or a complete set of the four clips decides the
        // parameter; one to three clips leave it at the value it already has.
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
            // AttackingTracker marks an attack as announced, so while it is set the start event
            // and the 0.5 second timer are not repeated on each frame of the clip.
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

    public void CheckAnimationStates() => _states.CheckAnimationStates();

    public void PlayAttackAnimation()
    {
        var combat = VantorComponent.CombatComponent;
        // The pattern fails for an attack that ignores cooldowns and also for null, so in both
        // cases no time is stamped but the clip is still triggered.
        if (combat.CurrentAttackData is { CooldownIgnored: false } attack)
            attack.CooldownTimeStamp = (float)World.Time.Now;
        // The list index counts from 0 and the animator's from 1, so the first attack is sent as
        // 1.
        AIAnimator?.SetInteger("Attack Index", combat.CurrentAnimationIndex + 1);
        AIAnimator?.SetTrigger("Attack");
    }

    public void PlayHitAnimation() => _actions.PlayHitAnimation();

    public void PlayDeathAnimation() => _actions.PlayDeathAnimation();

    public void PlayRecoilAnimation() => _actions.PlayRecoilAnimation();

    public void PlayStunnedAnimation(float StunnedLength) =>
        _actions.PlayStunnedAnimation(StunnedLength);

    public void PlayWarningAnimation() => _actions.PlayWarningAnimation();

    public void PlayIdleAnimation() => _actions.PlayIdleAnimation();

    public void PlayBlockAnimation(bool State) => _actions.PlayBlockAnimation(State);

    public void TriggerDodgeState() => _actions.TriggerDodgeState();

    public void SetStrafeState(bool State) => _actions.SetStrafeState(State);

    public void CalculateTurnAnimations(bool ByPassConditions) =>
        _turns.CalculateTurnAnimations(ByPassConditions);

    public bool CanPlayTurningAnimation(Vector3 direction) =>
        _turns.CanPlayTurningAnimation(direction);

    public void DisableTurning() => _turns.DisableTurning();

    /// <summary>
    /// C# lets only the declaring class raise an event, so the other classes of the agent have to
    /// go through this method and RaiseRecoil.
    /// </summary>
    internal void RaiseGetHit() => OnGetHit?.Invoke();

    internal void RaiseRecoil() => OnRecoil?.Invoke();

    public void PlayEmoteAnimation(int EmoteAnimationID) =>
        Emote(EmoteAnimationID, play: true, loop: null);

    public void LoopEmoteAnimation(int EmoteAnimationID) =>
        Emote(EmoteAnimationID, play: false, loop: true);

    public void StopLoopEmoteAnimation(int EmoteAnimationID) =>
        Emote(EmoteAnimationID, play: false, loop: false);

    /// <summary>
    /// A null loop leaves the loop parameter untouched, so a single emote does not end a looping
    /// one, while true and false switch it. Nothing happens in combat, without an animator or for
    /// an ID that is not in the profile's list.
    /// </summary>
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

    /// <summary>
    /// Goes through a routine even for a delay of zero, whereas ResetTriggersInternal clears the
    /// parameters before it returns when the delay is zero or less.
    /// </summary>
    public void ResetTriggers(float Delay) => StartRoutine(ResetTriggersRoutine(Delay));

    /// <summary>Resets the attack, hit, dodge and strafe parameters, after a delay or at once.</summary>
    public void ResetTriggersInternal(float Delay)
    {
        if (Delay <= 0f)
            ClearTriggers();
        else
            StartRoutine(ResetTriggersRoutine(Delay));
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
        // TurnTowards in Turning reads this parameter too, so clearing it also ends the strafing
        // turn rate, even if IsStrafing is still set.
        animator.SetBool("Strafe Active", false);
    }

    /// <summary>
    /// Subscribed to OnExitCombat, so it runs when a fight ends; it can also be called directly,
    /// and without an animator it still clears the warning flag.
    /// </summary>
    public void ReturnToDefaultState()
    {
        AIAnimator?.SetBool("Combat State Active", false);
        WarningAnimationTriggered = false;
    }
}
