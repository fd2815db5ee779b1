using System.Text.Json;
using Quarvel.App.Services.Level;

namespace Quarvel.Content.Data;

/// <summary>
/// Reads Campaign.json: worlds in order, each with its levels in play order (scene, mission texts, weather and
/// the enemies' damage per difficulty). The title data's level order lists the same scenes, index for index.
/// </summary>
public static class CampaignFile
{
    public static LevelSelectorScriptable Read(string path)
    {
        using var document = JsonDocument.Parse(File.ReadAllText(path));
        var root = document.RootElement;
        var worlds = root.GetProperty("Worlds")
            .EnumerateArray()
            .Select(
                (world, w) =>
                    new WorldProperties
                    {
                        _worldName = world.GetProperty("Name").GetString()!,
                        worldNumber = w,
                        levels = world
                            .GetProperty("Levels")
                            .EnumerateArray()
                            .Select((level, l) => Level(level, l))
                            .ToList(),
                    }
            )
            .ToArray();
        return new LevelSelectorScriptable
        {
            LevelSelectorData = worlds,
            LevelDivision = root.GetProperty("LevelDivision").GetInt32(),
            AllowMagicUnlock = root.GetProperty("AllowMagicUnlock").GetBoolean(),
            UnlockAllLevels = root.GetProperty("UnlockAllLevels").GetBoolean(),
        };
    }

    /// <summary>The scene names of every level, in global level order.</summary>
    public static IReadOnlyList<string> Scenes(string path)
    {
        using var document = JsonDocument.Parse(File.ReadAllText(path));
        return document
            .RootElement.GetProperty("Worlds")
            .EnumerateArray()
            .SelectMany(w => w.GetProperty("Levels").EnumerateArray())
            .Select(l => l.GetProperty("Scene").GetString()!)
            .ToList();
    }

    private static LevelProperties Level(JsonElement level, int number)
    {
        var missions = level
            .GetProperty("Missions")
            .EnumerateArray()
            .Select(m => m.GetString()!)
            .ToArray();
        var weather = level
            .GetProperty("Weather")
            .EnumerateArray()
            .Select(list =>
                list.EnumerateArray().Select(w => Enum.Parse<WeatherType>(w.GetString()!)).ToList()
            )
            .ToArray();
        var defaults = new LevelDifficultyData();
        // How hard the enemies hit on each difficulty: the first levels forgive a newcomer, the last do not.
        var damage = level.TryGetProperty("Damage", out var hits)
            ? hits.EnumerateArray().Select(h => h.GetSingle()).ToArray()
            :
            [
                defaults.EasyDamageMultiplier,
                defaults.NormalDamageMultiplier,
                defaults.HardDamageMultiplier,
            ];
        return new LevelProperties
        {
            _levelNumber = number,
            _missionNormal = missions[0],
            _missionHard = missions[1],
            _missionInsane = missions[2],
            _LevelDifficultyData = new LevelDifficultyData
            {
                EasyWeatherType = weather[0],
                NormalWeatherType = weather[1],
                HardWeatherType = weather[2],
                EasyDamageMultiplier = damage[0],
                NormalDamageMultiplier = damage[1],
                HardDamageMultiplier = damage[2],
            },
            _missionObject = new MissionObject(),
        };
    }
}
