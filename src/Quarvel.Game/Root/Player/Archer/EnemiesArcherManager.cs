/*
 * Fills a level with enemy archers and keeps the aim targets pointed at their opponents. Once the
 * level manager is ready, Place spawns the archers, collects them into the list, then aims the
 * player and the enemies; the order matters because each step reads what the earlier ones left.
 * The next-level event removes the old archers, waits, and runs Place again. Killed archers stay
 * in the list until then, so code that walks it has to check both IsAlive and IsDead.
 */
using System.Numerics;
using Quarvel.Engine.Maths;
using Quarvel.Engine.Physics;
using Quarvel.Engine.Scenes;

namespace Quarvel.Root.Player.Archer;

/// <summary>
/// Places each level's enemy archers on their slots, keeps the list of them, answers whether all are dead, and
/// moves the aim targets: the player's towards the enemy the player is after, each enemy's towards the player.
/// </summary>
public sealed class EnemiesArcherManager : Script
{
    /// <summary>
    /// Distance from the pivot at which an aim target is put, however far away the opponent stands.
    /// </summary>
    private const float AimReach = 5f;
    private const float RespawnSeconds = 1f;
    private const int MaxMiddle = 4;

    public required Template[] enemiesPrefabs;
    public required EnemyArcherSpawnPoint[] enemiesSpawnPoints;
    public required EnemyArcherSpawnPoint[] enemiesSpawnPointsMiddle;
    public List<EnemyControllerArcher> enemies = [];
    public bool enemiesAreDead;
    public required SceneObject enemyArea;
    public required Transform playerAimTarget;
    public ArcherAimRigPivot? _playerRigPivot;
    public required Transform playerCurrentTarget;
    public EnemyControllerArcher? aligmentTarget;
    public float pointerOffset = 3f;
    public Vector3 fixedPlayerTransformPosition;
    public Vector3 direction;
    public bool isAimTargetRandom;

    /// <summary>
    /// True only while the listener is attached, so OnDisable never removes one that was not added.
    /// </summary>
    private bool _subscribed;

    protected override void OnEnable() => Run(Subscribe());

    protected override void OnDisable()
    {
        if (_subscribed)
            ArcherLevelManager.Instance?.OnSetNextLevel?.RemoveListener(SetNextLevel);
        _subscribed = false;
    }

    protected override void OnStart() => Run(FirstPlacement());

    private IEnumerable<Engine.Timing.Wait> Subscribe()
    {
        yield return Engine.Timing.Wait.Until(() =>
            ArcherLevelManager.Instance is { isReady: true }
        );
        // A second routine that gets past the wait stops here; adding the listener twice would run
        // SetNextLevel twice per event.
        if (_subscribed)
            yield break;
        ArcherLevelManager.Instance!.OnSetNextLevel?.AddListener(SetNextLevel);
        _subscribed = true;
    }

    private IEnumerable<Engine.Timing.Wait> FirstPlacement()
    {
        _playerRigPivot = Root(playerAimTarget).Object.GetInChildren<ArcherAimRigPivot>();
        yield return Engine.Timing.Wait.Until(() =>
            ArcherLevelManager.Instance is { isReady: true }
        );
        Place();
    }

    private void Place()
    {
        SpawnEnemies();
        GetEnemisOnScene();
        SetPlayerAimTarget();
        SetEnemiesAimTarget();
    }

    public void SpawnEnemies()
    {
        if (ArcherLevelManager.Instance is not { } manager)
            return;
        var n = manager.numberOfEnemies;
        // Below 4 enemies none go to the middle; from 4 on half do, rounded down and capped at 4.
        // So 3 gives 3 outer and 0 middle, 7 gives 4 and 3, and 10 gives 6 and 4. The loops below
        // also stop at the end of their slot arrays, so enemies beyond the slots are not spawned.
        var m = n < 4 ? 0 : Math.Min(n / 2, MaxMiddle);
        var (special, pool) = manager.GetEnemiesTypes();
        // Both slot arrays must be filled, even when the split puts nobody in the middle.
        if (enemiesSpawnPoints.Length == 0 || enemiesSpawnPointsMiddle.Length == 0)
            return;
        // Shared by both loops through ref, so the special quota covers the whole level and not
        // each group.
        var given = 0;
        for (var i = 0; i < n - m && i < enemiesSpawnPoints.Length; i++)
            Spawn(enemiesSpawnPoints[i], "Enemy " + i, special, pool, ref given);
        for (var i = 0; i < m && i < enemiesSpawnPointsMiddle.Length; i++)
            Spawn(enemiesSpawnPointsMiddle[i], "MiddleEnemy " + i, special, pool, ref given);
    }

    private void Spawn(
        EnemyArcherSpawnPoint slot,
        string name,
        int special,
        IReadOnlyList<ArcherLevelManager.EnemyType> pool,
        ref int given
    )
    {
        var template = enemiesPrefabs[World.Random.Next(enemiesPrefabs.Length)];
        var enemy = World.Instantiate(
            template,
            slot.Transform.Position,
            slot.Transform.Rotation,
            Object
        );
        enemy.Name = name;
        // The first archers spawned use up the special quota; the rest keep the type their prefab
        // came with. The draw starts at index 1, so the pool's first type is never handed out
        // here: with a quota of 2 and a pool of 3, the first two archers get type 1 or 2. A prefab
        // without a controller uses up none of the quota.
        if (
            special > 0
            && given < special
            && pool.Count > 1
            && enemy.Get<EnemyControllerArcher>() is { } controller
        )
        {
            controller.enemyType = pool[World.Random.Next(1, pool.Count)];
            given++;
        }
    }

