/*
 * Picks one action per frame from the distance and the line of sight: back away, stand and fire,
 * or chase. The base class calls Hunt only while this enemy lives and the player is there; Hunt
 * runs the shot timer and lets Act choose. OnStart must have found the player and a projectile
 * first, otherwise the enemy disables itself. Shoot creates the projectile at firePoint and hands
 * it its direction and damage.
 */
using System.Numerics;
using Quarvel.Engine.Navigation;
using Quarvel.Engine.Physics;
using Quarvel.Engine.Scenes;

namespace Quarvel.Root.BFX2;

/// <summary>
/// A ranged enemy: it keeps its distance, backs off from a player who comes too close, and fires while it sees
/// the player within range.
/// </summary>
public sealed class BowfallRangedEnemyAI : BowfallEnemy
{
    public float minAttackRange = 3f;

    /// <summary>Shots per second.</summary>
    public float fireRate = 2f;
    public Template? projectilePrefab;
    public Transform? firePoint;
    public float projectileDamage = 15f;
    public int obstacleLayer;
    public float fireInterval;
    public bool hasLineOfSight;
    public float timeSinceLastShot;

    public BowfallRangedEnemyAI()
        : base(speed: 3f, stopping: 8f, range: 10f) { }

    protected override void OnCreate()
    {
        base.OnCreate();
        // Without a fire point of its own the enemy shoots and looks from its own position, so
        // LineOfSight can count on one.
        firePoint ??= Transform;
    }

    protected override void OnStart()
    {
        ConfigureAgent();
        // Worked out once, so 2 shots per second give 0.5 s between shots, and a later change to
        // fireRate has no effect on it.
        fireInterval = 1 / fireRate;
        if (!FindPlayer("to shoot at"))
            return;
        if (projectilePrefab is null)
        {
            World.Log.Error($"{Name} has nothing to fire.");
            Enabled = false;
            return;
        }
        // Starts with the wait already served, so the first shot comes as soon as the player is in
        // range and in sight.
        timeSinceLastShot = fireInterval;
    }

    protected override void Hunt(NavAgent agent, Transform player)
    {
        // Counts during chasing and backing away too, so the enemy may fire the moment it stops.
        timeSinceLastShot += World.Time.Delta;
        if (agent is { IsOnNavMesh: true, IsActiveAndEnabled: true })
            Act(agent, player.Position);
        animator?.SetFloat("Speed", agent.Velocity.Length());
    }

    private void Act(NavAgent agent, Vector3 player)
    {
        hasLineOfSight = LineOfSight(player);
        var distance = Vector3.Distance(Transform.Position, player);
        // Tested before the firing range, so at 3 units or nearer the enemy retreats without
        // shooting, even with a clear view.
        if (distance <= minAttackRange)
        {
            BackAway(agent, player, distance);
            return;
        }
        if (distance <= attackRange && hasLineOfSight)
        {
            Hold(agent);
            Face(player);
            if (timeSinceLastShot < fireInterval)
                return;
            Shoot();
            timeSinceLastShot = 0;
            return;
        }
        // Reached when the player is too far off or hidden; a blocked view within range also makes
        // the enemy walk closer.
        Chase(agent, player);
    }

    private bool LineOfSight(Vector3 player)
    {
        var from = firePoint!.Position;
        var toPlayer = player - from;
        // The ray is only as long as the way to the player, so an obstacle behind him does not
        // hide him; trigger colliders are ignored.
        return !World.Physics.Raycast(
            from,
            toPlayer,
            toPlayer.Length(),
            obstacleLayer,
            TriggerQuery.Ignore
        );
    }

    private void BackAway(NavAgent agent, Vector3 player, float distance)
    {
        var away = Vector3.Normalize(Transform.Position - player);
        // Aims one unit beyond the minimum: with the player 2 units away it moves 3 - 2 + 1 = 2
        // units and ends up 4 away.
        Chase(agent, Transform.Position + away * (minAttackRange - distance + 1));
        Face(player);
    }

    private void Shoot()
    {
        if (playerTransform is null || projectilePrefab is null || firePoint is null)
            return;
        animator?.SetTrigger("Attack");
        var direction = Vector3.Normalize(playerTransform.Position - firePoint.Position);
        var shot = World.Instantiate(projectilePrefab, firePoint.Position, Quaternion.Identity);
        // A template without an IProjectile could not be launched, so its instance is removed
        // again rather than left in the scene.
        if (shot.Get<IProjectile>() is not { } projectile)
        {
            World.Log.Error($"{projectilePrefab.Name} fired by {Name} is no projectile.");
            shot.Destroy();
            return;
        }
        // Without the arena's data the plain damage stands. With upgrade values of 20 on both
        // tracks, 15 becomes 7.5 + 3 = 10.5, rounded up to 11.
        var damage = _multiplayerDataAccess is { } data
            ? Upgraded(projectileDamage, data)
            : projectileDamage;
        projectile.Initialize(direction, damage);
    }
}
