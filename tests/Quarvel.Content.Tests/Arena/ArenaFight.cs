using Quarvel.Content.Scenes.Match;
using Quarvel.Content.Screens.Arena;
using Quarvel.Domain.UseCases.Multiplayer;
using Quarvel.Engine;
using Quarvel.Engine.Scenes;
using Quarvel.Playthroughs;
using Quarvel.Root.MultiplayerEnemies;
using Quarvel.Root.Player;
using Quarvel.Shared;
using Quarvel.View.UI.Multiplayer;

namespace Quarvel.Content.Tests.Arena;

/// <summary>
/// The whole game, windowless, playing one arena's matches back to back as a `--scene` start enters them, its
/// player standing idle, each match refereed by its own kill table and clock.
/// </summary>
internal sealed class ArenaFight : IDisposable
{
    public const double Frame = 1 / 30.0;
    public const int Bots = MatchScene.Bots;

    /// <summary>Longest a match may run, sudden death included, before the soak gives up on it.</summary>
    public const double LongestMatch = 400;

    private readonly Playtest _game;
    private readonly string _arena;
    private readonly int _seed;
    private int _matches;

    public ArenaFight(string arena, int seed)
    {
        _arena = arena;
        _seed = seed;
        _game = Playtest.Start();
        _game.ReachMenu();
    }

    public World World => _game.World;

    public IReadOnlyList<string> Errors => _game.Errors;

    public IReadOnlyList<MenemyController> BotList =>
        World.Objects.FindAll<MenemyController>().ToList();

    public PlayerHealth Player =>
        World.Objects.Find<PlayerHealth>()
        ?? throw new InvalidOperationException("The match has no player.");

    /// <summary>Whether the running match has ended, its result shown and its clock stopped.</summary>
    public bool Over => World.Time.Scale == 0;

    /// <summary>Deaths as the matches' kill tables counted them, by fighter id (-1 the player), over every match.</summary>
    public Dictionary<int, int> CountedDeaths { get; } = [];

    public Dictionary<int, int> Kills { get; } = [];

    /// <summary>Goes from the menu into a new match of the arena, its fighters' heroes generated on the way.</summary>
    public void StartMatch()
    {
        _ = GameContent.EnterAfterStartUp(World, _arena);
        _game.WaitForScene(_arena);
        World.Reseed(_seed * 1000 + _matches++);
    }

    /// <summary>Adds the ended match's table to the counts and leaves its result for the menu, as a player does.</summary>
    public void EndMatch()
    {
        foreach (var (id, kills, deaths) in World.Scene.Context!.Resolve<IScoredKill>().GetScore())
        {
            CountedDeaths[id] = CountedDeaths.GetValueOrDefault(id) + deaths;
            Kills[id] = Kills.GetValueOrDefault(id) + kills;
        }
        _game.Click(MatchResultScreen.ContinueLabel);
        _game.Click(MatchResultScreen.CollectLabel);
        _game.Click(MatchResultScreen.NoThanksLabel);
        _game.WaitForScene(GameDefault.UIScene);
    }

    /// <summary>The fighter id of a bot or the player.</summary>
    public static int IdOf(Script fighter) =>
        fighter.Get<HeroGameplayView>()?.Id
        ?? throw new InvalidOperationException($"{fighter.Object.Name} has no fighter view.");

    public void Dispose() => _game.Dispose();
}
