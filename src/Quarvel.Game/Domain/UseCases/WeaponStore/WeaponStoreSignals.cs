using Quarvel.Domain.Services.EventDispatcher;
using Quarvel.Entities;

namespace Quarvel.Domain.UseCases.WeaponStore;

/// <summary>A weapon was chosen in the store: tiles, the window and the pop-up follow the choice.</summary>
public sealed record OpenWeaponPopUp(string WeaponID) : ISignal;

/// <summary>The pop-up's data for the chosen weapon: owned, or a fresh level-1 copy when locked.</summary>
public sealed record SendProcessedDataWeaponPopUp(
    UserWeapon UserWeapon,
    bool IsEquipped,
    bool isLocked
) : ISignal;

/// <summary>Moves the store tile with this instance id first among its siblings.</summary>
public sealed record SortWeaponBox(int InstanceID) : ISignal;

/// <summary>Shows or hides one store tile.</summary>
public sealed record VisibleWeaponBox(int InstanceID, bool Visible) : ISignal;

/// <summary>Asks the store for a tile of this catalogue weapon.</summary>
public sealed record AddWeaponToStore(string WeaponID) : ISignal;
