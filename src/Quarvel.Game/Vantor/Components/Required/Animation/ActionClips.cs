/*
 * Turns requests for an interrupting animation into animator triggers, bools and one-based clip
 * indices. Each method first checks that the current clip set has what it needs and that no
 * conflicting state is running, then sets the parameters. The flags it reads, such as IsBlocking
 * and IsDodging, come from AnimatorStates and follow the animator's state, so they lag behind a
 * trigger just set; that is why some checks also ask the animator for its own parameters. Death
 * and stun go on in routines that finish the work after a wait.
 */
using System.Numerics;
using Quarvel.Engine.Animation;
using Quarvel.Engine.Scenes;
using Quarvel.Engine.Timing;

namespace Quarvel.Vantor;

/// <summary>
/// Plays the clips that interrupt an agent: hits, its death, recoils, stuns, warnings, idles, blocks, dodges and
/// strafes.
/// </summary>
internal sealed class ActionClips(VantorAnimation animation)
{
    private const float StunWindUpSeconds = 0.5f;

    public void PlayHitAnimation()
    {
        var hub = animation.VantorComponent;
        if (hub.HealthComponent.CurrentHealth <= 0 || animation.AIAnimator is not { } animator)
            return;
        var combat = hub.CombatComponent;
        var type1 = combat.CurrentWeaponType == WeaponTypes.Type1;
        var cooldown = type1
            ? animation.m_AnimationProfile.Type1HitAnimationCooldown
            : animation.m_AnimationProfile.Type2HitAnimationCooldown;
        var now = (float)animation.World.Time.Now;
        // Within the cooldown the hit plays nothing, but it still cancels a queued attack, as the
        // other ways out below do.
        if (now - animation.LastHitTime < cooldown)
        {
            animator.ResetTrigger("Attack");
            return;
        }
        // The time is stamped before the state checks, so a hit that ends up playing no clip
        // starts the cooldown too.
        animation.LastHitTime = now;

        var hits = combat.CombatState
            ? animation.CurrentAnimations.HitList
            : animation.m_AnimationProfile.NonCombatAnimations.HitList;
        // An empty hit list ends the call here, except for an agent that is blocking outside
        // combat.
        if (hits.Count == 0 && !(animation.IsBlocking && !combat.CombatState))
        {
            animator.ResetTrigger("Attack");
            return;
        }
        // Steps through the clips in turn, counting from one: with three clips, index 0 gives 1, 1
        // gives 2, 2 gives 3, and 3 wraps to 1. A block held in combat leaves the index alone.
        if (hits.Count > 0 && !(combat.CombatState && animation.IsBlocking))
            animator.SetInteger("Hit Index", animator.GetInteger("Hit Index") % hits.Count + 1);
        // The block was requested but its state is not running, so the request is withdrawn before
        // the hit is considered.
        if (!animation.IsBlocking && animator.GetBool("Blocking"))
            animator.SetBool("Blocking", false);

        var conditions = type1
            ? animation.m_AnimationProfile.Type1HitConditions
            : animation.m_AnimationProfile.Type2HitConditions;
        // The dodge parameter is tested beside IsDodging because the flag turns true only once the
        // animator has entered the dodge state. Active effects on the health component also
        // suppress the clip.
        if (
            !animation.IsDodging
            && !animation.IsSwitchingWeapons
            && !animation.IsEquipping
            && !animator.GetBool("Dodge Triggered")
            && hub.HealthComponent.ActiveEffects.Count == 0
            && conditions.Matches(animation.CurrentAnimationState)
        )
        {
            animator.SetTrigger("Hit");
            animation.RaiseGetHit();
        }
        animator.ResetTrigger("Attack");
    }

    public void PlayDeathAnimation()
    {
        var deaths = animation.CurrentAnimations.DeathList;
        if (deaths.Count == 0 || animation.AIAnimator is not { } animator)
            return;
        // The upper bound is exclusive, so three clips give 1 to 3. The animator counts from one
        // and the list from zero, hence the index - 1 below.
        var index = animation.World.Random.Next(1, deaths.Count + 1);
        animator.SetInteger("Death Index", index);
        var clip = deaths[index - 1];
        // Playing time is length over speed: a 2 second clip at speed 0.5 lasts 4 seconds. The
        // floor of 0.01 prevents a division by zero, and a slot without a clip gives no wait.
        var seconds = clip.AnimationClip is { } death
            ? death.Length / MathF.Max(clip.AnimationSpeed, 0.01f)
            : 0f;
        // The death clip plays on after the hub stops; the animator is switched off once it ends.
        animation.StartRoutine(DisableAnimatorAfter(seconds));
        animator.SetTrigger("Dead");
    }

