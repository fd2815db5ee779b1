using System.Numerics;
using System.Runtime.CompilerServices;
using Quarvel.Engine;
using Quarvel.Engine.Scenes;

namespace Quarvel.Vantor;

/// <summary>
/// The agent framework's pool: objects it makes during play are switched off and kept for reuse, never destroyed.
/// </summary>
public static class VantorObjectPool
{
    private static readonly ConditionalWeakTable<
        World,
        Dictionary<Template, Stack<SceneObject>>
    > Pools = new();

    /// <summary>An active instance of the template, reused from its pool or newly made.</summary>
    public static SceneObject Spawn(
        World world,
        Template template,
        Vector3 position,
        Quaternion rotation
    )
    {
        var pool = PoolOf(world, template);
        while (pool.TryPop(out var reused))
        {
            if (!reused.IsAlive)
                continue;
            reused.Transform.SetPositionAndRotation(position, rotation);
            reused.SetActive(true);
            return reused;
        }
        var made = world.Instantiate(template, position, rotation);
        PooledInstance.Mark(made, template);
        return made;
    }

    /// <summary>An effect instance that goes back to the pool after <paramref name="seconds"/> of game time.</summary>
    public static SceneObject SpawnEffect(
        World world,
        Template template,
        Vector3 position,
        Quaternion rotation,
        float seconds
    )
    {
        var effect = Spawn(world, template, position, rotation);
        effect.Get<PooledInstance>()!.ReturnAfter(seconds);
        return effect;
    }

    /// <summary>Switches an instance off and keeps it; a second return of the same instance is ignored.</summary>
    public static void Despawn(SceneObject instance)
    {
        if (!instance.IsAlive || instance.Get<PooledInstance>() is not { } marker || marker.InPool)
            return;
        marker.InPool = true;
        instance.Transform.SetParent(VantorSystem.ObjectPool?.Transform, keepWorld: true);
        instance.SetActive(false);
        PoolOf(instance.World, marker.Template).Push(instance);
    }

    private static Stack<SceneObject> PoolOf(World world, Template template)
    {
        var pools = Pools.GetOrCreateValue(world);
        if (!pools.TryGetValue(template, out var pool))
            pools[template] = pool = new Stack<SceneObject>();
        return pool;
    }
}
