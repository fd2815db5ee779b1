using Quarvel.Content.Scenes.Arena;
using Quarvel.Engine;
using Quarvel.Playthroughs.Arena;
using Quarvel.Root.MultiplayerEnemies;
using Quarvel.Root.Player;

namespace Quarvel.Content.Tests.Arena;

/// <summary>A world holding one arena's stand-in match, started afresh for each match.</summary>
internal sealed class ArenaFight : IDisposable
{
    public const double Frame = 1 / 30.0;
    public const int Bots = ArenaStandIn.Bots;

    private readonly string _scene;

    public ArenaFight(string ground, int seed)
    {
        World = World.Headless(seed);
        var standIn = new ArenaStandIn(ground, hud: false);
        _scene = standIn.Name;
        World.Scenes.Add(standIn);
    }

    public World World { get; }

    private ArenaReferee Referee => World.Objects.Find<ArenaReferee>()!;

    public ArenaPlan Plan => Referee.Plan;

    public IReadOnlyList<MenemyController> BotList => Referee.Bots;

    public PlayerHealth Player => Referee.Player;

    /// <summary>Deaths as the match counted them, by fighter id (-1 the player), over every match.</summary>
    public Dictionary<int, int> CountedDeaths { get; } = [];

    public Dictionary<int, int> Kills { get; } = [];

    /// <summary>A new match on a fresh copy of the ground; the last one's counts are kept.</summary>
    public void StartMatch()
    {
        if (World.Objects.Find<ArenaReferee>() is { } last)
        {
            Add(CountedDeaths, last.CountedDeaths);
            Add(Kills, last.Kills);
        }
        World.LoadSceneNow(_scene);
    }

    /// <summary>The counts of every match so far, the running one's included.</summary>
    public void Settle()
    {
        Add(CountedDeaths, Referee.CountedDeaths);
        Add(Kills, Referee.Kills);
        Referee.CountedDeaths.Clear();
        Referee.Kills.Clear();
    }

    public void Dispose() => World.Dispose();

    private static void Add(Dictionary<int, int> into, Dictionary<int, int> from)
    {
        foreach (var (id, count) in from)
            into[id] = into.GetValueOrDefault(id) + count;
    }
}
