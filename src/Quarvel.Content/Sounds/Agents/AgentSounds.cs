using Quarvel.Engine.Audio;
using Quarvel.Engine.Audio.Synthesis;
using Quarvel.Vantor;

namespace Quarvel.Content.Sounds.Agents;

/// <summary>How an agent sounds: the pitch of its voice and what its weapon makes when it strikes.</summary>
public sealed record AgentVoice(float Pitch, AudioClip? Weapon);

/// <summary>
/// The agents' sounds, synthesised: steps, grunts, shouts and falls in a voice pitched per kind, the clang of a
/// guard, and what each weapon makes. Attack clips play their weapon's sound as effect <see cref="WeaponSound"/>.
/// </summary>
public static class AgentSounds
{
    /// <summary>The sound-effect id under which an attack clip asks for its weapon's sound.</summary>
    public const int WeaponSound = 1;

    public static readonly AudioClip Footstep = SoundRecipe.Make(
        "Agent footstep",
        0.12f,
        Layer.Thump(120, 55, 0.07f).Gain(0.8f),
        Layer.NoiseBurst(0.05f, 2600, 500).Gain(0.35f)
    );

    public static readonly AudioClip Guard = SoundRecipe.Make(
        "Agent guard",
        0.4f,
        Layer.NoiseBurst(0.07f, 9000, 3000).Gain(0.6f),
        Layer.Sweep(Waveform.Triangle, 1900, 1820, 0.35f).Gain(0.25f)
    );

    public static readonly AudioClip Draw = SoundRecipe.Make(
        "Agent draw",
        0.3f,
        Layer.NoiseBurst(0.22f, 6000, 1500).LowPass(1500, 7000).Gain(0.4f)
    );

    public static readonly AudioClip Holster = SoundRecipe.Make(
        "Agent holster",
        0.3f,
        Layer.NoiseBurst(0.22f, 6000, 1500).LowPass(7000, 1200).Gain(0.35f)
    );

    public static readonly AudioClip PistolShot = SoundRecipe.Make(
        "Agent pistol",
        0.28f,
        Layer.NoiseBurst(0.1f, 8000, 1400),
        Layer.Thump(200, 70, 0.12f).Gain(0.7f)
    );

    public static readonly AudioClip RifleBurst = SoundRecipe.Make(
        "Agent rifle",
        0.6f,
        [.. Rounds(0f, 0.12f, 0.24f)]
    );

    public static readonly AudioClip ShotgunBlast = SoundRecipe.Make(
        "Agent shotgun",
        0.7f,
        Layer.NoiseBurst(0.32f, 4000, 260).Driven(2),
        Layer.Thump(80, 35, 0.35f),
        Layer.NoiseBurst(0.05f, 3000, 1200).At(0.45f).Gain(0.4f)
    );

    public static readonly AudioClip BowTwang = SoundRecipe.Make(
        "Agent bow",
        0.35f,
        Layer.Sweep(Waveform.Triangle, 330, 190, 0.3f).Gain(0.6f),
        Layer.NoiseBurst(0.05f, 6000, 2000).Gain(0.3f)
    );

    public static readonly AudioClip Swing = SoundRecipe.Make(
        "Agent swing",
        0.3f,
        Layer.NoiseBurst(0.26f, 2600, 500).Shaped(new(0.12f, 0f, 1f, 0.1f)).Gain(0.6f)
    );

    public static readonly AudioClip BladeHit = SoundRecipe.Make(
        "Agent blade hit",
        0.2f,
        Layer.Thump(150, 60, 0.1f),
        Layer.NoiseBurst(0.06f, 5000, 1500).Gain(0.5f)
    );

    public static readonly AudioClip Punch = SoundRecipe.Make(
        "Agent punch",
        0.15f,
        Layer.Thump(110, 45, 0.09f),
        Layer.NoiseBurst(0.04f, 2000, 500).Gain(0.4f)
    );

    /// <summary>A blow landing on a body: a dull thud under the weapon's own sound.</summary>
    public static readonly AudioClip BlowImpact = SoundRecipe.Make(
        "Agent blow impact",
        0.2f,
        Layer.Thump(95, 40, 0.12f).Gain(0.8f),
        Layer.NoiseBurst(0.05f, 1200, 300).Gain(0.3f)
    );

    public static readonly AudioClip Throw = SoundRecipe.Make(
        "Agent throw",
        0.25f,
        Layer.NoiseBurst(0.2f, 3000, 700).Shaped(new(0.08f, 0f, 1f, 0.1f)).Gain(0.45f)
    );

    public static readonly AudioClip Explosion = SoundRecipe.Make(
        "Agent explosion",
        1f,
        Layer.NoiseBurst(0.8f, 3000, 140).Driven(2),
        Layer.Thump(70, 25, 0.7f)
    );

    public static readonly AudioClip Spell = SoundRecipe.Make(
        "Agent spell",
        0.6f,
        Layer.Arpeggio(Waveform.Sine, 0.06f, 440, 660, 880, 1320).Gain(0.4f),
        Layer.Sweep(Waveform.Saw, 200, 900, 0.45f).LowPass(2200).Gain(0.25f)
    );

    public static readonly AudioClip Blink = SoundRecipe.Make(
        "Agent blink",
        0.45f,
        Layer.Sweep(Waveform.Sine, 1300, 180, 0.4f).Gain(0.5f),
        Layer.NoiseBurst(0.3f, 7000, 2500).Gain(0.15f)
    );

