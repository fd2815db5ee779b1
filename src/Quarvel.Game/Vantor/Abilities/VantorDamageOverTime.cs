using System.Numerics;
using Quarvel.Engine.Scenes;

namespace Quarvel.Vantor;

/// <summary>One run of an ability's damage over time on one target: a tick of damage every so often, for so long.</summary>
public sealed class VantorDamageOverTime : Script
{
    /// <summary>Ticks come a moment after the run's length has passed at the latest.</summary>
    private const float LengthSlack = 0.05f;
    private const int TickRagdollForce = 50;

    public static readonly Template Component = new(
        "Damage Over Time Component",
        run => run.Add(new VantorDamageOverTime())
    );

    public float DamageTimer;
    public float ActiveLengthTimer;
    public float TickRate = 1f;
    public int DamagePerTick = 1;
    public float DamageOverTimeLength = 3f;

    private VantorAbilityObject? m_AbilityObject;
    private Transform? m_TargetTransform;
    private Transform? m_AttackerTransform;

    /// <summary>Starts a run on <paramref name="target"/> unless this ability's run is already going there.</summary>
    public static void DamageTargetOverTime(
        VantorAbilityObject ability,
        AbilityData.DamageData damage,
        SceneObject owner,
        SceneObject target
    )
    {
        if (
            !damage.UseDamageOverTime
            || !IDamageableHelper.CheckAbilityActiveEffects(target, ability)
        )
            return;
        IDamageableHelper.AddAbilityActiveEffect(target, ability);
        var run = VantorObjectPool.Spawn(
            target.World,
            Component,
            target.Transform.Position,
            Quaternion.Identity
        );
        run.Get<VantorDamageOverTime>()!
            .Initialize(ability, damage, target.Transform, owner.Transform);
    }

    public void Initialize(
        VantorAbilityObject ability,
        AbilityData.DamageData damage,
        Transform target,
        Transform attacker
    )
    {
        DamageTimer = ActiveLengthTimer = 0f;
        m_AbilityObject = ability;
        m_TargetTransform = target;
        m_AttackerTransform = attacker;
        var settings = damage.DamageOverTimeSettings;
        TickRate = settings.TickRate;
        DamagePerTick = settings.DamagePerTick;
        DamageOverTimeLength = settings.DamageOverTimeLength;
    }

    protected override void OnFrame()
    {
        var dt = World.Time.Delta;
        DamageTimer += dt;
        ActiveLengthTimer += dt;
        if (ActiveLengthTimer >= DamageOverTimeLength + LengthSlack)
        {
            if (m_TargetTransform.IsAliveTransform() && m_AbilityObject is not null)
                IDamageableHelper.RemoveAbilityActiveEffect(
                    m_TargetTransform!.Object,
                    m_AbilityObject
                );
            VantorObjectPool.Despawn(Object);
            return;
        }
        if (DamageTimer >= TickRate)
        {
            DamageTarget();
            DamageTimer = 0f;
        }
    }

    /// <summary>One tick, skipped on a target that can no longer be hurt or fought.</summary>
    public void DamageTarget()
    {
        if (!m_TargetTransform.IsAliveTransform())
            return;
        var target = m_TargetTransform!.Object;
        if (target.Get<IDamageable>() is not { } damageable || target.Get<ICombat>() is null)
            return;
        damageable.Damage(DamagePerTick, m_AttackerTransform, TickRagdollForce, false);
    }
}
