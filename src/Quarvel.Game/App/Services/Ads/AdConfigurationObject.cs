namespace Quarvel.App.Services.Ads;

/// <summary>The ad units as the game ships them; the local network takes any name.</summary>
public sealed class AdConfigurationObject
{
    public string _adUnitId = "rewarded";
    public string _adUnitIdIos = "rewarded";
    public string _adPlacementId = "rewarded";
    public string _adPlacementIdInterstitial = "interstitial";

    public void GetAdUnitId(out string id) => id = _adUnitId;

    public void GetAdPlacementId(out string id) => id = _adPlacementId;

    public void GetAdPlacementIdInterstitial(out string id) => id = _adPlacementIdInterstitial;
}
