using Quarvel.Engine.Audio;
using Quarvel.Engine.Audio.Synthesis;

namespace Quarvel.Content.Sounds.Level;

/// <summary>
/// The sounds of play in a level that are neither a weapon's nor the HUD's: the player's feet, jump, pain and
/// fall, cubes, dialogue blips, the mission's fanfare, the alarm, consoles, and the props' crumble, mine, fire and lamp hum.
/// </summary>
public static class LevelSounds
{
    private static readonly (string Name, float Seconds, Layer[] Layers)[] Recipes =
    [
        (
            "Footstep01",
            0.12f,
            [Layer.Thump(110, 50, 0.07f).Gain(0.6f), Layer.NoiseBurst(0.05f, 2400, 450).Gain(0.3f)]
        ),
        (
            "Footstep02",
            0.12f,
            [Layer.Thump(125, 55, 0.07f).Gain(0.6f), Layer.NoiseBurst(0.05f, 2800, 500).Gain(0.3f)]
        ),
        (
            "jump",
            0.2f,
            [Layer.Thump(160, 80, 0.12f).Gain(0.5f), Layer.NoiseBurst(0.08f, 1800, 400).Gain(0.25f)]
        ),
        (
            "pain_small",
            0.25f,
            [
                Layer.Sweep(Waveform.Square, 420, 260, 0.2f).Gain(0.25f).LowPass(2500),
                Layer.Thump(140, 70, 0.1f).Gain(0.5f),
            ]
        ),
        (
            "PlayerDead",
            0.9f,
            [
                Layer.Sweep(Waveform.Saw, 380, 90, 0.8f).Gain(0.25f).LowPass(1800),
                Layer.Thump(90, 35, 0.4f).Gain(0.6f),
            ]
        ),
        (
            "fanfare",
            1.4f,
            [
                Layer
                    .Arpeggio(Waveform.Square, 0.16f, 523, 659, 784, 1046, 784, 1046)
                    .Gain(0.25f)
                    .LowPass(4000),
                Layer.Thump(130, 60, 0.3f).Gain(0.4f),
            ]
        ),
        (
            "MissionCompleted",
            0.9f,
            [Layer.Arpeggio(Waveform.Triangle, 0.12f, 659, 784, 988, 1318).Gain(0.3f)]
        ),
        (
            "BlockCrumble",
            0.6f,
            [Layer.NoiseBurst(0.5f, 2500, 300).Gain(0.6f), Layer.Thump(100, 40, 0.3f).Gain(0.5f)]
        ),
        (
            "mineExplosion",
            1.2f,
            [Layer.NoiseBurst(1f, 3000, 100).Driven(3), Layer.Thump(65, 25, 0.9f)]
        ),
        ("fireburn", 1.5f, [Layer.NoiseBurst(1.5f, 1800, 900).Gain(0.35f)]),
        ("buzzing", 1f, [Layer.Sweep(Waveform.Saw, 100, 100, 1f).Gain(0.08f).LowPass(900)]),
        (
            "voice_a",
            0.06f,
            [Layer.Sweep(Waveform.Square, 330, 300, 0.05f).Gain(0.12f).LowPass(1800)]
        ),
        (
            "voice_b",
            0.06f,
            [Layer.Sweep(Waveform.Square, 370, 340, 0.05f).Gain(0.12f).LowPass(1800)]
        ),
        (
            "voice_c",
            0.06f,
            [Layer.Sweep(Waveform.Square, 290, 270, 0.05f).Gain(0.12f).LowPass(1800)]
        ),
        ("voice_pause", 0.05f, [Layer.Thump(180, 140, 0.04f).Gain(0.15f)]),
    ];

    /// <summary>The blips a dialogue line makes as its letters appear, and the softer one of its punctuation.</summary>
    public static readonly string[] Voices = ["voice_a", "voice_b", "voice_c"];

    public static readonly string[] Pauses = ["voice_pause"];

    /// <summary>The alarm's siren: a rising and falling wail.</summary>
    public static readonly AudioClip Siren = SoundRecipe.Make(
        "Siren",
        2.4f,
        [
            Layer.Sweep(Waveform.Saw, 500, 900, 1.2f).Gain(0.22f).LowPass(3000),
            Layer.Sweep(Waveform.Saw, 900, 500, 1.2f).At(1.2f).Gain(0.22f).LowPass(3000),
        ]
    );

    /// <summary>A console's two-note beep.</summary>
    public static readonly AudioClip Beep = SoundRecipe.Make(
        "Beep",
        0.3f,
        [Layer.Arpeggio(Waveform.Square, 0.1f, 880, 1320).Gain(0.25f).LowPass(5000)]
    );

    /// <summary>
    /// A gathered cube's chime. A burst of cubes plays it over itself two or three deep, so each copy peaks low
    /// enough that together they stay under full scale.
    /// </summary>
    public const float CubeChimeVolume = 0.3f;

    public static IEnumerable<(string Name, Func<AudioClip> Make)> All =>
        Recipes
            .Select(r =>
                (r.Name, (Func<AudioClip>)(() => SoundRecipe.Make(r.Name, r.Seconds, r.Layers)))
            )
            .Append(("CubePickUp", CubeChime));

    private static AudioClip CubeChime() =>
        SoundRecipe.Make(
            "CubePickUp",
            0.25f,
            CubeChimeVolume,
            [Layer.Arpeggio(Waveform.Square, 0.05f, 880, 1175, 1760).LowPass(5000)]
        );
}
