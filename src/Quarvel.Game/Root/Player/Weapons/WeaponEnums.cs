namespace Quarvel.Root.Player;

/// <summary>How a weapon is held; the animator blends the arms by it.</summary>
public enum WeaponSize
{
    Small = 0,
    Large = 1,
    Unarmed = 2,
    Melee = 3,
}

/// <summary>The kind of a melee or thrown weapon.</summary>
public enum MeleeType
{
    Axe = 0,
    Sword = 1,
    Throwable = 2,
    None = 3,
}

/// <summary>What a shot sends out, and how it looks.</summary>
public static class ProjectileAbility
{
    public enum ProjectileType
    {
        Bullet = 0,
        Plasma = 1,
        LaserBeam = 2,
        Fire = 3,
        Arrow = 4,
        Grenade = 5,
        Cat = 6,
        Melee = 7,
    }

    public enum ProjectileFX
    {
        Normal = 0,
        Shiva = 1,
        Tokio = 2,
        Electron = 3,
        Neutron = 4,
        Cyberpunk = 5,
    }
}
