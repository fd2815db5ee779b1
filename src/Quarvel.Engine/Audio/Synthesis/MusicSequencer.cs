/*
 * Walks a pattern step by step and mixes its drums, bass, chords and melody into one looping
 * buffer. Render sizes the buffer to the loop, then lets each part add its layers at the step's
 * time through a shared Track, which holds the samples and the running noise state. The parts look
 * up their lines modulo the line's own length and get pitches from Hertz. Levelling comes last,
 * because it needs the peak of the whole mix.
 */
using System.Globalization;

namespace Quarvel.Engine.Audio.Synthesis;

/// <summary>
/// Renders a <see cref="MusicPattern"/> into a clip that loops without a seam: notes that ring past the end wrap
/// round to the start, so the last bar flows into the first.
/// </summary>
public static class MusicSequencer
{
    public static AudioClip Render(
        MusicPattern pattern,
        int sampleRate = AudioClip.LowRate,
        uint seed = 1
    )
    {
        // A tempo of zero would make the step length infinite, and a negative one would ask for a
        // buffer of negative size.
        if (pattern.Tempo <= 0f)
            throw new ArgumentOutOfRangeException(
                nameof(pattern),
                $"Music '{pattern.Name}' needs a positive tempo."
            );
        var step = pattern.StepSeconds;
        var steps = pattern.Bars * MusicPattern.StepsPerBar;
        // The buffer has no room for tails, since they wrap to the start. Seed 0 becomes 1 because
        // the xorshift noise can never leave a zero state.
        var track = new Track(
            new float[(int)MathF.Round(pattern.Seconds * sampleRate)],
            sampleRate,
            seed == 0 ? 1u : seed
        );
        var melody = Tokens(pattern.Melody);

        for (var s = 0; s < steps; s++)
        {
            var at = s * step;
            var bar = s / MusicPattern.StepsPerBar;
            var chord = pattern.Chords.Count > 0 ? pattern.Chords[bar % pattern.Chords.Count] : 0;
            Drums(track, pattern, s, at);
            Bass(track, pattern, s, steps, chord, at);
            Chord(track, pattern, s, steps, chord, at);
            Lead(track, pattern, melody, s, steps, at);
        }
        // Fading the edges would put a dip in the sound at every repeat, so it is off here.
        SoundRecipe.Finish(track.Buffer, sampleRate, drive: 0f, volume: 0.85f, fadeEdges: false);
        return new AudioClip(pattern.Name, track.Buffer, sampleRate);
    }

    /// <summary>The clip being written, and the noise source that every layer of it draws from in turn.</summary>
    private sealed class Track(float[] buffer, int sampleRate, uint noise)
    {
        /// <summary>
        /// Carried from layer to layer, so successive hats and snares get different noise;
        /// reordering the Play calls changes the samples.
        /// </summary>
        private uint _noise = noise;

        public float[] Buffer => buffer;

        public void Play(Layer layer, float at) =>
            layer.Render(buffer, sampleRate, ref _noise, wrap: true, offsetSeconds: at);
    }

    private static void Drums(Track track, MusicPattern pattern, int s, float at)
    {
        // Drum lengths are fixed in seconds, so a faster tempo brings hits closer without
        // shortening them.
        if (Hit(pattern.Kick, s))
            track.Play(Layer.Thump(150f, 45f, 0.28f).Gain(pattern.DrumVolume * 1.4f), at);
        if (Hit(pattern.Snare, s))
        {
            track.Play(
                Layer
                    .NoiseBurst(0.16f, 9000f, 3000f)
                    .HighPassed(900f)
                    .Gain(pattern.DrumVolume * 0.8f),
                at
            );
            track.Play(Layer.Thump(220f, 160f, 0.08f).Gain(pattern.DrumVolume * 0.4f), at);
        }
        if (Hit(pattern.Hat, s))
            track.Play(
                Layer
                    .NoiseBurst(0.045f, 12000f, 9000f)
                    .HighPassed(6000f)
                    .Gain(pattern.DrumVolume * 0.3f),
                at
            );
    }

