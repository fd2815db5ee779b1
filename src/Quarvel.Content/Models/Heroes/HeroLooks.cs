using System.Numerics;
using Quarvel.Content.Kit;
using Quarvel.Engine.Graphics;

namespace Quarvel.Content.Models.Heroes;

/// <summary>
/// The arena's fighters: one stock figure, and per hero a skin of its coat, trousers and headgear colours and an
/// icon of its head. Every fighter of the arena, bot or lobby model, is built in <see cref="Fighter"/>, so any
/// hero's skin dresses it.
/// </summary>
public static class HeroLooks
{
    public static readonly Colour StockCoat = Colour.FromHex(0x8C93A3);
    public static readonly Colour StockTrousers = Colour.FromHex(0x4C5262);
    public static readonly Colour StockGear = Colour.FromHex(0x6D7486);

    public static readonly FigureStyle Fighter = new()
    {
        Coat = StockCoat,
        Trousers = StockTrousers,
        Headgear = Headgear.Helmet,
        HeadgearColour = StockGear,
    };

    /// <summary>Coat, trousers and headgear of each hero, by id; rarer heroes wear brighter colours.</summary>
    private static readonly Dictionary<int, (Colour Coat, Colour Trousers, Colour Gear)> Colours =
        new()
        {
            [1] = (Colour.FromHex(0x5E8C4A), Colour.FromHex(0x3E4A36), Colour.FromHex(0x4B6E3B)),
            [2] = (Colour.FromHex(0x9DBF5A), Colour.FromHex(0x4A4238), Colour.FromHex(0x6E8C3A)),
            [3] = (Colour.FromHex(0x3D74C9), Colour.FromHex(0x26324D), Colour.FromHex(0x2B5599)),
            [4] = (Colour.FromHex(0x49B5D6), Colour.FromHex(0x2C3A4F), Colour.FromHex(0xE6EEF5)),
            [5] = (Colour.FromHex(0x8A4FD1), Colour.FromHex(0x2E2440), Colour.FromHex(0x5E3499)),
            [6] = (Colour.FromHex(0xC45BC9), Colour.FromHex(0x34263F), Colour.FromHex(0x1E1A24)),
            [7] = (Colour.FromHex(0xE8892B), Colour.FromHex(0x3D2E22), Colour.FromHex(0xFFC53D)),
            [8] = (Colour.FromHex(0xD1503C), Colour.FromHex(0x2A2326), Colour.FromHex(0xF2E3C9)),
        };

    private static readonly Dictionary<int, Skin> Skins = Colours.ToDictionary(
        c => c.Key,
        c => new Skin(
            "Hero " + c.Key,
            new Dictionary<Colour, Colour>
            {
                [StockCoat] = c.Value.Coat,
                [StockTrousers] = c.Value.Trousers,
                [StockGear] = c.Value.Gear,
            }
        )
    );

    /// <summary>The hero's skin; none for an id without one.</summary>
    public static Skin? Skin(int id) => Skins.GetValueOrDefault(id);

    /// <summary>The hero's head in its helmet, for cards and lists.</summary>
    public static Icon? Icon(int id) =>
        Colours.TryGetValue(id, out var c)
            ? new Icon(
                new ModelBuilder("Hero icon " + id)
                    .Box(new(0, -0.05f, 0), new(0.5f, 0.5f, 0.5f), Palette.Skin)
                    .Box(new(0, 0.24f, 0), new(0.56f, 0.16f, 0.56f), c.Gear)
                    .Box(new(0, -0.42f, 0), new(0.7f, 0.26f, 0.42f), c.Coat)
                    .Box(new(-0.11f, 0, 0.251f), new(0.07f, 0.07f, 0.01f), Palette.Ink)
                    .Box(new(0.11f, 0, 0.251f), new(0.07f, 0.07f, 0.01f), Palette.Ink)
                    .Build(),
                Yaw: 20f,
                Pitch: 10f
            )
            : null;
}
