using Quarvel.Engine.Assets;

namespace Quarvel.App.Services.Audio;

/// <summary>The music tracks, by clip name.</summary>
public sealed class MusicLibrary(IReadOnlyList<AssetReference> musicAddresses)
    : ClipLibrary(musicAddresses)
{
    public IReadOnlyList<AssetReference> MusicAddresses => Addresses;

    public AssetReference GetSoundtrack(string unitId) => Find(unitId);
}
