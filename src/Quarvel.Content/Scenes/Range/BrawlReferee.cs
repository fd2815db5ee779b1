using Quarvel.Engine.Scenes;
using Quarvel.Engine.Timing;
using Quarvel.Vantor;

namespace Quarvel.Content.Scenes.Range;

/// <summary>
/// Keeps the brawl in the pen going: once one side has nobody left standing, the fallen are cleared away and both
/// sides come in afresh, so there is always a fight to watch.
/// </summary>
public sealed class BrawlReferee : Script
{
    private const float CheckSeconds = 1f;
    private const float RestSeconds = 4f;

    /// <summary>Places a fresh set of fighters and hands them back.</summary>
    public required Func<List<SceneObject>> Muster;

    /// <summary>The fighters in the pen now.</summary>
    public List<SceneObject> Fighters = [];

    /// <summary>How many times the pen has been filled again.</summary>
    public int Rounds { get; private set; }

    protected override void OnStart() => Run(Watch());

    private IEnumerable<Wait> Watch()
    {
        while (true)
        {
            yield return Wait.Seconds(CheckSeconds);
            if (!OneSideDown())
                continue;
            yield return Wait.Seconds(RestSeconds);
            foreach (var fighter in Fighters)
                if (fighter.IsAlive)
                    fighter.Destroy();
            Fighters = Muster();
            Rounds++;
        }
    }

    private bool OneSideDown()
    {
        var standing = new HashSet<int>();
        var sides = new HashSet<int>();
        foreach (var fighter in Fighters)
        {
            if (!fighter.IsAlive || fighter.Get<VantorDetection>() is not { } detection)
                continue;
            sides.Add(detection.CurrentFaction);
            if (fighter.Get<VantorHealth>() is { CurrentHealth: > 0 })
                standing.Add(detection.CurrentFaction);
        }
        return standing.Count < sides.Count;
    }
}
