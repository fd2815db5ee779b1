using System.Numerics;
using Quarvel.Engine.Scenes;

namespace Quarvel.Engine.Audio;

/// <summary>A sound played once at a point in the world, whose object goes when the sound has finished.</summary>
public sealed class OneShotVoice : Script
{
    /// <summary>Plays <paramref name="clip"/> once at <paramref name="at"/>, heard from there.</summary>
    public static AudioSource Play(World world, AudioClip clip, Vector3 at, float volume = 1f)
    {
        var voice = world.CreateObject("One shot " + clip.Name);
        voice.Transform.Position = at;
        var source = voice.Add(new AudioSource { SpatialBlend = 1f });
        voice.Add(new OneShotVoice());
        source.PlayOneShot(clip, volume);
        return source;
    }

    protected override void OnLateFrame()
    {
        if (Get<AudioSource>() is not { IsPlaying: true })
            Object.Destroy();
    }
}
