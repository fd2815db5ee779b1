namespace Quarvel.Engine.Graphics;

/// <summary>Draws a model where its object is.</summary>
public sealed class ModelRenderer : Drawable
{
    public required Model Model { get; set; }

    /// <summary>Draws every part in this colour instead of its own while set (a hit flash).</summary>
    public Colour? Tint { get; set; }

    /// <summary>Light of its own on top of the materials' (a flash, a highlight), 0..1 and beyond.</summary>
    public float Glow { get; set; }

    protected internal override BoundingBox? WorldBounds =>
        Model.Bounds.Transformed(Transform.LocalToWorld);

    protected internal override bool DrawsBoxesOnly => true;

    protected internal override void Draw(DrawList list) =>
        list.Add(Model, Transform.LocalToWorld, Glow, Tint);
}
