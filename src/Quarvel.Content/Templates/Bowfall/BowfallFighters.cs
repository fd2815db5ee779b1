/*
 * Assembles the wave arena's player and its three enemy kinds from figures, colliders, health and
 * control scripts. An enemy is a template whose build action runs on a root object: the shared
 * Enemy step goes first, then the kind adds its own AI script. That order matters, because the AI
 * is handed the Animator that Enemy has just put on the root. The player is built straight into a
 * scene by Player, which returns the finished object. Guns, bolts and death bursts come from
 * BowfallShots.
 */
using System.Numerics;
using Quarvel.Content.Clips.Bowfall;
using Quarvel.Content.Kit;
using Quarvel.Content.Models.Agents;
using Quarvel.Content.Models.Player;
using Quarvel.Engine.Animation;
using Quarvel.Engine.Navigation;
using Quarvel.Engine.Physics;
using Quarvel.Engine.Scenes;
using Quarvel.Root.BFX2;
using Quarvel.Root.Player;
using Quarvel.Shared;

namespace Quarvel.Content.Templates.Bowfall;

/// <summary>
/// The wave arena's player and its three enemies. At the arena's first upgrade level one pistol shot does 50: a
/// brawler takes two, an archer two, a brute four; the waves hit hard enough that a challenge can end a run.
/// </summary>
public static class BowfallFighters
{
    public const string PlayerName = "Player";
    /// <summary>
    /// The side of the square box around the player and the enemies. The NavAgent radius of 0.4 in
    /// Enemy is half of it but is written out separately, so change the two together.
    /// </summary>
    private const float Width = 0.8f;

    public static readonly Template Brawler = new(
        "Brawler",
        root =>
        {
            Enemy(root, EnemyIDs.Melee, BowfallAnimators.Brawler, health: 120);
            root.Add(new BowfallEnemyAI { attackDamage = 60, animator = root.Get<Animator>() });
        }
    );

    /// <summary>
    /// Borrows the brawler's animator controller, so an edit to that controller reaches both kinds.
    /// Speed and cooldown are set here, where the brawler keeps the script's own values.
    /// </summary>
    public static readonly Template Brute = new(
        "Brute",
        root =>
        {
            Enemy(root, EnemyIDs.SkullGang, BowfallAnimators.Brawler, health: 250);
            root.Add(
                new BowfallEnemyAI
                {
                    movementSpeed = 2.6f,
                    attackDamage = 120,
                    attackCooldown = 1.8f,
                    animator = root.Get<Animator>(),
                }
            );
        }
    );

    public static readonly Template Archer = new(
        "Archer",
        root =>
        {
            Enemy(root, EnemyIDs.Ranged, BowfallAnimators.Shooter, health: 80);
            var muzzle = root.World.CreateObject("Fire point", root);
            // Chest height and just ahead of the body: the enemy box reaches 0.8 / 2 = 0.4
            // forward, so a bolt's centre starts 0.1 beyond its face.
            muzzle.Transform.LocalPosition = new Vector3(0, 1.3f, 0.5f);
            root.Add(
                new BowfallRangedEnemyAI
                {
                    // Close, or the agent counts itself there before it has backed off at all.
                    stoppingDistance = 0.5f,
                    fireRate = 0.8f,
                    projectileDamage = 60,
                    projectilePrefab = BowfallShots.EnemyBolt,
                    firePoint = muzzle.Transform,
                    obstacleLayer = 1 << Scenes.Bowfall.BowfallArena.EnvironmentLayer,
                    animator = root.Get<Animator>(),
                }
            );
        }
    );

    /// <summary>The player at <paramref name="at"/>, pistol in hand.</summary>
    public static SceneObject Player(SceneBuilder scene, Vector3 at)
    {
        var world = scene.World;
        var root = scene.Object(PlayerName);
        root.Transform.Position = at;
        root.Tag = "Player";
        root.Layer = SceneLayers.Player;
        AgentModels.Build(world, root, PlayerModels.Scout, null);
        root.Add(new Animator { Controller = BowfallAnimators.Runner });
        root.Add(new Body { Mass = 1f });
        root.Add(
            new BoxCollider
            {
                Center = new Vector3(0, 0.95f, 0),
                Size = new Vector3(Width, 1.9f, Width),
            }
        );
        root.Add(new PlayerHealth());
        var firePoint = world.CreateObject("Fire point", root);
        // The hand exists once AgentModels.Build has run, so the search must follow it. A figure
        // without one gets the weapon at its root instead.
        var hand = root.FindChild(Figure.RightHand) ?? root;
        // The layer constant is an index while enemyLayer takes a bit mask, hence the shift: an
        // index of 3 would become 8.
        root.Add(
            new PlayerShooting
            {
                initialWeaponPrefab = BowfallShots.Pistol,
                firePoint = firePoint.Transform,
                weaponParent = hand.Transform,
                enemyLayer = 1 << SceneLayers.Enemy,
                targetRange = 11f,
            }
        );
        root.Add(new BowfallPlayerController { animator = root.Get<Animator>() });
        return root;
    }

    /// <summary>
    /// Must run before a kind's AI script is added. Its box is 2.9 tall around 0.45, so it spans
    /// -1.0 to 1.9: the same top as the player's box, with one unit below the root.
    /// </summary>
    private static void Enemy(
        SceneObject root,
        EnemyIDs look,
        AnimatorController animator,
        float health
    )
    {
        root.Tag = "Enemy";
        root.Layer = SceneLayers.Enemy;
        AgentModels.Build(root.World, root, look);
        root.Add(new Animator { Controller = animator });
        // Down into the floor as well: the player aims at the feet, and a shot that falls short still lands.
        root.Add(
            new BoxCollider
            {
                Center = new Vector3(0, 0.45f, 0),
                Size = new Vector3(Width, 2.9f, Width),
            }
        );
        root.Add(new NavAgent { Radius = 0.4f });
        // The body stays for 1.2 s, the same time that is given to DeathBurst in BowfallShots; the
        // two numbers are not linked.
        root.Add(
            new EnemyHealth
            {
                maxHealth = health,
                destroyDelay = 1.2f,
                deathEffectPrefab = BowfallShots.DeathBurst,
            }
        );
    }
}
