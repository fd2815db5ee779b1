/*
 * Maps the player's records to their backend keys. ServerGateway calls InitializeType at preload
 * and does the reading, caching and sending.
 */
using Quarvel.App.Services.Server.Gateway.DataTransfer.User;
using Quarvel.Domain.Services.Debug;
using Quarvel.Domain.Services.Serializer;

namespace Quarvel.App.Services.Server.Gateway;

/// <summary>The player's data on the backend.</summary>
public sealed class UserGateway(
    ISerializer serializerService,
    IGetDataService getDataService,
    ISetDataService setDataService,
    IDebugService debugService
) : ServerGateway(serializerService, getDataService, setDataService, debugService)
{
    protected override void InitializeType(ref Dictionary<Type, string> typeToKey)
    {
        // Saved progress is found by these exact strings, which needn't match the type name. Were
        // the WalletAccount key changed, Contains would answer false for existing accounts and Get
        // would throw, since that record has no parameterless constructor.
        typeToKey = new Dictionary<Type, string>
        {
            [typeof(IsAlreadyUser)] = "IsAlreadyUser",
            [typeof(WalletAccount)] = "WallerAccount",
            [typeof(LevelProgressHolder)] = "LevelProgressHolder",
            [typeof(QuestListStatus)] = "QuestListStatus",
            [typeof(CardHolder)] = "CardHolder",
            [typeof(PlayerData)] = "PlayerData",
            [typeof(FakeBoardManageData)] = "FakeBoardManageData",
            [typeof(AchievementProgressHolder)] = "AchievementProgressHolder",
            [typeof(DailyMissionProgressHolder)] = "DailyMissionProgressHolder",
        };
    }
}
