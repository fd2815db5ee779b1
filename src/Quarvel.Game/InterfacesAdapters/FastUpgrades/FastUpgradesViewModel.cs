using R3;

namespace Quarvel.InterfacesAdapters.FastUpgrades;

/// <summary>The fast-upgrade panel: each track's level and next price, the total, and which the cubes cover.</summary>
public sealed record FastUpgradesViewModel : ViewModel
{
    public ReactiveCommand<int> Upgrade { get; init; } = new();
    public ReactiveProperty<string[]> Levels { get; init; } = new([]);
    public ReactiveProperty<string[]> Costs { get; init; } = new([]);
    public ReactiveProperty<string> CurrentLevel { get; init; } = new("");
    public ReactiveProperty<bool[]> CanUpgrade { get; init; } = new([]);
}
