namespace Quarvel.Engine.Audio;

/// <summary>No speakers, for tests and machines without a sound device: sources still keep time and know whether they are playing.</summary>
public sealed class NullAudioOutput : IAudioOutput
{
    public static NullAudioOutput Instance { get; } = new();

    private int _voices;

    public int Play(AudioClip clip, in VoiceSettings settings, float startSeconds) => ++_voices;

    public void Update(int voice, in VoiceSettings settings) { }

    public void Stop(int voice) { }

    public void Tick() { }
}
