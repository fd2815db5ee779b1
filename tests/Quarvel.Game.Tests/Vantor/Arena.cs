/*
 * Builds a headless world with a floor, walls, target dummies and fully assembled agents for tests
 * to run. A test makes an Arena, adds walls, calls Bake once they stand, places a Player and
 * Agents, then steps time with Run. Agent collects components in an AgentParts, lets the test's
 * callback alter them, and then puts them on the object with VantorSystem last. Clips supplies the
 * animation profile, whose attack clip raises the event that sets off an ability, and the default
 * ability, Strike, passes its damage through IDamageable, which Dummy implements. Objects belong
 * to the arena's World, so the arena must be disposed when the test ends.
 */
using System.Numerics;
using Quarvel.Engine;
using Quarvel.Engine.Animation;
using Quarvel.Engine.Navigation;
using Quarvel.Engine.Physics;
using Quarvel.Engine.Scenes;
using Quarvel.Vantor;

namespace Quarvel.Game.Tests.Vantor;

/// <summary>A flat walled yard with a baked mesh, where tests place agents and a target dummy.</summary>
internal sealed class Arena : IDisposable
{
    public const int PlayerFaction = 0;
    public const int RedFaction = 1;
    public const int BlueFaction = 2;

    /// <summary>Ground and walls: not in any agent's detection mask, but solid to sight.</summary>
    public const int SceneryLayer = 3;

    public Arena(int seed = 1, float size = 40f)
    {
        World = World.Headless(seed);
        var ground = World.CreateObject("Ground");
        ground.Layer = SceneryLayer;
        // The ground box is 1 unit thick, so a centre at -0.5 puts its top face at y = 0, the
        // height at which tests place agents and targets.
        ground.Transform.Position = new Vector3(0, -0.5f, 0);
        ground.Add(new BoxCollider { Size = new Vector3(size, 1f, size) });
        Size = size;
    }

    public World World { get; }

    public float Size { get; }

    /// <summary>Adds a wall between two points on the ground.</summary>
    public SceneObject Wall(Vector3 centre, Vector3 size)
    {
        var wall = World.CreateObject("Wall");
        wall.Layer = SceneryLayer;
        // This is the middle of the box, not its foot: a wall 3 units high needs y = 1.5 to stand
        // on the ground.
        wall.Transform.Position = centre;
        wall.Add(new BoxCollider { Size = size });
        return wall;
    }

    /// <summary>Bakes the walkable mesh from what stands now.</summary>
    public void Bake() => World.Navigation.Use(World.Navigation.BakeStaticColliders());

    /// <summary>
    /// May be called more than once in a world; each call makes another object with the same name,
    /// tag and faction, so tests tell targets apart by the returned Dummy.
    /// </summary>
    public Dummy Player(Vector3 at)
    {
        var player = World.CreateObject("Player");
        player.Tag = "Player";
        player.Transform.Position = at;
        // Half of the 1.8 height as the centre puts the feet at the object's position.
        player.Add(
            new BoxCollider
            {
                Size = new Vector3(0.6f, 1.8f, 0.6f),
                Center = new Vector3(0, 0.9f, 0),
            }
        );
        // Agents find this number in their relations list, where Agent marks PlayerFaction as an
        // enemy.
        player.Add(new FactionExtension { CurrentFaction = PlayerFaction });
        return player.Add(new Dummy());
    }