    private IEnumerable<Wait> DisableAnimatorAfter(float seconds)
    {
        yield return Wait.Seconds(seconds);
        // Both conditions are read again after the wait, so an agent that is no longer dead by
        // then keeps its animator running.
        if (animation.AIAnimator is { } animator && animation.IsDead)
            animator.Enabled = false;
    }

    public void PlayRecoilAnimation()
    {
        // An agent recoils only when its current target is blocking; with no target, or one
        // without an ICombat, nothing happens.
        if (
            !animation.CurrentAnimations.Recoil.HasClip
            || animation.VantorComponent.CombatTarget is null
            || animation.VantorComponent.CurrentTargetInfo.CurrentICombat is not { } target
            || !target.IsBlocking()
        )
            return;
        animation.AIAnimator?.ResetTrigger("Attack");
        animation.AIAnimator?.SetTrigger("Recoil");
        animation.RaiseRecoil();
    }

    public void PlayStunnedAnimation(float StunnedLength)
    {
        if (
            !animation.CurrentAnimations.Stunned.HasClip
            || animation.IsStunned
            || animation.AIAnimator is not { } animator
            || animator.GetBool("Blocking")
            || animator.GetBool("Dodge Triggered")
            || animation.IsDodging
            || AgentMaths.IsAtTeleportScale(animation.Transform)
        )
            return;
        // IsStunned becomes true only when the animator reaches the stunned state, so a second
        // stun during the wind-up passes the checks above. Stopping the pending routine lets the
        // newest length count and keeps the older one from ending the stun early.
        animation.StopRoutine(animation.StunnedCoroutine);
        animation.StunnedCoroutine = animation.StartRoutine(Stunned(StunnedLength));
    }

    private IEnumerable<Wait> Stunned(float length)
    {
        // The stun starts after the wind-up, and a dodge begun meanwhile cancels it. For a length
        // of 2, the bool is set at 0.5 seconds and cleared at 2.5.
        yield return Wait.Seconds(StunWindUpSeconds);
        if (animation.IsDodging)
            yield break;
        animation.AIAnimator?.SetBool("Stunned Active", true);
        yield return Wait.Seconds(length);
        animation.AIAnimator?.SetBool("Stunned Active", false);
        animation.VantorComponent.BehaviorsComponent.IsAiming = false;
    }

    public void PlayWarningAnimation()
    {
        // The flag is only set in this class, so further warnings are ignored for as long as it
        // stays true.
        if (!animation.CurrentAnimations.IdleWarning.HasClip || animation.WarningAnimationTriggered)
            return;
        animation.AIAnimator?.SetTrigger("Warning");
        animation.WarningAnimationTriggered = true;
    }

    public void PlayIdleAnimation()
    {
        var idles = animation.m_AnimationProfile.NonCombatAnimations.IdleList;
        if (
            animation.m_IdleAnimaionIndexOverride
            || idles.Count == 0
            || animation.VantorComponent.MovementComponent.WaypointType == WaypointTypes.Loop
        )
            return;
        animation.AIAnimator?.SetInteger(
            "Idle Index",
            animation.World.Random.Next(1, idles.Count + 1)
        );
        animation.AIAnimator?.SetBool("Idle Active", true);
    }

    public void PlayBlockAnimation(bool State)
    {
        if (animation.CurrentAnimations.BlockIdle.HasClip)
            animation.AIAnimator?.SetBool("Blocking", State);
    }

    public void TriggerDodgeState()
    {
        // The direction is drawn before the clip is checked: if the drawn side has no clip, there
        // is no dodge and no second draw.
        var direction = animation.World.Random.Next(3);
        var set = animation.CurrentAnimations;
        var slot = direction switch
        {
            0 => set.DodgeLeft,
            1 => set.DodgeBack,
            _ => set.DodgeRight,
        };
        if (!slot.HasClip || animation.AIAnimator is not { } animator)
            return;
        animator.SetInteger("Dodge Direction", direction);
        animator.SetTrigger("Dodge Triggered");
        // AnimatorStates counts this bool as backing up, so it must be off for the dodge not to be
        // reported as a retreat.
        animator.SetBool("Walk Backwards", false);
    }

    public void SetStrafeState(bool State)
    {
        var direction = animation.World.Random.Next(2);
        if (animation.VantorComponent.CombatComponent.CurrentWeaponType == WeaponTypes.Type1)
        {
            var set = animation.m_AnimationProfile.Type1Animations;
            if (!(direction == 0 ? set.StrafeLeft : set.StrafeRight).HasClip)
                return;
        }
        if (animation.AIAnimator is not { } animator)
            return;
        animator.SetBool("Strafe Active", State);
        // Direction 0 is left and 1 is right. They matter only when a strafe starts; stopping
        // clears the bool alone.
        if (State)
        {
            animator.SetInteger("Strafe Direction", direction);
            animator.SetTrigger("Strafing Triggered");
        }
    }
}
