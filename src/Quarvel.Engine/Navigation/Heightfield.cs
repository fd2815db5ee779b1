/*
 * Turns closed solids into a grid of columns, each a linked list of solid height ranges counted in
 * cells. RasterizeSolid cuts every triangle down to the columns it crosses, gathers one low and
 * high per column in scratch arrays, then passes each touched column to AddSpan, which merges it
 * into that column's list. Spans are indices into parallel pooled arrays, read by walking First
 * and Next until -1. Because AddSpan frees and reuses slots, an index held across a later AddSpan
 * may describe another span. The scratch arrays and the pool are shared state without locks, so
 * calls must not overlap.
 */
using System.Numerics;

namespace Quarvel.Engine.Navigation;

/// <summary>
/// Solid columns sampled from triangles: each grid column holds a rising list of solid spans,
/// and a span whose top came from flat enough walkable ground is marked walkable.
/// </summary>
internal sealed class Heightfield
{
    /// <summary>
    /// This value leaves the class through First and Next, so code walking a column must stop at
    /// -1.
    /// </summary>
    private const int NoSpan = -1;

    public readonly int Width;
    public readonly int Depth;
    public readonly Vector3 Origin;
    public readonly float CellSize;
    public readonly float CellHeight;

    private readonly int[] _heads;
    /// <summary>
    /// These four arrays are indexed by the same span number and must grow together; Allocate
    /// checks only the length of this one.
    /// </summary>
    private int[] _next = new int[1024];
    private int[] _bottom = new int[1024];
    private int[] _top = new int[1024];
    private bool[] _walkable = new bool[1024];
    private int _count;
    /// <summary>
    /// Head of the list of released slots, chained through _next, so a slot is either in one
    /// column's list or in this one.
    /// </summary>
    private int _free = NoSpan;
    /// <summary>
    /// HeightOf measures from here: a top of 1 is exactly this height, a top of 3 two CellHeight
    /// above it. Rasterize counts cells from Origin.Y, so the two agree when Origin.Y is one
    /// CellHeight lower.
    /// </summary>
    private readonly float _ground;

    // What the solid being sampled covers, column by column, before it becomes spans.
    private readonly int[] _solidLow;
    private readonly int[] _solidHigh;
    /// <summary>
    /// Kept apart from the highest point, because an unwalkable triangle may rise above the
    /// walkable one; int.MinValue means no walkable triangle reached the column.
    /// </summary>
    private readonly int[] _solidWalkableTop;
    private readonly bool[] _solidTouched;
    private readonly List<int> _touched = [];

    /// <summary>A field whose bottom cell lies just under the ground height given.</summary>
    public Heightfield(
        int width,
        int depth,
        Vector3 origin,
        float cellSize,
        float cellHeight,
        float ground
    )
    {
        _ground = ground;
        Width = width;
        Depth = depth;
        Origin = origin;
        CellSize = cellSize;
        CellHeight = cellHeight;
        _heads = new int[width * depth];
        Array.Fill(_heads, NoSpan);
        _solidLow = new int[width * depth];
        _solidHigh = new int[width * depth];
        _solidWalkableTop = new int[width * depth];
        _solidTouched = new bool[width * depth];
    }

    /// <summary>The height of the top of a span.</summary>
    public float HeightOf(int cells) => _ground + (cells - 1) * CellHeight;

    /// <summary>
    /// Columns are numbered x + z * Width, as Rasterize does.
    /// </summary>
    public int First(int column) => _heads[column];

    public int Next(int span) => _next[span];

    public int Bottom(int span) => _bottom[span];

    public int Top(int span) => _top[span];

    public bool Walkable(int span) => _walkable[span];

    /// <summary>
    /// Samples a closed solid, given as its triangles: each column it covers gets one span from
    /// the solid's lowest to its highest point there, so its inside is filled.
    /// </summary>
    public void RasterizeSolid(
        ReadOnlySpan<(Vector3 A, Vector3 B, Vector3 C, bool Walkable)> triangles,
        int mergeCells
    )
    {
        foreach (var (a, b, c, walkable) in triangles)
            Rasterize(a, b, c, walkable);
        foreach (var column in _touched)
        {
            // Lowering the flag is enough of a reset, since the next solid's first Touch
            // overwrites the other three values.
            _solidTouched[column] = false;
            var top = _solidHigh[column];
            // The solid is walkable here if its highest walkable point is within mergeCells of its
            // top: with a top of 10 and mergeCells of 2, a walkable top of 8 passes and 7 does
            // not.
            AddSpan(
                column,
                _solidLow[column],
                top,
                _solidWalkableTop[column] >= top - mergeCells,
                mergeCells
            );
        }
        _touched.Clear();
    }

