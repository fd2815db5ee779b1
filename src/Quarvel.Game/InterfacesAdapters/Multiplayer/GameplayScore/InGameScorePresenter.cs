/*
 * Feeds the match HUD from two sources: a game timer polled every tick, and a score signal that
 * arrives through the event dispatcher. Construction subscribes to the signal and reports the
 * level start, Initialize starts the timer, and Tick then writes the clock text. Dispose ends the
 * signal subscription; the timer is not stopped here.
 */
using System.Globalization;
using Quarvel.Domain.Services.Analytics;
using Quarvel.Domain.Services.EventDispatcher;
using Quarvel.Domain.UseCases.Multiplayer.InGameScore;
using Quarvel.Engine.Injection;
using Quarvel.Shared;
using R3;

namespace Quarvel.InterfacesAdapters.Multiplayer.GameplayScore;

/// <summary>Both team totals and the match clock, as the HUD shows them.</summary>
public sealed record InGameScoreViewModel : ViewModel
{
    public ReactiveProperty<int> BlueScore { get; init; } = new(0);

    public ReactiveProperty<int> RedScore { get; init; } = new(0);

    public ReactiveProperty<string> Time { get; init; } = new("");
}

/// <summary>
/// Starts the match clock when the match begins and shows it every frame: minutes and seconds, then
/// "Overtime" from the frame after it reaches zero, for the rest of the match.
/// </summary>
public sealed class InGameScorePresenter : IInitializable, ITickable, IDisposable
{
    public const string Overtime = "Overtime";
    public const string Area = "Multiplayer";
    public const string Level = "LevelMultiplayer";

    private readonly InGameScoreViewModel _viewModel;
    private readonly IGameTimer _gameTimer;
    private readonly IEventDispatcherService _eventDispatcherService;
    /// <summary>
    /// Set once the timer has been read at or below zero and not reset, so a new match needs a new
    /// presenter.
    /// </summary>
    private bool _zeroTime;

    public InGameScorePresenter(
        InGameScoreViewModel viewModel,
        IGameTimer gameTimer,
        IEventDispatcherService eventDispatcherService,
        [Inject(Optional = true)] IAnalyticsService? analyticsService = null
    )
    {
        _viewModel = viewModel;
        _gameTimer = gameTimer;
        _eventDispatcherService = eventDispatcherService;
        _eventDispatcherService.Subscribe<InGameScoreSignal>(OnInGameScoreSignal);
        // Analytics is optional: without the service the call is skipped. With it, the result is
        // discarded, so construction does not wait for the event to be sent.
        _ = analyticsService?.SendLevelStartedEvent(Area, Level, (int)KaldenLevelDifficulty.Easy);
    }

    public void Initialize() => _gameTimer.Start();

    public void Tick()
    {
        // Checked before the timer is read, so the frame that first sees zero still prints digits,
        // and the next one switches to the overtime text.
        if (_zeroTime)
        {
            _viewModel.Time.Value = Overtime;
            return;
        }
        var left = _gameTimer.GetTime();
        if (left <= TimeSpan.Zero)
            _zeroTime = true;
        // Whole minutes and seconds, each padded to two digits, with fractions cut off: 75.9
        // seconds left shows 01:15, and 0.4 seconds shows 00:00 although time remains.
        _viewModel.Time.Value = string.Format(
            CultureInfo.InvariantCulture,
            "{0:D2}:{1:D2}",
            left.Minutes,
            left.Seconds
        );
    }

    public void Dispose()
    {
        _eventDispatcherService.Unsubscribe<InGameScoreSignal>(OnInGameScoreSignal);
    }

    private void OnInGameScoreSignal(ISignal signal)
    {
        if (signal is not InGameScoreSignal score)
            return;
        _viewModel.BlueScore.Value = score.Blue;
        _viewModel.RedScore.Value = score.Red;
    }
}
