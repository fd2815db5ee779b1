/*
 * Assembles a boss in a scene from scaled boxes and hands its pieces back in a BossParts record
 * for the caller to finish. Build puts collider, health, agent and animator on one root, calls
 * Figure for the visible boxes, and hangs the hand, shield, strike and sound objects beside them.
 * Figure can also be called alone, which gives the boxes with no collider or health. Listen must
 * follow Build, since it works from the returned parts and finds the sound objects by the names
 * Build gave them.
 */
using System.Numerics;
using Quarvel.Content.Clips.Bosses;
using Quarvel.Content.Sounds.Level;
using Quarvel.Content.Templates.Agents;
using Quarvel.Engine.Animation;
using Quarvel.Engine.Audio;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Navigation;
using Quarvel.Engine.Physics;
using Quarvel.Engine.Scenes;
using Quarvel.Root.BossSystem;
using Quarvel.Root.Player;
using Quarvel.Vantor;

namespace Quarvel.Content.Templates.Bosses;

/// <summary>What a boss is made of, for the scene that places it.</summary>
public sealed record BossParts(
    SceneObject Root,
    SceneObject Visual,
    SceneObject Shield,
    SceneObject Hand,
    SceneObject Strike,
    NavAgent Agent,
    Animator Animator,
    AIHealth Health,
    AIAwakeStatus Awake
);

/// <summary>
/// A boss's body of boxes, <paramref name="height"/> tall: legs, a broad trunk with a glowing core, a head with a
/// visor, and two heavy arms the clips swing. Its one "EnemyBoss" collider sits on its health, so a shot or a
/// grenade finds the health on what it hit.
/// </summary>
public static class BossBody
{
    private static readonly Material Glowing = new("Boss glow") { Glow = 1f, CastsShadow = false };
    private static readonly Material Ward = new("Boss shield")
    {
        Blend = Blend.Transparent,
        Glow = 0.6f,
        CastsShadow = false,
    };

    public static BossParts Build(
        SceneBuilder scene,
        string name,
        Vector3 at,
        float height,
        Colour metal,
        Colour glow,
        float[] lives
    )
    {
        var root = scene.Object(name);
        root.Transform.Position = at;
        root.Tag = BossTags.EnemyBoss;
        root.Layer = SceneLayers.Enemy;
        // Offsets and sizes here are written for a boss 2.4 tall and multiplied by this factor. A
        // height of 3.6 gives 1.5, so the collider is 3.6 tall with its centre at 1.8, and its
        // base rests at the root's origin.
        var s = height / 2.4f;
        var awake = root.Add(new AIAwakeStatus());
        // On the raiders' side, so the guards fighting beside it take it for one of their own.
        root.Add(new FactionExtension { CurrentFaction = AgentFactions.Raiders });
        // The count starts at the last index of the array, not its length: three health values
        // give 2.
        var health = root.Add(new AIHealth { healthValues = lives, _lives = lives.Length - 1 });
        root.Add(new Body { IsKinematic = true, UseGravity = false });
        root.Add(
            new BoxCollider { Center = new(0, 1.2f * s, 0), Size = new(1.3f * s, 2.4f * s, 1f * s) }
        );
        var agent = root.Add(
            new NavAgent
            {
                Speed = 3.2f,
                Acceleration = 20f,
                Radius = 0.6f * s,
                AngularSpeed = 240f,
            }
        );
        var animator = root.Add(new Animator { Controller = BossClips.Controller });

        var visual = Figure(scene, root, height, metal, glow);
        // Hung from the root, not from an arm, so the point stays put while the arms swing. It
        // lies above the right shoulder, 2.6 against 1.9 before scaling.
        var hand = scene.Object("Fire hand", root);
        hand.Transform.LocalPosition = new Vector3(0.85f, 2.6f, 0.4f) * s;

        // A sibling of the visual, so hiding the boxes leaves the shield's own state alone. It
        // reaches past the collider on every side, 2 wide against 1.3.
        var shield = scene.Object("Shield", root);
        Part(
            scene,
            shield,
            "Ward",
            new(0, 1.3f, 0),
            new(2f, 2.8f, 1.8f),
            glow.WithAlpha(0.3f),
            s,
            Ward
        );
        shield.SetActive(false);

        // What a hit of the clips shows: a glowing slash in front of the boss.
        var strike = scene.Object("Strike", root);
        Part(scene, strike, "Slash", new(0, 1.2f, 1.3f), new(1.6f, 0.12f, 0.6f), glow, s, Glowing);
        strike.SetActive(false);

        // Listen looks these four names up as text, so a rename here must be matched there.
        Sound(scene, root, "Step L", BossSounds.StepLeft);
        Sound(scene, root, "Step R", BossSounds.StepRight);
        Sound(scene, root, "Laugh", BossSounds.Laugh);
        Sound(scene, root, "Swing", BossSounds.Swing);
        return new BossParts(root, visual, shield, hand, strike, agent, animator, health, awake);
    }

