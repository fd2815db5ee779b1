namespace Quarvel.Platform.Ads;

/// <summary>
/// Shows no ad. Consent is never required, every load once started succeeds at once, and a rewarded ad grants its reward on
/// the next turn of the main loop, exactly once, and is then reported closed: revives, ammunition and unlocks
/// hang on it, so it must answer whatever the game's time scale is. An interstitial shows nothing.
/// </summary>
/// <param name="post">Runs an action on the next turn of the main loop.</param>
public sealed class LocalAdsClient(Action<Action> post) : IAdsClient
{
    private readonly Action<Action> _post = post;

    public bool CanRequestAds => true;

    public bool IsInitialized { get; private set; }

    /// <summary>How many rewards have been granted.</summary>
    public int RewardsGranted { get; private set; }

    public void UpdateConsentInformation(bool underAgeOfConsent, Action<string?> done) =>
        done(null);

    public void ShowConsentFormIfRequired(Action<string?> dismissed) => dismissed(null);

    public void ShowPrivacyOptionsForm(Action<string?> dismissed) => dismissed(null);

    public void Initialize(Action<IReadOnlyDictionary<string, bool>> ready)
    {
        IsInitialized = true;
        ready(new Dictionary<string, bool> { ["Local"] = true });
    }

    public const string NotStarted = "The ads client has not been started.";

    public void LoadRewarded(string unitId, Action<IRewardedAd?, string?> loaded)
    {
        if (IsInitialized)
            loaded(new LocalRewardedAd(this), null);
        else
            loaded(null, NotStarted);
    }

    public void LoadInterstitial(string unitId, Action<IInterstitialAd?, string?> loaded)
    {
        if (IsInitialized)
            loaded(new LocalInterstitialAd(), null);
        else
            loaded(null, NotStarted);
    }

    private sealed class LocalRewardedAd(LocalAdsClient client) : IRewardedAd
    {
        private bool _shown;
        private bool _destroyed;

        public bool CanShow => !_shown && !_destroyed;

        public event Action? Closed;

        public event Action<string>? FailedToOpen;

        public void Show(Action rewarded)
        {
            if (!CanShow)
            {
                FailedToOpen?.Invoke("The ad was already shown.");
                return;
            }
            _shown = true;
            client._post(() =>
            {
                client.RewardsGranted++;
                rewarded();
                Closed?.Invoke();
            });
        }

        public void Destroy() => _destroyed = true;
    }

    private sealed class LocalInterstitialAd : IInterstitialAd
    {
        public bool CanShow => true;

        public void Show() { }

        public void Destroy() { }
    }
}
