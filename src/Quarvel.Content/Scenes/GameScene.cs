using Quarvel.Engine.Audio.Synthesis;
using Quarvel.Engine.Scenes;
using Quarvel.Root.Weather;

namespace Quarvel.Content.Scenes;

/// <summary>
/// A scene the game plays in, declared once: what builds it, the sky it opens under and the music it plays. A
/// campaign level also names its <see cref="CampaignPlace"/>; any other scene (a range, an arena, a boss fight, a
/// mini-game) leaves it out and stays outside the level order.
/// </summary>
public sealed record GameScene(
    SceneDefinition Definition,
    WeatherValues? Sky = null,
    MusicPattern? Music = null,
    CampaignPlace? Campaign = null
)
{
    public string Name => Definition.Name;
}

/// <summary>
/// A campaign level's place: its world, and the mission title and weather it has at each difficulty. Its place in
/// the level order is its place in <see cref="GameScenes.All"/>.
/// </summary>
public sealed record CampaignPlace(
    string World,
    LevelDifficulty Normal,
    LevelDifficulty Hard,
    LevelDifficulty Insane
);

/// <summary>
/// What the level selector says a level is at one difficulty, how hard its enemies hit there (the first levels
/// forgive a newcomer, the last do not), and the weather the level begins in.
/// </summary>
public sealed record LevelDifficulty(string Mission, float Damage, params WeatherType[] Weather);
