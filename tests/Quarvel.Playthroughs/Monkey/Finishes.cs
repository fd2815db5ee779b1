using Quarvel.Content.Scenes.Archer;
using Quarvel.Content.Scenes.Bosses;
using Quarvel.Content.Scenes.Bounce;
using Quarvel.Content.Scenes.Bowfall;
using Quarvel.Content.Scenes.Lanes;
using Quarvel.Content.Scenes.Match;
using Quarvel.Content.Screens.Arena;
using Quarvel.Playthroughs.Archer;
using Quarvel.Playthroughs.Arena;
using Quarvel.Playthroughs.Bosses;
using Quarvel.Playthroughs.Bowfall;
using Quarvel.Playthroughs.Campaign;
using Quarvel.Playthroughs.Lanes;
using Quarvel.Root.Player.Archer;

namespace Quarvel.Playthroughs.Monkey;

/// <summary>
/// How one who knows each scene plays it to its result screen, by scene: the campaign's routes, and a player for
/// each mode beside it. The monkey takes one now and then, so the results and what they pay get their turn too.
/// </summary>
public static class Finishes
{
    private const double MatchSeconds = 400;
    private const int LaneTargets = 3;
    private const double LaneSeconds = 60;

    public static IReadOnlyDictionary<string, Action<Playtest>> All { get; } = Build();

    private static Dictionary<string, Action<Playtest>> Build()
    {
        var all = Routes.All.ToDictionary(
            pair => pair.Key,
            pair => (Action<Playtest>)(game => pair.Value.Play(new CampaignPlayer(game)))
        );
        foreach (var match in MatchScene.All)
            all[match.Name] = FightMatch;
        all[ChallengeScene.SceneName] = game => ChallengeFighting.Play(game);
        all[ArcherScene.SceneName] = game => new DuelPlayer(game).PlayLevel();
        all[BounceArcherScene.SceneName] = game =>
            new BouncePlayer(game).PlayLevel(ArcherBounceLevelManager.instance!.currentLevel);
        all[BowfallScene.SceneName] = game => new WaveArenaPlayer(game).PlayToTheEnd();
        all[LanesScene.SceneName] = RunTheRoad;
        return all;
    }

    private static void FightMatch(Playtest game) =>
        new CampaignPlayer(game, ArenaFighting.Opponents).FightUntil(
            () => game.Shows(MatchResultScreen.ContinueLabel),
            MatchSeconds
        );

    /// <summary>Breaks a few targets, then stands in the barrels' way until the defeat panel comes.</summary>
    private static void RunTheRoad(Playtest game)
    {
        var player = new LanePlayer(game);
        player.BreakTargets(LaneTargets, LaneSeconds);
        player.StandInTheWay(LaneSeconds);
    }
}
