using R3;

namespace Quarvel.InterfacesAdapters.Ads;

/// <summary>The save-me popup: revive for an ad, or leave.</summary>
public sealed record SaveMeViewModel : ViewModel
{
    public const int DefaultLives = 3;

    public ReactiveCommand<SaveMeController.Button> ButtonPressed { get; init; } = new();

    /// <summary>What the countdown shows; nothing in the game executes it.</summary>
    public ReactiveCommand<float> Timer { get; init; } = new();

    public ReactiveProperty<int> Lives { get; init; } = new(DefaultLives);
}
