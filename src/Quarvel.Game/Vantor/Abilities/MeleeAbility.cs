using Quarvel.Engine.Scenes;

namespace Quarvel.Vantor;

/// <summary>
/// A strike at the current target in front of the agent, or, for an agent that swings a weapon collider, at
/// whatever that collider touches.
/// </summary>
public class MeleeAbility : VantorAbilityObject, IMeleeAbility
{
    public AbilityData.MeleeData MeleeSettings = new();
    public AbilityData.StunnedData StunnedSettings = new();
    public AbilityData.DamageData DamageSettings = new();

    public override void InvokeAbility(SceneObject Owner, Transform? AttackTransform)
    {
        CreateSettings.SpawnCreateEffect(Owner, AttackTransform);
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
        AbilityHit.Apply(
            this,
            Owner,
            target.Object,
            AbilityHit.CombatOf(target.Object),
            StunnedSettings,
            DamageSettings
        );
    }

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
        var struck = Target.Get<ILocationBasedDamageArea>() is not null
            ? Target
            : TargetRoot.Object;
        AbilityHit.Apply(
            this,
            Owner,
            struck,
            AbilityHit.CombatOf(TargetRoot.Object),
            StunnedSettings,
            DamageSettings
        );
    }
}
