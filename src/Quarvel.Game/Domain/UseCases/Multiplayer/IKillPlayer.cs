namespace Quarvel.Domain.UseCases.Multiplayer;

/// <summary>Where a fighter's death is reported: <paramref name="killedBy"/> has killed <paramref name="killed"/>.</summary>
public interface IKillPlayer
{
    void KillPlayer(int killedBy, int killed);
}

/// <summary>The match's kill table and both team totals, as counted so far.</summary>
public interface IScoredKill
{
    /// <summary>The live table of (id, kills, deaths), oldest change first; copy it before sorting.</summary>
    List<(int id, int kills, int deaths)> GetScore();

    int GetRedTeamKills();

    int GetBlueTeamKills();
}
