using Quarvel.Engine.Timing;

namespace Quarvel.Vantor;

/// <summary>
/// Switches a fighter with two weapon types between them, by its distance to the target or on a timer, and
/// plays the change: wait to stand idle, swap the type's settings, wait for the draw.
/// </summary>
internal sealed class WeaponTypeSwitching(VantorCombat c)
{
    public void UpdateWeaponTypeState()
    {
        if (!c.CombatState || c.DeathDelayActive || c.WeaponTypeAmount != WeaponTypeAmounts.Two)
            return;
        var hub = c.VantorComponent;
        var animation = hub.AnimationComponent;
        var strafing = hub.AIAnimator?.GetBool("Strafe Active") ?? false;
        if (c.SwitchWeaponTypeTriggered && !c.m_WeaponTypeSwitchDelay)
        {
            c.SwitchWeaponTypeTriggered = false;
            c.m_WeaponTypeSwitchDelay = true;
            c.Invoke(nameof(c.WeaponSwitchCooldown), c.SwitchWeaponTypesCooldown);
        }
        switch (c.SwitchWeaponType)
        {
            case SwitchWeaponTypes.Distance:
                if (
                    hub.CombatTarget is null
                    || c.m_WeaponTypeSwitchDelay
                    || animation.IsSwitchingWeapons
                    || animation.IsAttacking
                    || animation.IsMoving
                    || animation.IsBackingUp
                    || animation.IsTurning
                    || strafing
                )
                    return;
                if (
                    c.DistanceFromTarget > c.SwitchWeaponTypesDistance
                    && c.CurrentWeaponType != c.StartingWeaponType
                )
                {
                    c.SwapWeaponType();
                    c.SwitchWeaponTypeTriggered = true;
                }
                else if (
                    c.DistanceFromTarget < c.SwitchWeaponTypesDistance
                    && c.CurrentWeaponType == c.StartingWeaponType
                )
                {
                    c.SwapWeaponType();
                    c.SwitchWeaponTypeTriggered = true;
                }
                break;
            case SwitchWeaponTypes.Timed:
                if (!animation.IsSwitchingWeapons && !animation.IsEquipping && !animation.IsMoving)
                    c.SwitchWeaponTimer += c.World.Time.Delta;
                if (
                    hub.CombatTarget is not null
                    && c.SwitchWeaponTimer >= c.SwitchWeaponTime
                    && !animation.IsSwitchingWeapons
                    && !animation.IsEquipping
                    && !animation.IsGettingHit
                    && !animation.IsAttacking
                    && !animation.IsMoving
                    && !animation.IsBackingUp
                    && !animation.IsTurning
                    && !strafing
                )
                    c.SwapWeaponType();
                break;
        }
    }

    public IEnumerable<Wait> ChangeWeaponType(string WeaponTypeName)
    {
        var hub = c.VantorComponent;
        var animation = hub.AnimationComponent;
        var animator = hub.AIAnimator;
        animation.IsSwitchingWeapons = true;
        VantorCombatManager.ResetWeaponSwapTime(hub);
        c.CurrentAnimationIndex = 1;
        animator?.SetInteger("Attack Index", 1);
        animator?.SetInteger("Hit Index", 1);
        animator?.ResetTrigger("Attack");
        animator?.SetBool("Walk Backwards", false);
        animator?.ResetTrigger("Hit");
        yield return Wait.Seconds(0.1);
        while (!animation.IsIdling)
            yield return Wait.NextFrame;

        var type = WeaponTypeName == "Type2" ? WeaponTypes.Type2 : WeaponTypes.Type1;
        animator?.SetInteger("Weapon Type State", type == WeaponTypes.Type1 ? 1 : 2);
        c.ApplyWeaponTypeSettings(type);
        c.CurrentWeaponType = type;

        while (!animation.IsEquipping)
            yield return Wait.NextFrame;
        animator?.ResetTrigger("Hit");
        c.UpdateWeaponTypeValues();
        animator?.SetBool("Walk Backwards", false);
        animation.IsSwitchingWeapons = false;
    }
}
