using Quarvel.Engine;

namespace Quarvel.App.Services.Server.Gateway;

/// <summary>
/// When the app quits, hands every gateway's unsent records to its store, so nothing set is left behind; the save
/// file then finishes the queued writes as it closes.
/// </summary>
public sealed class SaveAtQuit
{
    private readonly IReadOnlyList<IGateway> _gateways;

    public SaveAtQuit(World world, IEnumerable<IGateway> gateways)
    {
        _gateways = gateways.ToList();
        world.OnQuit(Flush);
    }

    public void Flush()
    {
        foreach (var gateway in _gateways)
            if (gateway is not ServerGateway { HasPendingWrites: false })
                _ = Observe(gateway.Save());
    }

    private static async Task Observe(Task save)
    {
        try
        {
            await save;
        }
        catch (Exception)
        {
            // Nothing is left to tell at quit; what the store already holds is written as it closes.
        }
    }
}