    /// <summary>An agent of a faction, hostile to the player and to the other colour.</summary>
    public VantorSystem Agent(
        Vector3 at,
        int faction = RedFaction,
        Action<AgentParts>? configure = null
    )
    {
        // The name here and the opposing faction below both hang on the one test against
        // RedFaction, so the method fits RedFaction and BlueFaction; another number would be named
        // Blue and set against Red.
        var agent = World.CreateObject(faction == RedFaction ? "Red" : "Blue");
        agent.Tag = "Enemy";
        // Layer masks meant to reach agents must include bit 1, as the noise tests do with 1 << 1.
        agent.Layer = 1;
        agent.Transform.Position = at;
        var parts = new AgentParts
        {
            Collider = new BoxCollider
            {
                Size = new Vector3(0.8f, 1.9f, 0.8f),
                Center = new Vector3(0, 0.95f, 0),
            },
            Nav = new NavAgent { Radius = 0.4f },
            Health = new VantorHealth(),
            Detection = new VantorDetection
            {
                CurrentFaction = faction,
                FactionRelationsList =
                [
                    new FactionClass
                    {
                        // With faction = RedFaction (1) the list reads 0 enemy, 2 enemy, 1
                        // friendly; with BlueFaction (2) it reads 0 enemy, 1 enemy, 2 friendly.
                        FactionIndex = PlayerFaction,
                        RelationType = RelationTypes.Enemy,
                    },
                    new FactionClass
                    {
                        FactionIndex = faction == RedFaction ? BlueFaction : RedFaction,
                        RelationType = RelationTypes.Enemy,
                    },
                    new FactionClass
                    {
                        FactionIndex = faction,
                        RelationType = RelationTypes.Friendly,
                    },
                ],
            },
            Behaviors = new VantorBehaviors(),
            Combat = new VantorCombat(),
            Animation = new VantorAnimation { m_AnimationProfile = Clips.Profile() },
            Movement = new VantorMovement
            {
                MovementType = MovementTypes.NavMeshDriven,
                WanderType = WanderTypes.Stationary,
            },
            Events = new VantorEvents(),
        };
        // Added before the callback runs, so a callback can rely on AttackDataList[0] and change
        // its distance or ability in place.
        parts.Combat.Type1Attacks.AttackDataList.Add(
            new AttackClass.AttackData { AttackDistance = 2f, AbilityObject = new Strike() }
        );
        // Runs after the defaults are set and before anything is added to the object. The lines
        // below read each field of parts again, so a callback may replace a whole component as
        // well as alter one.
        configure?.Invoke(parts);
        agent.Add(parts.Collider);
        agent.Add(parts.Nav);
        // Built from the profile as the callback left it, so the animator's states and the
        // animation component work from the same clips.
        agent.Add(
            new Animator
            {
                Controller = VantorAnimatorController.Build(
                    "Agent",
                    parts.Animation.m_AnimationProfile
                ),
            }
        );
        agent.Add(parts.Health);
        agent.Add(parts.Detection);
        agent.Add(parts.Behaviors);
        agent.Add(parts.Combat);
        agent.Add(parts.Animation);
        agent.Add(parts.Movement);
        agent.Add(parts.Events);
        foreach (var extra in parts.Extras)
            agent.Add(extra);
        // The hub goes on last, when its sibling components are already on the object. Tests read
        // component properties such as SoundDetectorComponent from it straight after this call,
        // before a step has run.
        return agent.Add(new VantorSystem());
    }

    public void Run(double seconds) => World.Run(seconds);

    public void Dispose() => World.Dispose();
}

/// <summary>The components of an agent before it is made, for a test to adjust.</summary>
internal sealed class AgentParts
{
    /// <summary>
    /// These are required so that the compiler rejects an initializer that leaves one out, and
    /// writable fields so that a callback can swap one.
    /// </summary>
    public required BoxCollider Collider;
    public required NavAgent Nav;
    public required VantorHealth Health;
    public required VantorDetection Detection;
    public required VantorBehaviors Behaviors;
    public required VantorCombat Combat;
    public required VantorAnimation Animation;
    public required VantorMovement Movement;
    public required VantorEvents Events;

    /// <summary>Extra components, added before the hub.</summary>
    public List<Engine.Scenes.Component> Extras = [];
}

/// <summary>A target that is not an agent: it counts the hits it takes and never fights back.</summary>
internal sealed class Dummy : Script, IDamageable, ICombat
{
    public int Health { get; set; } = 100;

    public int StartHealth { get; set; } = 100;

    public List<string> ActiveEffects { get; set; } = [];

    public int Hits { get; private set; }

    /// <summary>Whether it seems to swing at whoever fights it.</summary>
    public bool Attacking { get; set; }

    public bool Blocking { get; set; }

    public bool Dodging { get; set; }

