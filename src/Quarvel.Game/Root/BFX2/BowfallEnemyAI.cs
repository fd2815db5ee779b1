using System.Numerics;
using Quarvel.Engine.Navigation;
using Quarvel.Engine.Scenes;

namespace Quarvel.Root.BFX2;

/// <summary>A melee enemy: it walks up to the player on the mesh and strikes whenever it is close and ready.</summary>
public sealed class BowfallEnemyAI : BowfallEnemy
{
    public const string DamageMessage = "GetDamageMessage";

    public int attackDamage = 10;
    public float attackCooldown = 1.5f;
    public float timeSinceLastAttack;

    public BowfallEnemyAI()
        : base(speed: 3.5f, stopping: 0.5f, range: 2f) { }

    protected override void OnStart()
    {
        ConfigureAgent();
        if (!FindPlayer("to hunt"))
            return;
        timeSinceLastAttack = attackCooldown;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (enemyHealth is null)
            World.Log.Error($"{Name} has no EnemyHealth.");
    }

    protected override void Hunt(NavAgent agent, Transform player)
    {
        timeSinceLastAttack += World.Time.Delta;
        if (!agent.IsOnNavMesh)
        {
            World.Log.Warning($"{Name} is off the navigation mesh.");
            return;
        }
        var at = player.Position;
        if (Vector3.Distance(Transform.Position, at) > attackRange)
        {
            Chase(agent, at);
            return;
        }
        Hold(agent);
        Face(at);
        if (timeSinceLastAttack < attackCooldown)
            return;
        Strike(player);
        timeSinceLastAttack = 0;
    }

    /// <summary>The blow lands as it starts: no hit test, no wait for the swing.</summary>
    private void Strike(Transform player)
    {
        animator?.SetTrigger("Attack");
        // Without the arena's data a blow does no harm.
        var damage = _multiplayerDataAccess is { } data ? (int)Upgraded(attackDamage, data) : 0;
        player.Object.Send(DamageMessage, damage);
    }
}
