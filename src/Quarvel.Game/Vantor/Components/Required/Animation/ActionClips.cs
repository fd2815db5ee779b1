using System.Numerics;
using Quarvel.Engine.Animation;
using Quarvel.Engine.Scenes;
using Quarvel.Engine.Timing;

namespace Quarvel.Vantor;

/// <summary>
/// Plays the clips that interrupt an agent: hits, its death, recoils, stuns, warnings, idles, blocks, dodges and
/// strafes.
/// </summary>
internal sealed class ActionClips(VantorAnimation a)
{
    private const float StunWindUpSeconds = 0.5f;

    public void PlayHitAnimation()
    {
        var hub = a.VantorComponent;
        if (hub.HealthComponent.CurrentHealth <= 0 || a.AIAnimator is not { } animator)
            return;
        var combat = hub.CombatComponent;
        var type1 = combat.CurrentWeaponType == WeaponTypes.Type1;
        var cooldown = type1
            ? a.m_AnimationProfile.Type1HitAnimationCooldown
            : a.m_AnimationProfile.Type2HitAnimationCooldown;
        var now = (float)a.World.Time.Now;
        if (now - a.LastHitTime < cooldown)
        {
            animator.ResetTrigger("Attack");
            return;
        }
        a.LastHitTime = now;

        var hits = combat.CombatState
            ? a.CurrentAnimations.HitList
            : a.m_AnimationProfile.NonCombatAnimations.HitList;
        if (hits.Count == 0 && !(a.IsBlocking && !combat.CombatState))
        {
            animator.ResetTrigger("Attack");
            return;
        }
        if (hits.Count > 0 && !(combat.CombatState && a.IsBlocking))
            animator.SetInteger("Hit Index", animator.GetInteger("Hit Index") % hits.Count + 1);
        if (!a.IsBlocking && animator.GetBool("Blocking"))
            animator.SetBool("Blocking", false);

        var conditions = type1
            ? a.m_AnimationProfile.Type1HitConditions
            : a.m_AnimationProfile.Type2HitConditions;
        if (
            !a.IsDodging
            && !a.IsSwitchingWeapons
            && !a.IsEquipping
            && !animator.GetBool("Dodge Triggered")
            && hub.HealthComponent.ActiveEffects.Count == 0
            && conditions.Matches(a.CurrentAnimationState)
        )
        {
            animator.SetTrigger("Hit");
            a.RaiseGetHit();
        }
        animator.ResetTrigger("Attack");
    }

    public void PlayDeathAnimation()
    {
        var deaths = a.CurrentAnimations.DeathList;
        if (deaths.Count == 0 || a.AIAnimator is not { } animator)
            return;
        var index = a.World.Random.Next(1, deaths.Count + 1);
        animator.SetInteger("Death Index", index);
        var clip = deaths[index - 1];
        var seconds = clip.AnimationClip is { } death
            ? death.Length / MathF.Max(clip.AnimationSpeed, 0.01f)
            : 0f;
        // The death clip plays on after the hub stops; the animator is switched off once it ends.
        a.StartRoutine(DisableAnimatorAfter(seconds));
        animator.SetTrigger("Dead");
    }

    private IEnumerable<Wait> DisableAnimatorAfter(float seconds)
    {
        yield return Wait.Seconds(seconds);
        if (a.AIAnimator is { } animator && a.IsDead)
            animator.Enabled = false;
    }

    public void PlayRecoilAnimation()
    {
        if (
            !a.CurrentAnimations.Recoil.HasClip
            || a.VantorComponent.CombatTarget is null
            || a.VantorComponent.CurrentTargetInfo.CurrentICombat is not { } target
            || !target.IsBlocking()
        )
            return;
        a.AIAnimator?.ResetTrigger("Attack");
        a.AIAnimator?.SetTrigger("Recoil");
        a.RaiseRecoil();
    }

    public void PlayStunnedAnimation(float StunnedLength)
    {
        if (
            !a.CurrentAnimations.Stunned.HasClip
            || a.IsStunned
            || a.AIAnimator is not { } animator
            || animator.GetBool("Blocking")
            || animator.GetBool("Dodge Triggered")
            || a.IsDodging
            || AgentMaths.IsAtTeleportScale(a.Transform)
        )
            return;
        a.StopRoutine(a.StunnedCoroutine);
        a.StunnedCoroutine = a.StartRoutine(Stunned(StunnedLength));
    }

    private IEnumerable<Wait> Stunned(float length)
    {
        yield return Wait.Seconds(StunWindUpSeconds);
        if (a.IsDodging)
            yield break;
        a.AIAnimator?.SetBool("Stunned Active", true);
        yield return Wait.Seconds(length);
        a.AIAnimator?.SetBool("Stunned Active", false);
        a.VantorComponent.BehaviorsComponent.IsAiming = false;
    }

    public void PlayWarningAnimation()
    {
        if (!a.CurrentAnimations.IdleWarning.HasClip || a.WarningAnimationTriggered)
            return;
        a.AIAnimator?.SetTrigger("Warning");
        a.WarningAnimationTriggered = true;
    }

    public void PlayIdleAnimation()
    {
        var idles = a.m_AnimationProfile.NonCombatAnimations.IdleList;
        if (
            a.m_IdleAnimaionIndexOverride
            || idles.Count == 0
            || a.VantorComponent.MovementComponent.WaypointType == WaypointTypes.Loop
        )
            return;
        a.AIAnimator?.SetInteger("Idle Index", a.World.Random.Next(1, idles.Count + 1));
        a.AIAnimator?.SetBool("Idle Active", true);
    }

    public void PlayBlockAnimation(bool State)
    {
        if (a.CurrentAnimations.BlockIdle.HasClip)
            a.AIAnimator?.SetBool("Blocking", State);
    }

    public void TriggerDodgeState()
    {
        var direction = a.World.Random.Next(3);
        var set = a.CurrentAnimations;
        var slot = direction switch
        {
            0 => set.DodgeLeft,
            1 => set.DodgeBack,
            _ => set.DodgeRight,
        };
        if (!slot.HasClip || a.AIAnimator is not { } animator)
            return;
        animator.SetInteger("Dodge Direction", direction);
        animator.SetTrigger("Dodge Triggered");
        animator.SetBool("Walk Backwards", false);
    }

    public void SetStrafeState(bool State)
    {
        var direction = a.World.Random.Next(2);
        if (a.VantorComponent.CombatComponent.CurrentWeaponType == WeaponTypes.Type1)
        {
            var set = a.m_AnimationProfile.Type1Animations;
            if (!(direction == 0 ? set.StrafeLeft : set.StrafeRight).HasClip)
                return;
        }
        if (a.AIAnimator is not { } animator)
            return;
        animator.SetBool("Strafe Active", State);
        if (State)
        {
            animator.SetInteger("Strafe Direction", direction);
            animator.SetTrigger("Strafing Triggered");
        }
    }
}
