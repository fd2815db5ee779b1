using Quarvel.Domain.Services.EventDispatcher;

namespace Quarvel.Domain.UseCases.AppInitialization;

/// <summary>Asks for the loadout to be reset to the title data's initial weapons.</summary>
public sealed record UpdateEquippedWeapon : ISignal;
