/*
 * Keeps the facts of an agent's fight up to date and ends the fight in stages. CombatUpdate, which
 * has to run once per frame after InitializeCombat, measures distance and angle, looks for the
 * target's death, handles weapon switching and counts the death delay. A dead or vanished target
 * starts that delay and is cleared; when the delay runs out, ExitCombat resets the state for the
 * next fight. UpdateActions and AdjustCooldowns are driven from VantorBehaviors, and weapon
 * switching is delegated to WeaponTypeSwitching, which works on this object's fields.
 */
using System.Numerics;
using Quarvel.Engine.Scenes;
using Quarvel.Engine.Timing;

namespace Quarvel.Vantor;

/// <summary>
/// An agent's fighting state: in combat or not, its target's distance and angle, two weapon types with their attacks
/// and actions, the switch between them, and the delay after which a fight without a target ends.
/// </summary>
public sealed class VantorCombat : Script, ICombat
{
    /// <summary>
    /// Seconds for which a killed target stays set before ClearTarget runs. The default death delay
    /// is at least 2 seconds, so the target is normally gone before ExitCombat.
    /// </summary>
    private const float ClearTargetDelay = 0.75f;
    private const float CooldownSlack = 0.25f;

    public List<VantorWeaponCollision> WeaponColliders = [];
    public VantorWeaponCollision? CurrentWeaponCollision;
    /// <summary>
    /// Both are bounds in whole seconds for the death delay, and both can be drawn.
    /// </summary>
    public int MinResumeWander = 2;
    public int MaxResumeWander = 4;
    public float CurrentAttackCooldown;
    public float Type1AttackCooldown;
    public float Type2AttackCooldown;
    public float SwitchWeaponTimer;
    public bool SwitchWeaponTypeTriggered;
    public bool CombatActionActive;
    public List<ActionsClass> CombatActions = [];
    public List<ActionsClass> Type1CombatActions = [];
    public List<ActionsClass> Type2CombatActions = [];
    public Vector3 AttackPosition;
    public int MitigationAmount = 50;
    public float MaxMitigationAngle = 75f;

    public event Action? OnKilledTarget;
    public event Action? OnDoDamage;
    public event Action? OnDoCritDamage;
    public event Action? OnStartCombat;
    public event Action? OnEndCombat;
    public event Action? OnExitCombat;

    public bool CombatState;
    public WeaponTypes StartingWeaponType = WeaponTypes.Type1;
    public WeaponTypes CurrentWeaponType = WeaponTypes.Type1;
    public PickTargetTypes Type1PickTargetType = PickTargetTypes.Closest;
    public PickTargetTypes Type2PickTargetType = PickTargetTypes.Closest;
    public WeaponTypeAmounts WeaponTypeAmount = WeaponTypeAmounts.One;
    public AttackClass Type1Attacks = new();
    public AttackClass Type2Attacks = new();
    public int SwitchWeaponTypesCooldown = 10;
    public int SwitchWeaponTypesDistance = 8;
    public Transform? CurrentAttackTransform;
    public List<Transform> WeaponType1AttackTransforms = [];
    public List<Transform> WeaponType2AttackTransforms = [];
    public SwitchWeaponTypes SwitchWeaponType = SwitchWeaponTypes.Timed;
    public int SwitchWeaponTimeMin = 10;
    public int SwitchWeaponTimeMax = 20;
    public float SwitchWeaponTime;
    public float DistanceFromTarget;
    public float TargetAngle;
    public int ReceivedRagdollForceAmount;
    public Transform? RagdollTransform;
    /// <summary>
    /// True between fights. EnterCombat lowers it and ExitCombat raises it, which limits
    /// OnStartCombat to once per fight.
    /// </summary>
    public bool FirstTimeInCombat = true;
    public float DeathDelay;
    public bool DeathDelayActive;
    public float DeathDelayTimer;
    public int CurrentAnimationIndex;
    public bool TargetDetectionActive;
    public float TooCloseDistance = 1f;
    public float AttackDistance = 2.5f;
    public VantorAbilityObject? CurrentVantorAIAbility;
    public VantorSystem VantorComponent = null!;
    public AttackClass.AttackData? CurrentAttackData;
    public Transform? LastAttacker;
    public bool m_WeaponTypeSwitchDelay;
    public Routine? SwitchWeaponCoroutine;

    private readonly WeaponTypeSwitching _switching;

    public VantorCombat() => _switching = new WeaponTypeSwitching(this);

