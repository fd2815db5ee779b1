namespace Quarvel.Root.Player;

/// <summary>A collectible pickup that the level hub counts towards the level's collectibles.</summary>
public interface ILevelCollectible
{
    LevelManager.CollectibleType collectibleType { get; }
}
