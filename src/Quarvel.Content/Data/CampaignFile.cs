using System.Text.Json;
using Quarvel.App.Services.Level;
using Quarvel.Content.Scenes;
using Quarvel.Shared;

namespace Quarvel.Content.Data;

/// <summary>
/// The campaign as the level selector reads it: the unlock settings of Campaign.json, and the worlds and their
/// levels in play order as <see cref="GameScenes"/> declares them.
/// </summary>
public static class CampaignFile
{
    public static LevelSelectorScriptable Read(string path)
    {
        using var document = JsonDocument.Parse(File.ReadAllText(path));
        var root = document.RootElement;
        return new LevelSelectorScriptable
        {
            LevelSelectorData = Worlds(GameScenes.Campaign),
            LevelDivision = root.GetProperty("LevelDivision").GetInt32(),
            AllowMagicUnlock = root.GetProperty("AllowMagicUnlock").GetBoolean(),
            UnlockAllLevels = root.GetProperty("UnlockAllLevels").GetBoolean(),
        };
    }

    /// <summary>The worlds in the order their first levels come, each with its levels in play order.</summary>
    public static WorldProperties[] Worlds(IEnumerable<GameScene> levels) =>
        levels
            .GroupBy(scene => scene.Campaign!.World)
            .Select(
                (world, w) =>
                    new WorldProperties
                    {
                        _worldName = world.Key,
                        worldNumber = w,
                        levels = [.. world.Select(Level)],
                    }
            )
            .ToArray();

    // Numbered within its world, as the level selector counts them.
    private static LevelProperties Level(GameScene scene, int number)
    {
        var place = scene.Campaign!;
        return new LevelProperties
        {
            _levelNumber = number,
            _missionNormal = place.Normal.Mission,
            _missionHard = place.Hard.Mission,
            _missionInsane = place.Insane.Mission,
            _LevelDifficultyData = new LevelDifficultyData
            {
                EasyWeatherType = [.. place.Normal.Weather],
                NormalWeatherType = [.. place.Hard.Weather],
                HardWeatherType = [.. place.Insane.Weather],
                EasyDamageMultiplier = place.Normal.Damage,
                NormalDamageMultiplier = place.Hard.Damage,
                HardDamageMultiplier = place.Insane.Damage,
            },
            _missionObject = new MissionObject(),
        };
    }
}