    private static void Bass(
        Track track,
        MusicPattern pattern,
        int s,
        int steps,
        int chord,
        float at
    )
    {
        var step = pattern.StepSeconds;
        if (At(pattern.Bass, s) is 'x' or 'o')
        {
            // Four scale degrees up is the fifth: in the default minor scale on chord 0, 'x' gives
            // note 45 (110 Hz) and 'o' note 52.
            var degree = chord + (At(pattern.Bass, s) == 'o' ? 4 : 0);
            var hz = Hertz(pattern, degree, octave: -1);
            var length = Held(pattern.Bass, s, steps) * step;
            track.Play(
                Layer
                    .Sweep(pattern.BassWave, hz, hz, length)
                    .Shaped(new Envelope(0.005f, length * 0.6f, 0.5f, 0.03f))
                    .LowPass(900f, 300f)
                    .Gain(pattern.BassVolume),
                at
            );
        }
    }

    private static void Chord(
        Track track,
        MusicPattern pattern,
        int s,
        int steps,
        int chord,
        float at
    )
    {
        var step = pattern.StepSeconds;
        if (Hit(pattern.ChordRhythm, s))
        {
            var length = Held(pattern.ChordRhythm, s, steps) * step;
            // Every other scale degree, so the chord's quality follows the scale: in minor from
            // root 57, chord 0 is 57, 60, 64 (minor) and chord 5 is 65, 69, 72 (major).
            foreach (var third in (int[])[0, 2, 4])
            {
                var hz = Hertz(pattern, chord + third, octave: 0);
                track.Play(
                    Layer
                        .Sweep(pattern.ChordWave, hz, hz, length)
                        .Shaped(new Envelope(0.02f, 0.2f, 0.6f, 0.08f))
                        .LowPass(2500f)
                        .Gain(pattern.ChordVolume),
                    at
                );
            }
        }
    }

    private static void Lead(
        Track track,
        MusicPattern pattern,
        string[] melody,
        int s,
        int steps,
        float at
    )
    {
        var step = pattern.StepSeconds;
        // Only whole numbers sound: "-1" parses, while "." and a lone "-" fail and start nothing.
        // Degrees count from the key's root, not from the bar's chord.
        if (
            melody.Length > 0
            && int.TryParse(
                melody[s % melody.Length],
                NumberStyles.Integer,
                CultureInfo.InvariantCulture,
                out var note
            )
        )
        {
            var length = HeldTokens(melody, s, steps) * step;
            var hz = Hertz(pattern, note, octave: 1);
            track.Play(
                Layer
                    .Sweep(pattern.LeadWave, hz, hz, length)
                    .Shaped(new Envelope(0.008f, 0.1f, 0.7f, 0.05f))
                    .LowPass(4000f, 2500f)
                    .Gain(pattern.LeadVolume),
                at
            );
        }
    }

    /// <summary>The pitch of a scale degree in the pattern's key; degrees past the scale climb octaves.</summary>
    public static float Hertz(MusicPattern pattern, int degree, int octave)
    {
        var count = pattern.Scale.Count;
        // Floor, not integer division, keeps negative degrees in range: -1 in a seven-note scale
        // gives octave -1 and index 6, so root 57 at octave 0 yields note 55, about 196 Hz. The
        // scale needs at least one entry.
        var octaves = (int)Math.Floor((double)degree / count);
        var inScale = degree - octaves * count;
        var note = pattern.Root + pattern.Scale[inScale] + 12 * (octaves + octave);
        return 440f * MathF.Pow(2f, (note - 69) / 12f);
    }

    /// <summary>
    /// An empty line is all rests, which also avoids a modulo by zero.
    /// </summary>
    private static char At(string line, int step) =>
        line.Length == 0 ? '.' : line[step % line.Length];

    private static bool Hit(string line, int step) => At(line, step) == 'x';

    /// <summary>Steps a note lasts: up to the next note or rest-free stretch of "-" in its line, at least one.</summary>
    private static int Held(string line, int step, int steps)
    {
        var length = 1;
        // "x--." lasts three steps. The search may run past the loop's end, but the cap keeps a
        // line longer than the loop from holding a note beyond one full pass.
        while (length < steps && At(line, step + length) == '-')
            length++;
        return length;
    }

    private static int HeldTokens(string[] tokens, int step, int steps)
    {
        var length = 1;
        while (length < steps && tokens[(step + length) % tokens.Length] == "-")
            length++;
        return length;
    }

    /// <summary>
    /// Extra spaces add no steps, and a blank melody gives an empty array, which Lead treats as
    /// silence.
    /// </summary>
    private static string[] Tokens(string melody) =>
        melody.Split(' ', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
}
