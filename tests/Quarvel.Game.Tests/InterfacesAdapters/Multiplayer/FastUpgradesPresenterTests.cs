/*
 * Checks the quick upgrade panel, where each track's level is bought with cubes or granted free by
 * a calendar signal. Building the presenter fills the view model from the arena's record, so the
 * record and the new-player flag must be set before Open.
 */
using Quarvel.App.Services.EventDispatcher;
using Quarvel.Engine;
using Quarvel.InterfacesAdapters.DailyReward;
using Quarvel.InterfacesAdapters.FastUpgrades;
using Quarvel.Shared;

namespace Quarvel.Game.Tests.InterfacesAdapters.Multiplayer;

public sealed class FastUpgradesPresenterTests : IDisposable
{
    private readonly World _world = World.Headless();
    private readonly FastUpgradesViewModel _viewModel = new();
    private readonly ArenaData _arena = new();
    private readonly EventDispatcher _signals = new();

    public void Dispose() => _world.Dispose();

    private FastUpgradesPresenter Open(Wallet wallet) =>
        new(_arena, wallet, _viewModel, _signals, _world, new Sounds());

    /// <summary>
    /// The next level costs 100 times the level it reaches, so going from 3 to 4 takes 400. With
    /// 399 nothing is spent and the level stays.
    /// </summary>
    [Theory]
    [InlineData(400, "4", 0)]
    [InlineData(399, "3", 399)]
    public void A_level_is_bought_when_the_cubes_cover_its_price(int cubes, string level, int left)
    {
        _arena.Record = ("Ada", -1, [0, 3, 0]);
        var wallet = new Wallet(cubes);
        var presenter = Open(wallet);

        _viewModel.Upgrade.Execute(1);

        Assert.True(presenter.Upgrading.IsCompleted);
        Assert.Equal(level, _viewModel.Levels.Value[1]);
        Assert.Equal(left, wallet[CurrencyName.Cube]);
    }

    /// <summary>
    /// The cubes would cover the price here, so it is the refused spend alone that stops the level.
    /// </summary>
    [Fact]
    public void A_refused_spend_adds_no_level()
    {
        var wallet = new Wallet(1000) { Refuse = true };
        Open(wallet);
        _viewModel.Upgrade.Execute(0);
        Assert.Equal([0, 0, 0], _arena.Record.Levels);
        Assert.Equal(1000, wallet[CurrencyName.Cube]);
    }

    /// <summary>
    /// Levels 0, 3 and 12 cost 100, 400 and 1300 to raise; 450 cubes cover the first two. The
    /// total, 15, is padded to three digits.
    /// </summary>
    [Fact]
    public void The_panel_shows_each_level_its_price_what_the_cubes_cover_and_the_total()
    {
        _arena.Record = ("Ada", -1, [0, 3, 12]);
        Open(new Wallet(450));

        Assert.Equal(["0", "3", "12"], _viewModel.Levels.Value);
        Assert.Equal(["100", "400", "1300"], _viewModel.Costs.Value);
        Assert.Equal([true, true, false], _viewModel.CanUpgrade.Value);
        Assert.Equal("015", _viewModel.CurrentLevel.Value);
    }

    [Fact]
    public void A_new_player_sees_empty_buttons_off_and_a_calendar_level_is_lost_for_this_visit()
    {
        _arena.IsNewUser = true;
        Open(new Wallet(1000));
        _signals.Dispatch(new UpgradeFast(2));

        Assert.Equal(["", "", ""], _viewModel.Levels.Value);
        Assert.Equal([false, false, false], _viewModel.CanUpgrade.Value);
        Assert.Equal([0, 0, 0], _arena.Record.Levels);
    }

    /// <summary>
    /// Only one track is stored and the signal raises index 2, so the gap is filled with 0 before
    /// the last becomes 1.
    /// </summary>
    [Fact]
    public void A_calendar_level_beyond_the_stored_tracks_grows_them_free()
    {
        _arena.Record = ("Ada", -1, [1]);
        var wallet = new Wallet(0);
        Open(wallet);
        _signals.Dispatch(new UpgradeFast(2));
        Assert.Equal([1, 0, 1], _arena.Record.Levels);
        Assert.Equal(0, wallet[CurrencyName.Cube]);
    }
}
