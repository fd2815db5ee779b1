/*
 * Runs the ricochet mode as a loop of level starts and delayed verdicts. InitializeCurrentLevel
 * picks the level, refills the quiver, lets SetLevel show one area and reset its registered
 * elements, then places and revives the archer. Each verdict waits in CheckLater and counts only
 * if _attempt has not changed meanwhile; it ends in OnLevelCompleted, OnLevelFailed or nothing.
 * Elements must register under their level's index before a restart can restore them, and
 * levelAreas, levelsElements and levelData.Levels share that index.
 */
using System.Numerics;
using Quarvel.Domain.DataAccess;
using Quarvel.Domain.UseCases.Ads;
using Quarvel.Engine;
using Quarvel.Engine.Audio;
using Quarvel.Engine.Events;
using Quarvel.Engine.Injection;
using Quarvel.Engine.Maths;
using Quarvel.Engine.Scenes;
using Quarvel.Shared;
using Quarvel.SystemUtilities;

namespace Quarvel.Root.Player.Archer;

/// <summary>
/// The hub of the ricochet puzzles: starts and restarts each level with its elements as they were, counts the
/// arrows and the cubes, judges each shot's outcome a moment after it lands, grants arrows for an ad, and pays out
/// with a score on exit. The archer, the elements and the HUD reach it through <see cref="instance"/>.
/// </summary>
public sealed class ArcherBounceLevelManager : MiniGameLevelManager<ArcherBounceLevelManager>
{
    public const string ProgressionKey = "LevelProgression";
    public const int ArrowsPerLevel = 10;
    public const int ArrowsPerAd = 5;
    public const float CheckSeconds = 2f;
    private const float ScorePerHealthCube = 1000f;

    /// <summary>The scene's one manager, or none once it is gone.</summary>
    public static ArcherBounceLevelManager? instance => Live;

    public bool gameIsActive = true;
    public required ArcherBounceLevelData levelData;
    public EnemyControllerBounce[] EnemiesOnScene = [];
    /// <summary>
    /// Indexed like levelAreas. Register adds to entries that already exist and creates none, so
    /// the list needs one entry per level beforehand.
    /// </summary>
    public List<ArcherBounceLevelElements> levelsElements = [];
    public int numberOfArrows = ArrowsPerLevel;
    /// <summary>
    /// Read by the delayed check and cleared by RestartLevelElements, so a death counts only until
    /// the next level start.
    /// </summary>
    public bool playerIsDead;
    public required Transform player;
    public SceneObject[] levelAreas = [];
    public List<ArrowControllerBounce> levelArrows = [];
    public AudioSource? _audioSource;
    /// <summary>
    /// When set, a level start keeps currentLevel as it stands instead of reading the saved
    /// progression.
    /// </summary>
    public bool debug;

    [Inject(Id = InjectionReferences.Multiplayer, Optional = true)]
    public IMultiplayerDataAccess? _multiplayerDataAccess;

    public ArcherEvent? OnArrowShot;
    public ArcherIntEvent? OnCubesCollected;
    public ArcherIntEvent? OnLevelChange;
    public ArcherEvent? OnLevelCompleted;
    public ArcherEvent? OnLevelFailed;
    public ArcherIntEvent? OnPlayerDamage;
    public Vector2Event? OnPointerPositionChange;

    private int _attempt;

    /// <summary>How many level starts there have been: a check or a timed step belongs to the attempt it began in.</summary>
    public int Attempt => _attempt;

    /// <summary>
    /// Looked up at each use and null when the player object carries no such script, so callers
    /// must allow for none.
    /// </summary>
    private PlayerControllerBounce? Archer => player.Object.Get<PlayerControllerBounce>();

    protected override string ProgressionPreference => ProgressionKey;

    protected override string ModeName => "ricochet";

    protected override void CreateEvents()
    {
        // The null checks keep an event that is already assigned, together with its listeners.
        OnArrowShot ??= new();
        OnCubesCollected ??= new();
        OnLevelChange ??= new();
        OnLevelCompleted ??= new();
        OnLevelFailed ??= new();
        OnPlayerDamage ??= new();
        OnPointerPositionChange ??= new();
    }

