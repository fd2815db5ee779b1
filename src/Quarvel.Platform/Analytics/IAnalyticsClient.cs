namespace Quarvel.Platform.Analytics;

/// <summary>The kinds of ad an impression is tracked for.</summary>
public enum TrackedAdKind
{
    Interstitial,
    Reward,
}

/// <summary>One event as the analytics service receives it.</summary>
public sealed record AnalyticsEvent(string Name, IReadOnlyDictionary<string, string> Parameters);

/// <summary>One ad impression as the analytics service receives it.</summary>
public sealed record AdImpression(
    TrackedAdKind Kind,
    string Provider,
    string Unit,
    string Location,
    double Revenue
);

/// <summary>The analytics service's client.</summary>
public interface IAnalyticsClient
{
    bool IsInitialized { get; }

    void Initialize();

    /// <summary>An event with one text value.</summary>
    void CustomEvent(string name, string value);

    void CustomEvent(string name, IReadOnlyDictionary<string, string> parameters);

    void TrackAd(AdImpression impression);
}
