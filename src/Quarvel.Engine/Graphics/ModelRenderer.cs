namespace Quarvel.Engine.Graphics;

/// <summary>Draws a model where its object is.</summary>
public sealed class ModelRenderer : Drawable
{
    /// <summary>The name under which <see cref="SetColour"/> reaches <see cref="BaseColour"/>.</summary>
    public const string BaseColourProperty = "_BaseColor";

    private Model? _bare;
    private Skin? _skin;
    private readonly List<MaterialSlot> _slots = [];
    private Model? _slotsOf;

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

    /// <summary>
    /// The model's materials, one slot each in the order the parts first use them: slot 1 of a button whose lamp is
    /// its second material colours the lamp alone. A slot outlives a change of skin.
    /// </summary>
    public IReadOnlyList<MaterialSlot> Materials
    {
        get
        {
            if (!ReferenceEquals(_slotsOf, Model))
                MapSlots();
            return _slots;
        }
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

    protected internal override void Draw(DrawList list)
    {
        var multiply = BaseColour == Colour.White ? (Colour?)null : BaseColour;
        if (!SlotsChanged())
        {
            list.Add(Model, Transform.LocalToWorld, Glow, Tint, multiply);
            return;
        }
        var world = Transform.LocalToWorld;
        var parts = Model.Parts;
        for (var i = 0; i < parts.Count; i++)
        {
            var part = parts[i];
            var colour = SlotOf(part.Material).Apply(Tint ?? part.Colour);
            if (multiply is { } m)
                colour = new Colour(colour.R * m.R, colour.G * m.G, colour.B * m.B, colour.A * m.A);
            list.Add(part.Mesh, part.Material, part.Local * world, colour, Glow);
        }
    }

    private bool SlotsChanged()
    {
        if (_slots.Count == 0)
            return false;
        if (!ReferenceEquals(_slotsOf, Model))
            MapSlots();
        for (var i = 0; i < _slots.Count; i++)
            if (_slots[i].Changed)
                return true;
        return false;
    }

    private MaterialSlot SlotOf(Material material)
    {
        for (var i = 0; i < _slots.Count; i++)
            if (ReferenceEquals(_slots[i].Material, material))
                return _slots[i];
        return _slots[0];
    }

    // Keeps the slots of materials the new model still uses, so a reskin does not lose a set colour.
    private void MapSlots()
    {
        var kept = _slots.ToList();
        _slots.Clear();
        foreach (var part in Model.Parts)
            if (!_slots.Exists(s => ReferenceEquals(s.Material, part.Material)))
                _slots.Add(
                    kept.Find(s => ReferenceEquals(s.Material, part.Material))
                        ?? new MaterialSlot(part.Material)
                );
        _slotsOf = Model;
    }
}
