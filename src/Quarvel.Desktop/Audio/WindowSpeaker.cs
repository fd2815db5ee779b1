using Quarvel.Engine.Audio;
using Raylib_cs;

namespace Quarvel.Desktop.Audio;

/// <summary>
/// The sound device. Each clip is uploaded once; each voice is an alias of it, so the same shot can sound many
/// times at once. A voice that starts part-way in gets a sound of its own from that point on.
/// </summary>
public sealed class WindowSpeaker : IAudioOutput, IDisposable
{
    private const int MaxVoices = 64;
    private const float SeekThreshold = 0.01f;

    private readonly Dictionary<int, Sound> _sounds = [];
    private readonly Dictionary<int, Voice> _voices = [];
    private readonly List<int> _finished = [];
    private int _next;

    public int Play(AudioClip clip, in VoiceSettings settings, float startSeconds)
    {
        var id = ++_next;
        var start = (int)(Math.Max(0, startSeconds) * clip.SampleRate);
        if (start >= clip.SampleCount || _voices.Count >= MaxVoices)
            return id;
        var own = startSeconds > SeekThreshold;
        var sound = own
            ? Upload(clip.Samples.AsSpan(start), clip.SampleRate)
            : Raylib.LoadSoundAlias(SoundOf(clip));
        var voice = new Voice(sound, own, settings.Loop, clip);
        _voices[id] = voice;
        Apply(voice.Sound, settings);
        Raylib.PlaySound(sound);
        return id;
    }

    public void Update(int voice, in VoiceSettings settings)
    {
        if (!_voices.TryGetValue(voice, out var playing))
            return;
        _voices[voice] = playing with { Loop = settings.Loop };
        Apply(playing.Sound, settings);
    }

    public void Pause(int voice, bool paused)
    {
        if (!_voices.TryGetValue(voice, out var playing))
            return;
        _voices[voice] = playing with { Paused = paused };
        if (paused)
            Raylib.PauseSound(playing.Sound);
        else
            Raylib.ResumeSound(playing.Sound);
    }

    public void Stop(int voice)
    {
        if (!_voices.Remove(voice, out var playing))
            return;
        Raylib.StopSound(playing.Sound);
        Release(playing);
    }

    /// <summary>Called once a frame: loops what loops and lets go of what has ended.</summary>
    public void Pump()
    {
        _finished.Clear();
        foreach (var (id, voice) in _voices)
        {
            if (Raylib.IsSoundPlaying(voice.Sound) || voice.Paused)
                continue;
            if (voice.Loop)
                Raylib.PlaySound(voice.Sound);
            else
                _finished.Add(id);
        }
        foreach (var id in _finished)
            Stop(id);
    }

    public void Dispose()
    {
        foreach (var id in _voices.Keys.ToArray())
            Stop(id);
        foreach (var sound in _sounds.Values)
            Raylib.UnloadSound(sound);
        _sounds.Clear();
    }

    private static void Apply(Sound sound, in VoiceSettings settings)
    {
        Raylib.SetSoundVolume(sound, Math.Clamp(settings.Volume, 0f, 1f));
        Raylib.SetSoundPitch(sound, Math.Clamp(settings.Pitch, 0.1f, 4f));
        // The native pan runs from 1 (left) to 0 (right), 0.5 in the middle.
        Raylib.SetSoundPan(sound, 0.5f - Math.Clamp(settings.Pan, -1f, 1f) * 0.5f);
    }

    private Sound SoundOf(AudioClip clip)
    {
        if (!_sounds.TryGetValue(clip.Id, out var sound))
            _sounds[clip.Id] = sound = Upload(clip.Samples, clip.SampleRate);
        return sound;
    }

    private static void Release(Voice voice)
    {
        if (voice.Own)
            Raylib.UnloadSound(voice.Sound);
        else
            Raylib.UnloadSoundAlias(voice.Sound);
    }

    private static unsafe Sound Upload(ReadOnlySpan<float> samples, int sampleRate)
    {
        var pcm = new short[samples.Length];
        for (var i = 0; i < pcm.Length; i++)
            pcm[i] = (short)(Math.Clamp(samples[i], -1f, 1f) * short.MaxValue);
        fixed (short* data = pcm)
        {
            var wave = new Wave
            {
                SampleCount = (uint)pcm.Length,
                SampleRate = (uint)sampleRate,
                SampleSize = 16,
                Channels = 1,
                Data = data,
            };
            return Raylib.LoadSoundFromWave(wave);
        }
    }

    private readonly record struct Voice(
        Sound Sound,
        bool Own,
        bool Loop,
        AudioClip Clip,
        bool Paused = false
    );
}
