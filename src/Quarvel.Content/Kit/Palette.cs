/*
 * Keeps the base colours in one place, each made once from a hex value in red, green, blue order.
 * Model builders use them directly or through Scaled, so changing one also shifts the shades
 * derived from it: Leaf, for example, colours the default trees and, at 1.1 and 1.25, the bush.
 */
using Quarvel.Engine.Graphics;

namespace Quarvel.Content.Kit;

/// <summary>The colours the world is painted in. A level picks its own accents; these are the common ground.</summary>
public static class Palette
{
    public static readonly Colour Grass = Colour.FromHex(0x74B74A);
    public static readonly Colour Leaf = Colour.FromHex(0x3F9146);
    public static readonly Colour Dirt = Colour.FromHex(0xC9A36B);
    public static readonly Colour Sand = Colour.FromHex(0xD9C58F);
    public static readonly Colour Wood = Colour.FromHex(0xA9713F);
    public static readonly Colour Plank = Colour.FromHex(0xCE9A58);
    public static readonly Colour Bark = Colour.FromHex(0x6B4630);
    public static readonly Colour Stone = Colour.FromHex(0xA3A6AD);
    public static readonly Colour Rock = Colour.FromHex(0x8C93A3);
    public static readonly Colour Roof = Colour.FromHex(0xD1503C);
    public static readonly Colour Plaster = Colour.FromHex(0xF2E3C4);
    public static readonly Colour Steel = Colour.FromHex(0x3A4150);
    public static readonly Colour Ink = Colour.FromHex(0x22252E);
    public static readonly Colour Skin = Colour.FromHex(0xF0BE96);
    public static readonly Colour Gold = Colour.FromHex(0xFFC53D);
    public static readonly Colour Glass = Colour.FromHex(0x7FC8F0);
    public static readonly Colour Snow = Colour.FromHex(0xFFFFFF);
    public static readonly Colour Orange = Colour.FromHex(0xE58A2F);
    /// <summary>
    /// Props.BuildBarrel compares its colour with this one to pick the model's name, so a barrel in
    /// another shade of blue would be called "Red barrel".
    /// </summary>
    public static readonly Colour Blue = Colour.FromHex(0x2E6CD1);
    public static readonly Colour Purple = Colour.FromHex(0x8A4FC7);
}
