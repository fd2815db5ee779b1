/*
 * Scales a hit on one body part, passes it to the agent's health, then shows a hit effect and,
 * when the agent dies of it, names this part for the ragdoll push. LocationBasedDamage adds the
 * script to listed colliders that have a Body and sets DamageMultiplier and VantorComponent there;
 * while VantorComponent is null, a hit does nothing.
 */
using Quarvel.Engine.Maths;
using Quarvel.Engine.Scenes;

namespace Quarvel.Vantor;

/// <summary>A body part of an agent: hits on its collider reach the agent's health, scaled by the multiplier.</summary>
public sealed class LocationBasedDamageArea : Script, ILocationBasedDamageArea
{
    public float DamageMultiplier = 1f;
    public VantorSystem? VantorComponent;

    float ILocationBasedDamageArea.DamageMultiplier => DamageMultiplier;

    public VantorSystem? Owner => VantorComponent;

    public void DamageArea(
        int DamageAmount,
        Transform? AttackerTransform,
        int RagdollForce,
        bool CriticalHit
    )
    {
        if (VantorComponent is not { } hub)
            return;
        // Halves go to the even neighbour: a hit of 5 at multiplier 0.5 is 2.5 and becomes 2,
        // while 7 is 3.5 and becomes 4. A result of 0 is still passed on.
        var scaled = (int)MathF.Round(DamageMultiplier * DamageAmount, MidpointRounding.ToEven);
        hub.HealthComponent.Damage(scaled, AttackerTransform, RagdollForce, CriticalHit);
        if (!hub.AnimationComponent.IsBlocking)
            CreateImpactEffect(Transform.Position, SetAIAsEffectParent: true);
        // A killing blow pushes the body where it landed.
        if (hub.HealthComponent.CurrentHealth <= 0)
            hub.CombatComponent.RagdollTransform = Transform;
    }

    public void CreateImpactEffect(System.Numerics.Vector3 ImpactPosition, bool SetAIAsEffectParent)
    {
        if (VantorComponent?.HealthComponent is not { UseHitEffect: YesOrNo.Yes } health)
            return;
        if (health.HitEffectsList.Count == 0)
            return;
        // An empty slot in the list can be drawn as well, and that hit then shows no effect.
        if (health.HitEffectsList[World.Random.Next(health.HitEffectsList.Count)] is not { } effect)
            return;
        var instance = VantorObjectPool.SpawnEffect(
            World,
            effect,
            ImpactPosition,
            Mathq.LookRotation(Transform.Forward),
            health.HitEffectTimeoutSeconds
        );
        instance.Transform.SetParent(
            SetAIAsEffectParent ? Transform : VantorObjectPool.Root(World).Transform,
            keepWorld: true
        );
    }
}
