using System.Numerics;
using Quarvel.Content.Kit;
using Quarvel.Engine.Graphics;

namespace Quarvel.Content.Models.Agents;

/// <summary>What the agents carry, modelled in the hand's frame: the grip at the origin, the muzzle or blade along +Z.</summary>
public static class Weapons
{
    private static readonly Colour Blade = Colour.FromHex(0xC9D1D9);

    public static readonly Model Machete = new ModelBuilder("Machete")
        .Box(new(0, 0, 0), new(0.05f, 0.05f, 0.14f), Palette.Bark)
        .Box(new(0, 0, 0.32f), new(0.02f, 0.08f, 0.5f), Blade)
        .Build();

    public static readonly Model Pistol = new ModelBuilder("Pistol")
        .Box(new(0, -0.04f, 0), new(0.04f, 0.1f, 0.05f), Palette.Ink)
        .Box(new(0, 0.03f, 0.08f), new(0.05f, 0.06f, 0.2f), Palette.Steel)
        .Build();

    public static readonly Model Bow = new ModelBuilder("Bow")
        .Box(new(0, 0, 0.04f), new(0.03f, 0.9f, 0.04f), Palette.Wood)
        .Box(new(0, 0.4f, 0.1f), new(0.03f, 0.12f, 0.06f), Palette.Wood)
        .Box(new(0, -0.4f, 0.1f), new(0.03f, 0.12f, 0.06f), Palette.Wood)
        .Build();

    public static readonly Model Shotgun = new ModelBuilder("Shotgun")
        .Box(new(0, -0.02f, -0.15f), new(0.06f, 0.1f, 0.3f), Palette.Wood)
        .Box(new(0, 0.02f, 0.3f), new(0.07f, 0.07f, 0.6f), Palette.Steel)
        .Build();

    public static readonly Model Rifle = new ModelBuilder("Rifle")
        .Box(new(0, -0.02f, -0.18f), new(0.05f, 0.1f, 0.28f), Palette.Wood)
        .Box(new(0, 0.02f, 0.22f), new(0.05f, 0.07f, 0.55f), Palette.Ink)
        .Box(new(0, -0.1f, 0.1f), new(0.04f, 0.14f, 0.06f), Palette.Ink)
        .Build();

    public static readonly Model Grenade = new ModelBuilder("Grenade")
        .Box(new(0, 0, 0.05f), new(0.1f, 0.12f, 0.1f), Colour.FromHex(0x4B5B2A))
        .Box(new(0, 0.08f, 0.05f), new(0.03f, 0.04f, 0.03f), Palette.Steel)
        .Build();

    public static readonly Model Staff = new ModelBuilder("Staff")
        .Box(new(0, 0, 0.1f), new(0.05f, 0.05f, 1.3f), Palette.Bark)
        .Box(new(0, 0, 0.8f), new(0.16f, 0.16f, 0.16f), Palette.Purple, material: Material.Spark)
        .Build();

    private static readonly Dictionary<Model, Vector3> Tips = new()
    {
        [Pistol] = new(0, 0.03f, 0.19f),
        [Bow] = new(0, 0, 0.12f),
        [Shotgun] = new(0, 0.02f, 0.61f),
        [Rifle] = new(0, 0.02f, 0.5f),
        [Staff] = new(0, 0, 0.8f),
    };

    /// <summary>Where shots leave <paramref name="weapon"/>, in the hand's frame; none for a blade or a grenade.</summary>
    public static Vector3? MuzzleOf(Model weapon) =>
        Tips.TryGetValue(weapon, out var tip) ? tip : null;
}
