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

    /// <summary>
    /// The two hands in their cuffs around the weapon's grip and fore-end, at the swing point's origin; the sleeves
    /// run back and down out of view.
    /// </summary>
    public static Model Hands(FigureStyle style) =>
        new ModelBuilder("Hands")
            .Box(new(0.01f, -0.06f, -0.02f), new(0.06f, 0.07f, 0.07f), style.Skin)
            .Box(new(0.04f, -0.12f, -0.14f), new(0.07f, 0.07f, 0.16f), style.Coat, Rotation(12, 25))
            .Box(new(-0.03f, -0.05f, 0.2f), new(0.06f, 0.05f, 0.07f), style.Skin)
            .Box(new(-0.09f, -0.1f, 0.1f), new(0.07f, 0.07f, 0.18f), style.Coat, Rotation(-25, 20))
            .Build();

    /// <summary>
    /// Both hands on a pistol's grip, the left cupping the right from below, with the two sleeves running back
    /// and apart from the wrists, so nothing hangs loose in front of the short barrel.
    /// </summary>
    public static Model PistolHands(FigureStyle style) =>
        new ModelBuilder("Pistol hands")
            .Box(new(0.012f, -0.055f, -0.015f), new(0.055f, 0.07f, 0.065f), style.Skin)
            .Box(new(-0.03f, -0.075f, 0.0f), new(0.045f, 0.06f, 0.07f), style.Skin)
            .Box(new(-0.034f, -0.04f, 0.03f), new(0.02f, 0.025f, 0.04f), style.Skin)
            .Box(new(0.04f, -0.1f, -0.13f), new(0.07f, 0.07f, 0.17f), style.Coat, Rotation(12, 25))
            .Box(
                new(-0.06f, -0.11f, -0.12f),
                new(0.07f, 0.07f, 0.17f),
                style.Coat,
                Rotation(-18, 28)
            )
            .Build();

    private static Quaternion Rotation(float yaw, float pitch) =>
        Quaternion.CreateFromYawPitchRoll(yaw * MathF.PI / 180f, pitch * MathF.PI / 180f, 0);
}
