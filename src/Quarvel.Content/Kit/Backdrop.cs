using System.Numerics;
using Quarvel.Engine.Graphics;

namespace Quarvel.Content.Kit;

/// <summary>
/// What stands beyond the playable ground: a ring of trees, stepped hills behind them, clouds and a far ground
/// that runs to the fog, so the world's edge is never seen. None of it collides.
/// </summary>
public static class Backdrop
{
    /// <summary>
    /// Rings the rectangle of <paramref name="size"/> around <paramref name="centre"/>. With
    /// <paramref name="trees"/> false the hills stand alone, as in a quarry or on a pass.
    /// </summary>
    public static void Surround(
        this Level level,
        Vector3 centre,
        Vector2 size,
        bool trees = true,
        Colour? hillTop = null,
        bool clouds = true
    )
    {
        var backdrop = level.Area("Backdrop", Vector3.Zero);
        var scheme = level.Scheme;
        var half = size / 2;
        if (trees)
        {
            var perimeter = 2 * (size.X + size.Y);
            var count = (int)(perimeter / 5f);
            for (var i = 0; i < count; i++)
            {
                var at =
                    centre + OnRing(level, half + new Vector2(4, 4), half + new Vector2(14, 14));
                level.Prop(
                    Props.Tree(i % 8, scheme.Leaf),
                    at,
                    yaw: level.Between(0, 90),
                    parent: backdrop,
                    solid: false
                );
            }
        }
        var top = hillTop ?? scheme.Ground;
        var hills = (int)((size.X + size.Y) / 9f) + 8;
        for (var i = 0; i < hills; i++)
        {
            var at = centre + OnRing(level, half + new Vector2(26, 26), half + new Vector2(48, 48));
            level.Prop(
                Props.Hill(2 + i % 4, scheme.Rock, top),
                at,
                yaw: level.Between(-15, 15),
                parent: backdrop,
                solid: false
            );
        }
        if (clouds)
            for (var i = 0; i < 26; i++)
                level.Prop(
                    Props.Cloud,
                    centre
                        + new Vector3(
                            level.Between(-half.X - 90, half.X + 90),
                            level.Between(32, 44),
                            level.Between(-half.Y - 90, half.Y + 90)
                        ),
                    yaw: level.Between(-20, 20),
                    parent: backdrop,
                    solid: false
                );
        level.Decor(
            "Far ground",
            centre + new Vector3(0, -0.55f, 0),
            new(size.X + 260, 1, size.Y + 260),
            scheme.Ground.Scaled(0.95f),
            backdrop
        );
    }

    // A point in the band between two rectangles around the origin, on a side picked at random.
    private static Vector3 OnRing(Level level, Vector2 inner, Vector2 outer)
    {
        var depth = level.Between(0, 1);
        var side = level.Random.Next(4);
        var along = level.Between(-1, 1);
        return side switch
        {
            0 => new(along * outer.X, 0, inner.Y + depth * (outer.Y - inner.Y)),
            1 => new(along * outer.X, 0, -inner.Y - depth * (outer.Y - inner.Y)),
            2 => new(inner.X + depth * (outer.X - inner.X), 0, along * outer.Y),
            _ => new(-inner.X - depth * (outer.X - inner.X), 0, along * outer.Y),
        };
    }
}
