using System.Numerics;
using Quarvel.Engine.Maths;
using Quarvel.Engine.Physics;

namespace Quarvel.Engine.Navigation;

/// <summary>
/// The world's navigation: the walkable surface of the current scene, queries over it, and the
/// agents that move on it, stepped once a frame after the routines.
/// </summary>
public sealed class NavigationSystem : IWorldSystem
{
    // Agents closer than their radii plus this start to push apart.
    private const float SeparationMargin = 0.3f;

    /// <summary>How much of a push between two agents heading into each other turns them aside, each to its right.</summary>
    private const float Sidestep = 0.75f;
    private const float CellSlack = 1.01f;

    private readonly World _world;
    private readonly List<NavAgent> _agents = [];
    private readonly List<NavAgent> _stepping = [];
    private CrowdEntry[] _crowd = [];
    private int[] _nextInCell = [];
    private readonly Dictionary<(int X, int Z), int> _cells = [];
    private readonly List<int> _near = [];

    private NavigationSystem(World world) => _world = world;

    /// <summary>The world's navigation, added on first use.</summary>
    public static NavigationSystem Of(World world) =>
        world.System<NavigationSystem>() ?? world.AddSystem(new NavigationSystem(world));

    /// <summary>The walkable surface in use; empty until a scene bakes one.</summary>
    public NavMesh Mesh { get; private set; } = NavMesh.Empty;

    /// <summary>The agents that are enabled now.</summary>
    public IReadOnlyList<NavAgent> Agents => _agents;

