namespace Quarvel.Engine.Audio.Synthesis;

/// <summary>
/// One voice of a sound: an oscillator or noise whose pitch sweeps from start to end, shaped by an envelope,
/// filtered, driven and placed in time. Made by the recipes <see cref="NoiseBurst"/>, <see cref="Sweep"/>,
/// <see cref="Thump"/> and <see cref="Arpeggio"/>, then adjusted.
/// </summary>
public sealed record Layer
{
    public Waveform Waveform { get; init; }

    public float StartHz { get; init; } = 440f;

    public float EndHz { get; init; } = 440f;

    /// <summary>Notes played one after another, each <see cref="NoteSeconds"/> long; empty plays the sweep.</summary>
    public IReadOnlyList<float> Notes { get; init; } = [];

    public float NoteSeconds { get; init; } = 0.08f;

    public float Start { get; init; }

    public float Length { get; init; } = 0.2f;

    public Envelope Envelope { get; init; } = Envelope.Flat;

    public float Volume { get; init; } = 1f;

    /// <summary>Low-pass cutoff at the start and end of the layer, in Hz; 0 leaves the highs.</summary>
    public float LowPassStart { get; init; }

    public float LowPassEnd { get; init; }

    /// <summary>High-pass cutoff in Hz; 0 leaves the lows.</summary>
    public float HighPass { get; init; }

    /// <summary>Soft saturation; 0 is clean, 1 crunchy, 4 fuzz.</summary>
    public float Drive { get; init; }

    /// <summary>Noise: a sharp burst, filtered from bright to dull (shots, impacts, hiss).</summary>
    public static Layer NoiseBurst(float seconds, float brightHz = 8000f, float dullHz = 800f) =>
        new()
        {
            Waveform = Waveform.Noise,
            StartHz = 0f,
            EndHz = 0f,
            Length = seconds,
            Envelope = Envelope.Pluck(seconds),
            LowPassStart = brightHz,
            LowPassEnd = dullHz,
        };

    /// <summary>A tone gliding from one pitch to another (lasers, whooshes, power-ups).</summary>
    public static Layer Sweep(Waveform waveform, float fromHz, float toHz, float seconds) =>
        new()
        {
            Waveform = waveform,
            StartHz = fromHz,
            EndHz = toHz,
            Length = seconds,
            Envelope = new Envelope(0.005f, 0f, 1f, seconds * 0.3f),
        };

    /// <summary>A low sine that drops fast in pitch and dies away: the body of a shot, a kick, a landing.</summary>
    public static Layer Thump(float fromHz, float toHz, float seconds) =>
        new()
        {
            Waveform = Waveform.Sine,
            StartHz = fromHz,
            EndHz = toHz,
            Length = seconds,
            Envelope = Envelope.Pluck(seconds),
        };

    /// <summary>Notes in quick succession (pickups, jingles, menu sounds).</summary>
    public static Layer Arpeggio(Waveform waveform, float noteSeconds, params float[] hertz) =>
        new()
        {
            Waveform = waveform,
            Notes = hertz,
            NoteSeconds = noteSeconds,
            Length = noteSeconds * hertz.Length,
            Envelope = new Envelope(0.004f, 0f, 1f, noteSeconds * 0.5f),
        };

    public Layer At(float seconds) => this with { Start = seconds };

    public Layer Shaped(Envelope envelope) => this with { Envelope = envelope };

    public Layer Gain(float volume) => this with { Volume = volume };

    public Layer LowPass(float fromHz, float? toHz = null) =>
        this with
        {
            LowPassStart = fromHz,
            LowPassEnd = toHz ?? fromHz,
        };

    public Layer HighPassed(float hz) => this with { HighPass = hz };

    public Layer Driven(float drive) => this with { Drive = drive };

    /// <summary>Adds this layer into <paramref name="buffer"/>; positions past its end wrap when <paramref name="wrap"/>.</summary>
    internal void Render(
        float[] buffer,
        int sampleRate,
        ref uint seed,
        bool wrap = false,
        float offsetSeconds = 0f
    )
    {
        var count = (int)(Length * sampleRate);
        var first = (int)((Start + offsetSeconds) * sampleRate);
        var phase = 0.0;
        var held = 0f;
        var low = 0f;
        var highState = 0f;
        var lastInput = 0f;
        var dt = 1f / sampleRate;
        for (var i = 0; i < count; i++)
        {
            var index = first + i;
            if (wrap)
                index %= buffer.Length;
            else if (index >= buffer.Length)
                break;
            if (index < 0)
                continue;
            var t = i * dt;
            var progress = count > 1 ? (float)i / (count - 1) : 0f;
            var hz = Pitch(t, progress);
            var previousPhase = phase;
            phase += hz * dt;
            var sample = Waveform switch
            {
                Waveform.Sine => MathF.Sin((float)(phase * 2.0 * Math.PI)),
                Waveform.Triangle => 4f * MathF.Abs((float)(phase - Math.Floor(phase + 0.5))) - 1f,
                Waveform.Square => phase - Math.Floor(phase) < 0.5 ? 0.8f : -0.8f,
                Waveform.Saw => 2f * (float)(phase - Math.Floor(phase)) - 1f,
                _ => hz <= 0f || Math.Floor(phase) != Math.Floor(previousPhase) || i == 0
                    ? (held = Noise(ref seed))
                    : held,
            };
            if (LowPassStart > 0f)
            {
                var cutoff =
                    LowPassStart * MathF.Pow(MathF.Max(LowPassEnd, 1f) / LowPassStart, progress);
                var a = 1f - MathF.Exp(-2f * MathF.PI * cutoff * dt);
                low += a * (sample - low);
                sample = low;
            }
            if (HighPass > 0f)
            {
                var rc = 1f / (2f * MathF.PI * HighPass);
                var alpha = rc / (rc + dt);
                highState = alpha * (highState + sample - lastInput);
                lastInput = sample;
                sample = highState;
            }
            if (Drive > 0f)
                sample = MathF.Tanh(sample * (1f + Drive)) / MathF.Tanh(1f + Drive);
            buffer[index] += sample * Envelope.At(t, Length) * Volume;
        }
    }

    private float Pitch(float time, float progress)
    {
        if (Notes.Count > 0)
            return Notes[Math.Min((int)(time / NoteSeconds), Notes.Count - 1)];
        if (StartHz <= 0f || EndHz <= 0f)
            return MathF.Max(StartHz, 0f)
                + (MathF.Max(EndHz, 0f) - MathF.Max(StartHz, 0f)) * progress;
        // Pitch moves evenly in octaves, which is how a sweep sounds even.
        return StartHz * MathF.Pow(EndHz / StartHz, progress);
    }

    private static float Noise(ref uint state)
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return state / (float)uint.MaxValue * 2f - 1f;
    }
}
