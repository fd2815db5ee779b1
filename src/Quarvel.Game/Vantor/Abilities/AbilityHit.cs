using Quarvel.Engine.Scenes;

namespace Quarvel.Vantor;

/// <summary>How one hit of an ability lands on what it struck: a chance of stun, then the rolled damage.</summary>
public static class AbilityHit
{
    public const string MissingDamageable = " is missing IDamageable Component, apply one";

    /// <summary>
    /// Stuns and hurts <paramref name="target"/>, or the agent whose body part it is. Returns false when nothing
    /// could be hurt there.
    /// </summary>
    public static bool Apply(
        VantorAbilityObject ability,
        SceneObject owner,
        SceneObject target,
        ICombat? combat,
        AbilityData.StunnedData stun,
        AbilityData.DamageData damage,
        string missingMessage = MissingDamageable
    )
    {
        var area = target.Get<ILocationBasedDamageArea>();
        if (AgentMaths.IsAtTeleportScale(target.Transform))
            return false;
        if (area?.Owner is { } agent && AgentMaths.IsAtTeleportScale(agent.Transform))
            return false;

        var random = owner.World.Random;
        if (stun.Enabled && stun.RollForStun(random))
            combat?.TriggerStun(stun.StunLength);
        if (!damage.Enabled)
            return true;

        var critical = damage.GenerateCritHit(random);
        var amount = damage.GenerateDamage(critical, random);
        var force = damage.BaseDamageSettings.RagdollForce;
        if (area is { Owner: { } bodyOwner })
        {
            area.DamageArea(amount, owner.Transform, force, critical);
            VantorDamageOverTime.DamageTargetOverTime(ability, damage, owner, bodyOwner.Object);
            return true;
        }
        if (target.Get<IDamageable>() is not { } damageable)
        {
            owner.World.Log.Warning(target.Name + missingMessage);
            return false;
        }
        damageable.Damage(amount, owner.Transform, force, critical);
        VantorDamageOverTime.DamageTargetOverTime(ability, damage, owner, target);
        return true;
    }

    /// <summary>
    /// A projectile's hit: a body part always takes it; anything else only when it is on a layer the shooter can
    /// fight, so walls and floors are struck harmlessly.
    /// </summary>
    public static bool ApplyProjectile(
        VantorAbilityObject ability,
        SceneObject owner,
        SceneObject struck,
        AbilityData.StunnedData stun,
        AbilityData.DamageData damage
    )
    {
        if (struck.Get<ILocationBasedDamageArea>() is null)
        {
            var mask = owner.Get<VantorSystem>()?.DetectionComponent.DetectionLayerMask ?? 0;
            if ((mask & (1 << struck.Layer)) == 0)
                return false;
        }
        return Apply(ability, owner, struck, CombatOf(struck), stun, damage);
    }

    /// <summary>The combat side of <paramref name="target"/> or of what it is part of.</summary>
    public static ICombat? CombatOf(SceneObject target) =>
        target.Get<ICombat>() ?? target.GetInParent<ICombat>();
}
