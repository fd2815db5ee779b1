using System.Numerics;
using Quarvel.Engine.Maths;

namespace Quarvel.Engine.Audio;

/// <summary>
/// Keeps time for every playing source at the end of each frame, places spatial ones against the listener, and
/// hands play, change and stop requests to <see cref="Output"/>. Sounds run on real time: a pause menu does not
/// freeze a shot mid-bang.
/// </summary>
public sealed class AudioSystem(World world) : IWorldSystem
{
    private readonly List<AudioSource> _playing = [];
    private readonly List<AudioListener> _listeners = [];
    private IAudioOutput _output = NullAudioOutput.Instance;

    /// <summary>The speakers; none by default. Swap it before anything plays.</summary>
    public IAudioOutput Output
    {
        get => _output;
        set => _output = value ?? NullAudioOutput.Instance;
    }

    public AudioMixer Mixer { get; } = new();

    public AudioListener? Listener => _listeners.Count > 0 ? _listeners[0] : null;

    public void Step(FramePhase phase)
    {
        if (phase != FramePhase.Draw)
            return;
        var seconds = world.Time.UnscaledDelta;
        for (var i = _playing.Count - 1; i >= 0; i--)
        {
            var source = _playing[i];
            if (!source.IsAlive || !source.Advance(seconds))
                _playing.RemoveAt(i);
        }
    }

    /// <summary>The gain (0..1) and pan (-1..1) a source is heard with from the listener.</summary>
    public (float Gain, float Pan) Place(AudioSource source)
    {
        var blend = source.SpatialBlend;
        if (blend <= 0f)
            return (1f, source.PanStereo);
        var (position, right) = Ears();
        var offset = source.Transform.Position - position;
        var distance = offset.Length();
        var attenuation = Attenuation(source, distance);
        var side = distance > 1e-4f ? Vector3.Dot(offset / distance, right) : 0f;
        return (float.Lerp(1f, attenuation, blend), float.Lerp(source.PanStereo, side, blend));
    }

    internal void Add(AudioSource source)
    {
        if (!_playing.Contains(source))
            _playing.Add(source);
    }

    internal void Add(AudioListener listener)
    {
        if (!_listeners.Contains(listener))
            _listeners.Add(listener);
    }

    internal void Remove(AudioListener listener) => _listeners.Remove(listener);

    private (Vector3 Position, Vector3 Right) Ears()
    {
        if (Listener is { } listener)
            return (listener.Transform.Position, listener.Transform.Right);
        var view = world.Cameras.View;
        return (view.Position, view.Rotation.Rotate(Vector3.UnitX));
    }

    private static float Attenuation(AudioSource source, float distance)
    {
        var min = MathF.Max(source.MinDistance, 1e-3f);
        var max = MathF.Max(source.MaxDistance, min);
        if (distance <= min)
            return 1f;
        if (source.Rolloff == AudioRolloff.Linear)
            return Mathq.Clamp01(1f - (distance - min) / (max - min));
        // Past the maximum distance the sound stops getting quieter.
        return min / MathF.Min(distance, max);
    }
}
