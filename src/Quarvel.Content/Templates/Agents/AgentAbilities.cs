using Quarvel.Content.Kit;
using Quarvel.Content.Sounds.Agents;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Scenes;
using Quarvel.Root.Player;
using Quarvel.Vantor;

namespace Quarvel.Content.Templates.Agents;

/// <summary>
/// The abilities agents fight with. Each is a shared, read-only asset. Shots strike along a clear line at once,
/// so their damage is kept low and the clips wind up visibly before they fire.
/// </summary>
public static class AgentAbilities
{
    public const float SlamRadius = 3.5f;
    public const float SpinRadius = 2.6f;

    /// <summary>A blast's ring and dust hang this long; the strike itself is made at once.</summary>
    private const float BlastSeconds = 1f;
    private const float HitSeconds = 0.6f;
    private const float ImpactSeconds = 0.5f;
    private const float TeleportEffectSeconds = 1.2f;

    public static readonly BulletProjectileAbility PistolShot = Bullets(
        "Pistol shot",
        AgentEffects.Tracer,
        1,
        4
    );

    public static readonly BulletProjectileAbility RifleBurst = Bullets(
        "Rifle burst",
        AgentEffects.Tracer,
        3,
        3
    );

    /// <summary>An arrow that flies straight and sticks in what it strikes.</summary>
    public static readonly ArrowProjectileAbility Arrow = Flying(
        new ArrowProjectileAbility
        {
            AbilityName = "Arrow",
            ArrowProjectileSettings = new() { ProjectileSpeed = 26 },
            DamageSettings = Damage(6),
        },
        AgentEffects.Arrow,
        AgentEffects.Sparks
    );

    /// <summary>A slower bolt that curves after its mark for a second and a half; it can be sidestepped late.</summary>
    public static readonly GeneralProjectileAbility SeekingBolt = Flying(
        new GeneralProjectileAbility
        {
            AbilityName = "Seeking bolt",
            GeneralProjectileSettings = new() { ProjectileSpeed = 12, TotalProjectiles = 1 },
            HomingSettings = new()
            {
                Enabled = true,
                HomingSeconds = 1.5f,
                MinimumHomingDistance = 3f,
                HomingSpeed = 2.5f,
            },
            DamageSettings = Damage(9),
        },
        AgentEffects.SeekingBolt,
        AgentEffects.SpellBurst
    );

    /// <summary>Shards of fire called down round the target, a few at a time.</summary>
    public static readonly AerialProjectileAbility SkyFire = Flying(
        new AerialProjectileAbility
        {
            AbilityName = "Sky fire",
            AerialProjectileSettings = new()
            {
                SpawnSource = AbilityData.AerialProjectileData.SpawnSources.AboveTarget,
                AerialEffect = AgentEffects.StaffGlow,
                HeightOffset = 10f,
                Radius = 2.5f,
                LaunchAngle = 8f,
                ProjectileSpeed = 18,
                TotalProjectiles = 5,
                TimeBetweenProjectiles = 0.25f,
            },
            DamageSettings = Damage(7),
        },
        AgentEffects.SkyShard,
        AgentEffects.SpellBurst
    );

    /// <summary>Three waves that run out along the ground in a fan and climb what they meet.</summary>
    public static readonly GroundProjectileAbility Wave = Flying(
        new GroundProjectileAbility
        {
            AbilityName = "Ground wave",
            GroundProjectileSettings = new()
            {
                AllignmentLayers = SceneLayers.GroundMask,
                MaxTravelDistance = 14f,
                AngleSpread = 40f,
                ProjectileSpeed = 11,
                TotalProjectiles = 3,
                TimeBetweenProjectiles = 0.1f,
            },
            StunnedSettings = new()
            {
                Enabled = true,
                OddsToStun = 35,
                StunLength = 1.5f,
            },
            DamageSettings = Damage(10),
        },
        AgentEffects.GroundWave,
        AgentEffects.SpellBurst
    );

    /// <summary>The shell only carries the pellets out of the muzzle; the pellets do the harm, and only to the player.</summary>
    public static readonly BulletProjectileAbility ShotgunShell = new()
    {
        AbilityName = "Shotgun shell",
        BulletProjectileSettings = new()
        {
            BulletObject = AgentEffects.ShotgunShell,
            TracerSeconds = 0.5f,
        },
        DamageSettings = new() { Enabled = false },
    };

    /// <summary>
    /// The grenade does no harm itself; its blast does. It leaves the hand as the ability's created effect, turned
    /// the way the thrower faces, with no blast of the ability's own.
    /// </summary>
    public static readonly AreaOfEffectAbility Grenade = new()
    {
        AbilityName = "Grenade",
        CreateSettings = new()
        {
            Enabled = true,
            CreateEffect = AgentEffects.Grenade,
            CreateEffectTimeout = 4f,
        },
        AreaOfEffectSettings = new() { Enabled = false },
    };

    /// <summary>The ally's blade: its own box strikes what the swing passes through.</summary>
    public static readonly MeleeAbility AllyBlade = Blow("Ally blade", 14, reach: 2f);

    public static readonly BulletProjectileAbility AllyBurst = Bullets(
        "Ally burst",
        AgentEffects.Tracer,
        3,
        5
    );

    public static readonly MeleeAbility Jab = Blow("Jab", 6, reach: 1.7f);

    /// <summary>A heavy hook that may leave the one it lands on reeling.</summary>
    public static readonly MeleeAbility Hook = Blow("Hook", 11, reach: 1.7f, stun: 25);

