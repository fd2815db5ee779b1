using Quarvel.Engine.Graphics;
using Quarvel.Shared;

namespace Quarvel.Content.Screens.Kit;

/// <summary>The one look of every screen: colours, the spacing unit, corner radius, text sizes and timings.</summary>
public static class Theme
{
    public static readonly Colour Navy = Colour.FromHex(0x141A2B);
    public static readonly Colour NavyLight = Colour.FromHex(0x222B44);
    public static readonly Colour NavyGlass = Colour.FromHex(0x141A2B, 0.88f);
    public static readonly Colour Scrim = Colour.FromHex(0x0B1020, 0.7f);
    public static readonly Colour Text = Colour.White;
    public static readonly Colour TextDim = Colour.FromHex(0xA9B3CE);
    public static readonly Colour Gold = Colour.FromHex(0xFFC53D);
    public static readonly Colour GoldText = Colour.FromHex(0x3B2A05);
    public static readonly Colour Green = Colour.FromHex(0x5BD16B);
    public static readonly Colour Red = Colour.FromHex(0xD1503C);

    /// <summary>A warning: between health and danger.</summary>
    public static readonly Colour Amber = Colour.FromHex(0xF0962E);
    public static readonly Colour Locked = Colour.FromHex(0x3A4260);

    /// <summary>The spacing unit, in reference pixels (1920×1080); gaps and insets are multiples of it.</summary>
    public const float Unit = 16f;
    public const float Radius = 18f;

    public const float TitleSize = 64f;
    public const float HeadingSize = 44f;
    public const float BodySize = 32f;
    public const float SmallSize = 24f;

    public const float ButtonHeight = 96f;
    public const float SlideSeconds = 0.25f;
    public const float FadeSeconds = 0.2f;

    /// <summary>The colour of a weapon's rarity, wherever it is shown.</summary>
    public static Colour Rarity(ShardRarity rarity) =>
        rarity switch
        {
            ShardRarity.Common => Colour.FromHex(0x9AA4B8),
            ShardRarity.Rare => Colour.FromHex(0x3D8BFF),
            ShardRarity.Epic => Colour.FromHex(0xA45BFF),
            ShardRarity.Legendary => Colour.FromHex(0xFF8A2B),
            _ => Colour.FromHex(0x9AA4B8),
        };

    /// <summary>The colour of a hero's or a shop item's rarity, 2 green, 3 blue, 4 purple, 5 orange.</summary>
    public static Colour DisplayRarity(int rarity) =>
        rarity switch
        {
            3 => Rarity(ShardRarity.Rare),
            4 => Rarity(ShardRarity.Epic),
            5 => Rarity(ShardRarity.Legendary),
            _ => Green,
        };
}
