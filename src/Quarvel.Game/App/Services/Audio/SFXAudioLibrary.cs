using Quarvel.Engine.Assets;

namespace Quarvel.App.Services.Audio;

/// <summary>The sound effects, by clip name.</summary>
public sealed class SFXAudioLibrary(IReadOnlyList<AssetReference> soundAddresses)
    : ClipLibrary(soundAddresses)
{
    public IReadOnlyList<AssetReference> SoundAddresses => Addresses;

    public AssetReference GetSound(string unitId) => Find(unitId);
}
