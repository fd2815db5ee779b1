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

    /// <summary>One attack of a kind: what it throws (none for the melee glue's blow), when and with which clip.</summary>
    private sealed record Attack(
        VantorAbilityObject? Ability,
        float Distance,
        float TooClose,
        int Clip = 0,
        int Odds = 25
    );

    /// <summary>
    /// A row of the table below. What a row leaves out keeps the agent's own default: the sight radius, the
    /// cooldown, and a wander about its post.
    /// </summary>
    private sealed record Kind(
        EnemyIDs Id,
        string Name,
        int Health,
        AgentVoice Voice,
        WeaponClips Weapon,
        params Attack[] Attacks
    )
    {
        public AttackPickTypes? Pick { get; init; }
        public VantorAction[] Actions { get; init; } = [];
        public float? Cooldown { get; init; }
        public int? Sight { get; init; }

        /// <summary>How far it roams while it fights; unset, it keeps the agent's own wander.</summary>
        public int? Roam { get; init; }

        /// <summary>What only this kind has.</summary>
        public Action<AgentParts>? Extra { get; init; }

        /// <summary>The name and level over its bar, for an enemy the player should know by name.</summary>
        public (string Name, int Level)? Nameplate { get; init; }
    }

    private static readonly Kind[] Table =
    [
        // A machete: it closes in and chops, and the blow is the melee glue's, so only the player feels it.
        new(
            EnemyIDs.Melee,
            "Melee enemy",
            Health: 50,
            new AgentVoice(1f, Weapon: null),
            new WeaponClips(
                Grip.Blade,
                AttackClips.Chop(Strike.Glue),
                AttackClips.Slash(Strike.Glue)
            ),
            new Attack(null, MeleeReach, TooClose: 0.4f, Clip: 0),
            new Attack(null, MeleeReach, TooClose: 0.4f, Clip: 1)
        )
        {
            Pick = AttackPickTypes.Random,
            Roam = 8,
            Extra = parts =>
                parts.Add(
                    new EnemyMeleeEvents
                    {
                        damage = 8,
                        hitSound = AgentSounds.BladeHit,
                        whooshSound = AgentSounds.Swing,
                    }
                ),
        },
        // A pistol: it keeps its distance and fires single shots, each after a visible raise of the arm.
        new(
            EnemyIDs.Pistol,
            "Pistol enemy",
            Health: 50,
            new AgentVoice(1.1f, AgentSounds.PistolShot),
            new WeaponClips(Grip.Pistol, AttackClips.PistolShot),
            new Attack(AgentAbilities.PistolShot, Distance: 12f, TooClose: 3f)
        )
        {
            Cooldown = 1.4f,
            Sight = 22,
        },
        // A bow: it hangs back and looses arrows, now and then a slower one that seeks its mark.
        new(
            EnemyIDs.Ranged,
            "Ranged enemy",
            Health: 40,
            new AgentVoice(1.25f, AgentSounds.BowTwang),
            new WeaponClips(Grip.Bow, AttackClips.BowShot, AttackClips.BowSeeker),
            new Attack(AgentAbilities.Arrow, Distance: 16f, TooClose: 5f, Clip: 0, Odds: 70),
            new Attack(AgentAbilities.SeekingBolt, Distance: 16f, TooClose: 5f, Clip: 1, Odds: 30)
        )
        {
            Pick = AttackPickTypes.Odds,
            Cooldown = 1.2f,
            Sight = 24,
        },
        // A shotgun: it walks in close and fires a cone of pellets, then pumps the next shell.
        new(
            EnemyIDs.Shotgun,
            "Shotgun enemy",
            Health: 80,
            new AgentVoice(0.85f, AgentSounds.ShotgunBlast),
            new WeaponClips(Grip.Rifle, AttackClips.ShotgunBlast),
            new Attack(AgentAbilities.ShotgunShell, Distance: 7f, TooClose: 2f)
        )
        {
            Cooldown = 1.6f,
            Roam = 6,
        },
        // A rifle: three-round bursts from the hip, and never standing still for long.
        new(
            EnemyIDs.AK47,
            "Rifle enemy",
            Health: 80,
            new AgentVoice(0.95f, AgentSounds.RifleBurst),
            new WeaponClips(Grip.Rifle, AttackClips.RifleBurst),
            new Attack(AgentAbilities.RifleBurst, Distance: 14f, TooClose: 4f)
        )
        {
            Actions = [AgentActions.Circle, AgentActions.Flank],
            Cooldown = 1.5f,
            Sight = 22,
            Roam = 10,
        },
        // A grenadier: it lobs grenades from a middling range; the blast, not the grenade, does the harm.
        new(
            EnemyIDs.Grenade,
            "Grenade enemy",
            Health: 60,
            new AgentVoice(1.05f, AgentSounds.Throw),
            new WeaponClips(Grip.Throw, AttackClips.Throw),
            new Attack(AgentAbilities.Grenade, Distance: 9f, TooClose: 4f)
        )
        {
            Cooldown = 2.5f,
        },
        // A brawler of the skull gang: bare fists, a guard it raises and a hop aside; after each blow it runs off
        // and comes back for more.
        new(
            EnemyIDs.SkullGang,
            "Skull gang enemy",
            Health: 120,
            new AgentVoice(0.8f, AgentSounds.Punch),
            new WeaponClips(Grip.Fists, AttackClips.Jab, AttackClips.Hook),
            new Attack(AgentAbilities.Jab, Distance: 1.4f, TooClose: 0.5f, Clip: 0),
            new Attack(AgentAbilities.Hook, Distance: 1.4f, TooClose: 0.5f, Clip: 1)
        )
        {
            Pick = AttackPickTypes.Random,
            Actions = [AgentActions.Guard, AgentActions.Sidestep],
            Roam = 8,
            Extra = parts =>
            {
                var runs = parts.Add(
                    new EnemyBehaviorManager
                    {
                        behavior = EnemyBehaviorManager.Behaviors.FleeAndReturn,
                        timeToComeBack = 6f,
                    }
                );
                parts.Events.OnAttackEndEvent.AddListener(runs.TriggerBehavior);
            },
        },
        // The boss, a head taller than the rest: it slams the ground and stuns, spins with a burning staff, calls
        // fire down from the sky, sends waves along the ground, and vanishes to reappear at its target's side.
        new(
            EnemyIDs.Boss,
            "Boss enemy",
            Health: 600,
            new AgentVoice(0.6f, AgentSounds.Spell),
            new WeaponClips(
                Grip.Staff,
                AttackClips.StaffSlam,
                AttackClips.StaffSpin,
                AttackClips.StaffRaise,
                AttackClips.StaffSweep,
                AttackClips.Vanish
            ),
            new Attack(AgentAbilities.SkyFire, Distance: 16f, TooClose: 3f, Clip: 2),
            new Attack(AgentAbilities.Wave, Distance: 12f, TooClose: 2f, Clip: 3),
            new Attack(AgentAbilities.Blink, Distance: 16f, TooClose: 4f, Clip: 4),
            new Attack(AgentAbilities.Slam, Distance: 3f, TooClose: 0.5f, Clip: 0),
            new Attack(AgentAbilities.BurningSpin, Distance: 2.5f, TooClose: 0.5f, Clip: 1)
        )
        {
            Pick = AttackPickTypes.Order,
            Actions = [AgentActions.Retarget],
            Cooldown = 1f,
            Sight = 26,
            Nameplate = ("The Warlord", 30),
        },
    ];

    private static readonly Dictionary<EnemyIDs, Template> Kinds = Table.ToDictionary(
        kind => kind.Id,
        kind => AgentTemplate.Of(Build(kind))
    );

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

    private static AgentKind Build(Kind kind) =>
        new()
        {
            Name = kind.Name,
            Health = kind.Health,
            Style = AgentModels.StyleOf(kind.Id),
            Weapon = AgentModels.WeaponOf(kind.Id),
            Profile = AgentProfiles.Build(kind.Name, kind.Weapon),
            Sounds = AgentSounds.Profile(kind.Voice),
            Fight = (parts, _) => Fight(parts, kind),
            Nameplate = kind.Nameplate,
        };

    private static void Fight(AgentParts parts, Kind kind)
    {
        var combat = parts.Combat;
        if (kind.Pick is { } pick)
            combat.Type1Attacks.AttackPickType = pick;
        foreach (var attack in kind.Attacks)
            combat.Type1Attacks.AttackDataList.Add(
                new AttackClass.AttackData
                {
                    AbilityObject = attack.Ability,
                    AttackAnimation = attack.Clip,
                    AttackDistance = attack.Distance,
                    TooCloseDistance = attack.TooClose,
                    AttackOdds = attack.Odds,
                }
            );
        AgentActions.Give(combat, kind.Actions);
        if (kind.Cooldown is { } cooldown)
            combat.Type1AttackCooldown = cooldown;
        if (kind.Sight is { } sight)
            parts.Detection.DetectionRadius = sight;
        if (kind.Roam is { } roam)
        {
            parts.Movement.WanderType = WanderTypes.Dynamic;
            parts.Movement.WanderRadius = roam;
        }
        kind.Extra?.Invoke(parts);
    }
}
