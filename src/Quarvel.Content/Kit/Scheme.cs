using Quarvel.Engine.Graphics;

namespace Quarvel.Content.Kit;

/// <summary>
/// A level's own colours: what its ground, paths, walls, roofs and trims are painted in. The kit's pieces take
/// their colours from here, so two levels built of the same pieces do not look alike.
/// </summary>
public sealed record Scheme
{
    /// <summary>Green meadow, dirt paths, warm plaster and red roofs.</summary>
    public static readonly Scheme Meadow = new();

    /// <summary>Dry yellow grass, grey concrete, rusted steel and orange trims under a low sun.</summary>
    public static readonly Scheme Yard = new()
    {
        Ground = Colour.FromHex(0xA9B35A),
        Path = Colour.FromHex(0xB7AEA0),
        Wall = Colour.FromHex(0xB9B4AA),
        Trim = Colour.FromHex(0x5E6673),
        Roof = Colour.FromHex(0x4F7FA8),
        Wood = Colour.FromHex(0x8E6B48),
        Accent = Colour.FromHex(0xE58A2F),
        Leaf = Colour.FromHex(0x6E8F3A),
        Rock = Colour.FromHex(0x9C948A),
    };

    /// <summary>Dark moss, slate and cold stone, with teal roofs that read under lamps.</summary>
    public static readonly Scheme Keep = new()
    {
        Ground = Colour.FromHex(0x4E7A48),
        Path = Colour.FromHex(0x8C8F96),
        Wall = Colour.FromHex(0x8F96A3),
        Trim = Colour.FromHex(0x4A505C),
        Roof = Colour.FromHex(0x2F8C8C),
        Wood = Colour.FromHex(0x6B4630),
        Accent = Colour.FromHex(0xFFC53D),
        Leaf = Colour.FromHex(0x2F6B45),
        Rock = Colour.FromHex(0x6F7685),
    };

    public Colour Ground { get; init; } = Palette.Grass;
    public Colour Path { get; init; } = Palette.Dirt;
    public Colour Wall { get; init; } = Palette.Plaster;
    public Colour Trim { get; init; } = Palette.Stone;
    public Colour Roof { get; init; } = Palette.Roof;
    public Colour Wood { get; init; } = Palette.Wood;

    /// <summary>Banners, door bands and signs.</summary>
    public Colour Accent { get; init; } = Palette.Roof;
    public Colour Leaf { get; init; } = Palette.Leaf;
    public Colour Rock { get; init; } = Palette.Rock;
}
