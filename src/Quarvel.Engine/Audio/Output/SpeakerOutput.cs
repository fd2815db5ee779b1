namespace Quarvel.Engine.Audio.Output;

/// <summary>
/// Plays the audio system's voices on a speaker. A voice that starts partway (after a pause, or a jump in time)
/// plays a cut copy of its clip, once; changes of pan and pitch while a voice sounds wait for its next play, since a
/// speaker only changes the volume of what it is playing.
/// </summary>
public sealed class SpeakerOutput(ISpeaker speaker) : IAudioOutput
{
    private readonly Dictionary<int, Voice> _voices = [];
    private int _next;

    public int Play(AudioClip clip, in VoiceSettings settings, float startSeconds)
    {
        var pcm = startSeconds > 0f ? From(clip, startSeconds) : clip.Pcm;
        // A cut copy must not loop on itself: the source plays the whole clip again when it wraps.
        var loop = settings.Loop && startSeconds <= 0f;
        var voice = speaker.Play(pcm, settings.Volume, settings.Pitch, settings.Pan, loop);
        _voices[++_next] = voice;
        return _next;
    }

    public void Update(int voice, in VoiceSettings settings)
    {
        if (_voices.TryGetValue(voice, out var playing))
            speaker.SetVolume(playing, settings.Volume);
    }

    public void Stop(int voice)
    {
        if (_voices.Remove(voice, out var playing))
            speaker.Stop(playing);
    }

    private static PcmClip From(AudioClip clip, float seconds)
    {
        var first = Math.Clamp((int)(seconds * clip.SampleRate), 0, clip.SampleCount - 1);
        return new PcmClip(clip.Name, clip.Samples[first..], clip.SampleRate);
    }
}
