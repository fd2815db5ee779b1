using Quarvel.Engine.Scenes;

namespace Quarvel.Vantor;

/// <summary>Marks an object that the agent framework's pool made, and whether it is waiting there.</summary>
public sealed class PoolMember : Component
{
    public VantorObjectPool.Pool myPool = null!;
    public bool InPool;
}
