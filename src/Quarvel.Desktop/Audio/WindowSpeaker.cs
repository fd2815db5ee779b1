using System.Runtime.InteropServices;
using Quarvel.Engine.Audio.Output;
using Raylib_cs;

namespace Quarvel.Desktop.Audio;

/// <summary>
/// Plays clips through the sound device. Each clip is uploaded once, and each playing is an alias of it so many
/// can overlap. A looping voice streams instead, so the device itself wraps it round with no gap at the seam.
/// </summary>
public sealed class WindowSpeaker : ISpeaker, IDisposable
{
    private const int MaxVoices = 48;

    // Frames a stream holds ahead, per half of its buffer: most of a second, so even a very slow frame does not
    // leave a loop without samples before the next update refills it.
    private const int StreamFrames = 16384;

    // Clips cut for a voice that resumes part-way are new each time; past this many, unused ones are let go.
    private const int KeptSounds = 256;

    private readonly Dictionary<PcmClip, Sound> _sounds = [];
    private readonly Dictionary<int, (Sound Alias, PcmClip Clip)> _voices = [];
    private readonly Dictionary<int, Loop> _loops = [];
    private readonly List<int> _finished = [];
    private int _next;

    public WindowSpeaker() => Raylib.SetAudioStreamBufferSizeDefault(StreamFrames);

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
        if (clip.Samples.Length == 0 || _voices.Count + _loops.Count >= MaxVoices)
            return voice;
        if (loop)
        {
            _loops[voice.Id] = Loop.Start(
                clip,
                volume,
                Math.Clamp(pitch, 0.1f, 4f),
                NativePan(pan)
            );
            return voice;
        }
        var alias = Raylib.LoadSoundAlias(SoundOf(clip));
        Raylib.SetSoundVolume(alias, Math.Clamp(volume, 0f, 1f));
        Raylib.SetSoundPitch(alias, Math.Clamp(pitch, 0.1f, 4f));
        Raylib.SetSoundPan(alias, NativePan(pan));
        Raylib.PlaySound(alias);
        _voices[voice.Id] = (alias, clip);
        return voice;
    }

    public void Stop(Voice voice)
    {
        if (_loops.Remove(voice.Id, out var looping))
            looping.Dispose();
        if (!_voices.Remove(voice.Id, out var playing))
            return;
        Raylib.StopSound(playing.Alias);
        Raylib.UnloadSoundAlias(playing.Alias);
    }

    public void SetVolume(Voice voice, float volume)
    {
        if (_loops.TryGetValue(voice.Id, out var looping))
            Raylib.SetMusicVolume(looping.Music, Math.Clamp(volume, 0f, 1f));
        if (_voices.TryGetValue(voice.Id, out var playing))
            Raylib.SetSoundVolume(playing.Alias, Math.Clamp(volume, 0f, 1f));
    }

    public void Update()
    {
        foreach (var looping in _loops.Values)
            Raylib.UpdateMusicStream(looping.Music);
        _finished.Clear();
        foreach (var (id, (alias, _)) in _voices)
            if (!Raylib.IsSoundPlaying(alias))
                _finished.Add(id);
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
        foreach (var id in _voices.Keys.Concat(_loops.Keys).ToArray())
            Stop(new Voice(id));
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
        var pcm = new short[clip.Samples.Length];
        for (var i = 0; i < pcm.Length; i++)
            pcm[i] = Pcm16(clip.Samples[i]);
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
            var dataBytes = clip.Samples.Length * sizeof(short);
            var file = (byte*)NativeMemory.Alloc((nuint)(HeaderBytes + dataBytes));
            WriteWave(new Span<byte>(file, HeaderBytes + dataBytes), clip);
            fixed (byte* type = ".wav\0"u8)
            {
                var music = Raylib.LoadMusicStreamFromMemory(
                    (sbyte*)type,
                    file,
                    HeaderBytes + dataBytes
                );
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
