/*
 * Keeps a CurrencyHolder in the device's preferences through LocalGateway, adding only the table
 * that gives the record type its key.
 */
using Quarvel.App.Services.Server.Gateway.DataTransfer;
using Quarvel.Domain.Services.Debug;
using Quarvel.Domain.Services.Serializer;
using Quarvel.Platform.Preferences;

namespace Quarvel.App.Services.Server.Gateway;

/// <summary>Balances on the device. Not bound: balances live on the backend.</summary>
public sealed class CurrencyGateway(
    ISerializer serializer,
    IDebugService debugService,
    IPreferences preferences
) : LocalGateway(serializer, debugService, preferences)
{
    protected override void InitializeType(ref Dictionary<Type, string> typeToKey)
    {
        // Replaces the dictionary passed in, so CurrencyHolder is the only type mapped afterwards.
        typeToKey = new Dictionary<Type, string> { [typeof(CurrencyHolder)] = "CurrencyHolder" };
    }
}
