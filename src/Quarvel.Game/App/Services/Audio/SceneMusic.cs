using Quarvel.Domain.Services.Audio;
using Quarvel.Engine.Injection;
using Quarvel.Engine.Scenes;
using Quarvel.SystemUtilities;

namespace Quarvel.App;

/// <summary>Starts its scene's music when the scene's context configures it, and remembers itself as the scene's music.</summary>
public sealed class SceneMusic : Script
{
    public string _name = "";

    private IAudioService? _audioService;

    /// <summary>The scene music configured last, which a music zone returns to when the player leaves it.</summary>
    public static SceneMusic? SceneMusicHandler
    {
        get => Last.Music;
        private set => Last.Music = value;
    }

    private static LastConfigured Last => Engine.World.Running.State.Get<LastConfigured>();

    [Inject(InjectionReferences.AudioService)]
    public void Configure(IAudioService audioService)
    {
        _audioService = audioService;
        SceneMusicHandler = this;
        PlayMusic();
    }

    public void PlayMusic()
    {
        if (!string.IsNullOrWhiteSpace(_name))
            _audioService?.PlayMusic(_name);
    }

    public void Return() => PlayMusic();

    private sealed class LastConfigured
    {
        public SceneMusic? Music;
    }
}
