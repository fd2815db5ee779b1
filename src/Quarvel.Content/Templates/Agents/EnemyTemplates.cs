using Quarvel.Content.Clips.Agents;
using Quarvel.Content.Models.Agents;
using Quarvel.Content.Sounds.Agents;
using Quarvel.Engine.Scenes;
using Quarvel.Root.Enemies;
using Quarvel.Shared;
using Quarvel.Vantor;

namespace Quarvel.Content.Templates.Agents;

/// <summary>
/// One template for each kind of enemy, ready for a scene to place or a spawner to copy. Each hunts the player in
/// its own way, told at a glance by its coat, headgear and weapon.
/// </summary>
public static class EnemyTemplates
{
    /// <summary>
    /// How close a blade must be to land: the melee glue strikes within about 1.3 units, so a swing starts no
    /// farther off than that.
    /// </summary>
    public const float MeleeReach = 1.25f;

    private static readonly Dictionary<EnemyIDs, Template> Kinds = new()
    {
        [EnemyIDs.Melee] = AgentTemplate.Of(Melee()),
        [EnemyIDs.Pistol] = AgentTemplate.Of(Pistol()),
        [EnemyIDs.Ranged] = AgentTemplate.Of(Ranged()),
        [EnemyIDs.Shotgun] = AgentTemplate.Of(Shotgun()),
        [EnemyIDs.AK47] = AgentTemplate.Of(Rifle()),
        [EnemyIDs.Grenade] = AgentTemplate.Of(Grenadier()),
        [EnemyIDs.SkullGang] = AgentTemplate.Of(SkullGang()),
        [EnemyIDs.Boss] = AgentTemplate.Of(Boss()),
    };

    /// <summary>The template of <paramref name="id"/>; every kind but "any" has one.</summary>
    public static Template For(EnemyIDs id) =>
        Kinds.TryGetValue(id, out var template)
            ? template
            : throw new ArgumentOutOfRangeException(
                nameof(id),
                id,
                "No enemy template of this kind."
            );

    /// <summary>The kinds there are templates of.</summary>
    public static IEnumerable<EnemyIDs> Available => Kinds.Keys;

    /// <summary>A machete: it closes in and chops, and the blow is the melee glue's, so only the player feels it.</summary>
    private static AgentKind Melee() =>
        Kind(
            EnemyIDs.Melee,
            "Melee enemy",
            health: 50,
            new AgentVoice(1f, Weapon: null),
            new WeaponClips(
                Grip.Blade,
                AttackClips.Chop(Strike.Glue),
                AttackClips.Slash(Strike.Glue)
            ),
            (parts, root) =>
            {
                parts.Combat.Type1Attacks.AttackPickType = AttackPickTypes.Random;
                Attack(parts, ability: null, MeleeReach, tooClose: 0.4f, clip: 0);
                Attack(parts, ability: null, MeleeReach, tooClose: 0.4f, clip: 1);
                parts.Movement.WanderType = WanderTypes.Dynamic;
                parts.Movement.WanderRadius = 8;
                parts.Add(
                    new EnemyMeleeEvents
                    {
                        damage = 8,
                        hitSound = AgentSounds.BladeHit,
                        whooshSound = AgentSounds.Swing,
                    }
                );
            }
        );

    /// <summary>A pistol: it keeps its distance and fires single shots, each after a visible raise of the arm.</summary>
    private static AgentKind Pistol() =>
        Kind(
            EnemyIDs.Pistol,
            "Pistol enemy",
            health: 50,
            new AgentVoice(1.1f, AgentSounds.PistolShot),
            new WeaponClips(Grip.Pistol, AttackClips.PistolShot),
            (parts, root) =>
            {
                Attack(parts, AgentAbilities.PistolShot, distance: 12f, tooClose: 3f);
                parts.Combat.Type1AttackCooldown = 1.4f;
                parts.Detection.DetectionRadius = 22;
            }
        );

    /// <summary>A bow: it hangs back and looses arrows, now and then a slower one that seeks its mark.</summary>
    private static AgentKind Ranged() =>
        Kind(
            EnemyIDs.Ranged,
            "Ranged enemy",
            health: 40,
            new AgentVoice(1.25f, AgentSounds.BowTwang),
            new WeaponClips(Grip.Bow, AttackClips.BowShot, AttackClips.BowSeeker),
            (parts, root) =>
            {
                parts.Combat.Type1Attacks.AttackPickType = AttackPickTypes.Odds;
                Attack(parts, AgentAbilities.Arrow, distance: 16f, tooClose: 5f, clip: 0, odds: 70);
                Attack(
                    parts,
                    AgentAbilities.SeekingBolt,
                    distance: 16f,
                    tooClose: 5f,
                    clip: 1,
                    odds: 30
                );
                parts.Combat.Type1AttackCooldown = 1.2f;
                parts.Detection.DetectionRadius = 24;
            }
        );

    /// <summary>A shotgun: it walks in close and fires a cone of pellets, then pumps the next shell.</summary>
    private static AgentKind Shotgun() =>
        Kind(
            EnemyIDs.Shotgun,
            "Shotgun enemy",
            health: 80,
            new AgentVoice(0.85f, AgentSounds.ShotgunBlast),
            new WeaponClips(Grip.Rifle, AttackClips.ShotgunBlast),
            (parts, root) =>
            {
                Attack(parts, AgentAbilities.ShotgunShell, distance: 7f, tooClose: 2f);
                parts.Combat.Type1AttackCooldown = 1.6f;
                parts.Movement.WanderType = WanderTypes.Dynamic;
                parts.Movement.WanderRadius = 6;
            }
        );

