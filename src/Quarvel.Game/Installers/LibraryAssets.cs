using Quarvel.Engine;
using Quarvel.Engine.Assets;

namespace Quarvel.Installers;

/// <summary>Registers content made in code as assets of the world, each at its folder and name, for a library to load by address.</summary>
internal static class LibraryAssets
{
    public static List<AssetReference> Register<T>(
        World world,
        string folder,
        IEnumerable<T> assets,
        Func<T, string> name
    )
        where T : class
    {
        var library = AssetLibrary.Of(world);
        var references = new List<AssetReference>();
        foreach (var asset in assets)
        {
            var address = folder + name(asset);
            library.Register(address, () => asset);
            references.Add(new AssetReference(world, address));
        }
        return references;
    }
}
