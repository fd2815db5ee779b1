using System.Numerics;
using Quarvel.Engine.Animation;
using Quarvel.Engine.Scenes;
using Quarvel.Engine.Timing;

namespace Quarvel.Vantor;

/// <summary>
/// Reads the animator's state into the agent's plain flags each frame, and which of them names what it does now.
/// </summary>
internal sealed class AnimatorStates(VantorAnimation a)
{
    private const float MovingSpeed = 0.1f;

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

    public void CheckAnimationStates()
    {
        var animator = a.AIAnimator!;
        var state = a.CurrentStateInfo;
        var speed = animator.GetFloat("Speed");
        var combat = a.VantorComponent.CombatComponent;
        if (!combat.CombatState)
        {
            var inMovement = state.IsName("Movement");
            a.IsIdling =
                (inMovement && speed < MovingSpeed && !a.IsBackingUp) || state.IsTag("Idle");
            a.IsMoving = inMovement && speed >= MovingSpeed && !a.IsBackingUp;
        }
        else
        {
            var combatMovement = state.IsName(
                combat.CurrentWeaponType == WeaponTypes.Type1
                    ? "Combat Movement (Type 1)"
                    : "Combat Movement (Type 2)"
            );
            a.IsIdling = combatMovement && speed < MovingSpeed;
            a.IsMoving = combatMovement && speed >= MovingSpeed && !a.IsBackingUp && !a.IsAttacking;
        }
        a.IsEquipping = state.IsTag("Equip");
        a.IsBlocking = state.IsTag("Block");
        a.IsRecoiling = state.IsTag("Recoil");
        a.IsStunned = state.IsTag("Stunned");
        a.IsStrafing = state.IsTag("Strafing");
        a.IsDodging = state.IsTag("Dodging");
        a.IsBackingUp = state.IsTag("Backing Up") || animator.GetBool("Walk Backwards");
        a.IsAttacking = state.IsTag("Attack");
        a.IsGettingHit = state.IsTag("Hit");
        a.IsWarning = state.IsTag("Warning");
        a.IsEmoting = state.IsTag("Emote");

        a.BusyBetweenStates = false;
        if (animator.IsInTransition(0))
        {
            var transition = animator.GetAnimatorTransitionInfo(0);
            foreach (var name in WeaponTransitions)
                if (transition.IsName(name))
                {
                    a.BusyBetweenStates = true;
                    break;
                }
        }

        NameCurrentState();
    }

    /// <summary>Later states win: an agent that backs up while it attacks is attacking.</summary>
    private void NameCurrentState()
    {
        if (a.IsIdling)
            a.CurrentAnimationState = AnimationStateTypes.Idling;
        if (a.IsMoving)
            a.CurrentAnimationState = AnimationStateTypes.Moving;
        if (a.IsTurningLeft)
            a.CurrentAnimationState = AnimationStateTypes.TurningLeft;
        if (a.IsTurningRight)
            a.CurrentAnimationState = AnimationStateTypes.TurningRight;
        if (a.IsEquipping)
            a.CurrentAnimationState = AnimationStateTypes.Equipping;
        if (a.IsBlocking)
            a.CurrentAnimationState = AnimationStateTypes.Blocking;
        if (a.IsRecoiling)
            a.CurrentAnimationState = AnimationStateTypes.Recoiling;
        if (a.IsStunned)
            a.CurrentAnimationState = AnimationStateTypes.Stunned;
        if (a.IsStrafing)
            a.CurrentAnimationState = AnimationStateTypes.Strafing;
        if (a.IsDodging)
            a.CurrentAnimationState = AnimationStateTypes.Dodging;
        if (a.IsBackingUp)
            a.CurrentAnimationState = AnimationStateTypes.BackingUp;
        if (a.IsAttacking)
            a.CurrentAnimationState = AnimationStateTypes.Attacking;
        if (a.IsGettingHit)
            a.CurrentAnimationState = AnimationStateTypes.GettingHit;
        if (a.IsDead)
            a.CurrentAnimationState = AnimationStateTypes.Dead;
        if (a.IsEmoting)
            a.CurrentAnimationState = AnimationStateTypes.Emoting;
        if (a.IsSwitchingWeapons)
            a.CurrentAnimationState = AnimationStateTypes.SwitchingWeapons;
    }
}
