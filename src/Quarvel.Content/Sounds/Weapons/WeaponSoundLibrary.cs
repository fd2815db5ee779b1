using Quarvel.Engine.Audio;
using Quarvel.Engine.Audio.Synthesis;

namespace Quarvel.Content.Sounds.Weapons;

/// <summary>
/// The weapons' sounds, synthesised, by the clip names the weapon system asks for. Each family has its own
/// recipe: pistols crack, rifles bark, snipers boom and ring, shotguns thud, the sci-fi weapons sweep, flames
/// hiss, blades whoosh.
/// </summary>
public static class WeaponSoundLibrary
{
    private static readonly Dictionary<string, SoundRecipe> Recipes = Build();

    private static readonly Dictionary<string, AudioClip> Clips = [];

    public static IEnumerable<string> Names => Recipes.Keys;

    /// <summary>The clip of <paramref name="name"/>, built the first time it is asked for.</summary>
    public static AudioClip? Get(string name)
    {
        if (Clips.TryGetValue(name, out var clip))
            return clip;
        if (!Recipes.TryGetValue(name, out var recipe))
            return null;
        return Clips[name] = recipe.Build(seed: (uint)name.Length * 7919u + 1u);
    }

    private static Dictionary<string, SoundRecipe> Build()
    {
        var all = new Dictionary<string, SoundRecipe>(StringComparer.Ordinal);
        void Add(string name, float seconds, params Layer[] layers)
        {
            var recipe = SoundRecipe.Named(name, seconds);
            foreach (var layer in layers)
                recipe.With(layer);
            all[name] = recipe;
        }

        // Pistols: a short bright crack over a small thump.
        Add(
            "M1911_fire",
            0.25f,
            Layer.NoiseBurst(0.12f, 9000, 1500),
            Layer.Thump(180, 60, 0.15f).Gain(0.8f)
        );
        Add(
            "sci-fi-Pistol",
            0.3f,
            Layer.Sweep(Waveform.Square, 1400, 300, 0.18f).Gain(0.5f).LowPass(4000),
            Layer.NoiseBurst(0.06f, 6000, 2000).Gain(0.5f)
        );
        // Rifles: a fuller bark with a tail.
        Add(
            "AK_fire",
            0.35f,
            Layer.NoiseBurst(0.2f, 7000, 600).Driven(1),
            Layer.Thump(140, 45, 0.2f)
        );
        Add(
            "M4_Fire",
            0.3f,
            Layer.NoiseBurst(0.16f, 8500, 900),
            Layer.Thump(160, 55, 0.16f).Gain(0.9f)
        );
        Add(
            "sci-fi-AK",
            0.3f,
            Layer.Sweep(Waveform.Saw, 900, 180, 0.2f).Gain(0.4f).LowPass(3000),
            Layer.NoiseBurst(0.12f, 7000, 800).Gain(0.6f)
        );
        // Snipers: a heavy boom that rings out.
        Add(
            "SCAR Fire_Sniper",
            0.6f,
            Layer.NoiseBurst(0.3f, 6000, 300).Driven(1.5f),
            Layer.Thump(110, 35, 0.45f)
        );
        Add(
            "AL Fire",
            0.9f,
            Layer.NoiseBurst(0.5f, 5000, 200).Driven(2),
            Layer.Thump(90, 30, 0.6f),
            Layer.Sweep(Waveform.Triangle, 300, 250, 0.6f).At(0.05f).Gain(0.15f)
        );
        // Shotguns and the launchers: a thick low thud with a sweep.
        Add(
            "sci-fi-Shotgun",
            0.6f,
            Layer.NoiseBurst(0.3f, 4000, 300).Driven(2),
            Layer.Thump(90, 40, 0.4f),
            Layer.Sweep(Waveform.Square, 600, 120, 0.3f).Gain(0.3f).LowPass(2500)
        );
        Add(
            "enterBulletTime",
            0.7f,
            Layer.Sweep(Waveform.Saw, 1800, 90, 0.6f).Gain(0.45f).LowPass(5000, 600),
            Layer.Sweep(Waveform.Sine, 220, 110, 0.6f).Gain(0.4f)
        );
        // Flames: a long roaring hiss.
        Add(
            "flamethrower_fire",
            0.8f,
            Layer.NoiseBurst(0.8f, 2500, 900).Shaped(new(0.05f, 0f, 1f, 0.2f)).Gain(0.7f)
        );
        Add(
            "Flamethrower_Electro",
            0.8f,
            Layer.NoiseBurst(0.8f, 4000, 1500).Shaped(new(0.05f, 0f, 1f, 0.2f)).Gain(0.5f),
            Layer.Sweep(Waveform.Square, 120, 140, 0.8f).Gain(0.2f).LowPass(1500)
        );
        Add(
            "Flamethrower_Plasma",
            0.8f,
            Layer.NoiseBurst(0.8f, 3000, 1200).Shaped(new(0.05f, 0f, 1f, 0.2f)).Gain(0.5f),
            Layer.Sweep(Waveform.Saw, 400, 380, 0.8f).Gain(0.15f).LowPass(2000)
        );
        // Drawing and reloading: clicks and clacks of metal.
        foreach (
            var (name, pitch) in new[]
            {
                ("M1911", 2400f),
                ("AK", 1600f),
                ("M4", 1900f),
                ("Shotgun", 1100f),
            }
        )
        {
            Add($"{name}_ready", 0.25f, Click(pitch), Click(pitch * 0.8f).At(0.1f));
            Add(
                $"{name}_reload",
                0.8f,
                Click(pitch * 0.7f),
                Click(pitch).At(0.35f),
                Click(pitch * 1.2f).At(0.6f)
            );
        }
        Add("SCAR Ready", 0.25f, Click(1700), Click(1300).At(0.12f));
        Add("SCAR Reload", 0.8f, Click(1300), Click(1700).At(0.4f), Click(2000).At(0.62f));
        Add("AL Ready", 0.3f, Click(1000), Click(1400).At(0.15f));
        Add(
            "AL Reload",
            0.9f,
            Click(900),
            Click(1400).At(0.3f),
            Click(900).At(0.55f),
            Click(1400).At(0.7f)
        );
        // Blades.
        Add(
            "SWORD_Blade_Slide_01_mono",
            0.4f,
            Layer.Sweep(Waveform.Saw, 2500, 3500, 0.35f).Gain(0.15f).LowPass(6000),
            Click(3000)
        );
        Add(
            "WHOOSH_Air_Blade_RR2_mono",
            0.35f,
            Layer.NoiseBurst(0.3f, 1200, 4000).Shaped(new(0.1f, 0f, 1f, 0.15f)).Gain(0.6f)
        );
        Add(
            "SWORD_Swing_Stab_Body_Gore_stereo",
            0.3f,
            Layer.Thump(200, 70, 0.2f),
            Layer.NoiseBurst(0.1f, 3000, 500).Gain(0.5f)
        );
        // The weapon system's other sounds.
        Add("noAmmo", 0.12f, Click(1800).Gain(0.6f));
        Add(
            "pickup_ammo",
            0.3f,
            Layer.Arpeggio(Waveform.Square, 0.06f, 660, 880, 1320).Gain(0.3f).LowPass(5000)
        );
        Add(
            "grenade_explosion",
            1.2f,
            Layer.NoiseBurst(1f, 3000, 100).Driven(3),
            Layer.Thump(70, 25, 0.9f)
        );
        Add(
            "cat_launch",
            0.5f,
            Layer.Sweep(Waveform.Triangle, 500, 900, 0.3f).Gain(0.4f),
            Layer.Sweep(Waveform.Triangle, 900, 600, 0.2f).At(0.3f).Gain(0.4f)
        );
        Add(
            "cat_blast",
            0.9f,
            Layer.NoiseBurst(0.7f, 4000, 200).Driven(2),
            Layer.Sweep(Waveform.Square, 800, 200, 0.3f).Gain(0.2f)
        );
        return all;
    }

    private static Layer Click(float hz) => Layer.NoiseBurst(0.03f, hz * 3, hz).Gain(0.7f);
}
