namespace Quarvel.App.Services.Offerwalls;

/// <summary>The offer wall's unit and placement as the game ships them.</summary>
public sealed class OfferwallConfigurationObject
{
    public string _offerwallUnitId = "offerwall";
    public string _offerwallUnitIdIos = "offerwall";
    public string _offerwallPlacementId = "offerwall";

    public void GetOfferWallUnitId(out string id) => id = _offerwallUnitId;

    public void GetOfferWallPlacementId(out string id) => id = _offerwallPlacementId;
}
