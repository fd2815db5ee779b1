using Quarvel.Domain.Services.EventDispatcher;
using Quarvel.Domain.Services.MissionSystem;
using Quarvel.Engine.Injection;
using Quarvel.Engine.Scenes;
using Quarvel.Shared;

namespace Quarvel.Root.BossSystem;

/// <summary>The dungeon boss's damage entry and death signal; its fight lives with the boss system.</summary>
public sealed class BossController : Script
{
    private const float HitCooldown = 0.1f;

    public EnemyIDs enemyType;
    public int health = 1000;

    [Inject(Optional = true)]
    public IEventDispatcherService? _eventDispatcher;

    private double _lastHit = double.NegativeInfinity;

    public bool IsDead => health <= 0;

    /// <summary>Starts the boss's handling of a hit; hits within its cooldown are not counted.</summary>
    public void TakeDamage(int bulletDamage)
    {
        if (IsDead || World.Time.Now - _lastHit < HitCooldown)
            return;
        _lastHit = World.Time.Now;
        health = Math.Max(0, health - Math.Max(0, bulletDamage));
        if (IsDead)
            _eventDispatcher?.Dispatch(new KillEnemy(enemyType));
    }
}
