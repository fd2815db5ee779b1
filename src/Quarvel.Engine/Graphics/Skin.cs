using System.Runtime.CompilerServices;
using Quarvel.Engine.Scenes;

namespace Quarvel.Engine.Graphics;

/// <summary>
/// A new set of colours for models made for another: each colour it names takes the place of that colour in every
/// part, so one stock figure wears many outfits. Dressed models are made once per model and shared, so the
/// renderer still draws every copy in one call.
/// </summary>
public sealed class Skin(string name, IReadOnlyDictionary<Colour, Colour> swaps)
{
    private readonly ConditionalWeakTable<Model, Model> _dressed = [];

    public string Name { get; } = name;

    public IReadOnlyDictionary<Colour, Colour> Swaps { get; } = swaps;

    /// <summary>The colour this skin draws in place of <paramref name="colour"/>.</summary>
    public Colour Apply(Colour colour) =>
        Swaps.TryGetValue(colour, out var swapped) ? swapped : colour;

    /// <summary>The model in this skin's colours.</summary>
    public Model Dress(Model model) =>
        _dressed.GetValue(
            model,
            m => new Model(
                $"{m.Name} ({Name})",
                m.Parts.Select(p => p with { Colour = Apply(p.Colour) }).ToArray()
            )
        );

    /// <summary>Dresses every model under <paramref name="root"/>, inactive ones too, in <paramref name="skin"/>.</summary>
    public static void Dress(SceneObject root, Skin? skin)
    {
        foreach (var renderer in root.GetAllInChildren<ModelRenderer>(includeInactive: true))
            renderer.Reskin(skin);
    }

    /// <summary>Sets a surface colour ("_BaseColor") on every model under <paramref name="root"/>.</summary>
    public static void SetColour(SceneObject root, string property, Colour colour)
    {
        foreach (var renderer in root.GetAllInChildren<ModelRenderer>(includeInactive: true))
            renderer.SetColour(property, colour);
    }

    public override string ToString() => Name;
}
