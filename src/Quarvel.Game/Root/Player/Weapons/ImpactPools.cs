using System.Numerics;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Scenes;

namespace Quarvel.Root.Player;

/// <summary>
/// A scene's pool of short-lived marks (bullet holes, explosion marks): a taken mark stands at the world origin
/// until its caller places it, and goes back by itself ten seconds after it became active.
/// </summary>
public abstract class MarkPoolManager : Script
{
    public required Template holePrefab;
    public bool collectionChecks = true;
    public int maxPoolSize = 100;

    private ObjectPool<SceneObject>? m_Pool;

    public ObjectPool<SceneObject> Pool =>
        m_Pool ??= new(
            Create,
            OnTake,
            OnRelease,
            o => o.Destroy(),
            collectionChecks,
            30,
            maxPoolSize
        );

    /// <summary>Takes a mark and puts it at <paramref name="point"/>, facing along <paramref name="facing"/>, on <paramref name="surface"/>.</summary>
    public SceneObject Place(Vector3 point, Vector3 facing, SceneObject? surface)
    {
        var mark = Pool.Get();
        mark.Transform.Position = point;
        if (facing.LengthSquared() > 0.0001f)
            mark.Transform.LookAt(point + facing);
        if (surface is not null)
            mark.Transform.SetParent(surface.Transform, keepWorld: true);
        return mark;
    }

    private SceneObject Create()
    {
        var mark = World.Instantiate(holePrefab, Vector3.Zero, Quaternion.Identity, Object);
        mark.SetActive(false);
        var node = mark.Get<MarkPoolNode>() ?? mark.Add(new MarkPoolNode());
        node.Pool = Pool;
        return mark;
    }

    private static void OnTake(SceneObject mark)
    {
        mark.Transform.SetParent(null, keepWorld: false);
        mark.Transform.SetPositionAndRotation(Vector3.Zero, Quaternion.Identity);
        mark.SetActive(true);
    }

    private void OnRelease(SceneObject mark)
    {
        mark.Transform.SetParent(Transform, keepWorld: false);
        mark.Transform.SetPositionAndRotation(Vector3.Zero, Quaternion.Identity);
        mark.SetActive(false);
    }
}

/// <summary>Where hitscan shots meet interactable surfaces.</summary>
public sealed class BulletHolePoolManager : MarkPoolManager;

/// <summary>Where projectiles and throwables explode.</summary>
public sealed class ExplosionHolePoolManager : MarkPoolManager;

/// <summary>On a pooled mark: sends it back to its pool ten seconds after each time it becomes active.</summary>
public sealed class MarkPoolNode : Script
{
    public const float LifeSeconds = 10f;

    public ObjectPool<SceneObject>? Pool;

    protected override void OnEnable()
    {
        CancelInvoke(nameof(OnBulletHoleLifeEnd));
        Invoke(nameof(OnBulletHoleLifeEnd), LifeSeconds);
    }

    public void KillHole()
    {
        if (Object.ActiveSelf)
            Pool?.Release(Object);
    }

    public void OnBulletHoleLifeEnd() => KillHole();
}

/// <summary>The scene's pool of small fires, started by throwables where they burst.</summary>
public sealed class FireFXPoolManager : Script
{
    public enum PoolType
    {
        Normal = 0,
        SpecialA = 1,
    }

    public required Template fireFXPrefab;
    public PoolType poolType;
    public bool collectionChecks = true;
    public int maxPoolSize = 50;

    /// <summary>Written by the caller right before taking a fire; the fire stands half a unit below it.</summary>
    public Vector3 flamePosition;

    private ObjectPool<ParticleEmitter>? m_Pool;

    public ObjectPool<ParticleEmitter>? Pool =>
        poolType != PoolType.Normal
            ? null
            : m_Pool ??= new(
                Create,
                OnTake,
                OnRelease,
                p => p.Object.Destroy(),
                collectionChecks,
                10,
                maxPoolSize
            );

    public void StartFire(Vector3 at)
    {
        flamePosition = at;
        Pool?.Get();
    }

    private ParticleEmitter Create()
    {
        var fire = World.Instantiate(fireFXPrefab, Vector3.Zero, Quaternion.Identity, Object);
        fire.SetActive(false);
        var node = fire.Get<FireFXPoolNode>() ?? fire.Add(new FireFXPoolNode());
        node.Pool = Pool;
        return fire.Get<ParticleEmitter>() ?? fire.Add(new ParticleEmitter());
    }

    private void OnTake(ParticleEmitter fire)
    {
        fire.Transform.SetParent(Transform, keepWorld: false);
        fire.Transform.SetPositionAndRotation(
            flamePosition - new Vector3(0, 0.5f, 0),
            Quaternion.Identity
        );
        fire.Object.SetActive(true);
    }

    private void OnRelease(ParticleEmitter fire)
    {
        fire.Transform.SetParent(Transform, keepWorld: false);
        fire.Transform.SetPositionAndRotation(Vector3.Zero, Quaternion.Identity);
        fire.Object.SetActive(false);
    }
}

/// <summary>On a pooled fire: puts it out ten seconds after it was lit.</summary>
public sealed class FireFXPoolNode : Script
{
    public ObjectPool<ParticleEmitter>? Pool;

    protected override void OnEnable() => Invoke(nameof(OnFireFXLifeEnd), MarkPoolNode.LifeSeconds);

    public void OnFireFXLifeEnd()
    {
        if (Object.Get<ParticleEmitter>() is { } fire && Object.ActiveSelf)
            Pool?.Release(fire);
    }
}
