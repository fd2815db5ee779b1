using System.Globalization;
using Quarvel.Domain.Services.EventDispatcher;
using Quarvel.Domain.Services.Multiplayer;
using Quarvel.Engine;
using Quarvel.Engine.Injection;
using R3;

namespace Quarvel.InterfacesAdapters.Multiplayer.Respawn;

/// <summary>The screen over the player's five seconds of death: who did it, and when the player is back.</summary>
public sealed record RespawnViewModel : ViewModel
{
    public ReactiveCommand OnRespawn { get; init; } = new();

    public ReactiveProperty<string> KillerName { get; init; } = new("");

    public ReactiveProperty<string> TimeToRespawn { get; init; } = new("");
}

/// <summary>
/// Shows the respawn screen when a counted kill names the player as its victim and hides it five seconds of
/// game time later, which brings the player back. A second death meanwhile starts the count again.
/// </summary>
public sealed class RespawnPresenter : ITickable, IDisposable
{
    /// <summary>How the kill's victim text names the player.</summary>
    public const string PlayerMark = ">You<";
    private const float RespawnSeconds = 5f;

    private readonly RespawnViewModel _viewModel;
    private readonly IEventDispatcherService _eventDispatcherService;
    private readonly World _world;
    private float _currentRespawnTime;
    private bool _isRespawning;

    public RespawnPresenter(
        RespawnViewModel viewModel,
        IEventDispatcherService eventDispatcherService,
        World world
    )
    {
        _viewModel = viewModel;
        _eventDispatcherService = eventDispatcherService;
        _world = world;
        _eventDispatcherService.Subscribe<KillNames>(OnKillNames);
    }

    public bool IsRespawning => _isRespawning;

    public void Show() => _viewModel.Visible.Value = true;

    public void Hide() => _viewModel.Visible.Value = false;

    public void Tick()
    {
        if (!_isRespawning)
            return;
        _currentRespawnTime -= _world.Time.Delta;
        // Whole seconds; the last frame's overshoot below zero reads 0, not "-0".
        _viewModel.TimeToRespawn.Value = Math.Max(0, (int)MathF.Round(_currentRespawnTime))
            .ToString(CultureInfo.InvariantCulture);
        if (_currentRespawnTime > 0)
            return;
        _isRespawning = false;
        Hide();
        _viewModel.OnRespawn.Execute(Unit.Default);
    }

    public void Dispose() => _eventDispatcherService.Unsubscribe<KillNames>(OnKillNames);

    private void OnKillNames(ISignal signal)
    {
        if (signal is not KillNames kill)
            return;
        _world.Log.Info(
            $"RespawnPresenter.OnKillNames() - {kill.Victim} was killed by {kill.Name}"
        );
        if (!kill.Victim.Contains(PlayerMark, StringComparison.Ordinal))
            return;
        _world.Log.Info("RespawnPresenter.OnKillNames() - You were killed");
        _viewModel.KillerName.Value = kill.Name;
        _isRespawning = true;
        _currentRespawnTime = RespawnSeconds;
        Show();
    }
}
