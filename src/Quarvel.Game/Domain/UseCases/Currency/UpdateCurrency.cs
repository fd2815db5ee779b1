using Quarvel.Domain.Services.EventDispatcher;

namespace Quarvel.Domain.UseCases.Currency;

/// <summary>Some cached balance changed (or a spend was refused): whoever shows balances reads them again.</summary>
public sealed record UpdateCurrency : ISignal;
