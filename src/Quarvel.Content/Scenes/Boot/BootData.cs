using System.Text.Json;
using Quarvel.App.Services.Level;
using Quarvel.Content.Data;
using Quarvel.Platform.Backend;

namespace Quarvel.Content.Scenes.Boot;

/// <summary>
/// What the local backend serves, and the campaign's list of levels, which comes from the game's campaign file.
/// </summary>
public static class BootData
{
    public const string StandInLevel = "Range";

    private static string CampaignPath => Path.Combine(GameData.Folder, "Campaign.json");

    public static BackendContent Backend() =>
        new(
            new Dictionary<string, string>
            {
                ["Version"] = """{"version":1,"minBVC":40}""",
                ["InitialWeapons"] = """{"weapons":[]}""",
                ["LevelOrder"] = JsonSerializer.Serialize(
                    new { levels = CampaignFile.Scenes(CampaignPath) }
                ),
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

    public static LevelSelectorScriptable Levels() => GameData.Campaign();
}
