/*
 * Maps the configuration records to their title data keys. Preload, decoding and caching come from
 * ServerGateway, which calls InitializeType first and then test-decodes each mapped text it finds.
 */
using Quarvel.App.Services.Server.Gateway.DataTransfer;
using Quarvel.Domain.Services.Debug;
using Quarvel.Domain.Services.Serializer;

namespace Quarvel.App.Services.Server.Gateway;

/// <summary>The title data: the game's configuration that the backend serves to every player. Only read.</summary>
public sealed class TitleDataGateway(
    ISerializer serializerService,
    IGetDataService getDataService,
    ISetDataService setDataService,
    IDebugService debugService
) : ServerGateway(serializerService, getDataService, setDataService, debugService)
{
    protected override void InitializeType(ref Dictionary<Type, string> typeToKey)
    {
        // Replaces the dictionary passed by reference; the base class keeps whichever one is there
        // on return.
        typeToKey = new Dictionary<Type, string>
        {
            [typeof(VersionData)] = "Version",
            [typeof(InitialWeapons)] = "InitialWeapons",
            [typeof(LevelOrder)] = "LevelOrder",
            [typeof(EnemyBalance)] = "EnemyBalance",
            [typeof(ShopContent)] = "ShopContent",
        };
    }
}
