/*
 * Lays out the walled court in one call to Build, which places cover, the altar's plinth, braziers
 * and pickups through the Level and LevelRig it is given. The constants describe the inside of the
 * court, and Walls and Plinth derive their pieces from them and from Altar. BrazierAt makes a
 * flame and a lamp as separate objects, and Build hands the pairs back so the caller can recolour
 * them later.
 */
using System.Numerics;
using Quarvel.Content.Kit;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Scenes;
using Quarvel.Root.Player;
using Quarvel.Shared;

namespace Quarvel.Content.Scenes.Shrine;

/// <summary>
/// The court: high temple walls, two rows of pillars to fight between (each stands on its foot, so the acolytes
/// find the far side of it), blue-flamed braziers, and the altar's plinth at the north end.
/// </summary>
internal static class ShrineCourt
{
    /// <summary>
    /// Half the width between the inner faces of the side walls: each wall is 1 m thick and centred
    /// half a metre further out.
    /// </summary>
    public const float HalfWidth = 18f;
    /// <summary>
    /// South and North are inner faces too. The side walls are centred on z 0, so these two must
    /// stay equal and opposite, or the side walls will miss the corners.
    /// </summary>
    public const float South = -32f;
    public const float North = 32f;
    public const float PlinthHeight = 0.8f;
    private const float WallHeight = 7f;

    /// <summary>
    /// The plinth's middle at ground level; the plinth, steps, cloth, back and disc are offsets
    /// from it and move with it.
    /// </summary>
    public static readonly Vector3 Altar = new(0, 0, 25);

    /// <summary>Where the player stands to wake the giant: the foot of the altar's steps.</summary>
    public static readonly Vector3 AltarSteps = new(0, 0, 19);

    /// <summary>
    /// Built once and shared by the eight pillars. The boxes stack from the ground without gaps:
    /// foot to 0.5, shaft to 4.5, cap to 4.9.
    /// </summary>
    private static readonly Model Pillar = new ModelBuilder("Shrine pillar")
        .Box(new(0, 0.25f, 0), new(1.6f, 0.5f, 1.6f), ShrineLooks.Temple.Scaled(0.85f))
        .Box(new(0, 2.5f, 0), new(1.1f, 4f, 1.1f), ShrineLooks.Temple)
        .Box(new(0, 4.7f, 0), new(1.6f, 0.4f, 1.6f), ShrineLooks.Trim)
        .Build();

    private static readonly Model Statue = new ModelBuilder("Shrine statue")
        .Box(new(0, 0.4f, 0), new(1.4f, 0.8f, 1.4f), ShrineLooks.Temple.Scaled(0.8f))
        .Box(new(0, 1.6f, 0), new(0.8f, 1.6f, 0.6f), ShrineLooks.Temple.Scaled(0.95f))
        .Box(new(0, 2.7f, 0), new(0.5f, 0.6f, 0.5f), ShrineLooks.Temple)
        .Build();

    private static readonly Model Brazier = new ModelBuilder("Brazier")
        .Box(new(0, 0.5f, 0), new(0.3f, 1f, 0.3f), Palette.Steel)
        .Box(new(0, 1.1f, 0), new(0.9f, 0.25f, 0.9f), ShrineLooks.Trim)
        .Build();

    /// <summary>Lays the court out; returns the braziers' flames and lights, which the giant's waking turns red.</summary>
    public static List<(Lamp Light, BoxRenderer Flame)> Build(Level level, LevelRig rig)
    {
        var flames = new List<(Lamp, BoxRenderer)>();
        Walls(level);
        // Four rows of two, 10 m apart along the court with 14 m between the columns. The Cover
        // layer marks them as places to hide behind.
        foreach (var z in new[] { -18f, -8f, 2f, 12f })
        foreach (var x in new[] { -7f, 7f })
            level.Prop(Pillar, new(x, 0, z)).Layer = SceneLayers.Cover;
        // Turned by three times their x, so blocks on opposite sides lean opposite ways: -36
        // degrees at x -12, 39 at x 13.
        foreach (var (x, z) in new[] { (-12f, -4f), (12f, 6f), (-12f, 16f), (13f, -16f) })
            level.Solid(
                "Fallen block",
                new(x, 0.6f, z),
                new(2.4f, 1.2f, 1.2f),
                ShrineLooks.Temple.Scaled(0.75f),
                yaw: x * 3
            );
        // Statues on their feet along the walls: cover for the acolytes, tall enough to hide behind.
        foreach (var (x, z) in new[] { (-13f, -12f), (13f, -4f), (-13f, 8f), (13f, 16f) })
            level.Prop(Statue, new(x, 0, z)).Layer = SceneLayers.Cover;
        Plinth(level);
        foreach (
            var (x, z) in new[]
            {
                (-5f, -24f),
                (5f, -24f),
                (-5f, 20f),
                (5f, 20f),
                (-15f, 0f),
                (15f, 0f),
            }
        )
            flames.Add(BrazierAt(level, new(x, 0, z)));
        // Rounds where the fight passes, restocked, so the rifle never runs dry.
        rig.Restocked(PickupTemplates(AmmoType.Rifle), new(-3, 0, -20));
        rig.Restocked(PickupTemplates(AmmoType.Rifle), new(3, 0, 6));
        rig.Restocked(PickupTemplates(AmmoType.Rifle), new(-3, 0, 16));
        rig.Health(new(-14, 0, -20));
        rig.Health(new(14, 0, 10));
        return flames;
    }

