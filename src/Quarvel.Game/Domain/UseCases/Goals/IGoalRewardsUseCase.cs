namespace Quarvel.Domain.UseCases.Goals;

/// <summary>Shows an entry's configured rewards as boxes.</summary>
public interface IGoalRewardsUseCase
{
    Task CreateRewards(int id);
}
