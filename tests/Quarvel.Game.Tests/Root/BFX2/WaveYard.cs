/*
 * Builds the small arena in which the wave spawner is tested and offers ways to step time and
 * shoot enemies. The constructor wires player, result and spawner together, and the answers it
 * gives to the score and review services note those calls in Posted and ReviewsAsked. A test then
 * alternates RunUntil or Run with ShootAll and reads the outcome from the exposed objects. The
 * yard owns its world, so it has to be disposed after use.
 */
using System.Numerics;
using Quarvel.Domain.DataAccess;
using Quarvel.Domain.Services.RateUs;
using Quarvel.Engine;
using Quarvel.Engine.Scenes;
using Quarvel.Engine.UI;
using Quarvel.Root.BFX2;

namespace Quarvel.Game.Tests.Root.BFX2;

/// <summary>
/// A wave arena without a level: a player dummy, a spawner with its labels and result, and enemies that stand
/// where they appear until a test shoots them.
/// </summary>
internal sealed class WaveYard : IDisposable
{
    public const double Frame = 1 / 50.0;

    /// <summary>
    /// The enemies have no navigation agent, which is why they stay on their spawn points. The
    /// template is shared between yards, but its function adds new components to each object it
    /// builds.
    /// </summary>
    public static readonly Template Dummy = new(
        "Dummy",
        root =>
        {
            root.Tag = "Enemy";
            root.Add(new EnemyHealth());
            root.Add(new BowfallEnemyAI());
        }
    );

    /// <summary>
    /// Upgrades 0 and 2 are both 10; an index missing here is answered with zero.
    /// </summary>
    private readonly Dictionary<int, float> _upgrades = new() { [0] = 10, [2] = 10 };

    public WaveYard(int points = 3, bool challenge = true, int seed = 1)
    {
        World = World.Headless(seed);
        World.CreateObject("Player").Tag = "Player";
        var (port, stub) = Stub<IMultiplayerDataAccess>.Create();
        stub.On(
                nameof(IMultiplayerDataAccess.GetUpgradeIncreaseByIndex),
                a => _upgrades.GetValueOrDefault((int)a[0]!)
            )
            .On(
                nameof(IMultiplayerDataAccess.SetPlayerScore),
                a =>
                {
                    // The arguments are kept in call order, score first and board second, and a
                    // repeated post adds a second entry instead of replacing the first.
                    Posted.Add(((int)a[0]!, (int)a[1]!));
                    return null;
                }
            );
        Arena = port;
        var (rate, rateStub) = Stub<IRateUsService>.Create();
        rateStub.On(
            nameof(IRateUsService.ShowRateUs),
            _ =>
            {
                ReviewsAsked++;
                return null;
            }
        );
        var panel = World.CreateObject("Result panel");
        // The panel starts hidden, so finding it active later proves that the result was shown.
        panel.SetActive(false);
        Reward = World
            .CreateObject("Result")
            .Add(
                new BowfallReward
                {
                    totalDamageText = Label("Result"),
                    rewardPanel = panel,
                    _multiplayerDataAccess = port,
                    rateUsService = rate,
                }
            );
        // The spawner comes last because its initialiser takes the finished result, labels and
        // points. Its waves are new objects for each yard, so a test may change their counts and
        // intervals without touching another test.
        Spawner = World
            .CreateObject("Spawner")
            .Add(
                new WaveSpawner
                {
                    waves = [Wave("One"), Wave("Two"), Wave("Three"), Wave("Four")],
                    loopWaves = [Wave("Loop")],
                    enableTimeChallengeMode = challenge,
                    spawnPoints = [.. Enumerable.Range(0, points).Select(Point)],
                    waveCountdownText = Label("Wave"),
                    enemiesRemainingText = Label("Enemies"),
                    timeChallengeInfoText = Label("Challenge"),
                    skipControl = World.CreateObject("Next wave"),
                    bowfallReward = Reward,
                    multiplayerDataAccess = port,
                }
            );
    }

    public World World { get; }

    public IMultiplayerDataAccess Arena { get; }

    public WaveSpawner Spawner { get; }

    public BowfallReward Reward { get; }

    public List<(int Score, int Board)> Posted { get; } = [];

    public int ReviewsAsked { get; private set; }

    /// <summary>
    /// Each read searches the world again and returns a new list, so a list kept from earlier does
    /// not follow later deaths or spawns.
    /// </summary>
    public List<EnemyHealth> Alive =>
        [.. World.Objects.FindAll<EnemyHealth>().Where(e => e.IsAlive)];

    public void Dispose() => World.Dispose();

    public void Run(double seconds) => World.Run(seconds, Frame);

    /// <summary>Runs until <paramref name="condition"/> holds, or fails after <paramref name="seconds"/>.</summary>
    public void RunUntil(Func<bool> condition, double seconds = 120)
    {
        // The condition is checked before each step, so nothing runs if it already holds. Time is
        // counted in steps and not read from the world's clock, so the limit is reached even when
        // the world is frozen at scale 0. The default of 120 s is about 6000 steps.
        for (var t = 0.0; t < seconds && !condition(); t += Frame)
            World.Step(Frame);
        Assert.True(condition(), "waited too long");
    }

    /// <summary>Shoots every living enemy with <paramref name="damage"/>, once each.</summary>
    public void ShootAll(float damage)
    {
        // The loop walks over the list made when it starts, so enemies dying under the shots do
        // not disturb it.
        foreach (var enemy in Alive)
            enemy.TakeDamage(damage);
    }

    private static Wave Wave(string name) =>
        new()
        {
            name = name,
            enemyPrefab = Dummy,
            enemyCount = 1,
            spawnInterval = 0.2f,
        };

    private Transform Point(int i)
    {
        var point = World.CreateObject("Point " + i);
        // Points lie 5 apart along x, at 0, 5, 10 and so on; the spawn point test works out the
        // same positions.
        point.Transform.Position = new Vector3(i * 5, 0, 0);
        return point.Transform;
    }

    private Label Label(string name) => World.CreateObject(name).Add(new Label());
}
