using Quarvel.Shared;

namespace Quarvel.Domain.DataAccess;

/// <summary>The title data: the game's configuration served by the backend, loaded at start-up.</summary>
public interface ITitleDataAccess
{
    /// <summary>The data version; the device fetches the weapon catalogue again when it rises.</summary>
    int GetVersion();

    /// <summary>The lowest build code that may take catalogue data from this title data.</summary>
    int GetMinBVC();

    IReadOnlyList<string> GetInitialWeapons();

    /// <summary>Scene names by global level index.</summary>
    IReadOnlyList<string> GetLevelOrder();

    int GetDamage(string id);

    int GetHealth(string id);

    /// <summary>The shop layout; always the first one, whatever <paramref name="id"/> is.</summary>
    List<ShopItem> GetShopItems(int id);
}
