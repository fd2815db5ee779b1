/*
 * Puts a narrow interface over the box factory, so that RewardBoxes.Add can request a box without
 * knowing how it is built.
 */
using Quarvel.Domain.Services.AddressableFactory;
using Quarvel.Shared;

namespace Quarvel.InterfacesAdapters.RewardBoxes;

/// <summary>Makes one reward box.</summary>
public interface IRewardBoxInstantiator
{
    Task<IRewardBox> Instantiate(RewardBoxConfigurator configuration);
}

/// <inheritdoc cref="IRewardBoxInstantiator"/>
public sealed class RewardBoxInstantiator(
    IAddressableFactory<IRewardBox, RewardBoxConfigurator> rewardBoxFactory
) : IRewardBoxInstantiator
{
    /// <summary>
    /// A failed task from the factory rethrows at this await and so reaches the caller.
    /// </summary>
    public async Task<IRewardBox> Instantiate(RewardBoxConfigurator configuration) =>
        await rewardBoxFactory.Create(configuration);
}
