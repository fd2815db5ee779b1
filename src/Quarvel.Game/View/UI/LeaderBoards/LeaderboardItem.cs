using Quarvel.Engine.UI;

namespace Quarvel.View.UI.LeaderBoards;

/// <summary>One row of a ranking: the place, the name, drawn as typed, and the score.</summary>
public sealed class LeaderboardItem : View
{
    public required Label PlayerName;
    public required Label PlayerScore;
    public Label? PlayerPlace;

    protected override void OnCreate() => PlayerName.Plain = true;
}
