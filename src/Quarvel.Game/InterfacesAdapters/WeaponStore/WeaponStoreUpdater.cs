/*
 * Listens from construction until Dispose, and passes each signal to the presenter stored under
 * the signal's instance id, so that presenter must be in the container by the time the signal is
 * raised.
 */
using Quarvel.Domain.Services.EventDispatcher;
using Quarvel.Domain.UseCases.WeaponStore;
using Quarvel.InterfacesAdapters.GenericContainers;

namespace Quarvel.InterfacesAdapters.WeaponStore;

/// <summary>Hands the store's sort and visibility signals to the presenter of the tile they name.</summary>
public sealed class WeaponStoreUpdater : IDisposable
{
    private readonly IEventDispatcherService _eventDispatcherService;
    private readonly Container<WeaponBoxPresenter> _presenters;

    public WeaponStoreUpdater(
        IEventDispatcherService eventDispatcherService,
        Container<WeaponBoxPresenter> presenters
    )
    {
        _eventDispatcherService = eventDispatcherService;
        _presenters = presenters;
        _eventDispatcherService.Subscribe<SortWeaponBox>(Sort);
        _eventDispatcherService.Subscribe<VisibleWeaponBox>(SetVisible);
    }

    public void Sort(ISignal signal)
    {
        // Handlers receive the general ISignal, so the type test is what gives access to the
        // instance id; a signal of another type is ignored.
        if (signal is SortWeaponBox sort)
            _presenters.Get(sort.InstanceID).Sort();
    }

    public void SetVisible(ISignal signal)
    {
        if (signal is VisibleWeaponBox visible)
            _presenters.Get(visible.InstanceID).SetVisible(visible.Visible);
    }

    public void Dispose()
    {
        // Delegates made from the same method on the same object compare equal, so these match the
        // ones subscribed in the constructor.
        _eventDispatcherService.Unsubscribe<SortWeaponBox>(Sort);
        _eventDispatcherService.Unsubscribe<VisibleWeaponBox>(SetVisible);
    }
}
