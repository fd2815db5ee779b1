using System.Numerics;
using Quarvel.Content.Kit;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Scenes;

namespace Quarvel.Content.Scenes.Arena;

/// <summary>
/// A container quay at sunset. The sides come in at the west and east gates; rows of shipping containers split the
/// quay into three lanes, a gantry crane strides over the middle one, and a low timber pier runs along the north
/// wall with the lighthouse beyond it.
/// </summary>
public static class HarbourArena
{
    private static readonly Vector2 Size = new(56, 44);

    /// <summary>Sun-bleached planks and concrete, rusty steel, a red-and-white lighthouse.</summary>
    public static readonly Scheme Quay = new()
    {
        Ground = Colour.FromHex(0xC7B79A),
        Path = Colour.FromHex(0xA39C90),
        Wall = Colour.FromHex(0xB9B4AA),
        Trim = Colour.FromHex(0x5E6673),
        Roof = Colour.FromHex(0x4F7FA8),
        Wood = Colour.FromHex(0x9A7048),
        Accent = Colour.FromHex(0xE8B93A),
        Leaf = Colour.FromHex(0x5E8C4A),
        Rock = Colour.FromHex(0x8A8478),
    };

    public static ArenaPlan Build(SceneBuilder scene)
    {
        var level = new Level(scene, Quay, "Harbour");
        level.Weather(Looks.Sunset);
        level.Floor(Size, Fence.Concrete);
        var plan = new ArenaPlan
        {
            Name = "Harbour",
            Size = Size,
            Mates = level.SpawnRow("Mate", new(-25, 0, 0), 90),
            Opponents = level.SpawnRow("Opponent", new(25, 0, 0), -90),
        };
        var quay = level.Yard("Quay", Vector3.Zero, Size - new Vector2(2, 2));
        quay.Path(new(-26, 0), new(26, 0), width: 4f, colour: Quay.Path);
        level.Gantry(new(0, 0, 0), 0, span: 14f);
        Containers(level);
        Pier(level);
        Lighthouse(level);
        level.DeployArea(new(0, 0, 0), new(6, 4), weight: 0);
        level.DeployArea(new(0, 0, 13), new(6, 3), weight: 1);
        level.DeployArea(new(0, 0, -13), new(6, 3), weight: 1);
        level.DeployArea(new(-13, 0, 6), new(4, 4), weight: 2);
        level.DeployArea(new(13, 0, -6), new(4, 4), weight: 2);
        level.DeployArea(new(-13, 0, -14), new(4, 4), weight: 3);
        level.DeployArea(new(13, 0, 14), new(4, 4), weight: 3);
        level.DeployArea(new(8, 0, 19.5f), new(6, 2), weight: 4, floor: 0.6f);
        level.Finish(plan);
        return plan;
    }

    /// <summary>Two rows of containers with gaps, walls between the lanes that a fighter runs round or through.</summary>
    private static void Containers(Level level)
    {
        foreach (var z in new[] { -6.5f, 6.5f })
        foreach (var x in new[] { -17f, -9f, 9f, 17f })
        {
            var colour = Yards.ContainerColours[
                (int)MathF.Abs(x + z) % Yards.ContainerColours.Length
            ];
            level.Prop(Yards.Container(colour), new(x, 0, z), yaw: 90);
        }
        foreach (var (x, z) in new[] { (-4f, -14f), (5f, 14f), (-20f, 14f), (20f, -14f) })
            level.Prop(
                Yards.Container(Yards.ContainerColours[(int)MathF.Abs(x) % 4]),
                new(x, 0, z),
                yaw: x * 2
            );
        foreach (
            var (x, z) in new[]
            {
                (-4f, 2.5f),
                (4f, -2.5f),
                (-12f, -2f),
                (12f, 2f),
                (-22f, 7f),
                (22f, -7f),
            }
        )
            level.Prop(Props.Crate, new(x, 0, z), yaw: x * 9);
        foreach (var (x, z) in new[] { (-6f, -18f), (7f, 18f), (-14f, 11f), (14f, -11f) })
            level.Prop(Props.Barrel, new(x, 0, z));
        level.Prop(Props.Sandbags, new(-19, 0, 0), yaw: 90);
        level.Prop(Props.Sandbags, new(19, 0, 0), yaw: 90);
    }

    /// <summary>A timber pier 0.6 m up along the north wall, with a ramp at each end.</summary>
    private static void Pier(Level level)
    {
        level.Stage("Pier", new(4, 0, 19.5f), new(30, 3), 0.6f, Quay.Wood, Side.West, Side.East);
        for (var x = -10f; x <= 18f; x += 4f)
            level.Solid(
                "Bollard",
                new(x, 0.85f, 20.6f),
                new(0.4f, 0.5f, 0.4f),
                Palette.Ink,
                walkable: false
            );
    }

    /// <summary>The lighthouse beyond the north wall: the quay's landmark at the end of every lane.</summary>
    private static void Lighthouse(Level level)
    {
        var tower = level.Area("Lighthouse", new(-16, 0, 30));
        for (var i = 0; i < 6; i++)
            level.Decor(
                "Band",
                new(0, 1.25f + i * 2.5f, 0),
                new(3.2f - i * 0.2f, 2.5f, 3.2f - i * 0.2f),
                i % 2 == 0 ? Palette.Snow : Palette.Roof,
                tower
            );
        level.Decor("Lamp room", new(0, 16, 0), new(2.2f, 1.6f, 2.2f), Lamps.Warm, tower, glow: 1f);
        level.Decor("Cap", new(0, 17.2f, 0), new(2.6f, 0.8f, 2.6f), Palette.Ink, tower);
    }
}
