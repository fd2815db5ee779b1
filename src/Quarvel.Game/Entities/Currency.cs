using Quarvel.Shared;

namespace Quarvel.Entities;

/// <summary>A cached balance. Its amount is changed in place, so every holder sees the backend's latest answer.</summary>
public sealed class Currency(CurrencyName id, int amount, int refreshRate)
{
    public CurrencyName Id { get; } = id;
    public int Amount { get; set; } = amount;
    public int RefreshRate { get; } = refreshRate;
}
