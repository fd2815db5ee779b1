using Quarvel.Shared;
using R3;

namespace Quarvel.InterfacesAdapters.Ads;

/// <summary>The power-up popup: watch an ad for a boost until the level is completed, or close it.</summary>
public sealed record PowerUpAdViewModel : ViewModel
{
    public ReactiveCommand ViewAd { get; init; } = new();

    public ReactiveCommand Close { get; init; } = new();

    public ReactiveProperty<string> PowerUpId { get; init; } = new("");

    public ReactiveCommand SuccessAd { get; init; } = new();

    public ReactiveProperty<string> PowerUpName { get; init; } = new("");

    /// <summary>The pickup waiting for the outcome, while the popup is open.</summary>
    public Action<RewardedAdStatus>? StatusCallback { get; set; }
}
