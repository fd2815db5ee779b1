/*
 * Tests level progress, scoring and scaling on a campaign of two worlds with 3 and 4 levels,
 * numbered 0 to 6 across both. The constructor loads the user gateway, then the repository, and
 * saves, so a test begins as a new player. Results are read in two ways: from the repository
 * itself and, through Stored, from the serialised data that the gateway wrote.
 */
using Quarvel.App.DataAccess;
using Quarvel.App.Services.Level;
using Quarvel.App.Services.Serializer;
using Quarvel.App.Services.Server.Gateway;
using Quarvel.App.Services.Server.Gateway.DataTransfer.User;
using Quarvel.Engine;
using Quarvel.Entities;
using Quarvel.Game.Tests.App.Saves;
using Quarvel.Game.Tests.App.Services.Server;
using Quarvel.Shared;

namespace Quarvel.Game.Tests.App.DataAccess;

public sealed class LevelRepositoryTests : IDisposable
{
    private readonly MemoryDataSet _userData = new();
    private readonly World _world = World.Headless();
    private readonly UserGateway _gateway;
    private readonly LevelRepository _levels;

    public LevelRepositoryTests()
    {
        _gateway = new UserGateway(
            new MemberJsonSerializer(),
            _userData,
            _userData,
            new RecordingLog()
        );
        _ = _gateway.PreLoadData();
        _levels = new LevelRepository(_gateway, null!, Campaign(3, 4), _world);
        _ = _levels.PreLoadData();
        // The account's creation saves the first entry.
        _ = _gateway.Save();
    }

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Each argument is the level count of one world, and each level gets its own
    /// LevelDifficultyData with default values.
    /// </summary>
    private static LevelSelectorScriptable Campaign(params int[] worlds) =>
        new()
        {
            LevelSelectorData = worlds
                .Select(count => new WorldProperties
                {
                    levels = Enumerable
                        .Range(0, count)
                        .Select(_ => new LevelProperties
                        {
                            _LevelDifficultyData = new LevelDifficultyData(),
                        })
                        .ToList(),
                })
                .ToArray(),
        };

    /// <summary>
    /// Reads the saved text rather than the repository's memory, so a change that was not saved
    /// fails here. Single also throws when a level has no entry or has two.
    /// </summary>
    private LevelProgressData Stored(int level) =>
        new MemberJsonSerializer()
            .Deserialize<LevelProgressHolder>(_userData.Data["LevelProgressHolder"])
            .LevelProgressDatas.Single(p => p.LevelID == level);

    [Fact]
    public void A_new_player_has_only_the_first_level_open()
    {
        Assert.True(_levels.IsLevelUnlocked(0));
        Assert.False(_levels.IsLevelUnlocked(1));
        Assert.Equal(0, _levels.GetHighestLevel());
        Assert.Equal(0, _levels.GetHighestUnlockedLevel());
        Assert.Equal(0, _levels.GetHighestUnlockedLevelHard());
    }

    [Fact]
    public void A_win_opens_the_next_level_and_a_lower_score_never_replaces_a_higher_one()
    {
        _levels.SaveCurrentLevel(new LevelDataEntity(500, 0));
        // The first win has moved the current level on to 1, so level 0 is chosen again to replay
        // it with 300 against the stored 500.
        _levels.SetCurrentLevel(0);
        _levels.SaveCurrentLevel(new LevelDataEntity(300, 0));

        Assert.Equal(1, _levels.GetCurrentLevel());
        Assert.True(_levels.IsLevelUnlocked(1));
        Assert.Equal(500, Stored(0).Points);
        Assert.False(Stored(1).Locked);
    }

