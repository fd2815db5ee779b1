using Quarvel.Shared;

namespace Quarvel.Domain.UseCases.Currency;

/// <summary>Where the balances are shown.</summary>
public interface ICurrencyOutputBoundary
{
    void UpdateCurrency(CurrencyName id, int amount);
}
