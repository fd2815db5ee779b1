/*
 * Shows the lobby's upgrade tracks and applies new levels to the stored player data. A press runs
 * Upgrade and Buy, which takes the cubes and then calls AddLevel; an UpgradeFast signal from the
 * daily calendar reaches AddLevel with no payment. AddLevel saves the level array, and Publish
 * turns it into the texts, costs and total for the view. The CanUpgrade flags are computed at
 * construction and again on each UpdateCurrency signal. For a new user the constructor stops early
 * and subscribes to neither signal.
 */
using System.Globalization;
using Quarvel.Domain.DataAccess;
using Quarvel.Domain.Services.Audio;
using Quarvel.Domain.Services.EventDispatcher;
using Quarvel.Domain.UseCases.Currency;
using Quarvel.Engine;
using Quarvel.Engine.Injection;
using Quarvel.InterfacesAdapters.DailyReward;
using Quarvel.InterfacesAdapters.Multiplayer.Heroes;
using Quarvel.Shared;
using Quarvel.SystemUtilities;
using R3;

namespace Quarvel.InterfacesAdapters.FastUpgrades;

/// <summary>
/// The lobby's fast upgrades: health, damage reduction and damage, bought a level at a time with cubes, and a
/// level granted free by the daily calendar while the lobby is open. A new player's buttons stay empty and off
/// for this visit.
/// </summary>
public sealed class FastUpgradesPresenter : IDisposable
{
    private const int Tracks = 3;
    /// <summary>
    /// Pads to three digits and lets longer numbers through: 7 becomes 007, 1234 stays 1234.
    /// </summary>
    private const string TotalFormat = "000";

    private readonly FastUpgradesViewModel _viewModel;
    private readonly ICurrencyDataAccess _currencyDataAccess;
    private readonly IMultiplayerDataAccess _dataAccess;
    private readonly IEventDispatcherService _eventDispatcherService;
    private readonly World _world;
    private readonly IAudioService? _audio;
    private readonly List<IDisposable> _disposables = [];
    /// <summary>
    /// Stays false for a new user, so Dispose does not unsubscribe handlers that were never added.
    /// </summary>
    private bool _listening;

    public FastUpgradesPresenter(
        [Inject(InjectionReferences.Multiplayer)] IMultiplayerDataAccess dataAccess,
        ICurrencyDataAccess currencyDataAccess,
        FastUpgradesViewModel viewModel,
        IEventDispatcherService eventDispatcherService,
        World world,
        [Inject(InjectionReferences.AudioService, Optional = true)] IAudioService? audio = null
    )
    {
        _viewModel = viewModel;
        _currencyDataAccess = currencyDataAccess;
        _dataAccess = dataAccess;
        _eventDispatcherService = eventDispatcherService;
        _world = world;
        _audio = audio;
        _disposables.Add(viewModel.Upgrade.Subscribe(Upgrade));
        if (dataAccess.IsNewUser)
        {
            dataAccess.SetPlayerData("Player", 0, 1, 0, new int[Tracks]);
            viewModel.Levels.Value = ["", "", ""];
            viewModel.Costs.Value = ["", "", ""];
            viewModel.CanUpgrade.Value = [false, false, false];
            return;
        }
        dataAccess.GetPlayerData(
            out var name,
            out var xp,
            out var level,
            out var skin,
            out var levels
        );
        // Covers both null and an empty array. The replacement is saved at once because
        // OnUpdateCurrency and AddLevel read the levels back and use their Length without a null
        // check.
        if (levels is not { Length: > 0 })
        {
            levels = new int[Tracks];
            dataAccess.SetPlayerData(name, xp, level, skin, levels);
        }
        var cubes = Cubes();
        // An exact match is enough: with 100 cubes and costs of 50, 100 and 150 the flags are
        // true, true and false.
        var flags = new bool[levels.Length];
        for (var i = 0; i < levels.Length; i++)
            flags[i] = cubes >= dataAccess.GetUpgradeCostByIndex(i);
        Publish(levels);
        viewModel.CanUpgrade.OnNext(flags);
        eventDispatcherService.Subscribe<UpgradeFast>(OnUpgradeFast);
        eventDispatcherService.Subscribe<UpdateCurrency>(OnUpdateCurrency);
        _listening = true;
    }

