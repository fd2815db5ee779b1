/*
 * Fills the three labels it is given when the script starts, from the campaign's first level and
 * the points stored for each level. If the campaign is empty or its first scene has no campaign
 * data, the labels keep the text they had.
 */
using System.Globalization;
using Quarvel.Content.Data.Locale;
using Quarvel.Content.Scenes;
using Quarvel.Domain.DataAccess;
using Quarvel.Engine.Injection;
using Quarvel.Engine.Scenes;
using Quarvel.Engine.UI;
using Quarvel.Shared;

namespace Quarvel.Content.Screens.Menu;

/// <summary>
/// The home panel's lower half: where Play begins (the first level's name and mission) and how much of the
/// campaign the player has won.
/// </summary>
public sealed class CampaignSummary : Script
{
    public required Label Level;
    public required Label Mission;
    public required Label Progress;

    /// <summary>
    /// May stay null when nothing provides it; the summary then reports no levels won.
    /// </summary>
    [Inject(Optional = true)]
    public ILevelDataAccess? Levels;

    protected override void OnStart()
    {
        var first = GameScenes.Campaign.FirstOrDefault();
        if (first?.Campaign is not { } place)
            return;
        Level.Text = $"{Locale.Text("level")} 1 · {first.Name}";
        Mission.Text = place.Normal.Mission;
        Progress.Text = string.Format(
            CultureInfo.InvariantCulture,
            Locale.Text("levels_won"),
            Won(),
            GameScenes.LevelOrder.Count
        );
    }

    /// <summary>
    /// Counts a level once if it has points on at least one difficulty, so winning it on both easy
    /// and hard still adds 1.
    /// </summary>
    private int Won()
    {
        if (Levels is null)
            return 0;
        var won = 0;
        for (var level = 0; level < GameScenes.LevelOrder.Count; level++)
            if (
                Enum.GetValues<KaldenLevelDifficulty>()
                    .Any(d => Levels.GetLevelPoints(level, d) > 0)
            )
                won++;
        return won;
    }
}
