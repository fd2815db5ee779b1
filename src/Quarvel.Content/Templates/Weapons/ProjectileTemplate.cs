/*
 * Defines the template that PlayerWeapons.Equip gives to the projectile pool. The root carries the
 * layer, trail, collider and body, while the slug and the blast are children, so each can be shown
 * or hidden on its own. ProjectileController is added last because it takes references to the
 * slug, blast and trail.
 */
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Physics;
using Quarvel.Engine.Scenes;
using Quarvel.Root.Player;

namespace Quarvel.Content.Templates.Weapons;

/// <summary>The pooled projectile: a glowing slug with a tracer trail, and the burst it makes when it explodes.</summary>
public static class ProjectileTemplate
{
    private static readonly Material Hot = new("Tracer") { Glow = 2f };

    public static readonly Template Projectile = new(
        "Projectile",
        root =>
        {
            var world = root.World;
            // PlayerWeapons.ShotMask excludes this layer, so a shot's test passes over other
            // projectiles in flight.
            root.Layer = SceneLayers.Projectile;
            var body = world.CreateObject("Slug", root);
            body.Add(
                new ModelRenderer
                {
                    Model = new ModelBuilder("Slug")
                        .Box(
                            default,
                            new(0.04f, 0.04f, 0.14f),
                            Colour.FromHex(0xFFE08A),
                            material: Hot
                        )
                        .Build(),
                }
            );
            var trail = root.Add(new TrailRenderer { Seconds = 0.08f, Width = 0.03f });
            var blast = world.CreateObject("Blast", root);
            blast.Add(
                new ParticleEmitter
                {
                    Speed = 6,
                    Lifetime = 0.6f,
                    Size = 0.25f,
                    Colour = Colour.FromHex(0xFF8A2A),
                }
            );
            // Starts inactive so that the burst does not emit while the slug is flying.
            blast.SetActive(false);
            // The radius just encloses the slug, whose corners lie about 0.076 from its centre. It
            // is left a solid collider, unlike the pickups' trigger boxes.
            root.Add(new SphereCollider { Radius = 0.08f });
            // Gravity and collisions do not move a kinematic body, so its flight has to be driven
            // from code.
            root.Add(new Body { IsKinematic = true, UseGravity = false });
            root.Add(
                new ProjectileController
                {
                    body = body,
                    explosionObj = blast,
                    trailRenderer = trail,
                }
            );
        }
    );
}
