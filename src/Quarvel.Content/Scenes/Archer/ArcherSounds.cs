/*
 * Builds the duel's sound effects and its music as data held in static members, so each clip is
 * made once, when the type is initialised, and then shared by whoever plays it. Each effect hands
 * a name, a length and one or more layers to SoundRecipe.Make. The music is a pattern instead: its
 * bass, chord and drum strings are 16 steps long, and the melody's 64 steps make four such bars,
 * one for each of the four chords, so a change to one length must keep the others in step.
 */
using Quarvel.Engine.Audio;
using Quarvel.Engine.Audio.Synthesis;

namespace Quarvel.Content.Scenes.Archer;

/// <summary>The duel's sounds, synthesised: the draw, the release, a thud, a blast, the shield, a hurt, win and defeat.</summary>
public static class ArcherSounds
{
    /// <summary>
    /// The sweep rises from 180 to 320 as the string tightens, where the release falls from 520 to
    /// 140.
    /// </summary>
    public static readonly AudioClip Draw = SoundRecipe.Make(
        "bow_draw",
        0.35f,
        Layer.Sweep(Waveform.Saw, 180, 320, 0.3f).Gain(0.12f).LowPass(1400)
    );

    public static readonly AudioClip Release = SoundRecipe.Make(
        "bow_release",
        0.3f,
        Layer.Sweep(Waveform.Triangle, 520, 140, 0.18f).Gain(0.35f),
        Layer.NoiseBurst(0.12f, 5000, 1200).Gain(0.25f)
    );

    public static readonly AudioClip Thud = SoundRecipe.Make(
        "arrow_thud",
        0.25f,
        Layer.Thump(170, 70, 0.15f).Gain(0.6f),
        Layer.NoiseBurst(0.05f, 2500, 600).Gain(0.2f)
    );

    /// <summary>
    /// The longest layer runs 0.8 s inside a 0.9 s clip; lengthen the clip along with the layer.
    /// </summary>
    public static readonly AudioClip Blast = SoundRecipe.Make(
        "arrow_blast",
        0.9f,
        Layer.NoiseBurst(0.8f, 3000, 200).Gain(0.7f),
        Layer.Thump(90, 35, 0.6f).Gain(0.8f)
    );

    public static readonly AudioClip Shield = SoundRecipe.Make(
        "shield_hit",
        0.4f,
        Layer.Sweep(Waveform.Sine, 900, 1400, 0.3f).Gain(0.3f)
    );

    public static readonly AudioClip Hurt = SoundRecipe.Make(
        "archer_hurt",
        0.5f,
        Layer.Sweep(Waveform.Square, 420, 160, 0.4f).Gain(0.25f).LowPass(2200)
    );

    /// <summary>
    /// The notes climb a C major chord, C5, E5, G5, C6; the defeat steps down through the same
    /// chord's notes.
    /// </summary>
    public static readonly AudioClip Win = SoundRecipe.Make(
        "duel_win",
        1.2f,
        Layer.Arpeggio(Waveform.Triangle, 0.15f, 523, 659, 784, 1047).Gain(0.35f)
    );

    public static readonly AudioClip Defeat = SoundRecipe.Make(
        "duel_defeat",
        1.2f,
        Layer.Arpeggio(Waveform.Square, 0.22f, 392, 330, 262, 196).Gain(0.2f).LowPass(1800)
    );

    /// <summary>The duel's loop: light and plucky, on a major key.</summary>
    public static MusicPattern Theme { get; } =
        new("ArcherTheme")
        {
            Tempo = 112,
            Root = 55,
            Scale = [0, 2, 4, 5, 7, 9, 11],
            Chords = [0, 3, 4, 0],
            Bass = "x...x.x.x...x.x.",
            ChordRhythm = "x.......x.......",
            Melody =
                "4 - 2 4 5 - 4 2 0 - 2 - 4 - . . 5 - 4 5 7 - 5 4 2 - 4 - 2 - . . 4 - 2 4 5 - 7 5 4 - 2 - 0 - . . 2 - 4 - 5 - 4 2 0 - - - . . . .",
            Kick = "x.......x.......",
            Snare = "....x.......x...",
            Hat = "..x...x...x...x.",
            LeadWave = Waveform.Triangle,
            DrumVolume = 0.4f,
            LeadVolume = 0.22f,
        };
}
