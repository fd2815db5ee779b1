using Quarvel.Domain.Services.EventDispatcher;
using Quarvel.Entities;

namespace Quarvel.Domain.Services.Multiplayer;

/// <summary>A counted kill, with the killer's and the victim's names already coloured by team for display.</summary>
public sealed record KillNames(string Name, string Victim) : ISignal;

/// <summary>
/// Puts <see cref="Data"/> on the lobby's hero slot <see cref="Id"/>: -1 the player's own, 0 to 2 a team mate's.
/// A hero named "TurnOff" empties the team mates' slots.
/// </summary>
public sealed record SetHeroDataSlot(int Id, HeroData Data) : ISignal;

/// <summary>The player's lobby model asks for the skin the player has chosen.</summary>
public sealed record PlayerSkinUpdate : ISignal;
