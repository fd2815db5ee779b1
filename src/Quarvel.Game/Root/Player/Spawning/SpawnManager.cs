/*
 * Turns the quest line's spawn events into enemies and objects placed in the level. On start it
 * collects the spawn points, sorts them by group and begins a delayed gathering step that ends by
 * setting spawnSystemReady; event requests that come earlier wait for that flag. A request filters
 * spawnObjectsData, places nothing if it finds fewer entries than asked for, and otherwise passes
 * entries to SpawnEnemy or SpawnObject, which pick a point and mark it busy. The hub is then told
 * to recount. Event handlers start their task without awaiting it, so they can return before
 * anything is placed.
 */
using Quarvel.Domain.Services.Debug;
using Quarvel.Engine.Injection;
using Quarvel.Engine.Scenes;
using Quarvel.Shared;
using Quarvel.Vantor;

namespace Quarvel.Root.Player;

/// <summary>
/// Places the enemies and objects that the quest line asks for on the level's spawn points: the first free
/// point of the right group and type, which then stays busy for a few seconds.
/// </summary>
public sealed class SpawnManager : QuestLineListener
{
    private const double GatherSeconds = 1;

    /// <summary>
    /// The numbers matter: ObjectsWithID compares them with the numbers of ObjectIDs, so changing
    /// one here changes which entries an object request finds.
    /// </summary>
    public enum SpawnPointType
    {
        Generic = 0,
        Player = 1,
        Enemy = 2,
        PowerUp = 3,
        Health = 4,
        Weapon = 5,
        WeaponAmmo = 6,
        Collectible = 7,
        Throwable = 8,
        Obstacle = 9,
        Key = 10,
        Banana = 11,
        Door = 12,
    }

    /// <summary>
    /// Requests carry the group as a number that is cast to this enum, so the order is fixed: 0 is
    /// A, 2 is C. A member inserted in the middle would shift all those after it.
    /// </summary>
    public enum SpawnPointGroup
    {
        A,
        B,
        C,
        D,
        E,
        F,
        G,
        H,
        I,
        J,
        K,
        L,
        M,
        N,
        O,
        P,
        Q,
        R,
        S,
        T,
        U,
        V,
        W,
        X,
        Y,
        Z,
    }

    /// <summary>
    /// Filled once at start; points created later are not picked up.
    /// </summary>
    private SpawnPoint[] _spawnPoints = [];
    public List<SpawnPointData> spawnPointsData = [];
    /// <summary>
    /// The stock that requests choose from. Gathering replaces it when spawnFromSceneObjects is
    /// set, and EnemiesWithType removes what it has handed out.
    /// </summary>
    public List<SpawnObjectData> spawnObjectsData = [];
    public float timeToResetSpawn = 5f;
    /// <summary>
    /// Set at the end of gathering and not cleared here; event requests wait until it is true.
    /// </summary>
    public bool spawnSystemReady;
    /// <summary>
    /// When true, the stock is the enemies already standing in the scene, hidden and later moved to
    /// a point; when false, the entries already in spawnObjectsData are used.
    /// </summary>
    public bool spawnFromSceneObjects;

    [Inject(Optional = true)]
    public IDebugService? _debugService;

    /// <summary>
    /// The matches of the latest request by enemy type or object ID. Both methods replace it after
    /// their wait and use it with no further await, so requests that waited together do not mix
    /// their matches.
    /// </summary>
    public List<SpawnObjectData> spawnObjects = [];
    private readonly HashSet<EnemyIDs> _listedIds = [];

    protected override void OnStart()
    {
        base.OnStart();
        GetAllSpawnPoints();
        // Needs the array filled by the call before it.
        GetSpawnPointsData();
        _ = GetAllSpawnObjects();
    }

    /// <summary>
    /// Each handler must stand in both branches; one missing from the second would remain
    /// subscribed after listening ends.
    /// </summary>
    protected override void Hear(LevelManager hub, bool on)
    {
        if (on)
        {
            hub.spawnObjectByIDEvent += SpawnObjectWithID;
            hub.spawnEnemyByIDEvent += SpawnEnemiesWithID;
            hub.spawnEnemyByTypeEvent += SpawnEnemyWithType;
        }
        else
        {
            hub.spawnObjectByIDEvent -= SpawnObjectWithID;
            hub.spawnEnemyByIDEvent -= SpawnEnemiesWithID;
            hub.spawnEnemyByTypeEvent -= SpawnEnemyWithType;
        }
    }

