using System.Numerics;
using Quarvel.Content.Kit;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Scenes;
using Quarvel.Root.Player;
using Quarvel.Root.Weather;

namespace Quarvel.Content.Scenes.Pass;

/// <summary>
/// A mountain pass in snow that turns to a blizzard: a village in the valley, switchbacks up two shelves, a bridge
/// over a gorge and a fort on the summit with a tank dug in behind its wall.
/// </summary>
public sealed class PassScene : SceneDefinition
{
    public const string SceneName = "Pass";

    public static readonly Vector3 Start = new(0, 0, -40);

    /// <summary>One goal for each spawn request and object switch, in the order the quest lines send them.</summary>
    public static readonly Vector3[] Goals =
    [
        new(0, 0, -22),
        new(0, PassGround.ShelfOne, 0),
        new(0, PassGround.ShelfTwo, 26),
        new(0, PassGround.ShelfTwo, 56),
    ];

    public override string Name => SceneName;

    public override void Build(SceneBuilder scene)
    {
        var level = new Level(scene);
        GraphicsSystem.Of(scene.World).Atmosphere = StormLooks.SnowSky;
        PassGround.Build(level);
        PassPieces.Build(level);
        QuestLevel.EnemyPoints(
            level,
            PassMissions.VillageGroup,
            new(-8, 0, -22),
            new(6, 0, -19),
            new(-1, 0, -14),
            new(12, 0, -28)
        );
        QuestLevel.EnemyPoints(
            level,
            PassMissions.ShelfGroup,
            new(-10, PassGround.ShelfOne, -1),
            new(8, PassGround.ShelfOne, 2),
            new(-6, PassGround.ShelfTwo, 16),
            new(8, PassGround.ShelfTwo, 22),
            new(0, PassGround.ShelfTwo, 14)
        );
        QuestLevel.EnemyPoints(
            level,
            PassMissions.SummitGroup,
            new(-6, PassGround.ShelfTwo, 58),
            new(6, PassGround.ShelfTwo, 56),
            new(-14, PassGround.ShelfTwo, 66),
            new(12, PassGround.ShelfTwo, 60),
            new(0, PassGround.ShelfTwo, 64)
        );
        level.Finish();
        QuestLevel.Place(
            level,
            Start,
            0,
            PassMissions.Table,
            PassMissions.Texts,
            PassMissions.Lines(),
            Goals
        );
        scene
            .Object("Weather")
            .Add(
                new WeatherController
                {
                    _day = StormLooks.Snow,
                    _snow = StormLooks.Snow,
                    _blizzard = StormLooks.Blizzard,
                    _setWeatherAtStart = true,
                }
            );
    }
}
