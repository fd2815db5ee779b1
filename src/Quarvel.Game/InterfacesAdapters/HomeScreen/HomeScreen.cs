using Quarvel.Domain.Services.Render;
using Quarvel.Domain.Services.WindowService;
using Quarvel.Domain.UseCases.Currency;
using Quarvel.Shared;
using R3;

namespace Quarvel.InterfacesAdapters.HomeScreen;

/// <summary>The menu's main panel; visible from the start.</summary>
public sealed record HomeScreenViewModel : ViewModel
{
    public override ReactiveProperty<bool> Visible { get; init; } = new(true);

    public ReactiveCommand PlayCommand { get; init; } = new();
}

/// <summary>Registers the home screen as a window while its scene lives.</summary>
public sealed class HomeScreenPresenter : IShowView, IHideView, IDisposable
{
    private readonly HomeScreenViewModel _viewModel;
    private readonly IWindowService _windowService;

    public HomeScreenPresenter(HomeScreenViewModel viewModel, IWindowService windowService)
    {
        _viewModel = viewModel;
        _windowService = windowService;
        _windowService.AddShow<HomeScreenPresenter>(this);
        _windowService.AddHide<HomeScreenPresenter>(this);
    }

    public void Show() => _viewModel.Visible.Value = true;

    public void Hide() => _viewModel.Visible.Value = false;

    public void Dispose()
    {
        _windowService.RemoveHide<HomeScreenPresenter>();
        _windowService.RemoveShow<HomeScreenPresenter>();
    }
}

/// <summary>The home screen has no behaviour of its own.</summary>
public sealed class HomeScreenController;

/// <summary>One balance: how much of which currency.</summary>
public readonly record struct CurrencyProperty(int amount, CurrencyName name);

/// <summary>The last balance pushed; every currency passes through it in turn.</summary>
public sealed record CurrencyViewModel
{
    public ReactiveProperty<CurrencyProperty> Currency { get; init; } = new(default);
}

public sealed class CurrencyPresenter(CurrencyViewModel viewModel) : ICurrencyOutputBoundary
{
    public void UpdateCurrency(CurrencyName id, int amount) =>
        viewModel.Currency.Value = new CurrencyProperty(amount, id);
}
