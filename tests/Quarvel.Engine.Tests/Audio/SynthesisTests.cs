/*
 * Checks sounds made from recipes and music made from patterns by looking at their samples.
 * Recipes are built into clips and tested for level, silent ends, repeatable noise and audible
 * difference, with Measure reducing a clip to two numbers. Patterns are rendered by MusicSequencer
 * and tested for length, a smooth loop, the effect of each part and the pitch of scale degrees.
 */
using Quarvel.Engine.Audio;
using Quarvel.Engine.Audio.Synthesis;

namespace Quarvel.Engine.Tests.Audio;

public sealed class SynthesisTests
{
    /// <summary>
    /// Holds recipes rather than clips, so that a test can build one several times and with the
    /// seed it chooses.
    /// </summary>
    private static readonly Dictionary<string, SoundRecipe> Families = new()
    {
        ["pistol"] = SoundRecipe
            .Named("pistol", 0.3f)
            .With(Layer.NoiseBurst(0.12f, 9000, 1500))
            .With(Layer.Thump(180, 60, 0.15f).Gain(0.35f)),
        ["shotgun"] = SoundRecipe
            .Named("shotgun", 0.6f)
            .With(Layer.NoiseBurst(0.45f, 4000, 300).Driven(2f))
            .With(Layer.Thump(120, 40, 0.3f)),
        ["laser"] = SoundRecipe
            .Named("laser", 0.35f)
            .With(Layer.Sweep(Waveform.Square, 1800, 300, 0.3f)),
        ["pickup"] = SoundRecipe
            .Named("pickup", 0.4f)
            .With(Layer.Arpeggio(Waveform.Triangle, 0.08f, 523, 659, 784, 1046)),
    };

    public static TheoryData<string> FamilyNames => [.. Families.Keys];

    [Theory]
    [MemberData(nameof(FamilyNames))]
    public void A_sound_stays_under_the_ceiling_and_starts_and_ends_in_silence(string family)
    {
        var samples = Families[family].Build().Samples;

        Assert.All(samples, s => Assert.InRange(s, -SoundRecipe.Ceiling, SoundRecipe.Ceiling));
        // Guards the range check above, which a silent or very faint sound would also pass.
        Assert.True(samples.Max(MathF.Abs) > 0.5f, "the sound is levelled up to near the ceiling");
        // A first or last sample away from zero would be heard as a click.
        Assert.Equal(0f, samples[0], 0.001f);
        Assert.Equal(0f, samples[^1], 0.001f);
    }

    [Fact]
    public void A_made_sound_has_noise_of_its_own_name_the_same_on_every_make()
    {
        // One layer serves both names, so the name is the only thing that can make the noise
        // differ.
        var hiss = Layer.NoiseBurst(0.2f, 6000, 1500);

        var first = SoundRecipe.Make("hiss", 0.3f, hiss).Samples;
        var again = SoundRecipe.Make("hiss", 0.3f, hiss).Samples;
        var other = SoundRecipe.Make("hush", 0.3f, hiss).Samples;

        Assert.Equal(first, again);
        Assert.NotEqual(first, other);
    }

    [Fact]
    public void Each_family_sounds_different_by_brightness_or_length()
    {
        var measures = Families.ToDictionary(f => f.Key, f => Measure(f.Value.Build()));

        // A pair passes if its brightness differs by more than 15% of the brighter one, or its
        // audible length by at least a tenth of a second.
        foreach (var (a, ma) in measures)
        foreach (var (b, mb) in measures.Where(m => m.Key != a))
            Assert.True(
                Math.Abs(ma.Brightness - mb.Brightness)
                    > 0.15 * Math.Max(ma.Brightness, mb.Brightness)
                    || Math.Abs(ma.Seconds - mb.Seconds) >= 0.1f,
                $"{a} and {b} sound alike"
            );
        Assert.True(
            measures["pistol"].Brightness > measures["shotgun"].Brightness,
            "a pistol cracks brighter"
        );
        Assert.True(
            measures["shotgun"].Seconds > measures["pistol"].Seconds,
            "a shotgun booms longer"
        );
    }

