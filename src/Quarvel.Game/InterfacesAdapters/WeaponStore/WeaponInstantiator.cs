/*
 * Creates weapon tiles by handing the configurator to the addressable factory and awaiting its
 * result, so callers depend on one small interface and a factory failure surfaces through the
 * returned task.
 */
using Quarvel.Domain.Services.AddressableFactory;

namespace Quarvel.InterfacesAdapters.WeaponStore;

/// <summary>Makes one store or loadout tile.</summary>
public interface IWeaponBoxInstantiator
{
    Task<IWeaponBox> Instantiate(WeaponBoxConfigurator configuration);
}

/// <inheritdoc cref="IWeaponBoxInstantiator"/>
public sealed class WeaponInstantiator(
    IAddressableFactory<IWeaponBox, WeaponBoxConfigurator> factory
) : IWeaponBoxInstantiator
{
    public async Task<IWeaponBox> Instantiate(WeaponBoxConfigurator configuration) =>
        await factory.Create(configuration);
}
