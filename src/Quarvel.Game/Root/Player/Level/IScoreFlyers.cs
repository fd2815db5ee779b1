using System.Numerics;

namespace Quarvel.Root.Player;

/// <summary>Where score flyers appear: the HUD shows a score rising from a point of the level.</summary>
public interface IScoreFlyers
{
    void ShowScore(int score, Vector3 position, bool isHeadShot);
}
