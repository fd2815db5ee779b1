/*
 * Checks the level selection screen's controller and presenter against stubbed level data. The
 * tests act only through the shared view model, by setting its properties or executing its
 * commands, and read the outcome there or in the stub's log, where each call is text such as a
 * name with its arguments. Levels builds that stub from the highest unlocked index and the level
 * count.
 */
using Quarvel.App.Services.Debug;
using Quarvel.Domain.DataAccess;
using Quarvel.Domain.UseCases.SceneLoader;
using Quarvel.InterfacesAdapters.LevelSelector;
using Quarvel.Shared;
using R3;

namespace Quarvel.Game.Tests.InterfacesAdapters;

public sealed class LevelSelectorTests
{
    /// <summary>
    /// Levels per difficulty band: 0 to 11 are Easy, 12 to 23 Normal, and 24 onwards Hard.
    /// </summary>
    private const int Division = 12;

    /// <summary>
    /// The cases sit on both sides of each boundary, where an off-by-one in the division would
    /// show.
    /// </summary>
    [Theory]
    [InlineData(0, KaldenLevelDifficulty.Easy)]
    [InlineData(11, KaldenLevelDifficulty.Easy)]
    [InlineData(12, KaldenLevelDifficulty.Normal)]
    [InlineData(23, KaldenLevelDifficulty.Normal)]
    [InlineData(24, KaldenLevelDifficulty.Hard)]
    public void Choosing_a_level_picks_its_difficulty_band(
        int level,
        KaldenLevelDifficulty expected
    )
    {
        var (levels, calls) = Levels(highest: 0, total: 30);
        var model = new LevelSelectKaldenModel();
        using var controller = new LevelSelectKaldenController(
            model,
            levels,
            Loader(),
            new DebugService()
        );
        // A ReactiveProperty stays silent when set to an equal value, so the level is first moved
        // elsewhere to make the later assignment a real change. Setting Hard then ensures that an
        // Easy or Normal result came from the controller.
        model.SelectLevel.Value = level == 15 ? 3 : 15;
        model.SelectDifficulty.Value = KaldenLevelDifficulty.Hard;

        model.SelectLevel.Value = level;

        Assert.Equal(expected, model.SelectDifficulty.Value);
        // The preparation above may log difficulties too, so only the last call counts.
        Assert.Equal(
            $"SetCurrentLevelDifficulty({expected})",
            calls.Last(c => c.StartsWith("SetCurrentLevelDifficulty"))
        );
    }

    /// <summary>
    /// The highest unlocked level is a zero-based index while the total is a count: with 6 levels,
    /// index 5 means all are open and the button is hidden.
    /// </summary>
    [Theory]
    [InlineData(2, 6, true)]
    [InlineData(5, 6, false)]
    public void The_unlock_button_shows_only_while_a_level_is_locked(
        int highest,
        int total,
        bool shown
    )
    {
        var (levels, _) = Levels(highest, total);
        var model = new LevelSelectKaldenModel();
        using var presenter = new LevelSelectorKaldenPresenter(model, levels, new DebugService());
        var tiles = new List<(int, bool)>();
        // Subscribed before Initialize so that the tiles created during it are counted.
        model.CreateLevel.Subscribe(tiles.Add);

        model.Initialize.Execute(Unit.Default);

        Assert.Equal(shown, model.ShowAdButton.Value);
        Assert.Equal(total, tiles.Count);
        Assert.Equal(highest, model.SelectLevel.Value);
    }

    [Fact]
    public void Play_leaves_the_loading_screen_for_the_level_to_lift()
    {
        var (levels, _) = Levels(highest: 3, total: 6);
        var (loader, loads) = Stub<ISceneLoader>.Of(
            new() { ["LoadLevelWithLoadingScreen"] = _ => Task.CompletedTask }
        );
        var model = new LevelSelectKaldenModel();
        using var controller = new LevelSelectKaldenController(
            model,
            levels,
            loader,
            new DebugService()
        );

        model.Play.Execute(Unit.Default);

        // The level's name comes from the level data, and the False is the argument that leaves
        // the loading screen up.
        Assert.Equal(["LoadLevelWithLoadingScreen(Outpost, False)"], loads.Calls);
    }

    /// <summary>
    /// Answers for one world of levels, unlocked up to and including the given index. The returned
    /// list is the stub's live log, so it keeps growing after this method returns.
    /// </summary>
    private static (ILevelDataAccess, List<string>) Levels(int highest, int total)
    {
        var (port, stub) = Stub<ILevelDataAccess>.Of(
            new()
            {
                ["SetCurrentLevel"] = _ => null,
                ["SetCurrentLevelDifficulty"] = _ => null,
                ["GetLevelDivision"] = _ => Division,
                ["GetWorldsCount"] = _ => 1,
                ["GetWorldName"] = _ => "Outskirts",
                ["GetLevelsCount"] = _ => total,
                ["IsLevelUnlocked"] = a => (int)a[0]! <= highest,
                ["GetHighestUnlockedLevel"] = _ => highest,
                ["GetHighestLevel"] = _ => total - 1,
                ["GetLevelPoints"] = _ => 0,
                ["GetMagicUnlock"] = _ => true,
                ["GetCurrentLevelPoints"] = _ => 0,
                ["GetMissionTextCurrentLevel"] = _ => "Clear the range",
                ["GetCurrentLevelName"] = _ => "Outpost",
            }
        );
        return (port, stub.Calls);
    }

    /// <summary>
    /// Has no answers set up, as the tests using it never press Play.
    /// </summary>
    private static ISceneLoader Loader() => Stub<ISceneLoader>.Of([]).Port;
}
