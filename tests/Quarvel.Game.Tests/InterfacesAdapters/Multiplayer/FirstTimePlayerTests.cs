/*
 * Checks the window that asks a new player for a name. The presenter and the controller never
 * refer to each other here: both work on one view model and one arena, the controller taking the
 * sent name and paying for it, the presenter showing or hiding the window.
 */
using Quarvel.App.Services.EventDispatcher;
using Quarvel.Domain.Services.WindowService;
using Quarvel.InterfacesAdapters.Multiplayer.Heroes;
using Quarvel.Shared;
using R3;

namespace Quarvel.Game.Tests.InterfacesAdapters.Multiplayer;

public sealed class FirstTimePlayerTests
{
    private readonly FirstTimePlayerViewModel _viewModel = new();
    private readonly ArenaData _arena = new() { IsNewUser = true, Record = ("", -1, [0, 0, 0]) };
    private readonly EventDispatcher _signals = new();
    private readonly Wallet _wallet = new(0);
    private readonly WindowService _windows;
    private readonly Payouts _payouts;
    private int _rewards;

    public FirstTimePlayerTests()
    {
        _windows = new WindowService(_signals, new Sounds(), Sounds.Log);
        _payouts = new Payouts(_wallet);
        // Counts how often the reward is asked for, so a repeat would be noticed.
        _viewModel.ShowReward.Subscribe(_ => _rewards++);
    }

    /// <summary>
    /// The arena must be prepared first, since opening decides at once whether the window shows.
    /// The controller is not kept, as the tests reach it through the view model.
    /// </summary>
    private FirstTimePlayerPresenter Open()
    {
        var presenter = new FirstTimePlayerPresenter(_viewModel, _arena, _windows, Sounds.Log);
        _ = new FirstTimePlayerController(_viewModel, _arena, _payouts, Sounds.Log);
        return presenter;
    }

    /// <summary>
    /// Whitespace counts as blank. The back key must not close the window either, or the player
    /// would go on without a name.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("   ")]
    public void A_blank_name_is_refused_and_the_window_stays_open_even_to_the_back_key(string? name)
    {
        Open();
        _viewModel.PlayerName.Value = name;
        _viewModel.SendName.Execute(Unit.Default);
        _windows.BackButton();

        Assert.True(_arena.IsNewUser);
        Assert.True(_viewModel.Visible.Value);
        Assert.Empty(_payouts.Paid);
    }

    /// <summary>
    /// The markup is stored untouched, and the second send pays nothing because the player is no
    /// longer new.
    /// </summary>
    [Fact]
    public void A_name_is_stored_as_typed_paid_once_and_the_window_gives_way_to_the_reward()
    {
        Open();
        _viewModel.PlayerName.Value = "<b>Ada</b>";
        _viewModel.SendName.Execute(Unit.Default);
        _viewModel.SendName.Execute(Unit.Default);

        Assert.Equal("<b>Ada</b>", _arena.Record.Name);
        Assert.Equal([(CurrencyName.EpicShard, 500)], _payouts.Paid);
        Assert.False(_viewModel.Visible.Value);
        Assert.Equal(1, _rewards);
    }

    [Fact]
    public void A_returning_player_sees_the_stored_name_and_no_window()
    {
        _arena.IsNewUser = false;
        _arena.Record = ("Ada", -1, [0, 0, 0]);
        Open();
        Assert.Equal("Ada", _viewModel.PlayerName.Value);
        Assert.False(_windows.AnyWindowShow());
    }
}
