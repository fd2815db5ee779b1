using Quarvel.Engine.Scenes;

namespace Quarvel.Vantor;

/// <summary>Marks an object made by the agent framework's pool, and returns it there when its time is up.</summary>
public sealed class PooledInstance : Script
{
    public Template Template = null!;
    public bool InPool;

    private float _returnAt = float.PositiveInfinity;

    public static void Mark(SceneObject instance, Template template)
    {
        var marker = instance.Get<PooledInstance>() ?? instance.Add(new PooledInstance());
        marker.Template = template;
        marker.InPool = false;
    }

    /// <summary>Sets the instance's lifetime afresh at each spawn.</summary>
    public void ReturnAfter(float seconds)
    {
        InPool = false;
        _returnAt = (float)World.Time.Now + seconds;
    }

    protected override void OnEnable() => InPool = false;

    protected override void OnFrame()
    {
        if (World.Time.Now >= _returnAt)
        {
            _returnAt = float.PositiveInfinity;
            VantorObjectPool.Despawn(Object);
        }
    }
}
