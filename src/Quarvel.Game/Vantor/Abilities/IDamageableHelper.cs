using Quarvel.Engine.Scenes;

namespace Quarvel.Vantor;

/// <summary>Tests and edits the ability effects active on a target, so one ability's effect runs once at a time.</summary>
public static class IDamageableHelper
{
    public static bool IsDead(SceneObject receiver) =>
        receiver.Get<IDamageable>() is { Health: <= 0 };

    /// <summary>True when the effect of <paramref name="ability"/> may start on <paramref name="receiver"/>.</summary>
    public static bool CheckAbilityActiveEffects(
        SceneObject receiver,
        VantorAbilityObject ability
    ) =>
        receiver.Get<IDamageable>() is { } damageable
        && !string.IsNullOrEmpty(ability.AbilityName)
        && !damageable.ActiveEffects.Contains(ability.AbilityName);

    public static void AddAbilityActiveEffect(SceneObject receiver, VantorAbilityObject ability)
    {
        if (
            receiver.Get<IDamageable>() is { } damageable
            && !string.IsNullOrEmpty(ability.AbilityName)
            && !damageable.ActiveEffects.Contains(ability.AbilityName)
        )
            damageable.ActiveEffects.Add(ability.AbilityName);
    }

    public static void RemoveAbilityActiveEffect(
        SceneObject receiver,
        VantorAbilityObject ability
    ) => receiver.Get<IDamageable>()?.ActiveEffects.Remove(ability.AbilityName);
}
