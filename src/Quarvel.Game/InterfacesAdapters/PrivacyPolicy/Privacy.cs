using Quarvel.Domain.Services.Render;
using Quarvel.Domain.Services.WindowService;
using R3;

namespace Quarvel.InterfacesAdapters.PrivacyPolicy;

public sealed record PrivacyViewModel : ViewModel
{
    public ReactiveCommand Close { get; init; } = new();
}

public sealed class PrivacyPresenter : IShowView, IHideView
{
    private readonly PrivacyViewModel _viewModel;

    public PrivacyPresenter(PrivacyViewModel viewModel, IWindowService windowService)
    {
        _viewModel = viewModel;
        windowService.AddShow<PrivacyPresenter>(this);
        windowService.AddHide<PrivacyPresenter>(this);
    }

    public void Show() => _viewModel.Visible.Value = true;

    public void Hide() => _viewModel.Visible.Value = false;
}

/// <summary>The popup's close button closes the top window, normally this one.</summary>
public sealed class PrivacyController : IDisposable
{
    private readonly IDisposable _close;

    public PrivacyController(PrivacyViewModel viewModel, IWindowService windowService) =>
        _close = viewModel.Close.Subscribe(_ => windowService.CloseWindow());

    public void Dispose() => _close.Dispose();
}
