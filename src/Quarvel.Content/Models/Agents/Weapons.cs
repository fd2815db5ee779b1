using System.Numerics;
using Quarvel.Content.Kit;
using Quarvel.Content.Models.Weapons;
using Quarvel.Engine.Graphics;
using Quarvel.Shared;

namespace Quarvel.Content.Models.Agents;

/// <summary>
/// What the agents carry, in the hand's frame: the grip at the origin, the muzzle or blade along +Z. The guns are
/// the player's own models, so a dropped weapon and a held one look the same; the blade, the bow and the staff are
/// the agents' alone.
/// </summary>
public static class Weapons
{
    private static readonly Colour Blade = Colour.FromHex(0xC9D1D9);
    private static readonly Colour Edge = Colour.FromHex(0xEEF2F6);
    private static readonly Colour Cord = Colour.FromHex(0xE8DCC0);

    public static readonly Model Machete = new ModelBuilder("Machete")
        .Box(new(0, 0, -0.02f), new(0.045f, 0.05f, 0.13f), Palette.Bark)
        .Box(new(0, 0, -0.09f), new(0.05f, 0.055f, 0.02f), Palette.Ink)
        .Box(new(0, 0, 0.055f), new(0.09f, 0.04f, 0.025f), Palette.Steel)
        .Box(new(0, 0, 0.3f), new(0.018f, 0.085f, 0.46f), Blade)
        .Box(new(0, 0.05f, 0.3f), new(0.02f, 0.015f, 0.44f), Edge)
        .Box(new(0, -0.012f, 0.56f), new(0.018f, 0.1f, 0.08f), Blade)
        .Build();

    public static readonly Model Pistol = WeaponModels.Of(WeaponID.ID.GunGlock);

    public static readonly Model Shotgun = WeaponModels.Of(WeaponID.ID.Parker);

    public static readonly Model Rifle = WeaponModels.Of(WeaponID.ID.AK47);

    /// <summary>The ally's rifle, darker and squarer than the raiders'.</summary>
    public static readonly Model Carbine = WeaponModels.Of(WeaponID.ID.M4);

    public static readonly Model Grenade = WeaponModels.Of(WeaponID.ID.Throwable);

    /// <summary>A bow held upright, its string towards the archer.</summary>
    public static readonly Model Bow = BuildBow();

    /// <summary>A long staff with a glowing stone in a cage of prongs.</summary>
    public static readonly Model Staff = new ModelBuilder("Staff")
        .Box(new(0, 0, 0.15f), new(0.05f, 0.05f, 1.3f), Palette.Bark)
        .Box(new(0, 0, -0.5f), new(0.07f, 0.07f, 0.06f), Palette.Gold)
        .Box(new(0, 0, 0.5f), new(0.07f, 0.07f, 0.05f), Palette.Gold)
        .Box(new(0, 0, 0.8f), new(0.16f, 0.16f, 0.16f), Palette.Purple, material: Material.Spark)
        .Box(new(0.1f, 0, 0.8f), new(0.03f, 0.03f, 0.26f), Palette.Gold)
        .Box(new(-0.1f, 0, 0.8f), new(0.03f, 0.03f, 0.26f), Palette.Gold)
        .Box(new(0, 0.1f, 0.8f), new(0.03f, 0.03f, 0.26f), Palette.Gold)
        .Box(new(0, -0.1f, 0.8f), new(0.03f, 0.03f, 0.26f), Palette.Gold)
        .Build();

    private static readonly Dictionary<Model, Vector3> Tips = new()
    {
        [Pistol] = WeaponModels.Muzzle(WeaponID.ID.GunGlock),
        [Shotgun] = WeaponModels.Muzzle(WeaponID.ID.Parker),
        [Rifle] = WeaponModels.Muzzle(WeaponID.ID.AK47),
        [Carbine] = WeaponModels.Muzzle(WeaponID.ID.M4),
        [Bow] = new(0, 0, 0.12f),
        [Staff] = new(0, 0, 0.8f),
    };

    /// <summary>Where shots leave <paramref name="weapon"/>, in the hand's frame; none for a blade or a grenade.</summary>
    public static Vector3? MuzzleOf(Model weapon) =>
        Tips.TryGetValue(weapon, out var tip) ? tip : null;

    private static Model BuildBow()
    {
        var bow = new ModelBuilder("Bow").Box(
            new(0, 0, 0.04f),
            new(0.04f, 0.16f, 0.05f),
            Palette.Bark
        );
        // The limbs curve back towards the archer in three steps each way, and the string joins their tips.
        for (var i = 1; i <= 3; i++)
            foreach (var side in new[] { -1, 1 })
                bow.Box(
                    new(0, side * (0.08f + i * 0.12f), 0.04f - i * i * 0.014f),
                    new(0.03f, 0.13f, 0.035f),
                    Palette.Wood
                );
        bow.Box(new(0, 0, -0.09f), new(0.008f, 0.86f, 0.008f), Cord);
        return bow.Build();
    }
}
