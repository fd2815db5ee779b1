namespace Quarvel.Entities;

/// <summary>An owned item as the backend inventory stores it: an instance id and a text map of data.</summary>
public interface IInventoryItem
{
    Dictionary<string, string> GetCustomData();

    string GetItemInstanceID();
}
