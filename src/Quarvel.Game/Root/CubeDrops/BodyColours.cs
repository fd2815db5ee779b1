using Quarvel.Engine.Graphics;
using Quarvel.Engine.Scenes;

namespace Quarvel.Root.CubeDrops;

/// <summary>The colours an enemy is built from, which its burst of cubes takes.</summary>
public static class BodyColours
{
    // Found again at each death, as a hit may have tinted the body; kept per thread, as worlds may run side by side.
    [ThreadStatic]
    private static List<BoxRenderer>? _boxes;

    [ThreadStatic]
    private static List<ModelRenderer>? _models;

    public static List<Colour> Of(SceneObject body)
    {
        var colours = new List<Colour>();
        Into(body, colours);
        return colours;
    }

    /// <summary>Empties <paramref name="colours"/> and fills it with <paramref name="body"/>'s colours, boxes first.</summary>
    public static void Into(SceneObject body, List<Colour> colours)
    {
        colours.Clear();
        var boxes = _boxes ??= [];
        body.GetAllInChildren(boxes);
        foreach (var box in boxes)
            colours.Add(box.Colour);
        boxes.Clear();
        var models = _models ??= [];
        body.GetAllInChildren(models);
        foreach (var model in models)
        {
            // By index: an enumerator over the read-only list is garbage.
            var parts = model.Model.Parts;
            for (var i = 0; i < parts.Count; i++)
                colours.Add(model.Tint ?? parts[i].Colour);
        }
        models.Clear();
    }
}
