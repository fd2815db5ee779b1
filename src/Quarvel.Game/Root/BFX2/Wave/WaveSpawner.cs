/*
 * Drives the arena run as a state machine. Each frame OnFrame ticks the challenge clock, then
 * either counts down to BeginWave or, once every enemy is gone, calls WaveCompleted, which leaves
 * a reward and sets up the next countdown. SpawnWave runs alongside as a routine and moves the
 * state from SPAWNING to WAITING. Enemies report back through their EnemyTracker, which lowers the
 * shared count that WaveCompleted waits for. UpdateUI redraws the labels from this state and
 * passes the result on when the run's time is over.
 */
using System.Globalization;
using Quarvel.Domain.DataAccess;
using Quarvel.Engine.Injection;
using Quarvel.Engine.Scenes;
using Quarvel.Engine.Timing;
using Quarvel.Engine.UI;
using Quarvel.SystemUtilities;

namespace Quarvel.Root.BFX2;

/// <summary>
/// Runs the arena's waves: the main waves once each, in order, then the timed challenge, whose clock every cleared
/// wave tops up and whose end is the run's end. Each cleared wave leaves a reward at the reward point.
/// </summary>
public sealed class WaveSpawner : Script
{
    public const string TimesUpFormat = "TIME'S UP!\nChallenge Waves: {0}";
    public const string CountdownFormat = "Next Wave In: {0:F1}s\n{1}";
    public const string EnemiesFormat = "Enemies Left: {0}";
    public const string ChallengeFormat = "Challenge Time: {0:F1}s\nWaves Cleared: {1}";
    public const string AllDone = "ALL WAVES COMPLETED!";

    public enum SpawnState
    {
        SPAWNING = 0,
        WAITING = 1,
        COUNTING_DOWN = 2,
        FINISHED = 3,
    }

    public List<Wave> waves = [];
    public float timeBetweenWaves = 5f;
    public bool loopAfterMainWaves;
    public List<Wave> loopWaves = [];
    public List<Transform> spawnPoints = [];
    public List<Template> rewardPrefabs = [];
    public Transform? rewardSpawnPoint;
    public bool enableTimeChallengeMode;
    public float initialTimeChallengeDuration = 120f;
    public float timeBonusPerChallengeWave = 15f;
    public Label? waveCountdownText;
    public Label? enemiesRemainingText;
    public Label? timeChallengeInfoText;

    /// <summary>The control that skips the countdown; it shows only while a skip would start the next wave.</summary>
    public SceneObject? skipControl;
    public BowfallReward? bowfallReward;

    /// <summary>
    /// Points not yet used in the current round; SpawnEnemy draws from it and refills it when
    /// empty.
    /// </summary>
    public readonly List<Transform> availableSpawnPoints = [];
    public int challengeWavesClearedCount;
    /// <summary>
    /// Chosen only when a countdown ends, so it is null during the first loop or challenge
    /// countdown and the label then has no wave name.
    /// </summary>
    public Wave? currentLoopWaveConfig;
    public SpawnState currentState = SpawnState.COUNTING_DOWN;
    public float currentTimeChallengeTimeRemaining;
    /// <summary>
    /// Stays at -1 through the first countdown, then holds the main wave being counted down or
    /// fought.
    /// </summary>
    public int currentWaveIndex = -1;
    /// <summary>
    /// Set to the whole wave's size before the first spawn, so it includes enemies still to come.
    /// </summary>
    public int enemiesAliveInCurrentWave;
    public bool isTimeChallengeActive;
    public bool mainWavesCompleted;

    [Inject(InjectionReferences.Multiplayer, Optional = true)]
    public IMultiplayerDataAccess? multiplayerDataAccess;

    public bool timeChallengeOver;
    public float waveCountdown;

    /// <summary>
    /// Keeps the result from being sent twice, since UpdateUI can run again after the end.
    /// </summary>
    private bool _reported;

    /// <summary>Whether a skip would start the next wave now: during a countdown, with time left.</summary>
    public bool CanSkip => currentState == SpawnState.COUNTING_DOWN && !timeChallengeOver;

