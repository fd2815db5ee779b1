/*
 * Links one fighter's view model to the kill scoring and to the game clock. The constructor
 * subscribes to the id, the kills, the respawn requests and the frame stream, so all later work
 * arrives as callbacks. A respawn request only stores the point and raises a flag; Tick does the
 * counting and answers through RespawnAt. Dispose ends all four subscriptions, and with them the
 * count.
 */
using System.Numerics;
using Quarvel.Domain.DataAccess;
using Quarvel.Domain.Services.Debug;
using Quarvel.Domain.UseCases.Multiplayer;
using Quarvel.Engine;
using Quarvel.Engine.Injection;
using Quarvel.Engine.Timing;
using Quarvel.SystemUtilities;
using R3;

namespace Quarvel.InterfacesAdapters.Multiplayer.Heroes.Gameplay;

/// <summary>
/// Reports a fighter's deaths to the kill scoring, and brings a dead bot back five seconds of game time after
/// its death: it counts on every frame, also while the bot's object is off.
/// </summary>
public sealed class HeroGameplayController : IDisposable
{
    public const float RespawnSeconds = 5f;

    private readonly HeroGameplayViewModel _viewModel;
    private readonly IKillPlayer _killUseCase;
    private readonly IDebugService _debugService;
    private readonly World _world;
    private readonly List<IDisposable> _disposables = [];
    private int _id;
    private Vector3 _respawnPosition;
    private float _currentRespawnTime;
    private bool _needRespawn;

    public HeroGameplayController(
        HeroGameplayViewModel viewModel,
        [Inject(InjectionReferences.Multiplayer)] IMultiplayerDataAccess dataAccess,
        IKillPlayer killUseCase,
        IDebugService debugService,
        World world
    )
    {
        _ = dataAccess;
        _viewModel = viewModel;
        _killUseCase = killUseCase;
        _debugService = debugService;
        _world = world;
        // A ReactiveProperty hands over its current value on subscribing, so Id is set before the
        // constructor returns and follows later changes.
        _disposables.Add(viewModel.ID.Subscribe(id => _id = id));
        _disposables.Add(viewModel.Kill.Subscribe(KillHappened));
        _disposables.Add(viewModel.Respawn.Subscribe(Respawn));
        _disposables.Add(FrameStream.EveryFrame(world).Subscribe(_ => Tick()));
    }

    public int Id => _id;

    public void Dispose()
    {
        foreach (var disposable in _disposables)
            disposable.Dispose();
        _disposables.Clear();
    }

    private void KillHappened((int Killer, int Victim) death) =>
        _killUseCase.KillPlayer(death.Killer, death.Victim);

    private void Respawn(Vector3 point)
    {
        // A second request during a count replaces the point but keeps the time already counted.
        _respawnPosition = point;
        _needRespawn = true;
    }

    private void Tick()
    {
        if (!_needRespawn)
            return;
        // Adds up frame times: with frames of 0.5 seconds the tenth reaches 5 and passes the test
        // below.
        _currentRespawnTime += _world.Time.Delta;
        if (_currentRespawnTime < RespawnSeconds)
            return;
        _debugService.Log("HeroGameplayController.Tick() Respawn Needed");
        _viewModel.RespawnAt.Execute(_respawnPosition);
        // Back to zero, so that the next death counts its full five seconds.
        _currentRespawnTime = 0;
        _needRespawn = false;
    }
}
