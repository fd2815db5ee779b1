using Quarvel.App.Services.Level;
using Quarvel.Content.Data;
using Quarvel.Platform.Backend;

namespace Quarvel.Content.Scenes.Boot;

/// <summary>
/// What the local backend serves and the campaign's list of levels. Until the campaign's own levels are built,
/// each of its levels is played on the Range.
/// </summary>
public static class BootData
{
    public const string StandInLevel = "Range";
    public const int CampaignLevels = 6;

    /// <summary>The shipped backend data, with every level of the campaign played on the stand-in.</summary>
    public static BackendContent Backend()
    {
        var shipped = GameData.Backend();
        var title = new Dictionary<string, string>(shipped.TitleData)
        {
            ["LevelOrder"] =
                $$"""{"levels":[{{string.Join(",", Enumerable.Repeat($"\"{StandInLevel}\"", CampaignLevels))}}]}""",
        };
        return shipped with { TitleData = title };
    }

    public static LevelSelectorScriptable Levels() =>
        new()
        {
            LevelSelectorData =
            [
                new WorldProperties
                {
                    _worldName = "The Outskirts",
                    levels =
                    [
                        .. Enumerable
                            .Range(0, CampaignLevels)
                            .Select(i => new LevelProperties
                            {
                                _levelNumber = i + 1,
                                _missionNormal = "Clear the range and hit every target.",
                                _missionHard = "Clear the range with fewer shots.",
                                _missionInsane = "Clear the range without a miss.",
                            }),
                    ],
                },
            ],
        };
}
