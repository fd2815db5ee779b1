/// <summary>The weather of a level; <see cref="Random"/> picks one of the others.</summary>
public enum WeatherType
{
    Day = 0,
    Night = 1,
    Sunset = 2,
    Rain = 3,
    Snow = 4,
    Sandstorm = 5,
    Blizzard = 6,
    Random = 7,
}
