namespace Quarvel.Engine.Audio.Synthesis;

/// <summary>
/// A loop described in a few lines. Steps are sixteenth notes, <see cref="StepsPerBar"/> to a bar. In the drum, bass
/// and chord lines "x" plays on that step and "." rests; in the bass line "o" plays the fifth. The melody is one
/// token per step: a scale degree (0 is the root, 7 an octave up, -1 below), "." a rest, "-" holds the note before.
/// Lines shorter than the loop repeat.
/// <code>
/// new MusicPattern("Outpost") { Tempo = 112, Chords = [0, 5, 3, 4],
///     Bass = "x..x..x.x..x.o..", Kick = "x...x...x...x...", Snare = "....x.......x...", Hat = "..x...x...x...x.",
///     Melody = "4 - 2 . 0 - . 2 4 - 5 4 2 - . ." };
/// </code>
/// </summary>
public sealed record MusicPattern(string Name)
{
    public const int StepsPerBar = 16;

    public float Tempo { get; init; } = 110f;

    /// <summary>The key's root as a note number (57 is the A below middle C).</summary>
    public int Root { get; init; } = 57;

    /// <summary>Semitones of each scale degree above the root.</summary>
    public IReadOnlyList<int> Scale { get; init; } = Minor;

    /// <summary>The scale degree each bar's chord is built on; the loop lasts one bar per entry.</summary>
    public IReadOnlyList<int> Chords { get; init; } = [0];

    public string Bass { get; init; } = "x.......x.......";

    public string ChordRhythm { get; init; } = "x...............";

    public string Melody { get; init; } = "";

    public string Kick { get; init; } = "x...x...x...x...";

    public string Snare { get; init; } = "....x.......x...";

    public string Hat { get; init; } = "x.x.x.x.x.x.x.x.";

    public Waveform BassWave { get; init; } = Waveform.Saw;

    public Waveform ChordWave { get; init; } = Waveform.Triangle;

    public Waveform LeadWave { get; init; } = Waveform.Square;

    /// <summary>Levels of the parts before the mix is levelled.</summary>
    public float BassVolume { get; init; } = 0.5f;

    public float ChordVolume { get; init; } = 0.22f;

    public float LeadVolume { get; init; } = 0.25f;

    public float DrumVolume { get; init; } = 0.6f;

    public static IReadOnlyList<int> Minor { get; } = [0, 2, 3, 5, 7, 8, 10];

    public int Bars => Math.Max(1, Chords.Count);

    public float StepSeconds => 60f / Tempo / 4f;

    public float Seconds => Bars * StepsPerBar * StepSeconds;
}