    public void SkipToNextWave()
    {
        // Only empties the countdown; the next OnFrame starts the wave by its usual path.
        if (CanSkip)
            waveCountdown = 0;
    }

    /// <summary>
    /// Called by EnemyTracker when the enemy object is removed, so a dead enemy still in the scene
    /// counts as left.
    /// </summary>
    public void EnemyDestroyed()
    {
        enemiesAliveInCurrentWave--;
        UpdateUI();
    }

    protected override void OnStart()
    {
        if (spawnPoints.Count == 0)
        {
            World.Log.Info("No spawn points. Disabling.");
            Enabled = false;
            return;
        }
        if (waves.Count == 0)
        {
            World.Log.Info("No main waves configured. Disabling.");
            Enabled = false;
            return;
        }
        if ((enableTimeChallengeMode || loopAfterMainWaves) && !loopWaves.Any(w => w is not null))
            World.Log.Warning("The challenge or looping is on, but there are no loop waves.");
        if (rewardSpawnPoint is null && rewardPrefabs.Count > 0)
            World.Log.Warning(
                "Reward Prefabs assigned, but Reward Spawn Point is not. Rewards won't spawn."
            );
        currentWaveIndex = -1;
        waveCountdown = timeBetweenWaves;
        currentState = SpawnState.COUNTING_DOWN;
        timeChallengeInfoText?.Object.SetActive(false);
        UpdateUI();
    }

    protected override void OnFrame()
    {
        // Both are checked because a spawn routine still running can set the state back to WAITING
        // after time is up.
        if (currentState == SpawnState.FINISHED || timeChallengeOver)
            return;
        // The clock also runs during countdowns and spawning. It ticks before the cleared check
        // below, so a wave emptied on the frame when time runs out earns no bonus.
        if (isTimeChallengeActive)
        {
            currentTimeChallengeTimeRemaining -= World.Time.Delta;
            if (currentTimeChallengeTimeRemaining <= 0)
            {
                timeChallengeOver = true;
                currentState = SpawnState.FINISHED;
                currentTimeChallengeTimeRemaining = 0;
            }
        }
        if (currentState == SpawnState.COUNTING_DOWN)
        {
            if (waveCountdown > 0)
                waveCountdown -= World.Time.Delta;
            else if (!BeginWave())
                return;
        }
        else if (currentState == SpawnState.WAITING && enemiesAliveInCurrentWave < 1)
            WaveCompleted();
        UpdateUI();
    }

    public void UpdateUI()
    {
        skipControl?.SetActive(CanSkip);
        var (label, wave) = WaveLabel();
        if (wave is not null && !string.IsNullOrEmpty(wave.name))
            label += " (" + wave.name + ")";
        var fighting = currentState is SpawnState.SPAWNING or SpawnState.WAITING;
        if (waveCountdownText is not null)
        {
            // Tested first, because time can run out in the middle of a fight and must win over
            // the wave label.
            if (timeChallengeOver)
            {
                waveCountdownText.Text = Format(TimesUpFormat, challengeWavesClearedCount);
                Report();
            }
            else if (fighting)
                waveCountdownText.Text = label;
            else if (currentState == SpawnState.COUNTING_DOWN)
                waveCountdownText.Text = Format(CountdownFormat, waveCountdown, label);
            else
                waveCountdownText.Text = AllDone;
        }
        if (enemiesRemainingText is not null)
            enemiesRemainingText.Text =
                fighting && !timeChallengeOver
                    ? Format(EnemiesFormat, enemiesAliveInCurrentWave)
                    : "";
        if (timeChallengeInfoText is null)
            return;
        var shown = isTimeChallengeActive || timeChallengeOver;
        timeChallengeInfoText.Object.SetActive(shown);
        if (shown)
            timeChallengeInfoText.Text = Format(
                ChallengeFormat,
                timeChallengeOver ? 0f : currentTimeChallengeTimeRemaining,
                challengeWavesClearedCount
            );
    }

