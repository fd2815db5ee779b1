using System.Numerics;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Physics;

namespace Quarvel.Engine.UI;

/// <summary>A map of one floor seen from above: coloured areas on the ground plan (x, z), north (+z) up.</summary>
public sealed record MapImage(IReadOnlyList<MapArea> Areas)
{
    public static readonly MapImage Empty = new([]);

    /// <summary>
    /// The map of what stands between two heights: the static solids that reach into the band, as their
    /// footprints, the lower ones drawn first. A floor's map shows its walls and what stands on it; each piece of
    /// ground is drawn in the colour <paramref name="floor"/> gives it.
    /// </summary>
    public static MapImage Of(
        IEnumerable<StaticBox> solids,
        float from,
        float to,
        Func<StaticBox, Colour> floor,
        Colour wall
    )
    {
        var areas = new List<(float Top, MapArea Area)>();
        foreach (var box in solids)
        {
            var corners = Corners(box);
            var bottom = corners.Min(c => c.Y);
            var top = corners.Max(c => c.Y);
            if (top < from || bottom > to)
                continue;
            var min = new Vector2(corners.Min(c => c.X), corners.Min(c => c.Z));
            var max = new Vector2(corners.Max(c => c.X), corners.Max(c => c.Z));
            // A solid whose top is a floor of the band is ground to walk on; one that rises through it is a wall.
            var colour = top - from < 0.6f ? floor(box) : wall;
            areas.Add((top, new MapArea(min, max, colour)));
        }
        return new MapImage([.. areas.OrderBy(a => a.Top).Select(a => a.Area)]);
    }

    private static Vector3[] Corners(StaticBox box)
    {
        var corners = new Vector3[8];
        for (var i = 0; i < 8; i++)
        {
            var local = new Vector3(
                (i & 1) == 0 ? -box.HalfExtents.X : box.HalfExtents.X,
                (i & 2) == 0 ? -box.HalfExtents.Y : box.HalfExtents.Y,
                (i & 4) == 0 ? -box.HalfExtents.Z : box.HalfExtents.Z
            );
            corners[i] = box.Center + Vector3.Transform(local, box.Rotation);
        }
        return corners;
    }
}

/// <summary>One area of a map: a rectangle of the ground plan from <see cref="Min"/> to <see cref="Max"/> (x, z).</summary>
public readonly record struct MapArea(Vector2 Min, Vector2 Max, Colour Colour);
