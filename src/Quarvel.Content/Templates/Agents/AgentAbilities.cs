using Quarvel.Vantor;

namespace Quarvel.Content.Templates.Agents;

/// <summary>
/// The abilities agents fight with. Each is a shared, read-only asset. Shots strike along a clear line at once,
/// so their damage is kept low and the clips wind up visibly before they fire.
/// </summary>
public static class AgentAbilities
{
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

    public static readonly BulletProjectileAbility Arrow = Bullets(
        "Arrow",
        AgentEffects.ArrowStreak,
        1,
        6
    );

    public static readonly BulletProjectileAbility SeekingArrow = Bullets(
        "Seeking arrow",
        AgentEffects.ArrowStreak,
        1,
        9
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

    /// <summary>The grenade does no harm itself; its blast does.</summary>
    public static readonly BulletProjectileAbility Grenade = new()
    {
        AbilityName = "Grenade",
        BulletProjectileSettings = new()
        {
            BulletObject = AgentEffects.Grenade,
            TracerSeconds = 4f,
            BulletRange = 0.1f,
        },
        DamageSettings = new() { Enabled = false },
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

    public static readonly MeleeAbility Hook = Blow("Hook", 11, reach: 1.7f);

    /// <summary>A blow of the staff on the ground that strikes all round and may leave the struck reeling.</summary>
    public static readonly AreaOfEffectAbility Slam = new()
    {
        AbilityName = "Slam",
        AreaOfEffectSettings = new() { Radius = 3.5f },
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
        AreaOfEffectSettings = new() { Radius = 2.6f },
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

    /// <summary>Vanishes and comes back beside the target.</summary>
    public static readonly TeleportAbility Blink = new()
    {
        AbilityName = "Blink",
        TeleportSettings = new() { TeleportTime = 1.2f, TeleportRadius = 2.5f },
    };

    private static BulletProjectileAbility Bullets(
        string name,
        Engine.Scenes.Template streak,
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

    private static MeleeAbility Blow(string name, int damage, float reach) =>
        new()
        {
            AbilityName = name,
            MeleeSettings = new()
            {
                Enabled = true,
                MaxDamageDistance = reach,
                MaxDamageAngle = 60f,
            },
            DamageSettings = Damage(damage, ragdollForce: 80),
        };

    private static AbilityData.DamageData Damage(int amount, int ragdollForce = 25) =>
        new()
        {
            BaseDamageSettings = new() { BaseAmount = amount, RagdollForce = ragdollForce },
        };
}
