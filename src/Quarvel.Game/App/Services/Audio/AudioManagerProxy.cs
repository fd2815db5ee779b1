using Quarvel.Engine.Audio;
using Quarvel.Engine.Scenes;

namespace Quarvel.App.Services.Audio;

/// <summary>Lets a scene object play a fixed list of clips by index through the shared audio manager.</summary>
public sealed class AudioManagerProxy : Script
{
    public AudioClip[] clips = [];

    protected override void OnStart()
    {
        if (AudioManager.InstanceOf(World) is not { } manager)
            return;
        foreach (var clip in clips)
            manager.LoadFX(clip, AudioManager.DEFAULT_FX_POOLSIZE);
    }

    public void PlayClip(int id)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(id);
        if (id < clips.Length)
            AudioManager.InstanceOf(World)?.PlayFX(clips[id]);
    }
}
