using Quarvel.Engine.Graphics;
using Quarvel.Engine.Scenes;
using Quarvel.Root.Player;

namespace Quarvel.Content.Templates.Agents;

/// <summary>What the agents' shots look like in flight: short-lived streaks, pooled by the agent framework.</summary>
public static class AgentEffects
{
    private static readonly Material Hot = new("Enemy tracer") { Glow = 2f, CastsShadow = false };

    /// <summary>A bullet's streak from the muzzle along its line, seen for a moment.</summary>
    public static readonly Template Tracer = Streak(
        "Enemy tracer",
        Colour.FromHex(0xFFD27A),
        0.025f,
        2.5f
    );

    /// <summary>The flash at a muzzle as a shot leaves it.</summary>
    public static readonly Template MuzzleFlash = new(
        "Enemy muzzle flash",
        root =>
        {
            root.Layer = SceneLayers.IgnoreBullets;
            root.Add(
                new ModelRenderer
                {
                    Model = new ModelBuilder("Enemy muzzle flash")
                        .Box(
                            new(0, 0, 0.08f),
                            new(0.14f, 0.14f, 0.16f),
                            Colour.FromHex(0xFFE9A8),
                            material: Hot
                        )
                        .Box(
                            new(0, 0, 0.08f),
                            new(0.05f, 0.22f, 0.05f),
                            Colour.FromHex(0xFFB347),
                            material: Hot
                        )
                        .Build(),
                }
            );
        }
    );

    private static Template Streak(string name, Colour colour, float width, float length) =>
        new(
            name,
            root =>
            {
                root.Layer = SceneLayers.IgnoreBullets;
                root.Add(
                    new ModelRenderer
                    {
                        Model = new ModelBuilder(name)
                            .Box(
                                new(0, 0, length / 2),
                                new(width, width, length),
                                colour,
                                material: Hot
                            )
                            .Build(),
                    }
                );
            }
        );
}
