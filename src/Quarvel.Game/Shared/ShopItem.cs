namespace Quarvel.Shared;

/// <summary>
/// One entry of the shop layout in the title data: a section of entries (possibly holding sections one
/// level deeper) or a single item. The property names are the title data's member names.
/// </summary>
[Serializable]
public sealed class ShopItem
{
    public bool isSection { get; set; }

    /// <summary>A section's title, a weapon item's weapon id, or a skin item's hero id in decimal.</summary>
    public string name { get; set; } = "";

    public bool isSmall { get; set; }

    /// <summary>Carried, not read by the shop.</summary>
    public int groupId { get; set; }

    /// <summary>Carried, not read by the shop, which takes prices from the catalogue and the hero data.</summary>
    public int price { get; set; }

    /// <summary>"Weapon" or "Skin" for an item.</summary>
    public string ItemType { get; set; } = "";

    public List<ShopItem> shopItemNames { get; set; } = [];
}
