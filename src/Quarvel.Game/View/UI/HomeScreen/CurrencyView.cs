/*
 * Follows the view model's balances and writes an amount to the label when its currency matches.
 */
using System.Globalization;
using Quarvel.Engine.Injection;
using Quarvel.Engine.UI;
using Quarvel.InterfacesAdapters.HomeScreen;
using Quarvel.Shared;

namespace Quarvel.View.UI.HomeScreen;

/// <summary>Shows the balance of one currency, from every balance that passes.</summary>
public sealed class CurrencyView : View
{
    public required CurrencyName Currency;
    public required Label Amount;

    [Inject]
    public void Configure(CurrencyViewModel viewModel) =>
        Follow(
            viewModel.Currency,
            value =>
            {
                // Balances of other currencies leave the text alone; without this test the label
                // would show whichever balance came last.
                if (value.name == Currency)
                    Amount.Text = value.amount.ToString(CultureInfo.InvariantCulture);
            }
        );
}
