using Quarvel.Domain.Services.EventDispatcher;

namespace Quarvel.Domain.Services.WindowService;

/// <summary>A window was shown or pushed on the back stack.</summary>
public sealed record WindowOpen : ISignal;

/// <summary>The back stack became empty.</summary>
public sealed record BackOnMap : ISignal;