    [Fact]
    public void A_finished_level_that_had_no_entry_is_stored_open_with_its_score_at_its_difficulty()
    {
        _levels.SetCurrentLevel(4);
        _levels.SetCurrentLevelDifficulty(KaldenLevelDifficulty.Hard);

        _levels.SaveCurrentLevel(new LevelDataEntity(700, 0));

        Assert.False(Stored(4).Locked);
        // A score at Hard is kept in PointsInsane and not in PointsHard, so the field names do not
        // line up with the difficulty's names.
        Assert.Equal((0, 0, 700), (Stored(4).Points, Stored(4).PointsHard, Stored(4).PointsInsane));
        Assert.True(_levels.IsLevelUnlocked(4));
        Assert.Equal(4, _levels.GetHighestUnlockedLevelHard());
    }

    [Fact]
    public void Winning_the_last_level_stays_on_it()
    {
        // Levels are numbered from 0, so 6 is the last of the 3 + 4 and has no next one to open.
        _levels.SetCurrentLevel(6);

        _levels.SaveCurrentLevel(new LevelDataEntity(10, 0));

        Assert.Equal(6, _levels.GetCurrentLevel());
        Assert.Equal(6, _levels.GetHighestLevel());
    }

    /// <summary>
    /// World 0 holds levels 0 to 2 and world 1 holds 3 to 6. Numbers outside the campaign, 7 and
    /// -1, also give 0, so a result of 0 does not prove that the level exists.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(2, 0)]
    [InlineData(3, 1)]
    [InlineData(6, 1)]
    [InlineData(7, 0)]
    [InlineData(-1, 0)]
    public void A_level_belongs_to_the_world_whose_range_holds_it(int level, int world) =>
        Assert.Equal(world, _levels.GetWorldFromLevel(level));

    [Theory]
    [InlineData(KaldenLevelDifficulty.Easy, 1f)]
    [InlineData(KaldenLevelDifficulty.Normal, 1.25f)]
    [InlineData(KaldenLevelDifficulty.Hard, 1.5f)]
    public void Enemies_scale_with_the_difficulty(
        KaldenLevelDifficulty difficulty,
        float multiplier
    )
    {
        _levels.SetCurrentLevelDifficulty(difficulty);

        Assert.Equal(multiplier, _levels.GetHPModifier());
        Assert.Equal(multiplier, _levels.GetDamageModifier());
        Assert.Equal(WeatherType.Day, _levels.GetWeatherType());
    }

    [Fact]
    public void Unlocking_every_level_keeps_points_and_the_current_level()
    {
        _levels.SaveCurrentLevel(new LevelDataEntity(500, 0));
        // Level 2 differs from level 1, where the win leads, so the last assert shows that this
        // choice survives the unlocking.
        _levels.SetCurrentLevel(2);

        _levels.UnlockAllLevels();

        Assert.All(Enumerable.Range(0, 7), level => Assert.True(_levels.IsLevelUnlocked(level)));
        Assert.Equal(500, _levels.GetLevelPoints(0, KaldenLevelDifficulty.Easy));
        Assert.Equal(2, _levels.GetCurrentLevel());
    }

    [Fact]
    public void A_level_without_configuration_has_neutral_scaling_and_no_mission_text()
    {
        // No worlds are configured and PreLoadData is not called on this instance, so the answers
        // are the repository's fallbacks.
        var bare = new LevelRepository(_gateway, null!, new LevelSelectorScriptable(), _world);

        Assert.Equal(1f, bare.GetHPModifier());
        Assert.Null(bare.GetCurrentLevelMission());
        Assert.Equal("Cant Retrieve Mission Text", bare.GetMissionTextCurrentLevel());
        // This part uses the configured repository. Both calls sit in the lambda, so the exception
        // may come from setting the value 5 or from reading points with it.
        Assert.Throws<ArgumentOutOfRangeException>(() =>
        {
            _levels.SetCurrentLevelDifficulty((KaldenLevelDifficulty)5);
            _levels.GetCurrentLevelPoints();
        });
    }

    [Fact]
    public void The_campaign_installed_into_a_context_offers_its_worlds()
    {
        var campaign = Campaign(2, 5);
        using var world = World.Headless();

        var context = world.InstallApp([campaign]);

        // Same checks that the context hands out the campaign's own array, not a copy.
        Assert.Same(campaign.LevelSelectorData, context.Resolve<WorldProperties[]>());
    }
}
