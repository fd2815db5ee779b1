using CollectibleType = Quarvel.Root.Player.LevelManager.CollectibleType;

namespace Quarvel.Root.Player;

/// <summary>
/// What a level has counted so far: the cubes picked up, the enemies still up and those defeated, the player's
/// revives and the collectibles on the level and found. It is the one owner of these numbers: the HUD shows
/// them and the level's end pays them.
/// </summary>
public sealed class LevelScore
{
    /// <summary>What the enemy counter holds before anything has counted the level's enemies.</summary>
    public const int NotYetCounted = 100;

    private readonly HashSet<ILevelCollectible> _seen = [];

    /// <summary>Cubes picked up in this level, counted as the player touches them.</summary>
    public int Cubes { get; private set; }

    public int AliveEnemies { get; set; } = NotYetCounted;

    /// <summary>
    /// True once something has counted the enemies; until then <see cref="AliveEnemies"/> holds no number worth
    /// showing, however many uncounted foes (a sentry, a spawner's minion) have gone down.
    /// </summary>
    public bool EnemiesCounted { get; set; }

    public List<EnemyDefeatedData> Defeated { get; } = [];

    public int Revives { get; set; }

    /// <summary>Collectibles counted on the level, by type.</summary>
    public Dictionary<CollectibleType, int> OnLevel { get; } = [];

    /// <summary>Collectibles found, indexed by type.</summary>
    public List<int> Found { get; set; } = [0, 0, 0, 0];

    /// <summary>The points of the collectibles found, indexed by type.</summary>
    public List<int> FoundPoints { get; set; } = [0, 0, 0, 0];

    public int TotalOnLevel => OnLevel.Values.Sum();

    /// <summary>Every collectible found, free ones too.</summary>
    public int TotalFound => Found.Sum();

    /// <summary>Raised with the new total whenever a cube is picked up.</summary>
    public event Action<int>? CubesChanged;

    public void AddCubes(int count)
    {
        Cubes += count;
        CubesChanged?.Invoke(Cubes);
    }

    /// <summary>Counts <paramref name="pickup"/> as on the level, once however often it is offered.</summary>
    public bool CountOnLevel(ILevelCollectible pickup)
    {
        if (!_seen.Add(pickup))
            return false;
        OnLevel[pickup.collectibleType] = OnLevel.GetValueOrDefault(pickup.collectibleType) + 1;
        return true;
    }

    public void Find(CollectibleType type, int points)
    {
        var index = (int)type;
        // A scene may list fewer types than its collectibles use.
        while (Found.Count <= index)
            Found.Add(0);
        while (FoundPoints.Count <= index)
            FoundPoints.Add(0);
        Found[index]++;
        FoundPoints[index] += points;
    }

    /// <summary>The collectibles of <paramref name="type"/> found and counted on the level.</summary>
    public (int Found, int OnLevel) Of(CollectibleType type) =>
        (Found.Count > (int)type ? Found[(int)type] : 0, OnLevel.GetValueOrDefault(type));

    /// <summary>Defeated enemies without and with a head shot.</summary>
    public (int Normal, int Headshots) Kills()
    {
        var headshots = Defeated.Count(e => e.headshot);
        return (Defeated.Count - headshots, headshots);
    }

    /// <summary>The defeated enemies' starting health, before the level's modifier.</summary>
    public int DefeatedHealth() => Defeated.Sum(e => e.initHealth);
}
