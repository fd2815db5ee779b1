/*
 * Defines three ready-made templates for marks and flames, each a builder that runs on the new
 * object's root. The hole and the scorch are flat models made of soot-coloured boxes, and the fire
 * is a bare particle emitter. None of them sets a time to vanish, so removal is up to whoever
 * places them.
 */
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Scenes;

namespace Quarvel.Content.Templates.Weapons;

/// <summary>What shots and blasts leave behind: holes with a spark, scorch marks, and small fires.</summary>
public static class ImpactTemplates
{
    private static readonly Colour Soot = Colour.FromHex(0x22252E);

    public static readonly Template BulletHole = new(
        "Bullet hole",
        root =>
        {
            // Both boxes end at local z = 0 and reach back from there, 0.01 and 0.008 deep.
            root.Add(
                new ModelRenderer
                {
                    Model = new ModelBuilder("Hole")
                        .Box(new(0, 0, -0.005f), new(0.06f, 0.06f, 0.01f), Soot)
                        .Box(new(0, 0, -0.004f), new(0.09f, 0.03f, 0.008f), Soot.Scaled(1.6f))
                        .Build(),
                }
            );
            var spark = root.Add(
                new ParticleEmitter
                {
                    Speed = 3,
                    Lifetime = 0.25f,
                    Size = 0.04f,
                }
            );
            // Throws eight sparks once as the hole appears; each lives a quarter of a second.
            spark.Burst(8);
        }
    );

    /// <summary>
    /// The lighter box is 0.01 thicker, so its top lies 0.005 above the darker one and the two
    /// faces do not flicker.
    /// </summary>
    public static readonly Template Scorch = new(
        "Scorch",
        root =>
            root.Add(
                new ModelRenderer
                {
                    Model = new ModelBuilder("Scorch")
                        .Box(default, new(1.2f, 0.02f, 1.2f), Soot)
                        .Box(default, new(0.8f, 0.03f, 1.5f), Soot.Scaled(1.3f))
                        .Build(),
                }
            )
    );

    public static readonly Template Fire = new(
        "Fire",
        root =>
            root.Add(
                new ParticleEmitter
                {
                    Rate = 30,
                    Lifetime = 0.7f,
                    Speed = 1.5f,
                    Gravity = -3,
                    Size = 0.18f,
                    Colour = Colour.FromHex(0xFF8A2A),
                }
            )
    );
}