    /// <summary>The purchase that the last press started, for a caller that waits on it.</summary>
    public Task Upgrading { get; private set; } = Task.CompletedTask;

    /// <summary>
    /// Buy is async, so its exceptions land in the task, where Report logs them; awaiting Upgrading
    /// does not rethrow them.
    /// </summary>
    public void Upgrade(int index) => Upgrading = Report(Buy(index));

    public void OnUpgradeFast(ISignal signal)
    {
        if (signal is UpgradeFast upgrade)
            AddLevel(upgrade.Id);
    }

    public void OnUpdateCurrency(ISignal signal)
    {
        // The levels are read for their count: a change of cubes alters which upgrades are
        // affordable, not the levels.
        _dataAccess.GetPlayerData(out _, out _, out _, out _, out var levels);
        var cubes = Cubes();
        var flags = new bool[levels.Length];
        for (var i = 0; i < levels.Length; i++)
            flags[i] = cubes >= _dataAccess.GetUpgradeCostByIndex(i);
        _viewModel.CanUpgrade.OnNext(flags);
    }

    public void Dispose()
    {
        foreach (var disposable in _disposables)
            disposable.Dispose();
        _disposables.Clear();
        if (!_listening)
            return;
        _eventDispatcherService.Unsubscribe<UpgradeFast>(OnUpgradeFast);
        _eventDispatcherService.Unsubscribe<UpdateCurrency>(OnUpdateCurrency);
    }

    private async Task Buy(int index)
    {
        if (_currencyDataAccess.GetCurrency(CurrencyName.Cube) is not { } balance)
            return;
        // Read once before paying, so the check and the deduction use the same price.
        var price = _dataAccess.GetUpgradeCostByIndex(index);
        if (balance.Amount < price)
            return;
        // The level is added after the payment has succeeded, so a refused one leaves the levels
        // untouched.
        if (!await _currencyDataAccess.RemoveCurrency(balance, price))
            return;
        _audio?.PlaySFX(CardHolderPresenter.PurchaseSound);
        AddLevel(index);
    }

    private void AddLevel(int index)
    {
        _dataAccess.GetPlayerData(
            out var name,
            out var xp,
            out var level,
            out var skin,
            out var levels
        );
        // A higher index grows the array with zeros: index 4 on three tracks gives length 5, with
        // track 3 at 0 and track 4 then raised to 1.
        if (levels.Length < index + 1)
            Array.Resize(ref levels, index + 1);
        levels[index]++;
        _dataAccess.SetPlayerData(name, xp, level, skin, levels);
        // Read back after the save, so that the log and the view show what the store holds.
        _dataAccess.GetPlayerData(out _, out _, out _, out _, out levels);
        _world.Log.Info(
            string.Format(
                CultureInfo.InvariantCulture,
                "level {0} is now {1}",
                index,
                levels[index]
            )
        );
        Publish(levels);
    }

    private void Publish(int[] levels)
    {
        var texts = new string[levels.Length];
        var costs = new string[levels.Length];
        // Summed over the tracks for the single figure in CurrentLevel: levels 2, 0 and 5 are
        // shown as 007.
        var total = 0;
        for (var i = 0; i < levels.Length; i++)
        {
            texts[i] = levels[i].ToString(CultureInfo.InvariantCulture);
            total += levels[i];
            costs[i] = _dataAccess.GetUpgradeCostByIndex(i).ToString(CultureInfo.InvariantCulture);
        }
        _viewModel.Levels.OnNext(texts);
        _viewModel.Costs.OnNext(costs);
        _viewModel.CurrentLevel.Value = total.ToString(TotalFormat, CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// A missing cube entry counts as a balance of zero.
    /// </summary>
    private int Cubes() => _currencyDataAccess.GetCurrency(CurrencyName.Cube)?.Amount ?? 0;

    private async Task Report(Task work)
    {
        try
        {
            await work;
        }
        catch (Exception exception)
        {
            _world.Log.Error("A fast upgrade failed", exception);
        }
    }
}
