/*
 * Keeps the score of a team match. Initialize fills the table with seven numbered fighters and the
 * player; KillPlayer then filters each report, moves the killer's and the victim's rows to the end
 * with their new counts, recomputes both team totals and dispatches a KillNames signal.
 * InGameScoreUseCase polls the totals, which are stored apart from the table. After Dispose the
 * table is gone, so GetScore throws.
 */
using Quarvel.Domain.DataAccess;
using Quarvel.Domain.Services.Debug;
using Quarvel.Domain.Services.EventDispatcher;
using Quarvel.Domain.Services.Multiplayer;
using Quarvel.Engine;
using Quarvel.Engine.Injection;
using Quarvel.SystemUtilities;

namespace Quarvel.Domain.UseCases.Multiplayer;

/// <summary>
/// The match's kill table. Fighter -1 is the player, 0 to 2 the player's team mates (blue), 3 to 6 the opponents
/// (red). A team kill counts nothing, nor does the same victim reported again within 2.5 s of its counted death:
/// a fighter at zero health may report each further hit as a death. Each counted kill is announced with names.
/// </summary>
public sealed class KillUseCase : IInitializable, IKillPlayer, IScoredKill, IDisposable
{
    public const string BlueColour = "#2E6CD1";
    public const string RedColour = "#D12E41";
    public const int PlayerId = -1;
    public const int FirstRedId = 3;
    private const int LastId = 6;
    /// <summary>
    /// Matches no id in the table, so the first death is not taken for a repeat.
    /// </summary>
    private const int NoFighter = -2;
    private const double RepeatSeconds = 2.5;

    private readonly IMultiplayerDataAccess _multiplayerDataAccess;
    private readonly IDebugService _debugService;
    private readonly IEventDispatcherService _eventDispatcherService;
    private readonly World _world;
    private List<(int id, int kills, int deaths)>? _score = [];
    private int _redTeamKills;
    private int _blueTeamKills;
    private int _lastKilledID = NoFighter;
    private double _lastKillTime;

    public KillUseCase(
        [Inject(InjectionReferences.Multiplayer)] IMultiplayerDataAccess multiplayerDataAccess,
        IDebugService debugService,
        IEventDispatcherService eventDispatcherService,
        World world
    )
    {
        _multiplayerDataAccess = multiplayerDataAccess;
        _debugService = debugService;
        _eventDispatcherService = eventDispatcherService;
        _world = world;
    }

    /// <summary>Blue is the player's side: ids below 3.</summary>
    public static bool IsBlue(int id) => id < FirstRedId;

    public void Initialize()
    {
        _debugService.Log("KillUseCase.Initialize()");
        _score = [];
        for (var id = 0; id <= LastId; id++)
            _score.Add((id, 0, 0));
        _score.Add((PlayerId, 0, 0));
    }

    public void KillPlayer(int killedBy, int killed)
    {
        var now = _world.Time.Now;
        // Measured from the last counted death: after one at 10.0 s, a repeat at 12.4 s is dropped
        // and one at 12.5 s counts, as the comparison is strict. A dropped repeat does not extend
        // the window.
        if (killed == _lastKilledID && now - _lastKillTime < RepeatSeconds)
        {
            _debugService.Log("KillUseCase.KillPlayer() - Already killed");
            return;
        }
        // Also covers a fighter reported as its own killer. Returning before _lastKilledID is set
        // keeps a team kill from starting the repeat window.
        if (IsBlue(killedBy) == IsBlue(killed))
            return;
        var table = Table;
        var killer = table.FindIndex(e => e.id == killedBy);
        var victim = table.FindIndex(e => e.id == killed);
        // Every fighter of a match has a row; a report about anyone else would only corrupt the totals.
        if (killer < 0 || victim < 0)
        {
            _debugService.LogError(
                $"KillUseCase.KillPlayer({killedBy}, {killed}) - no such fighter"
            );
            return;
        }
        _lastKilledID = killed;
        _lastKillTime = now;
        _debugService.Log(string.Format("KillUseCase.KillPlayer({0}, {1})", killedBy, killed));
        MoveToEnd(table, killer, e => e with { kills = e.kills + 1 });
        // The victim's index is looked up again because the first move shifts rows: with the
        // killer at 0 and the victim at 3, the victim is now at 2.
        MoveToEnd(
            table,
            table.FindIndex(e => e.id == killed),
            e => e with { deaths = e.deaths + 1 }
        );
        _blueTeamKills = table.Where(e => IsBlue(e.id)).Sum(e => e.kills);
        _redTeamKills = table.Where(e => !IsBlue(e.id)).Sum(e => e.kills);
        // Sent after the totals are set, so a listener that asks for them gets the new score.
        _eventDispatcherService.Dispatch(new KillNames(DisplayName(killedBy), DisplayName(killed)));
    }

    public List<(int id, int kills, int deaths)> GetScore() => Table;

    public int GetRedTeamKills() => _redTeamKills;

    public int GetBlueTeamKills() => _blueTeamKills;

    public void Dispose()
    {
        _debugService.Log("KillUseCase.Dispose()");
        _score?.Clear();
        _score = null;
    }

    private List<(int id, int kills, int deaths)> Table =>
        _score ?? throw new ObjectDisposedException(nameof(KillUseCase));

    /// <summary>
    /// Rows are value tuples, so the change yields a copy that has to be put back; adding it last
    /// keeps the oldest change first.
    /// </summary>
    private static void MoveToEnd(
        List<(int id, int kills, int deaths)> table,
        int index,
        Func<(int id, int kills, int deaths), (int id, int kills, int deaths)> change
    )
    {
        var entry = change(table[index]);
        table.RemoveAt(index);
        table.Add(entry);
    }

    private string DisplayName(int id)
    {
        var colour = IsBlue(id) ? BlueColour : RedColour;
        // The player's name is fixed, so -1 never reaches GetRandomHero.
        var name = id == PlayerId ? "You" : _multiplayerDataAccess.GetRandomHero(id).Name;
        return "<color=" + colour + ">" + name + "</color>";
    }
}
