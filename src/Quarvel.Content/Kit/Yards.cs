/*
 * Builds industrial scenery out of plain boxes, in two ways. Containers are single models built
 * once per colour, cached and placed as props, while the tower, the track and the boxcar are areas
 * of the level whose parts are added one by one in the area's own coordinates. In those, solid
 * parts collide and decor is only drawn. Sizes are in world units and yaws in degrees. The random
 * tones, colours and angles come from the level's Between.
 */
using System.Numerics;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Maths;
using Quarvel.Engine.Scenes;

namespace Quarvel.Content.Kit;

/// <summary>The pieces of a working yard: shipping containers, a water tower, rails and a boxcar.</summary>
public static class Yards
{
    public const float ContainerLength = 6f;
    public const float ContainerHeight = 2.6f;
    public const float ContainerWidth = 2.4f;

    public static readonly Colour[] ContainerColours =
    [
        Colour.FromHex(0xD9692F),
        Colour.FromHex(0x2E6CD1),
        Colour.FromHex(0x3F9146),
        Colour.FromHex(0xB8403A),
    ];

    /// <summary>
    /// Keeps one built model per colour, so all containers of a colour share it; read and written
    /// only under its own lock.
    /// </summary>
    private static readonly Dictionary<Colour, Model> Containers = [];

    /// <summary>A shipping container, ribbed, with doors at one end: a solid to take cover behind or stand on.</summary>
    public static Model Container(Colour colour)
    {
        // The lock spans both lookup and build, so two threads asking for a new colour can't each
        // build a model.
        lock (Containers)
        {
            if (Containers.TryGetValue(colour, out var known))
                return known;
            var box = new ModelBuilder("Container").Box(
                new(0, ContainerHeight / 2, 0),
                new(ContainerLength, ContainerHeight, ContainerWidth),
                colour
            );
            // Twelve ribs, at x from -2.7 to 2.8. Each is 0.06 wider than the box, so it stands
            // 0.03 proud of both long sides.
            for (var x = -ContainerLength / 2 + 0.3f; x < ContainerLength / 2; x += 0.5f)
                box.Box(
                    new(x, ContainerHeight / 2, 0),
                    new(0.12f, ContainerHeight - 0.2f, ContainerWidth + 0.06f),
                    colour.Scaled(0.85f)
                );
            box.Box(
                new(ContainerLength / 2 + 0.02f, ContainerHeight / 2, 0),
                new(0.06f, ContainerHeight - 0.1f, ContainerWidth - 0.1f),
                colour.Scaled(0.75f)
            );
            // The two door bars reach x = 3.085, just beyond the door panel's face at 3.05, so
            // they show in front of it.
            foreach (var z in new[] { -0.3f, 0.3f })
                box.Box(
                    new(ContainerLength / 2 + 0.06f, ContainerHeight / 2, z),
                    new(0.05f, ContainerHeight - 0.4f, 0.06f),
                    Palette.Steel
                );
            return Containers[colour] = box.Build();
        }
    }

    /// <summary>
    /// A row of <paramref name="count"/> containers side by side at <paramref name="at"/>, each turned by
    /// <paramref name="yaw"/>; with <paramref name="stacked"/>, a second one lies on every other.
    /// </summary>
    public static void ContainerRow(
        this Level level,
        Vector3 at,
        float yaw,
        int count,
        bool stacked = false
    )
    {
        // A container's length lies along its local X, so the row steps along its turned Z: 2.4 of
        // width plus a 0.05 gap. The first container stands at the given point, which is the row's
        // end and not its middle.
        var across =
            Vector3.Transform(Vector3.UnitZ, Mathq.Euler(0, yaw, 0)) * (ContainerWidth + 0.05f);
        for (var i = 0; i < count; i++)
        {
            // The draw runs from 0 to 3.99 and is cut to a whole number, so even its upper end
            // gives 3, the last index.
            var colour = ContainerColours[(int)(level.Between(0, ContainerColours.Length - 0.01f))];
            level.Prop(Container(colour), at + across * i, yaw, walkable: true);
            // Upper containers sit on even places and take the colours in turn: places 0, 2, 4 and
            // 6 use colours 0 to 3, and place 8 starts again at 0. The model's base is at its
            // origin, so lifting by one height rests it on the lower one.
            if (stacked && i % 2 == 0)
                level.Prop(
                    Container(ContainerColours[(i / 2) % ContainerColours.Length]),
                    at + across * i + new Vector3(0, ContainerHeight, 0),
                    yaw + level.Between(-4, 4),
                    walkable: true
                );
        }
    }