    /// <summary>Bakes the surface of the scene's static geometry and puts it in use.</summary>
    public NavMesh Bake(NavBakeSource source, NavBakeSettings? settings = null)
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        Use(NavMesh.Bake(source, settings));
        _world.Log.Info(
            $"navigation baked: {Mesh.PolygonCount} polygons in {watch.ElapsedMilliseconds} ms"
        );
        return Mesh;
    }

    /// <summary>
    /// Bakes the surface of the scene's static solid colliders. Each is walkable on top unless
    /// <paramref name="surfaceOf"/> says otherwise; where it gives none, the collider is left out,
    /// as a door must be so that it never cuts a path.
    /// </summary>
    public NavMesh BakeStaticColliders(
        Func<StaticBox, NavSurface?>? surfaceOf = null,
        NavBakeSettings? settings = null
    )
    {
        var source = new NavBakeSource();
        foreach (var box in _world.Physics.StaticBoxes())
            if ((surfaceOf is null ? NavSurface.Walkable : surfaceOf(box)) is { } surface)
                source.AddBox(box.Center, box.HalfExtents, box.Rotation, surface);
        return Bake(source, settings);
    }

    /// <summary>Puts a baked surface in use; agents find their place on it at their next step.</summary>
    public void Use(NavMesh mesh) => Mesh = mesh;

    /// <inheritdoc cref="NavMesh.CalculatePath"/>
    public bool CalculatePath(
        Vector3 from,
        Vector3 to,
        NavPath path,
        int areaMask = NavAreas.All
    ) => Mesh.CalculatePath(from, to, path, areaMask);

    /// <inheritdoc cref="NavMesh.NearestPoint(Vector3, float, out NavHit, int)"/>
    public bool NearestPoint(
        Vector3 point,
        float maxDistance,
        out NavHit hit,
        int areaMask = NavAreas.All
    ) => Mesh.NearestPoint(point, maxDistance, out hit, areaMask);

    /// <summary>
    /// Finds the point of the surface nearest to one drawn evenly from the ball of <paramref name="radius"/>
    /// around <paramref name="around"/>, no farther than <paramref name="radius"/> from the draw: where a wanderer
    /// walks to next.
    /// </summary>
    public bool RandomPoint(
        Vector3 around,
        float radius,
        Random random,
        out NavHit hit,
        int areaMask = NavAreas.All
    ) => NearestPoint(around + radius * Mathq.InsideUnitSphere(random), radius, out hit, areaMask);

    /// <inheritdoc cref="NavMesh.NearestEdge"/>
    public bool NearestEdge(Vector3 point, out NavHit hit, int areaMask = NavAreas.All) =>
        Mesh.NearestEdge(point, out hit, areaMask);

    public void Step(FramePhase phase)
    {
        if (phase != FramePhase.Navigation || _agents.Count == 0)
            return;
        var delta = _world.Time.Delta;
        if (delta <= 0)
            return;
        Separate();
        // A copy, since an agent's step may enable or disable others.
        _stepping.Clear();
        _stepping.AddRange(_agents);
        foreach (var agent in _stepping)
            if (agent.IsActiveAndEnabled)
                agent.Advance(delta);
    }

    public void SceneUnloaded() => Mesh = NavMesh.Empty;

    internal void Register(NavAgent agent)
    {
        if (!_agents.Contains(agent))
            _agents.Add(agent);
    }

    internal void Unregister(NavAgent agent) => _agents.RemoveNewest(agent);

    // Each agent gets a push away from the others it crowds, stronger the deeper it is among them.
    private void Separate()
    {
        // Read every agent once into one array: the pair tests below then run over packed values rather than
        // reaching into an agent object for each pair.
        var count = _agents.Count;
        if (_crowd.Length < count)
        {
            _crowd = new CrowdEntry[Math.Max(count, _crowd.Length * 2)];
            _nextInCell = new int[_crowd.Length];
        }
        var crowd = _crowd;
        var widest = 0f;
        var finite = true;
        for (var i = 0; i < count; i++)
        {
            var agent = _agents[i];
            agent.Separation = Vector3.Zero;
            crowd[i] = new CrowdEntry(
                agent.NextPosition,
                agent.Radius,
                agent.Height,
                agent.IsOnNavMesh,
                agent.DesiredVelocity
            );
            widest = MathF.Max(widest, agent.Radius);
            finite &= float.IsFinite(agent.NextPosition.X) && float.IsFinite(agent.NextPosition.Z);
        }
        // Two agents push only when nearer than their radii and the margin, so with cells at least that wide each
        // meets those in its own cell and the eight around it. A little slack keeps rounding at a cell's edge safe.
        var cell = (2f * widest + SeparationMargin) * CellSlack;
        if (finite && float.IsFinite(cell) && cell > 0f)
            SeparateByCells(count, cell);
        else
            for (var i = 0; i < count; i++)
            for (var j = i + 1; j < count; j++)
                Push(i, j);
    }

    /// <summary>
    /// Tries each agent against the later ones in the cells around it, in index order, so that every push is
    /// added in the same order as if every pair were tried.
    /// </summary>
    private void SeparateByCells(int count, float cell)
    {
        _cells.Clear();
        var next = _nextInCell;
        for (var i = count - 1; i >= 0; i--)
        {
            var key = CellOf(_crowd[i].Position, cell);
            next[i] = _cells.TryGetValue(key, out var head) ? head : -1;
            _cells[key] = i;
        }
        var near = _near;
        for (var i = 0; i < count; i++)
        {
            if (!_crowd[i].OnMesh)
                continue;
            var (x, z) = CellOf(_crowd[i].Position, cell);
            near.Clear();
            for (var cx = x - 1; cx <= x + 1; cx++)
            for (var cz = z - 1; cz <= z + 1; cz++)
            {
                if (!_cells.TryGetValue((cx, cz), out var j))
                    continue;
                for (; j >= 0; j = next[j])
                    if (j > i)
                        near.Add(j);
            }
            near.Sort();
            foreach (var j in near)
                Push(i, j);
        }
    }

    private static (int X, int Z) CellOf(Vector3 position, float cell) =>
        ((int)MathF.Floor(position.X / cell), (int)MathF.Floor(position.Z / cell));

    private void Push(int i, int j)
    {
        ref readonly var a = ref _crowd[i];
        ref readonly var b = ref _crowd[j];
        if (!a.OnMesh)
            return;
        var range = a.Radius + b.Radius + SeparationMargin;
        var pa = a.Position;
        var pb = b.Position;
        var dx = pa.X - pb.X;
        var dz = pa.Z - pb.Z;
        if (
            MathF.Abs(dx) >= range
            || MathF.Abs(dz) >= range
            || MathF.Abs(pa.Y - pb.Y) > a.Height
            || !b.OnMesh
        )
            return;
        var distance = MathF.Sqrt(dx * dx + dz * dz);
        if (distance >= range)
            return;
        // Two agents on one spot part along a direction picked from their order.
        var away =
            distance > 1e-4f
                ? new Vector3(dx / distance, 0, dz / distance)
                : new Vector3(MathF.Cos(i * 2.4f + j), 0, MathF.Sin(i * 2.4f + j));
        var strength = 1 - distance / range;
        // Head on, the push alone would hold both where it matches their speed: each also steps to its right of
        // the other, so they go round each other.
        var closing = Vector3.Dot(a.Desired - b.Desired, away) < 0;
        var push = closing ? away + new Vector3(-away.Z, 0, away.X) * Sidestep : away;
        _agents[i].Separation += push * strength;
        _agents[j].Separation -= push * strength;
    }

    private readonly record struct CrowdEntry(
        Vector3 Position,
        float Radius,
        float Height,
        bool OnMesh,
        Vector3 Desired
    );
}
