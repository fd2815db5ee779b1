using Quarvel.Domain.Services.EventDispatcher;

namespace Quarvel.Domain.Services.TagSystem;

/// <summary>Show (<paramref name="Activate"/> true) or hide the "new" badge <paramref name="ID"/>, an <c>InjectionTagIDs</c> id.</summary>
public sealed record ActivateTag(int ID, bool Activate) : ISignal;