    private void GetAllSpawnPoints() => _spawnPoints = [.. World.Objects.FindAll<SpawnPoint>()];

    private void GetSpawnPointsData()
    {
        spawnPointsData = [];
        foreach (var point in _spawnPoints)
        {
            // The first point of a group creates its entry and later ones join it: points in
            // groups A, B, A give A with two points and B with one. The order found is kept and
            // decides which free point is taken first.
            var group = spawnPointsData.Find(g => g.spawnPointGroup == point.spawnPointGroup);
            if (group is null)
                spawnPointsData.Add(new SpawnPointData(point.spawnPointGroup, [point]));
            else
                group.spawns.Add(point);
        }
    }

    private async Task GetAllSpawnObjects()
    {
        if (!await Wait(() => DelayReal(GatherSeconds)))
            return;
        if (spawnFromSceneObjects)
        {
            spawnObjectsData =
            [
                .. World.Objects.FindAll<EnemyMissionDispatcher>().Select(d => d.spawnObjectData),
            ];
            // Hidden until SpawnEnemy moves one to a point and activates it again.
            HideAllSpawnObjects();
        }
        // Comes last, so a waiting request sees the finished list. If the delay is cancelled, this
        // is not reached and the flag stays as it was.
        spawnSystemReady = true;
    }

    private void HideAllSpawnObjects()
    {
        foreach (var entry in spawnObjectsData)
            entry.sceneObject?.SetActive(false);
    }

    public void SpawnEnemiesWithID(int group, int amount) =>
        _ = EnemiesWithID((SpawnPointGroup)group, amount);

    public void SpawnEnemyWithType(EnemyIDs id, int amount) => _ = EnemiesWithType(id, amount);

    public void SpawnObjectWithID(ObjectIDs objectID, int group, int amount) =>
        _ = ObjectsWithID(objectID, (SpawnPointGroup)group, amount);

    /// <summary>Places every spawnable entry as an object, then recounts the level.</summary>
    public void SpawningObjects()
    {
        // Unlike the event requests, this neither waits for spawnSystemReady nor checks an amount.
        // Each entry is tried once, and one that finds no free point is passed over.
        foreach (var entry in spawnObjectsData)
        {
            _debugService?.Log("Spawning Object: " + entry.Name);
            SpawnObject(entry.spawnPointGroup, entry.spawnPointType, entry, entry.collectibleID);
        }
        Hub?.GetEnemiesOnLevel(false, 0);
        Hub?.GetCollectiblesOnLevel();
    }

    private async Task EnemiesWithID(SpawnPointGroup group, int amount)
    {
        // False means that the wait was cancelled, and the request is dropped.
        if (!await Wait(() => WaitUntil(() => spawnSystemReady)))
            return;
        _debugService?.Log("Spawning Enemies with ID");
        var candidates = spawnObjectsData
            .Where(e => e.spawnPointGroup == group && e.spawnPointType == SpawnPointType.Enemy)
            .ToList();
        // All or nothing: with 2 candidates and an amount of 3, an error is logged and not even
        // the 2 are placed.
        if (candidates.Count < amount)
        {
            _debugService?.LogError(
                $"Not enough enemies to spawn on the group {group}!, {candidates.Count} < {amount}"
            );
            return;
        }
        // These entries stay in spawnObjectsData, so a later request for the group starts again
        // from the same first ones.
        foreach (var entry in candidates.Take(amount))
        {
            _debugService?.Log($"Spawning Enemy: {entry.Name} {group}");
            SpawnEnemy(group, SpawnPointType.Enemy, entry);
        }
        Hub?.GetEnemiesOnLevel(true, amount);
    }