    /// <summary>A rifle: three-round bursts from the hip, and never standing still for long.</summary>
    private static AgentKind Rifle() =>
        Kind(
            EnemyIDs.AK47,
            "Rifle enemy",
            health: 80,
            new AgentVoice(0.95f, AgentSounds.RifleBurst),
            new WeaponClips(Grip.Rifle, AttackClips.RifleBurst),
            (parts, root) =>
            {
                Attack(parts, AgentAbilities.RifleBurst, distance: 14f, tooClose: 4f);
                AgentActions.Give(parts.Combat, AgentActions.Circle, AgentActions.Flank);
                parts.Combat.Type1AttackCooldown = 1.5f;
                parts.Detection.DetectionRadius = 22;
                parts.Movement.WanderType = WanderTypes.Dynamic;
                parts.Movement.WanderRadius = 10;
            }
        );

    /// <summary>A grenadier: it lobs grenades from a middling range; the blast, not the grenade, does the harm.</summary>
    private static AgentKind Grenadier() =>
        Kind(
            EnemyIDs.Grenade,
            "Grenade enemy",
            health: 60,
            new AgentVoice(1.05f, AgentSounds.Throw),
            new WeaponClips(Grip.Throw, AttackClips.Throw),
            (parts, root) =>
            {
                Attack(parts, AgentAbilities.Grenade, distance: 9f, tooClose: 4f);
                parts.Combat.Type1AttackCooldown = 2.5f;
            }
        );

    /// <summary>
    /// A brawler of the skull gang: bare fists, a guard it raises and a hop aside; after each blow it runs off and
    /// comes back for more.
    /// </summary>
    private static AgentKind SkullGang() =>
        Kind(
            EnemyIDs.SkullGang,
            "Skull gang enemy",
            health: 120,
            new AgentVoice(0.8f, AgentSounds.Punch),
            new WeaponClips(Grip.Fists, AttackClips.Jab, AttackClips.Hook),
            (parts, root) =>
            {
                parts.Combat.Type1Attacks.AttackPickType = AttackPickTypes.Random;
                Attack(parts, AgentAbilities.Jab, distance: 1.4f, tooClose: 0.5f, clip: 0);
                Attack(parts, AgentAbilities.Hook, distance: 1.4f, tooClose: 0.5f, clip: 1);
                AgentActions.Give(parts.Combat, AgentActions.Guard, AgentActions.Sidestep);
                parts.Movement.WanderType = WanderTypes.Dynamic;
                parts.Movement.WanderRadius = 8;
                var runs = parts.Add(
                    new EnemyBehaviorManager
                    {
                        behavior = EnemyBehaviorManager.Behaviors.FleeAndReturn,
                        timeToComeBack = 6f,
                    }
                );
                parts.Events.OnAttackEndEvent.AddListener(runs.TriggerBehavior);
            }
        );

    /// <summary>
    /// The boss, a head taller than the rest: it slams the ground and stuns, spins with a burning staff, calls fire
    /// down from the sky, sends waves along the ground, and vanishes to reappear at its target's side.
    /// </summary>
    private static AgentKind Boss() =>
        Kind(
            EnemyIDs.Boss,
            "Boss enemy",
            health: 600,
            new AgentVoice(0.6f, AgentSounds.Spell),
            new WeaponClips(
                Grip.Staff,
                AttackClips.StaffSlam,
                AttackClips.StaffSpin,
                AttackClips.StaffRaise,
                AttackClips.StaffSweep,
                AttackClips.Vanish
            ),
            (parts, root) =>
            {
                parts.Combat.Type1Attacks.AttackPickType = AttackPickTypes.Order;
                Attack(parts, AgentAbilities.SkyFire, distance: 16f, tooClose: 3f, clip: 2);
                Attack(parts, AgentAbilities.Wave, distance: 12f, tooClose: 2f, clip: 3);
                Attack(parts, AgentAbilities.Blink, distance: 16f, tooClose: 4f, clip: 4);
                Attack(parts, AgentAbilities.Slam, distance: 3f, tooClose: 0.5f, clip: 0);
                Attack(parts, AgentAbilities.BurningSpin, distance: 2.5f, tooClose: 0.5f, clip: 1);
                parts.Combat.Type1AttackCooldown = 1f;
                parts.Detection.DetectionRadius = 26;
                AgentActions.Give(parts.Combat, AgentActions.Retarget);
            }
        );

    private static AgentKind Kind(
        EnemyIDs id,
        string name,
        int health,
        AgentVoice voice,
        WeaponClips weapon,
        Action<AgentParts, SceneObject> fight
    ) =>
        new()
        {
            Name = name,
            Health = health,
            Style = AgentModels.StyleOf(id),
            Weapon = AgentModels.WeaponOf(id),
            Profile = AgentProfiles.Build(name, weapon),
            Sounds = AgentSounds.Profile(voice),
            Fight = fight,
        };

    private static void Attack(
        AgentParts parts,
        VantorAbilityObject? ability,
        float distance,
        float tooClose,
        int clip = 0,
        int odds = 25
    ) =>
        parts.Combat.Type1Attacks.AttackDataList.Add(
            new AttackClass.AttackData
            {
                AbilityObject = ability,
                AttackAnimation = clip,
                AttackDistance = distance,
                TooCloseDistance = tooClose,
                AttackOdds = odds,
            }
        );
}
