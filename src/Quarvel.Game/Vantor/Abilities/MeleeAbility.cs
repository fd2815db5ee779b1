using System.Numerics;
using Quarvel.Engine.Scenes;

namespace Quarvel.Vantor;

/// <summary>
/// A strike at the current target in front of the agent, or, for an agent that swings a weapon collider, at
/// whatever that collider touches.
/// </summary>
public class MeleeAbility : VantorAbilityObject, IMeleeAbility
{
    /// <summary>An agent this far into its fall lands no more impacts.</summary>
    private const float ImpactDeathDelay = 0.1f;

    public AbilityData.MeleeData MeleeSettings = new();
    public AbilityData.StunnedData StunnedSettings = new();
    public AbilityData.DamageData DamageSettings = new();

    /// <remarks>The blow itself is the create moment: a melee strike shows its impact, not a create effect.</remarks>
    public override void InvokeAbility(SceneObject Owner, Transform? AttackTransform)
    {
        if (Owner.Get<VantorSystem>() is not { } hub)
            return;
        var combat = hub.CombatComponent;
        if (
            combat.TargetAngle > MeleeSettings.MaxDamageAngle
            || combat.DistanceFromTarget > MeleeSettings.MaxDamageDistance
        )
            return;
        if (combat.CurrentWeaponCollision is not null || hub.CombatTarget is not { } target)
            return;
        var targetCombat = AbilityHit.CombatOf(target.Object);
        if (
            !AbilityHit.Apply(
                this,
                Owner,
                target.Object,
                targetCombat,
                StunnedSettings,
                DamageSettings
            ) || !DamageSettings.Enabled
        )
            return;
        Landed(hub, targetCombat, target.Object.Get<ICombat>()?.DamagePosition());
    }

    public override IEnumerable<Template?> Effects() =>
        base.Effects().Append(MeleeSettings.ImpactEffect);

    public Transform? GetTargetRoot(SceneObject Target)
    {
        if (
            Target.Get<ILocationBasedDamageArea>()?.Owner is { } agent
            && AgentMaths.IsAtTeleportScale(agent.Transform)
        )
            return null;
        if (AgentMaths.IsAtTeleportScale(Target.Transform))
            return null;
        return AbilityHit.CombatOf(Target)?.TargetTransform();
    }

    public void MeleeDamage(SceneObject Owner, SceneObject Target, Transform TargetRoot)
    {
        if (AgentMaths.IsAtTeleportScale(TargetRoot))
            return;
        var part = Target.Get<ILocationBasedDamageArea>() is not null;
        var struck = part ? Target : TargetRoot.Object;
        var targetCombat = AbilityHit.CombatOf(TargetRoot.Object);
        if (
            !AbilityHit.Apply(this, Owner, struck, targetCombat, StunnedSettings, DamageSettings)
            || !DamageSettings.Enabled
        )
            return;
        if (Owner.Get<VantorSystem>() is { } hub)
            Landed(
                hub,
                targetCombat,
                part ? Target.Transform.Position : Target.Get<ICombat>()?.DamagePosition()
            );
    }

    /// <summary>
    /// After a blow that hurt: the agent recoils off a guard, and the impact shows, unless the agent is already
    /// falling or the blow met a guard.
    /// </summary>
    private void Landed(VantorSystem hub, ICombat? target, Vector3? impactAt)
    {
        hub.AnimationComponent.PlayRecoilAnimation();
        if (
            hub.CombatComponent.DeathDelayTimer >= ImpactDeathDelay
            || target?.IsBlocking() == true
            || impactAt is not { } at
        )
            return;
        AbilityData.SpawnEffectAndSound(
            hub.Object,
            at,
            MeleeSettings.ImpactEffect,
            MeleeSettings.ImpactEffectTimeoutSeconds,
            MeleeSettings.ImpactSoundsList
        );
    }
}
