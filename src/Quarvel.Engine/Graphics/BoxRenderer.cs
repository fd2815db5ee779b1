/*
 * Adds one tinted box mesh to the draw list and reports world bounds from the same size, centre
 * and object transform, so the two must change together.
 */
using System.Numerics;

namespace Quarvel.Engine.Graphics;

/// <summary>Draws one box, of <see cref="Size"/> in the object's space, centred on <see cref="Centre"/>.</summary>
public sealed class BoxRenderer : Drawable
{
    public Colour Colour { get; set; } = Colour.White;

    public Material Material { get; set; } = Material.Standard;

    public Vector3 Size { get; set; } = Vector3.One;

    public Vector3 Centre { get; set; }

    public float Glow { get; set; }

    /// <summary>
    /// Of takes half-extents: under an identity transform, Size.X 2 and Centre.X 1 span x 0 to 2.
    /// </summary>
    protected internal override BoundingBox? WorldBounds =>
        BoundingBox.Of(Matrix4x4.CreateTranslation(Centre) * Transform.LocalToWorld, Size * 0.5f);

    protected internal override bool DrawsBoxesOnly => true;

    /// <summary>
    /// The leftmost matrix applies first, so scaling before translating keeps Size from multiplying
    /// Centre.
    /// </summary>
    protected internal override void Draw(DrawList list) =>
        list.Add(
            Mesh.Box,
            Material,
            Matrix4x4.CreateScale(Size)
                * Matrix4x4.CreateTranslation(Centre)
                * Transform.LocalToWorld,
            Colour,
            Glow
        );
}
