namespace Quarvel.Shared;

/// <summary>The simulated leaderboard that each mode reports its score to.</summary>
public static class LeaderBoardIndex
{
    public const int Archer = 0;
    public const int Bounce = 1;
    public const int Boss = 2;
    public const int StillKing = 3;
}