    protected override void OnStart()
    {
        if (!IsDuplicate)
            InitializeCurrentLevel();
    }

    /// <summary>
    /// Zero rather than -1 when there are no areas, which keeps the clamps below in a valid range.
    /// </summary>
    private int LastLevel => Math.Max(0, levelAreas.Length - 1);

    public void InitializeCurrentLevel()
    {
        // A new attempt disowns every check and timed step still pending from the last one.
        _attempt++;
        currentLevel = Math.Min(currentLevel, LastLevel);
        gameIsActive = true;
        numberOfArrows = ArrowsPerLevel;
        // Raised on a refill as well as on a shot, so listeners should treat it as "the arrow
        // count changed" and read numberOfArrows.
        OnArrowShot?.Invoke();
        if (!debug)
            currentLevel = GetLevelProgression();
        // The saved value may lie outside the areas: with 5 areas, a stored 7 becomes 4 and a
        // stored -1 becomes 0.
        currentLevel = Math.Clamp(currentLevel, 0, LastLevel);
        CleanLevelArrows();
        SetLevel();
        // Must follow SetLevel, which switches the areas and resets the enemies that this search
        // is to find.
        GetEnemiesOnLevel();
        // With fewer start entries than areas, the later levels share the last entry. At least one
        // entry is required, or the index would be -1.
        var level = levelData.Levels[Math.Min(currentLevel, levelData.Levels.Length - 1)];
        player.Position = level.playerPosition;
        player.Rotation = Mathq.Euler(0, 180f);
        Archer?.RevivePlayer();
        OnLevelChange?.Invoke(currentLevel);
        // A retry leaves music that is already playing alone instead of starting it again.
        if (_audioSource is { IsPlaying: false })
            _audioSource.Play();
    }

    public void SetLevel()
    {
        foreach (var area in levelAreas)
            area.SetActive(false);
        if (levelAreas.Length > 0)
            levelAreas[Math.Min(currentLevel, LastLevel)].SetActive(true);
        RestartLevelElements();
    }

    public void GoNextLevel()
    {
        currentLevel++;
        // Has to come before InitializeCurrentLevel, which reads the saved progression back and
        // would otherwise return to the old level.
        SetLevelProgression();
        CleanLevelArrows();
        InitializeCurrentLevel();
        gameIsActive = true;
    }

    public void AddArrows() =>
        _showRewardedAd?.Show(OnAdCompletedAddArrows, AdRewardType.AddArrows);

    private void OnAdCompletedAddArrows(RewardedAdStatus status)
    {
        numberOfArrows += ArrowsPerAd;
        OnArrowShot?.Invoke();
    }

    /// <summary>
    /// The attempt is read now, at the call, so the check stays tied to the level start in which
    /// the shot was made.
    /// </summary>
    public void CheckLevelStatus(bool isFriendlyDead) =>
        CheckLater(isFriendlyDead, _attempt).Forget();

    private async Task CheckLater(bool isFriendlyDead, int attempt)
    {
        World.Log.Info("Checking level status");
        await Delay(CheckSeconds);
        // A restart during the wait raised _attempt, so this verdict would judge the new level by
        // an old shot.
        if (attempt != _attempt)
            return;
        var allDead = CheckEnemiesStatus();
        World.Log.Info($"Enemies are dead {allDead}, number of arrows {numberOfArrows}");
        // The order decides mixed outcomes. A dead player loses even if the enemies fell too, and
        // a dead friendly spoils a cleared level. A last arrow that kills the last enemy wins,
        // since 0 arrows lose only while an enemy lives. With 3 arrows and one enemy left no
        // branch applies and play goes on.
        if (playerIsDead)
            Lose("Player is dead");
        else if (numberOfArrows <= 0 && !allDead)
            Lose("Level failed");
        else if (isFriendlyDead)
            Lose("Level failed");
        else if (allDead)
        {
            World.Log.Info("Level completed");
            gameIsActive = false;
            OnLevelCompleted?.Invoke();
        }
    }

    private void Lose(string why)
    {
        World.Log.Info(why);
        gameIsActive = false;
        OnLevelFailed?.Invoke();
    }

