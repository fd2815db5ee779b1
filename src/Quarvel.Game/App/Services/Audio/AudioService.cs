using Quarvel.Domain.DataAccess;
using Quarvel.Domain.Services.Audio;
using Quarvel.Domain.Services.Debug;
using Quarvel.Domain.Services.PreLoader;
using Quarvel.Domain.Services.WindowService;
using Quarvel.Domain.UseCases.UserInitialization;
using Quarvel.Engine.Assets;
using Quarvel.Engine.Audio;

namespace Quarvel.App.Services.Audio;

/// <summary>
/// Finds each sound by name in its library and hands the clip to the audio manager. Every clip is loaded once
/// at start-up; until then a play request is ignored, since a click or the back key can come before it.
/// </summary>
public sealed class AudioService(
    SFXAudioLibrary sfxAudioLibrary,
    ILocalDataAccess localDataAccess,
    MusicLibrary musicLibrary,
    AudioManager audioManager,
    IDebugService debugService
) : IAudioService, IPreLoaderService, IUiSound, IUserSoundDefaults
{
    public const int PoolSize = 3;

    private readonly SFXAudioLibrary _sfxAudioLibrary = sfxAudioLibrary;
    private readonly ILocalDataAccess _localDataAccess = localDataAccess;
    private readonly MusicLibrary _musicLibrary = musicLibrary;
    private readonly AudioManager _audioManager = audioManager;
    private readonly IDebugService _debugService = debugService;

    public async Task PreLoadData()
    {
        await _sfxAudioLibrary.LoadAll();
        await _musicLibrary.LoadAll();
        _sfxAudioLibrary.CreateMapper();
        _musicLibrary.CreateMapper();
    }

    public void PlaySFX(string id)
    {
        if (Effect(id) is { } clip)
        {
            _audioManager.LoadFX(clip, PoolSize);
            _audioManager.PlayFX(clip);
        }
    }

    public void PlaySFXLoop(string id)
    {
        if (Effect(id) is { } clip)
        {
            _audioManager.LoadFX(clip, PoolSize);
            _audioManager.PlayFXLoop(clip);
        }
    }

    public void StopSFXLoop(string id) => _audioManager.StopFX(null);

    public void PlayMusic(string id)
    {
        if (!_musicLibrary.IsMapped)
        {
            _debugService.Log(
                $"AudioService.PlayMusic: '{id}' asked for before the music is loaded"
            );
            return;
        }
        var clip = _musicLibrary.ClipOf(_musicLibrary.GetSoundtrack(id));
        _audioManager.PlayMusic(
            clip,
            AudioManager.DefaultVolume,
            AudioManager.DefaultPitch,
            AudioManager.DefaultPan,
            AudioManager.DefaultPriority
        );
    }

    public void MuteSFX(bool status)
    {
        _localDataAccess.SetSoundSetting(status);
        _audioManager.SetFXStatus(!status);
    }

    public void MuteMusic(bool status)
    {
        _localDataAccess.SetMusicSetting(status);
        _audioManager.SetMusicStatus(!status);
    }

    public void GetSFXStatus(out bool status) => _localDataAccess.GetSoundSetting(out status);

    public void GetMusicStatus(out bool status) => _localDataAccess.GetMusicSetting(out status);

    public void SetDefaults()
    {
        _localDataAccess.GetMusicSetting(out var music);
        _localDataAccess.GetSoundSetting(out var sound);
        _audioManager.SetMusicStatus(!music);
        _audioManager.SetFXStatus(!sound);
    }

    /// <summary>The clip of an effect; none before the sounds are loaded, and none when the asset is no clip.</summary>
    private AudioClip? Effect(string id)
    {
        if (!_sfxAudioLibrary.IsMapped)
        {
            _debugService.Log($"AudioService: '{id}' asked for before the sounds are loaded");
            return null;
        }
        AssetReference reference = _sfxAudioLibrary.GetSound(id);
        return _sfxAudioLibrary.ClipOf(reference);
    }
}
