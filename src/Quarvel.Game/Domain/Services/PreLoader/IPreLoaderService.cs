namespace Quarvel.Domain.Services.PreLoader;

/// <summary>A part that loads its data once per launch, in the preloader's fixed order, before anyone reads it.</summary>
public interface IPreLoaderService
{
    Task PreLoadData();
}
