using System.Globalization;
using System.Numerics;
using Quarvel.Engine.Scenes;

namespace Quarvel.Root.BossSystem;

/// <summary>
/// The health of a boss or behaviour-tree agent, over several lives. Hits count only while the agent is awake;
/// each life but the last refills from <see cref="healthValues"/>, and the last one's end raises
/// <see cref="OnDeath"/> once and removes the agent.
/// </summary>
public sealed class AIHealth : Script
{
    public float _currentHealth;
    public float _health = 100f;
    public int _lives = 1;
    public readonly AIDeathEvent OnDeath = new();
    public readonly AILivesEvent OnLiveLost = new();
    public readonly AIDamageEvent OnDamage = new();
    public readonly AIHealthFractionEvent OnHPChange = new();
    public readonly AIDamageTextEvent OnDamageTaken = new();
    public readonly AIDamageTotalEvent OnAmountOfDamageTaken = new();
    public AIAwakeStatus? _aiAwakeStatus;

    /// <summary>False keeps the agent standing: hits still add to the damage total.</summary>
    public bool _allowToBeKill = true;
    public float[] healthValues = [100f, 200f, 300f];
    public int _amountofDamage;
    public int currentHealthIndex;

    private bool _dead;

    /// <summary>The health left in this life, as a share of <see cref="_health"/>.</summary>
    public float CurrentHealth => _currentHealth / _health;

    public int Lives => _lives;

    protected override void OnCreate()
    {
        _currentHealth = healthValues[currentHealthIndex];
        _aiAwakeStatus ??= Get<AIAwakeStatus>();
    }

    protected override void OnStart()
    {
        _currentHealth = healthValues[currentHealthIndex];
        _aiAwakeStatus ??= Get<AIAwakeStatus>();
        OnLiveLost.Invoke(_lives);
    }

    public void TakeDamage(float bulletDamage) => TakeDamage(bulletDamage, Transform.Position);

    /// <summary>One hit; the events carry the share of the life before it. An agent falls once.</summary>
    public void TakeDamage(float bulletDamage, Vector3 hitPoint)
    {
        // An agent without an awake flag counts as awake, as the enemy glue counts it.
        if (_dead || _aiAwakeStatus is { _isAwake: false })
            return;
        World.Log.Info($"AIHealth TakeDamage {bulletDamage}");
        if (_allowToBeKill)
        {
            var fraction = _currentHealth / healthValues[currentHealthIndex];
            OnHPChange.Invoke(fraction);
            OnDamage.Invoke((fraction, false));
            _currentHealth -= bulletDamage;
        }
        _amountofDamage += (int)MathF.Ceiling(bulletDamage);
        OnAmountOfDamageTaken.Invoke(_amountofDamage);
        OnDamageTaken.Invoke(ConvertNumber(_amountofDamage));
        if (_currentHealth > 0f)
            return;
        if (_lives <= 0)
        {
            _dead = true;
            OnDeath.Invoke();
            Object.Destroy();
            return;
        }
        _lives--;
        currentHealthIndex = Math.Min(currentHealthIndex + 1, healthValues.Length - 1);
        _currentHealth = healthValues[currentHealthIndex];
        OnHPChange.Invoke(1f);
        OnLiveLost.Invoke(_lives);
        OnDamage.Invoke((1f, false));
    }

    /// <summary>A damage total as short text: 999, 1.5k, 2.5m, 3b, 1t.</summary>
    public static string ConvertNumber(long number)
    {
        var culture = CultureInfo.CurrentCulture;
        return number switch
        {
            < 1_000 => number.ToString(culture),
            < 1_000_000 => Short(number, 1e3, "k"),
            < 1_000_000_000 => Short(number, 1e6, "m"),
            < 1_000_000_000_000 => Short(number, 1e9, "b"),
            _ => Short(number, 1e12, "t"),
        };

        string Short(long value, double unit, string suffix) =>
            (value / unit).ToString("0.#", culture) + suffix;
    }
}
