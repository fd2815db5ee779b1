using Quarvel.Shared;

namespace Quarvel.Domain.DataAccess;

/// <summary>The result screen of a finished level, as the use case reaches it.</summary>
public interface IRewardScreenDataAccess
{
    void AddFinishedLevelData(LevelCompletedData levelData);

    /// <summary>Shows the screen; the screen stays up until the scene is left, so false does nothing.</summary>
    void Show(bool visible);
}
