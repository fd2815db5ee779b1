using Quarvel.Engine.Maths;

namespace Quarvel.Engine.Audio;

/// <summary>Which mixer volume a source plays through.</summary>
public enum AudioBus
{
    Effects,
    Music,
}

/// <summary>The overall volumes, each 0..1: everything goes through master, and then music or effects.</summary>
public sealed class AudioMixer
{
    private float _master = 1f;
    private float _music = 1f;
    private float _effects = 1f;

    public float Master
    {
        get => _master;
        set => _master = Mathq.Clamp01(value);
    }

    public float Music
    {
        get => _music;
        set => _music = Mathq.Clamp01(value);
    }

    public float Effects
    {
        get => _effects;
        set => _effects = Mathq.Clamp01(value);
    }

    /// <summary>The snapshot the mix is at or moving to.</summary>
    public AudioSnapshot Snapshot { get; internal set; } = AudioSnapshot.Normal;

    /// <summary>The music's level in the current blend of snapshots, on top of <see cref="Music"/>.</summary>
    public float SnapshotMusic { get; internal set; } = 1f;

    /// <summary>The effects' level in the current blend of snapshots, on top of <see cref="Effects"/>.</summary>
    public float SnapshotEffects { get; internal set; } = 1f;

    public float VolumeOf(AudioBus bus) =>
        _master * (bus == AudioBus.Music ? _music * SnapshotMusic : _effects * SnapshotEffects);
}
