/*
 * Checks that the service start-up use cases survive a configuration that cannot be read. Each row
 * of Starts builds one use case from a plain fake service and a data access whose GetConfiguration
 * throws. The test then calls Initialize, waits for Started, and looks at the log. A failed start
 * must finish without an exception, and where an error is logged it must carry the use case's
 * name.
 */
using Quarvel.Domain;
using Quarvel.Domain.DataAccess;
using Quarvel.Domain.Services.Analytics;
using Quarvel.Domain.UseCases;
using Quarvel.Domain.UseCases.Ads;
using Quarvel.Domain.UseCases.Analytics;
using Quarvel.Domain.UseCases.Leaderboards;
using Quarvel.Domain.UseCases.OfferWalls;
using Quarvel.Domain.UseCases.PushNotifications;
using Quarvel.Game.Tests.App.Saves;
using Quarvel.Testing.Player;

namespace Quarvel.Game.Tests.Domain.UseCases;

public sealed class InitServiceUseCaseTests
{
    /// <summary>
    /// The rows hold factories and not finished objects, so that the use case writes to the log the
    /// test itself inspects. The last value says whether the failure is logged as an error: true
    /// for four of them, false for the offer wall.
    /// </summary>
    public static TheoryData<string, Func<RecordingLog, InitServiceUseCase>, bool> Starts =>
        new()
        {
            {
                nameof(InitAdServiceUseCase),
                log => new InitAdServiceUseCase(
                    Fake<IAdService>.With(),
                    Unreadable<IAdConfigurationDataAccess>(),
                    log
                ),
                true
            },
            {
                nameof(InitAnalyticUseCase),
                log => new InitAnalyticUseCase(
                    Fake<IAnalyticsService>.With(),
                    Unreadable<IAnalyticConfigurationDataAccess>(),
                    log
                ),
                true
            },
            {
                nameof(InitLeaderboardUseCase),
                log => new InitLeaderboardUseCase(
                    Fake<ILeaderboardService>.With(),
                    Unreadable<ILeaderboardConfigurationDataAccess>(),
                    log
                ),
                true
            },
            {
                nameof(InitPushNotificationsServiceUseCase),
                log => new InitPushNotificationsServiceUseCase(
                    Fake<INotificationService>.With(),
                    Unreadable<INotificationConfigurationDataAccess>(),
                    log
                ),
                true
            },
            {
                nameof(InitOfferWallServiceUseCase),
                log => new InitOfferWallServiceUseCase(
                    Fake<IOfferWallService>.With(),
                    Unreadable<IOfferWallConfigurationDataAccess>(),
                    log
                ),
                false
            },
        };

    [Theory]
    [MemberData(nameof(Starts))]
    public async Task An_unreadable_configuration_ends_the_start_quietly_and_is_logged_under_its_name(
        string name,
        Func<RecordingLog, InitServiceUseCase> make,
        bool asError
    )
    {
        var log = new RecordingLog();
        var useCase = make(log);

        useCase.Initialize();
        // Awaiting rethrows whatever Started failed with, so reaching the next line proves the
        // start ended quietly. Initialize has to come first, as it sets the start going.
        await useCase.Started;

        Assert.Equal(asError ? 1 : 0, log.Errors.Count);
        // Passes trivially for the offer wall, whose error list is empty; the count above is what
        // checks that row.
        Assert.All(log.Errors, e => Assert.Contains($"{name}: no configuration", e));
    }

    private static T Unreadable<T>()
        where T : class =>
        Fake<T>.With(
            ("GetConfiguration", _ => throw new InvalidOperationException("no configuration"))
        );
}
