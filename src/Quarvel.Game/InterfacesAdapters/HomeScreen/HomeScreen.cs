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
public sealed class HomeScreenPresenter(HomeScreenViewModel viewModel, IWindowService windowService)
    : WindowPresenter<HomeScreenPresenter>(viewModel, windowService),
        IDisposable
{
    public void Dispose() => Unregister();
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
