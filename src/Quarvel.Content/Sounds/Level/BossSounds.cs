using Quarvel.Engine.Audio;
using Quarvel.Engine.Audio.Synthesis;

namespace Quarvel.Content.Sounds.Level;

/// <summary>
/// The bosses' sounds: the fireball's roar as it leaves the hand, heavy iron steps, a swing, a laugh and the
/// taunt they bark now and then.
/// </summary>
public static class BossSounds
{
    public const string FireBall = "FireBall";

    private static readonly (string Name, float Seconds, Layer[] Layers)[] Recipes =
    [
        (
            FireBall,
            0.8f,
            [
                Layer.NoiseBurst(0.7f, 1400, 200).Gain(0.5f),
                Layer.Sweep(Waveform.Saw, 180, 60, 0.6f).Gain(0.2f).LowPass(900),
            ]
        ),
    ];

    /// <summary>One heavy footfall of iron on stone.</summary>
    public static readonly AudioClip StepLeft = SoundRecipe.Make(
        "Boss step L",
        0.3f,
        [Layer.Thump(70, 30, 0.25f).Gain(0.8f), Layer.NoiseBurst(0.08f, 1200, 300).Gain(0.25f)]
    );

    public static readonly AudioClip StepRight = SoundRecipe.Make(
        "Boss step R",
        0.3f,
        [Layer.Thump(64, 28, 0.25f).Gain(0.8f), Layer.NoiseBurst(0.08f, 1000, 280).Gain(0.25f)]
    );

    /// <summary>The whoosh of a close swing.</summary>
    public static readonly AudioClip Swing = SoundRecipe.Make(
        "Boss swing",
        0.35f,
        [Layer.NoiseBurst(0.3f, 2600, 700).Gain(0.45f)]
    );

    public static readonly AudioClip Laugh = SoundRecipe.Make(
        "Boss laugh",
        1.1f,
        [
            Layer
                .Arpeggio(Waveform.Saw, 0.16f, 150, 130, 150, 120, 140, 110)
                .Gain(0.22f)
                .LowPass(1200),
        ]
    );

    /// <summary>A growled taunt.</summary>
    public static readonly AudioClip Taunt = SoundRecipe.Make(
        "Boss taunt",
        0.9f,
        [Layer.Sweep(Waveform.Square, 120, 80, 0.8f).Gain(0.18f).LowPass(900)]
    );

    public static IEnumerable<(string Name, Func<AudioClip> Make)> All =>
        Recipes.Select(r =>
            (r.Name, (Func<AudioClip>)(() => SoundRecipe.Make(r.Name, r.Seconds, r.Layers)))
        );
}
