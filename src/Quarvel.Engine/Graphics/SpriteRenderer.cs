namespace Quarvel.Engine.Graphics;

/// <summary>Draws a <see cref="Sprite"/> where its object is; nothing while it has none.</summary>
public sealed class SpriteRenderer : Drawable
{
    public Sprite? Sprite { get; set; }

    /// <summary>Multiplies the picture's colours; white draws it as it is.</summary>
    public Colour Colour { get; set; } = Colour.White;

    protected internal override BoundingBox? WorldBounds =>
        Sprite?.Model.Bounds.Transformed(Transform.LocalToWorld);

    protected internal override bool DrawsBoxesOnly => true;

    protected internal override void Draw(DrawList list)
    {
        if (Sprite is { } sprite)
            list.Add(
                sprite.Model,
                Transform.LocalToWorld,
                0,
                null,
                Colour == Colour.White ? null : Colour
            );
    }
}
