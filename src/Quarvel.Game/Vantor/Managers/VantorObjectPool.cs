using System.Numerics;
using System.Runtime.CompilerServices;
using Quarvel.Engine;
using Quarvel.Engine.Scenes;

namespace Quarvel.Vantor;

/// <summary>
/// The agent framework's pool: effects, projectiles, sounds and the like are switched off and kept for reuse, never
/// destroyed in play. Each template has its own pool and folder under the world's "Vantor AI Pool".
/// </summary>
public static class VantorObjectPool
{
    public const int DEFAULT_POOL_SIZE = 3;
    public const string RootName = "Vantor AI Pool";

    private static readonly ConditionalWeakTable<World, Pools> ByWorld = new();

    /// <summary>The folder every pool lives under; made on first use, and again in a new scene.</summary>
    public static SceneObject Root(World world)
    {
        var pools = ByWorld.GetOrCreateValue(world);
        if (!pools.Root.IsAlive())
        {
            // A root that was there and is gone means a new scene: the old pools hold only destroyed objects.
            if (pools.Root is not null)
                pools.Templates.Clear();
            pools.Root = world.CreateObject(RootName);
        }
        return pools.Root!;
    }

    /// <summary>Makes a pool for the template if it has none.</summary>
    public static void Init(World world, Template template, int quantity)
    {
        var pools = ByWorld.GetOrCreateValue(world).Templates;
        if (!pools.ContainsKey(template))
            pools[template] = new Pool(world, template, quantity);
    }

    /// <summary>
    /// Makes instances until the template's pool has made <paramref name="quantity"/> and puts them away, so that
    /// neither they nor the first making of their scripts costs anything in play; a second call for the same
    /// template makes no more.
    /// </summary>
    public static void Preload(World world, Template template, int quantity)
    {
        Init(world, template, quantity);
        var pool = PoolOf(world, template);
        var made = new List<SceneObject>();
        while (pool.Made < quantity)
            made.Add(pool.SpawnEffect(Vector3.Zero, Quaternion.Identity, float.PositiveInfinity));
        foreach (var instance in made)
            Despawn(instance);
    }

    /// <summary>An active instance of the template, reused from its pool or newly made.</summary>
    public static SceneObject Spawn(
        World world,
        Template template,
        Vector3 position,
        Quaternion rotation
    ) => PoolOf(world, template).Spawn(position, rotation);

    /// <summary>An instance that goes back to the pool after <paramref name="seconds"/> of game time.</summary>
    public static SceneObject SpawnEffect(
        World world,
        Template template,
        Vector3 position,
        Quaternion rotation,
        float seconds
    ) => PoolOf(world, template).SpawnEffect(position, rotation, seconds);

    /// <summary>Switches an instance off and keeps it; one that no pool made is destroyed instead.</summary>
    public static void Despawn(SceneObject instance)
    {
        if (!instance.IsAlive)
            return;
        if (instance.Get<PoolMember>() is { } member)
        {
            member.myPool.Despawn(instance);
            return;
        }
        instance.World.Log.Warning(
            "Object '" + instance.Name + "' wasn't spawned from a pool. Destroying it instead."
        );
        instance.Destroy();
    }

    /// <summary>Forgets every pool of the world; instances already made are left alone.</summary>
    public static void Clear(World world) => ByWorld.GetOrCreateValue(world).Templates.Clear();

    private static Pool PoolOf(World world, Template template)
    {
        Init(world, template, DEFAULT_POOL_SIZE);
        return ByWorld.GetOrCreateValue(world).Templates[template];
    }

    private sealed class Pools
    {
        public SceneObject? Root;
        public readonly Dictionary<Template, Pool> Templates = [];
    }

    /// <summary>The instances of one template: those in use are active, the rest wait on a stack.</summary>
    public sealed class Pool(World world, Template template, int quantity)
    {
        public SceneObject? PoolParent;
        public int nextId = 1;
        public readonly Stack<SceneObject> inactive = new(quantity);

        /// <summary>How many instances this pool has made.</summary>
        public int Made => nextId - 1;

        public SceneObject Spawn(Vector3 position, Quaternion rotation) =>
            Take(position, rotation, lifetime: null);

        /// <summary>As <see cref="Spawn"/>, with a lifetime given afresh at every spawn, reused or not.</summary>
        public SceneObject SpawnEffect(Vector3 position, Quaternion rotation, float seconds) =>
            Take(position, rotation, seconds);

        public void Despawn(SceneObject instance)
        {
            var member = instance.Get<PoolMember>()!;
            // A second return would put the instance on the stack twice and hand it to two users.
            if (member.InPool)
                return;
            member.InPool = true;
            instance.SetActive(false);
            inactive.Push(instance);
        }

        public static void AssignTimedDespawn(SceneObject instance, float seconds)
        {
            var timer =
                instance.Get<VantorTimedDespawn>() ?? instance.Add(new VantorTimedDespawn());
            timer.SecondsToDespawn = seconds;
            timer.Timer = 0f;
        }

        private SceneObject Take(Vector3 position, Quaternion rotation, float? lifetime)
        {
            SceneObject? instance = null;
            while (instance is null && inactive.TryPop(out var waiting))
                if (waiting.IsAlive)
                    instance = waiting;
            if (instance is null)
            {
                instance = world.Instantiate(template, position, rotation);
                instance.Name = template.Name + " (" + nextId++ + ")";
                instance.Add(new PoolMember { myPool = this });
            }
            instance.Get<PoolMember>()!.InPool = false;
            instance.Transform.SetPositionAndRotation(position, rotation);
            if (lifetime is { } seconds)
                AssignTimedDespawn(instance, seconds);
            else if (instance.Get<VantorTimedDespawn>() is { } timer)
                timer.SecondsToDespawn = float.PositiveInfinity;
            if (!PoolParent.IsAlive())
                PoolParent = world.CreateObject(template.Name + " (Pool)");
            PoolParent!.Transform.SetParent(Root(world).Transform, keepWorld: true);
            instance.Transform.SetParent(PoolParent.Transform, keepWorld: true);
            instance.SetActive(true);
            return instance;
        }
    }
}
