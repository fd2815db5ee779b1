/*
 * Holds the one table of playable scenes and answers questions about it by scene name. All is
 * built once, when the class is first used, and the other members read from it: Campaign filters
 * it, LevelOrder takes the names of what remains, and SkyOf and MusicOf go through Named. Nothing
 * here caches those answers, so Campaign and LevelOrder walk the table afresh on each use. A new
 * scene needs only an entry in All, though where a campaign entry stands among the others decides
 * where it is played.
 */
using Quarvel.Content.Kit;
using Quarvel.Content.Scenes.Archer;
using Quarvel.Content.Scenes.Base;
using Quarvel.Content.Scenes.Bosses;
using Quarvel.Content.Scenes.Bounce;
using Quarvel.Content.Scenes.Bowfall;
using Quarvel.Content.Scenes.Citadel;
using Quarvel.Content.Scenes.Depot;
using Quarvel.Content.Scenes.Dungeon;
using Quarvel.Content.Scenes.Forge;
using Quarvel.Content.Scenes.Lanes;
using Quarvel.Content.Scenes.Outpost;
using Quarvel.Content.Scenes.Pass;
using Quarvel.Content.Scenes.Quarry;
using Quarvel.Content.Scenes.Range;
using Quarvel.Content.Scenes.Shrine;
using Quarvel.Content.Scenes.Tower;
using Quarvel.Content.Sounds.Music;
using Quarvel.Engine.Audio.Synthesis;
using Quarvel.Root.Weather;
using static WeatherType;

namespace Quarvel.Content.Scenes;

/// <summary>
/// Every scene the game plays in, each declared once. The campaign's levels stand in their play order: the title
/// data's level order and the level selector's worlds are read from here.
/// </summary>
public static class GameScenes
{
    /// <summary>
    /// World names are repeated in three campaign entries each; sharing a constant keeps the
    /// spelling identical across a world's levels.
    /// </summary>
    private const string Valley = "The Valley";
    /// <summary>
    /// Groups the quarry, the pass and the citadel, the fourth to sixth campaign levels.
    /// </summary>
    private const string Heights = "The Heights";
    /// <summary>
    /// Groups the forge, the shrine and the dungeon, the last three campaign levels.
    /// </summary>
    private const string Depths = "The Depths";

