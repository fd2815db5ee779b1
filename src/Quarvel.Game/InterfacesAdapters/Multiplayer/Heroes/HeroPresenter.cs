/*
 * Translates hero signals into joins for the lobby's models. LobbyController and HeroChoice
 * dispatch SetHeroDataSlot, HeroPresenter picks the name and material to show, and HeroJoined
 * carries them on. Slot -1 is the player, the others are team mates.
 */
using Quarvel.Domain.Services.EventDispatcher;
using Quarvel.Domain.Services.Multiplayer;
using Quarvel.Engine.Graphics;
using R3;

namespace Quarvel.InterfacesAdapters.Multiplayer.Heroes;

/// <summary>The lobby's hero models: which slot shows whom, in what skin.</summary>
public sealed record HeroViewModel : ViewModel
{
    /// <summary>
    /// Visible is true in every join sent here; a slot being emptied is told by the name TurnOff
    /// and a null material.
    /// </summary>
    public ReactiveCommand<(
        int Slot,
        string Name,
        Skin? Material,
        bool Visible
    )> HeroJoined { get; init; } = new();
}

/// <summary>Turns each <see cref="SetHeroDataSlot"/> into one hero joining (or leaving) a lobby slot.</summary>
public sealed class HeroPresenter : IDisposable
{
    public const string TurnOff = "TurnOff";
    public const string Old = "Old";

    private readonly HeroViewModel _viewModel;
    private readonly IEventDispatcherService _eventDispatcherService;

    public HeroPresenter(HeroViewModel viewModel, IEventDispatcherService eventDispatcherService)
    {
        _viewModel = viewModel;
        _eventDispatcherService = eventDispatcherService;
        eventDispatcherService.Subscribe<SetHeroDataSlot>(OnSetHeroDataSlot);
    }

    /// <summary>
    /// The method group equals the one subscribed in the constructor, which is how the dispatcher
    /// can find it again.
    /// </summary>
    public void Dispose() =>
        _eventDispatcherService.Unsubscribe<SetHeroDataSlot>(OnSetHeroDataSlot);

    private void OnSetHeroDataSlot(ISignal signal)
    {
        if (signal is not SetHeroDataSlot { Data: { } data } slot)
            return;
        // Tested before the slot, so the marker wins for the player too: slot 0 with the name
        // "TurnOff" gives (0, "TurnOff", null, true).
        if (data.Name?.Contains(TurnOff, StringComparison.Ordinal) == true)
            _viewModel.HeroJoined.Execute((slot.Id, TurnOff, null, true));
        else if (slot.Id == -1)
            _viewModel.HeroJoined.Execute(
                (-1, data.ID == -1 ? Old : data.Name ?? "", data.Material, true)
            );
        else
            _viewModel.HeroJoined.Execute((slot.Id, data.Name ?? "", data.Material, true));
    }
}
