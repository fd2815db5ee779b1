using Quarvel.Engine.Physics;
using Quarvel.Engine.Scenes;

namespace Quarvel.Root.Player;

/// <summary>
/// Something to gather in a level: it counts towards the level's collectibles and, when a mission placed it, tells
/// the quest line that it was found (a key as a key).
/// </summary>
public sealed class CollectiblePickup : Script, IPickup, ILevelCollectible
{
    public int collectibleXP = 1;
    public LevelManager.CollectibleType _collectibleType = LevelManager.CollectibleType.TypeB;
    public bool isFreeCollectible;

    private LevelManager? _levelManager;
    private ObjectMissionDispatcher? _objectMissionDispatcher;

    public LevelManager.CollectibleType collectibleType => _collectibleType;

    protected override void OnStart()
    {
        _levelManager = World.Objects.Find<LevelManager>();
        _objectMissionDispatcher = Get<ObjectMissionDispatcher>();
    }

    public void SetType()
    {
        _levelManager ??= World.Objects.Find<LevelManager>();
        _objectMissionDispatcher ??= Get<ObjectMissionDispatcher>();
        _objectMissionDispatcher?.SendObjectCollectedSignal();
        _levelManager?._audioService?.PlaySFX(AmmoPickup.PickupSound);
        // A pickup that a mission did not ask for scores as one of the level's own; a mission's scores only
        // when it was spawned for a collect step.
        if (_objectMissionDispatcher is null)
            _levelManager?.AddScore(
                collectibleXP,
                LevelManager.ScoreType.Collectibles,
                collectibleType,
                false
            );
        else if (_objectMissionDispatcher.spawnObjectData.collectibleID != 0)
            _levelManager?.AddScore(
                collectibleXP,
                LevelManager.ScoreType.Collectibles,
                collectibleType,
                isFreeCollectible
            );
        if (Object.Get<BoxCollider>() is { } box)
            box.Enabled = false;
        Object.SetActive(false);
    }
}