    /// <summary>
    /// Seven scenes without a CampaignPlace come first, then nine campaign levels. Only the order
    /// among the campaign entries shapes LevelOrder: OutpostScene is the eighth entry here, yet its
    /// name has index 0 there. Each place lists Normal, Hard and Insane in that order, and the
    /// damage figure never falls from one level to the next within a difficulty: Normal runs from
    /// 0.4 at the outpost to 1 in the dungeon, Insane from 1.0 to 1.6. The range gives no sky, so
    /// it has to pass its music by name.
    /// </summary>
    public static IReadOnlyList<GameScene> All { get; } =
    [
        new(new RangeScene(), Music: GameMusic.LevelTheme),
        new(new ChallengeScene(), BossLooks.Braziers, GameMusic.BossTheme),
        new(new ArcherScene(), Looks.Day, ArcherSounds.Theme),
        new(new BounceArcherScene(), Looks.Chamber, ArcherSounds.Theme),
        new(new BowfallScene(), Looks.Day, GameMusic.LevelTheme),
        new(new BaseScene(), Looks.Day, GameMusic.MainMenuTheme),
        new(new LanesScene(), Looks.Night, LaneSounds.Theme),
        new(
            new OutpostScene(),
            Looks.Day,
            GameMusic.LevelTheme,
            new(
                Valley,
                new("Retake the outpost", 0.4f, Day),
                new("Retake the outpost against tougher raiders", 0.7f, Day),
                new("Retake the outpost against a stronger guard", 1.0f, Day)
            )
        ),
        new(
            new DepotScene(),
            Looks.Sunset,
            GameMusic.DepotTheme,
            new(
                Valley,
                new("Clear the depot", 0.5f, Sunset),
                new("Clear the depot before they regroup", 0.8f, Sunset),
                new("Clear the depot unseen", 1.1f, Sunset)
            )
        ),
        new(
            new TowerScene(),
            Looks.Night,
            GameMusic.TowerTheme,
            new(
                Valley,
                new("Take the tower", 0.6f, Night),
                new("Take the tower in the rain", 0.9f, Night),
                new("Take the tower after the alarm", 1.2f, Night)
            )
        ),
        new(
            new QuarryScene(),
            Looks.Sandstorm,
            GameMusic.QuarryTheme,
            new(
                Heights,
                new("Cross the quarry", 0.7f, Sandstorm),
                new("Cross the quarry in the storm", 1.0f, Sandstorm),
                new("Cross the quarry under fire", 1.3f, Sandstorm)
            )
        ),
        new(
            new PassScene(),
            Looks.Snow,
            GameMusic.PassTheme,
            new(
                Heights,
                new("Hold the pass", 0.8f, Snow),
                new("Hold the pass in the snow", 1.1f, Snow),
                new("Hold the pass in the blizzard", 1.4f, Snow)
            )
        ),
        new(
            new CitadelScene(),
            CitadelLooks.Dusk,
            GameMusic.CitadelTheme,
            new(
                Heights,
                new("Storm the citadel", 0.9f, Sunset),
                new("Storm the citadel and its guard", 1.25f, Sunset),
                new("Storm the citadel alone", 1.5f, Sunset)
            )
        ),
        new(
            new ForgeScene(),
            BossLooks.Forge,
            GameMusic.BossTheme,
            new(
                Depths,
                new("Silence the forge", 0.95f, Night),
                new("Silence the forge and its guard", 1.3f, Night),
                new("Silence the forge alone", 1.55f, Night)
            )
        ),
        new(
            new ShrineScene(),
            ShrineLooks.Moonlit,
            GameMusic.ShrineTheme,
            new(
                Depths,
                new("Wake the giant of the shrine", 0.95f, Night),
                new("Wake the giant of the shrine at midnight", 1.3f, Night),
                new("Break the giant of the shrine", 1.55f, Night)
            )
        ),
        new(
            new DungeonScene(),
            DungeonLooks.Torchlit,
            GameMusic.DungeonTheme,
            new(
                Depths,
                new("Bring down the brute of the catacombs", 1f, Night),
                new("Bring down the brute past the sentries", 1.35f, Night),
                new("Bring down the brute in the dark", 1.6f, Night)
            )
        ),
    ];

    /// <summary>The campaign's levels, in play order.</summary>
    public static IEnumerable<GameScene> Campaign => All.Where(s => s.Campaign is not null);

    /// <summary>The scenes of the campaign's levels, in play order: the title data's "LevelOrder".</summary>
    public static IReadOnlyList<string> LevelOrder => [.. Campaign.Select(s => s.Name)];

    /// <summary>
    /// Compares names exactly, case included, and returns the first match, so a second scene with
    /// the same name could not be reached from here. An unknown name gives null, which the two
    /// lookups below treat differently: SkyOf throws, both for an unknown scene and for one without
    /// a sky such as the range, while MusicOf falls back to GameMusic.LevelTheme in both cases.
    /// </summary>
    public static GameScene? Named(string scene) => All.FirstOrDefault(s => s.Name == scene);

    /// <summary>The sky <paramref name="scene"/> opens under.</summary>
    public static WeatherValues SkyOf(string scene) =>
        Named(scene)?.Sky
        ?? throw new InvalidOperationException($"{scene} declares no sky in {nameof(GameScenes)}.");

    /// <summary>The music <paramref name="scene"/> plays; a scene that names none plays the first level's.</summary>
    public static MusicPattern MusicOf(string scene) => Named(scene)?.Music ?? GameMusic.LevelTheme;
}
