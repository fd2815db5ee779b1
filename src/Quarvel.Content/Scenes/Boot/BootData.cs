using Quarvel.App.Services.Level;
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

    public static BackendContent Backend() =>
        new(
            new Dictionary<string, string>
            {
                ["Version"] = """{"version":1,"minBVC":40}""",
                ["InitialWeapons"] = """{"weapons":[]}""",
                ["LevelOrder"] =
                    $$"""{"levels":[{{string.Join(",", Enumerable.Repeat($"\"{StandInLevel}\"", CampaignLevels))}}]}""",
                ["EnemyBalance"] = """{"enemies":[]}""",
                ["ShopContent"] = """{"version":1,"orderA":[],"orderB":[]}""",
            },
            new Dictionary<string, IReadOnlyList<CatalogItem>>(),
            [
                new("GD", 250),
                new("GM", 5),
                new("EN", 0),
                new("ES", 0),
                new("LS", 0),
                new("RS", 0),
                new("CS", 0),
                new("TK", 0),
            ]
        );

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
