using Quarvel.Engine.Audio;

namespace Quarvel.Installers.Services;

/// <summary>What the content hands the audio installer: each sound and each music track, by clip name.</summary>
public sealed class SoundCatalogue
{
    /// <summary>The address prefix under which the clips are found by the asset loader.</summary>
    public const string EffectsFolder = "Sounds/";
    public const string MusicFolder = "Music/";

    public Dictionary<string, Func<AudioClip>> Effects { get; } = [];

    public Dictionary<string, Func<AudioClip>> Music { get; } = [];
}
