/*
 * Turns a field of walkable spans into sloped rectangles with links and borders. Build runs two
 * passes: Cover scans the columns and lets Grow claim a rectangle from each span still free, then
 * Connect computes each rectangle's plane and has Edge trace its four sides. The passes share the
 * span-to-polygon table, which must be complete before Connect starts, because Edge reads the
 * neighbours' ids from it. Any erosion of the field has to be done before Build, since removed
 * spans are left out as the rectangles grow.
 */
namespace Quarvel.Engine.Navigation;

/// <summary>
/// Covers the walkable spans with rectangles, each grown greedily as far as its spans stay linked
/// and close to one plane, then finds the openings between rectangles and their borders.
/// </summary>
internal sealed class PolygonBuilder
{
    private readonly WalkableField _field;
    private readonly NavBakeSettings _settings;
    /// <summary>
    /// The id of the rectangle that owns each span, or -1 while it is unclaimed. Ids are indices
    /// into the rectangle list and, later, into the polygon array.
    /// </summary>
    private readonly int[] _polygonOf;
    private readonly List<(
        int X,
        int Z,
        int Width,
        int Depth,
        int[] Spans,
        float Y0,
        float Sx,
        float Sz
    )> _rects = [];

    private PolygonBuilder(WalkableField field, NavBakeSettings settings)
    {
        _field = field;
        _settings = settings;
        _polygonOf = new int[field.Count];
        Array.Fill(_polygonOf, -1);
    }

    public static (NavPolygon[] Polygons, NavLink[] Links, NavBorder[] Borders) Build(
        WalkableField field,
        NavBakeSettings settings
    )
    {
        var builder = new PolygonBuilder(field, settings);
        builder.Cover();
        return builder.Connect();
    }

    private float HeightOf(int span) => _field.Source.HeightOf(_field.Floor[span]);

    private void Cover()
    {
        var hf = _field.Source;
        for (var z = 0; z < hf.Depth; z++)
        for (var x = 0; x < hf.Width; x++)
        {
            // Spans are visited by rising z, then rising x, so a rectangle starts at its low
            // corner and needs to grow only towards +x and +z.
            var c = x + z * hf.Width;
            for (
                var s = _field.ColumnStart[c];
                s < _field.ColumnStart[c] + _field.ColumnCount[c];
                s++
            )
                if (!_field.Removed[s] && _polygonOf[s] < 0)
                    Grow(x, z, s);
        }
    }

    /// <summary>
    /// The test for no span comes first because that value cannot index the table.
    /// </summary>
    private bool Free(int span) => span != WalkableField.NoSpan && _polygonOf[span] < 0;

    private void Grow(int x, int z, int first)
    {
        var max = _settings.MaxPolygonCells;
        var tolerance = _settings.HeightTolerance;
        var h0 = HeightOf(first);

        // The first row runs along +x while the spans stay on one line.
        var row = new List<int> { first };
        var slopeX = 0f;
        while (row.Count < max)
        {
            var next = _field.Neighbour(row[^1], 2);
            if (!Free(next))
                break;
            // The line is drawn through the first span and the new one, so both ends fit exactly,
            // but the spans between must be checked again because the slope has moved. Heights 0,
            // 0.2, 0.2 give a slope of 0.1 and leave the middle span 0.1 off the line.
            var candidate = (HeightOf(next) - h0) / row.Count;
            var fits = true;
            for (var i = 1; i < row.Count && fits; i++)
                fits = MathF.Abs(HeightOf(row[i]) - (h0 + candidate * i)) <= tolerance;
            if (!fits)
                break;
            row.Add(next);
            slopeX = candidate;
        }

        // Then whole rows along +z while every span links to its row neighbours and fits the plane.
        var width = row.Count;
        var rows = new List<int[]> { row.ToArray() };
        var slopeZ = 0f;
        while (rows.Count < max)
        {
            var previous = rows[^1];
            var next = new int[width];
            var ok = true;
            for (var i = 0; i < width && ok; i++)
            {
                next[i] = _field.Neighbour(previous[i], 1);
                // A span must also link to the one before it in its own row; without this, a
                // rectangle could spread across a step or gap that a walker cannot cross sideways.
                ok = Free(next[i]) && (i == 0 || _field.Neighbour(next[i - 1], 2) == next[i]);
            }
            if (!ok)
                break;
            var j = rows.Count;
            // The z slope comes from the first column alone, while the x slope stays as the first
            // row set it.
            var candidate = (HeightOf(next[0]) - h0) / j;
            // The row is added before the test so that the loop covers it too, and is taken off
            // again if any span misses the plane. Row 0 needs no test, as the z slope does not
            // touch it.
            rows.Add(next);
            for (var r = 1; r <= j && ok; r++)
            for (var i = 0; i < width && ok; i++)
                ok =
                    MathF.Abs(HeightOf(rows[r][i]) - (h0 + slopeX * i + candidate * r))
                    <= tolerance;
            if (!ok)
            {
                rows.RemoveAt(rows.Count - 1);
                break;
            }
            slopeZ = candidate;
        }

        var id = _rects.Count;
        // Stored row by row, so the span at column i of row r is at i + r * width; Edge relies on
        // this layout.
        var spans = new int[width * rows.Count];
        for (var r = 0; r < rows.Count; r++)
        for (var i = 0; i < width; i++)
        {
            spans[i + r * width] = rows[r][i];
            _polygonOf[rows[r][i]] = id;
        }
        _rects.Add((x, z, width, rows.Count, spans, h0, slopeX, slopeZ));
    }

