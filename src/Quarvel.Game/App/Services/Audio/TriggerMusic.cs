using Quarvel.Domain.Services.Audio;
using Quarvel.Engine.Injection;
using Quarvel.Engine.Physics;
using Quarvel.Engine.Scenes;
using Quarvel.SystemUtilities;

namespace Quarvel.App;

/// <summary>A zone with music of its own: it plays while the player is inside, and the scene's music after.</summary>
public sealed class TriggerMusic : Script
{
    private const string PlayerTag = "Player";

    public string _name = "";

    private IAudioService? _audioService;

    [Inject(InjectionReferences.AudioService)]
    public void Configure(IAudioService audioService) => _audioService = audioService;

    public void PlayMusic()
    {
        if (!string.IsNullOrWhiteSpace(_name))
            _audioService?.PlayMusic(_name);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Object.CompareTag(PlayerTag))
            PlayMusic();
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.Object.CompareTag(PlayerTag))
            SceneMusic.SceneMusicHandler?.PlayMusic();
    }
}