    private async Task EnemiesWithType(EnemyIDs id, int amount)
    {
        if (!await Wait(() => WaitUntil(() => spawnSystemReady)))
            return;
        _debugService?.Log("Spawning Enemies with type");
        spawnObjects = [];
        // The candidates are the level's own and never change: listed the first time an id is asked for.
        var list = _listedIds.Add(id);
        foreach (var entry in spawnObjectsData)
        {
            if (list)
                World.Log.Info(
                    $"Possible enemy with ID {id} to the list: {entry.Name}, {entry.enemyType}, {entry.spawnPointType},  {entry.spawnPointGroup}"
                );
            if (entry.spawnPointType == SpawnPointType.Enemy && entry.enemyType == id)
                spawnObjects.Add(entry);
        }
        if (spawnObjects.Count < amount)
        {
            _debugService?.LogError($"Not enough enemies to spawn with ID {id}!");
            return;
        }
        foreach (var entry in spawnObjects.Take(amount).ToList())
        {
            _debugService?.Log(
                $"Spawning Enemy with ID: {entry.Name}, {entry.spawnPointGroup}, {entry.spawnPointType}"
            );
            SpawnEnemy(entry.spawnPointGroup, entry.spawnPointType, entry);
            // Taken out so that the next request for this type gets other enemies: of three
            // entries, an amount of 2 leaves one, and a second request for 2 then ends in the
            // error above.
            spawnObjectsData.Remove(entry);
        }
        Hub?.GetEnemiesOnLevel(true, amount);
    }

    private async Task ObjectsWithID(ObjectIDs objectID, SpawnPointGroup group, int amount)
    {
        if (!await Wait(() => WaitUntil(() => spawnSystemReady)))
            return;
        _debugService?.Log(
            $"Spawning Objects with ID {objectID} on group {(int)group} with amount {amount}"
        );
        spawnObjects = [];
        foreach (var entry in spawnObjectsData)
        {
            _debugService?.Log(
                $"OBJ ID: {(int)group}, {objectID} == {entry.spawnPointGroup},{entry.spawnPointType}"
            );
            // Matches by number across two enums: an ObjectIDs value of 10 finds the entries of
            // type Key.
            if (entry.spawnPointGroup == group && (int)entry.spawnPointType == (int)objectID)
                spawnObjects.Add(entry);
        }
        if (spawnObjects.Count < amount)
        {
            _debugService?.LogError($"Not enough objects to spawn with ID {objectID}!");
            return;
        }
        foreach (var entry in spawnObjects.Take(amount))
            SpawnObject(entry.spawnPointGroup, entry.spawnPointType, entry, entry.collectibleID);
        Hub?.GetCollectiblesOnLevel();
    }

    private void SpawnEnemy(SpawnPointGroup group, SpawnPointType type, SpawnObjectData entry)
    {
        foreach (var point in PointsOf(group))
        {
            // An enemy needs a point of exactly its own type; only a Generic request takes any
            // point. SpawnObject has it the other way round, with Generic points taking any
            // object.
            if (
                point.spawnWasUsed
                || (type != SpawnPointType.Generic && point.spawnPointType != type)
            )
                continue;
            _debugService?.Log(
                $"Almost there! {entry.Name},{point.spawnWasUsed},{point.spawnPointType}={type}"
            );
            SceneObject? placed;
            // A living scene enemy is reused. It is moved before it is activated, so it does not
            // appear at its old place first.
            if (spawnFromSceneObjects && entry.sceneObject.IsAlive())
            {
                placed = entry.sceneObject!;
                placed.Transform.Position = point.Transform.Position;
                placed.Transform.Rotation = point.Transform.Rotation;
                placed.SetActive(true);
                ResumeMovement(placed);
            }
            else if (entry.prefab is { } template)
                placed = World.Instantiate(
                    template,
                    point.Transform.Position,
                    point.Transform.Rotation
                );
            else
                return;
            AddObjectToProperParent(type, placed);
            Use(point);
            return;
        }
    }

