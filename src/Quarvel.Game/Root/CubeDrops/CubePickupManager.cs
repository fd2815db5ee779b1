using System.Numerics;
using Quarvel.Domain.Services.Audio;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Injection;
using Quarvel.Engine.Scenes;
using Quarvel.Root.Player;
using Quarvel.Shared;
using Quarvel.SystemUtilities;

namespace Quarvel.Root.CubeDrops;

/// <summary>
/// The level's pool of cubes: a defeated enemy bursts into them, tinted from its own colours, and each one the
/// player gathers counts in the level's score at once and is reported through <see cref="CubesCollectEvent"/>.
/// </summary>
public sealed class CubePickupManager : Script
{
    private const int DefaultCubesPerEnemy = 10;

    /// <summary>Cubes an ordinary enemy bursts into, shared by every manager of the running world.</summary>
    public static int CubesPerEnemy
    {
        get => Burst.CubesPerEnemy;
        set => Burst.CubesPerEnemy = value;
    }

    public required Transform poolTransform;
    public required Template CubePrefab;

    public readonly List<CubePickup> pool = [];

    /// <summary>Crumbles at every burst and chimes at every cube gathered; a level without sound stays silent.</summary>
    [Inject(Optional = true, Id = InjectionReferences.AudioService)]
    public IAudioService? _audioService;

    /// <summary>The cubes gathered in this level, as the level's score counts them.</summary>
    public int cubesCollected => _score?.Cubes ?? 0;

    /// <summary>Raised with 1 for every cube gathered, once the level's score counts it; the HUD flies it in.</summary>
    public event Action<int>? CubesCollectEvent;

    public Transform? player { get; private set; }

    private LevelScore? _score;

    private static BurstSize Burst => Engine.World.Running.State.Get<BurstSize>();

    protected override void OnCreate()
    {
        foreach (var child in poolTransform.Children)
        {
            if (child.Object.Get<CubePickup>() is not { } cube)
                continue;
            cube.manager = this;
            pool.Add(cube);
        }
    }

    protected override void OnStart()
    {
        FindPlayer();
        _score = World.Objects.Find<LevelManager>()?.Score;
    }

    /// <summary>Bursts an ordinary enemy into <see cref="CubesPerEnemy"/> cubes.</summary>
    public void EnemyExplosion(Vector3 pos, IReadOnlyList<Colour> colours) =>
        SpawnBlocks(pos, colours, CubesPerEnemy);

    /// <summary>Bursts an enemy into <paramref name="cubes"/> cubes.</summary>
    public void EnemyExplosionBoss(Vector3 pos, IReadOnlyList<Colour> colours, int cubes) =>
        SpawnBlocks(pos, colours, cubes);

    public void PlaySound() => _audioService?.PlaySFX(GameDefault.CubePickup);

    internal void Collected()
    {
        // Counted as it is touched: the level's end may read the score while the HUD's picture still flies.
        _score?.AddCubes(1);
        CubesCollectEvent?.Invoke(1);
        PlaySound();
    }

    private void SpawnBlocks(Vector3 pos, IReadOnlyList<Colour> colours, int count)
    {
        FindPlayer();
        _audioService?.PlaySFX(GameDefault.BlockCrumble);
        var started = 0;
        foreach (var cube in pool)
        {
            if (started == count)
                break;
            if (cube.Object.ActiveSelf)
                continue;
            cube.ActivateCube(pos, GetColour(colours));
            started++;
        }
        for (; started < count; started++)
        {
            var made = World.Instantiate(
                CubePrefab,
                pos,
                Quaternion.Identity,
                poolTransform.Object
            );
            var cube =
                made.Get<CubePickup>()
                ?? throw new InvalidOperationException(
                    $"The cube template '{CubePrefab.Name}' has no {nameof(CubePickup)}."
                );
            cube.manager = this;
            pool.Add(cube);
            cube.ActivateCube(pos, GetColour(colours));
        }
    }

    /// <summary>One of the enemy's own colours, at random; an enemy that gives none bursts into white.</summary>
    private Colour GetColour(IReadOnlyList<Colour> colours) =>
        colours.Count == 0 ? Colour.White : colours[World.Cosmetic.Next(colours.Count)];

    private void FindPlayer() => player = World.Objects.WithTag("Player")?.Transform;

    private sealed class BurstSize
    {
        public int CubesPerEnemy = DefaultCubesPerEnemy;
    }
}
