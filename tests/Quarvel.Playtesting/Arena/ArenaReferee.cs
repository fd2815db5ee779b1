using Quarvel.Content.Scenes.Arena;
using Quarvel.Engine.Navigation;
using Quarvel.Engine.Scenes;
using Quarvel.Root.MultiplayerEnemies;
using Quarvel.Root.Player;

namespace Quarvel.Playthroughs.Arena;

/// <summary>
/// Referees a stand-in match as the arena's hero views do: counts every death and its killer by fighter id (-1 the
/// player), takes a fallen bot out of play and brings each fighter back at a spawn point of its side.
/// </summary>
public sealed class ArenaReferee : Script
{
    public const int PlayerId = -1;
    public const int NobodyId = int.MinValue;
    private const double ComebackSeconds = 3;

    public required ArenaPlan Plan;
    public required PlayerHealth Player;
    public required IReadOnlyList<MenemyController> Bots;

    public Dictionary<int, int> CountedDeaths { get; } = [];

    public Dictionary<int, int> Kills { get; } = [];

    protected override void OnStart()
    {
        Player.OnDeathEvent += death => Fell(death.Attacker, death.Victim);
        foreach (var bot in Bots)
            bot.OnDeathEvent += death => Fell(death.Killer?.Object, death.Victim.Object);
    }

    /// <summary>The id of the fighter that <paramref name="fighter"/> belongs to.</summary>
    public static int IdOf(SceneObject? fighter) =>
        fighter?.GetInParent<MenemyController>() is { } bot ? int.Parse(bot.Object.Name[4..])
        : fighter?.GetInParent<PlayerHealth>() is not null ? PlayerId
        : NobodyId;

    private void Fell(SceneObject? killer, SceneObject victim)
    {
        var id = IdOf(victim);
        CountedDeaths[id] = CountedDeaths.GetValueOrDefault(id) + 1;
        var by = IdOf(killer);
        Kills[by] = Kills.GetValueOrDefault(by) + 1;
        if (id != PlayerId)
            victim.SetActive(false);
        _ = ComeBack(victim, id);
    }

    private async Task ComeBack(SceneObject fighter, int id)
    {
        await Delay(ComebackSeconds);
        if (!fighter.IsAlive)
            return;
        var side = id < 3 ? Plan.Mates : Plan.Opponents;
        var spawn = side[World.Random.Next(side.Count)];
        fighter.Transform.Position = spawn.At;
        if (id == PlayerId)
        {
            Player.RestorePlayer();
            fighter.Tag = MenemyController.PlayerTag;
            return;
        }
        fighter.SetActive(true);
        fighter.Get<NavAgent>()?.Warp(spawn.At);
    }
}
