using System.Numerics;
using Quarvel.Content.Kit;
using Quarvel.Content.Scenes.Arena;
using Quarvel.Content.Templates.Arena;
using Quarvel.Content.Templates.Player;
using Quarvel.Engine;
using Quarvel.Engine.Cameras;
using Quarvel.Engine.Maths;
using Quarvel.Engine.Navigation;
using Quarvel.Engine.Scenes;
using Quarvel.Root.MultiplayerEnemies;
using Quarvel.Root.Player;

namespace Quarvel.Content.Tests.Arena;

/// <summary>
/// One of the arena grounds with seven bots and the player standing at its spawn, refereed as a match is: a fallen
/// fighter is counted, taken out of play and brought back at a spawn point of its side a few seconds later.
/// </summary>
internal sealed class ArenaFight : IDisposable
{
    public const double Frame = 1 / 30.0;
    public const int Bots = 7;
    private const double ComebackSeconds = 3;
    private const string SceneName = "Arena fight";

    public static readonly IReadOnlyDictionary<string, Func<SceneBuilder, ArenaPlan>> Grounds =
        new Dictionary<string, Func<SceneBuilder, ArenaPlan>>
        {
            ["Stockade"] = StockadeArena.Build,
            ["Harbour"] = HarbourArena.Build,
            ["Ruins"] = RuinsArena.Build,
        };

    private readonly Func<SceneBuilder, ArenaPlan> _ground;
    private ArenaPlan? _plan;

    public ArenaFight(string ground, int seed)
    {
        _ground = Grounds[ground];
        World = World.Headless(seed);
        World.Scenes.Add(new InlineScene(SceneName, Build));
    }

    public World World { get; }

    public ArenaPlan Plan => _plan!;

    public List<MenemyController> BotList { get; } = [];

    public PlayerHealth? Player { get; private set; }

    /// <summary>Deaths as the match counted them, by fighter id (-1 the player).</summary>
    public Dictionary<int, int> CountedDeaths { get; } = [];

    public Dictionary<int, int> Kills { get; } = [];

    /// <summary>A new match on a fresh copy of the ground.</summary>
    public void StartMatch()
    {
        BotList.Clear();
        World.LoadSceneNow(SceneName);
    }

    public void Dispose() => World.Dispose();

    public static int IdOf(SceneObject? fighter) =>
        fighter?.GetInParent<MenemyController>() is { } bot ? int.Parse(bot.Object.Name[4..])
        : fighter?.GetInParent<PlayerHealth>() is not null ? -1
        : int.MinValue;

    private void Build(SceneBuilder scene)
    {
        _plan = _ground(scene);
        scene.Object("Camera").Add(new Camera());
        var start = _plan.Mates[0];
        var player = scene.World.Instantiate(
            PlayerTemplate.Player,
            start.At,
            Mathq.Euler(0, start.Yaw)
        );
        player.Add(new FactionManager { selectedFactionIndex = ArenaBotTemplate.PlayerSide });
        Player = player.Get<PlayerHealth>()!;
        Player._isMultiplayer = true;
        Player.OnDeathEvent += death => Fell(death.Attacker, death.Victim);
        scene.Object("Level hub").Add(new LevelManager { isMultiplayer = true });
        for (var id = 0; id < Bots; id++)
        {
            var spawn = id < 3 ? _plan.Mates[id + 1] : _plan.Opponents[id - 3];
            var bot = scene.World.Instantiate(
                ArenaBotTemplate.Of(id, _plan.PatrolRadius, new FigureStyle()),
                spawn.At,
                Mathq.Euler(0, spawn.Yaw)
            );
            var controller = bot.Get<MenemyController>()!;
            controller.OnDeathEvent += death => Fell(death.Killer?.Object, death.Victim.Object);
            BotList.Add(controller);
        }
    }

    private void Fell(SceneObject? killer, SceneObject victim)
    {
        var id = IdOf(victim);
        CountedDeaths[id] = CountedDeaths.GetValueOrDefault(id) + 1;
        var by = IdOf(killer);
        Kills[by] = Kills.GetValueOrDefault(by) + 1;
        if (id >= 0)
            victim.SetActive(false);
        _ = ComeBack(victim, id);
    }

    private async Task ComeBack(SceneObject fighter, int id)
    {
        await World.Delay(ComebackSeconds, World.Game, CancellationToken.None);
        if (!fighter.IsAlive)
            return;
        var side = id is >= 0 and < 3 or -1 ? Plan.Mates : Plan.Opponents;
        var spawn = side[World.Random.Next(side.Count)];
        if (id < 0)
        {
            fighter.Transform.Position = spawn.At;
            Player!.RestorePlayer();
            fighter.Tag = MenemyController.PlayerTag;
            return;
        }
        fighter.Transform.Position = spawn.At;
        fighter.SetActive(true);
        fighter.Get<NavAgent>()?.Warp(spawn.At);
    }
}
