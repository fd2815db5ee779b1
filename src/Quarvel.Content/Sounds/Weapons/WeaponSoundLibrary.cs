using System.Collections.Concurrent;
using Quarvel.Engine.Audio;
using Quarvel.Engine.Audio.Synthesis;
using Quarvel.Shared;

namespace Quarvel.Content.Sounds.Weapons;

/// <summary>
/// The weapons' sounds and the player's own, synthesised, by the clip names the weapon system and the player ask for. Each family has its own
/// recipe: pistols crack, rifles bark, snipers boom and ring, shotguns thud, the sci-fi weapons sweep, flames
/// hiss, blades whoosh.
/// </summary>
public static class WeaponSoundLibrary
{
    private static readonly Dictionary<string, SoundRecipe> Recipes = Build();

    // Built once for every world of the process; worlds on two threads may ask at once.
    private static readonly ConcurrentDictionary<string, AudioClip> Clips = new();

    public static IEnumerable<string> Names => Recipes.Keys;

    /// <summary>The clip of <paramref name="name"/>, built the first time it is asked for.</summary>
    public static AudioClip? Get(string name)
    {
        if (!Recipes.TryGetValue(name, out var recipe))
            return null;
        return Clips.GetOrAdd(name, _ => recipe.Build(seed: (uint)name.Length * 7919u + 1u));
    }

    private static Dictionary<string, SoundRecipe> Build()
    {
        var book = new Book();
        Shots(book);
        SciFi(book);
        Flames(book);
        Handling(book);
        Blades(book);
        Player(book);
        Others(book);
        return book.All;
    }

    /// <summary>The recipes as they are written down, each under its name.</summary>
    private sealed class Book
    {
        public Dictionary<string, SoundRecipe> All { get; } = new(StringComparer.Ordinal);

        public void Add(string name, float seconds, params IEnumerable<Layer> layers)
        {
            var recipe = SoundRecipe.Named(name, seconds);
            foreach (var layer in layers)
                recipe.With(layer);
            All[name] = recipe;
        }
    }

    /// <summary>The shots of the guns and the grenade.</summary>
    private static void Shots(Book book)
    {
        // Shots: a noise burst over a thump. Pistols crack short and bright, rifles bark, snipers boom and ring,
        // the shotgun and the grenade thud low and long.
        foreach (
            var (name, seconds, burst, thump, tail) in new (string, float, Burst, Thump, Layer?)[]
            {
                ("M1911_fire", 0.25f, new(0.12f, 9000, 1500), new(180, 60, 0.15f, 0.8f), null),
                ("AK_fire", 0.35f, new(0.2f, 7000, 600, 1), new(140, 45, 0.2f), null),
                ("M4_Fire", 0.3f, new(0.16f, 8500, 900), new(160, 55, 0.16f, 0.9f), null),
                ("SCAR Fire_Sniper", 0.6f, new(0.3f, 6000, 300, 1.5f), new(110, 35, 0.45f), null),
                (
                    "AL Fire",
                    0.9f,
                    new(0.5f, 5000, 200, 2),
                    new(90, 30, 0.6f),
                    Layer.Sweep(Waveform.Triangle, 300, 250, 0.6f).At(0.05f).Gain(0.15f)
                ),
                (
                    "sci-fi-Shotgun",
                    0.6f,
                    new(0.3f, 4000, 300, 2),
                    new(90, 40, 0.4f),
                    Layer.Sweep(Waveform.Square, 600, 120, 0.3f).Gain(0.3f).LowPass(2500)
                ),
                ("grenade_explosion", 1.2f, new(1f, 3000, 100, 3), new(70, 25, 0.9f), null),
            }
        )
            book.Add(
                name,
                seconds,
                [burst.Layer, thump.Layer, .. tail is null ? [] : new[] { tail }]
            );
    }

    /// <summary>The sci-fi weapons and the slowing of time.</summary>
    private static void SciFi(Book book)
    {
        // The sci-fi weapons sweep over a little noise.
        book.Add(
            "sci-fi-Pistol",
            0.3f,
            Layer.Sweep(Waveform.Square, 1400, 300, 0.18f).Gain(0.5f).LowPass(4000),
            Layer.NoiseBurst(0.06f, 6000, 2000).Gain(0.5f)
        );
        book.Add(
            "sci-fi-AK",
            0.3f,
            Layer.Sweep(Waveform.Saw, 900, 180, 0.2f).Gain(0.4f).LowPass(3000),
            Layer.NoiseBurst(0.12f, 7000, 800).Gain(0.6f)
        );
        book.Add(
            "enterBulletTime",
            0.7f,
            Layer.Sweep(Waveform.Saw, 1800, 90, 0.6f).Gain(0.45f).LowPass(5000, 600),
            Layer.Sweep(Waveform.Sine, 220, 110, 0.6f).Gain(0.4f)
        );
    }

