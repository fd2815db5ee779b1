/*
 * Tests ShowRewardedAdThreeLivesUseCase against an ad service whose requests stay open until a
 * test settles them. A test can therefore look at the time scale and the global ad flag while the
 * ad is pending, then end it with a status or an exception and read what the callback heard. No
 * frame is stepped, so the outcome must arrive within the call that settles the request.
 */
using Quarvel.Domain.DataAccess;
using Quarvel.Domain.UseCases.Ads;
using Quarvel.Engine;
using Quarvel.Game.Tests.App.Saves;
using Quarvel.Shared;
using Quarvel.Testing.Player;

namespace Quarvel.Game.Tests.App.Services.Ads;

public sealed class ShowRewardedAdThreeLivesUseCaseTests : IDisposable
{
    private readonly World _world = new();
    private readonly HeldAds _ads = new();
    private readonly AmmoBag _ammo = new();
    private readonly ShowRewardedAdThreeLivesUseCase _useCase;
    private readonly List<RewardedAdStatus> _heard = [];

    public ShowRewardedAdThreeLivesUseCaseTests() =>
        _useCase = new ShowRewardedAdThreeLivesUseCase(
            _ads,
            new RecordingLog(),
            new PopupSpy(),
            _ammo,
            Fake<ILocalDataAccess>.With(),
            _world
        );

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// The bag starts empty, so Ok gives 0 + 40 = 40 rounds and Error leaves 0, while both must end
    /// the pause.
    /// </summary>
    [Theory]
    [InlineData(RewardedAdStatus.Ok, 40)]
    [InlineData(RewardedAdStatus.Error, 0)]
    public void An_ammunition_ad_pays_only_when_earned_and_lets_the_game_run_again(
        RewardedAdStatus answer,
        int rounds
    )
    {
        _useCase.ShowAmmoAd(AmmoType.Rifle, _heard.Add);
        Assert.Equal(0f, _world.Time.Scale);
        Assert.True(GlobalState.IsShowingAd);

        _ads.Requests.Single().SetResult(answer);

        Assert.Equal([answer], _heard);
        Assert.Equal(rounds, _ammo.GetAmmo(AmmoType.Rifle));
        Assert.Equal(1f, _world.Time.Scale);
        Assert.False(GlobalState.IsShowingAd);
    }

    [Fact]
    public void An_ad_that_fails_is_heard_as_an_error_and_lowers_the_ad_flag()
    {
        _useCase.Show(_heard.Add, AdRewardType.PowerUp);

        // The failure has to become an Error status, or the caller would wait for an answer that
        // never comes.
        _ads.Requests.Single().SetException(new InvalidOperationException("no fill"));

        Assert.Equal([RewardedAdStatus.Error], _heard);
        Assert.False(GlobalState.IsShowingAd);
    }
}