    [Fact]
    public void The_same_seed_gives_the_same_sound_and_another_seed_another_noise()
    {
        var recipe = Families["pistol"];

        // Building twice from one recipe also shows that a build leaves nothing behind that
        // changes the next.
        Assert.Equal(recipe.Build(7).Samples, recipe.Build(7).Samples);
        Assert.NotEqual(recipe.Build(7).Samples, recipe.Build(8).Samples);
    }

    [Fact]
    public void A_music_loop_lasts_its_bars_exactly_and_joins_its_end_to_its_start_without_a_jump()
    {
        var pattern = new MusicPattern("Outpost")
        {
            Tempo = 120,
            Chords = [0, 5, 3, 4],
            Bass = "x-.x..x.x..x.o..",
            ChordRhythm = "x-------x-------",
            Melody = "4 - 2 . 0 - . 2 4 - 5 4 2 - . .",
        };

        var clip = MusicSequencer.Render(pattern);

        // At 120 beats a minute a beat lasts 0.5 seconds, so 8 seconds are 16 beats: four bars of
        // four, one for each chord.
        Assert.Equal(8f, clip.Length, 0.001f);
        Assert.All(clip.Samples, s => Assert.InRange(s, -1f, 1f));
        var biggestStep = clip.Samples.Zip(clip.Samples.Skip(1), (a, b) => MathF.Abs(b - a)).Max();
        // When the clip loops, the last sample is followed by the first. That step may be no
        // larger than the largest step within the music, so the seam does not stand out.
        Assert.True(MathF.Abs(clip.Samples[0] - clip.Samples[^1]) <= biggestStep + 1e-6f);
    }

    [Fact]
    public void Each_part_of_a_pattern_adds_to_the_music()
    {
        // A dot is a rest, so this pattern leaves only the default drums to be heard.
        var drums = new MusicPattern("Drums") { Bass = ".", ChordRhythm = "." };
        var full = drums with
        {
            Bass = "x.......x.......",
            ChordRhythm = "x---------------",
            Melody = "0 2 4 7",
        };

        // With the drums rested too, nothing is left, which proves that the drums were the only
        // sound in the first pattern.
        var quiet = Energy(
            MusicSequencer.Render(drums with { Kick = ".", Snare = ".", Hat = "." })
        );

        Assert.Equal(0f, quiet);
        Assert.NotEqual(MusicSequencer.Render(drums).Samples, MusicSequencer.Render(full).Samples);
    }

    [Fact]
    public void Scale_degrees_climb_octaves_past_the_scale()
    {
        var pattern = new MusicPattern("Key") { Root = 57, Scale = MusicPattern.Minor };

        // Root 57 is the MIDI note A3, 220 Hz. The minor scale has seven degrees, so degree 7 is
        // the root one octave up, 440 Hz, and -7 is one octave down, 110 Hz.
        Assert.Equal(220f, MusicSequencer.Hertz(pattern, 0, octave: 0), 0.01f);
        Assert.Equal(440f, MusicSequencer.Hertz(pattern, 7, octave: 0), 0.01f);
        Assert.Equal(110f, MusicSequencer.Hertz(pattern, -7, octave: 0), 0.01f);
    }

    /// <summary>
    /// Gives the numbers by which the families are compared. The clip must sound within its first
    /// 50 ms, as a silent attack would make the brightness zero divided by zero.
    /// </summary>
    private static (double Brightness, float Seconds) Measure(AudioClip clip)
    {
        // Brightness of the attack, its first 50 ms: how much it changes from sample to sample for its loudness.
        var attack = clip.Samples.Take(clip.SampleRate / 20).ToArray();
        var change = attack.Zip(attack.Skip(1)).Sum(p => MathF.Abs(p.Second - p.First));
        // Dividing by the summed loudness cancels the volume, so the same sound at half the level
        // gets the same brightness.
        var brightness = change / attack.Sum(MathF.Abs);
        // The length runs to the last sample above 0.05, so a faint tail does not count, and is
        // then rounded to tenths of a second.
        var loud = Array.FindLastIndex(clip.Samples, s => MathF.Abs(s) > 0.05f);
        return (brightness, MathF.Round((float)loud / clip.SampleRate, 1));
    }

    /// <summary>
    /// Squaring keeps positive and negative samples from cancelling out, so the sum stays at zero
    /// only for silence.
    /// </summary>
    private static float Energy(AudioClip clip) => clip.Samples.Sum(s => s * s);
}
