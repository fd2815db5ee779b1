namespace Quarvel.Domain.Services.Audio;

/// <summary>Sound effects and music, by the clip names of the sound library.</summary>
public interface IAudioService
{
    /// <summary>Plays a sound effect once.</summary>
    void PlaySFX(string id);

    void PlaySFXLoop(string id);

    /// <summary>Stops the looping effects; the name is not used.</summary>
    void StopSFXLoop(string id);

    void PlayMusic(string id);
}