    /// <summary>A blow of the staff on the ground that strikes all round and may leave the struck reeling.</summary>
    public static readonly AreaOfEffectAbility Slam = new()
    {
        AbilityName = "Slam",
        AreaOfEffectSettings = Blast(
            StrikeEffects.Shockwave("Slam blast", SlamRadius, Palette.Gold, Palette.Dirt),
            SlamRadius,
            AgentSounds.Slam
        ),
        StunnedSettings = new()
        {
            Enabled = true,
            OddsToStun = 40,
            StunLength = 2f,
        },
        DamageSettings = Damage(14, ragdollForce: 300),
    };

    /// <summary>A turn with the staff ablaze: a smaller ring, and what it strikes burns on for a while.</summary>
    public static readonly AreaOfEffectAbility BurningSpin = new()
    {
        AbilityName = "Burning spin",
        AreaOfEffectSettings = Blast(
            StrikeEffects.Shockwave(
                "Burning ring",
                SpinRadius,
                Colour.FromHex(0xFF8A2A),
                Colour.FromHex(0xFFD27A)
            ),
            SpinRadius,
            AgentSounds.FireSweep
        ),
        DamageSettings = new()
        {
            BaseDamageSettings = new() { BaseAmount = 8 },
            UseDamageOverTime = true,
            DamageOverTimeSettings = new()
            {
                DamagePerTick = 2,
                TickRate = 0.5f,
                DamageOverTimeLength = 3f,
            },
        },
    };

    /// <summary>
    /// Vanishes in smoke and comes back beside the target; a ring on the ground warns where, and the arrival counts
    /// as an attack, so the target can dodge it.
    /// </summary>
    public static readonly TeleportAbility Blink = new()
    {
        AbilityName = "Blink",
        TeleportSettings = new()
        {
            TeleportTime = 1.2f,
            TeleportRadius = 2.5f,
            DisappearEffect = StrikeEffects.VanishSmoke,
            DisappearEffectTimeoutSeconds = TeleportEffectSeconds,
            DisappearSoundsList = [AgentSounds.Blink],
            ReappearTriggersAvoidable = true,
            ReappearIndicatorEffect = StrikeEffects.ArrivalMark,
            ReappearIndicatorEffectTimeoutSeconds = TeleportEffectSeconds,
            ReappearIndicatorSoundsList = [AgentSounds.ArrivalHum],
            ReappearDelay = 0.3f,
            ReappearEffect = StrikeEffects.ReappearFlash,
            ReappearEffectTimeoutSeconds = TeleportEffectSeconds,
            ReappearSoundsList = [AgentSounds.Reappear],
        },
    };

    private static BulletProjectileAbility Bullets(
        string name,
        Template streak,
        int count,
        int damage
    ) =>
        new()
        {
            AbilityName = name,
            BulletProjectileSettings = new()
            {
                BulletObject = streak,
                TotalBullets = count,
                TimeBetweenBullets = 0.12f,
                TracerSeconds = 0.06f,
            },
            DamageSettings = Damage(damage),
        };

    /// <summary>
    /// A flying ability's projectile and impact; it flies on the projectile layer, which shots and sight pass
    /// through, and stops at whatever else it meets.
    /// </summary>
    private static T Flying<T>(T ability, Template projectile, Template impact)
        where T : FlyingProjectileAbility
    {
        ability.ProjectileSettings.ProjectileEffect = projectile;
        ability.ProjectileSettings.ImpactEffect = impact;
        ability.ProjectileSettings.ImpactTimeoutSeconds = 1f;
        ability.ProjectileSettings.ProjectileTimeoutSeconds = 4f;
        ability.ColliderSettings.ColliderRadius = 0.12f;
        ability.ColliderSettings.ProjectileLayer = SceneLayers.IgnoreRaycast;
        ability.ColliderSettings.CollidableLayers = ~SceneLayers.Mask(
            SceneLayers.IgnoreRaycast,
            SceneLayers.IgnoreBullets,
            SceneLayers.PickUps,
            SceneLayers.TransparentFX
        );
        return ability;
    }

    private static AbilityData.AreaOfEffectData Blast(
        Template effect,
        float radius,
        Engine.Audio.AudioClip sound
    ) =>
        new()
        {
            VisualEffect = effect,
            VisualEffectTimeoutSeconds = BlastSeconds,
            Radius = radius,
            HitTargetEffect = StrikeEffects.BlastHit,
            HitTargetEffectTimeoutSeconds = HitSeconds,
            AOESoundsList = [sound],
        };

    private static MeleeAbility Blow(string name, int damage, float reach, float stun = 0f) =>
        new()
        {
            StunnedSettings = new()
            {
                Enabled = stun > 0f,
                OddsToStun = stun,
                StunLength = 1.5f,
            },
            AbilityName = name,
            MeleeSettings = new()
            {
                Enabled = true,
                MaxDamageDistance = reach,
                MaxDamageAngle = 60f,
                ImpactEffect = StrikeEffects.BlowImpact,
                ImpactEffectTimeoutSeconds = ImpactSeconds,
                // The swing's clip plays the weapon's own sound; the body that takes the blow thuds.
                ImpactSoundsList = [AgentSounds.BlowImpact],
            },
            DamageSettings = Damage(damage, ragdollForce: 80),
        };

    private static AbilityData.DamageData Damage(int amount, int ragdollForce = 25) =>
        new()
        {
            BaseDamageSettings = new() { BaseAmount = amount, RagdollForce = ragdollForce },
        };
}
