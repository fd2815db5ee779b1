/*
 * Synthesises the lane's three effects once, when the class is first used, and describes its
 * music. LaneThings gives Shot to each bolt's own audio source, which plays it on waking, and
 * passes Break and Hit to the target and the barrel; GameScenes takes Theme. The melody has 64
 * steps, four times the length of the sixteen-step rhythm strings, so they should be changed
 * together.
 */
using Quarvel.Engine.Audio;
using Quarvel.Engine.Audio.Synthesis;

namespace Quarvel.Content.Scenes.Lanes;

/// <summary>The night road's sounds, synthesised: the shot, a target breaking, a barrel's hit, and the drive.</summary>
public static class LaneSounds
{
    /// <summary>
    /// The sweep ends at 0.14 seconds, inside the clip's 0.22.
    /// </summary>
    public static readonly AudioClip Shot = SoundRecipe.Make(
        "lane_shot",
        0.22f,
        Layer.Sweep(Waveform.Square, 1200, 380, 0.14f).Gain(0.18f).LowPass(3200),
        Layer.NoiseBurst(0.06f, 6000, 2000).Gain(0.15f)
    );

    public static readonly AudioClip Break = SoundRecipe.Make(
        "lane_break",
        0.5f,
        Layer.NoiseBurst(0.3f, 7000, 1500).Gain(0.35f),
        Layer.Arpeggio(Waveform.Triangle, 0.06f, 880, 1175, 1568).Gain(0.22f)
    );

    /// <summary>
    /// A low thump lasting 0.3 seconds outlives the quieter noise on top.
    /// </summary>
    public static readonly AudioClip Hit = SoundRecipe.Make(
        "lane_hit",
        0.45f,
        Layer.Thump(120, 45, 0.3f).Gain(0.8f),
        Layer.NoiseBurst(0.2f, 2200, 300).Gain(0.4f)
    );

    /// <summary>The drive: a steady minor pulse under a long, cool melody.</summary>
    public static MusicPattern Theme { get; } =
        new("LaneTheme")
        {
            Tempo = 126,
            Root = 45,
            Scale = [0, 2, 3, 5, 7, 8, 10],
            Chords = [0, 5, 3, 4],
            Bass = "x.x.x.x.x.x.x.x.",
            ChordRhythm = "x.......x.......",
            Melody =
                "4 - - 2 4 - 7 - 5 - 4 - 2 - . . 4 - - 2 4 - 7 - 6 - 5 - 4 - . . 2 - 4 - 5 - 4 2 0 - - - . . . . 0 - 2 - 4 - 2 - 0 - - - . . . .",
            Kick = "x...x...x...x...",
            Snare = "....x.......x...",
            Hat = "x.x.x.x.x.x.x.x.",
            LeadWave = Waveform.Saw,
            DrumVolume = 0.4f,
            LeadVolume = 0.16f,
        };
}
