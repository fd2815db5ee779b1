using System.Runtime.InteropServices;

namespace Quarvel.Engine.Graphics;

/// <summary>Every copy of one mesh in one material: the renderer draws a batch in one call.</summary>
public sealed class InstanceBatch
{
    private readonly List<DrawInstance> _instances = [];

    public InstanceBatch(Mesh mesh, Material material)
    {
        Mesh = mesh;
        Material = material;
    }

    public Mesh Mesh { get; }

    public Material Material { get; }

    public int Count => _instances.Count;

    public ReadOnlySpan<DrawInstance> Instances => CollectionsMarshal.AsSpan(_instances);

    public void Add(in DrawInstance instance) => _instances.Add(instance);

    public void Clear() => _instances.Clear();

    /// <summary>The box around every instance.</summary>
    public BoundingBox Bounds()
    {
        var bounds = BoundingBox.Empty;
        foreach (ref readonly var instance in Instances)
            bounds = bounds.Including(BoundingBox.Of(instance.World, Mesh.HalfExtent));
        return bounds;
    }
}
