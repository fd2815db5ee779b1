/*
 * Connects the tool bar's state to its visibility and its settings button. The presenter switches
 * Visible, while the controller subscribes to SettingsCommand and asks the window service for the
 * settings window; the two share only the view model.
 */
using Quarvel.Domain.Services.Render;
using Quarvel.Domain.Services.WindowService;
using Quarvel.InterfacesAdapters.Settings;
using R3;

namespace Quarvel.InterfacesAdapters.ToolBars;

public sealed record ToolBarViewModel : ViewModel
{
    /// <summary>
    /// Overrides the base default of false, so the tool bar is visible without a call to Show.
    /// </summary>
    public override ReactiveProperty<bool> Visible { get; init; } = new(true);

    public ReactiveCommand SettingsCommand { get; init; } = new();
}

public sealed class ToolBarPresenter(ToolBarViewModel viewModel) : IShowView, IHideView
{
    public void Show() => viewModel.Visible.Value = true;

    public void Hide() => viewModel.Visible.Value = false;
}

/// <summary>The tool bar's one button opens the settings.</summary>
public sealed class ToolBarController : IDisposable
{
    private readonly IWindowService _windowService;
    private readonly List<IDisposable> _disposables = [];

    public ToolBarController(ToolBarViewModel viewModel, IWindowService windowService)
    {
        _windowService = windowService;
        // The subscription is kept so that Dispose can end it; after that, presses no longer open
        // the settings.
        _disposables.Add(viewModel.SettingsCommand.Subscribe(_ => Settings()));
    }

    public void Settings() => _windowService.ShowWindow(typeof(SettingsPresenter));

    public void Dispose()
    {
        foreach (var disposable in _disposables)
            disposable.Dispose();
        _disposables.Clear();
    }
}
