using Quarvel.Domain.DataAccess;
using Quarvel.Platform.Storage;

namespace Quarvel.Domain.Services.Saves;

/// <summary>
/// Runs a change of the player's progress whose saves must land as one (a payment and the mark that it was paid):
/// every save the change asks for joins one batch, and the change is done only once the batch is on the disk.
/// When any part fails, nothing of it is kept: the batch is dropped, <c>undo</c> puts the change's own memory
/// back, and the balances shown go back to what they were.
/// </summary>
public static class SaveTogether
{
    public static async Task Run(
        ISaveBatches? batches,
        ICurrencyDataAccess? currencies,
        Func<Task> change,
        Action undo
    )
    {
        var balances = currencies?.GetAllCurrencies().Select(c => (c.Id, c.Amount)).ToList() ?? [];
        // Begun here, in the method that commits it, so the batch follows this change and nothing else.
        var batch = batches?.Begin();
        try
        {
            await change();
            if (batch is not null)
                await batch.Commit();
        }
        catch
        {
            // Dropped before the undo, whose own saves must not join what is thrown away.
            batch?.Dispose();
            undo();
            foreach (var (currency, amount) in balances)
                currencies?.Settle(currency, amount);
            throw;
        }
    }
}
