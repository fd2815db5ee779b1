/*
 * Flies one bolt in a straight line. Launch sets the heading once, waits out the launch delay and
 * releases the bolt, and OnFrame then only steps it forward, so a target that moves after the aim
 * is not followed.
 */
using Quarvel.Engine.Scenes;
using Quarvel.Engine.Timing;

namespace Quarvel.Vantor;

/// <summary>A straight bolt at the target's aim point at launch, or along the owner's facing without a target.</summary>
public sealed class ArrowProjectile : VantorProjectile
{
    public ArrowProjectileAbility? CurrentAbilityData;

    protected override FlyingProjectileAbility? Ability => CurrentAbilityData;

    protected override IEnumerable<Wait> Launch(
        SceneObject owner,
        Transform? target,
        FlyingProjectileAbility ability
    )
    {
        CurrentAbilityData = (ArrowProjectileAbility)ability;
        Prepare(owner, target, ability);
        // Off while the bolt waits, so it cannot land on something beside the launch point.
        m_Collider!.Enabled = false;
        if (CurrentTarget is null)
            Transform.Rotation = owner.Transform.Rotation;
        else
            Transform.LookAt(InitialTargetPosition);
        ability.ProjectileSettings.SpawnEffect(owner, Transform.Position);
        if (ability.ProjectileSettings.LaunchProjectileDelay > 0f)
            yield return Wait.Seconds(ability.ProjectileSettings.LaunchProjectileDelay);
        Release(ability);
    }

    protected override void OnFrame()
    {
        // TimedOut comes before Initialized, so it is also evaluated while the bolt still waits
        // for release.
        if (CurrentAbilityData is not { } ability || TimedOut(ability) || !Initialized)
            return;
        StepForward(ability.ProjectileSpeed * World.Time.Delta);
    }
}
