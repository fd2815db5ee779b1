using Quarvel.Engine.Timing;
using Quarvel.Shared;

namespace Quarvel.Root.Player;

/// <summary>
/// The end of a won level: its score parts from the level's <see cref="LevelScore"/>, then, a few seconds later,
/// the ammunition save and the hand-off to the result screen with the cubes picked up.
/// </summary>
internal sealed class LevelEnd(LevelManager hub)
{
    private const double ResultDelaySeconds = 5;
    private const float KillShare = 0.6f;
    private const float NoDeathShare = 0.1f;
    private const float CollectibleShare = 0.2f;

    // The result screen takes the level's name and world from the level data.
    private const string UnusedLevelName = "01";
    private const string UnusedWorld = "World 1";

    /// <summary>True once the sequence has begun; it runs once per level.</summary>
    public bool Started { get; private set; }

    /// <summary>The sequence, or nothing when it has begun already or the level is an arena match.</summary>
    public IEnumerable<Wait>? Begin()
    {
        if (hub.isMultiplayer || Started)
            return null;
        Started = true;
        return Sequence();
    }

    private IEnumerable<Wait> Sequence()
    {
        var (normal, headshots) = hub.Score.Kills();
        var (killScore, headshotScore, totalEnemiesHP) = KillScores(normal, headshots);
        hub._debugService?.Log(
            $"Normal Kill Count: {normal} | Headshot Kill Count: {headshots} | Total Enemies HP: {totalEnemiesHP} | Kill Count Score: {killScore} | Headshot Count Score: {headshotScore} "
        );
        NoDeathScore(totalEnemiesHP);
        CollectibleScore(totalEnemiesHP);

        yield return Wait.Seconds(ResultDelaySeconds);

        hub._audioService?.StopSFXLoop(GameDefault.BGMNormalA);
        hub.World.Input.PointerLockRequested = false;
        hub._inventory?.SaveAmmo();
        hub._rewardScreenAccess?.ShowRewardScreen();
        // Read now, after the wait: a cube picked up during it is paid too.
        var rewards = new List<LevelRewardData> { new(CurrencyName.Cube, hub.Score.Cubes) };
        var score = new LevelManagerXPData(
            normal,
            killScore,
            headshots,
            headshotScore,
            hub.playerDeathCount,
            hub.playerNoDeathXP,
            hub.collectiblesXP,
            hub.totalCollectiblesOnLevel,
            hub.totalCollectiblesGathered,
            totalEnemiesHP
        );
        hub._rewardScreenAccess?.SetFinishedLevelData(
            UnusedLevelName,
            UnusedWorld,
            rewards,
            null,
            score
        );
        hub.World.Time.Scale = 0;
        hub.RaiseEnemyDefeated();
    }

    /// <summary>The kill score, the head-shot score and the defeated enemies' total starting health.</summary>
    public (int KillScore, int HeadshotScore, int TotalEnemiesHP) KillScores(
        int normalKillCount,
        int headshotKillCount
    )
    {
        var kills = normalKillCount + headshotKillCount;
        if (hub.Score.Defeated.Count == 0)
            return (0, 0, 0);
        var totalEnemiesHP = hub.Score.DefeatedHealth();
        if (kills == 0)
            return (0, 0, totalEnemiesHP);
        var x = totalEnemiesHP * KillShare / kills;
        return (
            normalKillCount * (int)(x / hub.enemyHeadShotMultiplier),
            headshotKillCount * (int)x,
            totalEnemiesHP
        );
    }

    public void NoDeathScore(int totalEnemiesHP)
    {
        var full = (int)(totalEnemiesHP * NoDeathShare);
        var lost = (int)(hub.playerDeadMultiplier * hub.playerDeathCount);
        hub.playerNoDeathXP = Math.Clamp(full - lost, 0, Math.Max(0, full));
    }

    /// <summary>The collectible score: its base, in the share of the level's collectibles found.</summary>
    public void CollectibleScore(int totalEnemiesHP)
    {
        hub.totalCollectiblesOnLevel = hub.Score.TotalOnLevel;
        hub.totalCollectiblesGathered = hub.Score.TotalFound;
        if (hub.totalCollectiblesOnLevel <= 0)
            return;
        var bonus = (int)(totalEnemiesHP * CollectibleShare);
        var share = Math.Min(
            1f,
            (float)hub.totalCollectiblesGathered / hub.totalCollectiblesOnLevel
        );
        hub.collectiblesXP = (int)(bonus * share);
        if (hub.totalCollectiblesGathered == hub.totalCollectiblesOnLevel)
            hub.collectibleBonusReached = true;
    }
}
