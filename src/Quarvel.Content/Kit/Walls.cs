/*
 * Turns two ground points into a wall whose local X axis runs along the line between them, with
 * its origin at the midpoint. Wall works out length, yaw, height and depth, adds one solid body,
 * and then hands over to the method that dresses that kind of fence. Those methods place their
 * decor from -length / 2 to length / 2 under the wall object, so they need no world positions.
 * WallAlong repeats this for each pair of neighbouring points.
 */
using System.Numerics;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Maths;
using Quarvel.Engine.Scenes;

namespace Quarvel.Content.Kit;

/// <summary>What a run of wall is built of.</summary>
public enum Fence
{
    /// <summary>Wooden palings about three metres high: nobody sees or shoots through.</summary>
    Palisade,

    /// <summary>Stone blocks with a cap, two and a half metres high.</summary>
    Stone,

    /// <summary>A clipped hedge, shoulder high.</summary>
    Hedge,

    /// <summary>A waist-high rail: cover to crouch behind, open to the eye.</summary>
    Rail,

    /// <summary>Concrete slabs between steel posts.</summary>
    Concrete,

    /// <summary>A hedge grown too tall to jump onto: it closes a field in.</summary>
    Thicket,
}

/// <summary>Runs of wall between two points on the ground, drawn piece by piece over one collider.</summary>
public static class Walls
{
    /// <summary>
    /// Concrete takes the default arm here and again in Wall's switch. A new Fence value would
    /// therefore quietly become a 2.8 high concrete wall until it gets a case in both.
    /// </summary>
    public static float Height(this Fence fence) =>
        fence switch
        {
            Fence.Palisade => 3f,
            Fence.Stone => 2.5f,
            Fence.Hedge => 1.7f,
            Fence.Thicket => 2.7f,
            Fence.Rail => 1.1f,
            _ => 2.8f,
        };

    /// <summary>A wall from <paramref name="from"/> to <paramref name="to"/>, standing on the ground between them.</summary>
    public static SceneObject Wall(
        this Level level,
        Vector3 from,
        Vector3 to,
        Fence fence,
        SceneObject? parent = null
    )
    {
        var run = to - from;
        // Only the ground distance counts. A difference in Y neither lengthens nor tilts the wall,
        // which stands level at the mean height of the two points.
        var length = new Vector2(run.X, run.Z).Length();
        // Atan2(X, Z) measures the bearing from +Z, and taking off 90 lines up local X instead. A
        // run along +X gives 90 - 90 = 0, and one along +Z gives -90.
        var yaw = MathF.Atan2(run.X, run.Z) * Mathq.Rad2Deg - 90f;
        var wall = level.Area(fence + " wall", (from + to) / 2f, yaw);
        // The points are in world space, so the wall is placed first and then attached with its
        // world pose kept.
        if (parent is not null)
            wall.Transform.SetParent(parent.Transform, keepWorld: true);
        var height = fence.Height();
        // The solid depth matches the 1.2 deep hedge pieces and the 0.5 deep palings; change it
        // along with them.
        var depth = fence is Fence.Hedge or Fence.Thicket ? 1.2f : 0.5f;
        level.Block("Body", new(0, height / 2, 0), new(length, height, depth), wall);
        switch (fence)
        {
            case Fence.Palisade:
                Palings(level, wall, length);
                break;
            case Fence.Stone:
                Stones(level, wall, length, height);
                break;
            case Fence.Hedge or Fence.Thicket:
                Hedge(level, wall, length, height);
                break;
            case Fence.Rail:
                Rails(level, wall, length);
                break;
            default:
                Slabs(level, wall, length, height);
                break;
        }
        return wall;
    }

    /// <summary>A wall along <paramref name="points"/>, corner to corner.</summary>
    public static void WallAlong(this Level level, Fence fence, params Vector3[] points)
    {
        // Fewer than two points build nothing, and four points build three walls. The ring is not
        // closed unless the first point is repeated at the end.
        for (var i = 0; i + 1 < points.Length; i++)
            level.Wall(points[i], points[i + 1], fence);
    }

