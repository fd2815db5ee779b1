using System.Runtime.InteropServices;
using Quarvel.Engine.Graphics;

namespace Quarvel.Desktop.Rendering;

/// <summary>
/// The level's static chunks on the graphics card: each batch's instances uploaded once, when the scene's static
/// geometry changes, and kept with its bounds for culling.
/// </summary>
internal sealed class StaticChunks(Func<Mesh, GpuMesh> meshOf) : IDisposable
{
    private readonly List<(
        InstanceBatch Batch,
        BoundingBox Bounds,
        InstanceStream Stream
    )> _batches = [];

    /// <summary>The geometry now uploaded, if any.</summary>
    public StaticGeometry? Uploaded { get; private set; }

    /// <summary>A span, not the list's read-only interface: a loop over that allocates its enumerator every frame.</summary>
    public ReadOnlySpan<(InstanceBatch Batch, BoundingBox Bounds, InstanceStream Stream)> Batches =>
        CollectionsMarshal.AsSpan(_batches);

    /// <summary>Uploads <paramref name="geometry"/> unless it is what is uploaded already.</summary>
    public void Upload(StaticGeometry geometry)
    {
        if (ReferenceEquals(geometry, Uploaded))
            return;
        Release();
        Uploaded = geometry;
        var buffer = new List<GpuInstance>();
        foreach (var chunk in geometry.Chunks)
        {
            foreach (var batch in chunk.Batches)
            {
                buffer.Clear();
                foreach (ref readonly var instance in batch.Instances)
                    buffer.Add(new GpuInstance(instance));
                var stream = new InstanceStream(meshOf(batch.Mesh), buffer.Count);
                stream.Upload(CollectionsMarshal.AsSpan(buffer));
                _batches.Add((batch, batch.Bounds(), stream));
            }
        }
    }

    public void Dispose() => Release();

    private void Release()
    {
        foreach (var (_, _, stream) in _batches)
            stream.Dispose();
        _batches.Clear();
        Uploaded = null;
    }
}