    /// <summary>
    /// Appends without clearing, so the list must be empty beforehand or archers would be entered
    /// twice. It searches the whole world, so archers not made by Spawn are taken in as well.
    /// </summary>
    public void GetEnemisOnScene()
    {
        if (ArcherLevelManager.Instance is not { } manager)
            return;
        var (angle, force, inaccuracy) = manager.GetEnemiesData();
        foreach (var enemy in World.Objects.FindAll<EnemyControllerArcher>())
        {
            enemies.Add(enemy);
            enemy._enemiesArcherManager = this;
            enemy.enemyArea = enemyArea.Transform;
            enemy.angleToReach = angle;
            enemy.forceToReach = force;
            enemy.inaccuracyData = inaccuracy;
        }
    }

    public void RemoveEnemies()
    {
        foreach (var enemy in enemies)
            if (enemy.IsAlive())
                enemy.Object.Destroy();
        enemies.Clear();
    }

    public void SetNextLevel() => NextLevel().Forget();

    private async Task NextLevel()
    {
        RemoveEnemies();
        aligmentTarget = null;
        await Delay(RespawnSeconds);
        Place();
    }

    public bool CheckIfEnemiesAreDead()
    {
        // A destroyed archer counts as dead, and an empty list gives true, as it is between
        // RemoveEnemies and the next placement.
        enemiesAreDead = enemies.All(e => !e.IsAlive() || e.IsDead);
        return enemiesAreDead;
    }

    public void GoNextScene() => ArcherLevelManager.Instance?.onLevelFinishedEvent?.Invoke(true);

    public void SetPlayerAimTarget()
    {
        if (enemies.Count == 0)
            return;
        // The target picked by GetAligmentTarget comes first, unless isAimTargetRandom is set;
        // otherwise it is the first living archer in list order.
        var target =
            !isAimTargetRandom && aligmentTarget.IsAlive()
                ? aligmentTarget
                : enemies.FirstOrDefault(e => e.IsAlive() && !e.IsDead);
        if (target is null)
            return;
        var aim = GetAimPosition(target.Transform);
        // Only X and Z move; the aim target keeps its own height, so choosing an enemy does not
        // change how high the player aims.
        playerAimTarget.Position = new Vector3(aim.X, playerAimTarget.Position.Y, aim.Z);
        playerCurrentTarget.Position = target.Transform.Position + new Vector3(0, pointerOffset, 0);
    }

    /// <summary>
    /// Works in the horizontal plane at the pivot's height. With the pivot at (0, 1, 0) and the
    /// enemy at (30, 4, 40), the enemy is flattened to (30, 1, 40), the direction is (0.6, 0, 0.8)
    /// and the result (3, 1, 4). The flattened point and the direction are also left in the public
    /// fields.
    /// </summary>
    public Vector3 GetAimPosition(Transform enemyTransform)
    {
        var from = _playerRigPivot?.Transform.Position ?? playerAimTarget.Position;
        fixedPlayerTransformPosition = enemyTransform.Position with { Y = from.Y };
        direction = Towards(from, fixedPlayerTransformPosition);
        return from + AimReach * direction;
    }

    /// <summary>
    /// A hit on an archer selects that archer; a hit on anything else selects the living one
    /// nearest to the hit point. With none living, the earlier target stays.
    /// </summary>
    public void GetAligmentTarget(RayHit hit)
    {
        if (hit.Object.Get<EnemyControllerArcher>() is { } hitEnemy)
            aligmentTarget = hitEnemy;
        else
        {
            EnemyControllerArcher? nearest = null;
            var best = float.MaxValue;
            foreach (var enemy in enemies)
            {
                if (!enemy.IsAlive() || enemy.IsDead)
                    continue;
                var distance = Vector3.Distance(enemy.Transform.Position, hit.Point);
                if (distance < best)
                    (nearest, best) = (enemy, distance);
            }
            if (nearest is null)
                return;
            aligmentTarget = nearest;
        }
        SetPlayerAimTarget();
    }

    public void SetEnemiesAimTarget()
    {
        foreach (var enemy in enemies)
        {
            if (!enemy.IsAlive() || enemy.IsDead)
                continue;
            if (enemy.Object.GetInChildren<EnemyAimTarget>() is { } aim)
                aim.Transform.Position = GetEnemyAimPosition(
                    Root(playerAimTarget),
                    enemy.Transform
                );
        }
    }

    /// <summary>
    /// The same sum as GetAimPosition with the roles swapped: it starts at the enemy's pivot, or at
    /// its own transform if it has none, and writes no fields.
    /// </summary>
    public Vector3 GetEnemyAimPosition(Transform playerTransform, Transform enemyTransform)
    {
        var pivot =
            enemyTransform.Object.GetInChildren<ArcherAimRigPivot>()?.Transform ?? enemyTransform;
        var from = pivot.Position;
        var to = playerTransform.Position with { Y = from.Y };
        return from + AimReach * Towards(from, to);
    }

    private static Vector3 Towards(Vector3 from, Vector3 to)
    {
        var d = to - from;
        // Normalizing a zero-length vector gives NaN; returning zero instead leaves the aim target
        // on the pivot.
        return d.Length() <= 0.00001f ? Vector3.Zero : Vector3.Normalize(d);
    }

    /// <summary>The player that <paramref name="transform"/> belongs to.</summary>
    private static Transform Root(Transform transform) =>
        transform.Object.GetInParent<PlayerControllerArcher>()?.Transform ?? transform;
}
