using Quarvel.Engine.Assets;

namespace Quarvel.SystemUtilities;

public static class AssetReferenceExtension
{
    /// <summary>The data JSON of <paramref name="obj"/>: its public and stored fields, in declaration order.</summary>
    public static string Serialize<T>(T obj)
    {
        ArgumentNullException.ThrowIfNull(obj);
        return FieldJson.Serialize(obj);
    }
}