    /// <summary>
    /// Every value other than Type1 selects the second set, here and in the other weapon type
    /// choices of this class.
    /// </summary>
    public AttackClass CurrentAttacks =>
        CurrentWeaponType == WeaponTypes.Type1 ? Type1Attacks : Type2Attacks;

    public List<Transform> CurrentAttackTransforms =>
        CurrentWeaponType == WeaponTypes.Type1
            ? WeaponType1AttackTransforms
            : WeaponType2AttackTransforms;

    protected override void OnStart() => InitializeCombat();

    public void InitializeCombat()
    {
        VantorComponent = Get<VantorSystem>()!;
        VantorComponent.HealthComponent.OnDeath += CancelAllCombatActions;
        OnKilledTarget += CancelAllCombatActions;
        VantorComponent.DetectionComponent.OnEnemyTargetDetected += EnterCombat;
        VantorComponent.DetectionComponent.OnNullTarget += NullCombatTarget;
        TargetDetectionActive = true;
        FirstTimeInCombat = true;
        SwitchWeaponTime = VantorCombatManager.DrawSwitchTime(VantorComponent, this);
        DeathDelay = DrawDeathDelay();
        PreloadEffects();
        // The first attack is chosen a moment after the start, and only then do the cooldown and
        // the detection component's target choice take the values of the current weapon type.
        Invoke(nameof(InitializeAttacks), 0.1);
    }

    /// <summary>
    /// One of each effect the agent's attacks show waits in the pools from the start, so the first blow of a fight
    /// makes nothing.
    /// </summary>
    private void PreloadEffects()
    {
        // Both weapon types are covered because a switch can happen in the middle of a fight.
        // Attacks without an ability contribute nothing, and null effects are skipped.
        foreach (var attack in Type1Attacks.AttackDataList.Concat(Type2Attacks.AttackDataList))
        foreach (var effect in attack.AbilityObject?.Effects() ?? [])
            if (effect is not null)
                VantorObjectPool.Preload(World, effect, 1);
    }

    public void InitializeAttacks()
    {
        VantorCombatManager.GenerateAttack(VantorComponent, CurrentAttacks, false);
        ApplyWeaponTypeSettings(CurrentWeaponType);
    }

    /// <summary>
    /// Handles OnEnemyTargetDetected, which also comes when the agent changes targets during a
    /// fight; the flag keeps OnStartCombat from being raised again then. CombatState is not set
    /// here.
    /// </summary>
    public void EnterCombat()
    {
        if (FirstTimeInCombat)
            OnStartCombat?.Invoke();
        FirstTimeInCombat = false;
    }

    public void CombatUpdate()
    {
        var hub = VantorComponent;
        // DistanceFromTarget and TargetAngle refer to the combat target during a fight and to the
        // look target outside one, so readers must take CombatState into account.
        if (CombatState)
        {
            DistanceFromTarget = VantorCombatManager.GetDistanceFromTarget(hub);
            TargetAngle = VantorCombatManager.TargetAngle(hub);
        }
        else
        {
            DistanceFromTarget = VantorCombatManager.GetDistanceFromLookTarget(hub);
            TargetAngle = VantorCombatManager.TransformAngle(hub, hub.LookAtTarget);
        }
        // The death check precedes UpdateDeathDelay, so a delay started by a kill begins to count
        // in the same update.
        CheckForTargetDeath();
        UpdateWeaponTypeState();
        UpdateDeathDelay();
    }

    public void CheckForTargetDeath()
    {
        // The dead target remains in CurrentTargetInfo until ClearTarget runs, so without the
        // DeathDelayActive test each update in between would report the kill again.
        if (
            VantorComponent.CurrentTargetInfo.CurrentIDamageable is not { } target
            || target.Health > 0
            || DeathDelayActive
        )
            return;
        OnKilledTarget?.Invoke();
        CancelAllCombatActions();
        StartDeathDelay(DrawDeathDelay());
        Invoke(nameof(ClearTarget), ClearTargetDelay);
    }

    public void UpdateDeathDelay()
    {
        if (!DeathDelayActive)
            return;
        DeathDelayTimer += World.Time.Delta;
        // With a delay of 3 the fight ends on the first update that takes the sum above 3. If a
        // new target is found earlier, ResetDetectionValues turns the delay off and zeroes the
        // timer, and the fight goes on.
        if (DeathDelayTimer > DeathDelay)
            ExitCombat();
    }

