using Quarvel.Engine.Scenes;
using Quarvel.Engine.Timing;

namespace Quarvel.Root.Props;

/// <summary>Raises and lowers a row of walls in an endless cycle, each wall a second behind the one before.</summary>
public sealed class WallSequenceController : Script
{
    private const double RestSeconds = 5;
    private const double StaggerSeconds = 1;

    public Transform[] walls = [];
    public required Transform upperLimitY;
    public required Transform lowerLimitY;
    public float timeToMove = 1f;

    protected override void OnStart() => Run(Stagger());

    private IEnumerable<Wait> Stagger()
    {
        foreach (var wall in walls)
        {
            Run(Cycle(wall));
            yield return Wait.Seconds(StaggerSeconds);
        }
    }

    // A routine of this object: it ends with the level, so it never moves a wall that is gone. The cycle repeats
    // all level long, so the log tells its moves once.
    private IEnumerable<Wait> Cycle(Transform wall)
    {
        while (wall.Object.IsAlive())
        {
            yield return Wait.RealSeconds(RestSeconds);
            World.Log.InfoOnce($"Moving down {wall.Object.Name}");
            yield return Wait.For(Move(wall, lowerLimitY.Position.Y));
            yield return Wait.RealSeconds(RestSeconds);
            World.Log.InfoOnce($"Moving up {wall.Object.Name}");
            yield return Wait.For(Move(wall, upperLimitY.Position.Y));
        }
    }

    private IEnumerable<Wait> Move(Transform wall, float height)
    {
        var tween = World.Tweens.Value(
            wall.Position.Y,
            height,
            timeToMove,
            y => wall.Position = wall.Position with { Y = y },
            wall
        );
        yield return Wait.Until(() => !tween.IsPlaying);
    }
}
