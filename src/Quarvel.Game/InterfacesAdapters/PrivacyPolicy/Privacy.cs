/*
 * Holds the privacy popup's close command, its window presenter and the controller that joins the
 * command to the window service.
 */
using Quarvel.Domain.Services.Render;
using Quarvel.Domain.Services.WindowService;
using R3;

namespace Quarvel.InterfacesAdapters.PrivacyPolicy;

public sealed record PrivacyViewModel : ViewModel
{
    public ReactiveCommand Close { get; init; } = new();
}

/// <summary>
/// SettingsController opens the popup by passing this type to ShowWindow, so the type itself serves
/// as the window's key.
/// </summary>
public sealed class PrivacyPresenter(PrivacyViewModel viewModel, IWindowService windowService)
    : WindowPresenter<PrivacyPresenter>(viewModel, windowService);

/// <summary>The popup's close button closes the top window, normally this one.</summary>
public sealed class PrivacyController : IDisposable
{
    private readonly IDisposable _close;

    public PrivacyController(PrivacyViewModel viewModel, IWindowService windowService) =>
        _close = viewModel.Close.Subscribe(_ => windowService.CloseWindow());

    public void Dispose() => _close.Dispose();
}
