/*
 * Carries clicks from the rows to the lists. A row's view model emits the clicked id, the slot
 * controller passes it to the list presenter's changeRewards, and the list's current id changes if
 * the id is new. The slot presenters are separate from that path: they only enter themselves in
 * the window service when made and leave it when disposed.
 */
using Quarvel.Domain.Services.Debug;
using Quarvel.Domain.Services.Render;
using Quarvel.Domain.Services.WindowService;
using R3;

namespace Quarvel.InterfacesAdapters.Achievements_DailyMissions;

// The rows' side of the lists: a click on a row selects its entry. The slot presenters register as windows
// that nothing opens, and show or hide nothing.

/// <summary>Turns a click on an achievement row into a selection.</summary>
public sealed class AchievementSlotController : IDisposable
{
    private readonly AchievementsPresenter _presenter;
    private readonly IDebugService _debugService;
    private readonly List<IDisposable> _disposables = [];

    public AchievementSlotController(
        AchievementSlotViewModel viewModel,
        AchievementsPresenter presenter,
        IDebugService debugService
    )
    {
        _presenter = presenter;
        _debugService = debugService;
        // The subscription is kept so that Dispose can end it. With entry 3 selected, a click on 3
        // stops in changeRewards, while a click on 5 sets the current id to 5.
        _disposables.Add(viewModel.achievementSelected.Subscribe(selectedAchievement));
    }

    public void selectedAchievement(int id) => _presenter.changeRewards(id);

    public void Dispose()
    {
        foreach (var disposable in _disposables)
            disposable.Dispose();
        // Emptying the list makes a second Dispose do nothing.
        _disposables.Clear();
    }
}

/// <summary>Turns a click on a daily-mission row into a selection.</summary>
public sealed class DailyMissionsSlotController : IDisposable
{
    private readonly DailyMissionsPresenter _presenter;
    private readonly IDebugService _debugService;
    private readonly List<IDisposable> _disposables = [];

    public DailyMissionsSlotController(
        DailyMissionsSlotViewModel viewModel,
        DailyMissionsPresenter presenter,
        IDebugService debugService
    )
    {
        _presenter = presenter;
        _debugService = debugService;
        // Until this is disposed, the view model's command keeps a reference to this controller
        // and goes on calling it.
        _disposables.Add(viewModel.dailyMissionSelected.Subscribe(selectedDailyMission));
    }

    public void selectedDailyMission(int id) => _presenter.changeRewards(id);

    public void Dispose()
    {
        foreach (var disposable in _disposables)
            disposable.Dispose();
        _disposables.Clear();
    }
}

public sealed class AchievementSlotPresenter : IShowView, IHideView, IDisposable
{
    private readonly AchievementsViewModel _viewModel;
    private readonly IWindowService _windowService;

    public AchievementSlotPresenter(AchievementsViewModel viewModel, IWindowService windowService)
    {
        _viewModel = viewModel;
        _windowService = windowService;
        // The type argument is the key of the registration, so Dispose must name the same type to
        // take this entry out again.
        _windowService.AddHide<AchievementSlotPresenter>(this);
        _windowService.AddShow<AchievementSlotPresenter>(this);
    }

    /// <summary>
    /// Required by IShowView, through which the window service holds this object; the body is empty
    /// because a row has no visibility of its own to change here.
    /// </summary>
    public void Show() { }

    public void Hide() { }

    public void updateProgress() { }

    public void Dispose()
    {
        // Undoes both registrations from the constructor; leaving one out would keep a disposed
        // presenter known to the window service.
        _windowService.RemoveHide<AchievementSlotPresenter>();
        _windowService.RemoveShow<AchievementSlotPresenter>();
    }
}

public sealed class DailyMissionsSlotPresenter : IShowView, IHideView, IDisposable
{
    private readonly DailyMissionsViewModel _viewModel;
    private readonly IWindowService _windowService;

    public DailyMissionsSlotPresenter(
        DailyMissionsViewModel viewModel,
        IWindowService windowService
    )
    {
        _viewModel = viewModel;
        _windowService = windowService;
        // Hide and show are registered separately, so each needs its own removal in Dispose.
        _windowService.AddHide<DailyMissionsSlotPresenter>(this);
        _windowService.AddShow<DailyMissionsSlotPresenter>(this);
    }

    public void Show() { }

    public void Hide() { }

    public void updateProgress() { }

    public void Dispose()
    {
        _windowService.RemoveHide<DailyMissionsSlotPresenter>();
        _windowService.RemoveShow<DailyMissionsSlotPresenter>();
    }
}