    /// <summary>The body's boxes alone, under <paramref name="parent"/>: what a cut-scene shows of the boss.</summary>
    public static SceneObject Figure(
        SceneBuilder scene,
        SceneObject parent,
        float height,
        Colour metal,
        Colour glow
    )
    {
        // Worked out again from the height because a cut-scene may call this without Build; it
        // must stay the same formula, or body and collider part company.
        var s = height / 2.4f;
        var visual = scene.Object("Visual", parent);
        Part(scene, visual, "Legs", new(0, 0.45f, 0), new(0.9f, 0.9f, 0.6f), metal, s);
        Part(scene, visual, "Body", new(0, 1.45f, 0), new(1.3f, 1.1f, 0.8f), metal, s);
        // The trunk's front face is at 0.4 and the core spans 0.385 to 0.435, so it stands just
        // proud of the metal. The visor sits on the head the same way.
        Part(scene, visual, "Core", new(0, 1.5f, 0.41f), new(0.4f, 0.4f, 0.05f), glow, s, Glowing);
        Part(scene, visual, "Head", new(0, 2.2f, 0), new(0.6f, 0.45f, 0.6f), metal, s);
        Part(
            scene,
            visual,
            "Visor",
            new(0, 2.25f, 0.31f),
            new(0.45f, 0.1f, 0.04f),
            glow,
            s,
            Glowing
        );
        foreach (
            var (arm, x) in (ReadOnlySpan<(string, float)>)[("Arm L", -0.85f), ("Arm R", 0.85f)]
        )
        {
            var shoulder = scene.Object(arm, visual);
            // The arm's pivot. The upper box is 0.9 long and centred 0.45 below, so its top meets
            // this point and turning the shoulder swings the whole arm from there.
            shoulder.Transform.LocalPosition = new Vector3(x, 1.9f, 0) * s;
            Part(scene, shoulder, "Upper", new(0, -0.45f, 0), new(0.38f, 0.9f, 0.38f), metal, s);
            Part(
                scene,
                shoulder,
                "Fist",
                new(0, -1f, 0.05f),
                new(0.5f, 0.4f, 0.5f),
                metal.Scaled(0.8f),
                s
            );
        }
        return visual;
    }

    /// <summary>The listener of the clips' events, with the body's four sounds.</summary>
    public static BossAnimationListener Listen(
        BossParts parts,
        Boss boss,
        params BossMechanic[] throwers
    )
    {
        // Gives null when the child or its source is missing, so a mismatched name raises no error
        // here and leaves that field empty.
        AudioSource? Named(string name) =>
            parts.Root.Transform.Find(name)?.Object.Get<AudioSource>();
        var listener = parts.Root.Add(
            new BossAnimationListener
            {
                m_boss = boss,
                _audioSource = Named("Step R"),
                _audioSource2 = Named("Step L"),
                _laughSource = Named("Laugh"),
                _audioSource3 = Named("Swing"),
                _mechanics = throwers,
            }
        );
        // Takes the same strike object that Build left switched off.
        parts.Root.Add(new ListenAnimationEvent { m_go = parts.Strike });
        return listener;
    }

    private static void Part(
        SceneBuilder scene,
        SceneObject parent,
        string name,
        Vector3 centre,
        Vector3 size,
        Colour colour,
        float scale,
        Material? material = null
    )
    {
        // The scale goes into the position and the box size, never into the transform, so parts
        // under an already placed shoulder are not scaled twice.
        var part = scene.Object(name, parent);
        part.Transform.LocalPosition = centre * scale;
        part.Add(
            new BoxRenderer
            {
                Colour = colour,
                Size = size * scale,
                Material = material ?? Material.Standard,
            }
        );
    }

    private static void Sound(SceneBuilder scene, SceneObject root, string name, AudioClip clip)
    {
        var source = scene.Object(name, root);
        source.Add(new AudioSource { Clip = clip, SpatialBlend = 1f });
    }
}
