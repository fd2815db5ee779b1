/*
 * Each call reports one kind of event. Most carry an amount or a name; a store purchase or weapon
 * upgrade carries nothing, so one call reports one.
 */
namespace Quarvel.Domain.UseCases.Goals;

/// <summary>The game events a family of goals counts.</summary>
public interface IGoalCounter
{
    void addEnemyKills(int kills);

    void addStorePurchases();

    void addRevive(int revives);

    void addCubes(int cubes);

    void addUnlockedWeapon(string type);

    void addOpenGifs(int gifts);

    void addLevelFinish(string difficulty);

    void addUpgradeWeapon();

    void addUseSimpTickets(int tickets);

    void addHeadshot(int amount);

    void addColledtedStars(int stars);
}
