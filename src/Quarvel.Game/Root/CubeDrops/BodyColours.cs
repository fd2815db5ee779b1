using Quarvel.Engine.Graphics;
using Quarvel.Engine.Scenes;

namespace Quarvel.Root.CubeDrops;

/// <summary>The colours an enemy is built from, which its burst of cubes takes.</summary>
public static class BodyColours
{
    public static List<Colour> Of(SceneObject body)
    {
        var colours = new List<Colour>();
        foreach (var box in body.GetAllInChildren<BoxRenderer>())
            colours.Add(box.Colour);
        foreach (var model in body.GetAllInChildren<ModelRenderer>())
        foreach (var part in model.Model.Parts)
            colours.Add(model.Tint ?? part.Colour);
        return colours;
    }
}
