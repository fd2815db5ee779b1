using Quarvel.Entities;

namespace Quarvel.Domain.DataAccess;

/// <summary>The arena's data: heroes, the arena profile, generated opponents, fake leaderboards and upgrades.</summary>
public interface IMultiplayerDataAccess
{
    bool IsNewUser { get; }

    IReadOnlyList<HeroData> GetInventory();

    HeroData? GetHero(int id);

    int GetTotalHeroes();

    Task AddHeroToInventory(int id);

    /// <summary>Takes back, in memory, a hero whose purchase was not saved, so no later save keeps it.</summary>
    void ForgetHero(int id);

    Task GenerateRandomHeroes();

    HeroData GetRandomHero(int id);

    int GetPlayerTeam();

    int GetEnemyTeam();

    void SetNewPlayerData(string name);

    void GetPlayerData(
        out string name,
        out int experience,
        out int level,
        out int id,
        out int[] levels
    );

    void SetPlayerData(string name, int experience, int level, int id, int[] levels);

    List<(string name, int skin, int score, bool isPlayer)> GetLeaderBoard(int id);

    void SetScore(string name, int score, int leaderBoardIndex);

    void SetPlayerScore(int score, int leaderBoardIndex);

    int GetPlayerSelectedHero();

    IReadOnlyList<HeroData> GetHeroes();

    void SetPlayerSelectedHero(int id);

    HeroData GetRandomHeroRarity(int rarity);

    int GetUpgradeCostByIndex(int index);

    float GetUpgradeIncreaseByIndex(int index);
}
