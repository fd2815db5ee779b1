using Quarvel.Domain.Services.Debug;
using Quarvel.Domain.Services.Render;
using Quarvel.Domain.Services.WindowService;
using R3;

namespace Quarvel.InterfacesAdapters.Achievements_DailyMissions;

/// <summary>The tab screen as a window; hidden until the footer opens it.</summary>
public sealed class MissionAchievementsPresenter(
    MissionAchievementsViewModel viewModel,
    IWindowService windowService,
    IDebugService debugService
) : WindowPresenter<MissionAchievementsPresenter>(viewModel, windowService), IDisposable
{
    private readonly IDebugService _debugService = debugService;

    public void Dispose() => Unregister();
}

/// <summary>
/// The tabs: each shows its list through the window service and hides the other directly, so every switch
/// leaves one more entry on the back stack. The corner button closes every window.
/// </summary>
public sealed class MissionAchievementsController : IDisposable
{
    private readonly IDebugService _debugService;
    private readonly DailyMissionsPresenter _dailyMissionsPresenter;
    private readonly AchievementsPresenter _achievementsPresenter;
    private readonly IWindowService _windowService;
    private readonly List<IDisposable> _disposables = [];

    public MissionAchievementsController(
        IDebugService debugService,
        MissionAchievementsViewModel viewModel,
        DailyMissionsPresenter dailyMissionsPresenter,
        AchievementsPresenter achievementsPresenter,
        IWindowService windowService
    )
    {
        _debugService = debugService;
        _dailyMissionsPresenter = dailyMissionsPresenter;
        _achievementsPresenter = achievementsPresenter;
        _windowService = windowService;
        _disposables.Add(viewModel.ShowAchievements.Subscribe(_ => enableAchievements()));
        _disposables.Add(viewModel.ShowDailyMissions.Subscribe(_ => enableDailyMission()));
        _disposables.Add(viewModel.Close.Subscribe(_ => _windowService.CloseAllWindow()));
    }

    public void enableAchievements()
    {
        _windowService.ShowWindow(typeof(AchievementsPresenter));
        _dailyMissionsPresenter.Hide();
    }

    public void enableDailyMission()
    {
        _windowService.ShowWindow(typeof(DailyMissionsPresenter));
        _achievementsPresenter.Hide();
    }

    public void Dispose()
    {
        foreach (var disposable in _disposables)
            disposable.Dispose();
        _disposables.Clear();
    }
}
