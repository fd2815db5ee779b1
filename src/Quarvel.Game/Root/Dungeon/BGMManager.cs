using Quarvel.Engine.Audio;
using Quarvel.Engine.Scenes;

namespace Quarvel.Root.Dungeon;

/// <summary>The level's music: the first clip from the first frame, another when asked.</summary>
public sealed class BGMManager : Script
{
    public AudioClip[] bgmClips = [];

    private AudioSource? audioSource;

    protected override void OnStart()
    {
        audioSource = Get<AudioSource>();
        PlayBGM(0);
    }

    public void PlayBGM(int index)
    {
        if (audioSource is null || index >= bgmClips.Length)
            return;
        audioSource.Clip = bgmClips[index];
        audioSource.Play();
    }
}
