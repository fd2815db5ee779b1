using System.Numerics;
using Quarvel.Domain.DataAccess;
using Quarvel.Engine.Events;
using Quarvel.Engine.Physics;
using Quarvel.Engine.Scenes;
using Quarvel.Engine.Timing;

namespace Quarvel.Root.BFX2;

/// <summary>Raised once when an arena enemy dies.</summary>
public sealed class EnemyDeathEvent : SceneEvent;

/// <summary>Raised with each hit's damage while an enemy forwards its hits instead of taking them.</summary>
public sealed class DamageTakenEvent : SceneEvent<float>;

/// <summary>
/// An arena enemy's health, scaled by the arena's health upgrade: the tougher the player, the tougher the waves.
/// During the timed challenge every hit is tallied for the score, in full.
/// </summary>
public sealed class EnemyHealth : Script
{
    /// <summary>How much of the health upgrade's value a point of base health grows by.</summary>
    public const float HealthScale = 0.15f;

    public float maxHealth = 50f;
    public Template? deathEffectPrefab;
    public float destroyDelay;
    public EnemyDeathEvent OnDeath = new();
    public DamageTakenEvent OnDamageTaken = new();
    public bool ByPass;
    public BowfallReward? bowfallReward;
    public IMultiplayerDataAccess? _multiplayerDataAccess;
    public float currentHealth;

    private bool _dead;

    /// <summary>Not yet killed (and not removed).</summary>
    public new bool IsAlive => !_dead && base.IsAlive;

    protected override void OnStart() => maxHealth = Scaled();

    public void SetMaxHealth() => currentHealth = Scaled();

    public void TakeDamage(float amount)
    {
        if (!IsAlive)
            return;
        if (ByPass)
        {
            OnDamageTaken.Invoke(amount);
            return;
        }
        bowfallReward?.TakeDamage(amount);
        currentHealth -= amount;
        if (currentHealth <= 0)
            Die();
    }

    public void Die()
    {
        _dead = true;
        currentHealth = 0;
        if (deathEffectPrefab is not null)
            World.Instantiate(deathEffectPrefab, Transform.Position, Quaternion.Identity);
        OnDeath.Invoke();
        if (Get<Collider>() is { } collider)
            collider.Enabled = false;
        if (Get<Body>() is { } body)
            body.IsKinematic = true;
        Run(RemoveLater());
    }

    private float Scaled() =>
        _multiplayerDataAccess is { } data
            ? MathF.Ceiling(maxHealth * data.GetUpgradeIncreaseByIndex(0) * HealthScale)
            : MathF.Ceiling(maxHealth);

    private IEnumerable<Wait> RemoveLater()
    {
        if (destroyDelay > 0)
            yield return Wait.Seconds(destroyDelay);
        Object.Destroy();
    }
}