    /// <summary>Picks the wave whose countdown ended and starts it; false when the run ended instead.</summary>
    private bool BeginWave()
    {
        Wave? wave;
        // After the main waves, both the challenge and plain looping draw a random wave here, and
        // currentWaveIndex no longer matters.
        if (isTimeChallengeActive || (mainWavesCompleted && loopAfterMainWaves))
        {
            wave = currentLoopWaveConfig = GetNextLoopWaveConfig();
            if (wave is null)
            {
                World.Log.Info("Failed to get a loop wave. Ending session.");
                currentState = SpawnState.FINISHED;
                // Set even in plain looping, so UpdateUI shows the time-up text and reports the
                // run.
                timeChallengeOver = true;
                UpdateUI();
                return false;
            }
        }
        else
        {
            // Only the first wave is advanced here; later ones were advanced by WaveCompleted
            // before their countdown began.
            if (currentWaveIndex == -1)
                PrepareNextWave();
            wave =
                currentWaveIndex >= 0 && currentWaveIndex < waves.Count
                    ? waves[currentWaveIndex]
                    : null;
            if (wave is null)
            {
                World.Log.Info(
                    $"Invalid main wave index ({currentWaveIndex}) or null wave config."
                );
                // timeChallengeOver stays false, so the screen shows the all-done text instead of
                // the time-up one.
                currentState = SpawnState.FINISHED;
                UpdateUI();
                return false;
            }
        }
        Run(SpawnWave(wave));
        return true;
    }

    private void PrepareNextWave()
    {
        currentWaveIndex++;
        if (currentWaveIndex >= waves.Count)
        {
            mainWavesCompleted = true;
            // Holds the index on the last main wave: with 3 waves it goes from 2 to 3 and back to
            // 2, so it stays valid for lookups.
            currentWaveIndex = waves.Count - 1;
            // The challenge is tested before looping, so it wins when both are on. WaveCompleted
            // does not return here once it is active, so its count and clock are set just once.
            if (enableTimeChallengeMode)
            {
                timeChallengeOver = false;
                challengeWavesClearedCount = 0;
                isTimeChallengeActive = true;
                currentTimeChallengeTimeRemaining = initialTimeChallengeDuration;
                timeChallengeInfoText?.Object.SetActive(true);
            }
            else if (!loopAfterMainWaves)
            {
                World.Log.Info("All defined waves completed!");
                currentState = SpawnState.FINISHED;
                return;
            }
        }
        currentState = SpawnState.COUNTING_DOWN;
        waveCountdown = timeBetweenWaves;
    }

    private Wave? GetNextLoopWaveConfig()
    {
        // Null entries, waves of zero enemies and waves without a template are left out, so each
        // remaining wave is equally likely.
        var valid = loopWaves.Where(Usable).ToList();
        if (valid.Count > 0)
            return valid[World.Random.Next(0, valid.Count)];
        if (waves.Count > 0 && Usable(waves[^1]))
        {
            World.Log.Warning("No usable loop wave: the last main wave plays again.");
            return waves[^1];
        }
        World.Log.Error("No loop wave and no main wave to play.");
        return null;
    }

    private static bool Usable(Wave? wave) => wave is { enemyCount: > 0, enemyPrefab: not null };

    private IEnumerable<Wait> SpawnWave(Wave wave)
    {
        currentState = SpawnState.SPAWNING;
        enemiesAliveInCurrentWave = wave.enemyCount;
        availableSpawnPoints.Clear();
        availableSpawnPoints.AddRange(spawnPoints);
        UpdateUI();
        if (wave.enemyCount == 0 || wave.enemyPrefab is null)
        {
            World.Log.Warning($"Wave {wave.name} has no enemies to spawn.");
            // An empty wave goes straight to WAITING with no enemies, so OnFrame treats it as
            // cleared and the run moves on.
            enemiesAliveInCurrentWave = 0;
            currentState = SpawnState.WAITING;
            yield break;
        }
        for (var i = 0; i < wave.enemyCount; i++)
        {
            SpawnEnemy(wave.enemyPrefab);
            // The pause follows the last enemy too: 5 enemies at 1 s keep the state at SPAWNING
            // for about 5 s, even if all are gone sooner.
            yield return Wait.Seconds(wave.spawnInterval);
        }
        currentState = SpawnState.WAITING;
    }

