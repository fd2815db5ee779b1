/*
 * Drives one falling bolt from launch through flight. Launch prepares it, aims it if the settings
 * ask for that, waits out the launch delay, aims again and releases it. From then on OnFrame moves
 * it forward and, while homing lasts, turns it toward the target's damage position. Without a
 * living target it keeps its heading.
 */
using System.Numerics;
using Quarvel.Engine.Scenes;
using Quarvel.Engine.Timing;

namespace Quarvel.Vantor;

/// <summary>A bolt falling from above, aimed at the target or straight at the ground, and perhaps homing.</summary>
public sealed class AerialProjectile : VantorProjectile
{
    public AerialProjectileAbility? CurrentAbilityData;

    protected override FlyingProjectileAbility? Ability => CurrentAbilityData;

    protected override float AttachedHideDelay => 0.5f;

    protected override IEnumerable<Wait> Launch(
        SceneObject owner,
        Transform? target,
        FlyingProjectileAbility ability
    )
    {
        var aerial = CurrentAbilityData = (AerialProjectileAbility)ability;
        Prepare(owner, target, ability);
        // A bolt can land while it still hangs in the air waiting to fall.
        m_Collider!.Enabled = true;
        if (AimsAtTarget(aerial))
            Transform.LookAt(StartingICombat!.DamagePosition());
        ability.ProjectileSettings.SpawnEffect(owner, Transform.Position);
        if (ability.ProjectileSettings.LaunchProjectileDelay > 0f)
            yield return Wait.Seconds(ability.ProjectileSettings.LaunchProjectileDelay);
        // The target may have moved during the delay, so the aim is taken again. A target at
        // teleport scale is left alone and the bolt keeps its first heading.
        if (AimsAtTarget(aerial) && !AgentMaths.IsAtTeleportScale(CurrentTarget!))
            Transform.LookAt(StartingICombat!.DamagePosition());
        Release(ability);
    }

    /// <summary>
    /// Both aiming steps rely on this test for a non-null StartingICombat and a living target.
    /// </summary>
    private bool AimsAtTarget(AerialProjectileAbility ability) =>
        ability.AerialProjectileSettings.Enabled
        && ability.AerialProjectileSettings.AimSource
            == AbilityData.AerialProjectileData.AimSources.TargetPosition
        && StartingICombat is not null
        && CurrentTarget.IsAliveTransform();

    protected override void OnFrame()
    {
        if (CurrentAbilityData is not { } ability || TimedOut(ability) || !Initialized)
            return;
        var dt = World.Time.Delta;
        StepForward(ability.ProjectileSpeed * dt);
        if (StartingICombat is not { } combat || !CurrentTarget.IsAliveTransform())
            return;
        var aim = combat.DamagePosition();
        var homing = ability.HomingSettings;
        var distance = Vector3.Distance(Transform.Position, aim);
        // Once set, this flag ends steering even if the target moves off again: with a minimum of
        // 2, a bolt that gets within 1.9 flies straight from then on.
        if (!MinHomingDistMet && distance < homing.MinimumHomingDistance)
            MinHomingDistMet = true;
        if (homing.Enabled && HomingTimer < homing.HomingSeconds && !MinHomingDistMet)
        {
            // Only frames that steer use up the homing time.
            HomingTimer += dt;
            TurnToward(aim, homing.HomingSpeed * dt);
        }
    }
}
