using Quarvel.Domain.Services.Debug;
using Quarvel.Domain.Services.InternetChecker;
using Quarvel.Domain.Services.Render;
using R3;

namespace Quarvel.InterfacesAdapters.NoInternet;

public sealed record NoInternetViewModel : ViewModel
{
    public ReactiveCommand Retry { get; init; } = new();

    public ReactiveCommand Exit { get; init; } = new();
}

public sealed class NoInternetPresenter(NoInternetViewModel viewModel) : IShowView, IHideView
{
    public void Show() => viewModel.Visible.Value = true;

    public void Hide() => viewModel.Visible.Value = false;
}

/// <summary>
/// Keeps the verdict on whether the internet is reachable. A check starts a probe and answers the verdict of the
/// last probe that has finished (one that needs no wait finishes inside the call); offline shows the popup.
/// </summary>
public sealed class NoInternetController : ICheckInternet, IDisposable
{
    private readonly NoInternetViewModel _viewModel;
    private readonly IInternetProbe _probe;
    private readonly IDebugService _debugService;
    private readonly List<IDisposable> _disposables = [];
    private bool _isInternetChecked = true;
    private bool _internetData;

    public NoInternetController(
        NoInternetViewModel viewModel,
        IInternetProbe probe,
        IDebugService debugService
    )
    {
        _viewModel = viewModel;
        _probe = probe;
        _debugService = debugService;
        _disposables.Add(_viewModel.Retry.Subscribe(_ => OnRetry()));
        _disposables.Add(_viewModel.Exit.Subscribe(_ => OnExit()));
    }

    public bool CheckIfInternet()
    {
        _ = Probe();
        _viewModel.Visible.Value = !_isInternetChecked;
        return _isInternetChecked;
    }

    public void OnRetry() => CheckIfInternet();

    /// <summary>Closes the popup once the last probe found the network.</summary>
    public void OnExit()
    {
        if (_internetData)
            _viewModel.Visible.Value = false;
    }

    public void Dispose()
    {
        foreach (var disposable in _disposables)
            disposable.Dispose();
        _disposables.Clear();
    }

    private async Task Probe()
    {
        _internetData = await _probe.CheckFallBack();
        _isInternetChecked = _internetData;
        _viewModel.Visible.Value = !_isInternetChecked;
        _debugService.Log(_internetData ? "Internet reachable" : "Internet not reachable");
    }
}
