/*
 * Two extension methods each open a named area in the level, fill it with boxes placed relative to
 * that area, and return the area so that the caller can handle the whole piece as one. Heights are
 * chained from a few numbers, so that parts rest on or hang from one another, and changing one
 * means checking its neighbours. The platform's ramp is the exception: it is worked out in the
 * level's own coordinates and attached to its area afterwards.
 */
using System.Numerics;
using Quarvel.Engine.Scenes;

namespace Quarvel.Content.Kit;

/// <summary>The heavy lifting of a freight yard: a gantry crane over the stacks, and a raised loading platform.</summary>
public static class Cranes
{
    private const float GantryHeight = 10f;
    private const float LegDepth = 3f;

    /// <summary>
    /// A gantry crane <paramref name="span"/> wide across <paramref name="yaw"/>, a container hanging from its
    /// trolley: a landmark over the whole yard. Only its legs collide.
    /// </summary>
    public static SceneObject Gantry(this Level level, Vector3 at, float yaw, float span = 16f)
    {
        var crane = level.Area("Gantry crane", at, yaw);
        var paint = level.Scheme.Accent;
        // Half the span lies on each side of the area's origin, so the default 16 puts the legs at
        // x -8 and 8.
        foreach (var x in new[] { -span / 2, span / 2 })
        {
            foreach (var z in new[] { -LegDepth / 2, LegDepth / 2 })
                level.Solid(
                    "Leg",
                    new(x, GantryHeight / 2, z),
                    new(0.5f, GantryHeight, 0.5f),
                    paint,
                    crane,
                    walkable: false
                );
            level.Decor(
                "Sill",
                new(x, 0.3f, 0),
                new(0.9f, 0.6f, LegDepth + 1.4f),
                paint.Scaled(0.75f),
                crane
            );
            // With the height of 10 this gives braces at 3, 6 and 9; the strict bound keeps one
            // from landing level with the girders.
            for (var y = 3f; y < GantryHeight; y += 3f)
                level.Decor(
                    "Brace",
                    new(x, y, 0),
                    new(0.25f, 0.25f, LegDepth),
                    paint.Scaled(0.85f),
                    crane
                );
        }
        // The centre is half the girder's 0.8 thickness above the legs, so it rests on their tops
        // and spans 10 to 10.8.
        foreach (var z in new[] { -LegDepth / 2, LegDepth / 2 })
            level.Decor(
                "Girder",
                new(0, GantryHeight + 0.4f, z),
                new(span + 1.2f, 0.8f, 0.5f),
                paint,
                crane
            );
        // Measured back from the positive leg, so the cab follows the span. Its top comes to 9.9,
        // just under the girders.
        level.Decor(
            "Cab",
            new(span / 2 - 1.5f, GantryHeight - 0.9f, LegDepth / 2 + 0.9f),
            new(1.8f, 1.6f, 1.4f),
            level.Scheme.Wall,
            crane
        );
        // The cab's outer face is at LegDepth / 2 + 1.6; centring the thin pane 0.02 beyond that
        // keeps it from being buried in the wall.
        level.Decor(
            "Cab window",
            new(span / 2 - 1.5f, GantryHeight - 0.7f, LegDepth / 2 + 1.62f),
            new(1.4f, 0.7f, 0.04f),
            Palette.Glass,
            crane
        );
        // The underside is at 10.8, the top of the girders. Its x of -1.5 is fixed whatever the
        // span, and the cables and container are placed around the same value.
        level.Decor(
            "Trolley",
            new(-1.5f, GantryHeight + 1.1f, 0),
            new(2.2f, 0.6f, LegDepth + 0.6f),
            Palette.Steel,
            crane
        );
        // The trolley covers x -2.6 to -0.4, so the cables run just outside its ends. They reach
        // from 10.6 down to 6.2.
        foreach (var x in new[] { -2.8f, -0.2f })
            level.Decor(
                "Cable",
                new(x, GantryHeight - 1.6f, 0),
                new(0.06f, 4.4f, 0.06f),
                Palette.Ink,
                crane
            );
        // GantryHeight - 3.8 is 6.2, the cables' lower end; taking off the container's height as
        // well hangs it below them instead of through them.
        level.Prop(
            Yards.Container(Yards.ContainerColours[1]),
            new(-1.5f, GantryHeight - 3.8f - Yards.ContainerHeight, 0),
            parent: crane,
            solid: false
        );
        return crane;
    }

    /// <summary>
    /// A raised concrete platform of <paramref name="size"/>, its top <paramref name="height"/> up, with a ramp down
    /// from the middle of its <paramref name="ramp"/> side and a roof on posts over it.
    /// </summary>
    public static SceneObject LoadingPlatform(
        this Level level,
        Vector3 at,
        Vector2 size,
        float height,
        Side ramp
    )
    {
        var platform = level.Area("Loading platform", at);
        level.Solid(
            "Deck",
            new(0, height / 2, 0),
            new(size.X, height, size.Y),
            level.Scheme.Wall.Scaled(0.9f),
            platform
        );
        level.Decor(
            "Edge",
            new(0, height + 0.02f, 0),
            new(size.X + 0.1f, 0.05f, size.Y + 0.1f),
            level.Scheme.Accent,
            platform
        );
        // Smaller than the edge slab by 0.3 on each side and 0.01 higher, so a band of accent
        // colour shows around it and the two faces don't coincide.
        level.Decor(
            "Top",
            new(0, height + 0.03f, 0),
            new(size.X - 0.5f, 0.05f, size.Y - 0.5f),
            level.Scheme.Wall,
            platform
        );
        var half = size / 2;
        // Rows start 1 in from one end and repeat every 5 while they fit: a depth of 12 gives z
        // -5, 0 and 5, a depth of 10 gives -4 and 1, and a depth under 2 gives none.
        for (var z = -half.Y + 1f; z <= half.Y - 1f; z += 5f)
            foreach (var x in new[] { -half.X + 0.4f, half.X - 0.4f })
                level.Solid(
                    "Post",
                    new(x, height + 1.5f, z),
                    new(0.22f, 3f, 0.22f),
                    Palette.Steel,
                    platform,
                    walkable: false
                );
        // Posts end 3 above the deck, which is where this slab's underside lies.
        level.Decor(
            "Canopy",
            new(0, height + 3.1f, 0),
            new(size.X + 0.8f, 0.2f, size.Y + 0.4f),
            level.Scheme.Roof,
            platform
        );
        // North and south sides lie half the depth from the centre, the others half the width.
        var reach = ramp is Side.North or Side.South ? half.Y : half.X;
        var edge = at + ramp.Outward() * reach;
        // The foot is set out by height / tan 28°, which fixes the slope whatever the height: a
        // deck 1 high needs a run of about 1.88. Both ends already include the platform's
        // position, so the parent is set with the world pose kept; otherwise that position would
        // be applied twice.
        level
            .Ramp(
                "Ramp",
                edge + ramp.Outward() * (height / MathF.Tan(28f * MathF.PI / 180f)),
                edge + new Vector3(0, height, 0),
                2.6f,
                level.Scheme.Path
            )
            .Transform.SetParent(platform.Transform, keepWorld: true);
        return platform;
    }
}
