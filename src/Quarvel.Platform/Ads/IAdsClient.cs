namespace Quarvel.Platform.Ads;

/// <summary>
/// The ad network's client with its consent module. Every answer comes through a callback on the main loop; an
/// error is its text, and no error is null.
/// </summary>
public interface IAdsClient
{
    /// <summary>Asks whether the player's consent is needed; <paramref name="done"/> receives the error, if any.</summary>
    void UpdateConsentInformation(bool underAgeOfConsent, Action<string?> done);

    /// <summary>Shows the consent form when the consent module wants one; then calls back with the form's error.</summary>
    void ShowConsentFormIfRequired(Action<string?> dismissed);

    void ShowPrivacyOptionsForm(Action<string?> dismissed);

    /// <summary>Whether the consent given so far lets the game request ads.</summary>
    bool CanRequestAds { get; }

    /// <summary>Starts the client; <paramref name="ready"/> receives each adapter's name and whether it is ready.</summary>
    void Initialize(Action<IReadOnlyDictionary<string, bool>> ready);

    void LoadRewarded(string unitId, Action<IRewardedAd?, string?> loaded);

    void LoadInterstitial(string unitId, Action<IInterstitialAd?, string?> loaded);
}

/// <summary>A loaded rewarded ad: shown once, then closed.</summary>
public interface IRewardedAd
{
    bool CanShow { get; }

    /// <summary>Shows the ad; <paramref name="rewarded"/> runs when the player has earned the reward.</summary>
    void Show(Action rewarded);

    event Action? Closed;

    event Action<string>? FailedToOpen;

    void Destroy();
}

/// <summary>A loaded interstitial ad.</summary>
public interface IInterstitialAd
{
    bool CanShow { get; }

    void Show();

    void Destroy();
}
