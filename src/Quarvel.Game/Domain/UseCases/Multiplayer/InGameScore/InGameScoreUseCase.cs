using Quarvel.Domain.Services.EventDispatcher;
using Quarvel.Engine;
using Quarvel.Engine.Injection;

namespace Quarvel.Domain.UseCases.Multiplayer.InGameScore;

/// <summary>
/// The match clock: 125 s of game time, then sudden death while the teams are level, ended by the first frame
/// on which the totals differ. Publishes both totals whenever they change, from the first frame on.
/// </summary>
public sealed class InGameScoreUseCase(
    IScoredKill scoredKill,
    IEventDispatcherService eventDispatcherService,
    World world
) : ITickable, IGameTimer
{
    public const float MatchSeconds = 125f;

    private int _redTeamKills;
    private int _blueTeamKills;
    private float _time = MatchSeconds;
    private bool _started;

    public void Tick()
    {
        var blue = scoredKill.GetBlueTeamKills();
        var red = scoredKill.GetRedTeamKills();
        if (blue != _blueTeamKills || red != _redTeamKills)
        {
            (_blueTeamKills, _redTeamKills) = (blue, red);
            eventDispatcherService.Dispatch(new InGameScoreSignal(blue, red));
        }
        if (!_started)
            return;
        if (_time >= 0)
            _time -= world.Time.Delta;
        if (_time > 0)
            return;
        _time = 0;
        if (scoredKill.GetBlueTeamKills() == scoredKill.GetRedTeamKills())
            return;
        _started = false;
        eventDispatcherService.Dispatch(new GameOverSignal());
    }

    public TimeSpan GetTime() => TimeSpan.FromMilliseconds(Math.Round(_time * 1000.0));

    public void Start() => _started = true;
}
