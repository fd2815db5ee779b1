using System.Numerics;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Scenes;
using Quarvel.Root.Player;

namespace Quarvel.Content.Kit;

/// <summary>
/// A rectangle of ground with a surface of its own, which can be fenced, given gates, and furnished. Places in it
/// are given as (x, z) from its centre, so a level never repeats the yard's own coordinates.
/// </summary>
public sealed class Yard
{
    private const float GateDepth = 1.2f;
    private readonly List<(Side Side, float Offset, float Width)> _openings = [];
    private Fence? _fence;
    private Side[] _unfenced = [];
    private readonly List<(Vector3 From, Vector3 To, float Width)> _paths = [];

    internal Yard(Level level, string name, Vector3 centre, Vector2 size, Colour? surface)
    {
        Level = level;
        Centre = centre;
        Size = size;
        // The root stays at the origin, so pieces are placed by their world points.
        Root = level.Area(name, Vector3.Zero);
        if (surface is { } colour)
            Paving(colour);
    }

    public Level Level { get; }

    public Vector3 Centre { get; }

    public Vector2 Size { get; }

    /// <summary>Where the yard's pieces hang, at the world's origin.</summary>
    public SceneObject Root { get; }

    /// <summary>The world point (x, z) from the yard's centre, on its ground.</summary>
    public Vector3 At(float x, float z, float y = 0f) => Centre + new Vector3(x, y, z);

    /// <summary>The world point in the middle of <paramref name="side"/>, moved along it by <paramref name="offset"/>.</summary>
    public Vector3 Edge(Side side, float offset = 0f) =>
        Centre + side.Outward() * HalfDepth(side) + side.Along() * offset;

    /// <summary>
    /// Walls all round but on the sides <paramref name="except"/> (where a neighbour's wall stands), leaving the
    /// gates and openings free; built once the level is laid out.
    /// </summary>
    public Yard Fenced(Fence fence, params Side[] except)
    {
        _fence = fence;
        _unfenced = except;
        Level.Later(BuildFence);
        return this;
    }

    /// <summary>A gap in the fence that is always open.</summary>
    public Yard Opening(Side side, float width = 4f, float offset = 0f)
    {
        _openings.Add((side, offset, width));
        return this;
    }

    /// <summary>A stone gateway in <paramref name="side"/>; with an id, a mission door stands in it.</summary>
    public DoorMissionDispatcher? Gate(
        Side side,
        int? doorId = null,
        float width = 4f,
        float offset = 0f,
        DoorLook look = DoorLook.Bars
    )
    {
        _openings.Add((side, offset, width));
        return Level.Gateway(Edge(side, offset), side.Yaw(), width, doorId, look);
    }

    /// <summary>A model placed at (x, z) in the yard; solid ones collide and block paths.</summary>
    public SceneObject Place(Model model, float x, float z, float yaw = 0f, bool solid = true) =>
        Level.Prop(model, At(x, z), yaw, Root, solid);

    /// <summary>
    /// <paramref name="count"/> copies of a model at random spots, kept off the edges and clear of every gate and
    /// opening, so no scatter can close a way through.
    /// </summary>
    public void Scatter(Model model, int count, float margin = 2.5f, bool solid = true)
    {
        var placed = 0;
        for (var tries = 0; placed < count && tries < count * 20; tries++)
        {
            var x = Level.Between(-Size.X / 2 + margin, Size.X / 2 - margin);
            var z = Level.Between(-Size.Y / 2 + margin, Size.Y / 2 - margin);
            if (NearOpening(At(x, z), 4f) || OnPath(At(x, z)))
                continue;
            Place(model, x, z, Level.Between(0, 90), solid);
            placed++;
        }
    }

