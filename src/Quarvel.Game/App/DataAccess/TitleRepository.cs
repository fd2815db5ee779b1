/*
 * Reads versions, starting weapons, level order, enemy balance and shop items from the title-data
 * gateway. Nothing is kept here, so a changed record shows on the next call. Lists that are
 * missing in the data come back empty, whereas an enemy that cannot be found is an error.
 */
using Quarvel.App.Services.Server.Gateway;
using Quarvel.App.Services.Server.Gateway.DataTransfer;
using Quarvel.Domain.DataAccess;
using Quarvel.Domain.Services.Debug;
using Quarvel.Shared;

namespace Quarvel.App.DataAccess;

/// <summary>The title data, read from the title-data gateway on every call.</summary>
public sealed class TitleRepository(IGateway titleDataGateway, IDebugService debugService)
    : ITitleDataAccess
{
    public int GetVersion()
    {
        var version = titleDataGateway.Get<VersionData>().version;
        debugService.Log($"Version: {version}");
        return version;
    }

    public int GetMinBVC()
    {
        var minBvc = titleDataGateway.Get<VersionData>().minBVC;
        debugService.Log($"MinBVC: {minBvc}");
        return minBvc;
    }

    public IReadOnlyList<string> GetInitialWeapons()
    {
        // A null list becomes an empty one, so the join below and the callers need no null check.
        var weapons = titleDataGateway.Get<InitialWeapons>().weapons ?? [];
        debugService.Log($"InitialWeapons: {string.Join(", ", weapons)}");
        return weapons;
    }

    public IReadOnlyList<string> GetLevelOrder()
    {
        var levels = titleDataGateway.Get<LevelOrder>().levels ?? [];
        debugService.Log($"LevelOrder: {string.Join(", ", levels)}");
        return levels;
    }

    /// <exception cref="KeyNotFoundException">The enemy balance has no such enemy.</exception>
    public int GetDamage(string id) => Enemy(id).damage;

    /// <exception cref="KeyNotFoundException">The enemy balance has no such enemy.</exception>
    public int GetHealth(string id) => Enemy(id).health;

    public List<ShopItem> GetShopItems(int id) => titleDataGateway.Get<ShopContent>().orderA ?? [];

    /// <summary>
    /// A missing enemy list and an unknown id both end in the exception, so bad balance data shows
    /// up at once rather than as 0 damage or health. If an id occurs twice, the first entry counts.
    /// </summary>
    private EnemyConfig Enemy(string id) =>
        titleDataGateway.Get<EnemyBalance>().enemies?.FirstOrDefault(e => e.id == id)
        ?? throw new KeyNotFoundException($"The enemy balance has no enemy {id}.");
}
