using System.Numerics;
using Quarvel.Engine.Timing;
using Quarvel.Root.Player.Archer;
using static Quarvel.Root.Player.Archer.ArcherLevelManager;

namespace Quarvel.Content.Scenes.Archer;

/// <summary>
/// The duel's six levels: one enemy, then two, three, four (two of them in the middle), five and eight, the
/// power-ups arriving one by one, bombers from the third level, and spreads that tighten. Each level's shot is
/// worked out for the real arrow: fired from a side slot at the level's angle with its force, it meets the player.
/// </summary>
public static class ArcherLevels
{
    /// <summary>The top of the player's platform: his bow then stands at the height of the world's origin.</summary>
    public const float PlayerFloor = -ArcherFigures.BowHeight;

    /// <summary>Where an enemy arrow should meet the player: the middle of his body, below his bow.</summary>
    public const float TargetHeight = -0.55f;

    private static readonly (
        float Z,
        float Rise,
        float Middle,
        int Count,
        float Angle,
        float[] Spread,
        int Bombers,
        ArrowType[] Arrows,
        bool Shield
    )[] Table =
    [
        (28f, 0f, -10f, 1, 38f, [0.1f, 0.05f, 0f], 0, [], false),
        (30f, 1.5f, -10f, 2, 40f, [0.1f, 0.05f, 0f], 0, [ArrowType.Bomb], false),
        (32f, 0f, -9f, 3, 42f, [0.1f, 0.06f, 0.02f, 0f], 1, [ArrowType.Bomb], true),
        (34f, 2.5f, 1f, 4, 38f, [0.08f, 0.04f, 0f], 1, [ArrowType.Bomb, ArrowType.Swarm], true),
        (
            36f,
            1f,
            2f,
            5,
            44f,
            [0.08f, 0.03f, 0f],
            2,
            [ArrowType.Bomb, ArrowType.Swarm, ArrowType.Gravity],
            true
        ),
        (
            38f,
            3f,
            3f,
            8,
            40f,
            [0.06f, 0.02f, 0f],
            3,
            [ArrowType.Bomb, ArrowType.Swarm, ArrowType.Gravity],
            true
        ),
    ];

    public static ArcherLevelData Data { get; } = new() { Levels = [.. Table.Select(Level)] };

    /// <summary>Where platform B stands on level <paramref name="level"/>.</summary>
    public static Vector3 PlatformB(int level) =>
        new(0, PlayerFloor + Table[level].Rise, Table[level].Z);

    private static LevelData Level(
        (
            float Z,
            float Rise,
            float Middle,
            int Count,
            float Angle,
            float[] Spread,
            int Bombers,
            ArrowType[] Arrows,
            bool Shield
        ) row
    )
    {
        var bow = new Vector3(0, PlayerFloor + row.Rise + ArcherFigures.BowHeight, row.Z);
        return new LevelData
        {
            platformAPosition = new(0, PlayerFloor, 0),
            platformBPosition = new(0, PlayerFloor + row.Rise, row.Z),
            middlePlatformYPosition = row.Middle,
            enemiesCount = row.Count,
            enemiesAngleToReach = row.Angle,
            enemiesForceToReach = SolveForce(row.Angle, bow, new Vector3(0, TargetHeight, 0)),
            inaccuracyData =
            [
                new() { anglesPercentage = row.Spread, forcesPercentage = row.Spread },
            ],
            specialEnemiesCount = row.Bombers,
            enemyTypesOnLevel =
                row.Bombers > 0 ? [EnemyType.Normal, EnemyType.Bomber] : [EnemyType.Normal],
            activeArrowTypes = row.Arrows,
            activeShieldPowerUp = row.Shield,
        };
    }

    /// <summary>
    /// The force that sends an arrow from <paramref name="from"/>, pitched up by <paramref name="degrees"/> towards
    /// <paramref name="to"/>, through <paramref name="to"/>: found by flying it step by step as the physics does.
    /// </summary>
    public static float SolveForce(float degrees, Vector3 from, Vector3 to)
    {
        var (low, high) = (1f, 60f);
        for (var i = 0; i < 40; i++)
        {
            var mid = (low + high) / 2f;
            if (HeightAt(degrees, mid / ArcherFigures.ArrowMass, from, to) < to.Y)
                low = mid;
            else
                high = mid;
        }
        return (low + high) / 2f;
    }

    /// <summary>The height of the flight where it crosses <paramref name="to"/>'s distance.</summary>
    private static float HeightAt(float degrees, float speed, Vector3 from, Vector3 to)
    {
        var flat = new Vector2(to.X - from.X, to.Z - from.Z);
        var reach = flat.Length();
        var pitch = degrees * MathF.PI / 180f;
        var (h, v) = (speed * MathF.Cos(pitch), speed * MathF.Sin(pitch));
        var (x, y) = (0f, from.Y);
        var dt = FrameTime.FixedDelta;
        while (x < reach)
        {
            v -= 9.81f * dt;
            var (px, py) = (x, y);
            x += h * dt;
            y += v * dt;
            if (x >= reach)
                return py + (y - py) * (reach - px) / (x - px);
            if (y < from.Y - 200f)
                return y;
        }
        return y;
    }
}