    /// <summary>The flamethrowers.</summary>
    private static void Flames(Book book)
    {
        // Flames: a long roaring hiss, with a hum for the electric and plasma ones.
        foreach (
            var (name, high, low, gain, hum) in new (string, float, float, float, Layer?)[]
            {
                ("flamethrower_fire", 2500, 900, 0.7f, null),
                (
                    "Flamethrower_Electro",
                    4000,
                    1500,
                    0.5f,
                    Layer.Sweep(Waveform.Square, 120, 140, 0.8f).Gain(0.2f).LowPass(1500)
                ),
                (
                    "Flamethrower_Plasma",
                    3000,
                    1200,
                    0.5f,
                    Layer.Sweep(Waveform.Saw, 400, 380, 0.8f).Gain(0.15f).LowPass(2000)
                ),
            }
        )
        {
            var hiss = Layer.NoiseBurst(0.8f, high, low).Shaped(Hiss).Gain(gain);
            book.Add(name, 0.8f, [hiss, .. hum is null ? [] : new[] { hum }]);
        }
    }

    /// <summary>Drawing and reloading.</summary>
    private static void Handling(Book book)
    {
        // Drawing and reloading: clicks and clacks of metal, higher for the lighter weapons.
        foreach (
            var (ready, reload, pitch) in new[]
            {
                ("M1911_ready", "M1911_reload", 2400f),
                ("AK_ready", "AK_reload", 1600f),
                ("M4_ready", "M4_reload", 1900f),
                ("Shotgun_ready", "Shotgun_reload", 1100f),
                ("SCAR Ready", "SCAR Reload", 1700f),
                ("AL Ready", "AL Reload", 1000f),
            }
        )
        {
            book.Add(ready, 0.25f, Click(pitch), Click(pitch * 0.8f).At(0.1f));
            book.Add(
                reload,
                0.8f,
                Click(pitch * 0.7f),
                Click(pitch).At(0.35f),
                Click(pitch * 1.2f).At(0.6f)
            );
        }
    }

    /// <summary>The blades.</summary>
    private static void Blades(Book book)
    {
        // Blades.
        book.Add(
            "SWORD_Blade_Slide_01_mono",
            0.4f,
            Layer.Sweep(Waveform.Saw, 2500, 3500, 0.35f).Gain(0.15f).LowPass(6000),
            Click(3000)
        );
        book.Add(
            "WHOOSH_Air_Blade_RR2_mono",
            0.35f,
            Layer.NoiseBurst(0.3f, 1200, 4000).Shaped(new(0.1f, 0f, 1f, 0.15f)).Gain(0.6f)
        );
        book.Add(
            "SWORD_Swing_Stab_Body_Gore_stereo",
            0.3f,
            Layer.Thump(200, 70, 0.2f),
            Layer.NoiseBurst(0.1f, 3000, 500).Gain(0.5f)
        );
    }

    /// <summary>The player's own sounds.</summary>
    private static void Player(Book book)
    {
        // The player's own: soft steps on either foot, a hop, a grunt when hurt, a falling sweep at death.
        book.Add(GameDefault.FootStepA, 0.15f, Layer.NoiseBurst(0.08f, 900, 200).Gain(0.35f));
        book.Add(GameDefault.FootStepB, 0.15f, Layer.NoiseBurst(0.08f, 1100, 250).Gain(0.35f));
        book.Add(
            GameDefault.PlayerJump,
            0.25f,
            Layer.Sweep(Waveform.Triangle, 300, 520, 0.18f).Gain(0.3f)
        );
        book.Add(
            GameDefault.PlayerDamage,
            0.3f,
            Layer.Sweep(Waveform.Saw, 320, 180, 0.22f).Gain(0.35f).LowPass(1800),
            Layer.Thump(120, 60, 0.12f).Gain(0.5f)
        );
        book.Add(
            GameDefault.PlayerDead,
            1.2f,
            Layer.Sweep(Waveform.Saw, 420, 70, 1f).Gain(0.4f).LowPass(1500, 300),
            Layer.Thump(80, 30, 0.5f)
        );
    }

    /// <summary>The weapon system's other sounds.</summary>
    private static void Others(Book book)
    {
        // The weapon system's other sounds.
        book.Add("noAmmo", 0.12f, Click(1800).Gain(0.6f));
        book.Add(
            "pickup_ammo",
            0.3f,
            Layer.Arpeggio(Waveform.Square, 0.06f, 660, 880, 1320).Gain(0.3f).LowPass(5000)
        );
        book.Add(
            "cat_launch",
            0.5f,
            Layer.Sweep(Waveform.Triangle, 500, 900, 0.3f).Gain(0.4f),
            Layer.Sweep(Waveform.Triangle, 900, 600, 0.2f).At(0.3f).Gain(0.4f)
        );
        book.Add(
            "cat_blast",
            0.9f,
            Layer.NoiseBurst(0.7f, 4000, 200).Driven(2),
            Layer.Sweep(Waveform.Square, 800, 200, 0.3f).Gain(0.2f)
        );
    }

    private static readonly Envelope Hiss = new(0.05f, 0f, 1f, 0.2f);

    private static Layer Click(float hz) => Layer.NoiseBurst(0.03f, hz * 3, hz).Gain(0.7f);

    private readonly record struct Burst(float Seconds, float High, float Low, float Drive = 0f)
    {
        public Layer Layer =>
            Drive > 0f
                ? Layer.NoiseBurst(Seconds, High, Low).Driven(Drive)
                : Layer.NoiseBurst(Seconds, High, Low);
    }

    private readonly record struct Thump(float From, float To, float Seconds, float Gain = 1f)
    {
        public Layer Layer => Layer.Thump(From, To, Seconds).Gain(Gain);
    }
}
