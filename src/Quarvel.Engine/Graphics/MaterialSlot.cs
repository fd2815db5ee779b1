namespace Quarvel.Engine.Graphics;

/// <summary>
/// One of a renderer's materials: the parts of its model drawn in <see cref="Material"/>, with a colour that
/// multiplies theirs and named floats. "_Saturation" (1 by default) fades them from grey at 0 to full colour at 1.
/// </summary>
public sealed class MaterialSlot
{
    public const string SaturationProperty = "_Saturation";

    private const float FullSaturation = 1f;

    private readonly Dictionary<string, float> _floats = [];
    private Colour _colour = Colour.White;

    internal MaterialSlot(Material material) => Material = material;

    public Material Material { get; }

    /// <summary>Multiplies the colour of every part in this material; white, the default, leaves them as they are.</summary>
    public Colour Colour
    {
        get => _colour;
        set
        {
            _colour = value;
            Changed = true;
        }
    }

    /// <summary>True once anything was set, so renderers that never touch their slots draw on the quick path.</summary>
    internal bool Changed { get; private set; }

    public float GetFloat(string name) =>
        _floats.TryGetValue(name, out var value) ? value
        : name == SaturationProperty ? FullSaturation
        : 0f;

    public void SetFloat(string name, float value)
    {
        _floats[name] = value;
        Changed = true;
    }

    public bool HasFloat(string name) => _floats.ContainsKey(name) || name == SaturationProperty;

    /// <summary>A part's colour as this slot draws it.</summary>
    public Colour Apply(Colour colour)
    {
        var saturation = GetFloat(SaturationProperty);
        if (saturation != FullSaturation)
        {
            var grey = colour.R * 0.299f + colour.G * 0.587f + colour.B * 0.114f;
            colour = Colour.Lerp(new Colour(grey, grey, grey, colour.A), colour, saturation);
        }
        return new Colour(
            colour.R * _colour.R,
            colour.G * _colour.G,
            colour.B * _colour.B,
            colour.A * _colour.A
        );
    }
}
