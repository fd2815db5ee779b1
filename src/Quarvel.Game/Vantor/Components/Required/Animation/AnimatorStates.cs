/*
 * Copies the animator's current state, tags and a few parameters into flags on the shared
 * VantorAnimation, then reduces those flags to one CurrentAnimationState. The other animation and
 * combat classes decide by these flags, so they depend on this pass having run. Turning, death and
 * weapon switching are not read from the animator here; their flags are set elsewhere and only
 * take part in the final naming. The state and tag names must match those in the animator
 * controller, since a name that does not match simply reads as false.
 */
using System.Numerics;
using Quarvel.Engine.Animation;
using Quarvel.Engine.Scenes;
using Quarvel.Engine.Timing;

namespace Quarvel.Vantor;

/// <summary>
/// Reads the animator's state into the agent's plain flags each frame, and which of them names what it does now.
/// </summary>
internal sealed class AnimatorStates(VantorAnimation animation)
{
    /// <summary>
    /// Speed at or above this counts as moving and below it as idling, so the two flags can never
    /// both come from the same movement state.
    /// </summary>
    private const float MovingSpeed = 0.1f;

    /// <summary>
    /// Blends between the movement states of peace and combat, and into and out of putting a weapon
    /// away. The text must equal the animator's own transition names.
    /// </summary>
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
        // The caller must make sure that there is an animator; a null one fails at the first read
        // below.
        var animator = animation.AIAnimator!;
        var state = animation.CurrentStateInfo;
        var speed = animator.GetFloat("Speed");
        var combat = animation.VantorComponent.CombatComponent;
        if (!combat.CombatState)
        {
            // IsBackingUp, and IsAttacking in the combat branch, are refreshed only further down,
            // so these lines work with the values of the previous pass.
            var inMovement = state.IsName("Movement");
            animation.IsIdling =
                (inMovement && speed < MovingSpeed && !animation.IsBackingUp)
                || state.IsTag("Idle");
            animation.IsMoving = inMovement && speed >= MovingSpeed && !animation.IsBackingUp;
        }
        else
        {
            // In combat only the movement state of the weapon type in hand counts. While the other
            // type's state is still playing, the agent is neither idling nor moving, and
            // ChangeWeaponType, which waits for IsIdling, keeps waiting.
            var combatMovement = state.IsName(
                combat.CurrentWeaponType == WeaponTypes.Type1
                    ? "Combat Movement (Type 1)"
                    : "Combat Movement (Type 2)"
            );
            animation.IsIdling = combatMovement && speed < MovingSpeed;
            animation.IsMoving =
                combatMovement
                && speed >= MovingSpeed
                && !animation.IsBackingUp
                && !animation.IsAttacking;
        }
        animation.IsEquipping = state.IsTag("Equip");
        animation.IsBlocking = state.IsTag("Block");
        animation.IsRecoiling = state.IsTag("Recoil");
        animation.IsStunned = state.IsTag("Stunned");
        animation.IsStrafing = state.IsTag("Strafing");
        animation.IsDodging = state.IsTag("Dodging");
        // The parameter counts as well as the tag, so the agent is backing up from the moment it
        // is asked to, before the animator has changed state.
        animation.IsBackingUp = state.IsTag("Backing Up") || animator.GetBool("Walk Backwards");
        animation.IsAttacking = state.IsTag("Attack");
        animation.IsGettingHit = state.IsTag("Hit");
        animation.IsWarning = state.IsTag("Warning");
        animation.IsEmoting = state.IsTag("Emote");

        // Cleared on each pass and set again only while layer 0 is in one of the listed
        // transitions.
        animation.BusyBetweenStates = false;
        if (animator.IsInTransition(0))
        {
            var transition = animator.GetAnimatorTransitionInfo(0);
            foreach (var name in WeaponTransitions)
                if (transition.IsName(name))
                {
                    animation.BusyBetweenStates = true;
                    break;
                }
        }

        // Must come after the flags above, because the name is worked out from them.
        NameCurrentState();
    }

    /// <summary>Later states win: an agent that backs up while it attacks is attacking.</summary>
    private void NameCurrentState()
    {
        // These are separate tests rather than an else chain, so the last true flag decides. When
        // none is true, as can happen during a blend, the state named earlier stays.
        if (animation.IsIdling)
            animation.CurrentAnimationState = AnimationStateTypes.Idling;
        if (animation.IsMoving)
            animation.CurrentAnimationState = AnimationStateTypes.Moving;
        // Set by TurnClips, not by this class. They come after idling and moving, so a turning
        // agent whose movement state reads as idle is named as turning.
        if (animation.IsTurningLeft)
            animation.CurrentAnimationState = AnimationStateTypes.TurningLeft;
        if (animation.IsTurningRight)
            animation.CurrentAnimationState = AnimationStateTypes.TurningRight;
        if (animation.IsEquipping)
            animation.CurrentAnimationState = AnimationStateTypes.Equipping;
        if (animation.IsBlocking)
            animation.CurrentAnimationState = AnimationStateTypes.Blocking;
        if (animation.IsRecoiling)
            animation.CurrentAnimationState = AnimationStateTypes.Recoiling;
        if (animation.IsStunned)
            animation.CurrentAnimationState = AnimationStateTypes.Stunned;
        if (animation.IsStrafing)
            animation.CurrentAnimationState = AnimationStateTypes.Strafing;
        if (animation.IsDodging)
            animation.CurrentAnimationState = AnimationStateTypes.Dodging;
        if (animation.IsBackingUp)
            animation.CurrentAnimationState = AnimationStateTypes.BackingUp;
        if (animation.IsAttacking)
            animation.CurrentAnimationState = AnimationStateTypes.Attacking;
        if (animation.IsGettingHit)
            animation.CurrentAnimationState = AnimationStateTypes.GettingHit;
        if (animation.IsDead)
            animation.CurrentAnimationState = AnimationStateTypes.Dead;
        if (animation.IsEmoting)
            animation.CurrentAnimationState = AnimationStateTypes.Emoting;
        // Tested last, so it covers a whole weapon change: an agent that is idling, then
        // equipping, while ChangeWeaponType runs is named SwitchingWeapons throughout.
        if (animation.IsSwitchingWeapons)
            animation.CurrentAnimationState = AnimationStateTypes.SwitchingWeapons;
    }
}
