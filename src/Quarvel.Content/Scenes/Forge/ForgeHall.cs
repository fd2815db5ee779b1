using System.Numerics;
using Quarvel.Content.Kit;
using Quarvel.Content.Scenes.Bosses;
using Quarvel.Content.Templates.Bosses;
using Quarvel.Engine.Graphics;

namespace Quarvel.Content.Scenes.Forge;

/// <summary>
/// The forge's ground: a foundry floor of black iron split by molten channels, crucibles and anvils to fight
/// between, and through a gap in its far wall the round casting hall, walled and pillared, where the Construct
/// stands.
/// </summary>
internal static class ForgeHall
{
    public static readonly Colour Iron = Colour.FromHex(0x1E1D22);
    public static readonly Colour Soot = Colour.FromHex(0x2C2A30);
    public static readonly Colour Brass = Colour.FromHex(0x8A6A36);

    /// <summary>The middle of the casting hall.</summary>
    public static readonly Vector3 Hall = new(0, 0, 4);
    public const float HallRadius = 18f;

    /// <summary>The foundry floor's far wall, with the way into the hall in its middle.</summary>
    public const float FloorEnd = -16f;

    private static readonly Material Molten = new("Molten") { Glow = 1f, CastsShadow = false };

    public static void Build(Level level)
    {
        level.Ground(new(64, 110), Iron, new(0, 0, -20));
        // The mountain's rock closes the forge in on every side.
        level.Solid("Rock N", new(0, 5, 35.5f), new(65, 10, 1), Soot, walkable: false);
        level.Solid("Rock S", new(0, 5, -75.5f), new(65, 10, 1), Soot, walkable: false);
        level.Solid("Rock W", new(-32.5f, 5, -20), new(1, 10, 111), Soot, walkable: false);
        level.Solid("Rock E", new(32.5f, 5, -20), new(1, 10, 111), Soot, walkable: false);
        Floor(level);
        HallWalls(level);
    }

    private static void Floor(Level level)
    {
        // The floor's walls: the sides, the back, and the far wall either side of the way in.
        level.Solid("Floor wall W", new(-15, 3, -33), new(1, 6, 34), Soot, walkable: false);
        level.Solid("Floor wall E", new(15, 3, -33), new(1, 6, 34), Soot, walkable: false);
        level.Solid("Floor wall S", new(0, 3, -50), new(31, 6, 1), Soot, walkable: false);
        level.Solid("Far wall W", new(-9.5f, 3, FloorEnd), new(10, 6, 1), Soot, walkable: false);
        level.Solid("Far wall E", new(9.5f, 3, FloorEnd), new(10, 6, 1), Soot, walkable: false);
        foreach (var x in (ReadOnlySpan<float>)[-7.5f, 7.5f])
        {
            level.Decor(
                "Channel",
                new(x, 0.02f, -33),
                new(1.2f, 0.04f, 32),
                FireHazards.Flame,
                material: Molten
            );
            level.Decor("Channel lip", new(x - 0.8f, 0.1f, -33), new(0.3f, 0.2f, 32), Brass);
            level.Decor("Channel lip", new(x + 0.8f, 0.1f, -33), new(0.3f, 0.2f, 32), Brass);
        }
        foreach (
            var at in (ReadOnlySpan<Vector3>)
                [new(-4, 0, -40), new(4, 0, -30), new(-11, 0, -24), new(11, 0, -38), new(0, 0, -22)]
        )
            Crucible(level, at);
        foreach (
            var at in (ReadOnlySpan<Vector3>)[new(7, 0, -40), new(-3, 0, -28), new(10, 0, -26)]
        )
        {
            level.Solid(
                "Anvil",
                at + new Vector3(0, 0.5f, 0),
                new(1.6f, 1f, 0.8f),
                Iron.Scaled(1.6f),
                walkable: false
            );
            level.Decor(
                "Anvil horn",
                at + new Vector3(1f, 0.85f, 0),
                new(0.6f, 0.3f, 0.4f),
                Iron.Scaled(1.6f)
            );
        }
        for (var z = -46f; z <= -20f; z += 9f)
        {
            level.WallLamp(new(-14.4f, 3.5f, z), 90, FireHazards.Ember, 10f);
            level.WallLamp(new(14.4f, 3.5f, z), 270, FireHazards.Ember, 10f);
        }
    }

    /// <summary>A crucible of molten iron, knee-high cover with a glow of its own.</summary>
    public static void Crucible(Level level, Vector3 at)
    {
        var pot = level.Area("Crucible", at);
        level.Solid(
            "Pot",
            new(0, 0.6f, 0),
            new(1.8f, 1.2f, 1.8f),
            Iron.Scaled(1.4f),
            pot,
            walkable: false
        );
        level.Decor(
            "Melt",
            new(0, 1.22f, 0),
            new(1.4f, 0.05f, 1.4f),
            FireHazards.Flame,
            pot,
            material: Molten
        );
        level
            .Marker("Glow", new(0, 2f, 0), pot)
            .Add(new Lamp { Colour = FireHazards.Flame, Range = 7f });
    }

    private static void HallWalls(Level level)
    {
        BossArena.Ring(level, Hall, HallRadius, 7f, Soot, gates: true);
        foreach (
            var (side, yaw) in (ReadOnlySpan<(Vector3, float)>)
                [(Vector3.UnitZ, 0f), (Vector3.UnitX, 90f), (-Vector3.UnitX, 270f)]
        )
            BossArena.Gate(level, Hall + side * HallRadius, yaw, Soot, FireHazards.Flame);
        // The short way from the floor's far wall to the hall's south gap.
        level.Solid("Way in W", new(-3.5f, 3, -15), new(1, 6, 2.2f), Soot, walkable: false);
        level.Solid("Way in E", new(3.5f, 3, -15), new(1, 6, 2.2f), Soot, walkable: false);
        foreach (var at in BossArena.Around(Hall, 12.5f, count: 6, offset: 0.5f))
            BossArena.Pillar(level, at, 7f, Soot, Brass);
        foreach (var at in BossArena.Around(Hall, 16f, count: 8, offset: 0.25f))
            Crucible(level, at);
        level.Decor(
            "Casting seal",
            Hall + new Vector3(0, 0.02f, 0),
            new(8, 0.03f, 8),
            Brass,
            yaw: 45
        );
        level.Decor(
            "Casting core",
            Hall + new Vector3(0, 0.03f, 0),
            new(3, 0.03f, 3),
            FireHazards.Flame,
            yaw: 45,
            material: Molten
        );
    }
}
