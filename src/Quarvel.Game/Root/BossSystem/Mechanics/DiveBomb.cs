/*
 * Starts one or two coroutines that switch on ready-placed dive objects, while Tick only measures
 * time. Sides and FrontsAndBacks both go through Dives, which draws a lane, tosses a coin for
 * which of two opposite sides it comes from, and waits before the next. The front and back dives
 * follow the sides, or run beside them when frontAndBackAtSameTime is set. IsPlayingMechanic
 * judges the end by dives started and time elapsed, and ExitMechanic undoes the shield and the
 * awake change.
 */
using Quarvel.Engine.Scenes;
using Quarvel.Engine.Timing;

namespace Quarvel.Root.BossSystem;

/// <summary>
/// "Brave Justice" of the dives: shielded at its marker, the boss sends dives across the arena lane by lane, first
/// from the sides, then from front and back, never twice down one lane in a play.
/// </summary>
public sealed class DiveBomb : BossMechanic
{
    private const int SideLanes = 6;
    private const int FrontLanes = 7;

    public required SceneObject[] _diveBombRight;
    public required SceneObject[] _diveBombLeft;
    public required SceneObject[] _diveBombFront;
    public required SceneObject[] _diveBombBack;
    public required Transform m_mark;
    public AIAwakeStatus? _awakeStatus;
    public SceneObject? _bossShield;
    public int _amountofRightLeft = 3;
    public int _amountofFrontBack = 3;
    public bool frontAndBackAtSameTime;
    public int m_diveTime = 2800;
    public int m_multiplierTime = 4;
    public float _currentTime;
    public int _spawnedDiveBombs;

    /// <summary>The side lanes used in the current play, shared by every dive mechanic.</summary>
    public static List<int> _rightLeft => Slot.RightLeft;

    /// <summary>
    /// Separate from the side lanes because the numbers index other arrays: lane 2 may be used once
    /// in each list.
    /// </summary>
    public static List<int> _frontBack => Slot.FrontBack;

    public override string MechanicName() => "Brave Justice";

    public override int MechanicType() => Middle;

    public override Transform GetMarker() => m_mark;

    public override void AnimationDone() { }

    public void PlayLine() { }

    public override void PlayMechanic()
    {
        _rightLeft.Clear();
        _frontBack.Clear();
        _currentTime = 0f;
        _spawnedDiveBombs = 0;
        _awakeStatus?.SetAwake(false);
        _bossShield?.SetActive(true);
        Run(Sides());
        if (frontAndBackAtSameTime)
            Run(FrontsAndBacks());
    }

    private IEnumerable<Wait> Sides()
    {
        foreach (
            var wait in Dives(
                _amountofRightLeft,
                SideLanes,
                _rightLeft,
                _diveBombLeft,
                _diveBombRight
            )
        )
            yield return wait;
        // Dives also waits after its last dive, so by default these start about 3 * 2.8 = 8.4
        // seconds in.
        if (!frontAndBackAtSameTime)
            Run(FrontsAndBacks());
    }

    private IEnumerable<Wait> FrontsAndBacks() =>
        Dives(_amountofFrontBack, FrontLanes, _frontBack, _diveBombBack, _diveBombFront);

    private IEnumerable<Wait> Dives(
        int amount,
        int lanes,
        List<int> used,
        SceneObject[] one,
        SceneObject[] other
    )
    {
        for (var i = 0; i < amount; i++)
        {
            var lane = World.Random.Next(lanes);
            // Redraws once a frame until an unused lane comes up, so amount must not exceed lanes
            // or this never ends. A lane used from one side is spent for the opposite side too.
            while (used.Contains(lane))
            {
                lane = World.Random.Next(lanes);
                yield return Wait.NextFrame;
            }
            used.Add(lane);
            (World.Random.Next(2) == 0 ? one : other)[lane].SetActive(true);
            _spawnedDiveBombs++;
            yield return Wait.Seconds(m_diveTime / 1000.0);
        }
    }

    public override void Tick() => _currentTime += World.Time.Delta;

    /// <summary>
    /// Both conditions must fail for the play to end: by default, six dives started and 4 * 3 + 3 =
    /// 15 seconds gone.
    /// </summary>
    public override bool IsPlayingMechanic() =>
        _spawnedDiveBombs < _amountofRightLeft + _amountofFrontBack
        || _currentTime < m_multiplierTime * _amountofRightLeft + _amountofFrontBack;

    public override void ExitMechanic()
    {
        _awakeStatus?.SetAwake(true);
        _bossShield?.SetActive(false);
    }

    private static Lanes Slot => Engine.World.Running.State.Get<Lanes>();

    private sealed class Lanes
    {
        public readonly List<int> RightLeft = [];
        public readonly List<int> FrontBack = [];
    }
}
