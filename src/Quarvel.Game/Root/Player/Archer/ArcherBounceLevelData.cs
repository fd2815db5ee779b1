using System.Numerics;

namespace Quarvel.Root.Player.Archer;

/// <summary>Where the archer stands in each ricochet level, by level index.</summary>
public sealed class ArcherBounceLevelData
{
    public BounceLevelData[] Levels = [];
}

/// <summary>One ricochet level's start: the archer's place. Every level starts with the same quiver.</summary>
public sealed class BounceLevelData
{
    public Vector3 playerPosition;
    public int arrowNumber;
}

/// <summary>The elements of one ricochet level, which put themselves here so a retry can restore them.</summary>
public sealed class ArcherBounceLevelElements
{
    public List<EnemyControllerBounce> enemies = [];
    public List<CrateController> crates = [];
    public List<CrateMetallicController> metalicCrates = [];
    public List<ExplosiveBarrelArcherController> barrels = [];
    public List<MobilePlatformController> mobilePlatforms = [];
}