    private void Touch(int column, int bottom, int top, bool walkable)
    {
        if (!_solidTouched[column])
        {
            _solidTouched[column] = true;
            _touched.Add(column);
            _solidLow[column] = bottom;
            _solidHigh[column] = top;
            _solidWalkableTop[column] = walkable ? top : int.MinValue;
            return;
        }
        _solidLow[column] = Math.Min(_solidLow[column], bottom);
        _solidHigh[column] = Math.Max(_solidHigh[column], top);
        if (walkable)
            _solidWalkableTop[column] = Math.Max(_solidWalkableTop[column], top);
    }

    private void Rasterize(Vector3 a, Vector3 b, Vector3 c, bool walkable)
    {
        var minX = MathF.Min(a.X, MathF.Min(b.X, c.X));
        var maxX = MathF.Max(a.X, MathF.Max(b.X, c.X));
        var minZ = MathF.Min(a.Z, MathF.Min(b.Z, c.Z));
        var maxZ = MathF.Max(a.Z, MathF.Max(b.Z, c.Z));
        var z0 = Math.Clamp((int)MathF.Floor((minZ - Origin.Z) / CellSize), 0, Depth - 1);
        // Using z0 as the lower bound keeps one row for a flat range lying on a cell edge: at
        // offset 1 with cells of 0.25, LastCell gives 3 but z0 is 4, so row 4 is visited.
        var z1 = Math.Clamp(LastCell(maxZ - Origin.Z), z0, Depth - 1);
        if (maxZ < Origin.Z || minZ > Origin.Z + Depth * CellSize)
            return;
        if (maxX < Origin.X || minX > Origin.X + Width * CellSize)
            return;

        // Seven corners suffice: a triangle has three, and each of a cell's four sides can add
        // one.
        Span<Vector3> polygon = stackalloc Vector3[7];
        Span<Vector3> row = stackalloc Vector3[7];
        Span<Vector3> rest = stackalloc Vector3[7];
        Span<Vector3> cell = stackalloc Vector3[7];
        Span<Vector3> restOfRow = stackalloc Vector3[7];
        polygon[0] = a;
        polygon[1] = b;
        polygon[2] = c;
        var count = 3;

        for (var z = z0; z <= z1 && count >= 3; z++)
        {
            var rowEnd = Origin.Z + (z + 1) * CellSize;
            Split(polygon[..count], rowEnd, 2, row, out var rowCount, rest, out var restCount);
            // What lies beyond this row becomes the input for the next, so rows must be visited in
            // rising order. The x loop consumes the row in the same way.
            rest[..restCount].CopyTo(polygon);
            count = restCount;
            if (rowCount < 3)
                continue;

            var rowMinX = float.MaxValue;
            var rowMaxX = float.MinValue;
            for (var i = 0; i < rowCount; i++)
            {
                rowMinX = MathF.Min(rowMinX, row[i].X);
                rowMaxX = MathF.Max(rowMaxX, row[i].X);
            }
            var x0 = Math.Clamp((int)MathF.Floor((rowMinX - Origin.X) / CellSize), 0, Width - 1);
            var x1 = Math.Clamp(LastCell(rowMaxX - Origin.X), x0, Width - 1);

            for (var x = x0; x <= x1 && rowCount >= 3; x++)
            {
                var cellEnd = Origin.X + (x + 1) * CellSize;
                Split(
                    row[..rowCount],
                    cellEnd,
                    0,
                    cell,
                    out var cellCount,
                    restOfRow,
                    out var restRowCount
                );
                restOfRow[..restRowCount].CopyTo(row);
                rowCount = restRowCount;
                if (cellCount < 3)
                    continue;

                var low = float.MaxValue;
                var high = float.MinValue;
                for (var i = 0; i < cellCount; i++)
                {
                    low = MathF.Min(low, cell[i].Y);
                    high = MathF.Max(high, cell[i].Y);
                }
                // The small margins stop rounding error from claiming an extra cell. With
                // CellHeight 0.05 and Origin.Y 0, heights 0.12 to 0.31 are 2.4 to 6.2 cells and
                // give bottom 2, top 7.
                var bottom = (int)MathF.Floor((low - Origin.Y) / CellHeight + 1e-3f);
                var top = (int)MathF.Ceiling((high - Origin.Y) / CellHeight - 1e-3f);
                // A piece wholly under the field is dropped; one that straddles its floor is cut
                // off at cell 0.
                if (top < 0)
                    continue;
                bottom = Math.Max(bottom, 0);
                Touch(x + z * Width, bottom, Math.Max(top, bottom), walkable);
            }
        }
    }

