/*
 * Ends a level once and turns what it counted into a result. OnEnemyDefeated starts EndSequence,
 * which works out the score parts, waits, then saves, shows the reward screen, hands it the data
 * and stops time before raising enemyDefeatedEvent. The kill, no-death and collectible scores each
 * take a share of the defeated enemies' total starting health. The last two are left in fields, so
 * both calculations must run before the score data is built.
 */
using Quarvel.Engine.Timing;
using Quarvel.Shared;

namespace Quarvel.Root.Player;

// The end of a won level: its score parts, the ammunition save and the hand-off to the result screen.
public sealed partial class LevelManager
{
    private const double ResultDelaySeconds = 5;
    private const float KillShare = 0.6f;
    private const float NoDeathShare = 0.1f;
    private const float CollectibleShare = 0.2f;

    private bool _endStarted;

    /// <summary>True once the end sequence has begun; it runs once per level.</summary>
    public bool IsLevelEnding => _endStarted;

    private void OnEnemyDefeated()
    {
        if (isMultiplayer || _endStarted)
            return;
        // Set before the sequence runs, so another call during its wait cannot start a second one.
        _endStarted = true;
        Run(EndSequence());
    }

    private IEnumerable<Wait> EndSequence()
    {
        var (normal, headshots) = GetEnemiesKillCount();
        var (killScore, headshotScore, totalEnemiesHP) = GetEnemiesKillScores(normal, headshots);
        _debugService?.Log(
            $"Normal Kill Count: {normal} | Headshot Kill Count: {headshots} | Total Enemies HP: {totalEnemiesHP} | Kill Count Score: {killScore} | Headshot Count Score: {headshotScore} "
        );
        CalculatePlayerDeathXP(totalEnemiesHP);
        CheckCollectiblesStatus(totalEnemiesHP);

        yield return Wait.Seconds(ResultDelaySeconds);

        _audioService?.StopSFXLoop(GameDefault.BGMNormalA);
        World.Input.PointerLockRequested = false;
        _inventory?.SaveAmmo();
        _rewardScreenAccess?.ShowRewardScreen();
        // The cube count is read after the wait, whereas the kill counts and scores were fixed
        // before it.
        var rewards = new List<LevelRewardData> { new(CurrencyName.Cube, cubes) };
        var score = new LevelManagerXPData(
            normal,
            killScore,
            headshots,
            headshotScore,
            playerDeathCount,
            playerNoDeathXP,
            collectiblesXP,
            totalCollectiblesOnLevel,
            totalCollectiblesGathered,
            totalEnemiesHP
        );
        _rewardScreenAccess?.SetFinishedLevelData("01", "World 1", rewards, null, score);
        World.Time.Scale = 0;
        enemyDefeatedEvent?.Invoke();
    }

    /// <summary>Defeated enemies without and with a head shot.</summary>
    public (int Normal, int Headshots) GetEnemiesKillCount()
    {
        var headshots = enemiesDefeatedData.Count(e => e.headshot);
        return (enemiesDefeatedData.Count - headshots, headshots);
    }

    /// <summary>The kill score, the head-shot score and the defeated enemies' total starting health.</summary>
    public (int KillScore, int HeadshotScore, int TotalEnemiesHP) GetEnemiesKillScores(
        int normalKillCount,
        int headshotKillCount
    )
    {
        var totalEnemiesHP = enemiesDefeatedData.Sum(e => e.initHealth);
        var kills = normalKillCount + headshotKillCount;
        if (enemiesDefeatedData.Count == 0 || kills == 0)
            return (0, 0, enemiesDefeatedData.Count == 0 ? 0 : totalEnemiesHP);
        // With 1000 health, 8 normal kills, 2 head shots and a multiplier of 1.5, x is 60: a
        // normal kill earns 40 and a head shot 60, giving 320 and 120. Fractions are dropped per
        // kill, before multiplying.
        var x = totalEnemiesHP * KillShare / kills;
        return (
            normalKillCount * (int)(x / enemyHeadShotMultiplier),
            headshotKillCount * (int)x,
            totalEnemiesHP
        );
    }

    public void CalculatePlayerDeathXP(int totalEnemiesHP)
    {
        var full = (int)(totalEnemiesHP * NoDeathShare);
        var lost = (int)(playerDeadMultiplier * playerDeathCount);
        // With 1000 health and 20 lost per death, three deaths leave 40 of 100, and five or more
        // leave 0. The inner Max keeps the upper bound from going below 0, which would make Clamp
        // throw.
        playerNoDeathXP = Math.Clamp(full - lost, 0, Math.Max(0, full));
    }

    /// <summary>The collectible score: its base, in the share of the level's collectibles gathered.</summary>
    public void CheckCollectiblesStatus(int totalEnemiesHP)
    {
        totalCollectiblesOnLevel = collectiblesOnLevel.Values.Sum();
        totalCollectiblesGathered = collectiblesGathered.Sum();
        // Without collectibles there is nothing to divide by, and collectiblesXP keeps its earlier
        // value.
        if (totalCollectiblesOnLevel <= 0)
            return;
        var bonus = (int)(totalEnemiesHP * CollectibleShare);
        // The cast avoids integer division: 3 of 4 gathered gives 0.75, so a bonus of 200 pays
        // 150.
        var share = Math.Min(1f, (float)totalCollectiblesGathered / totalCollectiblesOnLevel);
        collectiblesXP = (int)(bonus * share);
        if (totalCollectiblesGathered == totalCollectiblesOnLevel)
            collectibleBonusReached = true;
    }
}
