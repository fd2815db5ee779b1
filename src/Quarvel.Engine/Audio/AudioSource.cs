using Quarvel.Engine.Maths;
using Quarvel.Engine.Scenes;

namespace Quarvel.Engine.Audio;

public enum AudioRolloff
{
    /// <summary>Halves with each doubling of distance past the minimum, as real sound does.</summary>
    Logarithmic,

    /// <summary>Falls in a straight line from full at the minimum distance to silent at the maximum.</summary>
    Linear,
}

/// <summary>
/// Plays clips from a point in the scene. It knows how long its clip lasts, so <see cref="IsPlaying"/> and
/// <see cref="Time"/> hold with or without speakers. One-shots play over the main clip without cutting it.
/// </summary>
public sealed class AudioSource : Script
{
    private readonly List<Voice> _oneShots = [];
    private Voice _main;
    private float _volume = 1f;
    private float _spatialBlend;
    private float _pan;
    private bool _playedOnAwake;

    public AudioClip? Clip { get; set; }

    public float Volume
    {
        get => _volume;
        set => _volume = Mathq.Clamp01(value);
    }

    /// <summary>Playback speed, which also raises the tone; clips last 1/pitch as long.</summary>
    public float Pitch { get; set; } = 1f;

    public bool Loop
    {
        get => _main.Loop;
        set => _main.Loop = value;
    }

    /// <summary>Plays on silently: time runs, nothing is heard.</summary>
    public bool Mute { get; set; }

    /// <summary>0 is heard the same everywhere; 1 fades with distance and pans by direction from the listener.</summary>
    public float SpatialBlend
    {
        get => _spatialBlend;
        set => _spatialBlend = Mathq.Clamp01(value);
    }

    /// <summary>-1 left to 1 right, for the flat part of the sound.</summary>
    public float PanStereo
    {
        get => _pan;
        set => _pan = Math.Clamp(value, -1f, 1f);
    }

    /// <summary>0 matters most, 256 least; outputs with few voices drop the least important first.</summary>
    public int Priority { get; set; } = 128;

    public float MinDistance { get; set; } = 1f;

    public float MaxDistance { get; set; } = 500f;

    public AudioRolloff Rolloff { get; set; }

    public AudioBus Bus { get; set; }

    /// <summary>Starts the clip the first time the source is enabled.</summary>
    public bool PlayOnAwake { get; set; }

    /// <summary>True while the clip or a one-shot sounds (paused ones do not count).</summary>
    public bool IsPlaying => (_main.Active && !_main.Paused) || _oneShots.Count > 0;

    public bool IsPaused => _main.Active && _main.Paused;

    /// <summary>Seconds into the clip; setting it jumps there.</summary>
    public float Time
    {
        get => _main.Active ? (float)_main.Time : 0f;
        set
        {
            if (!_main.Active || _main.Clip is not { } clip)
                return;
            var seconds = Math.Clamp(value, 0f, clip.Length);
            _main.Time = seconds;
            if (_main.Paused)
                return;
            Output.Stop(_main.Handle);
            _main.Handle = Output.Play(clip, Settings(1f, _main.Loop), seconds);
            _main.Partway = seconds > 0f;
        }
    }

    private IAudioOutput Output => World.Audio.Output;

    /// <summary>Plays <see cref="Clip"/> from its start, restarting it if it was playing.</summary>
    public void Play()
    {
        StopMain();
        if (Clip is not { } clip || !IsActiveAndEnabled)
            return;
        _main.Clip = clip;
        _main.Time = 0;
        _main.Paused = false;
        _main.Active = true;
        _main.Handle = Output.Play(clip, Settings(1f, _main.Loop), 0f);
        _main.Sent = Settings(1f, _main.Loop);
        _main.Partway = false;
        World.Audio.Add(this);
    }

    /// <summary>Plays a clip once over whatever plays, at a share of the source's volume.</summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        if (!IsActiveAndEnabled)
            return;
        var settings = Settings(volumeScale, false);
        _oneShots.Add(
            new Voice
            {
                Clip = clip,
                Active = true,
                Scale = volumeScale,
                Handle = Output.Play(clip, settings, 0f),
                Sent = settings,
            }
        );
        World.Audio.Add(this);
    }

    public void Stop()
    {
        StopMain();
        foreach (var shot in _oneShots)
            Output.Stop(shot.Handle);
        _oneShots.Clear();
    }

    public void Pause()
    {
        if (!_main.Active || _main.Paused)
            return;
        _main.Paused = true;
        Output.Stop(_main.Handle);
    }

    public void UnPause()
    {
        if (!_main.Active || !_main.Paused)
            return;
        _main.Paused = false;
        _main.Sent = Settings(1f, _main.Loop);
        _main.Handle = Output.Play(_main.Clip!, _main.Sent, (float)_main.Time);
        _main.Partway = _main.Time > 0;
    }

    protected override void OnEnable()
    {
        if (PlayOnAwake && !_playedOnAwake)
        {
            _playedOnAwake = true;
            Play();
        }
    }

    protected override void OnDisable() => Stop();

    /// <summary>Moves time on, ends what has run out and tells the output what changed. False once silent.</summary>
    internal bool Advance(float seconds)
    {
        var step = seconds * MathF.Max(Pitch, 0f);
        if (_main.Active && !_main.Paused)
        {
            _main.Time += step;
            var length = _main.Clip!.Length;
            if (_main.Time >= length)
            {
                if (_main.Loop)
                    Wrap(length);
                else
                    StopMain();
            }
            if (_main.Active)
                Refresh(ref _main, 1f);
        }
        for (var i = _oneShots.Count - 1; i >= 0; i--)
        {
            var shot = _oneShots[i];
            shot.Time += step;
            if (shot.Time >= shot.Clip!.Length)
            {
                Output.Stop(shot.Handle);
                _oneShots.RemoveAt(i);
                continue;
            }
            Refresh(ref shot, shot.Scale);
            _oneShots[i] = shot;
        }
        return _main.Active || _oneShots.Count > 0;
    }

    private void Wrap(float length)
    {
        _main.Time %= length;
        if (!_main.Partway)
            return;
        // It was started from the middle; from here on the output loops the whole clip by itself.
        Output.Stop(_main.Handle);
        _main.Time = 0;
        _main.Sent = Settings(1f, true);
        _main.Handle = Output.Play(_main.Clip!, _main.Sent, 0f);
        _main.Partway = false;
    }

    private void Refresh(ref Voice voice, float scale)
    {
        var settings = Settings(scale, voice.Loop);
        if (settings == voice.Sent)
            return;
        voice.Sent = settings;
        Output.Update(voice.Handle, settings);
    }

    private VoiceSettings Settings(float scale, bool loop)
    {
        var (gain, pan) = World.Audio.Place(this);
        var volume = Mute ? 0f : _volume * scale * gain * World.Audio.Mixer.VolumeOf(Bus);
        return new VoiceSettings(
            Mathq.Clamp01(volume),
            Math.Clamp(pan, -1f, 1f),
            MathF.Max(Pitch, 0f),
            loop
        );
    }

    private void StopMain()
    {
        if (!_main.Active)
            return;
        if (!_main.Paused)
            Output.Stop(_main.Handle);
        _main.Active = false;
        _main.Paused = false;
        _main.Time = 0;
    }

    private struct Voice
    {
        public AudioClip? Clip;
        public int Handle;
        public double Time;
        public float Scale;
        public bool Loop;
        public bool Active;
        public bool Paused;
        public bool Partway;
        public VoiceSettings Sent;
    }
}
