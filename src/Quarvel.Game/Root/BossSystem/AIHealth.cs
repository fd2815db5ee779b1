using System.Numerics;
using Quarvel.Engine.Scenes;

namespace Quarvel.Root.BossSystem;

/// <summary>
/// The health of a boss or behaviour-tree agent, over one or more lives. Hits count only while the agent is awake;
/// the last life's end raises the death event and removes the agent.
/// </summary>
public sealed class AIHealth : Script
{
    public float[] lives = [100f];
    public bool canBeKilled = true;
    public AIAwakeStatus? awakeStatus;

    private int _life;

    public float health { get; private set; }

    public int totalDamage { get; private set; }

    /// <summary>The running total of damage taken, as a number and as text.</summary>
    public event Action<int, string>? DamageTotalEvent;

    /// <summary>The health left in this life, as a share of its start.</summary>
    public event Action<float>? HealthFractionEvent;

    public event Action? DeathEvent;

    protected override void OnCreate()
    {
        awakeStatus ??= Object.Get<AIAwakeStatus>();
        health = lives.Length > 0 ? lives[0] : 0f;
    }

    public void TakeDamage(float bulletDamage, Vector3 hitPoint)
    {
        if (awakeStatus is { isAwake: false } || health <= 0f)
            return;
        if (canBeKilled)
        {
            HealthFractionEvent?.Invoke(health / MathF.Max(lives[_life], 1e-6f));
            health -= bulletDamage;
        }
        totalDamage += (int)MathF.Ceiling(bulletDamage);
        DamageTotalEvent?.Invoke(
            totalDamage,
            totalDamage.ToString(System.Globalization.CultureInfo.InvariantCulture)
        );
        if (health > 0f)
            return;
        if (++_life < lives.Length)
        {
            health = lives[_life];
            return;
        }
        health = 0f;
        DeathEvent?.Invoke();
        Object.Destroy();
    }
}