    /// <summary>
    /// The method shares its name with the pickup class, so the class has to be reached through its
    /// namespace here.
    /// </summary>
    private static Engine.Scenes.Template PickupTemplates(AmmoType type) =>
        Templates.Weapons.PickupTemplates.Ammo(type, 120);

    private static void Walls(Level level)
    {
        var colour = ShrineLooks.Temple.Scaled(0.8f);
        var length = North - South;
        level.Solid(
            "West wall",
            new(-HalfWidth - 0.5f, WallHeight / 2, 0),
            new(1, WallHeight, length),
            colour,
            walkable: false
        );
        level.Solid(
            "East wall",
            new(HalfWidth + 0.5f, WallHeight / 2, 0),
            new(1, WallHeight, length),
            colour,
            walkable: false
        );
        // The end walls are 2 m wider than the court, so they also cover the ends of the side
        // walls and close the corners.
        level.Solid(
            "South wall",
            new(0, WallHeight / 2, South - 0.5f),
            new(HalfWidth * 2 + 2, WallHeight, 1),
            colour,
            walkable: false
        );
        level.Solid(
            "North wall",
            new(0, WallHeight / 2, North + 0.5f),
            new(HalfWidth * 2 + 2, WallHeight, 1),
            colour,
            walkable: false
        );
        // Hung 5 cm clear of the north wall's inner face, so the two surfaces do not flicker
        // together.
        foreach (var x in new[] { -12f, -4f, 4f, 12f })
            level.Decor(
                "Banner",
                new(x, 4.5f, North - 0.1f),
                new(2f, 4f, 0.1f),
                ShrineLooks.Banner
            );
        level.Decor(
            "Cornice",
            new(0, WallHeight + 0.2f, North),
            new(HalfWidth * 2 + 2, 0.4f, 1.4f),
            ShrineLooks.Trim
        );
    }

    private static void Plinth(Level level)
    {
        level.Solid(
            "Plinth",
            Altar + new Vector3(0, PlinthHeight / 2, 0),
            new(9, PlinthHeight, 6),
            ShrineLooks.Temple.Scaled(0.9f)
        );
        // Rises 0.8 m over 3.5 m, from z 18.5 to the plinth's front edge at 22, so its end offset
        // of -3 must stay half the plinth's depth.
        level.Ramp(
            "Altar steps",
            Altar + new Vector3(0, 0, -6.5f),
            Altar + new Vector3(0, PlinthHeight, -3f),
            5f,
            ShrineLooks.Temple.Scaled(0.85f)
        );
        // Lies directly on the plinth: 4 cm thick with its centre 2 cm above the top.
        level.Decor(
            "Altar cloth",
            Altar + new Vector3(0, PlinthHeight + 0.02f, 0),
            new(5, 0.04f, 3),
            ShrineLooks.Banner
        );
        level.Decor(
            "Altar back",
            Altar + new Vector3(0, 3, 3.4f),
            new(7, 6, 0.6f),
            ShrineLooks.Temple.Scaled(0.7f)
        );
        // Sits 5 cm in front of the altar back, whose face is 3.1 behind the altar's middle, and
        // rises 0.3 m above its top.
        level.Decor(
            "Moon disc",
            Altar + new Vector3(0, 5.2f, 3.0f),
            new(2.2f, 2.2f, 0.1f),
            ShrineLooks.Flame,
            glow: 1f
        );
    }

    /// <summary>
    /// The flame's box is 0.45 m high and centred at 1.45, so its lower face rests on the bowl's
    /// top at 1.225.
    /// </summary>
    private static (Lamp, BoxRenderer) BrazierAt(Level level, Vector3 at)
    {
        level.Prop(Brazier, at);
        // Not merged with the still scenery: the flame changes colour when the giant wakes.
        var fire = level.Marker("Flame", at + new Vector3(0, 1.45f, 0));
        var flame = fire.Add(
            new BoxRenderer
            {
                Size = new(0.5f, 0.45f, 0.5f),
                Colour = ShrineLooks.Flame,
                Glow = 1f,
            }
        );
        // The lamp hangs above the flame on its own marker, so its colour is separate from the
        // flame's and both must be changed together.
        var light = level.Marker("Light", at + new Vector3(0, 1.9f, 0));
        return (light.Add(new Lamp { Colour = ShrineLooks.Flame, Range = 10f }), flame);
    }
}