    /// <summary>The staff driven into the ground: a deep blow and the rubble it throws up.</summary>
    public static readonly AudioClip Slam = SoundRecipe.Make(
        "Agent slam",
        0.9f,
        Layer.Thump(90, 30, 0.5f).Driven(1.5f),
        Layer.NoiseBurst(0.6f, 1800, 160).Gain(0.7f),
        Layer.NoiseBurst(0.25f, 5000, 1200).At(0.08f).Gain(0.25f)
    );

    /// <summary>A ring of fire swept round: a roar that rises and falls.</summary>
    public static readonly AudioClip FireSweep = SoundRecipe.Make(
        "Agent fire sweep",
        0.8f,
        Layer.NoiseBurst(0.7f, 2400, 300).Shaped(new(0.2f, 0f, 1f, 0.4f)).Gain(0.6f),
        Layer.Sweep(Waveform.Saw, 110, 70, 0.6f).LowPass(600).Gain(0.25f)
    );

    /// <summary>The hum of the ground where the vanished boss is about to stand.</summary>
    public static readonly AudioClip ArrivalHum = SoundRecipe.Make(
        "Agent arrival hum",
        0.3f,
        Layer.Sweep(Waveform.Sine, 240, 620, 0.28f).Gain(0.35f)
    );

    /// <summary>Coming back: the vanishing sweep played upward.</summary>
    public static readonly AudioClip Reappear = SoundRecipe.Make(
        "Agent reappear",
        0.45f,
        Layer.Sweep(Waveform.Sine, 180, 1300, 0.4f).Gain(0.5f),
        Layer.NoiseBurst(0.2f, 7000, 2500).At(0.2f).Gain(0.15f)
    );

    /// <summary>Tin cans on a string, jangling: the noise a trip line makes.</summary>
    public static readonly AudioClip Rattle = SoundRecipe.Make(
        "Tin rattle",
        0.7f,
        Layer.NoiseBurst(0.06f, 9000, 3500).Gain(0.6f),
        Layer.Sweep(Waveform.Square, 2300, 2100, 0.05f).LowPass(6000).Gain(0.2f),
        Layer.NoiseBurst(0.05f, 9000, 3500).At(0.12f).Gain(0.5f),
        Layer.Sweep(Waveform.Square, 2700, 2500, 0.05f).At(0.12f).LowPass(6000).Gain(0.2f),
        Layer.NoiseBurst(0.05f, 9000, 3500).At(0.27f).Gain(0.4f),
        Layer.Sweep(Waveform.Square, 1900, 1800, 0.06f).At(0.27f).LowPass(6000).Gain(0.2f),
        Layer.NoiseBurst(0.04f, 9000, 3500).At(0.45f).Gain(0.25f)
    );

    /// <summary>The voice and body sounds of a kind, its weapon's sound among its effects.</summary>
    public static VantorSoundProfile Profile(AgentVoice voice)
    {
        var p = voice.Pitch;
        var name = $"{p:0.00}";
        // A cry in this kind's voice: its pitches scale with the voice, and its name tells the voices apart.
        Layer Voiced(Waveform wave, float fromHz, float toHz, float seconds) =>
            Layer.Sweep(wave, fromHz * p, toHz * p, seconds);
        AudioClip Cry(string what, float seconds, params Layer[] layers) =>
            SoundRecipe.Make($"Agent {what} {name}", seconds, layers);
        var profile = new VantorSoundProfile
        {
            SheatheWeapon = Holster,
            UnsheatheWeapon = Draw,
            RangedSheatheWeapon = Holster,
            RangedUnsheatheWeapon = Draw,
            IdleSounds =
            [
                Cry(
                    "hum",
                    0.5f,
                    Voiced(Waveform.Triangle, 150, 135, 0.45f).Gain(0.2f).LowPass(900)
                ),
            ],
            AttackSounds =
            [
                Cry(
                    "shout",
                    0.3f,
                    Voiced(Waveform.Square, 150, 220, 0.25f).LowPass(1500).Gain(0.35f)
                ),
            ],
            InjuredSounds =
            [
                Cry(
                    "grunt",
                    0.25f,
                    Voiced(Waveform.Saw, 190, 120, 0.2f).LowPass(1200).Gain(0.45f),
                    Layer.NoiseBurst(0.08f, 1500, 400).Gain(0.2f)
                ),
                Cry("ouch", 0.25f, Voiced(Waveform.Saw, 240, 150, 0.18f).LowPass(1400).Gain(0.4f)),
            ],
            WarningSounds =
            [
                Cry(
                    "alarm",
                    0.4f,
                    Voiced(Waveform.Square, 200, 260, 0.12f).LowPass(1800).Gain(0.35f),
                    Voiced(Waveform.Square, 260, 200, 0.15f).At(0.16f).LowPass(1800).Gain(0.35f)
                ),
            ],
            DeathSounds =
            [
                Cry(
                    "fall",
                    0.6f,
                    Voiced(Waveform.Saw, 230, 70, 0.55f).LowPass(1500, 300).Gain(0.5f)
                ),
            ],
            FootStepSounds = [Footstep],
            BlockingSounds = [Guard],
        };
        if (voice.Weapon is { } weapon)
            profile.InteractSounds.Add(
                new() { SoundEffectID = WeaponSound, SoundEffectClip = weapon }
            );
        return profile;
    }

    /// <summary>A burst of rounds, each a crack and a thump, fired at <paramref name="times"/>.</summary>
    private static IEnumerable<Layer> Rounds(params float[] times) =>
        times.SelectMany(time =>
            new[]
            {
                Layer.NoiseBurst(0.09f, 7000, 700).Driven(1).At(time),
                Layer.Thump(150, 50, 0.1f).At(time),
            }
        );
}
