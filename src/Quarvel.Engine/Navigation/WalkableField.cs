/*
 * Extracts from a heightfield the floors a walker can stand on and the steps between them. Build
 * first gathers the floors with enough headroom, column by column, then links each to at most one
 * floor in each of the four neighbouring columns. Erode then measures how far each span is from a
 * border and marks those too close. Marking leaves the arrays and their indices as they are;
 * Neighbour hides the marked spans, while Links still holds the links as built.
 */
namespace Quarvel.Engine.Navigation;

/// <summary>
/// The walkable spans of a heightfield with enough headroom, linked to their neighbours where a
/// walker can step across, and worn back from every border by the walker's radius.
/// </summary>
internal sealed class WalkableField
{
    public const int NoSpan = -1;
    /// <summary>
    /// Indexed by direction together with StepZ; adding 2 modulo 4 gives the opposite direction.
    /// </summary>
    public static ReadOnlySpan<int> StepX => [-1, 0, 1, 0];
    public static ReadOnlySpan<int> StepZ => [0, 1, 0, -1];

    public readonly Heightfield Source;
    /// <summary>
    /// The spans of a column lie side by side from this index; these are the field's own numbers,
    /// not those of the heightfield.
    /// </summary>
    public readonly int[] ColumnStart;
    public readonly int[] ColumnCount;
    public readonly int[] Floor;
    /// <summary>
    /// Four entries per span, at span * 4 + direction.
    /// </summary>
    public readonly int[] Links;
    public readonly bool[] Removed;
    public int Count => Floor.Length;

    private WalkableField(Heightfield source, int[] start, int[] count, int[] floor, int[] links)
    {
        Source = source;
        ColumnStart = start;
        ColumnCount = count;
        Floor = floor;
        Links = links;
        Removed = new bool[floor.Length];
    }

    /// <summary>The neighbour of a span in one of four directions (−x, +z, +x, −z), or none.</summary>
    public int Neighbour(int span, int direction)
    {
        var n = Links[span * 4 + direction];
        return n == NoSpan || Removed[n] ? NoSpan : n;
    }

    public static WalkableField Build(Heightfield field, int heightCells, int climbCells)
    {
        var columns = field.Width * field.Depth;
        var start = new int[columns];
        var count = new int[columns];
        var floors = new List<int>();
        var ceilings = new List<int>();
        for (var c = 0; c < columns; c++)
        {
            start[c] = floors.Count;
            for (var s = field.First(c); s != -1; s = field.Next(s))
            {
                if (!field.Walkable(s))
                    continue;
                var next = field.Next(s);
                // The ceiling is the underside of the next span, walkable or not. An open top gets
                // half the largest integer, leaving room to subtract a negative floor without
                // overflow.
                var ceiling = next == -1 ? int.MaxValue / 2 : field.Bottom(next);
                if (ceiling - field.Top(s) < heightCells)
                    continue;
                floors.Add(field.Top(s));
                ceilings.Add(ceiling);
            }
            count[c] = floors.Count - start[c];
        }

        // Links are made in a second pass because they need the floors of columns on every side.
        var floor = floors.ToArray();
        var links = new int[floor.Length * 4];
        Array.Fill(links, NoSpan);
        for (var z = 0; z < field.Depth; z++)
        for (var x = 0; x < field.Width; x++)
        {
            var c = x + z * field.Width;
            for (var s = start[c]; s < start[c] + count[c]; s++)
            for (var d = 0; d < 4; d++)
            {
                var nx = x + StepX[d];
                var nz = z + StepZ[d];
                if (nx < 0 || nz < 0 || nx >= field.Width || nz >= field.Depth)
                    continue;
                var nc = nx + nz * field.Width;
                var best = NoSpan;
                var bestStep = int.MaxValue;
                for (var n = start[nc]; n < start[nc] + count[nc]; n++)
                {
                    var step = Math.Abs(floor[n] - floor[s]);
                    // The gap shared by both spans: floors 10 and 14 under ceilings 30 and 28
                    // leave 28 - 14 = 14 cells to pass through. Of the floors that fit, the one
                    // with the smallest step is linked.
                    var headroom =
                        Math.Min(ceilings[s], ceilings[n]) - Math.Max(floor[s], floor[n]);
                    if (step <= climbCells && headroom >= heightCells && step < bestStep)
                    {
                        best = n;
                        bestStep = step;
                    }
                }
                links[s * 4 + d] = best;
            }
        }
        return new WalkableField(field, start, count, floor, links);
    }

    /// <summary>Removes every span closer than the radius to a border of the walkable area.</summary>
    public void Erode(int radiusCells)
    {
        if (radiusCells <= 0)
            return;
        var distance = new int[Count];
        for (var s = 0; s < Count; s++)
        {
            var linked = 0;
            for (var d = 0; d < 4; d++)
                if (Links[s * 4 + d] != NoSpan)
                    linked++;
            // A span missing any of its four links is itself the border, at distance 0. The rest
            // start at a quarter of the largest integer, so adding a step cannot overflow.
            distance[s] = linked == 4 ? int.MaxValue / 4 : 0;
        }

        // Two chamfer sweeps: 2 for a straight step, 3 for a diagonal one.
        var width = Source.Width;
        // The first sweep draws on the -x and -z sides, which it has already visited, and the
        // second runs backwards and draws on the +x and +z sides; together they carry distances in
        // from every border.
        for (var z = 0; z < Source.Depth; z++)
        for (var x = 0; x < width; x++)
            Sweep(x + z * width, distance, 0, 3, 3, 2);
        for (var z = Source.Depth - 1; z >= 0; z--)
        for (var x = width - 1; x >= 0; x--)
            Sweep(x + z * width, distance, 2, 1, 1, 0);

        // Distances count 2 per cell, so the radius is doubled. A radius of 1 removes only the
        // border spans at 0; a radius of 2 also removes those at 2 and 3.
        var threshold = radiusCells * 2;
        for (var s = 0; s < Count; s++)
            if (distance[s] < threshold)
                Removed[s] = true;
    }

    /// <summary>
    /// Lowers the distances in one column from two straight neighbours and from the diagonal spans
    /// reached through them. A diagonal is found by following two links, so it counts only where
    /// the surface really joins, not where columns merely touch.
    /// </summary>
    private void Sweep(
        int column,
        int[] distance,
        int first,
        int firstDiagonal,
        int second,
        int secondDiagonal
    )
    {
        for (var s = ColumnStart[column]; s < ColumnStart[column] + ColumnCount[column]; s++)
        {
            var a = Links[s * 4 + first];
            if (a != NoSpan)
            {
                distance[s] = Math.Min(distance[s], distance[a] + 2);
                var ad = Links[a * 4 + firstDiagonal];
                if (ad != NoSpan)
                    distance[s] = Math.Min(distance[s], distance[ad] + 3);
            }
            var b = Links[s * 4 + second];
            if (b != NoSpan)
            {
                distance[s] = Math.Min(distance[s], distance[b] + 2);
                var bd = Links[b * 4 + secondDiagonal];
                if (bd != NoSpan)
                    distance[s] = Math.Min(distance[s], distance[bd] + 3);
            }
        }
    }
}
