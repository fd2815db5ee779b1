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

    /// <summary>True switches the effects on, false off; the switch is kept in the device settings.</summary>
    void MuteSFX(bool status);

    /// <summary>True switches the music on, false off; the switch is kept in the device settings.</summary>
    void MuteMusic(bool status);

    void GetSFXStatus(out bool status);

    void GetMusicStatus(out bool status);

    /// <summary>Applies both stored switches.</summary>
    void SetDefaults();
}
