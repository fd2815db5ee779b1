/*
 * Moves a fighter between its two weapon types. UpdateWeaponTypeState decides when, from the
 * distance to the target or a running timer, and asks the combat component to swap;
 * ChangeWeaponType is the routine that carries a change through. It raises IsSwitchingWeapons at
 * its start and lowers it at its end, and the decision code, the hit clips and the combat turns
 * all hold back in between. Its two waits rely on IsIdling and IsEquipping being refreshed by
 * AnimatorStates from frame to frame.
 */
using Quarvel.Engine.Timing;

namespace Quarvel.Vantor;

/// <summary>
/// Switches a fighter with two weapon types between them, by its distance to the target or on a timer, and
/// plays the change: wait to stand idle, swap the type's settings, wait for the draw.
/// </summary>
internal sealed class WeaponTypeSwitching(VantorCombat combat)
{
    public void UpdateWeaponTypeState()
    {
        if (
            !combat.CombatState
            || combat.DeathDelayActive
            || combat.WeaponTypeAmount != WeaponTypeAmounts.Two
        )
            return;
        var hub = combat.VantorComponent;
        var animation = hub.AnimationComponent;
        var strafing = hub.AIAnimator?.GetBool("Strafe Active") ?? false;
        // A distance swap made in an earlier call is turned into a cooldown here. The delay flag
        // goes up at once and blocks the distance case, and WeaponSwitchCooldown is scheduled for
        // when the time is over.
        if (combat.SwitchWeaponTypeTriggered && !combat.m_WeaponTypeSwitchDelay)
        {
            combat.SwitchWeaponTypeTriggered = false;
            combat.m_WeaponTypeSwitchDelay = true;
            combat.Invoke(nameof(combat.WeaponSwitchCooldown), combat.SwitchWeaponTypesCooldown);
        }
        switch (combat.SwitchWeaponType)
        {
            case SwitchWeaponTypes.Distance:
                if (
                    hub.CombatTarget is null
                    || combat.m_WeaponTypeSwitchDelay
                    || animation.IsSwitchingWeapons
                    || animation.IsAttacking
                    || animation.IsMoving
                    || animation.IsBackingUp
                    || animation.IsTurning
                    || strafing
                )
                    return;
                // The starting type serves long range and the other type short range. With a
                // switch distance of 5, a target at 6 brings the starting type back and one at 4
                // brings the other out; at exactly 5 the weapon stays.
                if (
                    combat.DistanceFromTarget > combat.SwitchWeaponTypesDistance
                    && combat.CurrentWeaponType != combat.StartingWeaponType
                )
                {
                    combat.SwapWeaponType();
                    combat.SwitchWeaponTypeTriggered = true;
                }
                else if (
                    combat.DistanceFromTarget < combat.SwitchWeaponTypesDistance
                    && combat.CurrentWeaponType == combat.StartingWeaponType
                )
                {
                    combat.SwapWeaponType();
                    combat.SwitchWeaponTypeTriggered = true;
                }
                break;
            case SwitchWeaponTypes.Timed:
                // Time spent switching, equipping or moving does not count towards the next swap.
                if (!animation.IsSwitchingWeapons && !animation.IsEquipping && !animation.IsMoving)
                    combat.SwitchWeaponTimer += combat.World.Time.Delta;
                // A timer that has run out does not force the swap: it waits for a frame in which
                // the agent has a target and is free of all these actions.
                if (
                    hub.CombatTarget is not null
                    && combat.SwitchWeaponTimer >= combat.SwitchWeaponTime
                    && !animation.IsSwitchingWeapons
                    && !animation.IsEquipping
                    && !animation.IsGettingHit
                    && !animation.IsAttacking
                    && !animation.IsMoving
                    && !animation.IsBackingUp
                    && !animation.IsTurning
                    && !strafing
                )
                    combat.SwapWeaponType();
                break;
        }
    }

    public IEnumerable<Wait> ChangeWeaponType(string WeaponTypeName)
    {
        var hub = combat.VantorComponent;
        var animation = hub.AnimationComponent;
        var animator = hub.AIAnimator;
        // Set before the first wait, so that no second swap or hit clip starts while this routine
        // is waiting.
        animation.IsSwitchingWeapons = true;
        VantorCombatManager.ResetWeaponSwapTime(hub);
        // Attack and hit indices count within one type's clip lists, so both go back to the first
        // clip before the other type's lists come into use.
        combat.CurrentAnimationIndex = 1;
        animator?.SetInteger("Attack Index", 1);
        animator?.SetInteger("Hit Index", 1);
        animator?.ResetTrigger("Attack");
        animator?.SetBool("Walk Backwards", false);
        animator?.ResetTrigger("Hit");
        yield return Wait.Seconds(0.1);
        // The settings are swapped only once the agent stands idle, so an action still playing
        // finishes with the old type.
        while (!animation.IsIdling)
            yield return Wait.NextFrame;

        // Any name other than "Type2" selects Type1.
        var type = WeaponTypeName == "Type2" ? WeaponTypes.Type2 : WeaponTypes.Type1;
        animator?.SetInteger("Weapon Type State", type == WeaponTypes.Type1 ? 1 : 2);
        combat.ApplyWeaponTypeSettings(type);
        combat.CurrentWeaponType = type;

        // The animator answers the new Weapon Type State with an equip state, and the draw counts
        // as begun when that state's tag is seen.
        while (!animation.IsEquipping)
            yield return Wait.NextFrame;
        // Drops a hit trigger that was queued during the wait, which would otherwise fire after
        // the draw.
        animator?.ResetTrigger("Hit");
        combat.UpdateWeaponTypeValues();
        animator?.SetBool("Walk Backwards", false);
        animation.IsSwitchingWeapons = false;
    }
}
