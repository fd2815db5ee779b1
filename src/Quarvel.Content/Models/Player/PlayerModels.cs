using System.Numerics;
using Quarvel.Content.Kit;
using Quarvel.Engine.Graphics;

namespace Quarvel.Content.Models.Player;

/// <summary>The player's looks: two outfits of the figure, and the sleeved hands that hold the weapon in view.</summary>
public static class PlayerModels
{
    public static readonly FigureStyle Scout = new()
    {
        Coat = Palette.Blue,
        Trousers = Palette.Ink,
        Headgear = Headgear.Cap,
        HeadgearColour = Palette.Blue,
    };

    public static readonly FigureStyle Ranger = new()
    {
        Coat = Palette.Leaf,
        Trousers = Palette.Bark,
        Headgear = Headgear.Helmet,
        HeadgearColour = Palette.Leaf,
    };

    /// <summary>The two forearms in their sleeves, reaching to the grip and the fore-end, around the weapon's grip.</summary>
    public static Model Hands(FigureStyle style) =>
        new ModelBuilder("Hands")
            .Box(new(0.02f, -0.07f, -0.16f), new(0.09f, 0.09f, 0.22f), style.Coat)
            .Box(new(0.02f, -0.05f, -0.02f), new(0.08f, 0.08f, 0.08f), style.Skin)
            .Box(new(-0.08f, -0.09f, 0.12f), new(0.09f, 0.09f, 0.26f), style.Coat, Rotation(20))
            .Box(new(-0.04f, -0.05f, 0.26f), new(0.08f, 0.07f, 0.08f), style.Skin)
            .Build();

    private static Quaternion Rotation(float yaw) =>
        Quaternion.CreateFromYawPitchRoll(yaw * MathF.PI / 180f, 0, 0);
}
