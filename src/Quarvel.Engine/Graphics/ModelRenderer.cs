namespace Quarvel.Engine.Graphics;

/// <summary>Draws a model where its object is.</summary>
public sealed class ModelRenderer : Drawable
{
    /// <summary>The name under which <see cref="SetColour"/> reaches <see cref="BaseColour"/>.</summary>
    public const string BaseColourProperty = "_BaseColor";

    private Model? _bare;
    private Skin? _skin;

    public required Model Model { get; set; }

    /// <summary>Multiplies every part's colour; white, the default, draws the model (in its skin) as it is.</summary>
    public Colour BaseColour { get; set; } = Colour.White;

    /// <summary>The skin it wears, if any; see <see cref="Reskin"/>.</summary>
    public Skin? Skin => _skin;

    /// <summary>Draws every part in this colour instead of its own while set (a hit flash).</summary>
    public Colour? Tint { get; set; }

    /// <summary>Light of its own on top of the materials' (a flash, a highlight), 0..1 and beyond.</summary>
    public float Glow { get; set; }

    /// <summary>
    /// Dresses the model in <paramref name="skin"/>: the skin's colours take the place of the model's own. A later
    /// skin replaces an earlier one; null puts the model's own colours back.
    /// </summary>
    public void Reskin(Skin? skin)
    {
        _bare ??= Model;
        if (!ReferenceEquals(Model, _skin?.Dress(_bare)) && !ReferenceEquals(Model, _bare))
            _bare = Model;
        _skin = skin;
        Model = skin?.Dress(_bare) ?? _bare;
    }

    /// <summary>Sets a colour of the surface by its property name; "_BaseColor" is <see cref="BaseColour"/>.</summary>
    public void SetColour(string property, Colour colour)
    {
        if (property != BaseColourProperty)
            throw new ArgumentException(
                $"A model has no colour called {property}.",
                nameof(property)
            );
        BaseColour = colour;
    }

    protected internal override BoundingBox? WorldBounds =>
        Model.Bounds.Transformed(Transform.LocalToWorld);

    protected internal override bool DrawsBoxesOnly => true;

    protected internal override void Draw(DrawList list) =>
        list.Add(
            Model,
            Transform.LocalToWorld,
            Glow,
            Tint,
            BaseColour == Colour.White ? null : BaseColour
        );
}