    /// <summary>
    /// Handles OnNullTarget for a target that vanished during a fight. It does nothing while the
    /// target still lives, outside combat, on the way back to the start or when a delay is already
    /// running; the case outside combat belongs to VantorDetection.NullNonCombatTarget.
    /// </summary>
    public void NullCombatTarget()
    {
        var hub = VantorComponent;
        if (
            hub.CombatTarget.IsAliveTransform()
            || !CombatState
            || hub.MovementComponent.ReturningToStartInProgress
            || DeathDelayActive
        )
            return;
        // The delay is set before the target is cleared, so handlers of OnEndCombat already find
        // DeathDelayActive true.
        StartDeathDelay(DrawDeathDelay());
        ClearTarget();
    }

    /// <summary>Starts the wait after which a fight without a target ends.</summary>
    public void StartDeathDelay(float delay)
    {
        // DeathDelayTimer is not touched here; ExitCombat and ResetDetectionValues are what bring
        // it back to 0.
        DeathDelay = delay;
        DeathDelayActive = true;
        VantorComponent.m_NavMeshAgent?.ResetPath();
    }

    public void ClearTarget()
    {
        var hub = VantorComponent;
        var sightList = hub.DetectionComponent.LineOfSightTargets;
        // A living target is taken out of the sight list by itself, so other enemies stay
        // available. If it is missing or dead, its collider cannot be matched this way, and all
        // dead colliders are removed instead.
        if (hub.CombatTarget is { } target && target.Object.IsAlive)
        {
            for (var i = 0; i < sightList.Count; i++)
                if (sightList[i].IsAlive && sightList[i].Object == target.Object)
                {
                    sightList.RemoveAt(i);
                    // Leaving the loop at once matters because RemoveAt shifts the entries that
                    // follow.
                    break;
                }
        }
        else
            sightList.RemoveAll(collider => !collider.IsAlive);
        hub.CombatTarget = null;
        hub.CurrentTargetInfo.Clear();
        // OnEndCombat waits until nobody is left in sight: with A and B in the list and A as the
        // target, clearing A leaves B and raises nothing.
        if (sightList.Count == 0)
            OnEndCombat?.Invoke();
    }

    /// <summary>
    /// The event comes last because VantorDetection.ReturnToDefaultState handles it by filling
    /// CurrentTargetInfo from the look target; a ClearTarget after that would wipe the information
    /// again. CombatState falls first, so OnEndCombat handlers see the fight as over.
    /// </summary>
    public void ExitCombat()
    {
        CombatState = false;
        SwitchWeaponTimer = 0f;
        ClearTarget();
        FirstTimeInCombat = true;
        DeathDelayTimer = 0f;
        DeathDelayActive = false;
        OnExitCombat?.Invoke();
    }

    public void UpdateActions()
    {
        var hub = VantorComponent;
        // The list is chosen again on each call, ahead of the early return, so a weapon switch
        // takes effect here even if no action is updated.
        CombatActions =
            CurrentWeaponType == WeaponTypes.Type1 ? Type1CombatActions : Type2CombatActions;
        if (hub.CombatTarget is null || hub.AnimationComponent.IsDead || IsStunned())
            return;
        var state = hub.AnimationComponent.CurrentAnimationState;
        var attackSet = hub.AIAnimator?.GetBool("Attack") ?? false;
        foreach (var slot in CombatActions)
        {
            if (!slot.Enabled || slot.vantorAction is not { } action)
                continue;
            action.UpdateAction(hub, slot);
            // An action recharges only while it is inactive, no attack trigger is pending and the
            // animation state is one its CooldownConditions accept; at other times its timer
            // pauses without losing progress.
            if (action.CooldownConditions.Matches(state) && !attackSet && !slot.IsActive)
                slot.CooldownLengthTimer += World.Time.Delta;
        }
    }

    /// <summary>
    /// Sends actions that are ready, or within CooldownSlack of it, back to the start of their
    /// cooldown. For a CooldownLength of 5 the limit is 4.75: a timer at 4.8 becomes 0, and one at
    /// 4.7 keeps running.
    /// </summary>
    public void AdjustCooldowns()
    {
        foreach (var slot in CombatActions)
            if (
                slot.vantorAction is { } action
                && slot.CooldownLengthTimer >= action.CooldownLength - CooldownSlack
            )
                slot.CooldownLengthTimer = 0f;
    }

    /// <summary>
    /// Works on the list UpdateActions last selected, so right after a weapon switch it still
    /// reaches the actions of the former type.
    /// </summary>
    public void CancelAllCombatActions()
    {
        foreach (var slot in CombatActions)
            if (slot.IsActive)
                slot.vantorAction?.CancelAction(VantorComponent, slot);
    }

    public void UpdateWeaponTypeState() => _switching.UpdateWeaponTypeState();

    public IEnumerable<Wait> ChangeWeaponType(string WeaponTypeName) =>
        _switching.ChangeWeaponType(WeaponTypeName);

