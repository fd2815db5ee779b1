using Quarvel.Domain.Services.Debug;
using Quarvel.Domain.Services.EventDispatcher;
using Quarvel.Domain.Services.WindowService;
using Quarvel.Engine.Graphics;
using R3;

namespace Quarvel.InterfacesAdapters.LevelSelector;

/// <summary>One reward box: the reward's icon and amount.</summary>
public sealed record RewardBoxViewModel : ViewModel
{
    public override ReactiveProperty<bool> Visible { get; init; } = new(true);

    public ReactiveProperty<string> RewardID { get; init; } = new("");

    public ReactiveProperty<Icon?> Icon { get; init; } = new(null);

    public ReactiveProperty<int> Amount { get; init; } = new(1);

    /// <summary>The box's view sends no clicks, so this never fires.</summary>
    public ReactiveCommand Clicked { get; init; } = new();
}

/// <summary>A box's presenter; it opens no window, and nothing shows or hides a box through it.</summary>
public sealed class RewardBoxPresenter(RewardBoxViewModel viewModel, IDebugService debugService)
{
    private readonly RewardBoxViewModel _viewModel = viewModel;
    private readonly IDebugService _debugService = debugService;

    public void SetVisible(bool visible) => _viewModel.Visible.Value = visible;
}

/// <summary>A box's controller; a click on a box does nothing.</summary>
public sealed class RewardBoxController
{
    private readonly RewardBoxViewModel _viewModel;
    private readonly IWindowService _windowService;
    private readonly IEventDispatcherService _eventDispatcherService;
    private readonly List<IDisposable> _disposables = [];

    public RewardBoxController(
        RewardBoxViewModel viewModel,
        IWindowService windowService,
        IEventDispatcherService eventDispatcherService
    )
    {
        _viewModel = viewModel;
        _windowService = windowService;
        _eventDispatcherService = eventDispatcherService;
        _disposables.Add(_viewModel.Clicked.Subscribe(_ => OnClicked()));
    }

    public void OnClicked() { }
}
