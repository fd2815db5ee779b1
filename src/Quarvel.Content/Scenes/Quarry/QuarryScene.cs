using System.Numerics;
using Quarvel.Content.Kit;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Scenes;
using Quarvel.Root.Player;
using Quarvel.Root.Weather;

namespace Quarvel.Content.Scenes.Quarry;

/// <summary>
/// A sandstone quarry in a sandstorm. The player comes in along the rim road, goes down the haul ramp into the
/// pit where grenadiers hold the terraces, brings a heap of boulders down on the barricade of the works gate,
/// and clears the skull gang out of the works yard, where the crusher blocks rise and sink and the furnace vents burn.
/// </summary>
public sealed class QuarryScene : SceneDefinition
{
    public const string SceneName = "Quarry";

    /// <summary>Where the player comes in, on the rim road.</summary>
    public static readonly Vector3 Start = new(-12, QuarryGround.RimHeight, -38);

    /// <summary>Where the guide points, one goal for each spawn request and object switch of the quest line.</summary>
    public static readonly Vector3[] Goals =
    [
        new(-4, 0, 2),
        new(-21, 2.5f, 21.5f),
        new(-21, 2.5f, 21.5f),
        new(-12, 0, 40),
        new(12, 0, 44),
    ];

    public override string Name => SceneName;

    public override void Build(SceneBuilder scene)
    {
        var level = new Level(scene);
        GraphicsSystem.Of(scene.World).Atmosphere = StormLooks.SandSky;
        QuarryGround.Build(level);
        QuarryPieces.Build(level);
        QuestLevel.EnemyPoints(
            level,
            QuarryMissions.PitGroup,
            new(-10, 0, 6),
            new(6, 0, -2),
            new(-22, 2.5f, 12),
            new(21, 3.5f, 10),
            new(20, 3.5f, 2),
            new(2, 0, 18)
        );
        QuestLevel.EnemyPoints(
            level,
            QuarryMissions.WorksGroup,
            new(10, 0, 42),
            new(16, 0, 48),
            new(-12, 3.55f, 52),
            new(4, 0, 50),
            new(-4, 0, 42)
        );
        level.Finish();
        QuestLevel.Place(
            level,
            Start,
            0,
            QuarryMissions.Table,
            QuarryMissions.Texts,
            [QuarryMissions.Line()],
            Goals,
            spawnFromSceneObjects: true
        );
        scene
            .Object("Weather")
            .Add(new WeatherController { _day = StormLooks.Sandstorm, _setWeatherAtStart = true });
    }
}
