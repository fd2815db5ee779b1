using Quarvel.Engine.Assets;
using Quarvel.Engine.Audio;
using Quarvel.SystemUtilities;

namespace Quarvel.App.Services.Audio;

/// <summary>
/// A list of clip addresses, and once they are loaded, a map from the hash of each loaded clip's name to its
/// reference, so that a play request is one integer look-up.
/// </summary>
public abstract class ClipLibrary(IReadOnlyList<AssetReference> addresses)
{
    private readonly Dictionary<AssetReference, AudioClip> _loaded = [];
    private Dictionary<int, AssetReference>? _map;

    protected IReadOnlyList<AssetReference> Addresses { get; } = addresses;

    /// <summary>Whether the map has been built; before that nothing can be looked up.</summary>
    public bool IsMapped => _map is not null;

    /// <summary>Loads every clip side by side; an address that fails to load fails the whole load.</summary>
    public async Task LoadAll()
    {
        var loads = Addresses.Select(async reference =>
            (reference, clip: await reference.LoadAssetAsync<AudioClip>().ToTask())
        );
        foreach (var (reference, clip) in await Task.WhenAll(loads))
        {
            if (clip is not null)
                _loaded[reference] = clip;
        }
    }

    /// <summary>Builds the map; two clips whose names share a key fail it.</summary>
    public void CreateMapper()
    {
        var map = new Dictionary<int, AssetReference>(Addresses.Count);
        foreach (var reference in Addresses)
            map.Add(Hash(NameOf(reference)), reference);
        _map = map;
    }

    /// <summary>The clip a reference loaded, or none when it is not a clip.</summary>
    public AudioClip? ClipOf(AssetReference reference) => _loaded.GetValueOrDefault(reference);

    protected AssetReference Find(string name)
    {
        if (_map is null)
            throw new InvalidOperationException("The sounds are not loaded yet.");
        return _map.TryGetValue(Hash(name), out var reference)
            ? reference
            : throw new KeyNotFoundException($"There is no sound named '{name}'.");
    }

    private string NameOf(AssetReference reference) =>
        _loaded.TryGetValue(reference, out var clip) ? clip.Name : reference.Address;

    /// <summary>FNV-1a over the name's characters: the same on every run and every machine.</summary>
    public static int Hash(string name)
    {
        unchecked
        {
            var hash = 2166136261u;
            foreach (var c in name)
            {
                hash ^= c;
                hash *= 16777619u;
            }
            return (int)hash;
        }
    }
}
