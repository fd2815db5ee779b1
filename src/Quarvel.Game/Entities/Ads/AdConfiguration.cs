namespace Quarvel.Entities.Ads;

/// <summary>The ad units: <see cref="Id"/> is the rewarded one; <see cref="PlacementId"/> is passed along unread.</summary>
public sealed class AdConfiguration(string id, string placementId, string placementIdInterstitial)
{
    public string Id { get; } = id;

    public string PlacementId { get; } = placementId;

    public string PlacementIdInterstitial { get; } = placementIdInterstitial;
}
