/*
 * Connects a window to the window service: the presenter hands its view model to the
 * WindowPresenter base, and the controller closes the top window when ExitCommand fires.
 */
using Quarvel.Domain.Services.Render;
using Quarvel.Domain.Services.WindowService;
using R3;

namespace Quarvel.InterfacesAdapters.NoLivesPlay;

public sealed record NoLivesPlayViewModel : ViewModel
{
    public ReactiveCommand ExitCommand { get; init; } = new();
}

public sealed class NoLivesPlayPresenter(
    NoLivesPlayViewModel viewModel,
    IWindowService windowService
) : WindowPresenter<NoLivesPlayPresenter>(viewModel, windowService);

public sealed class NoLivesPlayController : IDisposable
{
    private readonly IDisposable _exit;

    public NoLivesPlayController(NoLivesPlayViewModel viewModel, IWindowService windowService) =>
        _exit = viewModel.ExitCommand.Subscribe(_ => windowService.CloseWindow());

    /// <summary>
    /// Ends the subscription, so a later ExitCommand no longer closes a window through this
    /// controller.
    /// </summary>
    public void Dispose() => _exit.Dispose();
}
