/*
 * Answers nearest-point queries by looking only at polygons filed in the buckets around the point.
 * The constructor lays the buckets out as one flat item array with a start index per bucket, and
 * Nearest walks the buckets its search box touches. A polygon is filed in every bucket its bounds
 * overlap, so a stamp per polygon keeps a query from testing it twice. Those stamps are written
 * during queries, so queries on one grid must not overlap in time.
 */
using System.Numerics;

namespace Quarvel.Engine.Navigation;

/// <summary>The polygons of a mesh sorted into square buckets, to find those near a point fast.</summary>
internal sealed class PolygonGrid
{
    private const float BucketSize = 4f;

    private readonly NavPolygon[] _polygons;
    private readonly float _originX;
    private readonly float _originZ;
    private readonly int _bucketsX;
    private readonly int _bucketsZ;
    /// <summary>
    /// Bucket b owns the items from its own start up to the start of b + 1; one extra entry at the
    /// end closes the last bucket.
    /// </summary>
    private readonly int[] _bucketStart;
    private readonly int[] _bucketItems;
    private readonly int[] _seen;
    private int _seenStamp;

    public PolygonGrid(NavPolygon[] polygons)
    {
        _polygons = polygons;
        _seen = new int[polygons.Length];
        var minX = polygons.Length == 0 ? 0 : polygons.Min(p => p.MinX);
        var minZ = polygons.Length == 0 ? 0 : polygons.Min(p => p.MinZ);
        var maxX = polygons.Length == 0 ? 0 : polygons.Max(p => p.MaxX);
        var maxZ = polygons.Length == 0 ? 0 : polygons.Max(p => p.MaxZ);
        _originX = minX;
        _originZ = minZ;
        // At least one bucket exists even for an empty or flat extent, which keeps the upper clamp
        // limits from going below zero.
        _bucketsX = Math.Max(1, (int)MathF.Ceiling((maxX - minX) / BucketSize));
        _bucketsZ = Math.Max(1, (int)MathF.Ceiling((maxZ - minZ) / BucketSize));

        // Counts are kept one place to the right so that the running sum turns them into starts:
        // bucket sizes 2, 0, 1 become 0, 2, 2, 3.
        var counts = new int[_bucketsX * _bucketsZ + 1];
        foreach (var (bx0, bz0, bx1, bz1) in polygons.Select(BucketRange))
            for (var bz = bz0; bz <= bz1; bz++)
            for (var bx = bx0; bx <= bx1; bx++)
                counts[bx + bz * _bucketsX + 1]++;
        for (var i = 1; i < counts.Length; i++)
            counts[i] += counts[i - 1];
        // The starts are copied first because the filling loop uses counts as write positions and
        // moves them on.
        _bucketStart = (int[])counts.Clone();
        _bucketItems = new int[counts[^1]];
        for (var p = 0; p < polygons.Length; p++)
        {
            var (bx0, bz0, bx1, bz1) = BucketRange(polygons[p]);
            for (var bz = bz0; bz <= bz1; bz++)
            for (var bx = bx0; bx <= bx1; bx++)
                _bucketItems[counts[bx + bz * _bucketsX]++] = p;
        }
    }

    /// <summary>The nearest point of any polygon within a box around a point and a distance of it.</summary>
    public bool Nearest(
        Vector3 point,
        float horizontal,
        float vertical,
        float maxDistance,
        out NavHit hit
    )
    {
        hit = default;
        if (_polygons.Length == 0)
            return false;
        // With the origin at 0, a point at X = 5 and a reach of 2 cover buckets 0 to 1. A point
        // outside the grid is clamped to the edge buckets, and the offset tests below decide
        // whether anything there is in reach.
        var bx0 = Math.Clamp(
            (int)MathF.Floor((point.X - horizontal - _originX) / BucketSize),
            0,
            _bucketsX - 1
        );
        var bx1 = Math.Clamp(
            (int)MathF.Floor((point.X + horizontal - _originX) / BucketSize),
            0,
            _bucketsX - 1
        );
        var bz0 = Math.Clamp(
            (int)MathF.Floor((point.Z - horizontal - _originZ) / BucketSize),
            0,
            _bucketsZ - 1
        );
        var bz1 = Math.Clamp(
            (int)MathF.Floor((point.Z + horizontal - _originZ) / BucketSize),
            0,
            _bucketsZ - 1
        );
        Stamp();
        // Kept squared, so a root is taken only for a candidate that is accepted. A polygon at
        // exactly the limit still counts, and among equal distances the last one visited wins.
        var best = maxDistance * maxDistance;
        var found = false;
        for (var bz = bz0; bz <= bz1; bz++)
        for (var bx = bx0; bx <= bx1; bx++)
        {
            var bucket = bx + bz * _bucketsX;
            for (var i = _bucketStart[bucket]; i < _bucketStart[bucket + 1]; i++)
            {
                var p = _bucketItems[i];
                if (_seen[p] == _seenStamp)
                    continue;
                _seen[p] = _seenStamp;
                var polygon = _polygons[p];
                // Rejects by the polygon's height range before the closest point is worked out.
                if (point.Y < polygon.MinY - vertical || point.Y > polygon.MaxY + vertical)
                    continue;
                var closest = polygon.Closest(point);
                var offset = closest - point;
                if (MathF.Abs(offset.X) > horizontal || MathF.Abs(offset.Z) > horizontal)
                    continue;
                if (MathF.Abs(offset.Y) > vertical)
                    continue;
                var distance = offset.LengthSquared();
                if (distance > best)
                    continue;
                best = distance;
                found = true;
                hit = new NavHit(closest, MathF.Sqrt(distance), polygon.Normal, p);
            }
        }
        return found;
    }

    private void Stamp()
    {
        // Clearing before the counter runs out keeps marks left by old queries from matching a new
        // stamp.
        if (++_seenStamp == int.MaxValue)
        {
            Array.Clear(_seen);
            _seenStamp = 1;
        }
    }

    /// <summary>
    /// The clamp matters at the far edge: an extent of 8 makes two buckets, but a maximum at 8
    /// falls in bucket 2 and is put back into bucket 1. The origin and bucket counts must be set
    /// before this is called.
    /// </summary>
    private (int, int, int, int) BucketRange(NavPolygon polygon) =>
        (
            Math.Clamp((int)MathF.Floor((polygon.MinX - _originX) / BucketSize), 0, _bucketsX - 1),
            Math.Clamp((int)MathF.Floor((polygon.MinZ - _originZ) / BucketSize), 0, _bucketsZ - 1),
            Math.Clamp((int)MathF.Floor((polygon.MaxX - _originX) / BucketSize), 0, _bucketsX - 1),
            Math.Clamp((int)MathF.Floor((polygon.MaxZ - _originZ) / BucketSize), 0, _bucketsZ - 1)
        );
}
