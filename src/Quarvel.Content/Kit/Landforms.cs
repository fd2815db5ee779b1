using System.Numerics;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Scenes;

namespace Quarvel.Content.Kit;

/// <summary>
/// Big shapes of ground: cliffs that close a place in, raised ledges to fight from, and a ring of far shapes that
/// hides the world's edge. Each is cut into blocks of slightly different shades, so a face never reads as one box.
/// </summary>
public static class Landforms
{
    private const float BlockLength = 4f;

    /// <summary>
    /// A wall of ground from <paramref name="from"/> to <paramref name="to"/> along the ground, <paramref name="height"/>
    /// high and <paramref name="depth"/> thick, its top edge ragged by up to <paramref name="ragged"/>.
    /// </summary>
    public static void Cliff(
        Level level,
        string name,
        Vector2 from,
        Vector2 to,
        float height,
        float depth,
        Colour colour,
        Colour top,
        float ragged = 1f,
        SceneObject? parent = null,
        float bottom = 0f
    )
    {
        var run = to - from;
        var length = run.Length();
        var yaw = MathF.Atan2(run.X, run.Y) * 180f / MathF.PI;
        var count = Math.Max(1, (int)MathF.Ceiling(length / BlockLength));
        var step = length / count;
        for (var i = 0; i < count; i++)
        {
            var at = from + run * ((i + 0.5f) / count);
            var h = height + level.Between(-ragged, ragged) * 0.5f;
            var shade = level.Between(0.9f, 1.06f);
            level.Solid(
                name,
                new(at.X, bottom + (h - bottom) / 2, at.Y),
                new(depth, h - bottom, step + 0.05f),
                colour.Scaled(shade),
                parent,
                yaw: yaw
            );
            level.Decor(
                name + " top",
                new(at.X, h + 0.12f, at.Y),
                new(depth + 0.2f, 0.24f, step + 0.1f),
                top.Scaled(shade),
                parent,
                yaw: yaw
            );
            // A band half way up breaks the face into layers, as cut stone shows.
            level.Decor(
                name + " band",
                new(at.X, bottom + (h - bottom) * 0.45f, at.Y),
                new(depth + 0.12f, 0.4f, step + 0.08f),
                colour.Scaled(shade * 0.86f),
                parent,
                yaw: yaw
            );
        }
    }

    /// <summary>A raised flat block to stand on, its top at <paramref name="height"/>, with a rim of the top colour.</summary>
    public static SceneObject Ledge(
        Level level,
        string name,
        Vector3 topCentre,
        Vector2 size,
        Colour side,
        Colour top,
        SceneObject? parent = null
    )
    {
        var ledge = level.Solid(
            name,
            topCentre with
            {
                Y = topCentre.Y / 2,
            },
            new(size.X, topCentre.Y, size.Y),
            side,
            parent
        );
        level.Decor(
            name + " top",
            topCentre + new Vector3(0, 0.02f, 0),
            new(size.X + 0.1f, 0.06f, size.Y + 0.1f),
            top,
            parent
        );
        // The faces in blocks of a few shades with a darker band, so a high ledge reads as cut ground.
        var height = topCentre.Y;
        foreach (
            var (normal, along, length) in new[]
            {
                (Vector3.UnitX * size.X / 2, Vector3.UnitZ, size.Y),
                (-Vector3.UnitX * size.X / 2, Vector3.UnitZ, size.Y),
                (Vector3.UnitZ * size.Y / 2, Vector3.UnitX, size.X),
                (-Vector3.UnitZ * size.Y / 2, Vector3.UnitX, size.X),
            }
        )
        {
            var count = Math.Max(1, (int)MathF.Ceiling(length / BlockLength));
            var step = length / count;
            var outward = Vector3.Normalize(normal) * 0.04f;
            var thin =
                along == Vector3.UnitX ? new Vector3(step, 0, 0.06f) : new Vector3(0.06f, 0, step);
            for (var i = 0; i < count; i++)
            {
                var at =
                    topCentre with
                    {
                        Y = 0,
                    }
                    + normal
                    + outward
                    + along * (-length / 2 + step * (i + 0.5f));
                var shade = level.Between(0.88f, 1.06f);
                level.Decor(
                    name + " face",
                    at + new Vector3(0, height / 2, 0),
                    thin + new Vector3(0, height, 0),
                    side.Scaled(shade),
                    parent
                );
                level.Decor(
                    name + " band",
                    at + outward + new Vector3(0, height * 0.55f, 0),
                    thin + new Vector3(0, MathF.Min(0.4f, height * 0.12f), 0),
                    side.Scaled(shade * 0.84f),
                    parent
                );
            }
        }
        return ledge;
    }

    /// <summary>
    /// Far shapes on a ring around <paramref name="centre"/>, between <paramref name="inner"/> and <paramref name="outer"/>
    /// metres out, each one of <paramref name="shapes"/>, drawn only.
    /// </summary>
    public static void Horizon(
        Level level,
        Vector3 centre,
        float inner,
        float outer,
        int count,
        Func<int, Model> shapes,
        SceneObject? parent = null
    )
    {
        for (var i = 0; i < count; i++)
        {
            var angle = (i + level.Between(-0.3f, 0.3f)) / count * MathF.Tau;
            var distance = level.Between(inner, outer);
            var at = centre + new Vector3(MathF.Sin(angle), 0, MathF.Cos(angle)) * distance;
            level.Prop(shapes(i), at, yaw: level.Between(0, 90), parent: parent, solid: false);
        }
    }

    /// <summary>Flat clouds high over the place.</summary>
    public static void Clouds(
        Level level,
        Vector3 centre,
        int count,
        float height,
        SceneObject? parent = null
    )
    {
        for (var i = 0; i < count; i++)
            level.Prop(
                Props.Cloud,
                centre
                    + new Vector3(
                        level.Between(-120, 120),
                        height + level.Between(-4, 6),
                        level.Between(-120, 120)
                    ),
                yaw: level.Between(-20, 20),
                parent: parent,
                solid: false
            );
    }

    /// <summary>Small flat patches of a second colour over a ground, so it never reads as one sheet.</summary>
    public static void Patches(
        Level level,
        Vector3 centre,
        Vector2 area,
        int count,
        Colour colour,
        SceneObject? parent = null
    )
    {
        for (var i = 0; i < count; i++)
            level.Decor(
                "Patch",
                centre
                    + new Vector3(
                        level.Between(-area.X / 2, area.X / 2),
                        0.015f,
                        level.Between(-area.Y / 2, area.Y / 2)
                    ),
                new(level.Between(1.2f, 3.5f), 0.03f, level.Between(1.2f, 3.5f)),
                colour.Scaled(level.Between(0.92f, 1.06f)),
                parent,
                yaw: level.Between(0, 90)
            );
    }
}
