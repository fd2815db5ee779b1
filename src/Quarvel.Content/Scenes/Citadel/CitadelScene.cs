using System.Numerics;
using Quarvel.Content.Kit;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Scenes;
using Quarvel.Root.Weather;

namespace Quarvel.Content.Scenes.Citadel;

/// <summary>
/// A black citadel on a lava field at dusk. A causeway leads to the outer gate; the skull gang holds the bailey
/// and its ramparts; when they fall the keep's portcullis lifts, and the sky turns red as the player walks into
/// the roofless throne hall where the warlord waits.
/// </summary>
public sealed class CitadelScene : SceneDefinition
{
    public const string SceneName = "Citadel";

    public static readonly Vector3 Start = new(0, 0, -42);

    /// <summary>One goal for each spawn request and object switch, in the order the quest line sends them.</summary>
    public static readonly Vector3[] Goals =
    [
        new(0, 0, -6),
        CitadelPieces.KeepGate + new Vector3(0, 0, -2),
        CitadelPieces.KeepGate + new Vector3(0, 0, -2),
        new(0, 0, 32),
    ];

    public override string Name => SceneName;

    public override void Build(SceneBuilder scene)
    {
        var level = new Level(scene);
        GraphicsSystem.Of(scene.World).Atmosphere = CitadelLooks.Smoulder;
        CitadelGround.Build(level);
        CitadelPieces.Build(level);
        QuestLevel.EnemyPoints(
            level,
            CitadelMissions.BaileyGroup,
            new(-8, 0, -8),
            new(8, 0, -6),
            new(-19.5f, CitadelGround.Rampart, 2),
            new(19.5f, CitadelGround.Rampart, -4),
            new(0, 0, 8),
            new(-14, 0, -12),
            new(12, 0, 6)
        );
        QuestLevel.EnemyPoints(level, CitadelMissions.HallGroup, new Vector3(0, 0, 34));
        level.Finish();
        QuestLevel.Place(
            level,
            Start,
            0,
            CitadelMissions.Table,
            CitadelMissions.Texts,
            [CitadelMissions.Line()],
            Goals
        );
        scene
            .Object("Weather")
            .Add(
                new WeatherController
                {
                    _day = CitadelLooks.Dusk,
                    _sunset = CitadelLooks.Dusk,
                    _setWeatherAtStart = true,
                }
            );
    }
}
