using R3;

namespace Quarvel.InterfacesAdapters.Multiplayer.Heroes;

/// <summary>The name window of a player new to the arena: the typed name, its confirmation and the reward.</summary>
public sealed record FirstTimePlayerViewModel : ViewModel
{
    public ReactiveCommand SendName { get; init; } = new();

    /// <summary>The name typed, or a returning player's stored name; none until either is known.</summary>
    public ReactiveProperty<string?> PlayerName { get; init; } = new(null);

    public ReactiveCommand ShowReward { get; init; } = new();
}