    public void Damage(
        int DamageAmount,
        Transform? AttackerTransform,
        int RagdollForce,
        bool CriticalHit
    )
    {
        Hits++;
        // Health is not clamped: a hit larger than what is left takes it below zero, and the dummy
        // stays in place as a target.
        Health -= DamageAmount;
    }

    public Transform TargetTransform() => Transform;

    /// <summary>
    /// Lies 1.2 units above the feet, inside the 1.8 unit body that Player gives it.
    /// </summary>
    public Vector3 DamagePosition() => Transform.Position + new Vector3(0, 1.2f, 0);

    /// <summary>
    /// The three answers are flags that a test sets by hand. A swing therefore lasts until the test
    /// clears Attacking, with no clip or timer behind it.
    /// </summary>
    public bool IsAttacking() => Attacking;

    public bool IsBlocking() => Blocking;

    public bool IsDodging() => Dodging;

    /// <summary>
    /// Stuns are accepted and have no effect, so an ability that stuns can be used against the
    /// dummy.
    /// </summary>
    public void TriggerStun(float StunLength) { }
}

/// <summary>Stand-in clips: the timing is what the agent reads, not the pose.</summary>
internal static class Clips
{
    /// <summary>
    /// Makes a new profile at each call, so one agent's clips can be changed without touching
    /// another's. Idle, walk, run and hit clips go into three sets, while attack, dodge, block,
    /// strafe and stun clips go into the Type1 set.
    /// </summary>
    public static AnimationProfile Profile()
    {
        var profile = new AnimationProfile();
        foreach (
            var set in new[]
            {
                profile.NonCombatAnimations,
                profile.Type1Animations,
                profile.Type2Animations,
            }
        )
        {
            set.IdleStationary = new AnimationClass(1f, Clip.Named("Idle", 1f).Loop());
            set.WalkForward = new AnimationClass(1f, Clip.Named("Walk", 1f).Loop());
            set.RunForward = new AnimationClass(1f, Clip.Named("Run", 0.7f).Loop());
            set.HitList.Add(new AnimationClass(1f, Clip.Named("Hit", 0.4f)));
        }
        // The event sits halfway through the 0.8 s clip, so the ability goes off 0.4 s after the
        // swing begins at normal speed.
        profile.Type1Animations.AttackList.Add(
            new AnimationClass(
                1f,
                Clip.Named("Attack", 0.8f)
                    .Event(0.4f, "CreateAbility", new AttackEventParameters(null, ""))
            )
        );
        profile.Type1Animations.WalkBack = new AnimationClass(1f, Clip.Named("Back", 1f).Loop());
        profile.Type1Animations.Stunned = new AnimationClass(1f, Clip.Named("Stunned", 1f).Loop());
        profile.Type1Animations.StrafeLeft = new AnimationClass(
            1f,
            Clip.Named("Strafe", 1f).Loop()
        );
        // Left and right share one AnimationClass instance, as the three dodges below do, so a
        // change made through one shows in the others.
        profile.Type1Animations.StrafeRight = profile.Type1Animations.StrafeLeft;
        profile.Type1Animations.DodgeLeft = new AnimationClass(1f, Clip.Named("Dodge", 0.6f));
        profile.Type1Animations.DodgeBack = profile.Type1Animations.DodgeLeft;
        profile.Type1Animations.DodgeRight = profile.Type1Animations.DodgeLeft;
        profile.Type1Animations.BlockIdle = new AnimationClass(1f, Clip.Named("Block", 1f).Loop());
        return profile;
    }
}

/// <summary>An ability that hurts the attacker's current target by a fixed amount when the clip says so.</summary>
internal sealed class Strike : VantorAbilityObject
{
    public int Amount = 5;

    public override void InvokeAbility(SceneObject Owner, Transform? AttackTransform)
    {
        // The pattern fails quietly when the owner has no VantorSystem or no damageable target at
        // that moment. There is no distance check and AttackTransform is not used, so a target
        // that stepped back during the swing is still hit.
        if (Owner.Get<VantorSystem>() is { CurrentTargetInfo.CurrentIDamageable: { } target })
            target.Damage(Amount, Owner.Transform, 25, false);
    }
}