    public void WeaponSwitchCooldown() => m_WeaponTypeSwitchDelay = false;

    public void SwapWeaponType()
    {
        // A switch still in progress is stopped first, so that two never run side by side.
        StopRoutine(SwitchWeaponCoroutine);
        SwitchWeaponCoroutine = Run(
            ChangeWeaponType(CurrentWeaponType == WeaponTypes.Type1 ? "Type2" : "Type1")
        );
    }

    /// <summary>
    /// Drops a trigger still pending from the former weapon type and draws a new attack from
    /// CurrentAttacks, so CurrentWeaponType must already hold the new type.
    /// </summary>
    public void UpdateWeaponTypeValues()
    {
        VantorComponent.AIAnimator?.ResetTrigger("Attack");
        VantorComponent.AIAnimator?.SetInteger("Attack Index", 1);
        VantorCombatManager.GenerateAttack(VantorComponent, CurrentAttacks, false);
    }

    /// <summary>Animation event of attack clips: launches the ability from the named point.</summary>
    public void CreateAbility(AttackEventParameters parameters)
    {
        // An event that names no ability launches the one already stored.
        if (parameters.ObjectParameter is { } ability)
            CurrentVantorAIAbility = ability;
        // Must precede the launch, which reads CurrentAttackTransform for its starting point.
        VantorCombatManager.UpdateAttackTransforms(VantorComponent, parameters.StringParameter);
        CurrentVantorAIAbility?.InvokeAbility(Object, CurrentAttackTransform);
    }

    /// <summary>Animation event of attack clips: shows the ability's charge at the named point.</summary>
    public void ChargeEffect(AttackEventParameters parameters)
    {
        var point = VantorCombatManager.GetAttackTransform(
            VantorComponent,
            parameters.StringParameter
        );
        // Without a stored ability or a matching point no charge is shown. The point is passed on
        // directly, and this method leaves CurrentAttackTransform alone.
        if (CurrentVantorAIAbility is { } ability && point is not null)
            ability.ChargeAbility(Object, point);
    }

    public void InvokeDoDamage() => OnDoDamage?.Invoke();

    public void InvokeDoCritDamage() => OnDoCritDamage?.Invoke();

    /// <summary>
    /// Uses the angle from the last CombatUpdate, so the answer can be one update old. An angle
    /// equal to the limit counts as within it.
    /// </summary>
    public bool TargetWithinAngleLimit() =>
        TargetAngle <= VantorComponent.MovementComponent.CombatAngleToTurn;

    public Transform TargetTransform() => Transform;

    public Vector3 DamagePosition()
    {
        // The pattern fails both when the modifier component is missing and when it has no source.
        // The fallback is a point above the agent's own position by its vertical scale, 1 unit up
        // for a scale of 1.
        if (VantorComponent.TPMComponent is { TransformSource: { } source } modifier)
            return source.Position + new Vector3(0f, modifier.PositionModifier, 0f);
        return Transform.Position + new Vector3(0f, Transform.LocalScale.Y, 0f);
    }

    public bool IsAttacking() => VantorComponent.AnimationComponent.AttackTriggered;

    /// <summary>
    /// The component's flag and the animator parameter must agree, so an agent without an animator
    /// never counts as blocking. IsStunned is looser: either sign is enough.
    /// </summary>
    public bool IsBlocking() =>
        VantorComponent.AnimationComponent.IsBlocking
        && (VantorComponent.AIAnimator?.GetBool("Blocking") ?? false);

    public bool IsDodging() => VantorComponent.AnimationComponent.IsDodging;

    public void TriggerStun(float StunLength) =>
        VantorComponent.AnimationComponent.PlayStunnedAnimation(StunLength);

    private bool IsStunned() =>
        VantorComponent.AnimationComponent.IsStunned
        || (VantorComponent.AIAnimator?.GetBool("Stunned Active") ?? false);

    internal void ApplyWeaponTypeSettings(WeaponTypes type)
    {
        CurrentAttackCooldown =
            type == WeaponTypes.Type1 ? Type1AttackCooldown : Type2AttackCooldown;
        VantorComponent.DetectionComponent.PickTargetType =
            type == WeaponTypes.Type1 ? Type1PickTargetType : Type2PickTargetType;
    }

    /// <summary>
    /// Next leaves out its upper bound, so 1 is added to include MaxResumeWander: 2 and 4 give a
    /// delay of 2, 3 or 4 seconds.
    /// </summary>
    private float DrawDeathDelay() => World.Random.Next(MinResumeWander, MaxResumeWander + 1);
}
