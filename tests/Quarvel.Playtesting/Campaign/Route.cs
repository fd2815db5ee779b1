namespace Quarvel.Playthroughs.Campaign;

/// <summary>
/// How a player who knows a level wins it: one small class per level, found by the campaign playthrough and run
/// in the campaign's order.
/// </summary>
public interface IRoute
{
    /// <summary>The level's scene.</summary>
    string Scene { get; }

    /// <summary>Plays from the level's first frame until its quest line is done.</summary>
    void Play(CampaignPlayer player);
}
