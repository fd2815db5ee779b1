using Quarvel.Engine.Audio.Output;
using Raylib_cs;

namespace Quarvel.Desktop.Audio;

/// <summary>Plays clips through the sound device: each clip is uploaded once, and each playing is an alias of it so many can overlap.</summary>
public sealed class WindowSpeaker : ISpeaker, IDisposable
{
    private const int MaxVoices = 48;

    // Clips cut for a voice that resumes part-way are new each time; past this many, unused ones are let go.
    private const int KeptSounds = 256;

    private readonly Dictionary<PcmClip, Sound> _sounds = [];
    private readonly Dictionary<int, (Sound Alias, bool Loop, PcmClip Clip)> _voices = [];
    private readonly List<int> _finished = [];
    private int _next;

    public bool IsSilent => false;

    public Voice Play(
        PcmClip clip,
        float volume = 1f,
        float pitch = 1f,
        float pan = 0f,
        bool loop = false
    )
    {
        var voice = new Voice(++_next);
        if (clip.Samples.Length == 0 || _voices.Count >= MaxVoices)
            return voice;
        var alias = Raylib.LoadSoundAlias(SoundOf(clip));
        Raylib.SetSoundVolume(alias, Math.Clamp(volume, 0f, 1f));
        Raylib.SetSoundPitch(alias, Math.Clamp(pitch, 0.1f, 4f));
        // The native pan runs from 1 (left) to 0 (right), 0.5 in the middle.
        Raylib.SetSoundPan(alias, 0.5f - Math.Clamp(pan, -1f, 1f) * 0.5f);
        Raylib.PlaySound(alias);
        _voices[voice.Id] = (alias, loop, clip);
        return voice;
    }

    public void Stop(Voice voice)
    {
        if (!_voices.Remove(voice.Id, out var playing))
            return;
        Raylib.StopSound(playing.Alias);
        Raylib.UnloadSoundAlias(playing.Alias);
    }

    public void SetVolume(Voice voice, float volume)
    {
        if (_voices.TryGetValue(voice.Id, out var playing))
            Raylib.SetSoundVolume(playing.Alias, Math.Clamp(volume, 0f, 1f));
    }

    public void Update()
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
            Stop(new Voice(id));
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
            Stop(new Voice(id));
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