    // The last cell a range ending here reaches into; a range ending on a cell's edge stops short of it.
    private int LastCell(float offset) => (int)MathF.Ceiling(offset / CellSize - 1e-4f) - 1;

    /// <summary>Adds a solid span to a column, merging it with the spans it overlaps.</summary>
    public void AddSpan(int column, int bottom, int top, bool walkable, int mergeCells)
    {
        var previous = NoSpan;
        var current = _heads[column];
        var walkableTop = walkable ? top : int.MinValue;

        while (current != NoSpan)
        {
            // The list rises, so the first span starting above top ends the search. Equal cells
            // count as contact: 2 to 5 and 5 to 9 merge into 2 to 9, while 2 to 4 and 5 to 9 stay
            // apart.
            if (_bottom[current] > top)
                break;
            if (_top[current] < bottom)
            {
                previous = current;
                current = _next[current];
                continue;
            }
            bottom = Math.Min(bottom, _bottom[current]);
            top = Math.Max(top, _top[current]);
            if (_walkable[current])
                walkableTop = Math.Max(walkableTop, _top[current]);
            // Read before Free, which reuses the _next entry for the free list.
            var following = _next[current];
            Free(current);
            current = following;
            if (previous == NoSpan)
                _heads[column] = current;
            else
                _next[previous] = current;
        }

        // Whatever surface lies at the merged top decides whether it can be stood on.
        var span = Allocate();
        _bottom[span] = bottom;
        _top[span] = top;
        // Suppose a walkable span topping at 10 merges with an unwalkable one and mergeCells is 2:
        // a merged top of 12 stays walkable, a merged top of 13 does not.
        _walkable[span] = walkableTop >= top - mergeCells;
        if (previous == NoSpan)
        {
            _next[span] = _heads[column];
            _heads[column] = span;
        }
        else
        {
            _next[span] = _next[previous];
            _next[previous] = span;
        }
    }

    private int Allocate()
    {
        if (_free != NoSpan)
        {
            var reused = _free;
            _free = _next[reused];
            return reused;
        }
        if (_count == _next.Length)
        {
            var size = _count * 2;
            Array.Resize(ref _next, size);
            Array.Resize(ref _bottom, size);
            Array.Resize(ref _top, size);
            Array.Resize(ref _walkable, size);
        }
        return _count++;
    }

    private void Free(int span)
    {
        _next[span] = _free;
        _free = span;
    }

    // Cuts a convex polygon by the plane where one coordinate equals a value: below goes left.
    private static void Split(
        ReadOnlySpan<Vector3> input,
        float at,
        int axis,
        Span<Vector3> below,
        out int belowCount,
        Span<Vector3> above,
        out int aboveCount
    )
    {
        belowCount = 0;
        aboveCount = 0;
        for (int i = 0, j = input.Length - 1; i < input.Length; j = i, i++)
        {
            var dj = at - input[j][axis];
            var di = at - input[i][axis];
            // The edge crosses the plane, so the crossing point belongs to both halves. From 0 to
            // 4 cut at 1, dj is 1 and di is -3, so s is 0.25 and the point lands at 1.
            if (dj >= 0 != di >= 0)
            {
                var s = dj / (dj - di);
                var p = input[j] + (input[i] - input[j]) * s;
                below[belowCount++] = p;
                above[aboveCount++] = p;
                // When di is 0 the corner is itself the crossing point, already added to both
                // halves, so neither branch adds it again.
                if (di > 0)
                    below[belowCount++] = input[i];
                else if (di < 0)
                    above[aboveCount++] = input[i];
                continue;
            }
            if (di >= 0)
            {
                below[belowCount++] = input[i];
                // A corner exactly on the plane goes on to the other half too, so both halves stay
                // closed along the cut.
                if (di != 0)
                    continue;
            }
            above[aboveCount++] = input[i];
        }
    }
}
