using Quarvel.Shared;

namespace Quarvel.App.Services.Level;

/// <summary>How a level's enemies scale, and its weather, per difficulty.</summary>
public sealed class LevelDifficultyData
{
    public float EasyHPMultiplier { get; init; } = 1f;
    public float NormalHPMultiplier { get; init; } = 1.25f;
    public float HardHPMultiplier { get; init; } = 1.5f;
    public float EasyDamageMultiplier { get; init; } = 1f;
    public float NormalDamageMultiplier { get; init; } = 1.25f;
    public float HardDamageMultiplier { get; init; } = 1.5f;
    public List<WeatherType> EasyWeatherType { get; init; } = [];
    public List<WeatherType> NormalWeatherType { get; init; } = [];
    public List<WeatherType> HardWeatherType { get; init; } = [];

    /// <summary>One weather of the list, picked uniformly; a level without any is played by day.</summary>
    public WeatherType GetWeather(List<WeatherType> list, Random random) =>
        list.Count == 0 ? WeatherType.Day : list[random.Next(0, list.Count)];
}
