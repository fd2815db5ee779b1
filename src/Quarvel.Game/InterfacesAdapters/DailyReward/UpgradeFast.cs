using Quarvel.Domain.Services.EventDispatcher;

namespace Quarvel.InterfacesAdapters.DailyReward;

/// <summary>A calendar item grants one level of the arena's fast upgrade with this index.</summary>
public sealed record UpgradeFast(int Id) : ISignal;
