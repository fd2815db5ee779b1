/*
 * Records events and ad impressions in two separate logs that callers can read back through Events
 * and Impressions. Initialize only sets a flag; recording works without it.
 */
namespace Quarvel.Platform.Analytics;

/// <summary>Keeps the latest events on the device and sends nothing anywhere.</summary>
public sealed class LocalAnalyticsClient(int capacity = LocalAnalyticsClient.DefaultCapacity)
    : IAnalyticsClient
{
    public const int DefaultCapacity = 256;

    /// <summary>The parameter under which an event's single text value is kept.</summary>
    public const string ValueParameter = "value";

    /// <summary>
    /// Each log gets the full capacity, so many events cannot push out impressions.
    /// </summary>
    private readonly BoundedLog<AnalyticsEvent> _events = new(capacity);
    private readonly BoundedLog<AdImpression> _impressions = new(capacity);

    public bool IsInitialized { get; private set; }

    public IReadOnlyCollection<AnalyticsEvent> Events => _events.Entries;

    public IReadOnlyCollection<AdImpression> Impressions => _impressions.Entries;

    public void Initialize() => IsInitialized = true;

    /// <summary>
    /// Stored in the same form as an event with many parameters, as a dictionary with one entry.
    /// </summary>
    public void CustomEvent(string name, string value) =>
        _events.Add(
            new AnalyticsEvent(name, new Dictionary<string, string> { [ValueParameter] = value })
        );

    /// <summary>
    /// Copies the parameters, so a caller that reuses its dictionary cannot change a recorded
    /// event.
    /// </summary>
    public void CustomEvent(string name, IReadOnlyDictionary<string, string> parameters) =>
        _events.Add(new AnalyticsEvent(name, new Dictionary<string, string>(parameters)));

    public void TrackAd(AdImpression impression) => _impressions.Add(impression);
}
