/*
 * Holds the points and stars of one level for three difficulties, with its locked and current
 * flags. Values enter through the constructor and later change only through the Set methods, each
 * of which replaces one value. Nothing ties them together here: unlocking a level does not make it
 * current, and new points leave the stars as they were.
 */
namespace Quarvel.App.Services.Server.Gateway.DataTransfer.User;

/// <summary>
/// The progress of one campaign level. The three difficulties are stored under the names Normal, Hard and
/// Insane, which the easy, normal and hard games fill.
/// </summary>
public sealed class LevelProgressData
{
    public LevelProgressData(
        int levelID,
        int points,
        int pointsHard,
        int pointsInsane,
        int starsLevelNormal,
        int starsLevelHard,
        int starsLevelInsane,
        bool locked,
        bool current
    )
    {
        LevelID = levelID;
        Points = points;
        PointsHard = pointsHard;
        PointsInsane = pointsInsane;
        StarsLevelNormal = starsLevelNormal;
        StarsLevelHard = starsLevelHard;
        StarsLevelInsane = starsLevelInsane;
        Locked = locked;
        Current = current;
    }

    /// <summary>
    /// Has no setter, so a level's identity stays fixed while its progress changes.
    /// </summary>
    public int LevelID { get; }
    public int Points { get; private set; }
    public int PointsHard { get; private set; }
    public int PointsInsane { get; private set; }
    public int StarsLevelNormal { get; private set; }
    public int StarsLevelHard { get; private set; }
    public int StarsLevelInsane { get; private set; }
    public bool Locked { get; private set; }
    public bool Current { get; private set; }

    /// <summary>
    /// Stores the value as given, even if it is lower than the old one, so keeping a best score is
    /// up to the caller.
    /// </summary>
    public void SetPoints(int value) => Points = value;

    public void SetPointsHard(int value) => PointsHard = value;

    public void SetPointsInsane(int value) => PointsInsane = value;

    public void SetStarsLevelNormal(int value) => StarsLevelNormal = value;

    public void SetStarsLevelHard(int value) => StarsLevelHard = value;

    public void SetStarsLevelInsane(int value) => StarsLevelInsane = value;

    public void SetLocked(bool value) => Locked = value;

    public void SetCurrent(bool value) => Current = value;
}
