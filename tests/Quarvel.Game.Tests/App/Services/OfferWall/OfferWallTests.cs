/*
 * Checks that the offer wall built on the do-nothing strategy answers at once, and that the
 * configuration provider copies the right fields from its asset.
 */
using Quarvel.App.DataAccess;
using Quarvel.App.Services.Offerwalls;
using Quarvel.Engine;
using Quarvel.Entities.OfferWalls;
using Quarvel.Game.Tests.App.Saves;
using Quarvel.InterfacesAdapters.OfferWalls;
using Quarvel.Shared;

namespace Quarvel.Game.Tests.App.Services.OfferWall;

public sealed class OfferWallTests
{
    [Fact]
    public async Task The_shipped_offer_wall_answers_ok_at_once_and_pays_nothing()
    {
        var wall = new OfferWallService(new NoOfferWallsStrategy(new RecordingLog()));

        var request = wall.ShowOfferWall(AdRewardType.FreeCubes);

        // Tested before the await, which would otherwise hide an answer that came late.
        Assert.True(request.IsCompleted);
        Assert.Equal(RewardedAdStatus.Ok, await request);
    }

    [Fact]
    public void The_offer_wall_is_configured_from_the_asset_s_unit_and_placement()
    {
        using var world = World.Headless();
        // The iOS id has a different value, so a provider that picked it would fail the
        // comparison.
        var asset = new OfferwallConfigurationObject
        {
            _offerwallUnitId = "unit",
            _offerwallUnitIdIos = "other",
            _offerwallPlacementId = "place",
        };

        // The method itself is passed, and Frames.Finish returns its result after running it
        // against the world.
        var config = Frames.Finish(
            world,
            new OfferWallConfigurationProvider(asset, world).GetConfiguration
        );

        Assert.Equal(("unit", "place"), (config.Id, config.PlacementId));
    }
}
