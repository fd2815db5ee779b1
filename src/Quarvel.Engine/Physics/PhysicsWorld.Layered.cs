using System.Numerics;
using Jitter2.LinearMath;

namespace Quarvel.Engine.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>
    /// A query whose layers hold no more colliders than this tests them one by one rather than walk the tree. A
    /// crowd's wide senses fill the tree with large boxes that every search and ray must pass through, while what
    /// an agent looks for (the player, the walls between them) stands on layers holding a handful.
    /// </summary>
    private const int FewOnLayers = 24;

    private readonly List<ColliderProxy>[] _onLayer = NewLayerLists();
    private readonly List<Collider> _fewFound = [];

    private static List<ColliderProxy>[] NewLayerLists()
    {
        var lists = new List<ColliderProxy>[PhysicsLayers.Count];
        for (var i = 0; i < lists.Length; i++)
            lists[i] = [];
        return lists;
    }

    private void List(ColliderProxy proxy)
    {
        var list = _onLayer[proxy.Layer & 31];
        proxy.ListedLayer = proxy.Layer & 31;
        proxy.LayerSlot = list.Count;
        list.Add(proxy);
    }

    private void Unlist(ColliderProxy proxy)
    {
        if (proxy.LayerSlot < 0)
            return;
        var list = _onLayer[proxy.ListedLayer];
        var last = list[^1];
        list[proxy.LayerSlot] = last;
        last.LayerSlot = proxy.LayerSlot;
        list.RemoveAt(list.Count - 1);
        proxy.LayerSlot = -1;
    }

    private void Relist(ColliderProxy proxy)
    {
        if (proxy.LayerSlot < 0 || proxy.ListedLayer == (proxy.Layer & 31))
            return;
        Unlist(proxy);
        List(proxy);
    }

    /// <summary>Whether the layers of <paramref name="layerMask"/> hold few enough colliders to test each.</summary>
    private bool FewOn(int layerMask)
    {
        var count = 0;
        for (var mask = (uint)layerMask; mask != 0; mask &= mask - 1)
        {
            count += _onLayer[BitOperations.TrailingZeroCount(mask)].Count;
            if (count > FewOnLayers)
                return false;
        }
        return true;
    }

    /// <summary>
    /// Whether a ray meets any collider on the few layers of <paramref name="layerMask"/> closer than
    /// <paramref name="limit"/>, as the tree's ray would: a shape the ray starts inside is passed by.
    /// </summary>
    private bool RayMeetsFew(
        Vector3 origin,
        Vector3 direction,
        float limit,
        int layerMask,
        TriggerQuery triggers
    )
    {
        var from = origin.ToJ();
        var along = direction.ToJ();
        for (var mask = (uint)layerMask; mask != 0; mask &= mask - 1)
            foreach (var proxy in _onLayer[BitOperations.TrailingZeroCount(mask)])
            {
                if (triggers == TriggerQuery.Ignore && proxy.IsTrigger)
                    continue;
                if (proxy.Shape is not { } shape)
                    continue;
                if (
                    shape.RayCast(in from, in along, out var normal, out var lambda)
                    && lambda < limit
                    && normal != JVector.Zero
                )
                    return true;
            }
        return false;
    }

    /// <summary>
    /// Collects what a query meets among the few colliders of its layers, when it meets at most one: the tree
    /// gives several in an order of its own, which only its walk reproduces, so then it returns false.
    /// </summary>
    private bool OverlapFew<T>(
        ref T support,
        Vector3 center,
        JQuaternion orientation,
        int layerMask,
        TriggerQuery triggers,
        List<Collider>? results,
        float sphereRadius,
        out int count
    )
        where T : Jitter2.Collision.ISupportMappable
    {
        _fewFound.Clear();
        for (var mask = (uint)layerMask; mask != 0; mask &= mask - 1)
            foreach (var proxy in _onLayer[BitOperations.TrailingZeroCount(mask)])
            {
                if (proxy.Shape is null)
                    continue;
                if (
                    !Touches(
                        ref support,
                        proxy,
                        center,
                        orientation,
                        layerMask,
                        triggers,
                        sphereRadius
                    )
                )
                    continue;
                if (_fewFound.Count == 1)
                {
                    count = 0;
                    return false;
                }
                _fewFound.Add(proxy.Collider);
            }
        count = _fewFound.Count;
        if (results is not null)
            results.AddRange(_fewFound);
        return true;
    }
}
