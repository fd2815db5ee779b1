using System.Runtime.InteropServices;
using Quarvel.Engine.Audio;
using Raylib_cs;

namespace Quarvel.Desktop.Audio;

/// <summary>
/// Plays clips through the sound device: each clip is uploaded once, and each playing is an alias of it so many can
/// overlap. A voice that starts part-way plays a cut copy of its clip, once; changes of pan and pitch while a voice
/// sounds wait for its next play, and only its volume follows at once. A looping voice streams instead, so the
/// device itself wraps it round with no gap at the seam.
/// </summary>
public sealed class WindowSpeaker : IAudioOutput, IDisposable
{
    private const int MaxVoices = 48;

    // Clips cut for a voice that resumes part-way are new each time; past this many, unused ones are let go.
    private const int KeptSounds = 256;

    // Frames a stream holds ahead, per half of its buffer: most of a second, so even a very slow frame does not
    // leave a loop without samples before the next tick refills it.
    private const int StreamFrames = 16384;

    private readonly Dictionary<PcmClip, Sound> _sounds = [];
    private readonly Dictionary<int, (Sound Alias, PcmClip Clip)> _voices = [];
    private readonly Dictionary<int, Loop> _loops = [];
    private readonly List<int> _finished = [];
    private int _next;

    public WindowSpeaker() => Raylib.SetAudioStreamBufferSizeDefault(StreamFrames);

    public int Play(AudioClip clip, in VoiceSettings settings, float startSeconds)
    {
        var voice = ++_next;
        if (_voices.Count + _loops.Count >= MaxVoices)
            return voice;
        var pitch = Math.Clamp(settings.Pitch, 0.1f, 4f);
        // A cut copy must not loop on itself: the source plays the whole clip again when it wraps.
        if (settings.Loop && startSeconds <= 0f)
        {
            _loops[voice] = Loop.Start(clip.Pcm, settings.Volume, pitch, NativePan(settings.Pan));
            return voice;
        }
        var pcm = clip.PcmFrom(startSeconds);
        var alias = Raylib.LoadSoundAlias(SoundOf(pcm));
        Raylib.SetSoundVolume(alias, Math.Clamp(settings.Volume, 0f, 1f));
        Raylib.SetSoundPitch(alias, pitch);
        Raylib.SetSoundPan(alias, NativePan(settings.Pan));
        Raylib.PlaySound(alias);
        _voices[voice] = (alias, pcm);
        return voice;
    }

    public void Stop(int voice)
    {
        if (_loops.Remove(voice, out var looping))
            looping.Dispose();
        if (!_voices.Remove(voice, out var playing))
            return;
        Raylib.StopSound(playing.Alias);
        Raylib.UnloadSoundAlias(playing.Alias);
    }

    public void Update(int voice, in VoiceSettings settings)
    {
        if (_loops.TryGetValue(voice, out var looping))
            Raylib.SetMusicVolume(looping.Music, Math.Clamp(settings.Volume, 0f, 1f));
        if (_voices.TryGetValue(voice, out var playing))
            Raylib.SetSoundVolume(playing.Alias, Math.Clamp(settings.Volume, 0f, 1f));
    }

    public void Tick()
    {
        foreach (var looping in _loops.Values)
            Raylib.UpdateMusicStream(looping.Music);
        _finished.Clear();
        foreach (var (id, (alias, _)) in _voices)
            if (!Raylib.IsSoundPlaying(alias))
                _finished.Add(id);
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
        foreach (var id in _voices.Keys.Concat(_loops.Keys).ToArray())
            Stop(id);
        foreach (var sound in _sounds.Values)
            Raylib.UnloadSound(sound);
        _sounds.Clear();
    }

    // The native pan runs from 1 (left) to 0 (right), 0.5 in the middle.
    private static float NativePan(float pan) => 0.5f - Math.Clamp(pan, -1f, 1f) * 0.5f;

    private static short Pcm16(float sample) =>
        (short)(Math.Clamp(sample, -1f, 1f) * short.MaxValue);

    private unsafe Sound SoundOf(PcmClip clip)
    {
        if (_sounds.TryGetValue(clip, out var sound))
            return sound;
        // The device copies the samples as it loads them; they are converted in native memory, so that a clip
        // first heard in a fight leaves no garbage.
        var count = clip.Samples.Length;
        var data = (short*)NativeMemory.Alloc((nuint)count, sizeof(short));
        try
        {
            for (var i = 0; i < count; i++)
                data[i] = Pcm16(clip.Samples[i]);
            var wave = new Wave
            {
                SampleCount = (uint)count,
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 16,
                Channels = 1,
                Data = data,
            };
            sound = Raylib.LoadSoundFromWave(wave);
        }
        finally
        {
            NativeMemory.Free(data);
        }
        _sounds[clip] = sound;
        return sound;
    }

    /// <summary>
    /// A looping voice: its clip as a wave file in native memory, which the device's stream reads from and wraps
    /// round by itself. The memory lives as long as the stream.
    /// </summary>
    private sealed unsafe class Loop : IDisposable
    {
        private const int HeaderBytes = 44;

        private readonly byte* _file;

        private Loop(byte* file, Music music)
        {
            _file = file;
            Music = music;
        }

        public Music Music { get; }

        public static Loop Start(PcmClip clip, float volume, float pitch, float pan)
        {
            var bytes = HeaderBytes + clip.Samples.Length * sizeof(short);
            var file = (byte*)NativeMemory.Alloc((nuint)bytes);
            WriteWave(new Span<byte>(file, bytes), clip);
            fixed (byte* type = ".wav\0"u8)
            {
                var music = Raylib.LoadMusicStreamFromMemory((sbyte*)type, file, bytes);
                music.Looping = true;
                Raylib.SetMusicVolume(music, Math.Clamp(volume, 0f, 1f));
                Raylib.SetMusicPitch(music, pitch);
                Raylib.SetMusicPan(music, pan);
                Raylib.PlayMusicStream(music);
                // Fill the stream now, so the loop sounds from this frame on.
                Raylib.UpdateMusicStream(music);
                return new Loop(file, music);
            }
        }

        public void Dispose()
        {
            Raylib.StopMusicStream(Music);
            Raylib.UnloadMusicStream(Music);
            NativeMemory.Free(_file);
        }

        private static void WriteWave(Span<byte> file, PcmClip clip)
        {
            var data = clip.Samples.Length * sizeof(short);
            "RIFF"u8.CopyTo(file);
            BitConverter.TryWriteBytes(file[4..], HeaderBytes - 8 + data);
            "WAVEfmt "u8.CopyTo(file[8..]);
            BitConverter.TryWriteBytes(file[16..], 16);
            BitConverter.TryWriteBytes(file[20..], (short)1);
            BitConverter.TryWriteBytes(file[22..], (short)1);
            BitConverter.TryWriteBytes(file[24..], clip.SampleRate);
            BitConverter.TryWriteBytes(file[28..], clip.SampleRate * sizeof(short));
            BitConverter.TryWriteBytes(file[32..], (short)sizeof(short));
            BitConverter.TryWriteBytes(file[34..], (short)16);
            "data"u8.CopyTo(file[36..]);
            BitConverter.TryWriteBytes(file[40..], data);
            var samples = MemoryMarshal.Cast<byte, short>(file[HeaderBytes..]);
            for (var i = 0; i < clip.Samples.Length; i++)
                samples[i] = Pcm16(clip.Samples[i]);
        }
    }
}