    /// <summary>Grass tufts and pebbles, drawn only, that give the ground its texture.</summary>
    public Yard Tufts(int count, Colour? colour = null)
    {
        var tuft = colour ?? Level.Scheme.Ground.Scaled(0.82f);
        for (var i = 0; i < count; i++)
        {
            var at = At(
                Level.Between(-Size.X / 2 + 0.5f, Size.X / 2 - 0.5f),
                Level.Between(-Size.Y / 2 + 0.5f, Size.Y / 2 - 0.5f)
            );
            var height = Level.Between(0.18f, 0.4f);
            var blade = Level.Decor(
                "Tuft",
                at + new Vector3(0, height / 2, 0),
                new(0.08f, height, 0.08f),
                tuft.Scaled(Level.Between(0.9f, 1.15f)),
                Root,
                yaw: Level.Between(0, 90)
            );
            var second = Level.Decor(
                "Tuft",
                at + new Vector3(0.1f, height / 3, 0.05f),
                new(0.07f, height * 0.7f, 0.07f),
                tuft.Scaled(Level.Between(0.9f, 1.15f)),
                Root
            );
            Level.Grass.Add(blade);
            Level.Grass.Add(second);
        }
        return this;
    }

    /// <summary>A path of loose planks or flags from one point of the yard to another.</summary>
    public Yard Path(Vector2 from, Vector2 to, float width = 3f, Colour? colour = null)
    {
        Level.Path(At(from.X, from.Y), At(to.X, to.Y), width, colour ?? Level.Scheme.Path, Root);
        _paths.Add((At(from.X, from.Y), At(to.X, to.Y), width));
        return this;
    }

    private float HalfDepth(Side side) =>
        side is Side.North or Side.South ? Size.Y / 2 : Size.X / 2;

    private float HalfLength(Side side) =>
        side is Side.North or Side.South ? Size.X / 2 : Size.Y / 2;

    private bool NearOpening(Vector3 point, float clearance)
    {
        foreach (var (side, offset, width) in _openings)
        {
            var middle = Edge(side, offset);
            var across = Vector3.Dot(point - middle, side.Along());
            var inward = -Vector3.Dot(point - middle, side.Outward());
            if (MathF.Abs(across) < width / 2 + 1f && inward < clearance + GateDepth)
                return true;
        }
        return false;
    }

    private bool OnPath(Vector3 point)
    {
        foreach (var (from, to, width) in _paths)
        {
            var run = to - from;
            var t = Math.Clamp(
                Vector3.Dot(point - from, run) / MathF.Max(run.LengthSquared(), 1e-4f),
                0f,
                1f
            );
            if (Vector3.Distance(point, from + run * t) < width / 2 + 2f)
                return true;
        }
        return false;
    }

    private void Paving(Colour colour)
    {
        // Tiles a little apart in tone, as the ground is in the still: a flat colour reads as plastic.
        const float tile = 2f;
        for (var x = -Size.X / 2; x < Size.X / 2 - 0.01f; x += tile)
        for (var z = -Size.Y / 2; z < Size.Y / 2 - 0.01f; z += tile)
        {
            var w = MathF.Min(tile, Size.X / 2 - x);
            var d = MathF.Min(tile, Size.Y / 2 - z);
            Level.Decor(
                "Paving",
                At(x + w / 2, z + d / 2, 0.01f),
                new(w, 0.02f, d),
                colour.Scaled(Level.Between(0.94f, 1.05f)),
                Root
            );
        }
    }

    private void BuildFence()
    {
        if (_fence is not { } fence)
            return;
        foreach (
            var side in new[] { Side.North, Side.East, Side.South, Side.West }.Except(_unfenced)
        )
        {
            var half = HalfLength(side);
            var gaps = _openings
                .Where(o => o.Side == side)
                .Select(o =>
                    (
                        From: o.Offset - o.Width / 2 - GatePillar,
                        To: o.Offset + o.Width / 2 + GatePillar
                    )
                )
                .OrderBy(g => g.From)
                .ToList();
            var start = -half;
            foreach (var (from, to) in gaps)
            {
                if (from - start > 0.3f)
                    Level.Wall(Edge(side, start), Edge(side, from), fence, Root);
                start = to;
            }
            if (half - start > 0.3f)
                Level.Wall(Edge(side, start), Edge(side, half), fence, Root);
        }
    }

    internal const float GatePillar = 0.9f;
}
