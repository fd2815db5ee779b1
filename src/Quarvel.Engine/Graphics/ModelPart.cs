using System.Numerics;

namespace Quarvel.Engine.Graphics;

/// <summary>One piece of a model, placed relative to the model's origin.</summary>
public readonly record struct ModelPart(
    Matrix4x4 Local,
    Colour Colour,
    Material Material,
    Mesh Mesh
);