    private void SpawnObject(
        SpawnPointGroup group,
        SpawnPointType type,
        SpawnObjectData entry,
        int collectibleID
    )
    {
        // Takes the first point that fits and returns. With two Health points in a group and no
        // Generic one, a third Health object asked for while both are busy is not placed.
        foreach (var point in PointsOf(group))
        {
            if (
                point.spawnWasUsed
                || (point.spawnPointType != type && point.spawnPointType != SpawnPointType.Generic)
            )
                continue;
            _debugService?.Log("Spawn Object, spawnTypeFound");
            if (entry.prefab is not { } template)
                return;
            var placed = World.Instantiate(
                template,
                point.Transform.Position,
                point.Transform.Rotation
            );
            // The copy's dispatcher, on the object itself or on a child, gets the values of this
            // request, since it later reports the pickup from them: type Key is sent as a key,
            // other types as a collected object. The remaining fields keep the prefab's values.
            if (
                (
                    placed.Get<ObjectMissionDispatcher>()
                    ?? placed.GetInChildren<ObjectMissionDispatcher>()
                ) is
                { } dispatcher
            )
                dispatcher.spawnObjectData = dispatcher.spawnObjectData with
                {
                    collectibleID = collectibleID,
                    spawnPointGroup = group,
                    spawnPointType = type,
                };
            AddObjectToProperParent(type, placed);
            Use(point);
            return;
        }
    }

    // Hiding a scene enemy can stop the start of its movement before it finished, and it would never walk:
    // finish that start as it would have.
    private static void ResumeMovement(SceneObject enemy)
    {
        // Also leaves when the enemy has no VantorMovement, so only a movement that is present and
        // not yet initialized is finished by hand.
        if (enemy.Get<VantorMovement>() is not { MovementInitialized: false } movement)
            return;
        movement.LockTurning = false;
        movement.AIAnimator?.SetBool("Idle Active", false);
        movement.MovementInitialized = true;
    }

    /// <summary>
    /// Yields lazily: the caller checks each point as it comes and stops at the first that fits.
    /// Points destroyed since the start are skipped.
    /// </summary>
    private IEnumerable<SpawnPoint> PointsOf(SpawnPointGroup group)
    {
        foreach (var data in spawnPointsData)
            if (data.spawnPointGroup == group)
                foreach (var point in data.spawns)
                    if (point.IsAlive())
                        yield return point;
    }

    private void AddObjectToProperParent(SpawnPointType type, SceneObject placed)
    {
        if (Hub is not { } hub)
            return;
        // Types without a root, such as Generic or Door, give null and the object keeps the parent
        // it has. Otherwise keepWorld holds it at the spawn point while the parent changes.
        var parent = type switch
        {
            SpawnPointType.Enemy => hub.enemiesRoot,
            SpawnPointType.PowerUp => hub.powerUpsRoot,
            SpawnPointType.Health => hub.healthPickupsRoot,
            SpawnPointType.Weapon => hub.weaponPickupsRoot,
            SpawnPointType.WeaponAmmo => hub.ammoPickupsRoot,
            SpawnPointType.Collectible => hub.collectiblesRoot,
            SpawnPointType.Throwable => hub.throwablesRoot,
            SpawnPointType.Obstacle => hub.obstaclesRoot,
            SpawnPointType.Key => hub.keysRoot,
            _ => null,
        };
        if (parent is not null)
            placed.Transform.SetParent(parent, keepWorld: true);
    }

    private void Use(SpawnPoint point)
    {
        // Set before the reset begins: if that wait ended at once, the reverse order would
        // overwrite the reset and leave the point busy.
        point.spawnWasUsed = true;
        _ = ResetSpawnPoint(point, timeToResetSpawn);
    }

    private async Task ResetSpawnPoint(SpawnPoint point, float timeToReset)
    {
        // The cast drops the fraction, so 2.9 waits 2 seconds. After a cancelled wait the point is
        // left marked as used.
        if (await Wait(() => DelayReal((int)timeToReset)))
            point.spawnWasUsed = false;
    }

    /// <summary>
    /// Turns cancellation into false, so callers can simply return; other exceptions pass through.
    /// It takes a function rather than a task so that a cancellation thrown while the task is being
    /// created is caught as well.
    /// </summary>
    private static async Task<bool> Wait(Func<Task> wait)
    {
        try
        {
            await wait();
            return true;
        }
        catch (OperationCanceledException)
        {
            return false;
        }
    }
}
