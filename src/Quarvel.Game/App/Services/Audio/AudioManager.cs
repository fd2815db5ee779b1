using Quarvel.Domain.Services.Audio;
using Quarvel.Engine;
using Quarvel.Engine.Audio;
using Quarvel.Engine.Scenes;

namespace Quarvel.App.Services.Audio;

/// <summary>
/// Plays the game's sound: one music source, and for each effect clip a small pool of sources used in turn. The
/// first manager of a run is the shared one and must outlive scene loads; a later one only hands its scene's
/// music over to it and goes. The mute flags belong to the run, so a later manager finds them already set.
/// </summary>
public sealed class AudioManager : Script, IMusicSource
{
    public const int DEFAULT_FX_POOLSIZE = 3;
    public const float DefaultVolume = 1f;
    public const float DefaultPitch = 1f;
    public const float DefaultPan = 0f;
    public const int DefaultPriority = 128;

    public AudioClip? _musicClip;
    public float _musicVolume = 1f;
    public float _fxVolume = 1f;

    private readonly Dictionary<AudioClip, IndexedAudioSourceList> _fxSourceDictionary = [];
    private AudioSource? _musicSource;

    /// <summary>The shared manager of <paramref name="world"/>'s run, or none before the first is created.</summary>
    public static AudioManager? InstanceOf(World world) => world.State.Get<RunFlags>().Instance;

    public AudioSource? MusicSource => _musicSource;

    public bool IsMusicMuted => RunState.MusicMuted;

    public bool IsFXMuted => RunState.FxMuted;

    /// <summary>The pool of one effect clip, or none.</summary>
    public IndexedAudioSourceList? PoolOf(AudioClip clip) =>
        _fxSourceDictionary.GetValueOrDefault(clip);

    public IEnumerable<IndexedAudioSourceList> Pools => _fxSourceDictionary.Values;

    private RunFlags RunState => World.State.Get<RunFlags>();

    protected override void OnCreate()
    {
        var run = RunState;
        if (run.Instance is not { IsAlive: true } shared)
        {
            run.Instance = this;
            if (_musicClip is not null)
                PlayMusic(_musicClip, DefaultVolume, DefaultPitch, DefaultPan, DefaultPriority);
            return;
        }
        if (shared == this)
            return;
        if (_musicClip != shared._musicClip)
            shared.PlayMusic(_musicClip, DefaultVolume, DefaultPitch, DefaultPan, DefaultPriority);
        Object.Destroy();
    }

    protected override void OnDestroy()
    {
        // The run's flags go with its manager: the next one starts unmuted, as the first did.
        var run = RunState;
        if (run.Instance == this)
            (run.Instance, run.MusicMuted, run.FxMuted) = (null, false, false);
    }

    public static AudioSource CreateAudioSource(
        SceneObject hostObject,
        AudioClip? clip,
        float volume,
        bool isMuted,
        bool loop,
        bool playOnAwake
    )
    {
        var fxVolume = InstanceOf(hostObject.World)?._fxVolume ?? 1f;
        var source = hostObject.Add<AudioSource>();
        source.Clip = clip;
        source.Volume = fxVolume * volume;
        source.Loop = loop;
        source.Mute = isMuted;
        source.PlayOnAwake = playOnAwake;
        return source;
    }

    AudioClip? IMusicSource.Music => _musicClip;

    void IMusicSource.PlayMusic(AudioClip? clip) =>
        PlayMusic(clip, DefaultVolume, DefaultPitch, DefaultPan, DefaultPriority);

    public void PlayMusic(AudioClip? clip, float volume, float pitch, float pan, int priority)
    {
        if (_musicSource is { } existing)
            existing.Stop();
        else
        {
            _musicSource = CreateAudioSource(
                Object,
                clip,
                _musicVolume * volume,
                IsMusicMuted,
                true,
                false
            );
            _musicSource.Bus = AudioBus.Music;
        }
        _musicClip = clip;
        if (clip is null)
            return;
        var source = _musicSource;
        source.Clip = clip;
        source.Volume = _musicVolume * volume;
        source.Mute = IsMusicMuted;
        source.Pitch = pitch;
        source.PanStereo = pan;
        source.Priority = priority;
        source.Loop = true;
        source.Play();
        World.Log.Info($"music {clip.Name} playing{(source.Mute ? ", muted" : "")}");
    }

    public void PauseMusic() => _musicSource?.Pause();

    public void UnPauseMusic() => _musicSource?.UnPause();

    /// <summary><paramref name="status"/> is the muted flag.</summary>
    public void SetMusicStatus(bool status)
    {
        RunState.MusicMuted = status;
        if (_musicSource is { } source)
            source.Mute = status;
    }

    /// <summary><paramref name="status"/> is the muted flag, applied to every effect source there is.</summary>
    public void SetFXStatus(bool status)
    {
        RunState.FxMuted = status;
        foreach (var pool in _fxSourceDictionary.Values)
        foreach (var source in pool.audioSourceList)
            source.Mute = status;
    }

    public void LoadFX(AudioClip? clip, int poolSize)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (_fxSourceDictionary.ContainsKey(clip))
            return;
        _fxSourceDictionary[clip] = new IndexedAudioSourceList(
            Object,
            clip,
            poolSize < 1 ? DEFAULT_FX_POOLSIZE : poolSize
        );
    }

    public void PlayFX(AudioClip? clip) => Play(clip, loop: false);

    public void PlayFXLoop(AudioClip? clip) => Play(clip, loop: true);

    /// <summary>Stops the effects of one clip, or of every clip when none is given.</summary>
    public void StopFX(AudioClip? clip)
    {
        foreach (var pool in Selected(clip))
        foreach (var source in pool.audioSourceList)
            source.Stop();
    }

    /// <summary>Removes the pool of one clip, or every pool when none is given.</summary>
    public void ClearFx(AudioClip? clip)
    {
        foreach (var pool in Selected(clip).ToList())
        {
            pool.Destroy();
            _fxSourceDictionary.Remove(pool.Clip);
        }
    }

    private IEnumerable<IndexedAudioSourceList> Selected(AudioClip? clip)
    {
        if (clip is null)
            return _fxSourceDictionary.Values;
        return _fxSourceDictionary.TryGetValue(clip, out var pool) ? [pool] : [];
    }

    private void Play(AudioClip? clip, bool loop)
    {
        LoadFX(clip, DEFAULT_FX_POOLSIZE);
        var source = _fxSourceDictionary[clip!].Next();
        source.Volume = _fxVolume;
        source.Mute = IsFXMuted;
        // A source that once looped must not keep looping when its clip is next played once.
        source.Loop = loop;
        source.Play();
    }

    /// <summary>The sources of one effect clip, handed out in turn.</summary>
    public sealed class IndexedAudioSourceList
    {
        public readonly List<AudioSource> audioSourceList;
        public int index;

        public IndexedAudioSourceList(SceneObject host, AudioClip clip, int size)
        {
            Clip = clip;
            audioSourceList = Enumerable
                .Range(0, size)
                .Select(_ => CreateAudioSource(host, clip, 1f, false, false, false))
                .ToList();
        }

        public AudioClip Clip { get; }

        public AudioSource Current() => audioSourceList[index];

        public AudioSource Next()
        {
            var source = audioSourceList[index];
            index = (index + 1) % audioSourceList.Count;
            return source;
        }

        public void Destroy()
        {
            foreach (var source in audioSourceList)
                source.DestroyComponent();
            audioSourceList.Clear();
        }
    }

    private sealed class RunFlags
    {
        public AudioManager? Instance;
        public bool MusicMuted;
        public bool FxMuted;
    }
}
