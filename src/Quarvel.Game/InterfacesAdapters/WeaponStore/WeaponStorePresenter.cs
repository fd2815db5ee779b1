/*
 * Acts as the store window's presenter and as the tiles' way into it. Showing the window first
 * records the visit through DailyBadges, then lets the base class open it. Tiles call the
 * interface methods, which forward the scene object as a view model command, so placing it is left
 * to whoever subscribes to that command.
 */
using Quarvel.Domain.Services.Debug;
using Quarvel.Domain.Services.EventDispatcher;
using Quarvel.Domain.Services.Render;
using Quarvel.Domain.Services.WindowService;
using Quarvel.Domain.UseCases.DailyReward;
using Quarvel.Engine;
using Quarvel.Engine.Scenes;
using Quarvel.Platform.Preferences;
using Quarvel.SystemUtilities;

namespace Quarvel.InterfacesAdapters.WeaponStore;

/// <summary>What the store's tiles need of the window: a place in a column or in the loadout row.</summary>
public interface IWeaponStorePresenter
{
    /// <summary>
    /// The column number is passed on unchecked, so the caller must supply one the view has.
    /// </summary>
    void SetOnColumn(SceneObject tile, int column);

    void SetOnInventory(SceneObject tile);
}

/// <summary>Opens and closes the store window, stamping the day it was last opened.</summary>
public sealed class WeaponStorePresenter
    : WindowPresenter<WeaponStorePresenter>,
        IWeaponStorePresenter,
        IDisposable
{
    /// <summary>
    /// The preferences key for the store's day stamp; a renamed key would no longer find a day
    /// stored earlier.
    /// </summary>
    public const string DayTagKey = "DayTagWeapons";

    private readonly WeaponStoreViewModel _viewModel;
    private readonly IEventDispatcherService _eventDispatcherService;
    private readonly IDebugService _debugService;
    private readonly IPreferences _preferences;
    private readonly World _world;

    public WeaponStorePresenter(
        WeaponStoreViewModel viewModel,
        IWindowService windowService,
        IEventDispatcherService eventDispatcherService,
        IDebugService debugService,
        IPreferences preferences,
        World world
    )
        : base(viewModel, windowService)
    {
        _viewModel = viewModel;
        _eventDispatcherService = eventDispatcherService;
        _debugService = debugService;
        _preferences = preferences;
        _world = world;
    }

    public override void Show()
    {
        // Runs before the base call, so the visit is already recorded when the window opens. The
        // time comes from the world's clock, not the system's.
        DailyBadges.Seen(_eventDispatcherService, _preferences, DayTagKey, _world.Now);
        base.Show();
    }

    /// <summary>
    /// Nothing is kept here: a tile sent while no view listens to the command is not placed later.
    /// </summary>
    public void SetOnColumn(SceneObject tile, int column) =>
        _viewModel.SetOnColumn.Execute((tile, column));

    public void SetOnInventory(SceneObject tile) => _viewModel.SetOnInventory.Execute(tile);

    public void Dispose()
    {
        _debugService.Log(Helpers.Blue("WeaponStorePresenter Dispose"));
        Unregister();
    }
}
