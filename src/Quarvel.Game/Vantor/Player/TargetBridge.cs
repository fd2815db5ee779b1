using System.Numerics;
using Quarvel.Engine.Physics;
using Quarvel.Engine.Scenes;

namespace Quarvel.Vantor;

/// <summary>
/// What every target that is not an agent shares: an aim point, a number shown per hit, and no fighting back.
/// Each bridge says only how a hit lands on it.
/// </summary>
public abstract class TargetBridge : Script, IDamageable, ICombat
{
    public bool Immortal;

    public event Action? OnTakeDamage;
    public event Action? OnDeath;

    public abstract int Health { get; set; }
    public abstract int StartHealth { get; set; }
    public List<string> ActiveEffects { get; set; } = [];

    protected Collider? m_Collider { get; private set; }
    private ITargetPositionModifier? m_TargetPositionModifier;

    protected override void OnCreate()
    {
        m_TargetPositionModifier = Get<ITargetPositionModifier>();
        m_Collider = Get<Collider>();
    }

    protected override void OnEnable()
    {
        if (Health <= 0)
            ResetTarget();
    }

    public void Damage(
        int DamageAmount,
        Transform? AttackerTransform,
        int RagdollForce,
        bool CriticalHit
    )
    {
        ApplyHit(DamageAmount, AttackerTransform);
        // Shown even for an immortal target, and for nothing at all.
        CombatTextSystem
            .Of(World)
            ?.CreateCombatText(DamageAmount, DamagePosition(), CriticalHit, false, false);
    }

    protected abstract void ApplyHit(int DamageAmount, Transform? Target);

    public void ResetTarget()
    {
        Health = StartHealth;
        if (m_Collider is not null)
            m_Collider.Enabled = true;
    }

    protected void RaiseTakeDamage() => OnTakeDamage?.Invoke();

    protected void Die()
    {
        if (m_Collider is not null)
            m_Collider.Enabled = false;
        OnDeath?.Invoke();
    }

    public Transform TargetTransform() => Transform;

    public Vector3 DamagePosition() =>
        m_TargetPositionModifier is { TransformSource: { } source } modifier
            ? source.Position + new Vector3(0f, modifier.PositionModifier, 0f)
            : Transform.Position + new Vector3(0f, 0.5f * Transform.LocalScale.Y, 0f);

    public bool IsAttacking() => false;

    public bool IsBlocking() => false;

    public bool IsDodging() => false;

    public void TriggerStun(float StunLength) { }
}
