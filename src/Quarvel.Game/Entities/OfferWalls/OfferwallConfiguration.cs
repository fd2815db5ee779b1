namespace Quarvel.Entities.OfferWalls;

/// <summary>The offer wall's unit and placement.</summary>
public sealed class OfferwallConfiguration(string id, string placementId)
{
    public string Id { get; } = id;

    public string PlacementId { get; } = placementId;
}
