using System.Numerics;

namespace Quarvel.Engine.Graphics;

/// <summary>
/// What never moves in a scene, gathered once at load into square chunks of the ground plan so that the renderer
/// uploads each chunk once and skips the chunks the camera cannot see.
/// </summary>
public sealed class StaticGeometry
{
    public const float DefaultChunkSize = 24f;

    private StaticGeometry(IReadOnlyList<StaticChunk> chunks, int instanceCount)
    {
        Chunks = chunks;
        InstanceCount = instanceCount;
    }

    public static readonly StaticGeometry None = new([], 0);

    public IReadOnlyList<StaticChunk> Chunks { get; }

    public int InstanceCount { get; }

    public static StaticGeometry Build(
        IEnumerable<StaticItem> items,
        float chunkSize = DefaultChunkSize
    )
    {
        if (chunkSize <= 0)
            throw new ArgumentOutOfRangeException(
                nameof(chunkSize),
                "A chunk needs a positive size."
            );
        // Cells keyed by plan position; within a cell, one batch per mesh and material, in first-seen order.
        var cells = new Dictionary<(int, int), Dictionary<(Mesh, Material), InstanceBatch>>();
        var count = 0;
        foreach (var item in items)
        {
            var at = item.Instance.World.Translation;
            var size = BoundingBox.Of(item.Instance.World, item.Mesh.HalfExtent).Size;
            // Something larger than a chunk (the ground, a hill) would stretch its chunk's box over the whole
            // level, so the large go together into one chunk of their own.
            var key =
                MathF.Max(size.X, size.Z) > chunkSize
                    ? (int.MaxValue, int.MaxValue)
                    : ((int)MathF.Floor(at.X / chunkSize), (int)MathF.Floor(at.Z / chunkSize));
            if (!cells.TryGetValue(key, out var batches))
                cells[key] = batches = [];
            if (!batches.TryGetValue((item.Mesh, item.Material), out var batch))
                batches[(item.Mesh, item.Material)] = batch = new InstanceBatch(
                    item.Mesh,
                    item.Material
                );
            batch.Add(item.Instance);
            count++;
        }
        var chunks = cells
            .OrderBy(c => c.Key.Item1)
            .ThenBy(c => c.Key.Item2)
            .Select(c => new StaticChunk(c.Value.Values.ToArray()))
            .ToArray();
        return new StaticGeometry(chunks, count);
    }
}

/// <summary>One thing to merge into the static geometry.</summary>
public readonly record struct StaticItem(Mesh Mesh, Material Material, DrawInstance Instance);

/// <summary>The static batches of one part of the ground plan, and the box around them.</summary>
public sealed class StaticChunk
{
    public StaticChunk(IReadOnlyList<InstanceBatch> batches)
    {
        Batches = batches;
        var bounds = BoundingBox.Empty;
        foreach (var batch in batches)
            bounds = bounds.Including(batch.Bounds());
        Bounds = bounds;
    }

    public IReadOnlyList<InstanceBatch> Batches { get; }

    public BoundingBox Bounds { get; }
}
