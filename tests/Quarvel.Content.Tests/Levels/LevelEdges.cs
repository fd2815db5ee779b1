using System.Numerics;
using Quarvel.Engine;
using Quarvel.Engine.Navigation;
using Quarvel.Engine.Physics;
using Quarvel.Engine.Scenes;
using Quarvel.Root.Player;

namespace Quarvel.Content.Tests.Levels;

/// <summary>
/// Looks for the places where a player can walk or jump off a level into nothing: a floor the player can reach,
/// with no wall higher than a jump beside it and neither ground nor a death zone below, however far down.
/// </summary>
internal sealed class LevelEdges
{
    /// <summary>The spacing of the columns looked down.</summary>
    private const float Cell = 1f;

    /// <summary>How far from the start the level is searched, every way.</summary>
    private const float Reach = 160f;

    /// <summary>How far past a floor's border a fall is looked for, over low walls and kerbs.</summary>
    private const int StepsOut = 4;

    /// <summary>A drop deeper than this beside a floor lands on what is linted in its own right.</summary>
    private const float Climb = 1f;

    private const float Bottomless = 400f;

    /// <summary>Heights over the feet that a wall must close for the player not to climb, jump or duck past it.</summary>
    private static readonly float[] WallHeights = [0.3f, 0.9f, 1.5f, 2.1f];

    private static readonly Vector3[] Ways =
    [
        Vector3.UnitX,
        -Vector3.UnitX,
        Vector3.UnitZ,
        -Vector3.UnitZ,
    ];

    private readonly World _world;
    private readonly HashSet<SceneObject> _solids;
    private readonly List<RayHit> _hits = [];
    private readonly List<Collider> _touching = [];

    private LevelEdges(World world)
    {
        _world = world;
        _solids = [.. world.Physics.StaticBoxes().Select(b => b.Object)];
    }

    /// <summary>Each place a player standing at <paramref name="start"/> can reach and fall off from.</summary>
    public static IEnumerable<string> Check(World world, Vector3 start) =>
        new LevelEdges(world).Falls(start);

    private IEnumerable<string> Falls(Vector3 start)
    {
        var (low, high) = Bounds(start);
        var path = new NavPath();
        var top = high.Y + 1;
        for (var x = low.X; x <= high.X; x += Cell)
        for (var z = low.Z; z <= high.Z; z += Cell)
        {
            _world.Physics.RaycastAll(
                new(x, top, z),
                -Vector3.UnitY,
                _hits,
                top - low.Y + 1,
                triggers: TriggerQuery.Ignore
            );
            var floors = _hits
                .Where(h => h.Normal.Y > 0.7f && _solids.Contains(h.Collider.Object))
                .Select(h => h.Point)
                .ToList();
            foreach (var floor in floors)
            {
                if (
                    !_world.Navigation.NearestPoint(floor, 1.5f, out var on)
                    || MathF.Abs(on.Position.Y - floor.Y) > 0.5f
                )
                    continue;
                var way = Ways.FirstOrDefault(w => FallsOff(floor, w));
                if (way == default)
                    continue;
                if (
                    _world.Navigation.CalculatePath(start, on.Position, path)
                    && path.Status == NavPathStatus.Complete
                )
                    yield return $"a player can fall off the level at {floor} going {way}";
            }
        }
    }

    private (Vector3 Low, Vector3 High) Bounds(Vector3 start)
    {
        var low = new Vector3(float.MaxValue);
        var high = new Vector3(float.MinValue);
        foreach (var box in _world.Physics.StaticBoxes())
        {
            var extent = new Vector3(box.HalfExtents.Length());
            low = Vector3.Min(low, box.Center - extent);
            high = Vector3.Max(high, box.Center + extent);
        }
        var from = Vector3.Max(low, start - new Vector3(Reach));
        var to = Vector3.Min(high, start + new Vector3(Reach));
        return (new(MathF.Floor(from.X), low.Y, MathF.Floor(from.Z)), to with { Y = high.Y });
    }

    /// <summary>Whether walking from <paramref name="floor"/> along <paramref name="way"/> ends in a bottomless fall.</summary>
    private bool FallsOff(Vector3 floor, Vector3 way)
    {
        var at = floor;
        for (var step = 0; step < StepsOut; step++)
        {
            if (Walled(at, way))
                return false;
            var over = at + way * Cell + Vector3.UnitY * (WallHeights[^1] + 0.1f);
            // Standing inside a cliff or under an overhang is no way out.
            if (Inside(over))
                return false;
            if (Below(over) is not { } ground)
                return true;
            if (ground.Y < at.Y - Climb)
                return false;
            at = ground;
        }
        return false;
    }

    private bool Walled(Vector3 at, Vector3 way) =>
        WallHeights.All(h =>
        {
            var from = at + Vector3.UnitY * h;
            return Inside(from + way * 0.05f)
                || Hits(from, way, Cell, triggers: TriggerQuery.Ignore) is not null;
        });

    /// <summary>Whether a point lies in a solid, which rays starting there pass through unseen.</summary>
    private bool Inside(Vector3 point)
    {
        _world.Physics.OverlapSphere(point, 0.02f, _touching, triggers: TriggerQuery.Ignore);
        return _touching.Any(c => _solids.Contains(c.Object));
    }

    /// <summary>The first ground or death zone under a point.</summary>
    private Vector3? Below(Vector3 from) =>
        Hits(from, -Vector3.UnitY, Bottomless, TriggerQuery.Hit);

    private Vector3? Hits(Vector3 from, Vector3 way, float distance, TriggerQuery triggers)
    {
        _world.Physics.RaycastAll(from, way, _hits, distance, triggers: triggers);
        foreach (var hit in _hits)
            if (
                _solids.Contains(hit.Collider.Object)
                || hit.Collider.Object.Get<PlayerDeathZone>() is not null
            )
                return hit.Point;
        return null;
    }
}
