/*
 * Flies one bolt that can be part of a spread and can home. Launch prepares it, lets Aim settle
 * its heading and TargetAngle, waits out the delay and releases it. OnFrame moves it on every
 * frame and steers only while all the homing conditions hold. TargetAngle is measured once at
 * launch and decides both the first heading and whether the bolt may ever steer.
 */
using Quarvel.Engine.Scenes;
using Quarvel.Engine.Timing;

namespace Quarvel.Vantor;

/// <summary>A bolt that flies at its target and may steer toward it for a while; without one it flies straight on.</summary>
public sealed class GeneralProjectile : VantorProjectile
{
    /// <summary>The bolt only steers once it is this far from its owner, or this close to the target.</summary>
    private const float SteerClearance = 1f;

    public GeneralProjectileAbility? CurrentAbilityData;

    /// <summary>Degrees between the owner's facing and the target at launch; 180 without a target.</summary>
    public float TargetAngle;

    protected override FlyingProjectileAbility? Ability => CurrentAbilityData;

    protected override IEnumerable<Wait> Launch(
        SceneObject owner,
        Transform? target,
        FlyingProjectileAbility ability
    )
    {
        CurrentAbilityData = (GeneralProjectileAbility)ability;
        Prepare(owner, target, ability);
        m_Collider!.Enabled = false;
        Aim(CurrentAbilityData);
        ability.ProjectileSettings.SpawnEffect(owner, Transform.Position);
        if (ability.ProjectileSettings.LaunchProjectileDelay > 0f)
            yield return Wait.Seconds(ability.ProjectileSettings.LaunchProjectileDelay);
        Release(ability);
    }

    /// <summary>
    /// Expects Prepare to have run, as it reads the owner, the target and the target's initial
    /// position.
    /// </summary>
    private void Aim(GeneralProjectileAbility ability)
    {
        var spread = ability.SpreadSettings;
        var fanned =
            spread.Enabled
            && spread.SpreadType == AbilityData.SpreadData.SpreadTypes.HorizontalRadius;
        // The step follows the rotation the bolt was spawned with, so it must come before the
        // heading is changed below.
        if (fanned)
            StepForward(spread.SpawnDistance);
        // The fallback of 180 fails the launch angle test for any maximum up to 360.
        TargetAngle = VantorComponent is { } hub
            ? VantorCombatManager.TransformAngle(hub, CurrentTarget)
            : 180f;
        // The maximum is a full cone, so half of it counts to each side: with 90, a target at 30
        // degrees is aimed at, while one at 60 leaves the bolt on the owner's facing and without
        // homing. In a spread, a bolt within the cone keeps its own rotation.
        if (TargetAngle < ability.GeneralProjectileSettings.ProjectileMaxLaunchAngle / 2f)
        {
            if (!spread.Enabled)
                Transform.LookAt(InitialTargetPosition);
        }
        else
            Transform.Rotation = Owner!.Transform.Rotation;
    }

    protected override void OnFrame()
    {
        if (CurrentAbilityData is not { } ability || TimedOut(ability) || !Initialized)
            return;
        var dt = World.Time.Delta;
        var step = ability.GeneralProjectileSettings.ProjectileSpeed * dt;
        if (StartingICombat is not { } combat || !CurrentTarget.IsAliveTransform())
        {
            StepForward(step);
            return;
        }
        var aim = combat.DamagePosition();
        var distance = System.Numerics.Vector3.Distance(Transform.Position, aim);
        var homing = ability.HomingSettings;
        // Distance is taken before this frame's step, and the flag stays set once met, so a bolt
        // that came close does not start turning back after it passes.
        if (!MinHomingDistMet && distance < homing.MinimumHomingDistance)
            MinHomingDistMet = true;
        StepForward(step);
        if (
            homing.Enabled
            && HomingTimer < homing.HomingSeconds
            && !MinHomingDistMet
            && TargetIsAimable()
            && TargetAngle < ability.GeneralProjectileSettings.ProjectileMaxLaunchAngle / 2f
            && (distance < SteerClearance || ClearOfOwner())
        )
        {
            // Turning follows the step, so a new heading shows in the next frame's movement.
            HomingTimer += dt;
            TurnToward(aim, homing.HomingSpeed * dt);
        }
    }

    /// <summary>
    /// A missing or dead owner counts as clear, so its bolts can go on steering.
    /// </summary>
    private bool ClearOfOwner() =>
        Owner is not { IsAlive: true } owner
        || System.Numerics.Vector3.Distance(Transform.Position, owner.Transform.Position)
            > SteerClearance;
}
