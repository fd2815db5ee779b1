using Quarvel.Engine.Audio;
using Raylib_cs;

namespace Quarvel.Desktop.Audio;

/// <summary>
/// Plays clips through the sound device: each clip is uploaded once, and each playing is an alias of it so many can
/// overlap. A voice that starts part-way plays a cut copy of its clip, once; changes of pan and pitch while a voice
/// sounds wait for its next play, and only its volume follows at once.
/// </summary>
public sealed class WindowSpeaker : IAudioOutput, IDisposable
{
    private const int MaxVoices = 48;

    // Clips cut for a voice that resumes part-way are new each time; past this many, unused ones are let go.
    private const int KeptSounds = 256;

    private readonly Dictionary<PcmClip, Sound> _sounds = [];
    private readonly Dictionary<int, (Sound Alias, bool Loop, PcmClip Clip)> _voices = [];
    private readonly List<int> _finished = [];
    private int _next;

    public int Play(AudioClip clip, in VoiceSettings settings, float startSeconds)
    {
        var voice = ++_next;
        if (_voices.Count >= MaxVoices)
            return voice;
        var pcm = clip.PcmFrom(startSeconds);
        // A cut copy must not loop on itself: the source plays the whole clip again when it wraps.
        var loop = settings.Loop && startSeconds <= 0f;
        var alias = Raylib.LoadSoundAlias(SoundOf(pcm));
        Raylib.SetSoundVolume(alias, Math.Clamp(settings.Volume, 0f, 1f));
        Raylib.SetSoundPitch(alias, Math.Clamp(settings.Pitch, 0.1f, 4f));
        // The native pan runs from 1 (left) to 0 (right), 0.5 in the middle.
        Raylib.SetSoundPan(alias, 0.5f - Math.Clamp(settings.Pan, -1f, 1f) * 0.5f);
        Raylib.PlaySound(alias);
        _voices[voice] = (alias, loop, pcm);
        return voice;
    }

    public void Stop(int voice)
    {
        if (!_voices.Remove(voice, out var playing))
            return;
        Raylib.StopSound(playing.Alias);
        Raylib.UnloadSoundAlias(playing.Alias);
    }

    public void Update(int voice, in VoiceSettings settings)
    {
        if (_voices.TryGetValue(voice, out var playing))
            Raylib.SetSoundVolume(playing.Alias, Math.Clamp(settings.Volume, 0f, 1f));
    }

    public void Tick()
    {
        _finished.Clear();
        foreach (var (id, (alias, loop, _)) in _voices)
        {
            if (Raylib.IsSoundPlaying(alias))
                continue;
            if (loop)
                Raylib.PlaySound(alias);
            else
                _finished.Add(id);
        }
        foreach (var id in _finished)
            Stop(id);
        if (_sounds.Count > KeptSounds)
            ForgetUnused();
    }

    private void ForgetUnused()
    {
        var used = _voices.Values.Select(v => v.Clip).ToHashSet();
        foreach (var clip in _sounds.Keys.Where(c => !used.Contains(c)).ToArray())
        {
            Raylib.UnloadSound(_sounds[clip]);
            _sounds.Remove(clip);
        }
    }

    public void Dispose()
    {
        foreach (var id in _voices.Keys.ToArray())
            Stop(id);
        foreach (var sound in _sounds.Values)
            Raylib.UnloadSound(sound);
        _sounds.Clear();
    }

    private unsafe Sound SoundOf(PcmClip clip)
    {
        if (_sounds.TryGetValue(clip, out var sound))
            return sound;
        var pcm = new short[clip.Samples.Length];
        for (var i = 0; i < pcm.Length; i++)
            pcm[i] = (short)(Math.Clamp(clip.Samples[i], -1f, 1f) * short.MaxValue);
        fixed (short* data = pcm)
        {
            var wave = new Wave
            {
                SampleCount = (uint)pcm.Length,
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 16,
                Channels = 1,
                Data = data,
            };
            sound = Raylib.LoadSoundFromWave(wave);
        }
        _sounds[clip] = sound;
        return sound;
    }
}
