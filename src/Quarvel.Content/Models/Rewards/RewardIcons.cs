/*
 * Gathers the icons that screens look up by name into one list and builds the box models for the
 * currencies and the empty slot. Weapon icons come ready-made from WeaponIcons, while the currency
 * models pass through Named, which sets both their name and their shared view. Names are plain
 * strings in a single list, so a new entry must not repeat a weapon's or currency's name. Some
 * models are also open to the rest of the assembly, so that other icons can reuse the shapes.
 */
using System.Numerics;
using Quarvel.App.Services.Icons;
using Quarvel.Content.Kit;
using Quarvel.Content.Models.Weapons;
using Quarvel.Engine.Graphics;
using Quarvel.Shared;

namespace Quarvel.Content.Models.Rewards;

/// <summary>
/// Every icon the screens ask for by name: each weapon's, drawn from its model; one per currency the calendar
/// pays or an achievement shows, named after the currency; and the empty loadout slot's.
/// </summary>
public static class RewardIcons
{
    public const string EmptySlot = "emptySlot";

    /// <summary>
    /// One material shared by the gem and the shards, so changing its glow changes them all.
    /// </summary>
    private static readonly Material Glowing = new("Reward glow") { Glow = 0.6f };

    // Shard colours follow the store's rarity colours, so a shard reads as the rarity it upgrades.
    private static readonly Colour Common = Colour.FromHex(0x9AA4B8);
    private static readonly Colour Rare = Colour.FromHex(0x3D8BFF);
    private static readonly Colour Epic = Colour.FromHex(0xA45BFF);
    private static readonly Colour Legendary = Colour.FromHex(0xFF8A2B);

    /// <summary>
    /// Each read makes a new list and builds the currency and empty-slot models again; only the
    /// weapon icons are kept between reads. Hold on to the result rather than reading this in a
    /// loop.
    /// </summary>
    public static IReadOnlyList<IconObject> All =>
        [
            .. WeaponIcons.All,
            Named(CurrencyName.Cube, Cube()),
            Named(CurrencyName.Gem, Gem()),
            Named(CurrencyName.CommonShard, Shard(Common)),
            Named(CurrencyName.RareShard, Shard(Rare)),
            Named(CurrencyName.EpicShard, Shard(Epic)),
            Named(CurrencyName.LegendaryShard, Shard(Legendary)),
            Named(CurrencyName.AdSpinTicket, Ticket()),
            new(EmptySlot, new Icon(Empty(), Yaw: 0f, Pitch: 0f)),
        ];

    /// <summary>
    /// The name is the enum member's own text, so renaming a CurrencyName member also renames its
    /// icon.
    /// </summary>
    private static IconObject Named(CurrencyName currency, Model model) =>
        new(currency.ToString(), new Icon(model, Yaw: 35f, Pitch: 25f));

    /// <summary>
    /// Plates lie on the +z, +x and +y faces only. Each is centred at 0.301 and reaches 0.306, just
    /// proud of the cube's 0.3, and has its own tint so that the three faces read apart.
    /// </summary>
    private static Model Cube() =>
        new ModelBuilder("Cube icon")
            .Box(Vector3.Zero, new(0.6f, 0.6f, 0.6f), Palette.Gold)
            .Box(new(0, 0, 0.301f), new(0.36f, 0.36f, 0.01f), Palette.Gold.Scaled(1.15f))
            .Box(new(0.301f, 0, 0), new(0.01f, 0.36f, 0.36f), Palette.Gold.Scaled(0.85f))
            .Box(new(0, 0.301f, 0), new(0.36f, 0.01f, 0.36f), Palette.Gold.Scaled(1.25f))
            .Build();

    /// <summary>A cut stone: a wide crown over a pointed base, in the green the tool bar shows gems in.</summary>
    internal static Model Gem()
    {
        var green = Colour.FromHex(0x5BD16B);
        var turn = Quaternion.CreateFromYawPitchRoll(MathF.PI / 4, 0, 0);
        // The layers meet from top to bottom and share one turn, which keeps their edges parallel.
        // Their widths run 0.44, 0.72, 0.54, 0.28.
        return new ModelBuilder("Gem icon")
            .Box(new(0, 0.18f, 0), new(0.72f, 0.2f, 0.72f), green.Scaled(1.15f), turn, Glowing)
            .Box(new(0, 0.32f, 0), new(0.44f, 0.08f, 0.44f), green.Scaled(1.35f), turn, Glowing)
            .Box(new(0, -0.05f, 0), new(0.54f, 0.26f, 0.54f), green, turn, Glowing)
            .Box(new(0, -0.26f, 0), new(0.28f, 0.18f, 0.28f), green.Scaled(0.8f), turn, Glowing)
            .Build();
    }

    internal static Model CubeModel() => Cube();

    internal static Model TicketModel() => Ticket();

    private static Model Shard(Colour colour)
    {
        var tilt = Quaternion.CreateFromYawPitchRoll(0, 0, MathF.PI / 4);
        return new ModelBuilder("Shard icon")
            .Box(Vector3.Zero, new(0.34f, 0.34f, 0.2f), colour, tilt, Glowing)
            .Box(new(0, 0.28f, 0), new(0.16f, 0.28f, 0.14f), colour.Scaled(1.2f), tilt, Glowing)
            .Box(new(0, -0.28f, 0), new(0.16f, 0.28f, 0.14f), colour.Scaled(0.8f), tilt, Glowing)
            .Build();
    }

    /// <summary>
    /// The markings start at z 0.02, exactly on the slab's front, so the back stays plain.
    /// </summary>
    private static Model Ticket() =>
        new ModelBuilder("Ticket icon")
            .Box(Vector3.Zero, new(0.8f, 0.44f, 0.04f), Palette.Orange)
            .Box(new(-0.22f, 0, 0.025f), new(0.02f, 0.36f, 0.01f), Palette.Snow)
            .Box(new(0.1f, 0.06f, 0.025f), new(0.36f, 0.06f, 0.01f), Palette.Snow)
            .Box(new(0.1f, -0.08f, 0.025f), new(0.24f, 0.06f, 0.01f), Palette.Snow)
            .Build();

    /// <summary>
    /// The uprights are 0.46 tall, reaching the outer edges of the bars at 0.23, so the corners
    /// close flush.
    /// </summary>
    private static Model Empty() =>
        new ModelBuilder("Empty slot icon")
            .Box(new(0, 0.2f, 0), new(0.5f, 0.06f, 0.06f), Palette.Stone)
            .Box(new(0, -0.2f, 0), new(0.5f, 0.06f, 0.06f), Palette.Stone)
            .Box(new(0.22f, 0, 0), new(0.06f, 0.46f, 0.06f), Palette.Stone)
            .Box(new(-0.22f, 0, 0), new(0.06f, 0.46f, 0.06f), Palette.Stone)
            .Build();
}