    /// <summary>A water tower on four legs: the landmark seen from anywhere in the yard. Only its legs collide.</summary>
    public static SceneObject WaterTower(this Level level, Vector3 at, float height = 11f)
    {
        var tower = level.Area("Water tower", at);
        var steel = level.Scheme.Trim;
        foreach (var x in new[] { -1.6f, 1.6f })
        foreach (var z in new[] { -1.6f, 1.6f })
            level.Solid(
                "Leg",
                new(x, height / 2, z),
                new(0.3f, height, 0.3f),
                steel,
                tower,
                walkable: false
            );
        // Four bars tie the legs together at each level; a height of 11 gives levels at 2, 5 and
        // 8.
        for (var y = 2f; y < height; y += 3f)
        {
            level.Decor("Ring", new(0, y, -1.6f), new(3.4f, 0.12f, 0.12f), steel, tower);
            level.Decor("Ring", new(0, y, 1.6f), new(3.4f, 0.12f, 0.12f), steel, tower);
            level.Decor("Ring", new(-1.6f, y, 0), new(0.12f, 0.12f, 3.4f), steel, tower);
            level.Decor("Ring", new(1.6f, y, 0), new(0.12f, 0.12f, 3.4f), steel, tower);
        }
        // Four layers 0.92 tall, set 0.9 apart, overlap by 0.02 so no gap shows between them. The
        // top one narrows from 4.6 to 3.2.
        for (var k = 0; k < 4; k++)
        {
            var size = 4.6f - (k == 3 ? 1.4f : 0);
            level.Decor(
                "Tank",
                new(0, height + 0.8f + k * 0.9f, 0),
                new(size, 0.92f, size),
                level.Scheme.Roof.Scaled(1f - k * 0.05f),
                tower
            );
        }
        level.Decor(
            "Cap",
            new(0, height + 4.3f, 0),
            new(2.2f, 0.6f, 2.2f),
            level.Scheme.Roof.Scaled(0.8f),
            tower
        );
        // The tank's face is at z = 2.3, so the band stands out from it by 0.045.
        level.Decor(
            "Band",
            new(0, height + 2f, 2.32f),
            new(3, 0.5f, 0.05f),
            level.Scheme.Accent,
            tower
        );
        return tower;
    }

    /// <summary>A railway track from <paramref name="from"/> to <paramref name="to"/>, drawn only, lying on the ground.</summary>
    public static void Rails(this Level level, Vector3 from, Vector3 to)
    {
        var run = to - from;
        var length = run.Length();
        // Turns the area's local Z towards the far end: a run along +X gives 90 degrees. Only yaw
        // is applied, so both ends should be at the same height.
        var yaw = MathF.Atan2(run.X, run.Z) * Mathq.Rad2Deg;
        var track = level.Area("Rails", from, yaw);
        // Sleepers start half a step in; a length of 4 gives five, at 0.4 to 3.6.
        for (var d = 0.4f; d < length; d += 0.8f)
            level.Decor(
                "Sleeper",
                new(0, 0.04f, d),
                new(2.6f, 0.08f, 0.3f),
                Palette.Bark.Scaled(level.Between(0.9f, 1.1f)),
                track
            );
        // Each rail is one box centred halfway along, its underside sunk 0.01 into the sleepers.
        foreach (var x in new[] { -0.75f, 0.75f })
            level.Decor(
                "Rail",
                new(x, 0.12f, length / 2),
                new(0.1f, 0.1f, length),
                Palette.Steel.Scaled(1.3f),
                track
            );
    }

    /// <summary>A boxcar standing on the rails at <paramref name="at"/>: cover as long as a house.</summary>
    public static SceneObject Boxcar(this Level level, Vector3 at, float yaw, Colour colour)
    {
        // The car's length lies along local Z, as the track's does, so the same yaw lines them up.
        var car = level.Area("Boxcar", at, yaw);
        level.Solid("Body", new(0, 2.1f, 0), new(2.8f, 2.8f, 10f), colour, car, walkable: false);
        level.Decor("Roof", new(0, 3.55f, 0), new(3f, 0.15f, 10.2f), colour.Scaled(0.7f), car);
        foreach (var z in new[] { -3.5f, 3.5f })
        foreach (var x in new[] { -1.1f, 1.1f })
            level.Decor("Wheel", new(x, 0.4f, z), new(0.3f, 0.8f, 0.8f), Palette.Ink, car);
        // The door is on the +X side only, so yaw decides which way it faces.
        level.Decor("Door", new(1.42f, 2f, 0), new(0.05f, 2.3f, 2.6f), colour.Scaled(0.85f), car);
        return car;
    }
}