    private void SpawnEnemy(Template template)
    {
        var position = Transform.Position;
        var rotation = Transform.Rotation;
        if (spawnPoints.Count > 0)
        {
            // Points are drawn without repeats until all are used. With 3 points and 7 enemies,
            // each point serves twice and one serves a third time.
            if (availableSpawnPoints.Count == 0)
                availableSpawnPoints.AddRange(spawnPoints);
            var index = World.Random.Next(0, availableSpawnPoints.Count);
            var point = availableSpawnPoints[index];
            availableSpawnPoints.RemoveAt(index);
            position = point.Position;
            rotation = point.Rotation;
        }
        var enemy = World.Instantiate(template, position, rotation);
        if (Configure(enemy))
        {
            if (enemy.Get<EnemyHealth>() is { } health)
            {
                // The data port is handed over before SetMaxHealth so that it is in place when the
                // maximum is set.
                health._multiplayerDataAccess = multiplayerDataAccess;
                health.SetMaxHealth();
                // Only challenge enemies are linked to the result here; those of main and looping
                // waves are not.
                if (isTimeChallengeActive)
                    health.bowfallReward = bowfallReward;
            }
            else
                World.Log.Warning($"{template.Name} has no EnemyHealth.");
        }
        // Added whatever the enemy's other scripts are, because the tracker is what lowers the
        // count; without it the wave would never clear.
        var tracker = enemy.Get<EnemyTracker>() ?? enemy.Add(new EnemyTracker());
        tracker.waveSpawner = this;
    }

    /// <summary>Hands the enemy's behaviour the data port; false when it has neither behaviour.</summary>
    private bool Configure(SceneObject enemy)
    {
        if (enemy.Get<BowfallEnemy>() is not { } fighter)
            return false;
        fighter._multiplayerDataAccess = multiplayerDataAccess;
        return true;
    }

    private void WaveCompleted()
    {
        SpawnReward();
        if (isTimeChallengeActive)
        {
            challengeWavesClearedCount++;
            // Time is added to what is left, not reset: 12 s left plus 15 gives 27.
            currentTimeChallengeTimeRemaining += timeBonusPerChallengeWave;
            if (timeChallengeOver)
                return;
        }
        else if (!mainWavesCompleted || !loopAfterMainWaves)
        {
            PrepareNextWave();
            return;
        }
        // Reached by challenge and looping waves, which need a new countdown but no new index.
        currentState = SpawnState.COUNTING_DOWN;
        waveCountdown = timeBetweenWaves;
    }

    private void SpawnReward()
    {
        if (rewardSpawnPoint is null || rewardPrefabs.Count == 0)
            return;
        var set = rewardPrefabs.Where(t => t is not null).ToList();
        if (set.Count == 0)
            return;
        var reward = set[World.Random.Next(0, set.Count)];
        World.Instantiate(reward, rewardSpawnPoint.Position, rewardSpawnPoint.Rotation);
    }

    private (string Label, Wave? Wave) WaveLabel()
    {
        if (isTimeChallengeActive)
            return (
                Format("Challenge Wave: {0}", challengeWavesClearedCount + 1),
                currentLoopWaveConfig
            );
        if (mainWavesCompleted && loopAfterMainWaves)
            return ("Looping Wave", currentLoopWaveConfig);
        // The index is still -1 before the first wave, so the coming wave is named directly.
        if (currentWaveIndex == -1 && waves.Count > 0)
            return ("Wave: 1", waves[0]);
        if (currentWaveIndex >= 0 && currentWaveIndex < waves.Count)
            return (Format("Wave: {0}", currentWaveIndex + 1), waves[currentWaveIndex]);
        return ("", null);
    }

    /// <summary>The end of the run, told once to the result.</summary>
    private void Report()
    {
        if (_reported)
            return;
        _reported = true;
        // The main waves are counted in full, since the challenge follows them: 10 main and 4
        // challenge waves give 14. TotalWaves multiplies this by the damage and freezes the world.
        bowfallReward?.TotalWaves(waves.Count + challengeWavesClearedCount);
    }

    private static string Format(string format, params object[] values) =>
        string.Format(CultureInfo.InvariantCulture, format, values);
}