    private (NavPolygon[], NavLink[], NavBorder[]) Connect()
    {
        var hf = _field.Source;
        var cs = hf.CellSize;
        var polygons = new NavPolygon[_rects.Count];
        var links = new List<NavLink>();
        var borders = new List<NavBorder>();

        for (var p = 0; p < _rects.Count; p++)
        {
            var (x, z, w, d, spans, y0, sx, sz) = _rects[p];
            var minX = hf.Origin.X + x * cs;
            var minZ = hf.Origin.Z + z * cs;
            var maxX = minX + w * cs;
            var maxZ = minZ + d * cs;
            // A sloping cell's top is sampled at its high side; the plane passes through the
            // middle of the first cell, so take it down to the middle and then to the corner.
            var slopeX = sx / cs;
            var slopeZ = sz / cs;
            // With y0 = 1, sx = 0.2 and sz = 0, the middle of the first cell lies at 0.9 and the
            // corner at 0.8; with sx = -0.2 the middle is again 0.9 but the corner is 1.
            var cornerY = y0 - (MathF.Abs(sx) + MathF.Abs(sz)) * 0.5f - (sx + sz) * 0.5f;
            // Edge appends to lists shared by all rectangles, so noting their lengths before and
            // after its four calls gives each polygon one unbroken range of links and one of
            // borders.
            var firstLink = links.Count;
            var firstBorder = borders.Count;

            for (var side = 0; side < 4; side++)
                Edge(side, x, z, w, d, spans, links, borders);

            // A plane over a rectangle is lowest and highest at corners, so these four heights
            // bound the whole polygon.
            var corners = new[]
            {
                cornerY,
                cornerY + slopeX * (maxX - minX),
                cornerY + slopeZ * (maxZ - minZ),
                cornerY + slopeX * (maxX - minX) + slopeZ * (maxZ - minZ),
            };
            polygons[p] = new NavPolygon(
                minX,
                minZ,
                maxX,
                maxZ,
                cornerY,
                slopeX,
                slopeZ,
                corners.Min(),
                corners.Max(),
                firstLink,
                links.Count - firstLink,
                firstBorder,
                borders.Count - firstBorder
            );
        }
        return (polygons, links.ToArray(), borders.ToArray());
    }

    /// <summary>
    /// Walks one side of a rectangle cell by cell and cuts it into runs: a run that borders one neighbouring
    /// polygon becomes a link to it, a run that borders nothing walkable becomes a border.
    /// </summary>
    private void Edge(
        int side,
        int x,
        int z,
        int w,
        int d,
        int[] spans,
        List<NavLink> links,
        List<NavBorder> borders
    )
    {
        var hf = _field.Source;
        var cs = hf.CellSize;
        var minX = hf.Origin.X + x * cs;
        var minZ = hf.Origin.Z + z * cs;
        var alongX = (side & 1) == 1;
        var length = alongX ? w : d;
        var start = alongX ? minX : minZ;
        var runFrom = 0;
        // Matches neither a polygon id nor the -1 of a border, and is replaced by the first cell
        // before any run is written.
        var runPolygon = int.MinValue;
        // The extra turn at k == length closes the last run. For a side of four cells whose
        // neighbours are 5, 5, -1, -1, it writes a link to 5 over the first two cells and a border
        // over the last two.
        for (var k = 0; k <= length; k++)
        {
            var to = -1;
            if (k < length)
            {
                // Picks the cell of the first column, last row, last column or first row, in the
                // same order as the directions Neighbour takes, so the side number also serves as
                // the direction to look.
                var cell = side switch
                {
                    0 => spans[k * w],
                    1 => spans[k + (d - 1) * w],
                    2 => spans[w - 1 + k * w],
                    _ => spans[k],
                };
                var n = _field.Neighbour(cell, side);
                to = n == WalkableField.NoSpan ? -1 : _polygonOf[n];
            }
            if (k > 0 && (k == length || to != runPolygon))
            {
                var from = start + runFrom * cs;
                var until = start + k * cs;
                if (runPolygon >= 0)
                    links.Add(new NavLink(runPolygon, side, from, until));
                else
                    borders.Add(new NavBorder(side, from, until));
            }
            if (k == 0 || to != runPolygon)
            {
                runFrom = k;
                runPolygon = to;
            }
        }
    }
}