    private static void Palings(Level level, SceneObject wall, float length)
    {
        var wood = level.Scheme.Wood;
        // Rounding to a whole number of palings and then dividing makes them fill the run exactly:
        // 10 long gives 16 palings, 0.625 apart. The minimum of 1 keeps a very short wall from
        // dividing by zero.
        var count = Math.Max(1, (int)MathF.Round(length / 0.62f));
        var step = length / count;
        for (var i = 0; i < count; i++)
        {
            var height = level.Between(2.7f, 3.2f);
            level.Decor(
                "Paling",
                new(-length / 2 + step * (i + 0.5f), height / 2, 0),
                new(step - 0.06f, height, 0.5f),
                wood.Scaled(level.Between(0.85f, 1.1f)),
                wall
            );
        }
        // Centred 0.3 out and 0.1 deep, the rails start at 0.25, right on the palings' faces.
        foreach (var y in new[] { 0.7f, 2.1f })
        foreach (var side in new[] { -0.3f, 0.3f })
            level.Decor("Rail", new(0, y, side), new(length, 0.18f, 0.1f), wood.Scaled(0.7f), wall);
    }

    private static void Stones(Level level, SceneObject wall, float length, float height)
    {
        var stone = level.Scheme.Trim;
        for (var row = 0; row < 4; row++)
        {
            var y = row * (height - 0.3f) / 4;
            // Odd rows start half a metre before the wall's end, so their joints do not line up
            // with the rows below.
            var x = -length / 2 - (row % 2) * 0.5f;
            while (x < length / 2)
            {
                var w = Math.Min(level.Between(0.9f, 1.6f), length / 2 - x);
                // Cuts off what an odd row has before the end. In a wall 10 long, a stone 1.2 wide
                // starting at -5.5 is drawn from -5 to -4.3. The test below drops slivers that the
                // 0.04 joint would leave with almost no width or a negative one.
                var left = Math.Max(x, -length / 2);
                if (x + w - left > 0.05f)
                    level.Decor(
                        "Stone",
                        new((left + x + w) / 2, y + (height - 0.3f) / 8, 0),
                        new(x + w - left - 0.04f, (height - 0.3f) / 4 - 0.04f, 0.56f),
                        stone.Scaled(level.Between(0.88f, 1.08f)),
                        wall
                    );
                x += w;
            }
        }
        level.Decor(
            "Cap",
            new(0, height - 0.15f, 0),
            new(length + 0.1f, 0.3f, 0.7f),
            stone.Scaled(1.12f),
            wall
        );
    }

    private static void Hedge(Level level, SceneObject wall, float length, float height)
    {
        var leaf = level.Scheme.Leaf;
        // Truncating keeps clumps at least 1.4 long on any run of that length or more: 10 gives 7
        // clumps of about 1.43. Each is drawn 0.1 longer, so neighbours overlap and no gap shows.
        var count = Math.Max(1, (int)(length / 1.4f));
        for (var i = 0; i < count; i++)
            level.Decor(
                "Hedge",
                new(-length / 2 + (i + 0.5f) * length / count, height / 2, 0),
                new(length / count + 0.1f, height * level.Between(0.92f, 1.05f), 1.2f),
                leaf.Scaled(level.Between(0.88f, 1.1f)),
                wall
            );
    }

    private static void Rails(Level level, SceneObject wall, float length)
    {
        var wood = level.Scheme.Wood;
        // The extra 0.01 absorbs rounding in x, so a run of 10 keeps its sixth post at the far
        // end.
        for (var x = -length / 2; x <= length / 2 + 0.01f; x += 2f)
            level.Decor("Post", new(x, 0.55f, 0), new(0.2f, 1.1f, 0.2f), wood.Scaled(0.8f), wall);
        foreach (var y in new[] { 0.5f, 1f })
            level.Decor("Rail", new(0, y, 0), new(length, 0.14f, 0.12f), wood, wall);
    }

    private static void Slabs(Level level, SceneObject wall, float length, float height)
    {
        var count = Math.Max(1, (int)MathF.Round(length / 2.4f));
        var step = length / count;
        for (var i = 0; i < count; i++)
            level.Decor(
                "Slab",
                new(-length / 2 + step * (i + 0.5f), height / 2 - 0.1f, 0),
                new(step - 0.12f, height - 0.2f, 0.4f),
                level.Scheme.Wall.Scaled(level.Between(0.9f, 1.04f)),
                wall
            );
        // One more post than slabs, so both ends get one. At 0.22 wide, a post covers the 0.12 gap
        // between slabs.
        for (var i = 0; i <= count; i++)
            level.Decor(
                "Post",
                new(-length / 2 + step * i, height / 2, 0),
                new(0.22f, height, 0.5f),
                level.Scheme.Trim,
                wall
            );
    }
}
