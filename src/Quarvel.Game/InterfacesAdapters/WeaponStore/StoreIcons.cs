namespace Quarvel.InterfacesAdapters.WeaponStore;

/// <summary>Icon names the store asks for besides the weapons' own.</summary>
public static class StoreIcons
{
    public const string EmptySlot = "emptySlot";
}
