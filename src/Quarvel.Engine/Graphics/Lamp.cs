namespace Quarvel.Engine.Graphics;

/// <summary>A light that brightens what is near it, so nights and storms stay readable.</summary>
public sealed class Lamp : Drawable
{
    public Colour Colour { get; set; } = Colour.FromHex(0xFFD58A);

    public float Range { get; set; } = 6f;

    protected internal override void Draw(DrawList list) =>
        list.Add(new PointLight(Transform.Position, Colour, Range));
}
