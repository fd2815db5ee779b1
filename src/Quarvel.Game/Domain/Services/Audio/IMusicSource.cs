using Quarvel.Engine.Audio;

namespace Quarvel.Domain.Services.Audio;

/// <summary>
/// The run's one music source. A level's own tracks play through it, so they never sound under the music already
/// playing and the music switch applies to them.
/// </summary>
public interface IMusicSource
{
    /// <summary>The track playing now, if any.</summary>
    AudioClip? Music { get; }

    /// <summary>Plays <paramref name="clip"/> in place of the music at the default level; null stops the music.</summary>
    void PlayMusic(AudioClip? clip);
}
