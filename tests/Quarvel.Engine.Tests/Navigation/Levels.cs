using System.Numerics;
using Quarvel.Engine.Navigation;

namespace Quarvel.Engine.Tests.Navigation;

/// <summary>Small places to bake, each built the way a level feeds its static colliders.</summary>
internal static class Levels
{
    /// <summary>A square floor of a size, its top at height 0, centred on the origin.</summary>
    public static NavBakeSource Floor(float size = 20) =>
        new NavBakeSource().AddBox(
            new Vector3(0, -0.5f, 0),
            new Vector3(size / 2, 0.5f, size / 2),
            NavSurface.Walkable
        );

    /// <summary>A floor split by a wall along x = 0, passable only through a gap at its far end.</summary>
    public static NavBakeSource WallWithGap()
    {
        var source = Floor();
        // The wall runs from z = −10 to z = 6, leaving a 4 m gap at the +z end.
        source.AddBox(new Vector3(0, 1.5f, -2), new Vector3(0.25f, 1.5f, 8), NavSurface.Obstacle);
        return source;
    }

    /// <summary>A floor split by a wall with no gap at all.</summary>
    public static NavBakeSource WallWithoutGap()
    {
        var source = Floor();
        source.AddBox(new Vector3(0, 1.5f, 0), new Vector3(0.25f, 1.5f, 10), NavSurface.Obstacle);
        return source;
    }

    /// <summary>
    /// A 20 by 20 ground floor, and over its −x half a deck 3 m up, reached by a ramp that climbs
    /// along +z on the +x half.
    /// </summary>
    public static NavBakeSource StackedFloors()
    {
        var source = Floor();
        // The deck: x from −10 to 0, z from −10 to 10, top at 3.
        source.AddBox(new Vector3(-5, 2.9f, 0), new Vector3(5, 0.1f, 10), NavSurface.Walkable);
        // The ramp: x from 1 to 5, rising from z = −6 (height 0) to z = 4 (height 3), then a
        // landing from x = 0 to 5 at z 4 to 8 joining the deck.
        var run = 10f;
        var rise = 3f;
        var angle = MathF.Atan2(rise, run);
        var length = MathF.Sqrt(run * run + rise * rise);
        var tilt = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -angle);
        var top = new Vector3(3, 1.5f, -1);
        source.AddBox(
            top - Vector3.Transform(new Vector3(0, 0.1f, 0), tilt),
            new Vector3(2, 0.1f, length / 2),
            tilt,
            NavSurface.Walkable
        );
        source.AddBox(new Vector3(2.5f, 2.9f, 6), new Vector3(2.5f, 0.1f, 2), NavSurface.Walkable);
        return source;
    }

    /// <summary>A floor with a box in its middle, either walkable on top or not.</summary>
    public static NavBakeSource FloorWithCrate(float height, NavSurface surface)
    {
        var source = Floor();
        source.AddBox(new Vector3(0, height / 2, 0), new Vector3(2, height / 2, 2), surface);
        return source;
    }

    /// <summary>A floor with a flight of steps of one rise each, climbing along +x to a landing.</summary>
    public static NavBakeSource Steps(float rise, int count = 4)
    {
        var source = Floor();
        for (var i = 1; i <= count; i++)
            source.AddBox(
                new Vector3(9.75f + i * 0.5f, i * rise / 2, 0),
                new Vector3(0.25f, i * rise / 2, 2),
                NavSurface.Walkable
            );
        source.AddBox(
            new Vector3(14 + count * 0.5f, count * rise / 2, 0),
            new Vector3(4, count * rise / 2, 2),
            NavSurface.Walkable
        );
        return source;
    }

    /// <summary>A floor with a slab rising at an angle along +x from its edge.</summary>
    public static NavBakeSource Slope(float degrees)
    {
        var source = Floor();
        var angle = degrees * MathF.PI / 180;
        var tilt = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle);
        var half = 4f;
        var center = new Vector3(10 + half * MathF.Cos(angle), half * MathF.Sin(angle), 0);
        source.AddBox(center, new Vector3(half, 0.05f, 2), tilt, NavSurface.Walkable);
        return source;
    }

    /// <summary>A 30 by 30 floor with a grid of pillars far enough apart to walk between.</summary>
    public static NavBakeSource Pillars(int seed)
    {
        var random = new Random(seed);
        var source = Floor(30);
        for (var x = -12; x <= 12; x += 6)
        for (var z = -12; z <= 12; z += 6)
        {
            var size = 0.5f + random.NextSingle() * 2;
            var yaw = Quaternion.CreateFromAxisAngle(Vector3.UnitY, random.NextSingle() * MathF.PI);
            source.AddBox(
                new Vector3(x, 1, z),
                new Vector3(size / 2, 1, size / 2),
                yaw,
                NavSurface.Obstacle
            );
        }
        return source;
    }

    /// <summary>
    /// A 120 by 120 m yard crowded with a few hundred boxes: crates, walls, platforms and ramps,
    /// placed from a seed.
    /// </summary>
    public static NavBakeSource Yard(int seed, int boxes = 400, float size = 120)
    {
        var random = new Random(seed);
        var source = Floor(size);
        var spread = size - 10;
        for (var i = 0; i < boxes; i++)
        {
            var center = new Vector3(
                (random.NextSingle() - 0.5f) * spread,
                0,
                (random.NextSingle() - 0.5f) * spread
            );
            var yaw = Quaternion.CreateFromAxisAngle(Vector3.UnitY, random.NextSingle() * MathF.PI);
            switch (i % 4)
            {
                case 0:
                    var side = 0.5f + random.NextSingle() * 1.5f;
                    source.AddBox(
                        center with
                        {
                            Y = side / 2,
                        },
                        new Vector3(side / 2),
                        yaw,
                        NavSurface.Obstacle
                    );
                    break;
                case 1:
                    source.AddBox(
                        center with
                        {
                            Y = 1.5f,
                        },
                        new Vector3(0.25f, 1.5f, 2 + random.NextSingle() * 4),
                        yaw,
                        NavSurface.Obstacle
                    );
                    break;
                case 2:
                    var height = 1 + random.NextSingle() * 3;
                    source.AddBox(
                        center with
                        {
                            Y = height / 2,
                        },
                        new Vector3(3, height / 2, 3),
                        yaw,
                        NavSurface.Walkable
                    );
                    break;
                default:
                    var tilt = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.3f);
                    source.AddBox(
                        center with
                        {
                            Y = 1,
                        },
                        new Vector3(1.5f, 0.1f, 4),
                        tilt * yaw,
                        NavSurface.Walkable
                    );
                    break;
            }
        }
        return source;
    }
}
