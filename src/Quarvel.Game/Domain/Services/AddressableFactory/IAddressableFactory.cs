namespace Quarvel.Domain.Services.AddressableFactory;

/// <summary>Makes a <typeparamref name="TProduct"/> from its description.</summary>
public interface IAddressableFactory<TProduct, in TConfiguration>
{
    Task<TProduct> Create(TConfiguration configuration);
}