    /// <summary>
    /// True for an empty array as well, so a level without hostile enemies counts as cleared.
    /// </summary>
    private bool CheckEnemiesStatus() => EnemiesOnScene.All(e => e.isDead);

    /// <summary>
    /// Has no floor of its own; the check tests for zero or less.
    /// </summary>
    public void RemoveArrows()
    {
        numberOfArrows--;
        OnArrowShot?.Invoke();
    }

    public void AddArrow(ArrowControllerBounce arrow) => levelArrows.Add(arrow);

    protected override void ShowCubes(int tally) => OnCubesCollected?.Invoke(tally);

    public void SetLevelElement(EnemyControllerBounce element, int index) =>
        Register(element, index, "enemy", e => e.enemies);

    public void SetLevelElement(CrateController element, int index) =>
        Register(element, index, "Crate", e => e.crates);

    public void SetLevelElement(CrateMetallicController element, int index) =>
        Register(element, index, "CrateMetallic", e => e.metalicCrates);

    public void SetLevelElement(ExplosiveBarrelArcherController element, int index) =>
        Register(element, index, "Barrel", e => e.barrels);

    public void SetLevelElement(MobilePlatformController element, int index) =>
        Register(element, index, "Mobile Platform", e => e.mobilePlatforms);

    private void Register<T>(
        T element,
        int index,
        string type,
        Func<ArcherBounceLevelElements, List<T>> list
    )
        where T : Script
    {
        World.Log.Info($"Setting level {index} element , type: {type} {element.Object.Name}");
        // An index without an entry leaves the element unregistered: it is logged above but no
        // restart will reset it.
        if (index >= 0 && index < levelsElements.Count)
            list(levelsElements[index]).Add(element);
    }

    /// <summary>The score weighs the cubes by the level and by the health the archer kept.</summary>
    protected override void PostScore()
    {
        var health = Archer?.HealthPercentage ?? 0f;
        // Health 0.75 with 4 cubes on level index 2 gives 0.75 * 1000 * 8 = 6000. Without an
        // archer health is 0, and so is the score.
        var score = (int)MathF.Ceiling(health * ScorePerHealthCube * (float)(cubes * currentLevel));
        _multiplayerDataAccess?.SetPlayerScore(score, LeaderBoardIndex.Bounce);
    }

    private int GetLevelProgression()
    {
        if (_preferences is null)
            return currentLevel;
        // The first run stores "0" but still plays currentLevel as set on the component; the
        // stored value takes effect from the next read.
        if (!_preferences.HasKey(ProgressionKey))
        {
            _preferences.SetString(ProgressionKey, "0");
            return currentLevel;
        }
        return TryReadProgression(out var level) ? level : currentLevel;
    }

    private void CleanLevelArrows()
    {
        // An arrow may have been destroyed already while its entry stayed in the list.
        foreach (var arrow in levelArrows)
            if (arrow.IsAlive())
                arrow.Object.Destroy();
        levelArrows.Clear();
    }

    private void RestartLevelElements()
    {
        if (currentLevel < levelsElements.Count)
        {
            var elements = levelsElements[currentLevel];
            foreach (var enemy in elements.enemies)
            {
                // Switched on before the reset, since an enemy may have been switched off during
                // the last attempt.
                enemy.Object.SetActive(true);
                enemy.Reset();
            }
            elements.crates.ForEach(c => c.Reset());
            elements.metalicCrates.ForEach(c => c.Reset());
            elements.barrels.ForEach(b => b.Reset());
            elements.mobilePlatforms.ForEach(p => p.Reset());
        }
        playerIsDead = false;
        // Sends full health through the damage event so that listeners show a full bar again; the
        // constant stands in when there is no archer.
        OnPlayerDamage?.Invoke(Archer?.maxHealth ?? PlayerControllerBounce.FullHealth);
    }

    /// <summary>
    /// Friendlies are left out, so a win never requires their death; their loss reaches the check
    /// through isFriendlyDead instead.
    /// </summary>
    private void GetEnemiesOnLevel() =>
        EnemiesOnScene = [
            .. World.Objects.FindAll<EnemyControllerBounce>(false).Where(e => !e.isFriendly),
        ];
}
