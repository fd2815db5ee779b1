using System.Numerics;

namespace Quarvel.Engine.Graphics;

/// <summary>A named, fixed arrangement of coloured boxes: a crate, a tree, a weapon. Build one with <see cref="ModelBuilder"/>.</summary>
public sealed class Model
{
    public Model(string name, IReadOnlyList<ModelPart> parts)
    {
        Name = name;
        Parts = parts;
        var bounds = BoundingBox.Empty;
        foreach (var part in parts)
            bounds = bounds.Including(BoundingBox.Of(part.Local, part.Mesh.HalfExtent));
        Bounds = bounds;
    }

    public string Name { get; }

    public IReadOnlyList<ModelPart> Parts { get; }

    /// <summary>The box around every part, in the model's own space.</summary>
    public BoundingBox Bounds { get; }

    public override string ToString() => Name;
}

/// <summary>Collects the boxes of a model, each given by its centre and size as a level designer thinks of them.</summary>
public sealed class ModelBuilder(string name)
{
    private readonly List<ModelPart> _parts = [];

    /// <summary>A box centred on <paramref name="centre"/>, turned by <paramref name="rotation"/> about its own centre.</summary>
    public ModelBuilder Box(
        Vector3 centre,
        Vector3 size,
        Colour colour,
        Quaternion? rotation = null,
        Material? material = null
    )
    {
        var local =
            Matrix4x4.CreateScale(size)
            * Matrix4x4.CreateFromQuaternion(rotation ?? Quaternion.Identity)
            * Matrix4x4.CreateTranslation(centre);
        _parts.Add(new ModelPart(local, colour, material ?? Material.Standard, Mesh.Box));
        return this;
    }

    public ModelBuilder Part(in ModelPart part)
    {
        _parts.Add(part);
        return this;
    }

    public Model Build() => new(name, _parts.ToArray());
}
