using System.Numerics;
using Quarvel.Content.Kit;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Maths;
using Quarvel.Engine.Scenes;
using Quarvel.Root.Player;

namespace Quarvel.Content.Templates.Agents;

/// <summary>
/// What the agents' blasts, blows and vanishing look like: a shock wave that runs out to the blast's reach, so
/// the player sees how far it struck, a flash on whoever it struck, the knock of a blow, and the smoke, warning
/// ring and flash of a teleport.
/// </summary>
public static class StrikeEffects
{
    private const int RingPieces = 24;
    private const float RingThickness = 0.14f;

    private static readonly Material Glowing = new("Strike glow")
    {
        Glow = 1.6f,
        CastsShadow = false,
    };

    private static readonly Colour Ember = Colour.FromHex(0xFF8A2A);
    private static readonly Colour Flame = Colour.FromHex(0xFFD27A);
    private static readonly Colour Violet = Colour.FromHex(0xC77DFF);

    /// <summary>Struck by a blast: a spray of embers at the chest.</summary>
    public static readonly Template BlastHit = Puff("Blast hit", Ember, Flame, 24, 0.14f, 4f);

    /// <summary>A blow that lands: a short knock of dust and light.</summary>
    public static readonly Template BlowImpact = Puff(
        "Blow impact",
        Palette.Snow,
        Palette.Dirt,
        12,
        0.07f,
        3f
    );

    /// <summary>Where the boss vanishes: a cloud of violet that hangs and falls.</summary>
    public static readonly Template VanishSmoke = Puff(
        "Vanish smoke",
        Palette.Purple,
        Violet,
        70,
        0.3f,
        2.5f
    );

    /// <summary>Where the boss comes back: a burst of bright violet.</summary>
    public static readonly Template ReappearFlash = Puff(
        "Reappear flash",
        Violet,
        Palette.Snow,
        50,
        0.22f,
        5f
    );

    /// <summary>A glowing ring on the ground where the vanished boss will stand, a moment before it does.</summary>
    public static readonly Template ArrivalMark = new(
        "Arrival mark",
        root =>
        {
            root.Layer = SceneLayers.IgnoreBullets;
            var ring = root.World.CreateObject("Ring", root);
            // The mark is shown at the standing boss's chest; the ring lies at its feet.
            ring.Transform.LocalPosition = new Vector3(0, -0.95f, 0);
            ring.Add(new ModelRenderer { Model = Ring("Arrival ring", 0.8f, Violet) });
            ring.Add(new GrowOnShow { Seconds = 0.15f, From = 1.8f });
        }
    );

    /// <summary>
    /// A blast on the ground: a ring that runs out to <paramref name="radius"/> and a burst of
    /// <paramref name="dust"/> thrown up inside it.
    /// </summary>
    public static Template Shockwave(string name, float radius, Colour ring, Colour dust) =>
        new(
            name,
            root =>
            {
                root.Layer = SceneLayers.IgnoreBullets;
                var world = root.World;
                var wave = world.CreateObject("Wave", root);
                wave.Transform.LocalPosition = new Vector3(0, 0.06f, 0);
                wave.Add(new ModelRenderer { Model = Ring(name, radius, ring) });
                wave.Add(new GrowOnShow { Seconds = 0.25f });
                var debris = world.CreateObject("Debris", root);
                debris.Transform.LocalRotation = Mathq.Euler(-90, 0);
                debris.Add(
                    new ParticleEmitter
                    {
                        Area = new Vector3(radius * 0.7f, radius * 0.7f, 0.05f),
                        Speed = 3.5f,
                        Spread = 0.35f,
                        Lifetime = 0.7f,
                        Size = 0.16f,
                        Colour = dust,
                        ColourVariation = ring,
                    }
                );
                debris.Add(new BurstOnShow { Count = (int)(radius * 18) });
            }
        );

    private static Template Puff(
        string name,
        Colour colour,
        Colour variation,
        int count,
        float size,
        float speed
    ) =>
        new(
            name,
            root =>
            {
                root.Layer = SceneLayers.IgnoreBullets;
                root.Add(
                    new ParticleEmitter
                    {
                        Speed = speed,
                        Lifetime = 0.5f,
                        Size = size,
                        Colour = colour,
                        ColourVariation = variation,
                        Gravity = 2f,
                    }
                );
                root.Add(new BurstOnShow { Count = count });
            }
        );

    /// <summary>A flat ring of glowing pieces lying on the ground round the object.</summary>
    private static Model Ring(string name, float radius, Colour colour)
    {
        var builder = new ModelBuilder(name + " ring");
        var piece = 2f * MathF.PI * radius / RingPieces * 1.15f;
        for (var i = 0; i < RingPieces; i++)
        {
            var angle = 2f * MathF.PI * i / RingPieces;
            var at = new Vector3(MathF.Sin(angle) * radius, 0, MathF.Cos(angle) * radius);
            builder.Box(
                at,
                new Vector3(piece, 0.05f, RingThickness),
                colour,
                rotation: Mathq.Euler(0, angle * 180f / MathF.PI),
                material: Glowing
            );
        }
        return builder.Build();
    }
}
