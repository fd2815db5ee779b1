using System.Numerics;
using Quarvel.Engine.Graphics;

namespace Quarvel.Desktop.Rendering;

/// <summary>
/// The instances that move, refilled each frame: one buffer per mesh, in which each batch of the frame has its
/// own range. The world and the overlay each have a set, so both can cast shadows in the same frame.
/// </summary>
internal sealed class MovingInstances(Func<Mesh, GpuMesh> meshes) : IDisposable
{
    private readonly Dictionary<Mesh, InstanceStream> _streams = [];
    private readonly Dictionary<Mesh, List<GpuInstance>> _packing = [];
    private readonly List<(float Distance, GpuInstance Instance)> _sorting = [];

    /// <summary>This frame's batches, in the order packed.</summary>
    public List<PackedBatch> Batches { get; } = [];

    public InstanceStream StreamOf(Mesh mesh) => _streams[mesh];

    /// <summary>The instances of <paramref name="mesh"/> packed this frame, in the order of its buffer.</summary>
    public ReadOnlySpan<GpuInstance> InstancesOf(Mesh mesh) =>
        System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_packing[mesh]);

    public void Clear() => Batches.Clear();

    /// <summary>
    /// Fills each mesh's moving-instance buffer: per batch, the instances the camera sees, then those only the
    /// sun sees (they still cast shadows into view). Blended batches are sorted far to near.
    /// </summary>
    public void Pack(DrawList list, in Frustum view, Vector3 eye, Frustum? sun)
    {
        Batches.Clear();
        foreach (var instances in _packing.Values)
            instances.Clear();
        foreach (var batch in list.Batches)
        {
            if (!_packing.TryGetValue(batch.Mesh, out var target))
                _packing[batch.Mesh] = target = [];
            var first = target.Count;
            var half = batch.Mesh.HalfExtent;
            if (batch.Material.Blend != Blend.Opaque)
            {
                PackBlended(batch, target, view, eye);
                continue;
            }
            var casts = sun is not null && SceneRenderer.Casts(batch.Material);
            var shadowOnlyStart = -1;
            // Two sweeps keep the seen instances contiguous ahead of the shadow-only ones.
            var bounds = BoundingBox.Empty;
            foreach (ref readonly var instance in batch.Instances)
            {
                var box = BoundingBox.Of(instance.World, half);
                if (!view.Intersects(box))
                    continue;
                bounds = bounds.Including(box);
                target.Add(new GpuInstance(instance));
            }
            var visible = target.Count - first;
            if (casts)
            {
                shadowOnlyStart = target.Count;
                foreach (ref readonly var instance in batch.Instances)
                {
                    var box = BoundingBox.Of(instance.World, half);
                    if (!view.Intersects(box) && sun!.Value.Intersects(box))
                        target.Add(new GpuInstance(instance));
                }
            }
            var shadowOnly = shadowOnlyStart < 0 ? 0 : target.Count - shadowOnlyStart;
            if (target.Count == first)
                continue;
            Batches.Add(
                new PackedBatch(batch.Mesh, batch.Material, first, visible, shadowOnly, bounds)
            );
        }
        foreach (var (mesh, instances) in _packing)
        {
            if (instances.Count == 0)
                continue;
            if (!_streams.TryGetValue(mesh, out var stream))
                _streams[mesh] = stream = new InstanceStream(meshes(mesh), instances.Count);
            stream.Upload(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(instances));
        }
    }

    /// <summary>A blended batch: the instances the camera sees, sorted far to near.</summary>
    private void PackBlended(
        InstanceBatch batch,
        List<GpuInstance> target,
        in Frustum view,
        Vector3 eye
    )
    {
        var first = target.Count;
        var half = batch.Mesh.HalfExtent;
        _sorting.Clear();
        var seen = BoundingBox.Empty;
        foreach (ref readonly var instance in batch.Instances)
        {
            var box = BoundingBox.Of(instance.World, half);
            if (!view.Intersects(box))
                continue;
            seen = seen.Including(box);
            _sorting.Add(
                (
                    -Vector3.DistanceSquared(instance.World.Translation, eye),
                    new GpuInstance(instance)
                )
            );
        }
        _sorting.Sort((x, y) => x.Distance.CompareTo(y.Distance));
        foreach (var (_, instance) in _sorting)
            target.Add(instance);
        // A batch nothing of which is seen has no buffer to draw from.
        if (target.Count == first)
            return;
        Batches.Add(
            new PackedBatch(batch.Mesh, batch.Material, first, target.Count - first, 0, seen)
        );
    }

    public void Dispose()
    {
        foreach (var stream in _streams.Values)
            stream.Dispose();
    }
}

/// <summary>
/// Where one batch's instances sit in its mesh's buffer: those seen first, then those only the sun sees; and the
/// box around those seen.
/// </summary>
internal readonly record struct PackedBatch(
    Mesh Mesh,
    Material Material,
    int First,
    int Visible,
    int ShadowOnly,
    BoundingBox Bounds
);
