/*
 * Drives a RespawnPresenter with KillNames signals and a headless world, then checks the view
 * model it fills. The constructor's subscriptions collect the countdown texts and count the
 * comebacks, and Run moves the world and the presenter forward together in frames of a sixtieth of
 * a second.
 */
using Quarvel.App.Services.EventDispatcher;
using Quarvel.Domain.Services.Multiplayer;
using Quarvel.Engine;
using Quarvel.InterfacesAdapters.Multiplayer.Respawn;
using R3;

namespace Quarvel.Game.Tests.InterfacesAdapters.Multiplayer;

public sealed class RespawnPresenterTests : IDisposable
{
    /// <summary>
    /// Second in KillNames it marks the player's own death; first, it marks the player as the
    /// killer and no screen opens.
    /// </summary>
    private const string You = "<color=#2E6CD1>You</color>";
    private readonly World _world = World.Headless();
    private readonly EventDispatcher _signals = new();
    private readonly RespawnViewModel _viewModel = new();
    private readonly RespawnPresenter _presenter;
    private readonly List<string> _counted = [];
    private int _respawns;

    public RespawnPresenterTests()
    {
        _presenter = new RespawnPresenter(_viewModel, _signals, _world);
        _viewModel.TimeToRespawn.Subscribe(t => _counted.Add(t));
        _viewModel.OnRespawn.Subscribe(_ => _respawns++);
    }

    public void Dispose() => _world.Dispose();

    private void Run(double seconds)
    {
        // The small margin absorbs rounding in the summed steps, which could otherwise add a
        // frame.
        for (var t = 0.0; t < seconds - 1e-9; t += 1 / 60.0)
        {
            _world.Step(1 / 60.0);
            _presenter.Tick();
        }
    }

    [Fact]
    public void The_players_death_shows_the_killer_and_counts_down_five_seconds_to_the_comeback()
    {
        _signals.Dispatch(new KillNames("<color=#D12E41>Rook</color>", You));

        Assert.True(_viewModel.Visible.Value);
        Assert.Equal("<color=#D12E41>Rook</color>", _viewModel.KillerName.Value);
        // Stops just short of five seconds; the next 0.2 takes the total to 5.1.
        Run(4.9);
        Assert.True(_viewModel.Visible.Value);
        Run(0.2);

        Assert.False(_viewModel.Visible.Value);
        Assert.Equal(1, _respawns);
        Assert.Equal(["", "5", "4", "3", "2", "1", "0"], _counted);
    }

    [Fact]
    public void A_bots_death_shows_nothing_a_second_death_starts_again_and_a_frozen_match_holds_the_count()
    {
        _signals.Dispatch(new KillNames(You, "<color=#D12E41>Rook</color>"));
        Assert.False(_viewModel.Visible.Value);

        _signals.Dispatch(new KillNames("A", You));
        Run(3);
        _signals.Dispatch(new KillNames("B", You));
        // With time stopped, ten seconds of frames use up none of the count that the second death
        // restarted, so 5.1 more seconds are needed afterwards.
        _world.Time.Scale = 0;
        Run(10);
        Assert.True(_viewModel.Visible.Value);
        Assert.Equal("B", _viewModel.KillerName.Value);

        _world.Time.Scale = 1;
        Run(5.1);
        Assert.False(_viewModel.Visible.Value);
        Assert.Equal(1, _respawns);
    }
}
