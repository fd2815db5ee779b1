using Quarvel.Engine.Logging;

namespace Quarvel.InterfacesAdapters.Shop;

/// <summary>
/// Lets an item be asked for once at a time: a second ask while its request runs is refused, and once the
/// request ends, whatever its end, the item may be asked for again. A failed request is logged, not thrown,
/// so a click never brings the menu down.
/// </summary>
public sealed class OneRequestPerItem<TItem>(EngineLog log, string failure)
    where TItem : notnull
{
    private readonly HashSet<TItem> _pending = [];

    /// <summary>False while a request for <paramref name="item"/> runs; otherwise marks one as running.</summary>
    public bool TryStart(TItem item) => _pending.Add(item);

    /// <summary>Ends a request that was started but never handed any work.</summary>
    public void Drop(TItem item) => _pending.Remove(item);

    /// <summary>Runs <paramref name="work"/> as the request for <paramref name="item"/> and ends it after.</summary>
    public async Task Settle(TItem item, Task work)
    {
        try
        {
            await work;
        }
        catch (Exception exception)
        {
            log.Error(failure, exception);
        }
        finally
        {
            _pending.Remove(item);
        }
    }
}
